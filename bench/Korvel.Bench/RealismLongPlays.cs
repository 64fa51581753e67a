/*
 * Follows the ball carrier on run and pass plays and reports how the defenders around him stood
 * when a play went long. Observe calls OnSnap when a play starts, Step on each active step and
 * OnWhistle when it ends. Step picks the man to follow, counts tackle attempts, updates the
 * nearest approach through Closest and at intervals lets Sample tally the defenders close by.
 * These tallies belong to one play until OnWhistle adds them to the totals for all plays and,
 * after 40 yards or more, to those for long ones. Print turns the totals into averages, while the
 * optional trace is written out at the whistle.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>
/// Where the long plays come from: from the catch or the handoff on, every half second, the runner's path and pace and
/// every defender's state (assignment, aim against the runner, distance and closing speed, the pursuit point, his block,
/// a catch clip, the ground, a tackle, his turn to his target, his playback speed and speed value). Counts how the
/// defenders near the runner stand on gains of 40 yards and more, and KORVEL_REALISM_LONG_TRACE=1 prints the first
/// KORVEL_REALISM_LONG_TRACE_PLAYS (12) such plays and touchdowns from outside the 20. Watched from outside the match.
/// </summary>
internal sealed class RealismLongPlays
{
    private static readonly bool tracing = Environment.GetEnvironmentVariable("KORVEL_REALISM_LONG_TRACE") == "1";
    /// <summary>
    /// A missing or unreadable setting gives 12. Zero or a negative number parses and switches the
    /// printed plays off, because printed starts at 0.
    /// </summary>
    private static readonly int traceLimit =
        int.TryParse(Environment.GetEnvironmentVariable("KORVEL_REALISM_LONG_TRACE_PLAYS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 12;

    /// <summary>
    /// Steps between two samples as long as no tackle on the runner has held; Step shortens the gap
    /// afterwards.
    /// </summary>
    private const int SampleSteps = 25;

    private PlayType snapType;
    private float snapBallOn, startYardsToGoal;
    private PlayerAI? runner;
    private int startStep, nextSample, lastSampleStep, printed, attemptsOnRunner, heldOnRunner;
    private float startZ;
    private string firstAttempt = "";
    /// <summary>
    /// Together with lastTackler this identifies the attempt counted last, so one lasting many
    /// steps is counted once.
    /// </summary>
    private long lastTackleStep = -1;
    private PlayerAI? lastTackler;
    private Vector3 lastRunnerAt;
    private readonly StringBuilder trace = new();
    /// <summary>
    /// Distance and position of each defender at the previous sample, from which the next one gets
    /// closing speed and pace. Both are emptied when a new runner is followed, so his first sample
    /// has no speeds.
    /// </summary>
    private readonly Dictionary<PlayerAI, float> lastDistance = new();
    private readonly Dictionary<PlayerAI, Vector3> lastAt = new();
    /// <summary>
    /// The step at which a defender's present block began; the entry goes when he gets free.
    /// </summary>
    private readonly Dictionary<PlayerAI, int> blockSince = new();

    // Per-play tallies of the defenders within 10 yards of the runner, kept for the play's end.
    private readonly double[] playStates = new double[StateCount];
    private double playSamples, playRunnerSpeed, playFreeClosing, playFreeClosingCount, playNearestFree, playNearestCount;

    /// <summary>
    /// The values index playStates, longStates, allStates and StateNames, so a new state needs a
    /// name at the same place and a higher StateCount.
    /// </summary>
    private enum State { Blocked, Ground, Tackling, CatchClip, Strafing, FreeAhead, FreeBehind }

    private const int StateCount = 7;
    private static readonly string[] StateNames = { "blocked", "on the ground", "tackling", "in a catch clip", "shuffling", "free ahead of him", "free behind him" };

    /// <summary>
    /// Long plays on which nobody tried a tackle, by the nearest free defender: under 2 yards, 2 to
    /// 3, 3 to 5, and farther.
    /// </summary>
    private readonly double[] closestBuckets = new double[4];
    private readonly Dictionary<string, int> closestReasons = new();
    private readonly double[] longStates = new double[StateCount], allStates = new double[StateCount];
    /// <summary>
    /// Sums in the long and all groups are paired with their own counts. Closing speed and nearest
    /// distance have separate ones because not every sample yields a value for them.
    /// </summary>
    private double scrimmagePlays, longPlays, longUntouched, longTouchdowns, outsideTouchdowns, outsideUntouched, longSamples, allSamples,
        longRunnerSpeed, allRunnerSpeed, longFreeClosing, longFreeClosingCount, allFreeClosing, allFreeClosingCount, longNearestFree, longNearestCount,
        longPasses, longRuns, startPast, startPastCount, heldTouchdowns;

    private static int Direction => Game.OffensiveFieldDirection;

    /// <summary>
    /// Positive beyond the line of scrimmage and negative behind it, whichever way the offense is
    /// going. A handoff 4 yards deep gives -4.
    /// </summary>
    private float PastLine(float z) => (z - snapBallOn) / FieldManager.ONE_YARD * Direction;

    /// <summary>
    /// Ground distance in yards; height is dropped so that a leap or a fall doesn't change it.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z)) / FieldManager.ONE_YARD;

    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match) return;
        if (!activeBefore && active) OnSnap(match);
        // The or is part of the type pattern, so the conversion test applies to runs and passes
        // both. OnSnap comes first because this line reads the type it has just stored.
        bool scrimmage = snapType is PlayType.Run or PlayType.Pass && !match.runningPat;
        if (!scrimmage) return;
        if (active) Step(match);
        if (activeBefore && !active) OnWhistle(match);
    }

    private void OnSnap(MatchManager match)
    {
        snapType = match.play.playType;
        snapBallOn = match.ballOn;
        // Kept from the snap because the whistle asks whether a touchdown began outside the 20.
        startYardsToGoal = YardsToGoal(match.ballOn);
        runner = null;
        attemptsOnRunner = 0;
        firstAttempt = "";
        lastTackler = null;
        lastTackleStep = -1;
        trace.Clear();
        lastDistance.Clear();
        lastAt.Clear();
        blockSince.Clear();
        Array.Clear(playStates);
        playSamples = playRunnerSpeed = playFreeClosing = playFreeClosingCount = playNearestFree = playNearestCount = 0;
    }

    private void Step(MatchManager match)
    {
        // After a turnover the carrier is a defender, so following stops and the tallies stay as
        // they were.
        if (Game.IsTurnover) return;
        foreach (var p in MatchSession.Current.Players.All)
        {
            if (p.onOffense) continue;
            // Only the first step of a block is stored; overwriting it would lose the start that
            // the trace shows.
            if (p.isEngagedInBlock) { if (!blockSince.ContainsKey(p)) blockSince[p] = match.playTimer; }
            else blockSince.Remove(p);
        }
        var holder = PlayersManager.instance?.ballHolderScript;
        // The player at formation index 5 is never followed, so the play counts from the moment
        // someone else on the offense gets the ball. If it passes to yet another teammate,
        // following starts over with him and the earlier tallies are dropped.
        if (holder is { onOffense: true } && holder != runner && holder.indexInFormation != 5)
        {
            // The catch or the handoff: the man to follow from here.
            runner = holder;
            startStep = match.playTimer;
            // Makes the first sample fall on this very step, giving the later ones a position to
            // measure from.
            nextSample = startStep;
            startZ = holder.trans.Position.Z;
            attemptsOnRunner = heldOnRunner = 0;
            closest = float.MaxValue;
            closestWhy = closestWho = "";
            firstAttempt = "";
            trace.Clear();
            lastDistance.Clear();
            lastAt.Clear();
            Array.Clear(playStates);
            playSamples = playRunnerSpeed = playFreeClosing = playFreeClosingCount = playNearestFree = playNearestCount = 0;
            trace.Append(CultureInfo.InvariantCulture, $"  {(match.play.ballWasThrown ? "catch" : "handoff")} @{startStep} by #{holder.number} {holder.playerPosition} {PastLine(startZ):0.0} past the line, spd{holder.speedAttribute:0}\n");
        }
        // Skips the steps before anyone is followed and those on which the runner no longer holds
        // the ball.
        if (runner is null || holder != runner) return;
        // A new attempt is another tackler or a later start step by the same man. The same pair on
        // following steps is the attempt already counted.
        if (MatchSession.Current.Players.Tackler is { } tackler && (tackler != lastTackler || tackler.stepTackleStarted != lastTackleStep))
        {
            lastTackler = tackler;
            lastTackleStep = tackler.stepTackleStarted;
            // Whether the tackle holds is read once, on the step the attempt is first seen.
            if (MatchSession.Current.Record.TackleSucceeds) heldOnRunner++;
            if (attemptsOnRunner++ == 0) firstAttempt = string.Create(CultureInfo.InvariantCulture, $"#{tackler.number} @{match.playTimer}");
            if (tracing) trace.Append(CultureInfo.InvariantCulture, $"  tackle by #{tackler.number} @{match.playTimer} {tackler.tackleApproachAngle} holds{(MatchSession.Current.Record.TackleSucceeds ? 1 : 0)}\n");
        }
        // Runs ahead of the interval test, so the nearest approach is found step by step and can't
        // fall between two samples.
        Closest(match, holder);
        if (match.playTimer < nextSample) return;
        // Once a tackle has held, samples come every 5 steps to show closely how the runner goes
        // on.
        nextSample = match.playTimer + (heldOnRunner > 0 ? 5 : SampleSteps);
        Sample(match, holder);
    }

    private void Sample(MatchManager match, PlayerAI holder)
    {
        var inv = CultureInfo.InvariantCulture;
        var h = holder.trans.Position;
        // True only for the sample at the catch or handoff, when no earlier position of this
        // runner exists.
        bool first = lastAt.Count == 0 && match.playTimer == startStep;
        // Seconds since the last sample, at least one step so that the divisions hold. At a new
        // runner's first sample the value may reach back to an earlier play, which does no harm
        // since no speed is computed from it.
        float interval = MathF.Max(1, match.playTimer - lastSampleStep) * MatchManager.StepSeconds;
        lastSampleStep = match.playTimer;
        float speed = first ? 0f : Flat(h, lastRunnerAt) / interval;
        if (!first)
        {
            playRunnerSpeed += speed;
        }
        lastRunnerAt = h;
        var facing = holder.trans.Forward;
        if (tracing)
        {
            var t = holder.target;
            // Offsets and facings are multiplied by the direction, so a positive second number
            // points toward the attacked goal in both directions of play.
            trace.Append(inv, $"  [{match.playTimer}] runner #{holder.number} past{PastLine(h.Z):0.0} x{h.X / FieldManager.ONE_YARD:0.0} {speed:0.0}y/s fw({facing.X * Direction:0.0},{facing.Z * Direction:0.0}) tgt({(t.X - h.X) / FieldManager.ONE_YARD * Direction:0.0},{(t.Z - h.Z) / FieldManager.ONE_YARD * Direction:0.0}) pb{holder.playbackSpeed:0.00}/{holder.anim?.Speed:0.00} z{h.Z:0.00} onGround{(holder.isOnGround ? 1 : 0)} sv{holder.anim?.GetFloat(HashIDs.speedFloat):0.00}{(holder.isTackled ? " tackled" : "")}{(holder.currentTackleAnimation != TackleAnimation.None ? " clip" + (int)holder.currentTackleAnimation : "")} threat#{holder.FindPotentialTacklers()?.number}\n");
        }
        float nearestFree = float.MaxValue;
        foreach (var p in MatchSession.Current.Players.All)
        {
            if (p.onOffense) continue;
            var at = p.trans.Position;
            float d = Flat(at, h);
            // Positive when the defender gains on the runner: from 8 yards to 6 is 2 yards over
            // the interval. NaN stands for no earlier sample and is kept out of the sums below.
            // The old values must be read before the next lines replace them.
            float closing = lastDistance.TryGetValue(p, out float before) ? (before - d) / interval : float.NaN;
            float own = lastAt.TryGetValue(p, out var was) ? Flat(at, was) / interval : float.NaN;
            lastDistance[p] = d;
            lastAt[p] = at;
            float ahead = (at.Z - h.Z) / FieldManager.ONE_YARD * Direction;
            // Tallies reach out to 10 yards, the trace to 15, so a printed defender isn't
            // necessarily in the averages.
            if (d <= 10f)
            {
                var state = StateOf(p, ahead);
                playStates[(int)state]++;
                if (state is State.FreeAhead or State.FreeBehind)
                {
                    nearestFree = MathF.Min(nearestFree, d);
                    if (!float.IsNaN(closing))
                    {
                        playFreeClosing += closing;
                        playFreeClosingCount++;
                    }
                }
            }
            if (!tracing || d > 15f) continue;
            var tg = p.target;
            var toTarget = new Vector3(tg.X - at.X, 0f, tg.Z - at.Z);
            // Degrees between the way he faces and the way to his target. The length test avoids
            // normalizing a zero vector when he stands on it, and the clamp keeps rounding from
            // pushing the cosine past 1, where Acos gives NaN.
            float turn = toTarget.LengthSquared() > 1e-8f ? MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(toTarget), p.trans.Forward), -1f, 1f)) * 57.29578f : 0f;
            string pursuit = "";
            if (p.playAssignment == PlayAssignment.TackleBallCarrier)
            {
                var pp = p.GetPursuitAngleToBallCarrier();
                // Prints =pp when his target, put on the ground, lies within 0.05 units of the
                // pursuit point, and otherwise the point itself, to show whether he is running at
                // it.
                pursuit = Vector3.Distance(pp, tg with { Y = 0f }) < 0.05f ? " =pp" : string.Create(inv, $" pp({(pp.X - h.X) / FieldManager.ONE_YARD * Direction:0.0},{(pp.Z - h.Z) / FieldManager.ONE_YARD * Direction:0.0})");
            }
            string block = p.isEngagedInBlock ? string.Create(inv, $" blk#{p.inBlockWith?.number}@{blockSince.GetValueOrDefault(p)}") : "";
            trace.Append(inv, $"    #{p.number}{p.playerPosition} {Short(p.playAssignment)} at({(at.X - h.X) / FieldManager.ONE_YARD * Direction:0.0},{ahead:0.0}) d{d:0.0} c{closing:+0.0;-0.0} v{own:0.0} tgt({(tg.X - h.X) / FieldManager.ONE_YARD * Direction:0.0},{(tg.Z - h.Z) / FieldManager.ONE_YARD * Direction:0.0}){pursuit} turn{turn:0}{block}{(p.CatchAnimationInt != 0 ? " ca" + p.CatchAnimationInt : "")}{(p.isOnGround ? " gnd" : "")}{(p.isTackling ? " tkl" : "")}{(p.isStrafing ? " str" : "")}{(p.allowRotation ? "" : " norot")}{(p.reachedGoal ? " rg" : "")} pb{p.playbackSpeed:0.00}/{p.anim?.Speed:0.00} sv{p.anim?.GetFloat(HashIDs.speedFloat):0.00} spd{p.speedAttribute:0}\n");
        }
        playSamples++;
        // Samples with no free defender within 10 yards add nothing, so the average distance
        // covers only those that had one.
        if (nearestFree < float.MaxValue)
        {
            playNearestFree += nearestFree;
            playNearestCount++;
        }
    }

    // The nearest any defender not blocked, down or already tackling came to the runner, and what kept his tackle back then.
    private float closest = float.MaxValue;
    /// <summary>
    /// Describe the moment of the smallest distance, not the end of the play.
    /// </summary>
    private string closestWhy = "", closestWho = "";

    private void Closest(MatchManager match, PlayerAI holder)
    {
        foreach (var p in MatchSession.Current.Players.All)
        {
            // Leaves out men who couldn't start a tackle now or already have, so what remains is a
            // chance that was not taken.
            if (p.onOffense || p.isEngagedInBlock || p.isOnGround || p.isTackling) continue;
            float d = Flat(p.trans.Position, holder.trans.Position);
            // Only a strictly smaller distance replaces the record; on a tie the earlier moment
            // and its reason stay.
            if (d >= closest) continue;
            closest = d;
            closestWho = string.Create(CultureInfo.InvariantCulture, $"#{p.number} @{match.playTimer}");
            closestWhy = WhyNoTackle(match, p, holder);
        }
    }

    /// <summary>
    /// Returns the first condition that applies, so the order ranks the reasons: a sliding runner
    /// is named even if the pursuer is also between clips. If no test stops him the answer is none.
    /// </summary>
    private static string WhyNoTackle(MatchManager match, PlayerAI p, PlayerAI holder)
    {
        if (p.playAssignment != PlayAssignment.TackleBallCarrier) return "not pursuing (" + p.playAssignment + ")";
        if (holder.isSliding) return "runner sliding";
        if (holder.anim?.IsInTransition(0) == true) return "runner between clips";
        if (p.anim?.IsInTransition(0) == true) return "pursuer between clips";
        if (match.playTimer < 60) return "first 60 steps";
        if (p.CatchAnimationInt != 0) return "pursuer in a catch clip";
        if (holder.isTackled) return "runner already tackled";
        var d = Korvel.Engine.Core.MathUtil.NormalizedOrZero(holder.trans.Position - p.trans.Position);
        // The dot product is the cosine between his facing and the way to the runner; below -0.2
        // means more than about 101 degrees off, so a runner straight to his side still passes.
        if (Vector3.Dot(d, p.trans.Forward) < -0.2f) return "runner behind him";
        float a = Korvel.Engine.Core.MathUtil.SignedAngle(d, holder.trans.Forward, Vector3.UnitY);
        // The reach depends on the approach class and on whether the holder is in the
        // quarterback's idle, so the same distance can be near enough from one side and not from
        // another.
        float start = TackleRules.DistanceToBeginTackle(TackleRules.ClassifyApproach(a), holder.IsInQBIdle());
        float dist = Vector3.Distance(p.trans.Position, holder.trans.Position);
        if (dist >= start) return "not yet close enough";
        return p.CanDefenderSeeRunner() ? "none" : "no sight";
    }

    /// <summary>
    /// Gives each defender exactly one state, the first that fits. A blocked man who is also on the
    /// ground counts as blocked, and one level with the runner counts as behind.
    /// </summary>
    private static State StateOf(PlayerAI p, float ahead)
    {
        if (p.isEngagedInBlock) return State.Blocked;
        if (p.isTackling) return State.Tackling;
        if (p.isOnGround) return State.Ground;
        if (p.CatchAnimationInt != 0) return State.CatchClip;
        if (p.isStrafing) return State.Strafing;
        return ahead > 0f ? State.FreeAhead : State.FreeBehind;
    }

    private static string Short(PlayAssignment a) => a switch
    {
        PlayAssignment.TackleBallCarrier => "TBC",
        PlayAssignment.ManCoverage => "MAN",
        PlayAssignment.ZoneCoverage => "ZONE",
        PlayAssignment.Blitz => "BLZ",
        _ => a.ToString(),
    };

    /// <summary>
    /// Yards left to the goal the offense attacks: north goal minus z going north, z minus south
    /// goal going south.
    /// </summary>
    private static float YardsToGoal(float z) =>
        (Game.OffenseGoingNorth ? FieldManager.NORTH_GOAL_LINE - z : z - FieldManager.SOUTH_GOAL_LINE) / FieldManager.ONE_YARD;

    private void OnWhistle(MatchManager match)
    {
        var end = match.play.playEndType;
        // Neither has a gain to measure, so these plays also stay out of the total that long plays
        // are a share of.
        if (match.turnover || end == PlayEndType.Incomplete) return;
        scrimmagePlays++;
        var final = PlayersManager.instance?.ballHolderScript;
        float endZ = final?.trans.Position.Z ?? match.Ball?.Position.Z ?? match.ballOn;
        float gained = PastLine(endZ);
        bool touchdown = end == PlayEndType.Touchdown;
        // The tallies describe the end of the play only if the man followed still has the ball at
        // the whistle.
        bool followed = runner is not null && final == runner;
        // Means no tackle was begun on the runner since he got the ball, not that nobody came
        // near.
        bool untouched = followed && attemptsOnRunner == 0;
        // Added for each counted play, long ones included, so the figures for all plays contain
        // those for long plays.
        Add(allStates, ref allSamples, ref allRunnerSpeed, ref allFreeClosing, ref allFreeClosingCount);
        bool outside = touchdown && startYardsToGoal > 20f;
        if (outside)
        {
            outsideTouchdowns++;
            if (untouched) outsideUntouched++;
        }
        bool longPlay = gained >= 40f;
        if (longPlay)
        {
            longPlays++;
            if (touchdown) longTouchdowns++;
            if (untouched) longUntouched++;
            if (match.play.ballWasThrown) longPasses++;
            else longRuns++;
            if (followed)
            {
                startPast += PastLine(startZ);
                startPastCount++;
            }
            Add(longStates, ref longSamples, ref longRunnerSpeed, ref longFreeClosing, ref longFreeClosingCount);
            if (untouched)
            {
                int bucket = closest < 2f ? 0 : closest < 3f ? 1 : closest < 5f ? 2 : 3;
                closestBuckets[bucket]++;
                // Reasons are gathered for the two nearest buckets only; from 3 yards out,
                // distance itself explains the missing tackle.
                if (closest < 3f) closestReasons[closestWhy] = closestReasons.GetValueOrDefault(closestWhy) + 1;
            }
            longNearestFree += playNearestFree;
            longNearestCount += playNearestCount;
        }
        // A touchdown of any length qualifies if a tackle on the runner was judged to hold, and it
        // is traced even when the play is neither long nor from outside the 20.
        bool heldTouchdown = touchdown && heldOnRunner > 0;
        if (heldTouchdown) heldTouchdowns++;
        // The limit is shared by the three kinds of play. Without a followed runner the trace
        // wouldn't belong to the man who finished.
        if (!tracing || printed >= traceLimit || !(longPlay || outside || heldTouchdown) || !followed) return;
        printed++;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"long play {printed}: {snapType} {gained:0.0} yds from {startYardsToGoal:0} out, {end}, {match.playTimer} steps, tackles tried on the runner {attemptsOnRunner}{(attemptsOnRunner > 0 ? " first " + firstAttempt : "")}; nearest free defender {closest:0.0} yards ({closestWho}: {closestWhy})"));
        Console.Write(trace.ToString());
    }

    /// <summary>
    /// The totals come in by reference so that one routine can fill both the long group and the
    /// group for all plays.
    /// </summary>
    private void Add(double[] states, ref double samples, ref double runnerSpeed, ref double freeClosing, ref double freeClosingCount)
    {
        for (int i = 0; i < StateCount; i++) states[i] += playStates[i];
        samples += playSamples;
        runnerSpeed += playRunnerSpeed;
        freeClosing += playFreeClosing;
        freeClosingCount += playFreeClosingCount;
    }

    public void Print(int teamGames)
    {
        var inv = CultureInfo.InvariantCulture;
        double g = Math.Max(1, teamGames);
        // The floor of 1 makes an empty group print as 0 and leaves other counts unchanged.
        static double Of(double a, double b) => a / Math.Max(1, b);
        Console.WriteLine("where the long plays come from (per team per game unless said):");
        Console.WriteLine(string.Create(inv, $"  gains of 40+ {longPlays / g:0.00} ({100 * Of(longPlays, scrimmagePlays):0.0}% of completed scrimmage plays; passes {longPasses / g:0.00}, runs {longRuns / g:0.00}), of them touchdowns {longTouchdowns / g:0.00}, nobody started a tackle on the runner {longUntouched / g:0.00}; caught or handed off {Of(startPast, startPastCount):0.0} yards past the line"));
        Console.WriteLine(string.Create(inv, $"  touchdowns from outside the 20 {outsideTouchdowns / g:0.00}, untouched {outsideUntouched / g:0.00}; touchdowns after a tackle on the runner held {heldTouchdowns / g:0.00}"));
        // Average number of defenders in each state per sample, not a percentage: 30 blocked
        // tallies over 20 samples print as 1.50.
        string States(double[] s, double samples) => string.Join(", ", Enumerable.Range(0, StateCount).Select(i => string.Create(inv, $"{StateNames[i]} {Of(s[i], samples):0.00}")));
        Console.WriteLine(string.Create(inv, $"  defenders within 10 yards of the runner, each half second from the catch or handoff: on 40+ gains {States(longStates, longSamples)}; on all plays {States(allStates, allSamples)}"));
        Console.WriteLine(string.Create(inv, $"  40+ gains nobody started a tackle on, by the nearest any free defender came: under 2 yards {closestBuckets[0] / g:0.00}, 2-3 {closestBuckets[1] / g:0.00}, 3-5 {closestBuckets[2] / g:0.00}, farther {closestBuckets[3] / g:0.00}; within 3, what held the tackle back then: ")
            + string.Join(", ", closestReasons.OrderByDescending(e => e.Value).Select(e => string.Create(inv, $"{e.Key} {e.Value / g:0.00}"))));
        Console.WriteLine(string.Create(inv, $"  runner's pace on 40+ gains {Of(longRunnerSpeed, longSamples):0.0} yards/s (all plays {Of(allRunnerSpeed, allSamples):0.0}); free defenders within 10 yards close {Of(longFreeClosing, longFreeClosingCount):+0.0;-0.0} yards/s on 40+ gains (all plays {Of(allFreeClosing, allFreeClosingCount):+0.0;-0.0}); nearest free one within 10 yards {Of(longNearestFree, longNearestCount):0.0} yards off on 40+ gains"));
    }
}
