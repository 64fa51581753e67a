namespace Korvel.UI;

/// <summary>The interface sounds that widgets ask for.</summary>
public enum InterfaceSound
{
    Toggle,
    Click,
    Back,
    TabSwipe,
    /// <summary>A computer team's draft pick is in.</summary>
    DraftPick,
}

/// <summary>
/// Where widgets ask for the interface sounds. The interface sound manager plugs itself in as <see cref="Player"/>;
/// until then the requests are silent. <see cref="Requested"/> lets tests see what was asked for.
/// </summary>
public static class InterfaceSounds
{
    public static Action<InterfaceSound>? Player { get; set; }

    public static event Action<InterfaceSound>? Requested;

    internal static void ResetStatics()
    {
        Player = null;
        Requested = null;
    }

    public static void PlayButtonToggle() => Play(InterfaceSound.Toggle);

    public static void PlayButtonClick() => Play(InterfaceSound.Click);

    public static void PlayBack() => Play(InterfaceSound.Back);

    public static void PlayTabSwipe() => Play(InterfaceSound.TabSwipe);

    public static void PlayDraftPick() => Play(InterfaceSound.DraftPick);

    private static void Play(InterfaceSound sound)
    {
        Requested?.Invoke(sound);
        Player?.Invoke(sound);
    }
}
