namespace Korvel.Engine.Audio;

/// <summary>
/// What plays sound. The engine keeps every voice's timing on the audio clock and tells the device when to start,
/// stop and how loud; with no device the same timing runs silent.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip <paramref name="offsetSeconds"/> into it; returns the device's id of the voice.</summary>
    int Start(AudioClip clip, float volume, bool loop, double offsetSeconds);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetMasterVolume(float volume);

    /// <summary>Called once a frame after the engine updated its voices (loops restart here).</summary>
    void Update();

    /// <summary>The clip is gone: free what the device made of it.</summary>
    void Forget(AudioClip clip);
}
