/*
 * Plays seeded computer matches one after another and compares the figures they add up to with
 * ranges from the real league. Run picks the pairing and seed of each match and calls Play, which
 * steps the game loop frame by frame, gives the state before and after each tick to the observers,
 * and adds the team and player statistics once the match is over. Run then prints the allocation
 * figures, the rows of MainTable and the observers' own reports. The observers and the trace
 * fields are static and last the whole run, so matches must run one at a time. Trace depends on
 * being called after each tick, since it notices a snap or a whistle only as a change between the
 * two states.
 */
using System.Globalization;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// Computer against computer: 50 headless matches between built-in teams with 15-minute quarters, each with its own
/// seed, played through the match runner by the squads and the player AI. Prints each figure per team per game beside
/// the real league's range and flags the ones more than 15% beyond its nearer end. KORVEL_REALISM_MATCHES and
/// KORVEL_REALISM_FIRST shorten the run to some of those matches (count, first match number from 1) and print each score;
/// KORVEL_REALISM_SEED_OFFSET plays the pairings on later seeds;
/// KORVEL_REALISM_FAST_CLOCK=0 plays with the fast pre-snap clock off, =N with the accelerated-clock setting N instead of the
/// match's own; KORVEL_REALISM_TRACE=1 prints every play (clock at the snap and the whistle, the pass's flight, who met the ball), and
/// the carrier's run with the nearest chaser on long gains; KORVEL_REALISM_ALLOCATIONS=1 samples by type what the steps
/// inside plays allocate; under an allocation trace the frames measured are marked (<see cref="AllocationPhase"/>).
/// </summary>
internal static class RealismBenchmark
{
    /// <summary>
    /// Caps both shortening variables: the first match must lie within this number, and the count
    /// is cut to the matches left after it.
    /// </summary>
    private const int Matches = 50;
    private const string MatchesVariable = "KORVEL_REALISM_MATCHES", FirstVariable = "KORVEL_REALISM_FIRST", TraceVariable = "KORVEL_REALISM_TRACE";

    /// <summary>KORVEL_REALISM_SEED_OFFSET=N plays the same pairings on the seeds N later: a second sample of the same table, to tell a change from the spread between samples.</summary>
    private const string SeedOffsetVariable = "KORVEL_REALISM_SEED_OFFSET";
    /// <summary>
    /// Read once when the class is initialised; only the exact text "1" turns the trace on.
    /// </summary>
    private static readonly bool tracing = Environment.GetEnvironmentVariable(TraceVariable) == "1";

    /// <summary>
    /// KORVEL_REALISM_FAST_CLOCK=0 turns the fast pre-snap clock off (the play clock never runs faster than the game's
    /// own); 1 to 39 plays with that accelerated-clock setting, to see what a longer or shorter wait at the line does.
    /// </summary>
    private static readonly int? acceleratedClockSetting = FromEnvironment("KORVEL_REALISM_FAST_CLOCK", -1) switch
    {
        0 => PlayClockSeconds,
        > 0 and < PlayClockSeconds and var n => n,
        _ => null,
    };

    /// <summary>The play clock's length: an accelerated-clock setting at it never lets the clocks run fast.</summary>
    private const int PlayClockSeconds = 40;

    /// <summary>KORVEL_REALISM_ALLOCATIONS=1 samples what the steps inside plays allocate, by type.</summary>
    private static readonly AllocationTypes? allocations = Environment.GetEnvironmentVariable("KORVEL_REALISM_ALLOCATIONS") == "1" ? new AllocationTypes() : null;
    /// <summary>
    /// Scene seconds given to the game loop per tick. The trace reckons a fixed step as 0.02 s,
    /// longer than this, so frames and fixed steps must not be counted as if they were the same.
    /// </summary>
    private const double Frame = 1.0 / 60.0;
    /// <summary>
    /// This observer and those below it are made once and gather over the whole run. Each must see
    /// every frame through Observe in Play, or it misses a snap or a whistle; this one and the
    /// scrambles also supply rows of the main table.
    /// </summary>
    private static readonly RealismBreakdown breakdown = new();
    private static readonly RealismDrives driveEnds = new();
    private static readonly RealismTurnovers turnovers = new();
    private static readonly RealismTackles tackles = new();
    private static readonly RealismReads reads = new();
    private static readonly RealismDeepCoverage deepCoverage = new();
    private static readonly RealismCoverage coverage = new();
    private static readonly RealismLongPlays longPlays = new();
    private static readonly RealismBlocks blocks = new();
    private static readonly RealismRuns runs = new();
    private static readonly RealismMovement movement = new();
    private static readonly RealismRoutes routes = new();
    private static readonly RealismScrambles scrambles = new();

    /// <summary>Frames one play may stay live before the match counts as stuck (a real play is over in well under a minute).</summary>
    private const int StuckPlayFrames = 60 * 60;

    /// <summary>Frames a whole match may take (a 60-minute game is some two to three hours in the scene).</summary>
    private const int MatchFrames = 60 * 60 * 60 * 5;

    /// <summary>
    /// Sums over every finished match, for both teams together; the tables divide them by TeamGames
    /// only when printing. The step and byte counters are filled during play, the other figures
    /// after the match.
    /// </summary>
    private sealed class Totals
    {
        /// <summary>
        /// Held as doubles, though most are counts, so that the divisions in the table keep their
        /// fractions.
        /// </summary>
        public double Points, Touchdowns, Rushes, RushYards, Completions, Attempts, PassYards, Sacks, Interceptions, FumblesLost,
            Penalties, FieldGoalsMade, FieldGoalsTried, Plays, PassTouchdowns, RushTouchdowns, ReturnTouchdowns, DefensiveTouchdowns;
        /// <summary>
        /// Goes up by two for a finished match, as Add runs once for each side: 50 matches give
        /// 100.
        /// </summary>
        public int TeamGames;
        /// <summary>
        /// Overwritten by each finished match, so it must be read before the next one is played.
        /// </summary>
        public string LastScore = "";

        /// <summary>Every team game's points, and every match's winning margin.</summary>
        public readonly List<double> TeamPoints = new(), Margins = new();

        /// <summary>Fixed steps inside plays (not those where a play starts or ends) and what they allocated.</summary>
        public long PlaySteps, PlayBytes;

        /// <summary>The same in the second halves, once the players' first blocks, tackles and catches have made what they keep.</summary>
        public long SteadySteps, SteadyBytes;

        /// <summary>Fixed steps while the snap is allowed and the computer waits to snap, and what they allocated.</summary>
        public long WaitSteps, WaitBytes;

        /// <summary>Plays nothing ended, stopped by the squads' last resort.</summary>
        public int EndedByBackstop;
    }

    /// <summary>Every figure of the main table: name, the real league's range (low, high) and the value measured.</summary>
    private static (string name, double low, double high, double value)[] MainTable(Totals t)
    {
        // At least 2 here, since Run leaves before the table when no match was finished; the
        // per-game divisions rely on that.
        int g = t.TeamGames;
        // Rates use Math.Max(1, ...) below the line so that a short run without a kick or a throw
        // gives 0, not NaN. With 100 team games and 2200 points the first row is 22.0, inside 21
        // to 23. A row whose low and high are equal has a single real figure, so any difference
        // moves its ratio away from 1.
        return new (string, double, double, double)[]
        {
            ("points", 21, 23, t.Points / g),
            ("points SD", 10, 10, StandardDeviation(t.TeamPoints)),
            ("games within 8 pts %", 50, 50, 100.0 * t.Margins.Count(m => m <= 8) / Math.Max(1, t.Margins.Count)),
            ("touchdowns", 2.3, 2.5, t.Touchdowns / g),
            ("passing touchdowns", 1.5, 1.6, t.PassTouchdowns / g),
            ("rushing touchdowns", 0.8, 0.9, t.RushTouchdowns / g),
            ("rushing attempts", 26, 27, t.Rushes / g),
            ("yards per carry", 4.2, 4.5, t.RushYards / Math.Max(1, t.Rushes)),
            ("designed run y/carry", 4.1, 4.4, breakdown.DesignedRunYardsPerCarry),
            ("scrambles", 2, 4, scrambles.PerTeamGame(g)),
            ("pass attempts", 33, 35, t.Attempts / g),
            ("runs losing yards %", 10, 12, breakdown.RunsLosingYardsPercent),
            ("completion rate %", 64, 65, 100 * t.Completions / Math.Max(1, t.Attempts)),
            ("yards per pass", 6.8, 7.2, t.PassYards / Math.Max(1, t.Attempts)),
            ("throws aimed 20+", 4, 5, breakdown.DeepThrows(g)),
            ("air yards per catch", 6, 6.5, breakdown.AirYardsPerCatch),
            ("yards after catch", 5, 5.5, breakdown.YardsAfterCatch),
            ("sacks", 2.3, 2.3, t.Sacks / g),
            ("release after snap s", 2.7, 2.9, breakdown.ReleaseSeconds),
            ("rusher within 2 yd s", 2.5, 3, breakdown.SnapToRusherSeconds),
            ("interceptions", 0.7, 0.8, t.Interceptions / g),
            ("fumbles lost", 0.5, 0.7, t.FumblesLost / g),
            ("turnovers", 1.3, 1.5, (t.Interceptions + t.FumblesLost) / g),
            ("penalties", 6, 7, t.Penalties / g),
            ("field-goal rate %", 85, 85, 100 * t.FieldGoalsMade / Math.Max(1, t.FieldGoalsTried)),
            ("plays", 62, 66, t.Plays / g),
            ("drives", 11, 12, breakdown.Drives(g)),
            ("punts", 3.8, 4.2, breakdown.Punts(g)),
            ("4th down punt %", 50, 50, breakdown.FourthDownPuntPercent),
            ("4th down kick %", 25, 25, breakdown.FourthDownKickPercent),
            ("4th down go %", 25, 25, breakdown.FourthDownGoPercent),
            ("whistle to snap s", 32, 34, breakdown.WhistleToSnapSeconds),
        };
    }

    /// <summary>
    /// Sample standard deviation, dividing by one less than the count: 20, 24 and 28 have mean 24
    /// and squares 16 + 0 + 16 = 32, then 32 / 2 = 16, which gives 4.
    /// </summary>
    private static double StandardDeviation(List<double> values)
    {
        // Average throws on an empty list, and a single value would divide by zero below.
        if (values.Count < 2) return 0;
        double mean = values.Average();
        return Math.Sqrt(values.Sum(v => (v - mean) * (v - mean)) / (values.Count - 1));
    }

    /// <summary>
    /// Plays the chosen matches, then prints every table. A match that cannot be finished ends the
    /// series: the tables still follow if an earlier one was completed, and nothing more is printed
    /// if none was.
    /// </summary>
    public static void Run()
    {
        var totals = new Totals();
        var teams = TeamAssetManager.DEFAULT_TEAMS;
        var watch = Stopwatch.StartNew();
        int played = 0;
        // The variable counts from 1 and the loop from 0. Values out of range are pulled to the
        // nearest match, so 0 starts at match 1 and 80 at match 50.
        int first = Math.Clamp(FromEnvironment(FirstVariable, 1), 1, Matches) - 1;
        // Limited to the matches left: a first match of 48 makes first 47 and allows 3 at most. As
        // first never passes 49, the upper limit is at least 1 and Clamp gets a valid range.
        int count = Math.Clamp(FromEnvironment(MatchesVariable, Matches), 1, Matches - first);
        // A shortened run prints a line for each match; a full one reports its progress after
        // every tenth.
        bool eachScore = count < Matches;
        for (int i = first; i < first + count; i++)
        {
            // The two indexes lie 7 apart before wrapping, so a team meets itself only if the
            // list's length divides 7. Match 1 takes teams 0 and 7, match 2 teams 2 and 9.
            string home = teams[(2 * i) % teams.Count], away = teams[(2 * i + 7) % teams.Count];
            // Built from the match's own number, not its place in this run, so a match replayed
            // alone keeps its seed: match 5 has 1004 in a full run and in a run of that match
            // only. An offset of 50 starts at 1050, beyond the seeds of the normal table.
            int seed = 1000 + FromEnvironment(SeedOffsetVariable, 0) + i;
            var outcome = Play(home, away, seed, totals);
            // Play returns null on success; any text is the reason the match was not finished.
            if (outcome is not null)
            {
                Console.WriteLine($"match {i + 1} ({home} v {away}, seed {seed}): {outcome}");
                if (played == 0) return;
                break;
            }
            played++;
            if (eachScore) Console.WriteLine($"match {i + 1} ({home} v {away}, seed {seed}): {totals.LastScore}");
            else if ((i + 1) % 10 == 0) Console.WriteLine($"{i + 1} matches in {watch.Elapsed.TotalSeconds:F0} s");
        }
        Console.WriteLine($"{played} matches, {totals.TeamGames} team games, {watch.Elapsed.TotalSeconds:F0} s; {totals.EndedByBackstop} plays ended by the last resort (target 0)");
        // The bytes are those of whole ticks, spread over the fixed steps those ticks ran.
        // Math.Max covers a run in which no step was counted.
        Console.WriteLine($"{totals.PlayBytes / (double)Math.Max(1, totals.PlaySteps):F1} bytes allocated per fixed step inside plays, "
            + $"{totals.SteadyBytes / (double)Math.Max(1, totals.SteadySteps):F1} in steady state (plays of the second halves; target 0)");
        Console.WriteLine($"{totals.WaitBytes / (double)Math.Max(1, totals.WaitSteps):F1} bytes allocated per fixed step waiting for the snap (target 0)");
        if (allocations is not null) Console.WriteLine("allocation samples inside plays by type:" + Environment.NewLine + allocations.Top(25));
        Console.WriteLine($"{"per team per game",-22}{"here",10}{"real",14}  ratio to the nearer end");
        int outside = 0;
        foreach (var (name, low, high, v) in MainTable(totals))
        {
            // 19.5 points against 21 to 23 give 19.5 / 21 = 0.93, which passes; 2.9 sacks against
            // 2.3 give 1.26, which is flagged.
            double ratio = RealRange.Ratio(v, low, high);
            bool off = RealRange.IsOff(ratio);
            if (off) outside++;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-22}{v,10:0.00}{RealRange.Text(low, high),14}  {ratio:0.00}{(off ? "  off" : "")}"));
        }
        Console.WriteLine($"{outside} figures outside {RealRange.Tolerance * 100:0}% of the real range");
        // A double, so the averages of these rarer touchdowns keep their fractions.
        double games = Math.Max(1, totals.TeamGames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"touchdowns by kind: returns {totals.ReturnTouchdowns / games:0.00}, defensive {totals.DefensiveTouchdowns / games:0.00}"));
        breakdown.Print(totals.TeamGames, totals.Points);
        scrambles.Print(totals.TeamGames);
        driveEnds.Print(totals.TeamGames);
        turnovers.Print(totals.TeamGames, totals.Attempts, totals.Interceptions);
        tackles.Print(totals.TeamGames);
        reads.Print();
        deepCoverage.Print(totals.TeamGames);
        coverage.Print(totals.TeamGames);
        longPlays.Print(totals.TeamGames);
        blocks.Print();
        runs.Print();
        movement.Print();
        routes.Print();
    }

    /// <summary>
    /// The current play's samples of the carrier and of a loose ball. Emptied at the snap and
    /// printed at the whistle only for the plays that Trace picks out.
    /// </summary>
    private static readonly System.Text.StringBuilder run = new();
    /// <summary>
    /// The line the play started from, and the carrier's place at the previous sample, from which
    /// his speed is worked out.
    /// </summary>
    private static float traceStartZ, traceLastX, traceLastZ;
    /// <summary>
    /// The two step markers hold the playTimer value last sampled, because two frames in a row can
    /// see the same value and would otherwise write the sample twice.
    /// </summary>
    private static int tracePlays, traceSamples, traceLastStep, traceFlightStep;
    /// <summary>
    /// Null until a pass is seen in the air. It serves as the mark that the throw has been
    /// recorded, and the flight, deflection and catch-zone parts wait for it.
    /// </summary>
    private static Korvel.AI.PlayerAI? traceReceiver;
    private static string traceThrow = "", traceZoneAt = "";
    /// <summary>
    /// Smallest distance so far between the pass and a catch zone, in scene units; it starts each
    /// play at the largest float so that the first measurement is always taken.
    /// </summary>
    private static float traceZoneGap;
    private static bool traceDeflectSeen, traceClockRunningAtSnap;
    private static float traceClockAtSnap;
    private static int tracePlayClockAtAllow;
    private static float traceClockAtAllow;
    /// <summary>
    /// Let the clock readings between plays be taken once, on the first frame where their condition
    /// holds; the snap clears them for the next wait.
    /// </summary>
    private static bool traceSnapAllowedSeen, tracePlayClockStartSeen;
    private static float traceClockAtPlayClockStart;

    /// <summary>
    /// Length along the ground in yards; height is left out, so a high ball straight above a player
    /// is 0 yards away.
    /// </summary>
    private static float Yards(System.Numerics.Vector3 v) => new System.Numerics.Vector2(v.X, v.Z).Length() / FieldManager.ONE_YARD;

    /// <summary>One line a play; a long gain also shows where the carrier ran and how near the nearest chaser was.</summary>
    private static void Trace(bool activeBefore, bool active)
    {
        // Without both managers there is nothing to read, for instance before the match scene has
        // made them.
        if (MatchManager.instance is not { } match || Korvel.PlayCalling.PlayersManager.instance is not { } squads) return;
        var inv = CultureInfo.InvariantCulture;
        if (!active && !tracePlayClockStartSeen && TimeManager.IsPlayClockRunning())
        {
            tracePlayClockStartSeen = true;
            traceClockAtPlayClockStart = TimeManager.GetGameClockTimer();
        }
        if (!active && !traceSnapAllowedSeen && match.IsSnapAllowed())
        {
            traceSnapAllowedSeen = true;
            traceClockAtAllow = TimeManager.GetGameClockTimer();
            tracePlayClockAtAllow = TimeManager.GetPlayClockTime();
        }
        // The snap: the play was not active before the tick and is after it. Everything gathered
        // for the last play is cleared here, before the sampling below can add to it.
        if (!activeBefore && active)
        {
            traceSnapAllowedSeen = tracePlayClockStartSeen = false;
            traceStartZ = match.ballOn;
            traceClockAtSnap = TimeManager.GetGameClockTimer();
            traceClockRunningAtSnap = TimeManager.IsGameClockRunning();

            traceReceiver = null;
            traceThrow = "";
            traceZoneGap = float.MaxValue;
            traceDeflectSeen = false;
            traceZoneAt = "";
            run.Clear();
            traceSamples = 0;
        }
        // One sample each 25 steps, half a second at 0.02 s a step. The comparison with
        // traceLastStep drops a second frame at the same step.
        if (active && squads.ballHolderScript is { } holder && match.playTimer % 25 == 0 && match.playTimer != traceLastStep)
        {
            traceLastStep = match.playTimer;
            var h = holder.trans.Position;
            float nearest = float.MaxValue;
            int near = 0;
            // The chasers are the team not holding the ball, whichever side lined up on offence,
            // so returns after a turnover are traced as well.
            foreach (var p in holder.onUserTeam ? squads.curCompScriptRef : squads.curUserScriptRef)
            {
                float d = System.Numerics.Vector2.Distance(new(p.trans.Position.X, p.trans.Position.Z), new(h.X, h.Z)) / FieldManager.ONE_YARD;
                nearest = MathF.Min(nearest, d);
                if (d < 5f) near++;
                if (d < 2f)
                {
                    var to = System.Numerics.Vector3.Normalize(h - p.trans.Position);
                    // Cosine of the angle between the chaser's forward direction and the line to
                    // the carrier: near 1 he faces the carrier, near 0 he stands side-on, near -1
                    // he is turned away.
                    float facing = System.Numerics.Vector3.Dot(to, p.trans.Forward);
                    run.Append(inv, $" <#{p.number} {p.playAssignment} {d:0.0}y f{facing:0.0} blk{(p.isEngagedInBlock ? 1 : 0)} tkl{(p.isTackling ? 1 : 0)} gnd{(p.isOnGround ? 1 : 0)} loco{(p.IsInLocomotion() ? 1 : 0)} seen{(p.CanDefenderSeeRunner() ? 1 : 0)} hc{(holder.capCollider?.Enabled == true ? 1 : 0)} tr{(holder.anim?.IsInTransition(0) == true ? 1 : 0)}{(p.anim?.IsInTransition(0) == true ? 1 : 0)} ca{p.anim?.GetInteger(Korvel.AI.HashIDs.catchAnimationInt)}>");
                }
            }
            // Every two seconds of play. 100 is a multiple of 25, so this is reached within the
            // sample above; an interval that is not a multiple would skip some of its turns.
            if (match.playTimer % 100 == 0)
            {
                // Every defender at this moment: how far, ahead of the carrier (+) or behind, and his pace.
                run.Append(" {");
                foreach (var p in holder.onUserTeam ? squads.curCompScriptRef : squads.curUserScriptRef)
                {
                    var at = p.trans.Position;
                    // Positive when the defender is further on in the direction the carrier runs.
                    // With a field direction of -1, a carrier on offence at Z 10 yards and a
                    // defender at 5 give (5 - 10) * -1 = +5. The sign flips for a carrier from the
                    // defence, who runs the other way.
                    float ahead = (at.Z - h.Z) / FieldManager.ONE_YARD * (holder.onOffense ? Game.OffensiveFieldDirection : -Game.OffensiveFieldDirection);
                    run.Append(inv, $"#{p.number}{p.playerPosition} {p.playAssignment} {Yards(at - h):0.0}y ahead{ahead:0.0} pb{p.playbackSpeed:0.00} as{p.animatorSpeed:0.00} spd{p.speedAttribute:0}{(p.isOnGround ? " gnd" : "")}{(p.isEngagedInBlock ? " blk" : "")}; ");
                }
                run.Append(inv, $"carrier pb{holder.playbackSpeed:0.00} spd{holder.speedAttribute:0}}}");
            }
            // Ground distance since the last sample over 25 * 0.02 = 0.5 s: 3.5 yards make 7.0
            // yards a second. The first sample has no earlier place to compare with and shows 0.
            float speed = traceSamples == 0 ? 0f : MathF.Sqrt((h.X - traceLastX) * (h.X - traceLastX) + (h.Z - traceLastZ) * (h.Z - traceLastZ)) / (25 * 0.02f) / FieldManager.ONE_YARD;
            run.Append(inv, $" [{match.playTimer}: #{holder.number} ({h.X:0.0},{h.Z:0.0}) {speed:0.0}y/s near {nearest:0.0}y n{near} T{(holder.isTackled ? 1 : 0)}{(Korvel.Match.MatchSession.Current.Record.TackleSucceeds ? 1 : 0)} by#{Korvel.Match.MatchSession.Current.Players.Tackler?.number} {holder.currentTackleAnimation} s{holder.anim?.GetFloat(Korvel.AI.HashIDs.speedFloat):0.00} ar{(holder.allowRotation ? 1 : 0)} t({holder.target.X:0.0},{holder.target.Z:0.0}) fw({holder.trans.Forward.X:0.0},{holder.trans.Forward.Z:0.0}) rg{(holder.reachedGoal ? 1 : 0)}]");
            traceLastX = h.X;
            traceLastZ = h.Z;
            traceSamples++;
        }
        // Sampled each 5 steps, a tenth of a second. It can share traceLastStep with the carrier's
        // sample, because that one needs a ball holder and this one needs none.
        if (active && match.fumbleOccured && squads.ballHolderScript is null && Korvel.AI.BallManager.instance is { ballState: BallState.OnGround } loose
            && match.playTimer % 5 == 0 && match.playTimer != traceLastStep)
        {
            // Who is near a loose ball, and whether he can go down for it.
            traceLastStep = match.playTimer;
            run.Append(inv, $" ({match.playTimer}:");
            foreach (var p in Korvel.Match.MatchSession.Current.Players.All)
            {
                float d = Yards(p.trans.Position - loose.trans.Position);
                if (d < 4f)
                    run.Append(inv, $" #{p.number}{(p.onOffense ? "O" : "D")} {d:0.0}y loco{(p.IsInLocomotion() ? 1 : 0)} idle{(p.IsInIdle() ? 1 : 0)} tkl{(p.isTackling ? 1 : 0)} gnd{(p.isOnGround ? 1 : 0)} pick{(p.pickingUpBall ? 1 : 0)} blk{(p.isEngagedInBlock ? 1 : 0)}");
            }
            run.Append(')');
        }
        // Taken when the pass is first seen in the air, while no receiver is stored. With no
        // intended receiver, the destination stands in for his position and the distance prints as
        // 0.
        if (active && match.play.ballWasThrown && traceReceiver is null && Korvel.AI.BallManager.instance is { } thrown
            && thrown.ballState is BallState.InAirPass)
        {
            traceReceiver = squads.intendedReceiver;
            traceThrow = string.Create(inv, $" throw@{match.playTimer} to #{traceReceiver?.number} dest {Yards(thrown.passDestination - (traceReceiver?.trans.Position ?? thrown.passDestination)):0.0}y from rec, {Yards(thrown.passDestination - thrown.trans.Position):0.0}y long");
        }
        // Also runs in the frame that recorded the throw, so the closest approach is measured from
        // the start of the flight.
        if (active && traceReceiver is { } reaching && Korvel.AI.BallManager.instance is { } passing && passing.ballState is BallState.InAirPass)
        {
            // The ball's nearest pass by the receiver's catch zones (their axes run 0.35 either side of the zone's centre).
            var bp = passing.trans.Position;
            foreach (var zone in reaching.catchZones)
            {
                var c = zone.Position;
                // Nearest height on the zone's upright axis. For a centre at 1.5, a ball at 2.0 is
                // measured from 1.85, while one at 1.6 is measured from 1.6 and only the sideways
                // gap counts.
                float y = Math.Clamp(bp.Y, c.Y - 0.35f, c.Y + 0.35f);
                float gap = System.Numerics.Vector3.Distance(bp, c with { Y = y });
                // Keeps only the closest moment; the text is replaced together with the distance
                // so that the two describe the same frame.
                if (gap < traceZoneGap)
                {
                    traceZoneGap = gap;
                    var rp = reaching.trans.Position;
                    float flat = Yards(new System.Numerics.Vector3(bp.X - rp.X, 0f, bp.Z - rp.Z));
                    float toTarget = Yards(new System.Numerics.Vector3(reaching.target.X - rp.X, 0f, reaching.target.Z - rp.Z));
                    var dest = passing.passDestination;
                    float destBall = Yards(new System.Numerics.Vector3(dest.X - bp.X, 0f, dest.Z - bp.Z));
                    traceZoneAt = string.Create(inv, $"{match.playTimer} h{bp.Y:0.00} flat{flat:0.00}y toTarget{toTarget:0.00}y dest-ball{destBall:0.0}y destH{dest.Y:0.00} app {reaching.catchApproachType} clip {reaching.intendedCatchAnimation} fwd({reaching.trans.Forward.X:0.0},{reaching.trans.Forward.Z:0.0})");
                }
            }
        }
        // The flag limits this to the first frame in which the ball is seen deflected; later
        // frames would name whoever it flew past.
        if (active && traceReceiver is not null && !traceDeflectSeen && Korvel.AI.BallManager.instance is { } swatted && swatted.ballState is BallState.InAirDeflected)
        {
            // Who met the ball: the nearest defender as it turned.
            traceDeflectSeen = true;
            var bp = swatted.trans.Position;
            Korvel.AI.PlayerAI? who = null;
            float best = float.MaxValue;
            // Players of both sides are compared, so the one named may be on offence; the letter O
            // or D in the text tells which.
            foreach (var p in Korvel.Match.MatchSession.Current.Players.All)
            {
                // The player is lifted to the ball's height, so only the ground distance decides.
                // It stays in scene units, printed with "u", unlike the yards elsewhere in the
                // line.
                float d = System.Numerics.Vector3.Distance(p.trans.Position with { Y = bp.Y }, bp);
                if (d < best) { best = d; who = p; }
            }
            if (who is not null)
                traceThrow += string.Create(inv, $" deflect@{match.playTimer} by #{who.number} {(who.onOffense ? "O" : "D")} {who.playAssignment} {best:0.00}u h{bp.Y:0.00} going{(who.isGoingForThrownBall ? 1 : 0)} clip{who.CatchAnimationInt} body{(who.capCollider?.Enabled == true ? 1 : 0)}");
        }
        // A sample each 10 steps, 0.2 s. It keeps a marker of its own because both intervals meet
        // at multiples of 50, where a shared one could let the carrier's sample suppress this one.
        if (active && traceReceiver is { } flying && Korvel.AI.BallManager.instance is { } inAir && inAir.ballState is BallState.InAirPass
            && match.playTimer % 10 == 0 && match.playTimer != traceFlightStep)
        {
            traceFlightStep = match.playTimer;
            var rp = flying.trans.Position;
            var bp = inAir.trans.Position;
            traceThrow += string.Create(inv, $" <{match.playTimer}: rec ({rp.X:0.0},{rp.Z:0.0}) t ({flying.target.X:0.0},{flying.target.Z:0.0}) ball ({bp.X:0.0},{bp.Y:0.00},{bp.Z:0.0}) {flying.playAssignment} app {flying.catchApproachType} sp {flying.anim?.GetFloat(Korvel.AI.HashIDs.speedFloat):0.00} rg{(flying.reachedGoal ? 1 : 0)} ar{(flying.allowRotation ? 1 : 0)} ci{flying.CatchAnimationInt} fw({flying.trans.Forward.X:0.0},{flying.trans.Forward.Z:0.0})>");
        }
        // The whistle: the play was active before the tick and is not after it. The play's line is
        // put together from what the earlier frames stored.
        if (activeBefore && !active)
        {
            if (traceReceiver is { } r && Korvel.AI.BallManager.instance is { } b)
                traceThrow += string.Create(inv, $"; zone gap {traceZoneGap:0.00} at {traceZoneAt}; end rec {Yards(b.trans.Position - r.trans.Position):0.0}y from ball, defended {b.passWasDefended} dropped {b.passWasDropped}, tried {r.hasAttemptedCatch} drop {r.droppedPass} going {r.isGoingForThrownBall} catchAnim {r.anim?.GetInteger(Korvel.AI.HashIDs.catchAnimationInt)}");
            tracePlays++;
            // Where the play ended: the holder's place, else the ball's, else the starting line,
            // which makes the gain 0.
            var end = squads.ballHolderScript?.trans.Position.Z ?? match.Ball?.Position.Z ?? traceStartZ;
            // Signed by the offence's direction, so a loss is negative: from Z 20 yards to 13 with
            // a direction of -1 gives +7. A return by the defence is measured the same way, as
            // seen by the offence.
            float yards = (end - traceStartZ) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
            string carrier = squads.ballHolderScript is { } c ? $"#{c.number} {c.playerPosition}{(c.onOffense ? "" : " (D)")}" : "-";
            if (match.fumbleOccured && match.Stats is { } fumbleStats)
                carrier += string.Create(inv, $" fumble@{Korvel.PlayCalling.PlayManager.instance?.fumbleOccurredTimer} by roster {fumbleStats.PlayerIndex_Fumble}, recovered by roster {fumbleStats.PlayerIndex_FumbleRecovery}{(match.turnover ? " (lost)" : "")}");
            // The carrier's samples are added only for 20 yards or more either way, for a fumble,
            // or for a run that lost at least 2 yards; other plays stay on a short line.
            Console.WriteLine(string.Create(inv, $"play {tracePlays} {match.play.playType}/{match.play.playTypeSpecific} {yards:0.0} yds, {match.play.playEndType}, {match.playTimer} steps, q{TimeManager.GetQuarter()} snap@{traceClockAtSnap:0} ran{(traceClockRunningAtSnap ? 1 : 0)} pc@{traceClockAtPlayClockStart:0} allow@{traceClockAtAllow:0} pcAllow{tracePlayClockAtAllow} end@{TimeManager.GetGameClockTimer():0} {(TimeManager.IsGameClockRunning() ? "running" : "stopped")}, {carrier}{traceThrow}{(MathF.Abs(yards) >= 20 || match.fumbleOccured || (match.play.playType == Korvel.PlayModel.PlayType.Run && yards <= -2f) ? run.ToString() : "")}"));
        }
    }

    /// <summary>What the stuck play looks like: the play, the ball and every player's state, to find why it did not end.</summary>
    private static string StuckPlay()
    {
        var text = new System.Text.StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        // The player list below comes from the session, so it is still written when there is no
        // match manager.
        if (MatchManager.instance is { } match)
        {
            text.AppendLine(inv, $"  play {match.play.playType} {match.play.playTypeSpecific}, turnover {match.turnover}, timer {match.playTimer}");
            if (match.Ball is { } ball) text.AppendLine(inv, $"  ball {ball.State} at {ball.Position}, held {ball.IsHeld}");
        }
        foreach (var p in Korvel.Match.MatchSession.Current.Players.All)
        {
            var at = p.trans.Position;
            string state = p.anim is { } a ? a.GetCurrentAnimatorStateInfo(0).FullPathHash.ToString(inv) : "-";
            text.AppendLine(inv, $"  {(p.onOffense ? "O" : "D")}{p.indexInFormation,-2} #{p.number,-2} {p.playerPosition,-4} {p.playAssignment,-22} at ({at.X:0.0}, {at.Z:0.0}) target ({p.target.X:0.0}, {p.target.Z:0.0}) ball {p.hasBall} block {p.isEngagedInBlock}/{p.inBlockWith?.number} tackling {p.isTackling} tackled {p.isTackled} ground {p.isOnGround} anim {state}");
        }
        return text.ToString();
    }

    /// <summary>
    /// An unset variable, text that is no whole number, or one too large for an int gives the
    /// fallback. Range limits are left to the callers.
    /// </summary>
    private static int FromEnvironment(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;

    /// <summary>Plays one match and adds both teams' figures; a text saying why when it could not be played to the end.</summary>
    private static string? Play(string home, string away, int seed, Totals totals)
    {
        // A session of its own for each match, disposed on every way out of the method, including
        // the early returns.
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        // Silences the match runner so that its output does not mix with the tables.
        MatchRunner.Output = TextWriter.Null;
        // The match is set up through the same kind of flags as a command line, so the seed is
        // passed as culture-independent text.
        var flags = new List<string> { "--home", home, "--away", away, "--quarter-length", "15", "--seed", seed.ToString(CultureInfo.InvariantCulture) };
        if (!MatchFlags.TryTake(flags, out var error)) return error;
        SceneManager.LoadScene(GameScene.Name);
        int liveFrames = 0;
        // Ends when the application quits or the frame limit is reached; the check after the loop
        // tells a finished match from the rest.
        for (int frame = 0; frame < MatchFrames && !Application.IsQuitting; frame++)
        {
            // Set again before each tick, as the settings can be reached only once the match
            // manager exists. Without an override the match keeps its own value.
            if (acceleratedClockSetting is { } clock && MatchManager.instance?.gameSettings is { } settings) settings.AcceleratedClockValue = clock;
            // The state before the tick. Together with the state read after it, this tells a snap
            // (false, true) from a whistle (true, false) and from a frame wholly inside a play
            // (true, true).
            bool activeBefore = MatchManager.instance is not null && Game.IsPlayActive;
            bool secondHalf = activeBefore && TimeManager.GetQuarter() >= 3;
            bool waitingBefore = WaitingForSnap();
            // Trace parts: 1 and 2 plays of the first and second halves, 3 the wait for the snap; the marks lie
            // outside the bytes counted.
            int part = activeBefore ? (secondHalf ? 2 : 1) : waitingBefore ? 3 : 0;
            if (part != 0) AllocationPhase.Log.Begin(part);
            // Counts this thread's allocations only, so work done on other threads does not appear
            // in the figures. Nothing but the tick may stand between the two readings.
            long before = GC.GetAllocatedBytesForCurrentThread();
            GameLoop.Tick(Frame);
            long after = GC.GetAllocatedBytesForCurrentThread();
            bool active = MatchManager.instance is not null && Game.IsPlayActive;
            // Tells the log whether the state marked at Begin still held after the tick, by the
            // same test that decides below whether the frame's bytes are counted.
            if (part != 0) AllocationPhase.Log.End(activeBefore ? active : WaitingForSnap());
            // A play that ended in this tick with its timer at or past the limit was ended by the
            // last resort, not by a normal finish.
            if (activeBefore && !active && MatchManager.instance!.playTimer >= Korvel.PlayCalling.PlayersManager.LongestPlaySteps) totals.EndedByBackstop++;
            // Set after the tick, so it governs the next one: sampling starts with the tick after
            // the snap.
            if (allocations is not null) allocations.Counting = active;
            // Ticks in which a play starts or ends are left out, so their one-off allocations do
            // not raise the figure per step.
            if (activeBefore && active)
            {
                long bytes = after - before;
                totals.PlaySteps += GameLoop.FixedStepsLastFrame;
                totals.PlayBytes += bytes;
                if (secondHalf)
                {
                    totals.SteadySteps += GameLoop.FixedStepsLastFrame;
                    totals.SteadyBytes += bytes;
                }
            }
            // The wait must hold on both sides of the tick, which leaves out the tick that snaps
            // the ball.
            if (waitingBefore && WaitingForSnap())
            {
                totals.WaitSteps += GameLoop.FixedStepsLastFrame;
                totals.WaitBytes += after - before;
            }
            // Every observer gets the same pair of states after the tick, and reads the match as
            // that tick left it.
            breakdown.Observe(activeBefore, active);
            driveEnds.Observe(activeBefore, active);
            turnovers.Observe(activeBefore, active);
            tackles.Observe(activeBefore, active);
            reads.Observe(activeBefore, active);
            deepCoverage.Observe(activeBefore, active);
            coverage.Observe(activeBefore, active);
            longPlays.Observe(activeBefore, active);
            blocks.Observe(activeBefore, active);
            runs.Observe(activeBefore, active);
            movement.Observe(activeBefore, active);
            routes.Observe(activeBefore, active);
            scrambles.Observe(activeBefore, active);
            if (tracing) Trace(activeBefore, active);
            // Counts active frames in a row and starts again at 0 when no play is on. Going past
            // 3600 frames, 60 s of scene time, stops the match.
            liveFrames = active ? liveFrames + 1 : 0;
            if (liveFrames > StuckPlayFrames) return "a play did not end within a minute; the match was stopped\n" + StuckPlay();
        }
        // Only a match marked as over counts. One that quit early or used up its frames returns
        // here, before its scores are added to the totals.
        if (MatchManager.instance is not { gameIsOver: true } match) return "the match did not reach its end";
        Add(totals, match.Stats.userTeamStats, PersistentData.userTeamData);
        Add(totals, match.Stats.compTeamStats, PersistentData.compTeamData);
        totals.TeamPoints.Add(match.Stats.userTeamStats.score);
        totals.TeamPoints.Add(match.Stats.compTeamStats.score);
        // Winning margin without sign, one entry a match; a tie adds 0 and so counts as within 8
        // points.
        totals.Margins.Add(Math.Abs(match.Stats.userTeamStats.score - match.Stats.compTeamStats.score));
        totals.LastScore = $"{match.Stats.userTeamStats.score} - {match.Stats.compTeamStats.score}, {match.Stats.userTeamStats.TotalPlays + match.Stats.compTeamStats.TotalPlays} plays";
        return null;
    }

    /// <summary>
    /// False without a match manager; the pattern is tested first, so the Game state is not read in
    /// that case. The last condition keeps out the time after a whistle.
    /// </summary>
    private static bool WaitingForSnap() => MatchManager.instance is { allowSnap: true } && Game.IsPlayInactive && Game.PlayIsNotOver;

    /// <summary>
    /// Adds one team's game: score, sacks, penalties and plays from the team's statistics, the rest
    /// summed over its roster. Without a roster the game still counts in TeamGames, with zeros for
    /// the player figures.
    /// </summary>
    private static void Add(Totals t, TeamGameStats own, TeamData? team)
    {
        t.TeamGames++;
        t.Points += own.score;
        t.Sacks += own.sacks;
        t.Penalties += own.penalties;
        t.Plays += own.TotalPlays;
        int interceptions = 0;
        if (team?.MainRoster is { } roster)
        {
            for (int i = 0; i < roster.GetNumberOfPlayers(); i++)
            {
                // Empty roster places and players without statistics for this game are passed
                // over.
                if (roster.GetPlayer(i)?.CurrentGameStats is not { } s) continue;
                // A passing touchdown is counted through the passer alone, with no receiving
                // figure added, so each one counts once.
                t.Touchdowns += s.QBPassTDs + s.RushTDs + s.DefensiveTDs + s.KickReturnTDs + s.PuntReturnTDs;
                t.PassTouchdowns += s.QBPassTDs;
                t.RushTouchdowns += s.RushTDs;
                t.ReturnTouchdowns += s.KickReturnTDs + s.PuntReturnTDs;
                t.DefensiveTouchdowns += s.DefensiveTDs;
                t.Rushes += s.RushAttempts;
                t.RushYards += s.RushYards;
                t.Completions += s.QBCompletions;
                t.Attempts += s.QBAttempts;
                t.PassYards += s.QBPassYards;
                interceptions += s.QBInts;
                t.FieldGoalsMade += s.FGMade;
                t.FieldGoalsTried += s.FGAttempted;
            }
        }
        t.Interceptions += interceptions;
        // The team's turnovers less the interceptions its passers threw: 3 turnovers with 1
        // interception leave 2 fumbles lost. The floor of 0 keeps a team with more interceptions
        // than turnovers from lowering the sum.
        t.FumblesLost += Math.Max(0, own.turnovers - interceptions);
    }
}
