using System.Globalization;
using System.Text;
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;

namespace Korvel.Mods;

/// <summary>
/// The user's custom plays mirrored as one text file each in the mods folder's "Plays/Offense" and "Plays/Defense".
/// At start-up every file whose id the saved plays lack joins them; leaving the play editor writes them all anew.
/// A file names its formation by the formation's key and each route by the route's id; the ids are fixed, since
/// stored files refer to them. Only whole plays join the saved plays: a file with a bad line is skipped.
/// </summary>
public sealed class PlayModManager
{
    /// <summary>The formations an offensive file may name, in lookup order (the library's field names).</summary>
    public static readonly string[] OffensiveFormationNames = ["goalLine_Jumbo", "goalLine_Ace", "goalLine_Doubles", "goalLine_Spread", "strongI_Pro", "strongI_Slot", "strongI_SlotFlex", "strongI_Wing", "strongI_Close", "strongI_Tight", "strongI_TwinsOver", "strongI_YOpenFlex", "iForm_Pro", "iForm_Tight", "iForm_Close", "iForm_Wing", "iForm_Slot", "iForm_Hulk", "weakI_Pro", "weakI_Slot", "weakI_SlotFlex", "weakI_SlotOpen", "weakI_CloseFlex", "singleBack_Ace", "singleBack_AceOverload", "singleBack_AceSlot", "singleBack_WingSlot", "singleBack_WingTight", "singleBack_WingTightZ", "singleBack_Trips", "singleBack_YTripsTESlot", "singleBack_TripsOpen", "singleBack_YTrips", "singleBack_Trio", "singleBack_YOffTrio", "singleBack_Doubles", "singleBack_DoublesFlex", "singleBack_Spread", "singleBack_TightFlex", "singleBack_East", "singleBack_Bunch", "pistol_WeakSlot", "pistol_StrongSlot", "pistol_Wing", "pistol_WingSlot", "pistol_WingFlex", "pistol_FullHouseBase", "pistol_FullHouseTE", "pistol_Bunch", "pistol_BunchTE", "pistol_Trips", "pistol_TripsOpen", "pistol_TripsLeftOpen", "pistol_Spread", "pistol_Doubles", "pistol_AceUOff", "shotgun_Ace", "shotgun_AceSlot", "shotgun_Doubles", "shotgun_DoublesFlex", "shotgun_Trips", "shotgun_TripsWeak", "shotgun_YTripsWeak", "shotgun_Trey", "shotgun_TreyYFlexWeak", "shotgun_EmptyTrey", "shotgun_Spread", "shotgun_SpreadYSlot", "shotgun_SplitOffset", "shotgun_SplitSlot", "shotgun_SplitTwins", "shotgun_TightSlots", "shotgun_BunchTE", "shotgun_FlankerClose", "shotgun_Trio5WR", "shotgun_WingStack"];

    /// <summary>The formations a defensive file may name, in lookup order.</summary>
    public static readonly string[] DefensiveFormationNames = ["goalLineForm", "fiveThreeForm", "fourFourSplit", "fourFourOver", "fourThreeStack", "fourThreeUnder", "fourThreeWeak", "fourThreeEvenSixOne", "fourThreeOverPlus", "threeFourOdd", "threeFourOver", "threeFourSplit", "threeFourUnder", "nickelTwoFour", "nickelTwoFourOdd", "nickelThreeThreeCub", "nickelThreeThreeOdd", "nickelThreeThreeWill", "nickelTriple", "nickelDoubleMug", "nickelOver", "dimeNormal", "dimeOneFour", "dimeTwoThree", "dimeTwoThreeWill"];

    // Special-teams routes are not offered to play files.
    public const int FirstSpecialTeamsRouteId = 3000, LastSpecialTeamsRouteId = 3016;

    public const int OffensiveLineCount = 21, DefensiveLineCount = 15;

    // A number line is a few characters; a skip line quotes no more of a line that is no number than this.
    private const int QuotedValueLength = 40;

    public string pathToPlaysRoot = "", pathToOffensivePlays = "", pathToDefensivePlays = "";
    public Dictionary<int, RouteData> routeDataDictionary = new();

    /// <summary>Why files were skipped at the last reading (the mods scene shows them).</summary>
    public readonly List<string> skipped = new();

    /// <summary>How many plays the last reading added.</summary>
    public int added;

    public void Path(string p)
    {
        pathToPlaysRoot = p;
        pathToOffensivePlays = p + "Offense/";
        pathToDefensivePlays = p + "Defense/";
    }

    public void Init()
    {
        ModFiles.EnsureFolder(pathToPlaysRoot);
        ModFiles.EnsureFolder(pathToOffensivePlays);
        ModFiles.EnsureFolder(pathToDefensivePlays);
        // The play files name the library's formations and routes: the library is made here if no scene has made it yet.
        if (Plays.self is not { } existing || !existing) new Korvel.Engine.Core.GameObject("Plays").AddComponent<Plays>();
        PopulateDictionary();
        if (SavedPlays() is { } store) LoadPlays(store);
        if (Plays.self is { } library && library && library.isInitialized) library.BuildListOfCustomPlays();
    }

    private static SGD_Plays? SavedPlays() => SavedGameManager.self is { } saves && saves ? saves.plays : null;

    public void PopulateDictionary()
    {
        routeDataDictionary = new Dictionary<int, RouteData>();
        if (Plays.self is not { } library || !library) return;
        foreach (var route in library.RoutesByName.Values)
            if (route.RouteDataID is < FirstSpecialTeamsRouteId or > LastSpecialTeamsRouteId) routeDataDictionary.TryAdd(route.RouteDataID, route);
    }

    /// <summary>Reads both folders and adds every play the store lacks; returns how many were added.</summary>
    public int LoadPlays(SGD_Plays store)
    {
        skipped.Clear();
        added = 0;
        foreach (var file in PlayFiles(pathToOffensivePlays))
            if (ReadFile(file) is { } text && Build(file, () => CreatePlayFromTextFile_Offense(text)) is PlayDataOff play && !store.DoesIDExistInList(true, play.GetCustomPlayID()))
            {
                store.AddPlay(play);
                added++;
            }
        foreach (var file in PlayFiles(pathToDefensivePlays))
            if (ReadFile(file) is { } text && Build(file, () => CreatePlayFromTextFile_Defense(text)) is PlayDataDef play && !store.DoesIDExistInList(false, play.GetCustomPlayID()))
            {
                store.AddPlay(play);
                added++;
            }
        return added;
    }

    // Only "play_<id>.txt" files are plays; another text file there is skipped with its reason, anything else is left alone.
    private IEnumerable<string> PlayFiles(string folder)
    {
        foreach (var file in ModFiles.FilesIn(folder))
        {
            if (IsPlayFileName(file)) yield return file;
            else if (file.EndsWith(".txt", StringComparison.OrdinalIgnoreCase)) Skip(file, "a play file is named play_<number>.txt");
        }
    }

    public static bool IsPlayFileName(string path)
    {
        string name = System.IO.Path.GetFileName(path);
        return name.StartsWith("play_", StringComparison.Ordinal) && name.EndsWith(".txt", StringComparison.OrdinalIgnoreCase)
            && long.TryParse(name.AsSpan(5, name.Length - 9), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
    }

    private string? ReadFile(string file)
    {
        try
        {
            return ModFiles.ReadText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Skip(file, e.Message);
            return null;
        }
    }

    private PlayData? Build(string file, Func<PlayData> build)
    {
        try
        {
            return build();
        }
        catch (Exception e) when (e is FormatException or ArgumentException or OverflowException or IndexOutOfRangeException)
        {
            Skip(file, e.Message);
            return null;
        }
    }

    private void Skip(string file, string why)
    {
        string line = "Skipped the play file " + file + ": " + why;
        skipped.Add(LogText.Printable(line, LogText.PathLength));
        TeamModManager.Log(Korvel.LogType.WARNING, line);
        Debug.LogWarning("[PlayModManager] " + LogText.Printable(line, LogText.PathLength));
    }

    // ---- reading one play ----

    /// <exception cref="FormatException">The text is short, a number does not parse, or a key is not in its table.</exception>
    public PlayDataOff CreatePlayFromTextFile_Offense(string contents)
    {
        var lines = Lines(contents, OffensiveLineCount);
        var play = new PlayDataOff();
        play.SetCustomPlayID(Long(lines, 0));
        play.SetFormation(FindFormationFromKey_Offense(lines[1]) ?? throw new FormatException("line 2: no offensive formation has the key " + LogText.Printable(lines[1])));
        play.SetPlayType(Enum<PlayType>(lines, 2));
        play.SetPlayTypeSpecific(Enum<PlayTypeSpecific>(lines, 3));
        play.SetConcept(Enum<PlayConcept>(lines, 4));
        play.SetQBAction(Enum<QBAction>(lines, 5));
        play.SetPlayTarget(Int(lines, 6, 0, 10));
        play.SetDesignRunPosition(Enum<DesignRunPosition>(lines, 7));
        int handoff = Int(lines, 8, -1, 10);
        if (handoff is >= 0 and < 5) throw new FormatException("line 9: the handoff target " + handoff + " is not a back or receiver slot");
        play.SetHandoffTarget(handoff);
        play.SetPlayName(lines[9]);
        for (int slot = 0; slot < 11; slot++) play.SetAssignment(slot, Route(lines, 10 + slot));
        return play;
    }

    /// <exception cref="FormatException">The text is short, a number does not parse, or a key is not in its table.</exception>
    public PlayDataDef CreatePlayFromTextFile_Defense(string contents)
    {
        var lines = Lines(contents, DefensiveLineCount);
        var play = new PlayDataDef();
        play.SetCustomPlayID(Long(lines, 0));
        play.SetFormation(FindFormationFromKey_Defense(lines[1]) ?? throw new FormatException("line 2: no defensive formation has the key " + LogText.Printable(lines[1])));
        play.SetPlayName(lines[2]);
        play.SetConcept(Enum<PlayConcept>(lines, 3));
        for (int slot = 0; slot < 11; slot++) play.SetAssignment(slot, Route(lines, 4 + slot));
        play.CountPlayersInDeepCoverage();
        return play;
    }

    private static string[] Lines(string contents, int needed)
    {
        var lines = contents.Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = lines[i].TrimEnd('\r');
        if (lines.Length < needed) throw new FormatException("the file has " + lines.Length + " lines, a play needs " + needed);
        return lines;
    }

    private static long Long(string[] lines, int i) =>
        long.TryParse(lines[i].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)
            ? value
            : throw new FormatException("line " + (i + 1) + ": " + LogText.Printable(lines[i], QuotedValueLength) + " is not a whole number");

    private static int Int(string[] lines, int i, int min, int max)
    {
        long value = Long(lines, i);
        return value >= min && value <= max ? (int)value : throw new FormatException("line " + (i + 1) + ": " + value + " is outside " + min + " to " + max);
    }

    private static T Enum<T>(string[] lines, int i) where T : struct, Enum
    {
        long value = Long(lines, i);
        foreach (T candidate in System.Enum.GetValues<T>())
            if (Convert.ToInt64(candidate, CultureInfo.InvariantCulture) == value) return candidate;
        throw new FormatException("line " + (i + 1) + ": " + value + " is no " + typeof(T).Name);
    }

    private RouteData Route(string[] lines, int i)
    {
        int key = (int)Math.Clamp(Long(lines, i), int.MinValue, int.MaxValue);
        return FindRouteDataFromKey(key) ?? throw new FormatException("line " + (i + 1) + ": no route has the key " + key);
    }

    public static FormationPositions? FindFormationFromKey_Offense(string formationKey) => FindFormation(OffensiveFormationNames, formationKey, "OFFENSIVE");

    public static FormationPositions? FindFormationFromKey_Defense(string formationKey) => FindFormation(DefensiveFormationNames, formationKey, "DEFENSIVE");

    private static FormationPositions? FindFormation(string[] names, string key, string side)
    {
        if (Plays.self is { } library && library)
            foreach (var name in names)
                if (library.FormationsByName.TryGetValue(name, out var formation) && formation.GetFormationPlayDataKey() == key) return formation;
        TeamModManager.Log(Korvel.LogType.ERROR, "Unable to find a FormationPosition object that matches the formation key when loading a modded " + side + " play into the game. Formation key: " + key);
        return null;
    }

    public RouteData? FindRouteDataFromKey(int key)
    {
        if (routeDataDictionary.TryGetValue(key, out var route)) return route;
        TeamModManager.Log(Korvel.LogType.ERROR, "Unable to find RouteData object for RouteDataKey: " + key.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    // ---- writing ----

    /// <summary>
    /// Makes the two folders hold exactly one file per saved custom play: each play is written under a temporary name
    /// and moved into place, and only then are the play files of plays no longer saved removed.
    /// </summary>
    public bool WriteCustomPlaysToFiles()
    {
        if (SavedPlays() is not { } store) return false;
        return WriteSide(pathToOffensivePlays, store.GetPlays_Offense().Select(p => (p.GetCustomPlayID(), ConvertPlayToTextFormat(p))))
            & WriteSide(pathToDefensivePlays, store.GetPlays_Defense().Select(p => (p.GetCustomPlayID(), ConvertPlayToTextFormat(p))));
    }

    private static bool WriteSide(string folder, IEnumerable<(long Id, string Text)> plays)
    {
        var keep = new HashSet<string>(StringComparer.Ordinal);
        bool ok = true;
        foreach (var (id, text) in plays)
        {
            string path = System.IO.Path.GetFullPath(folder + FileNameOf(id));
            keep.Add(path);
            try
            {
                ModFiles.ReplaceText(path, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TeamModManager.Log(Korvel.LogType.ERROR, "Could not write the play file " + path + " (" + e.Message + ")");
                ok = false;
            }
        }
        // A failed write keeps every old file: nothing is deleted that might be the only copy.
        if (!ok) return false;
        foreach (var file in ModFiles.FilesIn(folder))
            if (IsPlayFileName(file) && !keep.Contains(System.IO.Path.GetFullPath(file))) ModFiles.TryDelete(file);
        return true;
    }

    public static string FileNameOf(long customPlayID) => "play_" + customPlayID.ToString(CultureInfo.InvariantCulture) + ".txt";

    public static string ConvertPlayToTextFormat(PlayDataOff play)
    {
        var text = new StringBuilder();
        text.Append(play.GetCustomPlayID().ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append(play.GetFormationPlayDataKey()).Append('\n');
        text.Append(Number((int)play.GetPlayType())).Append('\n');
        text.Append(Number((int)play.GetPlayTypeSpecific())).Append('\n');
        text.Append(Number((int)play.GetPlayConcept())).Append('\n');
        text.Append(Number((int)play.GetQBActionPure())).Append('\n');
        text.Append(Number(play.GetPlayTarget())).Append('\n');
        text.Append(Number(play.GetRunnerHoleOffset())).Append('\n');
        text.Append(Number(play.GetHandoffTarget())).Append('\n');
        text.Append(play.GetPlayName());
        for (int slot = 0; slot < 11; slot++) text.Append('\n').Append(Number(play.GetRouteData(slot).RouteDataID));
        return text.ToString();
    }

    public static string ConvertPlayToTextFormat(PlayDataDef play)
    {
        var text = new StringBuilder();
        text.Append(play.GetCustomPlayID().ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append(play.GetFormationPlayDataKey()).Append('\n');
        text.Append(play.GetPlayName()).Append('\n');
        text.Append(Number((int)play.GetPlayConcept()));
        for (int slot = 0; slot < 11; slot++) text.Append('\n').Append(Number(play.GetRouteData(slot).RouteDataID));
        return text.ToString();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
