/*
 * Turns two teams' ratings into a finished box score without playing a down. SimulateGame drives
 * everything: it wraps each team in a Side, rates its units, draws yards, turnovers, sacks and
 * scores, and then fits kinds of touchdown, extra points, player lines and quarter scores to those
 * totals. The helpers pass results through the two Side objects, so each step relies on the fields
 * filled by earlier ones. The draws come from one seeded stream, so adding, removing or reordering
 * a draw changes the results that follow for the same seed. Static fields hold the open league and
 * are cleared by ResetStatics.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

/// <summary>
/// The quick simulation: a game nobody plays becomes a full box score from the overall ratings of both teams'
/// starters. Static only; between games it keeps nothing but the last result and the week's and year's award holders.
/// Every draw takes the league's stream (the shared one when no league is open).
/// </summary>
public static partial class SimulationManager
{
    /// <summary>A kicker or punter who cannot kick stops missing after this many tries.</summary>
    public const int MaxMissedKicks = 10;

    /// <summary>
    /// Supplies the quarter length when there are no match settings; null makes QuarterLength fall
    /// back to 3, a full game.
    /// </summary>
    public static SGD_FranchiseData? franchiseData;
    public static GameResults? gameResults;
    public static TeamData? homeTeamData, awayTeamData;

    /// <summary>The figures of one side of one game, shared by the team result and the player lines.</summary>
    internal sealed class Side
    {
        public required TeamData Team;
        public required TeamGameStats Stats;
        /// <summary>
        /// Same order as GetTeamRating returns: pass offence, rush offence, pass defence, rush
        /// defence, special teams.
        /// </summary>
        public int[] Rating = new int[5];
        /// <summary>
        /// The five ratings after UnitValue, so 0 is a middling unit and negative values are
        /// normal.
        /// </summary>
        public int PO, RO, PD, RD, ST;
        public float RunShare, RunFactor, PassFactor;
        public int RunPlays, PassPlays;
        public int RushConstant, PassConstant;
        public float RushMultiplier, PassMultiplier;
        /// <summary>
        /// YardageValue is what one turnover by the opponent is worth to this side in YardageScore;
        /// the score itself only decides touchdowns and is not the points on the board.
        /// </summary>
        public int YardageValue, YardageScore;
        /// <summary>
        /// KRTD, PRTD, DTD, RTD and PTD split TD and add up to it; INT and FUM split the turnovers
        /// this side gave away, not those it took.
        /// </summary>
        public int TD, FG, KRTD, PRTD, DTD, RTD, PTD, INT, FUM, XP;
        public int Punts, ExtraRushingTouchdowns;
    }

    /// <summary>The game-length factor of a quarter-length setting: 0, 1, 2 or anything longer.</summary>
    public static float GameLengthFactor(int quarterLength) => quarterLength switch { 0 => 0.6f, 1 => 0.7f, 2 => 0.85f, _ => 1.0f };

    /// <summary>
    /// The complete box score of one game at the quarter length in use: fresh game lines for both rosters,
    /// the team figures, the players' lines and the players of the game. Null when a team is missing.
    /// </summary>
    public static GameResults? SimulateGame(TeamData? homeTeam, TeamData? awayTeam) => SimulateGame(homeTeam, awayTeam, QuarterLength());

    /// <summary>The match settings' quarter length; without them (a headless league) the bound franchise's, else a full game.</summary>
    public static int QuarterLength() => PersistentData.instance is not null ? PersistentData.quarterLength : franchiseData?.QuarterLength ?? 3;

    public static GameResults? SimulateGame(TeamData? homeTeam, TeamData? awayTeam, int quarterLength)
    {
        // Checked before any draw or new game line, so a refused game leaves both teams and the
        // random stream as they were.
        if (homeTeam is null || awayTeam is null)
        {
            Debug.LogWarning("SimulateGame: homeTeamData or awayTeamData is null. Returning null.");
            return null;
        }
        var random = LeagueRandom.Current;
        var results = new GameResults { HomeGameSummary = new GameSummary(), AwayGameSummary = new GameSummary() };
        var home = NewSide(homeTeam);
        var away = NewSide(awayTeam);

        home.Rating = GetTeamRating(homeTeam);
        away.Rating = GetTeamRating(awayTeam);
        SetUnitValues(home);
        SetUnitValues(away);

        float g = GameLengthFactor(quarterLength);
        // The plays each side gets: 73 in a full game, 44 at factor 0.6 (43.8 rounded).
        int plays = MathUtil.RoundToInt(73f * g);
        foreach (var side in (Side[])[home, away])
        {
            // The run chance is a percentage; a team without play calling runs half the time.
            side.RunShare = (side.Team.PlayCalling?.GetOverallRunChance() ?? 50) / 100f;
            side.RunPlays = MathUtil.RoundToInt(side.RunShare * plays);
            // Taken as the remainder so that runs and passes always add up to the plays: a 0.45
            // share of 73 gives 33 runs and 40 passes.
            side.PassPlays = plays - side.RunPlays;
            // A side that leans on one kind of play for 70 percent or more of its calls gets only
            // three quarters of the yards from it.
            side.RunFactor = side.RunShare < 0.7f ? 1f : 0.75f;
            side.PassFactor = 1f - side.RunShare < 0.7f ? 1f : 0.75f;
        }

        home.RushConstant = random.RangeInclusive(2, 4);
        home.RushMultiplier = random.Range(0.7f, 0.8f);
        away.RushConstant = random.RangeInclusive(2, 4);
        away.RushMultiplier = random.Range(0.7f, 0.8f);
        home.PassConstant = random.RangeInclusive(5, 7);
        home.PassMultiplier = random.Range(1.0f, 1.9f);
        away.PassConstant = random.RangeInclusive(5, 7);
        away.PassMultiplier = random.Range(1.0f, 1.9f);

        TeamYards(home, away);
        TeamYards(away, home);

        Turnovers(home, away, g, random);
        Turnovers(away, home, g, random);
        home.Stats.sacks = Sacks(home, g, random);
        away.Stats.sacks = Sacks(away, g, random);

        away.YardageValue = random.RangeInclusive(50, 99);
        home.YardageValue = random.RangeInclusive(50, 99);
        // Needs both sides' yards, turnovers and sacks, because each score counts the other side's
        // turnovers.
        home.YardageScore = YardageScore(home, away);
        away.YardageScore = YardageScore(away, home);

        // A base of 0 to 2, plus one touchdown for each full 7 points of yardage lead, with the
        // lead capped at 21. A lead of 15 adds 2; the side that trails adds nothing, so 5 is the
        // most here.
        home.TD = random.RangeInclusive(0, 2) + Math.Min(Math.Max(home.YardageScore - away.YardageScore, 0), 21) / 7;
        away.TD = random.RangeInclusive(0, 2) + Math.Min(Math.Max(away.YardageScore - home.YardageScore, 0), 21) / 7;
        home.FG = random.RangeInclusive(0, 3);
        away.FG = random.RangeInclusive(0, 3);
        // Six a touchdown for now; ExtraPoints adds the kicks once the touchdown count is final.
        home.Stats.score = 6 * home.TD + 3 * home.FG;
        away.Stats.score = 6 * away.TD + 3 * away.FG;

        int b = random.RangeInclusive(0, 1), f = random.RangeInclusive(0, 2);
        // The trailing side gets up to one more touchdown and two more field goals, which can turn
        // the game around. When the scores are level, the home side gets them.
        var behind = home.Stats.score > away.Stats.score ? away : home;
        behind.TD += b;
        behind.FG += f;
        behind.Stats.score += 6 * b + 3 * f;

        // Runs after the late scores are in, since it divides the final touchdown count.
        KindsOfTouchdown(home, random);
        KindsOfTouchdown(away, random);
        // Each defensive touchdown needs a turnover behind it, so a side that drew none is raised
        // to 1 when the other defence scored. This must come before turnovers are split into
        // interceptions and fumbles.
        home.Stats.turnovers = Math.Max(home.Stats.turnovers, away.DTD);
        away.Stats.turnovers = Math.Max(away.Stats.turnovers, home.DTD);
        foreach (var side in (Side[])[home, away])
        {
            // Three turnovers become 2 interceptions (1.8 rounded) and 1 fumble. Both sides are
            // split before PlayCounts, which reads the opponent's split.
            side.INT = MathUtil.RoundToInt(0.6f * side.Stats.turnovers);
            side.FUM = side.Stats.turnovers - side.INT;
        }
        PlayCounts(home, away);
        PlayCounts(away, home);

        ExtraPoints(home, random);
        ExtraPoints(away, random);

        PlayerLines(home, away, random);

        // Tested after the extra points, which can make or break a tie. The home side then wins by
        // a field goal, so no game ends level.
        if (home.Stats.score == away.Stats.score)
        {
            home.Stats.score += 3;
            // The kick goes straight into the last quarter. FG stays as it was, because
            // ScoreByQuarter deals out every field goal in FG and would count these three points
            // twice.
            home.Stats.scoreByQuarter[3] += 3;
            if (KickerLine(home) is { } kicker)
            {
                kicker.FGMade++;
                kicker.FGAttempted++;
            }
        }

        ScoreByQuarter(home, away, random);

        var winner = away.Stats.score > home.Stats.score ? away : home;
        // The winner is certain by now, and the players' lines it is judged on include the
        // tie-breaking kick.
        PlayersOfTheGame(results, winner.Team);

        results.HomeGameSummary.TeamID = homeTeam.TeamID;
        results.HomeGameSummary.TeamGameStats = home.Stats;
        results.HomeGameSummary.RecordPlayerStats(homeTeam);
        results.AwayGameSummary.TeamID = awayTeam.TeamID;
        results.AwayGameSummary.TeamGameStats = away.Stats;
        results.AwayGameSummary.RecordPlayerStats(awayTeam);
        return results;
    }

    /// <summary>
    /// Replaces the game lines of the team and of each filled roster slot. Stats is the team's own
    /// line object, so what the simulation writes through the Side also lands on the team; it has
    /// to be read after the new line is made.
    /// </summary>
    private static Side NewSide(TeamData team)
    {
        team.CreateNewTeamGameStats();
        for (int i = 0; i < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; i++) team.GetPlayer(i)?.CreateNewPlayerStatsForGame();
        return new Side { Team = team, Stats = team.CurrentGameStats! };
    }

    private static void SetUnitValues(Side side)
    {
        side.PO = UnitValue(side.Rating[0]);
        side.RO = UnitValue(side.Rating[1]);
        side.PD = UnitValue(side.Rating[2]);
        side.RD = UnitValue(side.Rating[3]);
        side.ST = UnitValue(side.Rating[4]);
    }

    /// <summary>A unit rating as a value around the league's middle: 72 gives 0, every 5 points one step.</summary>
    public static int UnitValue(int rating) => MathUtil.RoundToInt((rating - 72) / 5f);

    /// <summary>
    /// Yards are plays times a per-play average built from the offence's value, the opposing
    /// defence's value and a constant. With PO 2, PD 1, multiplier 1.5, constant 6 and 40 passes:
    /// (3 - 0.95 + 6) * 40 = 322.
    /// </summary>
    private static void TeamYards(Side t, Side o)
    {
        t.Stats.passYards = MathUtil.RoundToInt(t.PassFactor * ((t.PassMultiplier * t.PO - 0.95f * o.PD + t.PassConstant) * t.PassPlays));
        t.Stats.rushYards = MathUtil.RoundToInt(t.RunFactor * ((t.RushMultiplier * t.RO - 0.75f * o.RD + t.RushConstant) * t.RunPlays));
    }

    private static void Turnovers(Side t, Side o, float g, SeededRandom random)
    {
        int bound = TurnoverBound(t.RO, t.PO, o.PD, o.RD);
        // Evenly matched sides have bound 4 and draw 0 to 3; the cap of 7 allows up to 6. Below 4
        // the range stays 0 to 2, so even a far better offence can lose the ball.
        int draw = bound < 4 ? random.RangeInclusive(0, 2) : random.RangeInclusive(0, bound - 1);
        t.Stats.turnovers = Math.Max(0, MathUtil.RoundToInt(g * draw));
    }

    /// <summary>The bound of a side's turnover draw: the other defence's ratings over its offence's, at most 7.</summary>
    public static int TurnoverBound(int rushOffense, int passOffense, int passDefense, int rushDefense) =>
        Math.Min(7, passDefense + rushDefense - rushOffense - passOffense + 4);

    /// <summary>The most a defence may sack in a full game before the game's length scales it.</summary>
    public static int SackBound(int passDefense, int rushDefense) => passDefense + rushDefense + 2;

    /// <summary>
    /// Sacks made by this side's defence. SackBound drops below zero for a poor defence, and the
    /// Max keeps the count from going with it.
    /// </summary>
    private static int Sacks(Side t, float g, SeededRandom random) =>
        Math.Max(0, MathUtil.RoundToInt(g * random.RangeInclusive(0, SackBound(t.PD, t.RD))));

    /// <summary>
    /// For example 250 passing and 120 rushing yards, ST 2, two opposing turnovers at 60 each and 3
    /// sacks give 370 + 30 + 120 + 30 = 550.
    /// </summary>
    private static int YardageScore(Side t, Side o) =>
        t.Stats.passYards + t.Stats.rushYards + 15 * t.ST + t.YardageValue * o.Stats.turnovers + 10 * t.Stats.sacks;

    /// <summary>
    /// Deals TD out to the kinds, rarest first: 15 in 1000 for each kind of return and 62 in 1000
    /// for the defence. It stops as soon as the returns have used up the touchdowns, so the kinds
    /// never add up to more than TD and the number of draws varies.
    /// </summary>
    private static void KindsOfTouchdown(Side t, SeededRandom random)
    {
        t.KRTD = t.PRTD = t.DTD = t.RTD = t.PTD = 0;
        if (t.TD <= 0) return;
        t.KRTD = random.RangeInclusive(0, 999) < 15 ? 1 : 0;
        if (t.TD == t.KRTD) return;
        t.PRTD = random.RangeInclusive(0, 999) < 15 ? 1 : 0;
        if (t.TD == t.KRTD + t.PRTD) return;
        t.DTD = random.RangeInclusive(0, 999) < 62 ? 1 : 0;
        int offensive = t.TD - t.KRTD - t.PRTD - t.DTD;
        // The upper bound leaves at least one passing touchdown whenever the offence scored: with
        // 3 offensive touchdowns, 0 to 2 are runs and 1 to 3 are passes.
        t.RTD = offensive > 0 ? random.RangeInclusive(0, offensive - 1) : 0;
        t.PTD = offensive - t.RTD;
    }

    /// <summary>
    /// Sacks suffered count as pass plays on top of the planned ones. The defensive figures mirror
    /// what the opponent gave away, with every lost fumble counted as both forced and recovered.
    /// </summary>
    private static void PlayCounts(Side t, Side o)
    {
        t.Stats.totalRunPlays = t.RunPlays;
        t.Stats.totalPassPlays = t.PassPlays + o.Stats.sacks;
        t.Stats.interceptions = o.INT;
        t.Stats.forcedFumbles = o.FUM;
        t.Stats.fumbleRecoveries = o.FUM;
    }

    // Every touchdown's kick is tried; each miss draws again, and with nothing left to miss the kicking stops.
    private static void ExtraPoints(Side t, SeededRandom random)
    {
        // Without a depth chart the slot is -1, which rates 0, so nearly every kick misses.
        int kicker = t.Team.TeamDepthChart?.GetStartingKickerIndex() ?? -1;
        int k = OverallOf(t.Team, kicker);
        t.XP = t.TD;
        float x = random.Range(0f, 90f);
        // A kick misses when the draw exceeds the kicker's overall: about 1 in 10 for an 81, never
        // from 90 up. The first good draw ends the loop and all remaining kicks count; with 3
        // touchdowns and draws of 85, 88 and 40, an 81 makes 1.
        while (x > k && t.XP > 0)
        {
            t.XP = Math.Max(t.XP - 1, 0);
            x = random.Range(0f, 90f);
        }
        t.Stats.score += t.XP;
    }

    private static void ScoreByQuarter(Side home, Side away, SeededRandom random)
    {
        Touchdowns(home, random);
        Touchdowns(away, random);
        FieldGoals(home, random);
        FieldGoals(away, random);

        static void Touchdowns(Side t, SeededRandom random)
        {
            // The first XP touchdowns carry their extra point and the rest count 6, so the
            // quarters add up to the same points as the final score.
            for (int i = 0; i < t.TD; i++) t.Stats.scoreByQuarter[random.RangeInclusive(0, 3)] += i < t.XP ? 7 : 6;
        }

        static void FieldGoals(Side t, SeededRandom random)
        {
            for (int i = 0; i < t.FG; i++) t.Stats.scoreByQuarter[random.RangeInclusive(0, 3)] += 3;
        }
    }

    private static void PlayersOfTheGame(GameResults results, TeamData winner)
    {
        // Both awards exist before anything is looked up, so a winner without a roster or a
        // matching game line yields blank awards, not null ones.
        results.OffensivePlayerOfTheGame = new Award(AwardType.Offensive_Player_Of_The_Game);
        results.DefensivePlayerOfTheGame = new Award(AwardType.Defensive_Player_Of_The_Game);
        if (winner.MainRoster is not { } roster) return;
        int offence = PlayerStats.GetOffensiveMVP(roster, StatDuration.CurrentGame, -1);
        if (winner.GetPlayer(offence)?.CurrentGameStats is { } offenceLine)
            results.OffensivePlayerOfTheGame.SetAwardData(winner, offenceLine, offence, PlayerStats.GetOffensiveStatScore(offenceLine),
                AwardType.Offensive_Player_Of_The_Game, -1);
        int defence = PlayerStats.GetDefensiveMVP(roster, StatDuration.CurrentGame, -1);
        if (winner.GetPlayer(defence)?.CurrentGameStats is { } defenceLine)
            results.DefensivePlayerOfTheGame.SetAwardData(winner, defenceLine, defence, PlayerStats.GetDefensiveStatScore(defenceLine),
                AwardType.Defensive_Player_Of_The_Game, -1);
    }

    /// <summary>Pass offence, rush offence, pass defence, rush defence and special teams from the starters' overalls; an empty starting slot adds nothing.</summary>
    public static int[] GetTeamRating(TeamData teamData)
    {
        var ratings = new int[5];
        // Without a depth chart every rating is 0, which UnitValue turns into -14.
        if (teamData.TeamDepthChart is not { } chart) return ratings;
        float O(StartingPosition spot) => OverallOf(teamData, StarterIndex(chart, spot));

        // The weights of each rating add up to 1, so starters who are all 80 rate 80. An empty
        // slot is not made up for by the others: without a quarterback the same team passes at 52.
        float passOffence = .35f * O(StartingPosition.QB) + .16f * O(StartingPosition.WR1) + .16f * O(StartingPosition.WR2) + .10f * O(StartingPosition.TE)
            + .08f * O(StartingPosition.WR3) + .05f * O(StartingPosition.RB1) + .02f * O(StartingPosition.LT) + .02f * O(StartingPosition.LG)
            + .02f * O(StartingPosition.C) + .02f * O(StartingPosition.RG) + .02f * O(StartingPosition.RT);
        float rushOffence = .40f * O(StartingPosition.RB1) + .09f * O(StartingPosition.LT) + .09f * O(StartingPosition.LG) + .09f * O(StartingPosition.C)
            + .09f * O(StartingPosition.RG) + .09f * O(StartingPosition.RT) + .08f * O(StartingPosition.TE) + .07f * O(StartingPosition.FB);
        float passDefence = .19f * O(StartingPosition.LCB) + .19f * O(StartingPosition.RCB) + .17f * O(StartingPosition.FS) + .17f * O(StartingPosition.SS)
            + .04f * O(StartingPosition.NB) + .04f * O(StartingPosition.DB);
        // Linebackers hold a fifth of the pass defence in either layout, as three shares of .0667
        // or four of .05.
        if (chart.NumberOfLBUsed == 3)
            passDefence += .0667f * O(StartingPosition.WLB) + .0667f * O(StartingPosition.MLB) + .0667f * O(StartingPosition.SLB);
        else
            passDefence += .05f * O(StartingPosition.LOLB) + .05f * O(StartingPosition.LILB) + .05f * O(StartingPosition.RILB) + .05f * O(StartingPosition.ROLB);
        // The line holds .60 of the rush defence whether three or four linemen start.
        float rushDefence = chart.NumberOfDLUsed == 3
            ? .20f * O(StartingPosition.LDE_34) + .20f * O(StartingPosition.NT) + .20f * O(StartingPosition.RDE_34)
            : .15f * O(StartingPosition.LDE_43) + .15f * O(StartingPosition.LDT) + .15f * O(StartingPosition.RDT) + .15f * O(StartingPosition.RDE_43);
        rushDefence += .10f * O(StartingPosition.LOLB) + .10f * O(StartingPosition.LILB) + .10f * O(StartingPosition.RILB) + .10f * O(StartingPosition.ROLB);
        float specialTeams = .3f * O(StartingPosition.K) + .3f * O(StartingPosition.P) + .2f * O(StartingPosition.PR) + .2f * O(StartingPosition.KR);

        ratings[0] = MathUtil.RoundToInt(passOffence);
        ratings[1] = MathUtil.RoundToInt(rushOffence);
        ratings[2] = MathUtil.RoundToInt(passDefence);
        ratings[3] = MathUtil.RoundToInt(rushDefence);
        ratings[4] = MathUtil.RoundToInt(specialTeams);
        return ratings;
    }

    /// <summary>The roster index at a starting spot, the two returner spots included; -1 for the bench.</summary>
    internal static int StarterIndex(DepthChart chart, StartingPosition spot) => spot switch
    {
        StartingPosition.KR => chart.GetStartingKickReturnerIndex(),
        StartingPosition.PR => chart.GetStartingPuntReturnerIndex(),
        StartingPosition.None => -1,
        _ => chart.GetPlayerIndexOfStarter(spot),
    };

    /// <summary>The overall of the player in a main-roster slot; 0, silently, for an empty or missing slot.</summary>
    internal static int OverallOf(TeamData team, int slot) => team.GetPlayer(slot) is null ? 0 : team.GetOverall(slot);

    /// <summary>
    /// Statics outlive a league, so a field added to this class keeps its old value through a reset
    /// unless it is cleared here.
    /// </summary>
    internal static void ResetStatics()
    {
        franchiseData = null;
        gameResults = null;
        homeTeamData = awayTeamData = null;
        frontOffice = null;
        ResetWeeklyAwardData();
        ResetYearAwards();
    }
}
