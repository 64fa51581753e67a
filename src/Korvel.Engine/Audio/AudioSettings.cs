namespace Korvel.Engine.Audio;

/// <summary>The audio clock and the device in use.</summary>
public static class AudioSettings
{
    /// <summary>
    /// The audio clock in seconds: monotonic, and not affected by the time scale. It follows the loop's real time, so
    /// headless runs keep the same timing as the window, on the virtual clock.
    /// </summary>
    public static double DspTime => Loop.Time.RealtimeSinceStartup;

    /// <summary>Set by the windowed backend when a sound device opened; null means silent.</summary>
    public static IAudioDevice? Device
    {
        get => AudioEngine.Device;
        set => AudioEngine.SetDevice(value);
    }
}

/// <summary>The master volume and mute of everything the game plays.</summary>
public static class AudioListener
{
    private static float volume = 1f;
    private static bool mute;

    /// <summary>Where placed sounds are heard from; none: from the main camera. With neither, they are heard unplaced.</summary>
    public static Core.Transform? Anchor { get; set; }

    /// <summary>The transform placed sounds are heard from now.</summary>
    public static Core.Transform? Current => Anchor is { } anchor && anchor ? anchor : Rendering.Camera.Main?.Transform;

    public static float Volume
    {
        get => volume;
        set { volume = System.Math.Clamp(value, 0f, 1f); AudioEngine.ApplyMaster(); }
    }

    public static bool Mute
    {
        get => mute;
        set { mute = value; AudioEngine.ApplyMaster(); }
    }

    public static float EffectiveVolume => mute ? 0f : volume;

    internal static void Reset()
    {
        volume = 1f;
        mute = false;
        Anchor = null;
    }
}
