using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Mods;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>
/// The match's penalty rules: the foul pending on the play, the user's penalty options, the per-player chance, the
/// ranges that scale each random check (a mod's "Settings/PENALTY.TXT" may override them) and the check intervals.
/// </summary>
public sealed partial class PenaltyManager : Behaviour
{
    public static PenaltyManager? instance => MatchSession.Current.penalties;

    public static int BASE_PLAYER_DISCIPLINE = 75;
    public float DISCIPLINE_PERCENT_INCREASE = 0.004f;

    public Penalty? penaltyOnPlay;
    public bool isPenaltyAccepted;
    public int downIfAccept;
    public int downIfDecline;

    public static int PREPLAY_PENALTY_CHECKTIME = 1000;
    public static int MIDPLAY_PENALTY_CHECKTIME = 60;

    public const float DefaultHolding = 24f, DefaultOffsides = 6f, DefaultFalseStart = 9f, DefaultEncroachment = 9f;
    public const float DefaultFacemask = 6f, DefaultOffPI = 1f, DefaultDefPI = 3f;

    public const string SettingsFileName = "PENALTY.TXT";

    public float RANGE_HOLDING = DefaultHolding;
    public float RANGE_OFFSIDES = DefaultOffsides;
    public float RANGE_FALSESTART = DefaultFalseStart;
    public float RANGE_ENCROACHMENT = DefaultEncroachment;
    public float RANGE_FACEMASK = DefaultFacemask;
    public float RANGE_OFF_PI = DefaultOffPI;
    public float RANGE_DEF_PI = DefaultDefPI;

    public readonly List<Penalty> reuseablePenaltyList = new(11);

    public bool forcePrePlayPenalty;
    public bool forceBallInAirPenalty;
    public bool forceDuringPlayPenalty;
    public bool forceAfterPlayPenalty;
    public bool forceOnSnapPenalty;

    private static readonly SGD_GameSettings DefaultSettings = SGD_GameSettings.CreateDefaults("");

    // Read afresh each time: the options menu may change them between plays.
    private static SGD_GameSettings Settings => SavedGameManager.self?.gameSettings ?? DefaultSettings;

    public float BasePlayerPenaltyPercentage => Settings.PenaltyFrequency / 1000f;
    public bool OptDelayOfGame => Settings.DelayOfGame;
    public bool OptFalseStart => Settings.FalseStart;
    public bool OptOffensiveHolding => Settings.OffensiveHolding;
    public bool OptDefenseOffsides => Settings.Offsides;
    public bool OptOffensivePassInterference => Settings.OffensivePassInterference;
    public bool OptDefensivePassInterference => Settings.DefensivePassInterference;
    public bool OptFacemask => Settings.Facemask;
    public bool OptIllegalForwardPass => Settings.IllegalForwardPass;
    public bool OptEncroachment => Settings.Encroachment;
    public bool OptKickoffOutOfBounds => Settings.KickoffOutOfBounds;
    public bool OptIntentionalGrounding => Settings.IntentionalGrounding;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref MatchSession.Current.penalties, persistent: false)) return;
        if (GetComponent<MatchManager>() is { } match) match.Penalties ??= this;
    }

    protected override void OnDestroy() => Singleton.Release(this, ref MatchSession.Current.penalties);

    protected override void Start()
    {
        penaltyOnPlay = null;
        RandomizePenaltyCheckTime();
        SetDefaultRanges();
        CheckForRangePenaltyOverrides();
    }

    internal static void ResetStatics()
    {
        BASE_PLAYER_DISCIPLINE = 75;
        PREPLAY_PENALTY_CHECKTIME = 1000;
        MIDPLAY_PENALTY_CHECKTIME = 60;
    }

    /// <summary>The chance of one player per check; it can be zero or negative for a disciplined player.</summary>
    public float GetPlayerPenaltyPercentage(int disciplineValue) =>
        BasePlayerPenaltyPercentage + DISCIPLINE_PERCENT_INCREASE / (100 - BASE_PLAYER_DISCIPLINE) * (BASE_PLAYER_DISCIPLINE - disciplineValue);

    /// <summary>Both intervals drawn anew: 10 to 30 s of steps before the snap, 0.8 to 1.6 s during a play.</summary>
    public static void RandomizePenaltyCheckTime()
    {
        PREPLAY_PENALTY_CHECKTIME = MatchRandom.Stream.Range(500, 1500);
        MIDPLAY_PENALTY_CHECKTIME = MatchRandom.Stream.Range(40, 80);
    }

    public void SetDefaultRanges()
    {
        RANGE_DEF_PI = DefaultDefPI;
        RANGE_HOLDING = DefaultHolding;
        RANGE_OFFSIDES = DefaultOffsides;
        RANGE_FALSESTART = DefaultFalseStart;
        RANGE_ENCROACHMENT = DefaultEncroachment;
        RANGE_FACEMASK = DefaultFacemask;
        RANGE_OFF_PI = DefaultOffPI;
    }

    public static string SettingsFilePath => Path.Combine(Application.ModsPath, "Settings", SettingsFileName);

    /// <summary>Reads the mods folder's penalty settings into the ranges; no file keeps them silently.</summary>
    public void CheckForRangePenaltyOverrides()
    {
        string modsRoot = Application.ModsPath;
        string path = SettingsFilePath;
        if (!Directory.Exists(modsRoot)) return;
        switch (ModManager.ResolveInsideMods(modsRoot, path, out string real))
        {
            case ModPathCheck.Missing:
                return;
            case ModPathCheck.Outside:
                Debug.LogWarning("[PenaltyManager] CheckForRangePenaltyOverrides: " + LogText.Printable(path, LogText.PathLength) + " leads outside the mods folder, the default ranges stand.");
                return;
        }
        string text;
        try
        {
            text = File.ReadAllText(real);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[PenaltyManager] CheckForRangePenaltyOverrides: could not read " + SettingsFileName + " (" + e.Message + "), the default ranges stand.");
            return;
        }
        ApplyRangeOverrides(text);
    }

    /// <summary>
    /// Applies the six keys of a penalty settings text. Any number is taken as it stands: 0 or less makes every
    /// eligible player foul at every check, as the mod asks. A value that is not a number keeps that range and says
    /// so; a key given twice spoils the whole file, and every range keeps its default.
    /// </summary>
    public void ApplyRangeOverrides(string text)
    {
        string? repeated = null;
        var values = ModSettingsText.ReadNameValues(text, key => repeated ??= key);
        if (repeated is not null)
        {
            Debug.LogError("[PenaltyManager] CheckForRangePenaltyOverrides: " + LogText.Printable(repeated) + " is given more than once in " + SettingsFileName + ", the default ranges stand.");
            return;
        }
        Override(values, "HOLDING", ref RANGE_HOLDING);
        Override(values, "OFFSIDES", ref RANGE_OFFSIDES);
        Override(values, "FALSESTART", ref RANGE_FALSESTART);
        Override(values, "FACEMASK", ref RANGE_FACEMASK);
        Override(values, "OFF_PI", ref RANGE_OFF_PI);
        Override(values, "DEF_PI", ref RANGE_DEF_PI);
    }

    private static void Override(Dictionary<string, string> values, string key, ref float range)
    {
        if (!values.TryGetValue(key, out var text)) return;
        if (ModManager.ParseFloat(text) is { } value)
        {
            range = value;
            return;
        }
        Debug.LogWarning("[PenaltyManager] CheckForRangePenaltyOverrides: " + key + " = " + LogText.Printable(text) + " in " + SettingsFileName
            + " is not a number, " + range.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is kept.");
    }

    public Penalty? GetPenaltyOnPlay() => penaltyOnPlay;

    public bool IsPenaltyOnPlay() => penaltyOnPlay is not null;

    public bool IsAgainstPlayer1() => penaltyOnPlay is { } p && p.IsAgainstPlayerOne();

    public bool IsAgainstPlayer2() => penaltyOnPlay is { } p && p.teamID == PersistentData.compTeamData?.TeamID && !p.IsAgainstPlayerOne();

    /// <summary>One player's random check of one foul: the force switch, or a draw from 0 to the range below his chance with the foul on.</summary>
    public bool PlayerFouls(int discipline, float range, bool optionOn, bool force) =>
        force || (MatchRandom.Stream.Range(0f, range) < GetPlayerPenaltyPercentage(discipline) && optionOn);
}
