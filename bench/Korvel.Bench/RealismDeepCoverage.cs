/*
 * Compares the receiver and his cover on passes aimed 20 yards or more downfield, from the throw
 * to the ball coming down. Observe runs on each frame: it clears the play's state at the start,
 * keeps a speed estimate for each player, and calls OnRelease, OnArrival and OnWhistle as the ball
 * and the play move on. OnRelease sets cover, receiver and coverMan, and the two later methods use
 * them to add to the same row. It also gathers the scores of the receivers for shorter throws, and
 * Print averages both sets.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>
/// Where the separation on deep throws comes from: by the coverage on the receiver at the release (man, deep zone,
/// other zone, nobody), the covering defender's distance at the release and when the ball comes down, his depth
/// against the receiver's, both men's speeds over the last steps before the release, and whether the receiver was in
/// some zone defender's box. Watched from outside the match, one frame at a time.
/// </summary>
internal sealed class RealismDeepCoverage
{
    /// <summary>
    /// A lower value wins in OnRelease, and the value picks the row here and the name in Print, so
    /// the members can't be reordered alone.
    /// </summary>
    private enum Cover { Man, DeepZone, Zone, Nobody }

    /// <summary>
    /// Sums over throws, averaged in Print. The fields about the cover man grow only when there is
    /// one, which holds for each throw in the first three rows, because cover leaves Nobody only
    /// together with setting coverMan.
    /// </summary>
    private sealed class Row
    {
        public double Throws, Caught, Touchdowns, CoverAtRelease, NearestAtRelease, CoverAtArrival, NearestAtArrival, CoverDeeper,
            ReceiverSpeed, CoverSpeed, ReceiverPlayback, CoverPlayback, InSomeBox, ReceiverDepth, CoverDepth,
            CoverStrafing, CoverSpeedValue, CoverAngle, CoverAtGoal, CoverToTarget, CoverAnimatorSpeed, ReceiverAnimatorSpeed, ReleaseStep;
    }

    private readonly Row[] rows = { new(), new(), new(), new() };

    /// <summary>The last read's scores at each throw, by the receiver's depth then: under 10 yards, 10 to 20, 20 and more.</summary>
    private readonly double[] scoreSum = new double[3], scoreCount = new double[3], chosen = new double[3];
    /// <summary>
    /// The s1, s2 and s3 sums take receiverCurrentOpenness, receiverFutureOpenness and
    /// receiverFieldValue, and share scoreCount as their divisor.
    /// </summary>
    private readonly double[] s1Sum = new double[3], s2Sum = new double[3], s3Sum = new double[3], primaries = new double[3];
    /// <summary>
    /// Counts throws with an intended receiver, of whatever depth, so it is a larger base than the
    /// Throws of the rows.
    /// </summary>
    private double readThrows, spotDepthSum, chosenDepthSum;
    private readonly Dictionary<PlayerAI, Vector3> lastPosition = new();
    private readonly Dictionary<PlayerAI, float> speed = new();
    private bool throwSeen, arrivalSeen, deep;
    private Cover cover;
    private PlayerAI? receiver, coverMan;
    private float snapBallOn;

    /// <summary>KORVEL_REALISM_DEEP_TRACE=1 prints each deep throw: the receiver and his cover every 20 steps from the snap.</summary>
    private static readonly bool tracing = Environment.GetEnvironmentVariable("KORVEL_REALISM_DEEP_TRACE") == "1";
    private readonly System.Text.StringBuilder samples = new();
    /// <summary>
    /// The last step traced; it keeps a step from being written twice when several frames share one
    /// playTimer value.
    /// </summary>
    private int lastSample = -1;

    /// <summary>
    /// Distance over the ground only: x and z count, height doesn't.
    /// </summary>
    private static float Yards(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z)) / FieldManager.ONE_YARD;

    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match) return;
        if (!activeBefore && active)
        {
            throwSeen = arrivalSeen = deep = false;
            receiver = coverMan = null;
            snapBallOn = match.ballOn;
            lastPosition.Clear();
            speed.Clear();
            samples.Clear();
            lastSample = -1;
        }
        // Runs before the inactive return, as the frame that ends the play already has active
        // false.
        if (activeBefore && !active) OnWhistle(match);
        if (!active) return;
        foreach (var p in MatchSession.Current.Players.All)
        {
            // The first frame of a play only stores a position, so the estimate climbs from zero.
            // A steady 8 yards a second reads 1.6, then 1.6 * 0.8 + 1.6 = 2.88, then 3.9. The
            // factor 60 takes one call as a sixtieth of a second, so skipped or doubled calls
            // would distort it.
            var at = p.trans.Position;
            // Yards a second, smoothed over a few frames.
            if (lastPosition.TryGetValue(p, out var was))
                speed[p] = speed.GetValueOrDefault(p) * 0.8f + 0.2f * Yards(at, was) * 60f;
            // Must follow the speed step, or the distance to the previous position would come out
            // as zero.
            lastPosition[p] = at;
        }
        if (match.runningPat) return;
        if (tracing && !throwSeen && match.playTimer % 20 == 0 && match.playTimer != lastSample) Sample(match);
        var ball = BallManager.instance;
        // throwSeen lets only the first pass seen in the air through, so a play adds at most one
        // throw.
        if (!throwSeen && match.play.ballWasThrown && ball is { ballState: BallState.InAirPass })
        {
            throwSeen = true;
            OnRelease(match, ball);
        }
        // The ball has come down once its state is anything but a pass in the air, whether it was
        // caught or not.
        if (throwSeen && deep && !arrivalSeen && ball is not null && ball.ballState != BallState.InAirPass) OnArrival();
    }

    private void OnWhistle(MatchManager match)
    {
        if (!throwSeen || !deep || receiver is null || match.runningPat) return;
        // The play can end before a landing was observed. Measuring now gives the throw its
        // arrival distances, which Print averages over the throws counted at the release.
        if (!arrivalSeen) OnArrival();
        var row = rows[(int)cover];
        // Needs the ball in the intended receiver's hands at the end; a turnover or an
        // incompletion rules it out, and a touchdown counts only on top of a catch.
        bool caught = match.play.playEndType != PlayEndType.Incomplete && !match.turnover && PlayersManager.instance?.ballHolderScript == receiver;
        if (caught) row.Caught++;
        if (caught && match.play.playEndType == PlayEndType.Touchdown) row.Touchdowns++;
        // Printed at the whistle because only then are the result and the full set of samples
        // known.
        if (tracing)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"deep throw to #{receiver.number} ({cover}), {match.play.playEndType}{(caught ? " caught" : "")}:{samples}"));
    }

    private void OnRelease(MatchManager match, BallManager ball)
    {
        // These read figures are taken before the depth test, so short throws count as well, but
        // balls thrown away don't.
        if (PlayersManager.instance is { } squads && squads.intendedReceiver is { } target && !squads.isThrowingBallAway)
        {
            readThrows++;
            int d = Game.OffensiveFieldDirection;
            for (int i = 0; i < 5; i++)
            {
                // Slot i of the score arrays belongs to offensive player 6 + i, so the two must
                // stay in step.
                var runner = Game.OffensivePlayers[6 + i];
                int score = MatchSession.Current.Players.receiverScore[i];
                // A receiver scored at -1000 or lower is left out of the means, the counts and the
                // chosen shares alike.
                if (runner is null || score <= -1000) continue;
                float depth = (runner.trans.Position.Z - snapBallOn) / FieldManager.ONE_YARD * d;
                // The lower bound belongs to the deeper group: 9.9 yards falls in 0, 10 in 1 and
                // 20 in 2. A receiver behind the line has a negative depth and falls in 0.
                int bucket = depth < 10f ? 0 : depth < 20f ? 1 : 2;
                scoreSum[bucket] += score;
                scoreCount[bucket]++;
                s1Sum[bucket] += MatchSession.Current.Players.receiverCurrentOpenness[i];
                s2Sum[bucket] += MatchSession.Current.Players.receiverFutureOpenness[i];
                s3Sum[bucket] += MatchSession.Current.Players.receiverFieldValue[i];
                if (runner.indexInFormation == Game.PrimaryReceiverIndex) primaries[bucket]++;
                if (runner == target)
                {
                    chosen[bucket]++;
                    chosenDepthSum += depth;
                }
            }
            // Where the ball was aimed, beside the depth at which the receiver stood when it left;
            // the gap between the two averages in Print is how far he was led.
            spotDepthSum += (ball.passDestination.Z - snapBallOn) / FieldManager.ONE_YARD * d;
        }
        deep = (ball.passDestination.Z - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection >= 20f;
        // Without a receiver there is nothing to measure, and clearing deep keeps OnArrival and
        // OnWhistle from adding to a row.
        if (!deep || PlayersManager.instance?.intendedReceiver is not { } r) { deep = false; return; }
        receiver = r;
        var at = r.trans.Position;
        // The starting values also act as caps: nearest never reads above 100 yards.
        float nearest = 100f, coverDistance = 100f;
        bool inBox = false;
        cover = Cover.Nobody;
        coverMan = null;
        foreach (var p in MatchSession.Current.Players.All)
        {
            if (p.onOffense) continue;
            float d = Yards(p.trans.Position, at);
            nearest = MathF.Min(nearest, d);
            // Any zone defender counts, deep or not, and whether or not he has picked this
            // receiver.
            if (p.playAssignment == PlayAssignment.ZoneCoverage && p.IsReceiverInDefendersZone(at)) inBox = true;
            if (p.coverageOn != r) continue;
            var kind = p.playAssignment == PlayAssignment.ManCoverage ? Cover.Man
                : p.playAssignment == PlayAssignment.ZoneCoverage ? (p.IsInDeepZoneCoverage ? Cover.DeepZone : Cover.Zone) : Cover.Nobody;
            // Man beats deep zone, which beats another zone, and distance decides only within one
            // kind. With a man defender at 7 yards and a zone defender at 3, the row is man and
            // the distance kept is 7, while nearest is 3.
            if (kind < cover || (kind == cover && d < coverDistance))
            {
                cover = kind;
                coverMan = p;
                coverDistance = d;
            }
        }
        var row = rows[(int)cover];
        row.Throws++;
        row.NearestAtRelease += nearest;
        if (inBox) row.InSomeBox++;
        // Observe has already updated the speeds on this frame, so this is the estimate at the
        // release itself.
        row.ReceiverSpeed += speed.GetValueOrDefault(r);
        row.ReceiverPlayback += r.playbackSpeed;
        row.ReceiverAnimatorSpeed += r.animatorSpeed;
        row.ReleaseStep += match.playTimer;
        row.ReceiverDepth += (at.Z - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
        if (coverMan is { } c)
        {
            row.CoverAtRelease += coverDistance;
            row.CoverSpeed += speed.GetValueOrDefault(c);
            row.CoverPlayback += c.playbackSpeed;
            row.CoverDepth += (c.trans.Position.Z - snapBallOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
            // The direction turns the difference so that a positive value means the defender is
            // nearer the goal the offense attacks.
            if ((c.trans.Position.Z - at.Z) * Game.OffensiveFieldDirection > 0f) row.CoverDeeper++;
            if (c.isStrafing) row.CoverStrafing++;
            if (c.reachedGoal) row.CoverAtGoal++;
            row.CoverSpeedValue += c.anim?.GetFloat(HashIDs.speedFloat) ?? 0f;
            // The size alone is summed, so turns of -40 and 40 average 40 and don't cancel out.
            row.CoverAngle += MathF.Abs(c.angleParameter);
            row.CoverToTarget += Yards(c.trans.Position, c.target);
            row.CoverAnimatorSpeed += c.animatorSpeed;
        }
    }

    /// <summary>Every receiver on a route and whoever covers him: distance, depths from the ball, shuffle, speed.</summary>
    private void Sample(MatchManager match)
    {
        // Marked before writing, so that later frames on the same step are turned away in Observe.
        lastSample = match.playTimer;
        var inv = CultureInfo.InvariantCulture;
        samples.Append(inv, $"\n    {match.playTimer}:");
        int d = Game.OffensiveFieldDirection;
        foreach (var r in MatchSession.Current.Players.All)
        {
            if (!r.onOffense || r.playAssignment != PlayAssignment.PassRoute) continue;
            float rd = (r.trans.Position.Z - snapBallOn) / FieldManager.ONE_YARD * d;
            // The x, start and tx values are sideways yards from the ball's hash position and
            // aren't turned by the direction, while the depth and tz are, so they grow downfield.
            samples.Append(inv, $" #{r.number} {rd:0}y {speed.GetValueOrDefault(r):0.0}y/s pb{r.playbackSpeed:0.00} sf{r.anim?.GetFloat(HashIDs.speedFloat):0.0} eff{Efficiency(r):0.00}{(r.IsInLocomotion() ? "" : " !loco")} x{(r.trans.Position.X - match.ballHashPosition) / FieldManager.ONE_YARD:0} start{(r.playStartPosition.X - match.ballHashPosition) / FieldManager.ONE_YARD:0} tx{(r.target.X - match.ballHashPosition) / FieldManager.ONE_YARD:0} tz{(r.target.Z - snapBallOn) / FieldManager.ONE_YARD * d:0} {r.playRouteData?.GetRouteName()}");
            // The inner pass looks up the defenders by their coverageOn, so a receiver covered by
            // two shows both, and one covered by nobody shows none.
            foreach (var p in MatchSession.Current.Players.All)
            {
                if (p.onOffense || p.coverageOn != r) continue;
                float pd = (p.trans.Position.Z - snapBallOn) / FieldManager.ONE_YARD * d;
                string kind = p.playAssignment == PlayAssignment.ManCoverage ? "M" : p.IsInDeepZoneCoverage ? "DZ" : "Z";
                samples.Append(inv, $" [{kind}#{p.number} {Yards(p.trans.Position, r.trans.Position):0.0}y at {pd:0}y {speed.GetValueOrDefault(p):0.0}y/s pb{p.playbackSpeed:0.00}{(p.isStrafing ? " S" : "")} sf{p.anim?.GetFloat(HashIDs.speedFloat):0.0} eff{Efficiency(p):0.00}{(p.IsInLocomotion() ? "" : " !loco")} dir{p.directionParameter:0.0} tgt{Yards(p.trans.Position, p.target):0}y]");
            }
            samples.Append(';');
        }
    }

    /// <summary>Ground covered against what the playback speed and the speed value should give.</summary>
    private float Efficiency(PlayerAI p)
    {
        // The product is divided by a yard to give yards a second, the unit of the speed estimate.
        // An expected 8 against a measured 6 gives 0.75, meaning the player covers less ground
        // than his running clip should carry him.
        float expected = Korvel.Figures.FigureClips.RunSpeed * p.playbackSpeed * (p.anim?.GetFloat(HashIDs.speedFloat) ?? 0f) / FieldManager.ONE_YARD;
        // At 0.1 yards a second or less the ratio would blow up, so zero stands for "not expected
        // to move".
        return expected > 0.1f ? speed.GetValueOrDefault(p) / expected : 0f;
    }

    /// <summary>
    /// Measures from the receiver and cover man fixed at the release, so a change of coverage while
    /// the ball flies doesn't move the throw to another row. Called from Observe when the ball's
    /// state changes, or from OnWhistle if that wasn't seen.
    /// </summary>
    private void OnArrival()
    {
        arrivalSeen = true;
        if (receiver is not { } r) return;
        var at = r.trans.Position;
        float nearest = 100f;
        // The nearest defender is searched afresh and may be another man than at the release.
        foreach (var p in MatchSession.Current.Players.All)
            if (!p.onOffense) nearest = MathF.Min(nearest, Yards(p.trans.Position, at));
        var row = rows[(int)cover];
        row.NearestAtArrival += nearest;
        if (coverMan is { } c) row.CoverAtArrival += Yards(c.trans.Position, at);
    }

    public void Print(int teamGames)
    {
        var inv = CultureInfo.InvariantCulture;
        double perTeam = Math.Max(1, teamGames);
        // The base for the shares in the next two lines. Receivers a throw can add up to as much
        // as five over the three depths, while the chosen shares add up to 100% at most.
        double t = Math.Max(1, readThrows);
        Console.WriteLine(string.Create(inv, $"reads that threw: receiver's depth at the release {chosenDepthSum / t:0.0} y, the spot's {spotDepthSum / t:0.0} y; by depth under 10 / 10-20 / 20+ yards: mean score {scoreSum[0] / Math.Max(1, scoreCount[0]):0} / {scoreSum[1] / Math.Max(1, scoreCount[1]):0} / {scoreSum[2] / Math.Max(1, scoreCount[2]):0}, receivers a throw {scoreCount[0] / t:0.0} / {scoreCount[1] / t:0.0} / {scoreCount[2] / t:0.0}, chosen {100 * chosen[0] / t:0}% / {100 * chosen[1] / t:0}% / {100 * chosen[2] / t:0}%"));
        // Mean of the three parts for one depth group; the floor of one gives zeros for a group
        // that had no receivers.
        string Parts(int b) => string.Create(inv, $"{s1Sum[b] / Math.Max(1, scoreCount[b]):0}/{s2Sum[b] / Math.Max(1, scoreCount[b]):0}/{s3Sum[b] / Math.Max(1, scoreCount[b]):0}");
        Console.WriteLine(string.Create(inv, $"  their parts s1/s2/s3 by depth: {Parts(0)} | {Parts(1)} | {Parts(2)}; the primary receiver by depth {100 * primaries[0] / t:0}% / {100 * primaries[1] / t:0}% / {100 * primaries[2] / t:0}%"));
        Console.WriteLine("deep throws (aimed 20+ yards downfield) by the coverage on the receiver at the release:");
        string[] names = { "man", "deep zone", "other zone", "nobody" };
        for (int i = 0; i < rows.Length; i++)
        {
            var w = rows[i];
            // The Nobody row prints no cover man figures, so its divisor is just a harmless one.
            // Elsewhere each throw had a cover man, and the number of throws serves for both.
            double n = Math.Max(1, w.Throws), covered = i == (int)Cover.Nobody ? 1 : n;
            string head = string.Create(inv, $"  {names[i],-10} {w.Throws / perTeam:0.00} a team a game, caught {100 * w.Caught / n:0}%, touchdowns {100 * w.Touchdowns / n:0}%; nearest defender {w.NearestAtRelease / n:0.0} y at the release, {w.NearestAtArrival / n:0.0} y when the ball came; ");
            // The cover man's sums use covered and the receiver's use n, which are equal wherever
            // this text is printed.
            string man = i == (int)Cover.Nobody ? "" : string.Create(inv, $"cover man {w.CoverAtRelease / covered:0.0} y then {w.CoverAtArrival / covered:0.0} y, deeper than him {100 * w.CoverDeeper / covered:0}%, depth {w.CoverDepth / covered:0.0} y against the receiver's {w.ReceiverDepth / n:0.0} y, speed {w.CoverSpeed / covered:0.0} y/s (playback {w.CoverPlayback / covered:0.00}) against {w.ReceiverSpeed / n:0.0} y/s ({w.ReceiverPlayback / n:0.00}); ");
            Console.WriteLine(head + man + string.Create(inv, $"receiver in a zone box {100 * w.InSomeBox / n:0}%, release at step {w.ReleaseStep / n:0}"));
            if (i != (int)Cover.Nobody)
                Console.WriteLine(string.Create(inv, $"             cover man strafing {100 * w.CoverStrafing / covered:0}%, at his goal {100 * w.CoverAtGoal / covered:0}%, speed value {w.CoverSpeedValue / covered:0.00}, turn {w.CoverAngle / covered:0} degrees, {w.CoverToTarget / covered:0.0} y from his target, base speed {w.CoverAnimatorSpeed / covered:0.00} against {w.ReceiverAnimatorSpeed / n:0.00}"));
        }
    }
}
