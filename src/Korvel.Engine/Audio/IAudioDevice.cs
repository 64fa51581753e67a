namespace Korvel.Engine.Audio;

/// <summary>
/// What plays sound. The engine keeps every voice's timing on the audio clock and tells the device when to start,
/// stop and how loud; with no device the same timing runs silent.
/// </summary>
public interface IAudioDevice
{
    /// <summary>
    /// Starts a clip <paramref name="offsetSeconds"/> into it for <paramref name="source"/>; returns the device's id of
    /// the voice. <paramref name="pan"/> runs from -1 (left) through 0 (centre) to 1 (right).
    /// </summary>
    int Start(AudioSource source, AudioClip clip, float volume, float pan, bool loop, double offsetSeconds);

    void Stop(int voice);

    /// <summary>The voice's volume and pan changed (its source moved, the listener turned, a fade).</summary>
    void SetVolume(int voice, float volume, float pan);

    void SetMasterVolume(float volume);

    /// <summary>Called once a frame after the engine updated its voices (loops restart here).</summary>
    void Update();

    /// <summary>The clip is gone: free what the device made of it.</summary>
    void Forget(AudioClip clip);
}
