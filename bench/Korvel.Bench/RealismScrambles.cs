/*
 * Follows a pass play from snap to whistle and adds what the match objects show to running sums,
 * which Print turns into averages and shares. Observe expects the match's active flag from before
 * and after a step: the change to active clears the per-play state, active steps go to Watch, and
 * the change back goes to OnWhistle. Watch first notes the scramble call, then on a later step the
 * sideways target that picks the outward or the across tally. OnWhistle adds the play's ending to
 * that tally, so a scramble that never got a side counts among the calls but not in either tally.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>
/// The computer quarterback's scrambles: what set each one off (the scramble clock, pressed too long, nobody worth
/// a throw), where he stood and how near the rush was, which way he ran (towards his nearer sideline or across the
/// field; with the play's flip times the field direction +1 and -1), and how it ended: over the line, caught behind
/// it (by whom, how long after the call), a throw after all, out of bounds, a slide, and the yards it gained. A call
/// that comes while his throw or a tackle on him is already begun is counted apart: it changes nothing. Watched from outside the match.
/// </summary>
internal sealed class RealismScrambles
{
    /// <summary>
    /// State of the current play, cleared at the snap; outwardNow has meaning only once sideTaken
    /// is set.
    /// </summary>
    private bool watching, scrambling, sideTaken, outwardNow, thrown, tackleSeen, slid;
    private float snapBallOn;
    private int callStep;
    /// <summary>
    /// Signed sideways offset from the quarterback to the nearest unblocked defender at the call,
    /// or NaN when none was within 6 yards.
    /// </summary>
    private float nearestX;
    private double rushedCalls, towardsRusher;
    private PlayerAI? firstTackler;
    private readonly HashSet<PlayerAI> blockedThisPlay = new();

    /// <summary>
    /// Sums for one running direction. Crossed, CaughtBehind and Thrown exclude one another, and
    /// they need not add up to Scrambles because a run can also end out of bounds behind the line
    /// or in a turnover.
    /// </summary>
    private sealed class Tally
    {
        public double Scrambles, Crossed, YardsCrossed, CaughtBehind, CaughtSteps, Yards, Thrown;
    }

    private readonly Tally outward = new(), across = new();
    /// <summary>
    /// Totals over the whole bench run. The start figures are sums that Print divides by scrambles.
    /// </summary>
    private double scrambles, duringThrow, duringTackle, startSteps, startDepth, nearestAtStart, mirrored, mirroredOutward, thrownAway, outOfBounds, slides;
    private readonly Dictionary<string, double> triggers = new(), caughtBy = new(), tacklesBegun = new();
    private double tackleSteps, tacklesOnHolder;
    private readonly Dictionary<string, double> tacklesByTime = new();

    /// <summary>KORVEL_REALISM_TRACE=1 also prints each scramble every tenth step: the quarterback, his target and the nearest defenders.</summary>
    private static readonly bool tracing = Environment.GetEnvironmentVariable("KORVEL_REALISM_TRACE") == "1";

    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match || PlayersManager.instance is not { } squads) return;
        if (!activeBefore && active)
        {
            // Decided once at the snap; a play that fails this test is ignored until the next
            // snap.
            watching = Game.IsPassOrRPO && !match.runningPat;
            scrambling = sideTaken = thrown = tackleSeen = slid = false;
            firstTackler = null;
            blockedThisPlay.Clear();
            snapBallOn = match.ballOn;
            return;
        }
        if (!watching) return;
        if (active) Watch(match, squads);
        // The ending is read on the step where play stops, when Watch no longer runs, so the flags
        // hold what the last active step showed.
        if (activeBefore && !active && scrambling && sideTaken) OnWhistle(match, squads);
    }

    private void Watch(MatchManager match, PlayersManager squads)
    {
        // Blocks are gathered throughout the play, because a defender who has shed his block by
        // the time he tackles must still count as "after a block".
        foreach (var p in MatchSession.Current.Players.All)
            if (!p.onOffense && p.isEngagedInBlock) blockedThisPlay.Add(p);
        if (scrambling && match.play.ballWasThrown) thrown = true;
        // Keeps the first defender seen tackling after the call, even if another one finishes the
        // play.
        if (scrambling && firstTackler is null && MatchSession.Current.Players.Tackler is { onOffense: false } t) firstTackler = t;
        var qb = squads.ballHolderScript;
        // From here on the passer must still hold the ball; after a throw or a handoff to another
        // man the rest is skipped.
        if (qb is not { onOffense: true, indexInFormation: 5 }) return;
        int d = Game.OffensiveFieldDirection;
        // Runs before the scramble check below, so a tackle that begins on the same step as the
        // call is filed under "scrambling". tackleSeen limits it to one tackle a play.
        if (!tackleSeen && qb.isTackled && !match.play.ballWasThrown && !squads.throwStarted)
        {
            tackleSeen = true;
            int pressed = MatchSession.Current.Record.PasserStepsUnderPressure;
            float seconds = match.playTimer * MatchManager.StepSeconds;
            // The bucket pairs his state with the steps he has been under pressure: 10 steps give
            // "1-10", 11 give "11-40" and 41 give "41+".
            string when = $"{(squads.forceQBScramble ? "scrambling" : "in the pocket")} pressed {(pressed == 0 ? "0" : pressed <= 10 ? "1-10" : pressed <= 40 ? "11-40" : "41+")}";
            string at = seconds < 1.5f ? "before 1.5 s" : seconds < 2.5f ? "1.5-2.5 s" : seconds < 3.5f ? "2.5-3.5 s" : "3.5 s on";
            tacklesByTime[at] = tacklesByTime.GetValueOrDefault(at) + 1;
            tacklesBegun[when] = tacklesBegun.GetValueOrDefault(when) + 1;
            tackleSteps += match.playTimer;
            tacklesOnHolder++;
        }
        if (!scrambling && squads.forceQBScramble && !match.play.ballWasThrown)
        {
            scrambling = true;
            // The call came too late to matter. Dropping watching ends the play for this class, so
            // neither the scramble totals nor a tally see it; if both a tackle and a throw are
            // under way it counts as a tackle.
            if (squads.throwStarted || qb.isTackled)
            {
                if (qb.isTackled) duringTackle++;
                else duringThrow++;
                watching = false;
                return;
            }
            scrambles++;
            callStep = match.playTimer;
            startSteps += match.playTimer;
            // Positive when he stands behind the snap spot in either direction of play: 7 yards
            // back gives 7.
            startDepth += (snapBallOn - qb.trans.Position.Z) * d / FieldManager.ONE_YARD;
            // Blocked defenders count here too, and 30 yards is the ceiling, which is also the
            // value when nobody is nearer.
            float nearest = 30f;
            foreach (var p in MatchSession.Current.Players.All)
                if (!p.onOffense) nearest = MathF.Min(nearest, Flat(p.trans.Position - qb.trans.Position).Length() / FieldManager.ONE_YARD);
            nearestAtStart += nearest;
            // A second search, for unblocked men within 6 yards only. NaN has to be set first,
            // since it is how the side check later knows there was no such rusher.
            nearestX = float.NaN;
            float best = float.MaxValue;
            foreach (var p in MatchSession.Current.Players.All)
            {
                if (p.onOffense || p.isEngagedInBlock) continue;
                float gap = Flat(p.trans.Position - qb.trans.Position).Length();
                if (gap < best && gap < 6f * FieldManager.ONE_YARD) (best, nearestX) = (gap, p.trans.Position.X - qb.trans.Position.X);
            }
            // The tests run in order of precedence: a passer both pressed too long and past his
            // clock is filed as pressed, and "nobody to throw to" is what remains when neither
            // holds.
            string trigger = MatchSession.Current.Record.PasserStepsUnderPressure > PlayerAI.PressedStepsBeforeGivingUp ? "pressed too long"
                : match.playTimer > squads.scrambleThesholdForAIQB ? "the scramble clock" : "nobody to throw to";
            triggers[trigger] = triggers.GetValueOrDefault(trigger) + 1;
            // Leaves the side for a later step, so the target he had on the step of the call is
            // not taken for his scramble's direction.
            return;
        }
        if (scrambling && qb.isSliding) slid = true;
        if (tracing && scrambling && (match.playTimer - callStep) % 10 == 0) TraceStep(match, qb);
        // Waits until his target lies at least 0.05 units to one side of him; a target straight
        // ahead or behind tells nothing about the side.
        if (!scrambling || sideTaken || MathF.Abs(qb.target.X - qb.trans.Position.X) < 0.05f) return;
        // His first target after the call: out means towards his nearer sideline.
        sideTaken = true;
        // With x = 0 as the middle, the product is positive when he heads away from it. At x = -4
        // a target at -9 gives (-5) * (-4) = 20, outward; a target at 2 gives 6 * (-4) = -24,
        // across.
        outwardNow = (qb.target.X - qb.trans.Position.X) * qb.trans.Position.X > 0f;
        if (!float.IsNaN(nearestX))
        {
            rushedCalls++;
            // Equal signs mean that he runs to the side the rusher was on at the call, wherever
            // that rusher is now.
            if ((qb.target.X - qb.trans.Position.X) * nearestX > 0f) towardsRusher++;
        }
        (outwardNow ? outward : across).Scrambles++;
        if (MatchSession.Current.Record.Flip * d < 0)
        {
            mirrored++;
            if (outwardNow) mirroredOutward++;
        }
    }

    private void TraceStep(MatchManager match, PlayerAI qb)
    {
        var inv = CultureInfo.InvariantCulture;
        int d = Game.OffensiveFieldDirection;
        // Yards from the ball's spot at the snap, multiplied by the field direction so that a
        // positive second number is downfield whichever way the offense goes.
        string Rel(Vector3 v) => string.Create(inv, $"({(v.X - match.ballHashPosition) * d / FieldManager.ONE_YARD:0.0},{(v.Z - snapBallOn) * d / FieldManager.ONE_YARD:0.0})");
        var near = MatchSession.Current.Players.All.Where(p => !p.onOffense).OrderBy(p => Vector3.Distance(p.trans.Position, qb.trans.Position)).Take(3)
            .Select(p => $"{p.playAssignment}{(p.isEngagedInBlock ? "*" : "")}{Rel(p.trans.Position)}");
        Console.WriteLine($"    scramble step {match.playTimer} qb {Rel(qb.trans.Position)} target {Rel(qb.target)} sprint {qb.isSprinting} near {string.Join(" ", near)}");
    }

    private void OnWhistle(MatchManager match, PlayersManager squads)
    {
        if (tracing) Console.WriteLine($"    scramble ends {match.play.playEndType}");
        var tally = outwardNow ? outward : across;
        // A throw ends the account here: its yards belong to the pass, and Side takes these plays
        // out of the number of runs.
        if (thrown)
        {
            tally.Thrown++;
            if (squads.isThrowingBallAway) thrownAway++;
            return;
        }
        if (match.turnover) return;
        var end = match.play.playEndType;
        // Without a ball holder the ball's own position is used, and the line of scrimmage if
        // there is no ball either.
        float at = squads.ballHolderScript?.trans.Position.Z ?? match.Ball?.Position.Z ?? match.ballOn;
        float gained = (at - snapBallOn) * Game.OffensiveFieldDirection / FieldManager.ONE_YARD;
        tally.Yards += gained;
        // A gain of exactly 0 is not over the line, so a tackle there counts as caught behind it.
        if (gained > 0f)
        {
            tally.Crossed++;
            tally.YardsCrossed += gained;
        }
        else if (end == PlayEndType.Tackle)
        {
            tally.CaughtBehind++;
            tally.CaughtSteps += match.playTimer - callStep;
            string who = firstTackler is null ? "nobody seen" : $"{firstTackler.playAssignment}{(blockedThisPlay.Contains(firstTackler) ? " after a block" : " unblocked")}";
            caughtBy[who] = caughtBy.GetValueOrDefault(who) + 1;
        }
        if (end is PlayEndType.OOB or PlayEndType.OOB_In_Endzone) outOfBounds++;
        if (slid) slides++;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// The divisor is at least 1, so a count of zero prints 0 instead of NaN.
    /// </summary>
    private static double Of(double part, double whole) => part / Math.Max(1, whole);

    private static string Side(string name, Tally t)
    {
        // Percentages for crossing and being caught are shares of the actual runs: 20 scrambles
        // with 5 thrown leave 15.
        double ran = t.Scrambles - t.Thrown;
        return string.Create(CultureInfo.InvariantCulture,
            $"{name} {t.Scrambles:0}: thrown after all {100 * Of(t.Thrown, t.Scrambles):0}%, over the line {100 * Of(t.Crossed, ran):0}% of the runs for {Of(t.YardsCrossed, t.Crossed):0.0} yards, caught behind it {100 * Of(t.CaughtBehind, ran):0}% ({Of(t.CaughtSteps, t.CaughtBehind) * MatchManager.StepSeconds:0.00} s after the call), {Of(t.Yards, ran):0.0} yards a run");
    }

    public double PerTeamGame(int teamGames) => Of(scrambles, teamGames);

    public void Print(int teamGames)
    {
        var inv = CultureInfo.InvariantCulture;
        var all = new Tally
        {
            Scrambles = outward.Scrambles + across.Scrambles, Thrown = outward.Thrown + across.Thrown, Crossed = outward.Crossed + across.Crossed,
            YardsCrossed = outward.YardsCrossed + across.YardsCrossed, CaughtBehind = outward.CaughtBehind + across.CaughtBehind,
            CaughtSteps = outward.CaughtSteps + across.CaughtSteps, Yards = outward.Yards + across.Yards,
        };
        Console.WriteLine(string.Create(inv,
            $"  scrambles {Of(scrambles, teamGames):0.00} a team game (and {Of(duringThrow, teamGames):0.00} called while the throw was begun, {Of(duringTackle, teamGames):0.00} while a tackle on him was begun), set off by {string.Join(", ", triggers.OrderByDescending(t => t.Value).Select(t => $"{t.Key} {100 * Of(t.Value, scrambles):0}%"))}; begun {Of(startSteps, scrambles) * MatchManager.StepSeconds:0.00} s after the snap {Of(startDepth, scrambles):0.0} yards deep, nearest defender {Of(nearestAtStart, scrambles):0.0} yards"));
        // The +1 share comes by subtraction. With 40 scrambles, 25 of them outward, 18 mirrored
        // and 10 both, +1 is 15 of 22 (68%) and -1 is 10 of 18 (56%).
        Console.WriteLine(string.Create(inv,
            $"  scrambles towards his nearer sideline {100 * Of(outward.Scrambles, all.Scrambles):0}% (flip times field direction +1: {100 * Of(outward.Scrambles - mirroredOutward, all.Scrambles - mirrored):0}% of {all.Scrambles - mirrored:0}, -1: {100 * Of(mirroredOutward, mirrored):0}% of {mirrored:0}); with a free rusher within 6 yards {100 * Of(rushedCalls, all.Scrambles):0}%, running to his side {100 * Of(towardsRusher, rushedCalls):0}% of them; out of bounds {100 * Of(outOfBounds, all.Scrambles):0}%, slides {100 * Of(slides, all.Scrambles):0}%, thrown away {100 * Of(thrownAway, all.Scrambles):0}%"));
        Console.WriteLine($"  {Side("all", all)} (real about 6); {Side("towards the sideline", outward)}; {Side("across", across)}");
        Console.WriteLine(string.Create(inv, $"  tackles begun on the quarterback holding the ball behind the line, before a throw {Of(tacklesOnHolder, teamGames):0.00} a team game, {Of(tackleSteps, tacklesOnHolder) * MatchManager.StepSeconds:0.00} s after the snap: {string.Join(", ", tacklesBegun.OrderByDescending(t => t.Value).Select(t => $"{t.Key} {100 * Of(t.Value, tacklesOnHolder):0}%"))}; after the snap {string.Join(", ", tacklesByTime.OrderBy(t => t.Key).Select(t => $"{t.Key} {100 * Of(t.Value, tacklesOnHolder):0}%"))}"));
        Console.WriteLine($"  scramblers caught behind the line by {string.Join(", ", caughtBy.OrderByDescending(t => t.Value).Select(t => string.Create(inv, $"{t.Key} {100 * Of(t.Value, all.CaughtBehind):0}%")))}");
    }
}
