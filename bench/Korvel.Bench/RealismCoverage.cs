/*
 * Measures what defenders do on passes aimed at least 20 yards downfield. Observe drives it all
 * from the play's active flag before and after a step: the rise of the flag clears the state of
 * the last play, the steps up to the release record whom each zone defender has picked, and the
 * steps after it record reactions. OnRelease settles the receiver, his cover man and the box
 * defenders, and OnWhistle books the reactions once the outcome is known. The sums in box,
 * reactions and others run on over the plays until Print turns them into averages.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>
/// How zone and man defenders play throws aimed 20+ yards downfield: for the deep-zone defenders whose box holds the
/// receiver at the release, whom their search picked, since when, how often it switched, where their home spot and
/// coverage point lay against the receiver and the deepest receiver; and for every defender after the release, how
/// long his reaction delay was, when he broke on the ball and what he planned (clip, swat, wait or the tackle spot).
/// </summary>
internal sealed class RealismCoverage
{
    /// <summary>
    /// The order carries meaning: OnRelease lets the lower value win, and the value is also the
    /// index into reactions and into the names in Print.
    /// </summary>
    private enum Cover { Man, DeepZone, Zone, Nobody }

    /// <summary>
    /// Sums over defenders, so a throw that five defenders were told of adds five to Throws across
    /// the rows. Delay and Covering are averaged over Throws, but the planned kinds over Broke.
    /// Approaches is indexed by the number of the CatchApproachType, so a member numbered 11 or
    /// higher would need a longer array.
    /// </summary>
    private sealed class Reaction
    {
        public double Throws, Caught, Delay, Broke, BrokeSteps, Covering, Interception, Swat, Wait, NoClip, Late;
        public readonly double[] Approaches = new double[11];
    }

    /// <summary>
    /// Also counted per defender: a throw with two deep-zone defenders around the receiver adds two
    /// to Throws and, if caught, two to Caught.
    /// </summary>
    private sealed class Box
    {
        public double Throws, Caught, PickedHim, PickedDeeper, PickedShallower, PickedNobody, PickSteps, Switches, HomeDepth,
            HomeMoved, HomeBeyondDeepest, HomeBeyondHim, Depth, ReceiverDepth, PointDepth, PointToHim, Deeper, LookAheadIn;
    }

    /// <summary>
    /// One row for each Cover value, holding the cover man's reactions; the other defenders go to
    /// others.
    /// </summary>
    private readonly Reaction[] reactions = { new(), new(), new(), new() };
    private readonly Reaction others = new();
    private readonly Box box = new();
    /// <summary>
    /// For each zone defender of this play: the man he holds, the step he took him, his switches so
    /// far and his home spot when first seen.
    /// </summary>
    private readonly Dictionary<PlayerAI, (PlayerAI? pick, int since, int switches, Vector3 home)> zone = new();
    /// <summary>
    /// brokeAt is -1 until the defender first goes for the ball.
    /// </summary>
    private readonly Dictionary<PlayerAI, (float delay, int brokeAt, bool covering)> react = new();
    private readonly List<PlayerAI> boxMen = new();
    private bool released, deep, runSampled;
    private int releaseStep;
    private Cover cover;
    private PlayerAI? receiver, coverMan;
    private float snapBallOn;

    /// <summary>Run plays at step 90: defenders still holding a man from the set-up (their pace is left alone) and the others.</summary>
    private double runHolding, runHoldingPace, runOthers, runOthersPace;

    /// <summary>
    /// The direction factor makes downfield positive whichever way the offense plays: with a
    /// direction of -1, a spot 25 yards towards lower z gives -25 * -1 = 25.
    /// </summary>
    private static float Depth(float z, float ballOn) => (z - ballOn) / FieldManager.ONE_YARD * Game.OffensiveFieldDirection;

    public void Observe(bool activeBefore, bool active)
    {
        if (MatchManager.instance is not { } match) return;
        if (!activeBefore && active)
        {
            released = deep = runSampled = false;
            receiver = coverMan = null;
            zone.Clear();
            react.Clear();
            boxMen.Clear();
            snapBallOn = match.ballOn;
        }
        // Has to come before the return below, since active is already false on the step that ends
        // the play.
        if (activeBefore && !active) OnWhistle(match);
        if (!active || match.runningPat) return;
        // At or past 90 together with the flag takes one sample a play, even if step 90 itself
        // isn't observed.
        if (Game.IsRun && match.playTimer >= 90 && !runSampled)
        {
            runSampled = true;
            foreach (var p in MatchSession.Current.Players.All)
            {
                if (p.onOffense || p.isEngagedInBlock || p.isTackling) continue;
                if (p.coverageOn is not null) { runHolding++; runHoldingPace += p.playbackSpeed; }
                else { runOthers++; runOthersPace += p.playbackSpeed; }
            }
        }
        var ball = BallManager.instance;
        if (!released)
        {
            foreach (var p in MatchSession.Current.Players.All)
            {
                if (p.onOffense || p.playAssignment != PlayAssignment.ZoneCoverage) continue;
                // A defender seen for the first time starts with no pick, and the next line then
                // fills in the man he holds. Only leaving a man counts as a switch: nobody, A, B
                // makes one, and A, nobody, B also makes one.
                if (!zone.TryGetValue(p, out var z)) z = (null, match.playTimer, 0, p.homePos);
                if (p.coverageOn != z.pick) z = (p.coverageOn, match.playTimer, z.switches + (z.pick is null ? 0 : 1), z.home);
                zone[p] = z;
            }
            // Tested after the loop above, so OnRelease finds the picks as they stand on the
            // release step.
            if (match.play.ballWasThrown && ball is { ballState: BallState.InAirPass })
            {
                released = true;
                OnRelease(match, ball);
            }
            return;
        }
        if (!deep) return;
        foreach (var p in MatchSession.Current.Players.All)
        {
            if (p.onOffense) continue;
            // A defender enters on the first observed step after the release on which he is
            // notified. His delay and whether he covers the receiver are fixed then, so later
            // changes don't alter them.
            if (!react.TryGetValue(p, out var r))
            {
                if (!p.isNotifiedOfThrownBall) continue;
                r = (p.thrownBallReactionDelay, -1, p.coverageOn is not null && p.coverageOn == receiver);
            }
            // Only the first step of going for the ball is kept. The tuple is a copy, so it must
            // be stored again below.
            if (r.brokeAt < 0 && p.isGoingForThrownBall) r.brokeAt = match.playTimer;
            react[p] = r;
        }
    }

    private void OnRelease(MatchManager match, BallManager ball)
    {
        releaseStep = match.playTimer;
        deep = Depth(ball.passDestination.Z, snapBallOn) >= 20f;
        // Clearing deep for a ball thrown away, or one with no intended receiver, makes the later
        // steps and OnWhistle pass over the play.
        if (!deep || PlayersManager.instance is not { intendedReceiver: { } r, isThrowingBallAway: false }) { deep = false; return; }
        receiver = r;
        var at = r.trans.Position;
        cover = Cover.Nobody;
        coverMan = null;
        // Any comparison with NaN is false, so the loop asks for NaN outright to accept its first
        // receiver; with none found, no home spot counts as beyond the deepest.
        float best = float.MaxValue, deepest = float.NaN;
        for (int i = 6; i < 11; i++)
            if (Game.OffensivePlayers[i] is { } o && (float.IsNaN(deepest) || Depth(o.trans.Position.Z, snapBallOn) > deepest))
                deepest = Depth(o.trans.Position.Z, snapBallOn);
        foreach (var p in MatchSession.Current.Players.All)
        {
            if (p.onOffense) continue;
            if (p.playAssignment == PlayAssignment.ZoneCoverage && p.IsInDeepZoneCoverage && p.IsReceiverInDefendersZone(at)) boxMen.Add(p);
            if (p.coverageOn != r) continue;
            var kind = p.playAssignment == PlayAssignment.ManCoverage ? Cover.Man
                : p.playAssignment == PlayAssignment.ZoneCoverage ? (p.IsInDeepZoneCoverage ? Cover.DeepZone : Cover.Zone) : Cover.Nobody;
            float d = Vector3.Distance(p.trans.Position, at);
            // The kind outranks the distance, which only settles ties: a man defender six yards
            // off beats a deep-zone defender two yards off. A defender who holds the receiver
            // under some other assignment can still become coverMan while cover stays Nobody.
            if (kind < cover || (kind == cover && d < best))
            {
                cover = kind;
                coverMan = p;
                best = d;
            }
        }
        float rd = Depth(at.Z, snapBallOn);
        foreach (var p in boxMen)
        {
            box.Throws++;
            // An entry exists for each box defender, because Observe recorded the zone defenders
            // earlier in this same step.
            var z = zone.GetValueOrDefault(p);
            // A defender on another man is sorted by that man's depth, and equal depth counts as
            // deeper.
            if (p.coverageOn == r)
            {
                box.PickedHim++;
                box.PickSteps += match.playTimer - z.since;
            }
            else if (p.coverageOn is { } other) (Depth(other.trans.Position.Z, snapBallOn) >= rd ? ref box.PickedDeeper : ref box.PickedShallower) += 1;
            else box.PickedNobody++;
            box.Switches += z.switches;
            float home = Depth(p.homePos.Z, snapBallOn);
            box.HomeDepth += home;
            // Compares depth only, so a home spot shifted sideways doesn't count as moved. The
            // tenth of a yard absorbs rounding.
            if (MathF.Abs(home - Depth(z.home.Z, snapBallOn)) > 0.1f) box.HomeMoved++;
            if (home > deepest) box.HomeBeyondDeepest++;
            if (home > rd) box.HomeBeyondHim++;
            float pd = Depth(p.trans.Position.Z, snapBallOn);
            box.Depth += pd;
            box.ReceiverDepth += rd;
            if (pd > rd) box.Deeper++;
            // These two sums grow only for defenders who picked the receiver, so Print divides
            // them by PickedHim and not by Throws.
            if (p.coverageOn == r)
            {
                box.PointDepth += Depth(p.target.Z, snapBallOn) - rd;
                box.PointToHim += Vector2.Distance(new(p.target.X, p.target.Z), new(at.X, at.Z)) / FieldManager.ONE_YARD;
            }
            // Repeats the box test a step ahead of the receiver along his facing, to show whether
            // he was about to leave the box.
            if (p.IsReceiverInDefendersZone(at + r.trans.Forward)) box.LookAheadIn++;
        }
    }

    private void OnWhistle(MatchManager match)
    {
        if (!released || !deep || receiver is null || match.runningPat) return;
        // The intended receiver must hold the ball when the play ends, so a catch by a teammate
        // doesn't count.
        bool caught = match.play.playEndType != PlayEndType.Incomplete && !match.turnover && PlayersManager.instance?.ballHolderScript == receiver;
        // Throws rose by one for each box defender at the release, so Caught has to rise by the
        // same number.
        if (caught) box.Caught += boxMen.Count;
        foreach (var (p, r) in react)
        {
            // Only defenders who were notified are in react, so a cover man who never was adds
            // nothing to his row.
            var row = p == coverMan ? reactions[(int)cover] : others;
            row.Throws++;
            if (caught) row.Caught++;
            row.Delay += r.delay;
            if (r.covering) row.Covering++;
            // A defender who never went for the ball has no plan to sort, and skipping the rest
            // keeps Broke the right divisor for the plans.
            if (r.brokeAt < 0)
            {
                row.Late++;
                continue;
            }
            row.Broke++;
            row.BrokeSteps += r.brokeAt - releaseStep;
            // The plan is read as it stands at the whistle, not as it was when he broke.
            row.Approaches[(int)p.catchApproachType]++;
            // Waiting is tested first, so a waiting defender counts here even with a clip chosen.
            // One branch is taken each time, so the four counts add up to Broke.
            if (p.catchApproachType is CatchApproachType.WaitForBall or CatchApproachType.StandingStill) row.Wait++;
            else if (p.intendedCatchAnimation == CatchAnimation.None) row.NoClip++;
            else if (CatchClips.IsSwat(p.intendedCatchAnimation)) row.Swat++;
            else row.Interception++;
        }
    }

    public void Print(int teamGames)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"run plays at step 90: defenders still holding a man {runHolding / Math.Max(1, teamGames):0.0} a team a game at playback {runHoldingPace / Math.Max(1, runHolding):0.00}, the others at {runOthersPace / Math.Max(1, runOthers):0.00}"));
        Console.WriteLine("defenders on throws aimed 20+ yards downfield:");
        var b = box;
        // The floor of one turns an empty group into zeros instead of a division by zero.
        double n = Math.Max(1, b.Throws), picked = Math.Max(1, b.PickedHim);
        Console.WriteLine(string.Create(inv, $"  deep-zone defenders with the receiver in their box at the release {b.Throws / Math.Max(1, teamGames):0.00} a team a game (caught {100 * b.Caught / n:0}%): look-ahead in the box too {100 * b.LookAheadIn / n:0}%; picked him {100 * b.PickedHim / n:0}% (for {b.PickSteps / picked:0} steps), a deeper man {100 * b.PickedDeeper / n:0}%, a shallower {100 * b.PickedShallower / n:0}%, nobody {100 * b.PickedNobody / n:0}%; switches before the release {b.Switches / n:0.0}"));
        Console.WriteLine(string.Create(inv, $"    home {b.HomeDepth / n:0.0} y deep (moved {100 * b.HomeMoved / n:0}%, beyond the deepest receiver {100 * b.HomeBeyondDeepest / n:0}%, beyond him {100 * b.HomeBeyondHim / n:0}%); defender {b.Depth / n:0.0} y against his {b.ReceiverDepth / n:0.0} y, deeper {100 * b.Deeper / n:0}%; coverage point {b.PointDepth / picked:0.0} y deeper than him, {b.PointToHim / picked:0.0} y from him"));
        string[] names = { "man", "deep zone", "other zone", "nobody" };
        // Runs one past the array so that the last round prints others; the Nobody row is skipped.
        for (int i = 0; i <= reactions.Length; i++)
        {
            var w = i < reactions.Length ? reactions[i] : others;
            if (i == (int)Cover.Nobody) continue;
            double t = Math.Max(1, w.Throws), k = Math.Max(1, w.Broke);
            string name = i < reactions.Length ? "cover man " + names[i] : "others";
            // Each count keeps its index while sorting, because the index is what names the
            // approach.
            var top = w.Approaches.Select((c, a) => (c, a)).Where(x => x.c > 0).OrderByDescending(x => x.c).Take(3)
                .Select(x => string.Create(inv, $"{(CatchApproachType)x.a} {100 * x.c / k:0}%"));
            Console.WriteLine(string.Create(inv, $"  {name,-20} {w.Throws:0} (caught {100 * w.Caught / t:0}%): delay {w.Delay / t:0} frames, covering the target {100 * w.Covering / t:0}%, broke on the ball {100 * w.Broke / t:0}% after {w.BrokeSteps / k:0} steps; planned interception {100 * w.Interception / k:0}%, swat {100 * w.Swat / k:0}%, wait {100 * w.Wait / k:0}%, tackle spot {100 * w.NoClip / k:0}%; {string.Join(", ", top)}"));
        }
    }
}
