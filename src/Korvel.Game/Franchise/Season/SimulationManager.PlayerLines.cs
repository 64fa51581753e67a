/*
 * PlayerLines runs the whole distribution for two sides: it builds the pools, then hands out runs,
 * passes, fumbles, defence and kicks, writing into the players' CurrentGameStats. Rushing and
 * passing yards are summed here play by play and replace the side's earlier totals. A Side also
 * carries results between steps, such as the touchdowns Runs could not place and the punts the
 * opponent returns. The random draws come from the one generator passed in, so adding, removing or
 * reordering a draw changes what follows for the same seed.
 */
using Korvel.Engine.Core;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

// The second half of a simulated game: the team figures spread over the starters' game lines, drawn from pools in
// which a starter stands once for each share of the work he gets. Empty starting slots are left out of the pools;
// a play drawn from an empty pool still counts for the team and for nobody.
public static partial class SimulationManager
{
    /// <summary>The bound a usual carry's raw gain is drawn under, by the rush offence against the rush defence.</summary>
    public static int UsualCarryBound(int rushOffense, int rushDefense) => MathUtil.RoundToInt(2.4f * rushOffense + 1.2f - rushDefense);

    /// <summary>The bound a usual catch's raw gain is drawn under, by the pass offence against the pass defence.</summary>
    public static int UsualCatchBound(int passOffense, int passDefense) => MathUtil.RoundToInt(5f * passOffense + 4f - passDefense);

    /// <summary>The share of a catch gained after it: the least and the most, a back's and a receiver's.</summary>
    public static (float least, float most) AfterCatchShare(Position position) =>
        position is Position.RB or Position.FB ? (0.4f, 0.6f) : (0.2f, 0.5f);

    /// <summary>
    /// With all four spots filled the pool has 31 entries and RB1 gets 20 of 31 carries on average,
    /// about 65%. Without an RB2 it has 26, and his share rises to about 77%.
    /// </summary>
    public static List<int> BuildRunnerList(TeamData teamData) =>
        Pool(teamData, (StartingPosition.RB1, 20), (StartingPosition.RB2, 5), (StartingPosition.FB, 2), (StartingPosition.QB, 4));

    /// <summary>
    /// A full pool has 29 entries, so WR1 is drawn for about 28% of the passes (8 of 29).
    /// </summary>
    public static List<int> BuildReceiverList(TeamData teamData) =>
        Pool(teamData, (StartingPosition.WR1, 8), (StartingPosition.WR2, 6), (StartingPosition.WR3, 4), (StartingPosition.TE, 5),
            (StartingPosition.RB1, 3), (StartingPosition.WR4, 1), (StartingPosition.FB, 1), (StartingPosition.TE2, 1));

    /// <summary>
    /// The spots follow the number of linemen and linebackers the chart uses; a count other than 3
    /// takes the four-man set. With no chart the four-man sets are chosen, but Add finds nobody and
    /// the pool stays empty.
    /// </summary>
    public static List<int> BuildRushDefList(TeamData teamData)
    {
        var chart = teamData.TeamDepthChart;
        var front = chart?.NumberOfDLUsed == 3
            ? new[] { StartingPosition.LDE_34, StartingPosition.NT, StartingPosition.RDE_34 }
            : new[] { StartingPosition.LDE_43, StartingPosition.LDT, StartingPosition.RDT, StartingPosition.RDE_43 };
        var backers = chart?.NumberOfLBUsed == 3
            ? new[] { StartingPosition.WLB, StartingPosition.MLB, StartingPosition.SLB }
            : new[] { StartingPosition.LOLB, StartingPosition.LILB, StartingPosition.RILB, StartingPosition.ROLB };
        // Seven front players at two entries each make 14; the number is only a starting capacity,
        // and the list grows past it if needed.
        var pool = new List<int>(14);
        foreach (var spot in front) Add(teamData, pool, spot, 2);
        foreach (var spot in backers) Add(teamData, pool, spot, 2);
        return pool;
    }

    /// <summary>
    /// The four spots with weight 2 hold 8 of the 14 entries in a full pool, so each of them is
    /// drawn twice as often as one of the other six.
    /// </summary>
    public static List<int> BuildPassDefList(TeamData teamData) =>
        Pool(teamData, (StartingPosition.LCB, 2), (StartingPosition.SS, 2), (StartingPosition.FS, 2), (StartingPosition.RCB, 2),
            (StartingPosition.NB, 1), (StartingPosition.DB, 1), (StartingPosition.LOLB, 1), (StartingPosition.LILB, 1), (StartingPosition.RILB, 1),
            (StartingPosition.ROLB, 1));

    public static List<int> BuildLinemenList(TeamData teamData) =>
        Pool(teamData, (StartingPosition.LT, 1), (StartingPosition.LG, 1), (StartingPosition.C, 1), (StartingPosition.RT, 1), (StartingPosition.RG, 1));

    private static List<int> Pool(TeamData team, params (StartingPosition spot, int times)[] entries)
    {
        var pool = new List<int>(32);
        foreach (var (spot, times) in entries) Add(team, pool, spot, times);
        return pool;
    }

    /// <summary>
    /// Stores the roster slot, not the player, once per share. A player who starts at two listed
    /// spots gets the shares of both.
    /// </summary>
    private static void Add(TeamData team, List<int> pool, StartingPosition spot, int times)
    {
        int index = team.TeamDepthChart is { } chart ? StarterIndex(chart, spot) : -1;
        if (team.GetPlayer(index) is null) return;
        for (int i = 0; i < times; i++) pool.Add(index);
    }

    /// <summary>A random member's game line; null (without a draw) for an empty pool.</summary>
    private static PlayerStats? Draw(TeamData team, List<int> pool, SeededRandom random) =>
        pool.Count == 0 ? null : team.GetPlayer(pool[random.RangeInclusive(0, pool.Count - 1)])?.CurrentGameStats;

    /// <summary>
    /// Null when the slot has no player or he has no game line; callers then skip the personal
    /// figures.
    /// </summary>
    private static PlayerStats? LineAt(TeamData team, int slot) => team.GetPlayer(slot)?.CurrentGameStats;

    private static PlayerStats? KickerLine(Side t) => LineAt(t.Team, t.Team.TeamDepthChart?.GetStartingKickerIndex() ?? -1);

    private static PlayerStats? QuarterbackLine(Side t) => LineAt(t.Team, t.Team.TeamDepthChart?.GetStartingQBIndex() ?? -1);

    /// <summary>
    /// Needs both sides' play counts, scores and turnovers set beforehand. Most figures are added
    /// to the game lines, so a second run on the same lines would count them twice; Kicking and
    /// Punting assign theirs.
    /// </summary>
    private static void PlayerLines(Side home, Side away, SeededRandom random)
    {
        var homeRunners = BuildRunnerList(home.Team);
        var awayRunners = BuildRunnerList(away.Team);
        var homeReceivers = BuildReceiverList(home.Team);
        var awayReceivers = BuildReceiverList(away.Team);

        Runs(home, away, homeRunners, random);
        Runs(away, home, awayRunners, random);
        // Has to follow Runs, which sets the leftover count read here.
        ExtraRushingTouchdowns(home, homeRunners, random);
        ExtraRushingTouchdowns(away, awayRunners, random);

        // The completion count is handed to both Catches and Incompletions, so that together they
        // cover PassPlays exactly: 30 passes with 21 completions leave 9 incompletions.
        int homeCompletions = Completions(home, random);
        int awayCompletions = Completions(away, random);
        Catches(home, away, homeReceivers, homeCompletions, random);
        Catches(away, home, awayReceivers, awayCompletions, random);
        Incompletions(home, homeReceivers, homeCompletions, random);
        Incompletions(away, awayReceivers, awayCompletions, random);
        Fumbles(home, homeRunners, homeReceivers, random);
        Fumbles(away, awayRunners, awayReceivers, random);
        // One count from 0 to 6 serves both teams. A drop adds no target of its own.
        int drops = random.RangeInclusive(0, 6);
        for (int i = 0; i < drops; i++)
        {
            if (Draw(home.Team, homeReceivers, random) is { } homeDrop) homeDrop.Drops++;
            if (Draw(away.Team, awayReceivers, random) is { } awayDrop) awayDrop.Drops++;
        }
        // Waits for Catches, which resets passYards and sums it again from the single gains.
        if (QuarterbackLine(home) is { } homeQB) homeQB.QBPassYards += home.Stats.passYards;
        if (QuarterbackLine(away) is { } awayQB) awayQB.QBPassYards += away.Stats.passYards;

        Defence(home, away, away.Team, random);

        Kicking(home, random);
        Kicking(away, random);
        KickReturns(home, random);
        KickReturns(away, random);
        // Both teams punt before either returns, since PuntReturns reads the opponent's Punts.
        Punting(home, 2.66f, random);
        Punting(away, 3.0f, random);
        PuntReturns(home, away, random);
        PuntReturns(away, home, random);
    }

    /// <summary>
    /// Plays t.RunPlays carries against o. The rounded carry goes to both team and runner, so the
    /// runners' yards add up to the team's unless a carry found no runner.
    /// </summary>
    private static void Runs(Side t, Side o, List<int> runners, SeededRandom random)
    {
        t.Stats.rushYards = 0;
        int touchdownsLeft = t.RTD;
        // With RO 5 and an opposing RD of 5 this is 2.4 * 5 + 1.2 - 5 = 8.2, rounded to 8, and a
        // usual raw gain lies between -2 and 9.
        int usual = UsualCarryBound(t.RO, o.RD);
        for (int play = 0; play < t.RunPlays; play++)
        {
            var runner = Draw(t.Team, runners, random);
            if (runner is not null) runner.RushAttempts++;
            // The first carries score, whoever is drawn: 3 touchdowns in 20 plays fall on plays 0
            // to 2. With only 2 plays, the third is left for ExtraRushingTouchdowns.
            if (touchdownsLeft > 0)
            {
                touchdownsLeft--;
                if (runner is not null) runner.RushTDs++;
            }
            // A higher RO makes long runs likelier: at 5 the draw is from 0 to 44, one chance in
            // 45. RO must not exceed 27, or the upper bound turns negative.
            bool breakaway = random.RangeInclusive(0, 54 - 2 * t.RO) == 0;
            int raw = breakaway ? random.RangeInclusive(10, 69) : random.RangeInclusive(-2, usual + 1);
            int carry = MathUtil.RoundToInt(t.RunFactor * raw);
            t.Stats.rushYards += carry;
            if (runner is null) continue;
            runner.RushYards += carry;
            runner.LongestRush = Math.Max(runner.LongestRush, carry);
        }
        t.ExtraRushingTouchdowns = touchdownsLeft;
    }

    /// <summary>
    /// These touchdowns add no attempt and no yards, because the carries have already been handed
    /// out.
    /// </summary>
    private static void ExtraRushingTouchdowns(Side t, List<int> runners, SeededRandom random)
    {
        for (int i = 0; i < t.ExtraRushingTouchdowns; i++)
            if (Draw(t.Team, runners, random) is { } runner) runner.RushTDs++;
    }

    private static int Completions(Side t, SeededRandom random)
    {
        // With PO 5, a draw of 0.5 and 30 passes this gives (0.2 + 0.5) * 30 = 21. The clamp stops
        // a high PO from completing more passes than were thrown; PassPlays must not be negative,
        // since Math.Clamp throws when its limits cross.
        int completions = Math.Clamp(MathUtil.RoundToInt((0.04f * t.PO + random.Range(0.45f, 0.6f)) * t.PassPlays), 0, t.PassPlays);
        if (QuarterbackLine(t) is { } qb)
        {
            qb.QBAttempts += t.PassPlays;
            qb.QBCompletions += completions;
            qb.QBPassTDs += t.PTD;
            qb.QBInts += t.INT;
        }
        return completions;
    }

    /// <summary>
    /// Places the completions one at a time, the first PTD of them as touchdowns. With PO 5 against
    /// PD 5 the usual bound is 24, so a usual raw gain is 2 to 23 and a breakaway 30 to 59.
    /// </summary>
    private static void Catches(Side t, Side o, List<int> receivers, int completions, SeededRandom random)
    {
        t.Stats.passYards = 0;
        var qb = QuarterbackLine(t);
        int touchdownsLeft = t.PTD;
        int usual = UsualCatchBound(t.PO, o.PD);
        for (int i = 0; i < completions; i++)
        {
            // Drawn here rather than through Draw because the slot is needed again below for the
            // receiver's position.
            int slot = receivers.Count == 0 ? -1 : receivers[random.RangeInclusive(0, receivers.Count - 1)];
            var receiver = LineAt(t.Team, slot);
            if (receiver is not null)
            {
                receiver.Receptions++;
                receiver.Targets++;
            }
            if (touchdownsLeft > 0)
            {
                touchdownsLeft--;
                if (receiver is not null) receiver.ReceivingTDs++;
            }
            bool breakaway = random.RangeInclusive(0, 54 - 2 * t.PO) == 0;
            int raw = breakaway ? random.RangeInclusive(30, 59) : random.RangeInclusive(2, usual - 1);
            int gain = MathUtil.RoundToInt(t.PassFactor * raw);
            t.Stats.passYards += gain;
            if (receiver is not null)
            {
                receiver.ReceivingYards += gain;
                var position = t.Team.GetPlayer(slot)!.PlayerPosition;
                var (least, most) = AfterCatchShare(position);
                // A gain of 20 gives a back 8 to 12 yards after the catch and other positions 4 to
                // 10. This draw is made only when there is a receiver's line.
                float afterCatch = random.Range(least, most);
                receiver.YardsAfterCatch += MathUtil.RoundToInt(afterCatch * gain);
                if (gain > receiver.LongestReception) receiver.LongestReception = gain;
            }
            // The quarterback's longest pass counts even when no receiver was found.
            if (qb is not null) qb.QBLongestPass = Math.Max(qb.QBLongestPass, gain);
        }
    }

    private static void Incompletions(Side t, List<int> receivers, int completions, SeededRandom random)
    {
        for (int i = completions; i < t.PassPlays; i++)
            if (Draw(t.Team, receivers, random) is { } target) target.Targets++;
    }

    /// <summary>
    /// An even coin picks the pool before the carrier is drawn from it. If that pool is empty the
    /// fumble goes to nobody; the other pool is not tried.
    /// </summary>
    private static void Fumbles(Side t, List<int> runners, List<int> receivers, SeededRandom random)
    {
        for (int i = 0; i < t.FUM; i++)
            if (Draw(t.Team, random.RangeInclusive(0, 1) == 1 ? receivers : runners, random) is { } carrier) carrier.Fumbles++;
    }

    private static void Defence(Side home, Side away, TeamData awayTeam, SeededRandom random)
    {
        var homeRush = BuildRushDefList(home.Team);
        var homePass = BuildPassDefList(home.Team);
        var awayRush = BuildRushDefList(awayTeam);
        var awayPass = BuildPassDefList(awayTeam);
        // Both teams' counts are drawn before any of them is handed out. From 45 to 54 tackles, 7%
        // rounds to 3 or 4 tackles for loss.
        int homeTackles = random.RangeInclusive(45, 54), awayTackles = random.RangeInclusive(45, 54);
        home.Stats.tacklesForLoss = MathUtil.RoundToInt(0.07f * homeTackles);
        away.Stats.tacklesForLoss = MathUtil.RoundToInt(0.07f * awayTackles);
        int homeKnockdowns = random.RangeInclusive(1, 3), awayKnockdowns = random.RangeInclusive(1, 3);
        int homeRoll = random.RangeInclusive(0, 99), awayRoll = random.RangeInclusive(0, 99);
        DefensiveLines(home, away, homeRush, homePass, homeTackles, homeKnockdowns, homeRoll, random);
        DefensiveLines(away, home, awayRush, awayPass, awayTackles, awayKnockdowns, awayRoll, random);
    }

    /// <summary>
    /// Credits t's defenders, using the interceptions and fumbles of the opponent o. The roll
    /// settles where a defensive touchdown goes: 0 to 49 to an interception, 50 to 99 to a fumble
    /// recovery.
    /// </summary>
    private static void DefensiveLines(Side t, Side o, List<int> rush, List<int> pass, int tackles, int knockdowns, int roll, SeededRandom random)
    {
        // Even turns use the rush pool and odd ones the pass pool, so 45 tackles split 23 to 22.
        for (int i = 0; i < tackles; i++)
            if (Draw(t.Team, i % 2 == 0 ? rush : pass, random) is { } tackler) tackler.Tackles++;
        for (int i = 0; i < t.Stats.tacklesForLoss; i++)
            if (Draw(t.Team, random.RangeInclusive(0, 99) < 75 ? rush : pass, random) is { } tackler) tackler.TacklesForLoss++;
        for (int i = 0; i < t.Stats.sacks; i++)
            if (Draw(t.Team, rush, random) is { } rusher) rusher.Sacks++;
        if (QuarterbackLine(o) is { } sackedQB) sackedQB.QBTimesSacked += t.Stats.sacks;

        // Starts as true when there is no touchdown to place. At most one is credited, to the
        // first defender with a line on the route the roll chose.
        bool touchdownPlaced = t.DTD == 0;
        for (int i = 0; i < o.INT; i++)
        {
            if (Draw(t.Team, pass, random) is not { } interceptor) continue;
            interceptor.Interceptions++;
            if (roll <= 49 && !touchdownPlaced)
            {
                interceptor.DefensiveTDs++;
                touchdownPlaced = true;
            }
        }
        for (int i = 0; i < knockdowns; i++)
            if (Draw(t.Team, pass, random) is { } defender) defender.KnockDowns++;
        // Nine fumbles in ten are credited as forced; on the tenth the condition stops early and
        // draws no defender. The recoverer is drawn separately below, so he may be someone else.
        for (int i = 0; i < o.FUM; i++)
            if (random.RangeInclusive(0, 99) <= 89 && Draw(t.Team, rush, random) is { } forcer) forcer.ForcedFumbles++;
        for (int i = 0; i < o.FUM; i++)
        {
            if (Draw(t.Team, rush, random) is not { } recoverer) continue;
            recoverer.FumbleRecoveries++;
            if (roll >= 50 && !touchdownPlaced)
            {
                recoverer.DefensiveTDs++;
                touchdownPlaced = true;
            }
        }
    }

    private static void Kicking(Side t, SeededRandom random)
    {
        int slot = t.Team.TeamDepthChart?.GetStartingKickerIndex() ?? -1;
        int k = OverallOf(t.Team, slot);
        int misses = 0;
        // Draws above the kicker's overall are misses: at 80 about one in five, and the first draw
        // at or below it ends the run. The cap ends the loop for a kicker whose overall is too low
        // to stop it. Misses only raise the attempts; the field goals made stay as the side has
        // them.
        float x = random.Range(0f, 100f);
        while (x > k && misses < MaxMissedKicks)
        {
            misses++;
            x = random.Range(0f, 100f);
        }
        if (LineAt(t.Team, slot) is not { } kicker) return;
        kicker.FGMade = t.FG;
        kicker.FGAttempted = t.FG + misses;
        kicker.XPAttempted = t.TD;
        kicker.XPMade = t.XP;
    }

    /// <summary>
    /// With 2 field goals and 3 touchdowns there are (2 + 3 + 1) / 2 = 3 returns. Yards are drawn
    /// even without a returner, so a missing one does not shift the later draws.
    /// </summary>
    private static void KickReturns(Side t, SeededRandom random)
    {
        var returner = LineAt(t.Team, t.Team.TeamDepthChart?.GetStartingKickReturnerIndex() ?? -1);
        int returns = MathUtil.RoundToInt((t.FG + t.TD + 1) / 2f);
        if (t.KRTD == 1)
        {
            int yards = random.RangeInclusive(90, 109);
            if (returner is not null)
            {
                returner.KickReturns++;
                returner.KickReturnTDs++;
                returner.KickReturnYards += yards;
            }
            // The touchdown is one of the returns: 3 leaves 2 more, and a count of 0 is raised to
            // 1 first so that it ends at 0, not -1.
            returns = Math.Max(returns, 1) - 1;
        }
        for (int i = 0; i < returns; i++)
        {
            int yards = random.RangeInclusive(15, 34);
            if (returner is null) continue;
            returner.KickReturns++;
            returner.KickReturnYards += yards;
        }
    }

    private static void Punting(Side t, float inside20Range, SeededRandom random)
    {
        int slot = t.Team.TeamDepthChart?.GetStartingPunterIndex() ?? -1;
        int u = OverallOf(t.Team, slot);
        // Touchdowns reduce the punts: a draw of 6 with 3 touchdowns gives 6 - 1 = 5. The result
        // is held between 0 and 7.
        int punts = Math.Min(Math.Max(random.RangeInclusive(3, 8) - MathUtil.RoundToInt(0.33f * t.TD), 0), 7);
        int yards = 0;
        for (int i = 0; i < punts; i++) yards += random.RangeInclusive(40, 49);
        // A punter who cannot punt stops adding touchbacks once every punt is one.
        int touchbacks = 0;
        while (100f * random.Range(0f, 1f) > u && touchbacks < Math.Max(punts, 1)) touchbacks++;
        int inside20 = MathUtil.RoundToInt(random.Range(0f, inside20Range));
        // A punt cannot be both, so the larger count gives way, inside20 on a tie: 3 punts with 2
        // and 2 become 1 and 2. With no punts both fall to 0, including the one touchback the loop
        // above can allow.
        while (inside20 + touchbacks > punts)
        {
            if (inside20 >= touchbacks) inside20--;
            else touchbacks--;
        }
        // Set before the check for a punter's line, since the opponent's returns need it either
        // way.
        t.Punts = punts;
        if (LineAt(t.Team, slot) is not { } punter) return;
        punter.Punts = punts;
        punter.PuntsInside20 = inside20;
        punter.PuntTouchbacks = touchbacks;
        punter.PuntYards = yards;
    }

    /// <summary>
    /// Half of the opponent's punts are returned, so 4 give 2. A touchdown return of 50 to 94 yards
    /// takes one of them, or stands alone when there were none; the others gain 0 to 16.
    /// </summary>
    private static void PuntReturns(Side t, Side o, SeededRandom random)
    {
        var returner = LineAt(t.Team, t.Team.TeamDepthChart?.GetStartingPuntReturnerIndex() ?? -1);
        int returns = MathUtil.RoundToInt(0.5f * o.Punts);
        if (t.PRTD == 1)
        {
            int yards = random.RangeInclusive(50, 94);
            if (returner is not null)
            {
                returner.PuntReturns++;
                returner.PuntReturnTDs++;
                returner.PuntReturnYards += yards;
            }
            returns = Math.Max(returns, 1) - 1;
        }
        for (int i = 0; i < returns; i++)
        {
            int yards = random.RangeInclusive(0, 16);
            if (returner is null) continue;
            returner.PuntReturns++;
            returner.PuntReturnYards += yards;
        }
    }
}
