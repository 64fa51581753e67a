using Korvel.Engine.Core;
using Korvel.Teams;

namespace Korvel.ContentGen;

/// <summary>How one built-in team plays and how strong each unit is, drawn from the team's seed.</summary>
internal sealed class TeamStyle
{
    private static readonly string[] offensivePlaybooks = { "Air Raid", "Balanced", "Pistol", "Power Run", "Spread", "West Coast" };

    /// <summary>Run share added to the league baseline by offensive playbook.</summary>
    private static readonly int[] playbookRunBias = { -14, 0, 4, 14, -8, -5 };

    public required string OffensivePlaybook { get; init; }
    public required DefensiveScheme Scheme { get; init; }
    /// <summary>0 (weakest) to 4 (strongest).</summary>
    public required int OffenseTier { get; init; }
    public required int DefenseTier { get; init; }
    public required int SpecialTeamsTier { get; init; }
    public required int CoachingTier { get; init; }
    public required int RunBias { get; init; }
    public required int MobileQuarterback { get; init; }
    public required int DeepShots { get; init; }
    public required int ManPreference { get; init; }
    public required int BlitzRate { get; init; }
    public required int[] Aggressiveness { get; init; }

    public string DefensivePlaybook => Scheme == DefensiveScheme.FOUR_THREE ? "Four Three" : "Three Four";

    /// <summary>Draws a style. <paramref name="overallTier"/> spreads strength over the league; units vary around it.</summary>
    public static TeamStyle Draw(int overallTier)
    {
        int playbook = GameRandom.Range(0, offensivePlaybooks.Length);
        string name = offensivePlaybooks[playbook];
        int Around(int tier) => Math.Clamp(tier + GameRandom.RangeInclusive(-1, 1), 0, 4);
        return new TeamStyle
        {
            OffensivePlaybook = name,
            Scheme = GameRandom.RangeInclusive(0, 1) == 0 ? DefensiveScheme.FOUR_THREE : DefensiveScheme.THREE_FOUR,
            OffenseTier = Around(overallTier),
            DefenseTier = Around(overallTier),
            SpecialTeamsTier = GameRandom.RangeInclusive(0, 4),
            CoachingTier = Around(overallTier),
            RunBias = playbookRunBias[playbook] + GameRandom.RangeInclusive(-3, 3),
            MobileQuarterback = name is "Pistol" or "Spread" ? GameRandom.RangeInclusive(6, 10) : GameRandom.RangeInclusive(0, 4),
            DeepShots = name switch { "Air Raid" => GameRandom.RangeInclusive(4, 6), "West Coast" => GameRandom.RangeInclusive(-4, -2), _ => GameRandom.RangeInclusive(-2, 2) },
            ManPreference = GameRandom.RangeInclusive(-15, 15),
            BlitzRate = GameRandom.RangeInclusive(18, 36),
            // The fourth-down aggressiveness first: most sides dare 2 or 3 yards past midfield, as real coaches go for it on short fourth downs.
            Aggressiveness = new[]
            {
                GameRandom.RangeInclusive(50, 95), GameRandom.RangeInclusive(30, 90), GameRandom.RangeInclusive(30, 90),
                GameRandom.RangeInclusive(10, 70), GameRandom.RangeInclusive(10, 70),
            },
        };
    }

    /// <summary>The team's 273 tendencies; every group adds up to 100.</summary>
    public TeamPlayCalling BuildPlayCalling()
    {
        // League baseline run share by down (rows) and distance (Close, Short, Medium, Long).
        int[,] baseRun = { { 60, 55, 48, 40 }, { 62, 50, 42, 32 }, { 58, 32, 16, 9 }, { 62, 26, 10, 5 } };
        int[] goalLineRun = { 66, 58, 46, 48 };
        // Pass kinds (Short, Mid, Deep, Play action) by distance: the read already finds a deep man on many short and mid
        // calls, so deep calls stay rare and most passes are called short, as in the real league.
        int[][] passByDistance = { new[] { 70, 15, 2, 13 }, new[] { 67, 17, 3, 13 }, new[] { 62, 22, 4, 12 }, new[] { 56, 26, 8, 10 } };
        var calling = new TeamPlayCalling();

        for (int down = 0; down < 4; down++)
            for (int distance = 0; distance < 4; distance++)
            {
                string prefix = TeamPlayCalling.BuildDownAndDistanceKeyByIndex(down, distance);
                AddRunPassKinds(calling, prefix, baseRun[down, distance], passByDistance[distance], distance);
                // Man coverage keeps a defender on a deep receiver; zone's deep help lets too many long balls in.
                int man = Math.Max(5, 55 + ManPreference);
                int blitz = Math.Clamp(BlitzRate + (down == 2 ? 6 : 0) - (distance == 3 ? 6 : 0), 5, 45);
                Add(calling, prefix, TeamPlayCalling.CoverageKeys, Shares(man, Math.Max(5, 100 - man - blitz), blitz));
            }
        for (int down = 0; down < 4; down++)
            AddRunPassKinds(calling, TeamPlayCalling.BuildGoalLineKey(down), goalLineRun[down], new[] { 50, 25, 5, 20 }, 0);

        for (int i = 0; i < TeamPlayCalling.AggressivenessKeys.Count; i++) calling.AddNameValuePair(TeamPlayCalling.AggressivenessKeys[i], Aggressiveness[i]);
        return calling;
    }

    private void AddRunPassKinds(TeamPlayCalling calling, string prefix, int baseRun, int[] basePass, int distance)
    {
        int run = Math.Clamp(baseRun + RunBias, 2, 95);
        Add(calling, prefix, TeamPlayCalling.RunPassKeys, new[] { run, 100 - run });

        int power = OffensivePlaybook == "Power Run" ? 10 : 0;
        int inside = 40 + power - MobileQuarterback / 2;
        int outside = 35 - power / 2;
        int qbRun = 2 + MobileQuarterback;
        int rpo = (OffensivePlaybook is "Spread" or "Pistol" ? 16 : 9) + MobileQuarterback / 2;
        int draw = distance >= 2 ? 12 : 6;
        Add(calling, prefix, TeamPlayCalling.RunKindKeys, Shares(inside, outside, qbRun, rpo, draw));

        int shortPass = Math.Max(5, basePass[0] - DeepShots);
        int deepPass = Math.Max(3, basePass[2] + DeepShots);
        int playAction = Math.Max(5, basePass[3] + (RunBias > 5 ? 6 : 0));
        Add(calling, prefix, TeamPlayCalling.PassKindKeys, Shares(shortPass, basePass[1], deepPass, playAction));
    }

    private static void Add(TeamPlayCalling calling, string prefix, IReadOnlyList<string> keys, int[] values)
    {
        for (int i = 0; i < keys.Count; i++) calling.AddNameValuePair(prefix + keys[i], values[i]);
    }

    /// <summary>Weights scaled to whole shares of 100 (largest remainder), so every group adds up exactly.</summary>
    internal static int[] Shares(params int[] weights)
    {
        int total = weights.Sum();
        var shares = new int[weights.Length];
        var remainders = new (double rest, int index)[weights.Length];
        int given = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            double exact = 100.0 * weights[i] / total;
            shares[i] = (int)Math.Floor(exact);
            remainders[i] = (exact - shares[i], i);
            given += shares[i];
        }
        foreach (var (_, index) in remainders.OrderByDescending(r => r.rest).ThenBy(r => r.index).Take(100 - given)) shares[index]++;
        return shares;
    }
}
