/*
 * Holds the user's options as numbered members of a save record and checks them once they have
 * been read. The reader starts from the parameterless constructor, while the file-name constructor
 * and CreateDefaults fill in the default groups. Four switches combine a platform rule with a
 * stored choice, and two bit masks remember what their setters were given. ReplaceInvalidValues
 * compares numbers with their bounds, using a fresh default record for fallbacks, and then reports
 * switches that disagree with their stored choice. Only SetDefaultValues and
 * SetDefaultVideoSettings raise the video event; the private Apply methods stay silent so that
 * records can be built unnoticed.
 */
using MemoryPack;

namespace Korvel.Saving;

/// <summary>
/// The user's options. Reset groups: audio, video, game, penalty and data; the video reset tells
/// the store's <see cref="SavedGameManager.onVideoSettingsChanged"/> listeners.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SGD_GameSettings : SavedGameData
{
    /// <summary>
    /// Numbering starts at 5, after the five members common to saved records. A number is the
    /// member's place in the file, so changing one would make existing files load into the wrong
    /// option.
    /// </summary>
    [MemoryPackOrder(5)] public float GameSFXVolume { get; set; }
    [MemoryPackOrder(6)] public float BackgroundMusicVolume { get; set; }
    [MemoryPackOrder(7)] public bool AnnouncerOn { get; set; }
    [MemoryPackOrder(8)] public float AnnouncerVolume { get; set; }
    [MemoryPackOrder(9)] public float CrowdVolume { get; set; }
    [MemoryPackOrder(10)] public int GraphicsQuality { get; set; }
    [MemoryPackOrder(11)] public int ResolutionWidth { get; set; }
    [MemoryPackOrder(12)] public int ResolutionHeight { get; set; }
    [MemoryPackOrder(13)] public bool ignoreControllers { get; set; }
    [MemoryPackOrder(14)] public bool runInBackground { get; set; }
    [MemoryPackOrder(15)] public float SensitivitySliderP1 { get; set; }
    [MemoryPackOrder(16)] public float SensitivitySliderP2 { get; set; }
    [MemoryPackOrder(17)] public bool ShowUserActionIndicators { get; set; }
    [MemoryPackOrder(18)] public float GlobalTimeScale { get; set; }
    [MemoryPackOrder(19)] public bool ButtonPassingP1 { get; set; }
    [MemoryPackOrder(20)] public bool ButtonPassingP2 { get; set; }
    [MemoryPackOrder(21)] public int AcceleratedClockValue { get; set; }
    [MemoryPackOrder(22)] public int ButtonStyle { get; set; }
    [MemoryPackOrder(23)] public int TimeBetweenPlays { get; set; }
    [MemoryPackOrder(24)] public int ControllerIconStyle { get; set; }
    [MemoryPackOrder(25)] public float CameraHeightZoom { get; set; }
    [MemoryPackOrder(26)] public float CameraDepthZoom { get; set; }
    [MemoryPackOrder(27)] public bool ShowSidelinePlayers { get; set; }
    [MemoryPackOrder(28)] public string? GameLanguage { get; set; }
    [MemoryPackOrder(29)] public bool TwoMinuteWarningEnabled { get; set; }
    [MemoryPackOrder(30)] public bool TutorialEnabled { get; set; }
    [MemoryPackOrder(31)] public int InjuryFrequency { get; set; }
    [MemoryPackOrder(32)] public int AutoSubThreshold { get; set; }
    [MemoryPackOrder(33)] public float PenaltyFrequency { get; set; }
    [MemoryPackOrder(34)] public bool DelayOfGame { get; set; }
    [MemoryPackOrder(35)] public bool FalseStart { get; set; }
    [MemoryPackOrder(36)] public bool OffensiveHolding { get; set; }
    [MemoryPackOrder(37)] public bool OffensivePassInterference { get; set; }
    [MemoryPackOrder(38)] public bool DefensivePassInterference { get; set; }
    [MemoryPackOrder(39)] public bool Facemask { get; set; }
    [MemoryPackOrder(40)] public bool IllegalForwardPass { get; set; }
    [MemoryPackOrder(41)] public bool Offsides { get; set; }
    [MemoryPackOrder(42)] public bool Encroachment { get; set; }
    [MemoryPackOrder(43)] public bool KickoffOutOfBounds { get; set; }
    [MemoryPackOrder(44)] public bool IntentionalGrounding { get; set; }

    // The four platform-ruled switches are saved as their getters answer; the stored choices
    // behind them follow as members 50 to 53 and, being read later, win when a file is loaded.
    [MemoryPackOrder(45)]
    public bool UseModAssets
    {
        // Both must be true, so a platform that forbids mods hides the stored choice without
        // erasing it.
        get => PlatformUseModAssets() && _useModAssets;
        // Stores the choice whatever the platform rule says. The 0 is this switch's bit in the
        // masks and must match the one passed to CheckSwitch.
        set => _useModAssets = Remember(0, value);
    }

    [MemoryPackOrder(46)]
    public bool LogGamesToFile
    {
        get => PlatformLogGamesToFile() && _logGamesToFile;
        set => _logGamesToFile = Remember(1, value);
    }

    [MemoryPackOrder(47)]
    public bool ExportGameStatsToFile
    {
        get => PlatformExportGameStatsToFile() && _exportGameStatsToFile;
        set => _exportGameStatsToFile = Remember(2, value);
    }

    [MemoryPackOrder(48)]
    public bool IsFullscreenMode
    {
        // Joined with "or", unlike the other three switches: a platform that forces full screen
        // overrides a stored false, and elsewhere the stored choice decides.
        get => PlatformIsFullscreenMode() || _isFullscreeMode;
        set => _isFullscreeMode = Remember(3, value);
    }

    // The four switches as last set through their properties (as a file reads them), one bit each, to tell a saved
    // switch that disagrees with the stored choice behind it.
    private int switchesSet, switchesAsSet;

    /// <summary>
    /// Returns the value unchanged so that a setter can record and store it in one expression. Two
    /// masks are needed to tell "set to false" from "never set". For bit 3, true puts 8 into both
    /// masks; a later false removes the 8 from switchesAsSet but leaves it in switchesSet.
    /// </summary>
    private bool Remember(int bit, bool value)
    {
        switchesSet |= 1 << bit;
        switchesAsSet = value ? switchesAsSet | (1 << bit) : switchesAsSet & ~(1 << bit);
        return value;
    }

    /// <summary>
    /// Only writes a note and changes no value, since the getter already answers from the stored
    /// choice.
    /// </summary>
    private void CheckSwitch(SavedValueCheck check, string member, int bit, bool answer)
    {
        // A switch that was not set through its property, for example because the file lacks it,
        // has nothing to compare.
        if ((switchesSet & (1 << bit)) == 0) return;
        bool saved = (switchesAsSet & (1 << bit)) != 0;
        if (saved != answer) check.Note($"{member} is saved as {saved} where its stored choice answers {answer}; the stored choice is used");
    }

    /// <summary>
    /// The reader fills these fields directly, without Remember, so the masks still show what the
    /// switch properties brought. If a file holds UseModAssets true and _useModAssets false, the
    /// field ends as false while bit 0 is 1 in both masks, and CheckSwitch reports the difference.
    /// </summary>
    [MemoryPackInclude, MemoryPackOrder(49)] private bool _useModAssets;
    [MemoryPackInclude, MemoryPackOrder(50)] private bool _logGamesToFile;
    [MemoryPackInclude, MemoryPackOrder(51)] private bool _exportGameStatsToFile;
    [MemoryPackInclude, MemoryPackOrder(52)] private bool _isFullscreeMode;

    /// <summary>
    /// Without this initial value, a file lacking the member would leave 0, which is below the
    /// smallest scale ReplaceInvalidValues accepts.
    /// </summary>
    [MemoryPackOrder(53)] public float RenderScale { get; set; } = 1.0f;
    [MemoryPackOrder(54)] public int UpscalingFilter { get; set; }
    [MemoryPackOrder(55)] public int Shadows { get; set; } = 2;
    [MemoryPackOrder(56)] public bool SidelineShadows { get; set; }
    [MemoryPackOrder(57)] public float LodBias { get; set; } = 1.0f;
    [MemoryPackOrder(58)] public int MaximumLOD { get; set; }
    [MemoryPackOrder(59)] public int AnisotropicFiltering { get; set; } = 1;
    [MemoryPackOrder(60)] public int GlobalTextureMipmapLimit { get; set; }
    [MemoryPackOrder(61)] public int SkinWeights { get; set; } = 2;
    [MemoryPackOrder(62)] public int ShadowResolution { get; set; } = 1;
    [MemoryPackOrder(63)] public int ShadowCascadeCount { get; set; } = 3;

    /// <summary>Empty record for the reader: members an older file lacks keep these initial values.</summary>
    [MemoryPackConstructor]
    public SGD_GameSettings()
    {
    }

    /// <summary>
    /// Goes through SetDefaultValues and so raises the video event when a SavedGameManager exists.
    /// Use CreateDefaults where listeners must not be told.
    /// </summary>
    public SGD_GameSettings(string fileName)
    {
        this.fileName = fileName;
        SetDefaultValues();
    }

    /// <summary>A record with every default, made without telling the video listeners (nothing was reset).</summary>
    public static SGD_GameSettings CreateDefaults(string fileName)
    {
        // Uses the parameterless constructor because the file-name one would raise the event.
        var settings = new SGD_GameSettings { fileName = fileName };
        settings.ApplyDefaultValues();
        return settings;
    }

    // The desktop game allows mods, log files, the statistics export and a window, so the stored
    // choices rule; a platform that forbids them answers false here (true for forced full screen).
    public static bool PlatformUseModAssets() => true;

    public static bool PlatformLogGamesToFile() => true;

    public static bool PlatformExportGameStatsToFile() => true;

    /// <summary>True where the platform forces full screen.</summary>
    public static bool PlatformIsFullscreenMode() => false;

    public void SetDefaultValues()
    {
        ApplyDefaultValues();
        // Raised last, so a listener that reads the manager's settings again, as
        // SyncLightWithQuality does, finds finished values when this record is the manager's.
        // Without a manager, nobody is told.
        SavedGameManager.self?.RaiseVideoSettingsChanged();
    }

    private void ApplyDefaultValues()
    {
        SetDefaultDataSettings();
        GameLanguage = "en";
        SetDefaultAudioSettings();
        ApplyDefaultVideoSettings();
        SetDefaultGameSettings();
        SetDefaultPenaltySettings();
    }

    public void SetDefaultAudioSettings()
    {
        AnnouncerOn = true;
        GameSFXVolume = 0.6f;
        BackgroundMusicVolume = 0.3f;
        AnnouncerVolume = 0.7f;
        CrowdVolume = 0.7f;
    }

    public void SetDefaultVideoSettings()
    {
        ApplyDefaultVideoSettings();
        SavedGameManager.self?.RaiseVideoSettingsChanged();
    }

    /// <summary>
    /// This group reaches beyond graphics: resetting video also resets ignoreControllers,
    /// runInBackground, the camera zooms and the sideline players.
    /// </summary>
    private void ApplyDefaultVideoSettings()
    {
        GraphicsQuality = 2;
        ResolutionWidth = 1920;
        ResolutionHeight = 1080;
        ignoreControllers = false;
        runInBackground = true;
        CameraHeightZoom = 0.4f;
        CameraDepthZoom = 0.4f;
        ShowSidelinePlayers = false;
        // Written to the field, not the property, so that the masks do not take a default for a
        // value read from a file.
        _isFullscreeMode = true;
        RenderScale = 1.0f;
        UpscalingFilter = 0;
        Shadows = 2;
        SidelineShadows = true;
        LodBias = 1.0f;
        MaximumLOD = 0;
        AnisotropicFiltering = 1;
        GlobalTextureMipmapLimit = 0;
        SkinWeights = 2;
        ShadowResolution = 1;
        ShadowCascadeCount = 3;
    }

    public void SetDefaultGameSettings()
    {
        SensitivitySliderP1 = 0.5f;
        SensitivitySliderP2 = 0.5f;
        ShowUserActionIndicators = true;
        GlobalTimeScale = 1.0f;
        ButtonPassingP1 = true;
        ButtonPassingP2 = true;
        AcceleratedClockValue = 17;
        ButtonStyle = 1;
        TimeBetweenPlays = 7;
        ControllerIconStyle = 1;
        TwoMinuteWarningEnabled = true;
        TutorialEnabled = true;
        InjuryFrequency = 2;
        AutoSubThreshold = 77;
    }

    public void SetDefaultPenaltySettings()
    {
        PenaltyFrequency = 10.0f;
        DelayOfGame = true;
        FalseStart = true;
        OffensiveHolding = true;
        OffensivePassInterference = true;
        DefensivePassInterference = true;
        Facemask = true;
        IllegalForwardPass = true;
        Offsides = true;
        Encroachment = true;
        KickoffOutOfBounds = true;
        IntentionalGrounding = true;
    }

    public void SetDefaultDataSettings()
    {
        // Clearing the stored choices makes the three getters answer false under any platform
        // rule. The fourth switch, full screen, belongs to the video group.
        _useModAssets = false;
        _logGamesToFile = false;
        _exportGameStatsToFile = false;
    }

    // What the options screens can store; a value outside these is damage and would break its reader.
    private const int LargestScreenSide = 16384;
    /// <summary>
    /// Upper bound for AcceleratedClockValue, whose default of 17 lies well inside 0 to 40.
    /// </summary>
    private const int PlayClockSeconds = 40;
    private const int LongestTimeBetweenPlays = 30;
    /// <summary>
    /// Above zero, so a saved GlobalTimeScale of 0, which is also what a file lacking the member
    /// leaves, counts as out of range.
    /// </summary>
    private const float SlowestTimeScale = 0.1f;
    private const float FastestTimeScale = 2f;
    private const float SmallestRenderScale = 0.1f;
    private const float HighestPenaltyFrequency = 100f;

    /// <summary>
    /// Hands each listed number to the check with its bounds and default, and stores what comes
    /// back. Members not listed, such as ButtonStyle and the penalty switches, stay as they were
    /// read. A new option with a limited range needs its own line here.
    /// </summary>
    public override void ReplaceInvalidValues(SavedValueCheck check)
    {
        // Made silently, so checking a loaded file does not raise the video event. The name may be
        // null after reading and has no effect on the fallback values.
        var d = CreateDefaults(fileName ?? "");
        GameSFXVolume = check.Within(nameof(GameSFXVolume), GameSFXVolume, 0f, 1f, d.GameSFXVolume);
        BackgroundMusicVolume = check.Within(nameof(BackgroundMusicVolume), BackgroundMusicVolume, 0f, 1f, d.BackgroundMusicVolume);
        AnnouncerVolume = check.Within(nameof(AnnouncerVolume), AnnouncerVolume, 0f, 1f, d.AnnouncerVolume);
        CrowdVolume = check.Within(nameof(CrowdVolume), CrowdVolume, 0f, 1f, d.CrowdVolume);
        // With int.MaxValue as the upper bound, only negative values are out of range.
        GraphicsQuality = check.Within(nameof(GraphicsQuality), GraphicsQuality, 0, int.MaxValue, d.GraphicsQuality);
        ResolutionWidth = check.Within(nameof(ResolutionWidth), ResolutionWidth, 1, LargestScreenSide, d.ResolutionWidth);
        ResolutionHeight = check.Within(nameof(ResolutionHeight), ResolutionHeight, 1, LargestScreenSide, d.ResolutionHeight);
        SensitivitySliderP1 = check.Within(nameof(SensitivitySliderP1), SensitivitySliderP1, 0f, 1f, d.SensitivitySliderP1);
        SensitivitySliderP2 = check.Within(nameof(SensitivitySliderP2), SensitivitySliderP2, 0f, 1f, d.SensitivitySliderP2);
        GlobalTimeScale = check.Within(nameof(GlobalTimeScale), GlobalTimeScale, SlowestTimeScale, FastestTimeScale, d.GlobalTimeScale);
        AcceleratedClockValue = check.Within(nameof(AcceleratedClockValue), AcceleratedClockValue, 0, PlayClockSeconds, d.AcceleratedClockValue);
        TimeBetweenPlays = check.Within(nameof(TimeBetweenPlays), TimeBetweenPlays, 1, LongestTimeBetweenPlays, d.TimeBetweenPlays);
        // Starts at 1, so the 0 left by a file without this member is out of range and the
        // fallback is 1.
        ControllerIconStyle = check.Within(nameof(ControllerIconStyle), ControllerIconStyle, 1, 2, d.ControllerIconStyle);
        CameraHeightZoom = check.Within(nameof(CameraHeightZoom), CameraHeightZoom, 0f, 1f, d.CameraHeightZoom);
        CameraDepthZoom = check.Within(nameof(CameraDepthZoom), CameraDepthZoom, 0f, 1f, d.CameraDepthZoom);
        InjuryFrequency = check.Within(nameof(InjuryFrequency), InjuryFrequency, 0, 100, d.InjuryFrequency);
        AutoSubThreshold = check.Within(nameof(AutoSubThreshold), AutoSubThreshold, 0, 100, d.AutoSubThreshold);
        PenaltyFrequency = check.Within(nameof(PenaltyFrequency), PenaltyFrequency, 0f, HighestPenaltyFrequency, d.PenaltyFrequency);
        // These are the three cases SyncLightWithQuality handles; with any other number it would
        // leave the light's shadows unchanged.
        Shadows = check.Within(nameof(Shadows), Shadows, 0, 2, d.Shadows);
        // float.MaxValue sets no practical ceiling but still puts positive infinity out of range.
        RenderScale = check.Within(nameof(RenderScale), RenderScale, SmallestRenderScale, float.MaxValue, d.RenderScale);
        LodBias = check.Within(nameof(LodBias), LodBias, 0f, float.MaxValue, d.LodBias);
        // Needs the whole record to have been read, because the getter answers from the stored
        // choice, which comes later in the file. The numbers 0 to 3 repeat those in the setters; a
        // mismatch would compare one switch with another's saved value.
        CheckSwitch(check, nameof(UseModAssets), 0, UseModAssets);
        CheckSwitch(check, nameof(LogGamesToFile), 1, LogGamesToFile);
        CheckSwitch(check, nameof(ExportGameStatsToFile), 2, ExportGameStatsToFile);
        CheckSwitch(check, nameof(IsFullscreenMode), 3, IsFullscreenMode);
    }
}
