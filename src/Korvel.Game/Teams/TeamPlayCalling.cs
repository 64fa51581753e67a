/*
 * Holds percentage weights under text keys and draws a computer team's offensive play concept from
 * them. A key joins a situation prefix (down plus distance band, or goal-line down) with a weight
 * name. Selection builds the prefix, reads the run chance, shifts it when the score is lopsided,
 * and then PickConcept draws run or pass and the kind within it. The draws assume that each group
 * of weights adds up to 100 and that aggressiveness lies in 0 to 100, which ValidateDefaultValues
 * checks. Random numbers come from the shared MatchRandom.Stream, so each selection advances it.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using MemoryPack;

namespace Korvel.Teams;

/// <summary>A team's computer play-calling tendencies: weights per down and distance, at the goal line, and aggressiveness.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class TeamPlayCalling
{
    /// <summary>
    /// Indexed by down minus one. The texts are parts of the stored keys, so changing one makes
    /// existing entries unreachable: "3rdAnd", "Medium_" and "DeepPass" join into
    /// "3rdAndMedium_DeepPass".
    /// </summary>
    public static readonly IReadOnlyList<string> downString = new[] { "1stAnd", "2ndAnd", "3rdAnd", "4thAnd" };
    /// <summary>
    /// The order must match the numbers DistanceIndex returns, 0 for the shortest band up to 3 for
    /// the longest.
    /// </summary>
    public static readonly IReadOnlyList<string> distanceString = new[] { "Close_", "Short_", "Medium_", "Long_" };
    public static readonly IReadOnlyList<string> goalLineDownString = new[] { "1stGoalLine_", "2ndGoalLine_", "3rdGoalLine_", "4thGoalLine_" };

    /// <summary>
    /// Exclusive upper bounds in yards: 3 yards is still close, 4 is already short, 8 is medium,
    /// and 12 or more is long.
    /// </summary>
    public const int CLOSE = 4;
    public const int SHORT = 8;
    public const int MEDIUM = 12;

    public static readonly IReadOnlyList<string> RunPassKeys = new[] { "Run", "Pass" };
    /// <summary>
    /// ValidatePrefix passes its default weights by position, so reordering these names, or those
    /// of the other groups, would hand the defaults to the wrong keys.
    /// </summary>
    public static readonly IReadOnlyList<string> RunKindKeys = new[] { "InsideRun", "OutsideRun", "QBRun", "RPO", "Draw" };
    public static readonly IReadOnlyList<string> PassKindKeys = new[] { "ShortPass", "MidPass", "DeepPass", "PlayAction" };
    /// <summary>
    /// Belongs only to the down-and-distance prefixes; AllKeys and validation leave it out at the
    /// goal line.
    /// </summary>
    public static readonly IReadOnlyList<string> CoverageKeys = new[] { "ManCoverage", "ZoneCoverage", "Blitz" };

    public const string FourthDownAggressiveness = "4thDownAggressiveness";
    public const string LosingOffenseAggressiveness = "LosingOffenseAggressiveness";
    public const string LosingDefenseAggressiveness = "LosingDefenseAggressiveness";
    public const string WinningOffenseAggressiveness = "WinningOffenseAggressiveness";
    public const string WinningDefenseAggressiveness = "WinningDefenseAggressiveness";

    public static readonly IReadOnlyList<string> AggressivenessKeys = new[]
    {
        FourthDownAggressiveness, LosingOffenseAggressiveness, LosingDefenseAggressiveness, WinningOffenseAggressiveness, WinningDefenseAggressiveness,
    };

    // Play calling reads tendencies at every snap: the keys are made once here, not built anew for each read.
    private static readonly string[,] downAndDistancePrefixes = MakeDownAndDistancePrefixes();
    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the name lists and the
    /// prefix table that MakeKeys reads. Moved above them, it would find them still null and type
    /// initialisation would fail.
    /// </summary>
    private static readonly Dictionary<(string Prefix, string Name), string> keyTable = MakeKeys();

    private static string[,] MakeDownAndDistancePrefixes()
    {
        var prefixes = new string[downString.Count, distanceString.Count];
        for (int down = 0; down < downString.Count; down++)
            for (int distance = 0; distance < distanceString.Count; distance++) prefixes[down, distance] = downString[down] + distanceString[distance];
        return prefixes;
    }

    /// <summary>
    /// Joins 16 down-and-distance prefixes and 4 goal-line prefixes with 14 names each, giving 280
    /// entries. Cast is needed because a two-dimensional array does not offer a typed enumeration
    /// to LINQ.
    /// </summary>
    private static Dictionary<(string Prefix, string Name), string> MakeKeys()
    {
        var made = new Dictionary<(string Prefix, string Name), string>();
        var names = RunPassKeys.Concat(RunKindKeys).Concat(PassKindKeys).Concat(CoverageKeys).ToArray();
        foreach (var prefix in downAndDistancePrefixes.Cast<string>().Concat(goalLineDownString))
            foreach (var name in names) made[(prefix, name)] = prefix + name;
        return made;
    }

    /// <summary>The key of <paramref name="name"/> under <paramref name="prefix"/> (a down and distance, or a goal-line down).</summary>
    private static string Key(string prefix, string name) => keyTable.TryGetValue((prefix, name), out var key) ? key : prefix + name;

    [MemoryPackOrder(0)]
    [MemoryPackInclude]
    private Dictionary<string, int> nameValuePairs = new(StringComparer.Ordinal);

    [MemoryPackConstructor]
    public TeamPlayCalling() { }

    /// <summary>
    /// Hands out the live map, so a caller's edits change the weights used by the next selection.
    /// </summary>
    public Dictionary<string, int> GetNameValuePairs() => nameValuePairs;

    /// <summary>
    /// Throws when the key is already present; use SetValue to change an existing weight.
    /// </summary>
    public void AddNameValuePair(string name, int value) => nameValuePairs.Add(name, value);

    /// <summary>
    /// An absent key is logged and counts as weight 0, so the choice it stands for gets no share of
    /// the draw.
    /// </summary>
    public int LoadValue(string key)
    {
        if (nameValuePairs.TryGetValue(key, out int value)) return value;
        Debug.Log("No value found for key: " + key);
        return 0;
    }

    /// <summary>
    /// Changes existing entries only. An unknown key is logged and ignored, so a misspelt key
    /// cannot add an entry that no selection reads.
    /// </summary>
    public void SetValue(string key, int value)
    {
        if (!nameValuePairs.ContainsKey(key))
        {
            Debug.Log("Key not found in dictionary.");
            return;
        }
        nameValuePairs[key] = value;
    }

    /// <summary>
    /// Down index and distance index both run from 0 to 3; anything else throws.
    /// </summary>
    public static string BuildDownAndDistanceKeyByIndex(int downIndex, int distanceIndex) => downAndDistancePrefixes[downIndex, distanceIndex];

    public static string BuildGoalLineKey(int downIndex) => goalLineDownString[downIndex];

    /// <summary>
    /// Takes the down as counted in play, 1 to 4. Third down and 9 becomes indexes 2 and 2, which
    /// gives "3rdAndMedium_".
    /// </summary>
    public static string BuildDownAndDistanceKeyByDistance(int actualDown, int distanceInYards) =>
        BuildDownAndDistanceKeyByIndex(actualDown - 1, DistanceIndex(distanceInYards));

    private static int DistanceIndex(int yards) => yards < CLOSE ? 0 : yards < SHORT ? 1 : yards < MEDIUM ? 2 : 3;

    /// <summary>Every key a complete tendencies text holds (273).</summary>
    public static IEnumerable<string> AllKeys()
    {
        for (int down = 0; down < 4; down++)
            for (int distance = 0; distance < 4; distance++)
            {
                string prefix = BuildDownAndDistanceKeyByIndex(down, distance);
                foreach (var key in RunPassKeys.Concat(RunKindKeys).Concat(PassKindKeys).Concat(CoverageKeys)) yield return Key(prefix, key);
            }
        for (int down = 0; down < 4; down++)
        {
            string prefix = BuildGoalLineKey(down);
            foreach (var key in RunPassKeys.Concat(RunKindKeys).Concat(PassKindKeys)) yield return Key(prefix, key);
        }
        foreach (var key in AggressivenessKeys) yield return key;
    }

    /// <summary>
    /// A positive winningBy is a lead and a negative one a deficit; a tied score uses the stored
    /// run chance unchanged. The result may leave 0 to 100, which PickConcept handles as a certain
    /// run or a certain pass.
    /// </summary>
    public PlayConcept SelectPlayConcept_Offense(int actualDown, int yardsToGo, int winningBy)
    {
        string prefix = BuildDownAndDistanceKeyByDistance(actualDown, yardsToGo);
        int runChance = LoadValue(Key(prefix, "Run"));
        if (winningBy > 0)
        {
            float aggressiveness = LoadValue(WinningOffenseAggressiveness) / 100f;
            // A more aggressive team needs a bigger lead before it starts running out the clock:
            // more than 14 points at aggressiveness 0, more than 28 at 100.
            int threshold = 14 + MathUtil.RoundToInt(14f * aggressiveness);
            // At aggressiveness 50 the threshold is 21, so a lead of 24 adds 20 + 14 + 3 = 37, and
            // a stored run chance of 45 becomes 82.
            if (winningBy > threshold) runChance += 20 + MathUtil.RoundToInt(28f * (1f - aggressiveness)) + (winningBy - threshold);
        }
        else if (winningBy < 0)
        {
            float aggressiveness = LoadValue(LosingOffenseAggressiveness) / 100f;
            // Runs the opposite way to the winning case: an aggressive team turns to passing
            // sooner, past a deficit of 14 at 100 but only past 28 at 0.
            int threshold = 28 - MathUtil.RoundToInt(14f * aggressiveness);
            int deficit = -winningBy;
            // At aggressiveness 50 a deficit of 24 passes the threshold of 21 and takes off 20 +
            // 14 + 3 = 37, so 45 becomes 8.
            if (deficit > threshold) runChance -= 20 + MathUtil.RoundToInt(28f * aggressiveness) + (deficit - threshold);
        }
        return PickConcept(prefix, runChance);
    }

    /// <summary>
    /// Uses the stored run chance as it is; the score does not shift it here.
    /// </summary>
    public PlayConcept SelectPlayConcept_Offense_GoalLine(int down)
    {
        string prefix = BuildGoalLineKey(down - 1);
        return PickConcept(prefix, LoadValue(Key(prefix, "Run")));
    }

    /// <summary>
    /// Takes exactly two draws from the stream on either path, one for run or pass and one for the
    /// kind. Adding or removing a draw would shift the numbers that later users of the stream
    /// receive.
    /// </summary>
    private PlayConcept PickConcept(string prefix, int runChance)
    {
        // The draw has 100 equally likely values, so a chance of 40 wins on 0 to 39. A chance of 0
        // or less never runs, and 100 or more always does.
        if (MatchRandom.Stream.RangeInclusive(0, 99) < runChance)
        {
            int inside = LoadValue(Key(prefix, "InsideRun"));
            int outside = LoadValue(Key(prefix, "OutsideRun"));
            int qbRun = LoadValue(Key(prefix, "QBRun"));
            int rpo = LoadValue(Key(prefix, "RPO"));
            // The weights are laid end to end and the draw falls into one stretch. With 40, 40, 4,
            // 10 and 6 the bounds are 40, 80, 84 and 94, so 85 picks RPO and 94 to 99 fall through
            // to Draw, whose own weight need not be read.
            int draw = MatchRandom.Stream.RangeInclusive(0, 99);
            if (draw < inside) return PlayConcept.Inside_Run;
            if (draw < inside + outside) return PlayConcept.Outside_Run;
            if (draw < inside + outside + qbRun) return PlayConcept.QB_Run;
            if (draw < inside + outside + qbRun + rpo) return PlayConcept.RPO;
            return PlayConcept.Draw;
        }
        int shortPass = LoadValue(Key(prefix, "ShortPass"));
        int midPass = LoadValue(Key(prefix, "MidPass"));
        int deepPass = LoadValue(Key(prefix, "DeepPass"));
        // Same scheme as for runs: play action takes whatever the three pass weights leave, so 25
        // each leaves it 25.
        int pick = MatchRandom.Stream.RangeInclusive(0, 99);
        if (pick < shortPass) return PlayConcept.Short_Pass;
        if (pick < shortPass + midPass) return PlayConcept.Mid_Pass;
        if (pick < shortPass + midPass + deepPass) return PlayConcept.Deep_Pass;
        return PlayConcept.Play_Action;
    }

    public int GetManCoverageWeight(int down, int distance) => LoadValue(Key(BuildDownAndDistanceKeyByDistance(down, distance), "ManCoverage"));

    public int GetZoneCoverageWeight(int down, int distance) => LoadValue(Key(BuildDownAndDistanceKeyByDistance(down, distance), "ZoneCoverage"));

    public int GetBlitzWeight(int down, int distance) => LoadValue(Key(BuildDownAndDistanceKeyByDistance(down, distance), "Blitz"));

    public int GetAggressiveness_4thDown() => LoadValue(FourthDownAggressiveness);

    public int GetAggressiveness_OnOffense_Winning() => LoadValue(WinningOffenseAggressiveness);

    public int GetAggressiveness_OnOffense_Losing() => LoadValue(LosingOffenseAggressiveness);

    public int GetAggressiveness_OnDefense_Winning() => LoadValue(WinningDefenseAggressiveness);

    public int GetAggressiveness_OnDefense_Losing() => LoadValue(LosingDefenseAggressiveness);

    /// <summary>
    /// Averages the four distance bands with shares of 1, 6, 85 and 8 percent. The yardages 3, 7,
    /// 11 and 13 serve only to land in each band once, so they must move if the band limits do. Run
    /// weights of 60, 50, 40 and 30 give (60 + 300 + 3400 + 240) / 100 = 40.
    /// </summary>
    public int GetRunChanceByDown(int actualDown)
    {
        float close = LoadValue(Key(BuildDownAndDistanceKeyByDistance(actualDown, 3), "Run"));
        float shortRun = LoadValue(Key(BuildDownAndDistanceKeyByDistance(actualDown, 7), "Run"));
        float medium = LoadValue(Key(BuildDownAndDistanceKeyByDistance(actualDown, 11), "Run"));
        float longRun = LoadValue(Key(BuildDownAndDistanceKeyByDistance(actualDown, 13), "Run"));
        return MathUtil.RoundToInt((close + 6f * shortRun + 85f * medium + 8f * longRun) / 100f);
    }

    public int GetGoalLineRunChanceByDown(int actualDown) => LoadValue(Key(BuildGoalLineKey(actualDown - 1), "Run"));

    /// <summary>
    /// The eight factors add up to 100, 92 for the ordinary downs and 8 for the goal line, so the
    /// result stays a percentage; keep that total when changing one. The per-down figures arrive
    /// already rounded, so small rounding differences can carry into the result.
    /// </summary>
    public int GetOverallRunChance()
    {
        float sum = 35f * GetRunChanceByDown(1) + 30f * GetRunChanceByDown(2) + 25f * GetRunChanceByDown(3) + 2f * GetRunChanceByDown(4)
            + 3f * GetGoalLineRunChanceByDown(1) + 2f * GetGoalLineRunChanceByDown(2) + 2f * GetGoalLineRunChanceByDown(3) + GetGoalLineRunChanceByDown(4);
        return MathUtil.RoundToInt(sum / 100f);
    }

    /// <summary>Resets every group that does not add up to 100, and every aggressiveness outside 0..100, to the defaults.</summary>
    public void ValidateDefaultValues()
    {
        for (int down = 0; down < 4; down++)
            for (int distance = 0; distance < 4; distance++)
                ValidatePrefix(BuildDownAndDistanceKeyByIndex(down, distance), withCoverage: true);
        for (int down = 0; down < 4; down++) ValidatePrefix(BuildGoalLineKey(down), withCoverage: false);

        foreach (var key in AggressivenessKeys)
        {
            int value = LoadValue(key);
            if (value is >= 0 and <= 100) continue;
            SetValue(key, 50);
            Debug.Log(key == FourthDownAggressiveness
                ? "Team's Playcalling Fourth Down Aggressiveness Value Is Not Between 0-100. Setting Default Value."
                : "Team's Playcalling " + key + " Value Is Not Between 0-100. Setting Default Value.");
        }
    }

    /// <summary>
    /// Each group is judged by itself, so a bad pass split leaves a good run split untouched. A
    /// failing group is replaced as a whole instead of being scaled: 50, 30, 10 and 5 add up to 95
    /// and become 25 each.
    /// </summary>
    private void ValidatePrefix(string prefix, bool withCoverage)
    {
        int[] runPass = Read(prefix, RunPassKeys);
        int[] runKinds = Read(prefix, RunKindKeys);
        int[] passKinds = Read(prefix, PassKindKeys);
        // Null means that this prefix has no coverage group, which skips the check below.
        int[]? coverage = withCoverage ? Read(prefix, CoverageKeys) : null;

        if (runPass.Sum() != 100)
        {
            Write(prefix, RunPassKeys, 50, 50);
            Debug.Log("Team's Playcalling Total Run/Pass Value For " + prefix + " Does Not Add Up To 100. Setting Default Values.");
        }
        if (runKinds.Sum() != 100)
        {
            Write(prefix, RunKindKeys, 40, 40, 4, 10, 6);
            Debug.Log("Team's Playcalling Run Category Values For " + prefix + " Do Not Add Up To 100. Setting Default Values.");
        }
        if (passKinds.Sum() != 100)
        {
            Write(prefix, PassKindKeys, 25, 25, 25, 25);
            Debug.Log("Team's Playcalling Pass Category Values For " + prefix + " Do Not Add Up To 100. Setting Default Values.");
        }
        if (coverage is not null && coverage.Sum() != 100)
        {
            Write(prefix, CoverageKeys, 40, 40, 20);
            Debug.Log("Team's Playcalling Defense Category Values For " + prefix + " Do Not Add Up To 100. Setting Default Values.");
        }
    }

    private int[] Read(string prefix, IReadOnlyList<string> keys)
    {
        var values = new int[keys.Count];
        for (int i = 0; i < keys.Count; i++) values[i] = LoadValue(Key(prefix, keys[i]));
        return values;
    }

    /// <summary>
    /// Values pair with keys by position, so there must be at least as many values as keys. Writing
    /// goes through SetValue, so it replaces existing weights and adds none.
    /// </summary>
    private void Write(string prefix, IReadOnlyList<string> keys, params int[] values)
    {
        for (int i = 0; i < keys.Count; i++) SetValue(Key(prefix, keys[i]), values[i]);
    }
}
