/*
 * Decides what the quarterback does with the ball on a pass and works out where and how he throws
 * it. RunPocket drives one step: it reads the receivers through FindOpenReceiver, moves him off a
 * rusher, and in the end has him scramble or throw the ball away. A read scores receivers at the
 * spot GetPassLocation gives, then leaves the choice in SquadLinks (intendedReceiver,
 * compReceiver, isThrowingBallAway) before calling BeginQBThrow, so those must be set first.
 * FindAndSetQBThrowAnimation picks the clip and starts the turn from the ball's passDestination.
 * Misses and scramble rolls draw from MatchRandom.Stream, so the number and order of calls shape
 * later draws.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    /// <summary>
    /// Change it through SetThrowAnimation so that it stays in step with the animator's integer. It
    /// keeps the last clip chosen until another one replaces it.
    /// </summary>
    public ThrowAnimation throwAnimation;

    /// <summary>The receiver is stopped in a hitch and turning back to the quarterback.</summary>
    public bool isInHitchPivot, isInNinetyDegreePivot;

    /// <summary>
    /// In world units, since it is compared with a plain Vector3 distance; a defender exactly 6
    /// yards away still counts.
    /// </summary>
    private const float pressureRadius = 6f * FieldManager.ONE_YARD;

    /// <summary>Steps with a free rusher within 6 yards after which he stops reading and scrambles or throws it away.</summary>
    public const int PressedStepsBeforeGivingUp = 40;

    // ---- the pocket ----

    /// <summary>One pocket step: read, and once pressed from step 71 on, step away from the rusher; pressed long enough, scramble or throw it away.</summary>
    public void RunPocket()
    {
        // A quarterback being brought down begins no throw.
        if (SquadLinks.throwStarted || isTackled) return;
        // He throws from the end of his drop, his feet set; only a rush on him (below) lets it go sooner.
        if (!IsInDrop()) FindOpenReceiver(false, false);
        // The out position is only meaningful when this is true; the test below returns before
        // rusher is used otherwise.
        bool rushed = TryFindPassRusher(out var rusher);
        // Up to step 70, or with no rusher near, he holds his ground by aiming at his own
        // position. PasserStepsUnderPressure is left as it is here, so pressed steps add up across
        // gaps instead of having to come in a row.
        if (SquadLinks.PlayStep <= 70 || !rushed)
        {
            target = trans.Position;
            return;
        }
        // One yard sideways, to the side the rusher is not on. Depth depends on where he stands:
        // between the tackles he gives half a yard, more than 7.5 units from the middle of the
        // field he gains a yard and a half, and in between he only moves across. The aim is
        // rebuilt from his current position on each pressed step, so it keeps moving ahead of him.
        float side = FieldManager.MoreRightOf(rusher.X, trans.Position.X) ? FieldManager.ONE_YARD_LEFT : FieldManager.ONE_YARD_RIGHT;
        float k = IsQBBetweenTackles() ? -0.5f : MathF.Abs(trans.Position.X) > 7.5f ? 1.5f : 0f;
        target = trans.Position + new Vector3(side, 0f, k * FieldManager.ONE_YARD_FORWARD);
        reachedGoal = false;

        record.PasserStepsUnderPressure++;
        // The read at the top of this same step may already have begun the throw, and a second
        // decision must not follow it.
        if (SquadLinks.throwStarted) return;
        if (record.PasserStepsUnderPressure <= PressedStepsBeforeGivingUp)
        {
            // Pressed steps 1 to 10 only move him; from 11 to 40 he also reads with the danger
            // flag, which is passed on to the bar a receiver has to clear.
            if (record.PasserStepsUnderPressure >= 11) FindOpenReceiver(true, false);
            return;
        }
        bool mustGain = Session.Match!.Down == 4 || Session.View.IsRunningPAT;
        // The roll is repeated on each pressed step after the 40th. FindOpenReceiver does nothing
        // on an odd step, so a failed roll there throws nothing away and the next pressed step
        // rolls again.
        if (PassReads.ScrambleRoll(MatchRandom.Stream.Range(0, 100), speedAttribute, mustGain)) TellQBToScramble();
        else FindOpenReceiver(true, true);
    }

    /// <summary>
    /// One read on an even step from step 35: the best open receiver gets the ball once his score clears the falling
    /// bar. With nobody open at all the ball is never thrown at a blocker: it goes away under a rush, else he runs.
    /// </summary>
    public void FindOpenReceiver(bool imminentDanger, bool forceThrowBallAway)
    {
        int step = SquadLinks.PlayStep;
        // Step 35 is odd and is turned away too, so the first real read comes on step 36.
        if (step < 35 || step % 2 == 1 || SquadLinks.throwStarted) return;
        var receiverScore = fieldPlayers.receiverScore;
        var offense = SquadLinks.OffensivePlayers;
        // The five eligible men sit at formation indexes 6 to 10 and map to score slots 0 to 4. An
        // empty place is written as NotARead so that no score from an earlier read stays in the
        // shared array.
        for (int i = 0; i < 5; i++) receiverScore[i] = offense[6 + i] is { } r ? GetReceiverOpenessScore(r) : PassReads.NotARead;
        int best = PassReads.Best(receiverScore);
        int bestScore = best < 0 ? 0 : receiverScore[best];
        int bar = PassReads.ReadBar(step, Session.View.IsRPO, imminentDanger);
        // With nobody worth a throw the score counts as 0, so an unforced read only gets past this
        // line once the bar has come down to 0 or below.
        if (bestScore < bar && !forceThrowBallAway) return;

        if (best < 0 && !forceThrowBallAway)
        {
            // Still holding for the handoff on an option: the read just passes.
            if (Session.View.IsRun || SquadLinks.OffensiveQB is not { } qb) return;
            // Nobody is open: with no free rusher near he runs, otherwise the read turns into a
            // throw-away.
            if (!qb.TryFindPassRusher(out _))
            {
                TellQBToScramble();
                return;
            }
            forceThrowBallAway = true;
        }
        // The force flag wins even when a receiver has cleared the bar: the ball still goes away
        // and no receiver is intended.
        if (forceThrowBallAway)
        {
            SquadLinks.isThrowingBallAway = true;
            SquadLinks.intendedReceiver = null;
            Debug.Log("--------------------------------QB Is Throwing The Ball Away!");
        }
        else SquadLinks.intendedReceiver = offense[6 + best];
        // Best slot 2 gives formation index 8. With no best receiver it falls back to 6, so the
        // index stays valid on a throw-away as well.
        SquadLinks.compReceiver = 6 + Math.Max(best, 0);
        SquadLinks.BeginQBThrow(false);
    }

    /// <summary>How open a receiver is for a throw now, weighed for the down; -1000 for anyone not worth a throw.</summary>
    public static int GetReceiverOpenessScore(PlayerAI receiver)
    {
        // Men kept in to block or on any other assignment are ruled out before anything is
        // measured. The early returns also leave this receiver's stored openness values as the
        // last full read set them.
        if (receiver.playAssignment != PlayAssignment.PassRoute) return PassReads.NotARead;
        int step = SquadLinks.PlayStep;
        var match = receiver.Session.View;
        bool rpo = match.IsRPO;
        // Despite its name, this is true while the receiver is still more than about 1.5 yards
        // behind BallOn. He is then ignored until step 100 (50 on an RPO), and after that whenever
        // the pass would be shorter than 5 yards.
        bool near = FieldManager.FurtherDownfield(BallOn, receiver.trans.Position.Z + 1.5f * FieldManager.ONE_YARD_FORWARD);
        if (near && step < (rpo ? 50 : 100)) return PassReads.NotARead;
        var qb = SquadLinks.OffensiveQB;
        if (qb is null) return PassReads.NotARead;
        // On its ordinary path this spot already includes a random miss, so the same receiver can
        // score differently from one read to the next, and each such read uses up numbers from the
        // match's random stream. Passing false keeps the read from freeing the receiver's
        // rotation.
        var spot = GetPassLocation(receiver, false);
        float passYards = FieldManager.ConvertDistanceToYards(Vector3.Distance(qb.trans.Position, spot));
        if (near && passYards < 5f) return PassReads.NotARead;
        bool primary = receiver.indexInFormation == match.PrimaryReceiverIndex;
        var (s1, s2) = SeparationParts(receiver, spot, passYards, near);
        var situation = ReadSituationNow(match);
        int s3 = SituationValue(match, situation, receiver, spot);
        int slot = receiver.indexInFormation - 6;
        if (slot is >= 0 and < 5)
        {
            var read = receiver.fieldPlayers;
            read.receiverCurrentOpenness[slot] = s1;
            read.receiverFutureOpenness[slot] = s2;
            read.receiverFieldValue[slot] = s3;
        }
        // The order is receiver separation, field value, then spot separation. All three are ints,
        // so swapping two of them would still compile.
        return PassReads.Score(situation, s1, s3, s2, primary);
    }

    /// <summary>
    /// The read's separation parts for a throw of <paramref name="passYards"/> to <paramref name="spot"/>: how clear of
    /// the covering defenders the receiver is, and how clear the spot is of those free to reach it.
    /// </summary>
    public static (int Receiver, int Spot) SeparationParts(PlayerAI receiver, Vector3 spot, float passYards, bool near)
    {
        // Penalties add up over the covering defenders, while the nearest distances keep only the
        // smallest. The 100 yards they start from stand for nobody being close.
        int receiverPenalties = 0, spotPenalties = 0;
        float nearestToReceiver = 100f, nearestToSpot = 100f;
        foreach (var d in SquadLinks.DefensivePlayers)
        {
            // Only men in man or zone coverage count; a rusher does not make a receiver look
            // covered.
            if (d is null || d.playAssignment is not (PlayAssignment.ManCoverage or PlayAssignment.ZoneCoverage)) continue;
            var fromReceiver = d.trans.Position - receiver.trans.Position;
            float apart = FieldManager.ConvertDistanceToYards(fromReceiver.Length()), y = apart;
            // A defender behind the receiver's back counts as 20 percent further off: 5 yards is
            // treated as 6.
            if (Vector3.Dot(fromReceiver, receiver.trans.Forward) < -0.25f) y *= 1.2f;
            receiverPenalties += PassReads.ReceiverPenalty(y);
            nearestToReceiver = MathF.Min(nearestToReceiver, y);

            float z = FieldManager.ConvertDistanceToYards(Vector3.Distance(d.trans.Position, spot));
            // A man covering someone else adds no penalty at the spot, yet he still counts towards
            // the nearest distance below.
            if (d.coverageOn is null || d.coverageOn == receiver) spotPenalties += PassReads.SpotPenalty(z);
            nearestToSpot = MathF.Min(nearestToSpot, z);
        }
        if (DriftingToNearSideline(receiver)) spotPenalties += PassReads.SidelinePenalty;
        return (PassReads.ReceiverSeparation(receiverPenalties, nearestToReceiver, passYards, near),
            PassReads.SpotSeparation(spotPenalties, nearestToSpot, passYards, near));
    }

    private static bool DriftingToNearSideline(PlayerAI receiver)
    {
        float x = receiver.trans.Position.X;
        // More than 11 yards from the sideline his heading does not matter. Closer in, he must
        // face within 60 degrees of straight towards it, which is what a dot product above 0.5
        // between unit vectors means.
        if (FieldManager.ConvertDistanceToYards(FieldManager.OUT_OF_BOUNDS - MathF.Abs(x)) > 11) return false;
        var towards = new Vector3(receiver.FieldDirection * (FieldManager.IsOnLeftSideOfField(x) ? -1f : 1f), 0f, 0f);
        return Vector3.Dot(receiver.trans.Forward, towards) > 0.5f;
    }

    private static ReadSituation ReadSituationNow(MatchView match)
    {
        // The order of the tests decides overlaps: an RPO on fourth down is still rated as an RPO,
        // and fourth down in hurry-up mode as a fourth down.
        if (match.IsRPO) return ReadSituation.RunPassOption;
        int down = MatchManager.instance!.Down;
        if (down == 4 || match.IsRunningPAT) return ReadSituation.FourthDownOrConversion;
        if (down == 3 || match.IsOffenseInHurryUpMode) return ReadSituation.ThirdDownOrHurryUp;
        return ReadSituation.Normal;
    }

    private static int SituationValue(MatchView view, ReadSituation situation, PlayerAI receiver, Vector3 spot)
    {
        var match = MatchManager.instance!;
        float toGain = match.firstDown;
        // Near the end zone the line to gain would lie past the goal line, so the goal line takes
        // its place.
        if (FieldManager.FurtherDownfield(toGain, FieldManager.OFFENSIVE_GOAL_LINE)) toGain = FieldManager.OFFENSIVE_GOAL_LINE;
        float start = match.savedLineOfScrim, beyond = toGain + FieldManager.ONE_YARD_FORWARD;
        int down = match.Down;
        // Down 4 is tested again because an RPO on fourth down arrives here as RunPassOption. The
        // spot has to be strictly past the point one yard beyond the line to gain; landing exactly
        // on it does not count.
        if (situation == ReadSituation.FourthDownOrConversion || down == 4)
            return PassReads.FourthDownValue(FieldManager.FurtherDownfield(spot.Z, beyond) && spot.Z != beyond);
        if (down == 3 || view.IsOffenseInHurryUpMode)
        {
            // The value is the share of the way to that point. With 10 yards to gain the span is
            // 11 yards, so a spot 5.5 yards past the start gives 0.5. A span of almost nothing
            // gives 1 and avoids dividing by zero.
            float span = beyond - start;
            return PassReads.ThirdDownValue(MathF.Abs(span) < 1e-5f ? 1f : MathF.Abs((spot.Z - start) / span));
        }
        // Depth is taken from where the receiver is now, not from the spot the ball is aimed at.
        return PassReads.DepthValue(MathF.Abs(receiver.trans.Position.Z - start) * FieldManager.ONE_UNIT_PER_YARD);
    }

    // ---- where the ball goes ----

    private static bool IsRunningRoute(PlayerAI receiver, RouteData? route) =>
        route is not null && receiver.playRouteData is { } own && own.Equals(route);

    /// <summary>
    /// Routes are matched by RouteData.Equals against playRouteData, and the answer is false while
    /// Plays.self is null. The fade and smoke-screen tests below work the same way.
    /// </summary>
    public bool IsRunningBubbleScreen() =>
        Plays.self is { } p && (IsRunningRoute(this, p.Rec_BubbleScreen) || IsRunningRoute(this, p.Rec_BubbleScreenFromSlot));

    public bool IsRunningFade() => Plays.self is { } p && IsRunningRoute(this, p.Rec_Fade);

    public bool IsRunningWRSmokeScreen() =>
        Plays.self is { } p && (IsRunningRoute(this, p.Rec_SmokeScreen) || IsRunningRoute(this, p.Rec_SmokeScreenFromSlot));

    /// <summary>
    /// Without an animator this gives 0, so the callers here treat such a player as neither moving
    /// nor turning.
    /// </summary>
    private float AnimatorFloat(int id) => anim?.GetFloat(id) ?? 0f;

    /// <summary>Where a pass to <paramref name="receiver"/> should come down: led, a little off by the arm's accuracy, within its range.</summary>
    public static Vector3 GetPassLocation(PlayerAI receiver, bool isQBThrowingBallNow)
    {
        float h = ballManager?.GetPassHeight() ?? BallManager.PassHeight;
        int step = SquadLinks.PlayStep;
        var holder = SquadLinks.BallHolder ?? SquadLinks.OffensiveQB;
        var from = holder?.trans.Position ?? receiver.trans.Position;
        var at = receiver.trans.Position;

        // The screens, the fade and the turn-back case return early, so they draw no random miss
        // and are not cut to the arm's range. The screens only count before step 120; after that
        // the receiver is led like any other.
        if (receiver.IsRunningWRSmokeScreen() && step < 120) return TowardsPasser(at, from, h);
        if (receiver.IsRunningBubbleScreen() && step < 120)
            return at + receiver.trans.Forward * (6f * FieldManager.ONE_YARD) + new Vector3(0f, h, 3f * FieldManager.ONE_YARD_FORWARD);
        // Only once the receiver is past the goal line: the ball goes 4 yards towards his sideline
        // and one yard inside the back of the end zone, whatever his speed.
        if (receiver.IsRunningFade() && step < 100 && FieldManager.FurtherDownfield(at.Z, FieldManager.OFFENSIVE_GOAL_LINE))
        {
            float outwards = FieldManager.IsOnLeftSideOfField(at.X) ? FieldManager.ONE_YARD_LEFT : FieldManager.ONE_YARD_RIGHT;
            return new Vector3(at.X + 4f * outwards, h, FieldManager.OFFENSIVE_BACK_OF_ENDZONE - FieldManager.ONE_YARD_FORWARD);
        }
        float angle = receiver.AnimatorFloat(OffenseAnimatorIds.angleFloat);
        // A sharp cut is close when he is changing clips or near a route point and the turn, by
        // the route or by the animator, is over 110 degrees. Leading him along his present line
        // would then put the ball where he is not going.
        bool aboutToCut = (receiver.IsInAnimationTransition() || receiver.IsCloseToRoutePoint(2f))
            && (receiver.GetAngleBetweenNextRoutePoints() > 110f || MathF.Abs(angle) > 110f);
        if (receiver.isInHitchPivot || aboutToCut)
        {
            // The only change this method makes to the receiver, and only for a real throw. Reads
            // pass false and leave him turned as he is.
            if (isQBThrowingBallNow && receiver.isInHitchPivot) receiver.allowRotation = true;
            return TowardsPasser(at, from, h);
        }

        // The lead is a flat vector: its Y holds the z part.
        var lead = LeadOf(receiver, from, angle);
        float x = at.X + lead.X, z = at.Z + lead.Y;
        float r = Vector3.Distance(from, at);
        // Judged on the led spot, not on where the receiver stands: less than 7 yards past BallOn
        // and not beyond the goal line.
        bool shortOfSeven = !FieldManager.FurtherDownfield(z, BallOn + 7f * FieldManager.ONE_YARD_FORWARD)
            && !FieldManager.FurtherDownfield(z, FieldManager.OFFENSIVE_GOAL_LINE);
        bool rightHalf = FieldManager.IsOnRightSideOfField(at.X);
        float across = receiver.trans.Forward.X * receiver.FieldDirection;
        bool towardsSideline = rightHalf ? across > 0f : across < 0f;
        // A short pass to a man heading for the sideline, landing within 4 yards of it or already
        // over it, has its lead cut to 65 percent and goes a yard further downfield. A sideways
        // lead of 10 units becomes 6.5.
        if (shortOfSeven && FieldManager.OUT_OF_BOUNDS - MathF.Abs(x) < 4f * FieldManager.ONE_YARD && towardsSideline
            && receiver.trans.Forward.Z * receiver.FieldDirection < 0.3f)
        {
            x = at.X + lead.X * 0.65f;
            z = at.Z + lead.Y * 0.65f + FieldManager.ONE_YARD_FORWARD;
        }
        // A spot over the sideline is pulled 1.5 units inside and pushed downfield by 1 percent of
        // the throw's length, 0.3 units for a throw of 30. This comes before the miss is added, so
        // a miss can still carry the ball over a line.
        if (x < -FieldManager.OUT_OF_BOUNDS)
        {
            x = 1.5f - FieldManager.OUT_OF_BOUNDS;
            z += r * 0.01f * receiver.FieldDirection;
        }
        else if (x > FieldManager.OUT_OF_BOUNDS)
        {
            x = FieldManager.OUT_OF_BOUNDS - 1.5f;
            z += r * 0.01f * receiver.FieldDirection;
        }
        if (z > FieldManager.NORTH_BACK_OF_ENDZONE) z = FieldManager.NORTH_BACK_OF_ENDZONE - 1.5f;
        else if (z < FieldManager.SOUTH_BACK_OF_ENDZONE) z = FieldManager.SOUTH_BACK_OF_ENDZONE + 1.5f;

        // The miss is drawn even when the Lab then replaces it, so the random stream moves on by
        // the same draws either way.
        var miss = Miss(holder, r);
        if (receiver.Lab is { } lab) miss = lab.PassMissFor(from, new Vector3(x, h, z), miss);
        var result = new Vector3(x + miss.X, h, z + miss.Y);
        return WithinRange(holder, result);
    }

    private static Vector3 TowardsPasser(Vector3 at, Vector3 from, float h)
    {
        // The direction is flattened so a height difference does not shorten the 1.5 yards, and
        // the pass height is put in afterwards.
        var to = Unit(Flat(from) - Flat(at));
        var spot = at + to * (1.5f * FieldManager.ONE_YARD);
        return spot with { Y = h };
    }

    /// <summary>The lead of a pass in x and z: along the receiver's line, more for a far throw across his path.</summary>
    public static Vector2 LeadOf(PlayerAI receiver, Vector3 from, float angleParameter)
    {
        // His line is taken towards his current target, not from the way his body faces, so a
        // stale target gives a wrong lead.
        var t = Unit(Flat(receiver.target) - Flat(receiver.trans.Position));
        float r = Vector3.Distance(from, receiver.trans.Position);
        var u = Unit(receiver.trans.Position - from);
        // Near 1 when he runs straight away from the passer, 0 when he crosses, and -1 when he
        // comes back to him.
        float w = Vector3.Dot(t, u);
        float playback = receiver.anim?.Speed ?? receiver.animatorSpeed;
        return PassReads.PassLead(new Vector2(t.X, t.Z), r, w, playback, SquadLinks.passType,
            MathF.Abs(angleParameter) > 70f || receiver.isInNinetyDegreePivot);
    }

    /// <summary>The throw's miss in x and z: a random point inside the error radius.</summary>
    private static Vector2 Miss(PlayerAI? qb, float r)
    {
        if (qb is null) return Vector2.Zero;
        // Either movement float above 0.2, in either direction, counts as throwing on the move.
        bool moving = MathF.Max(MathF.Abs(qb.AnimatorFloat(OffenseAnimatorIds.rightMovementFloat)), MathF.Abs(qb.AnimatorFloat(OffenseAnimatorIds.forwardMovementFloat))) > 0.2f;
        float radius = PassReads.ErrorRadius(qb.throwingAccuracy, FieldManager.ConvertDistanceToYards(r), moving);
        if (radius <= 0f) return Vector2.Zero;
        var random = MatchRandom.Stream;
        Vector3 p;
        // Points are drawn in a cube until one falls inside the unit ball, three numbers a try, so
        // the number of draws varies. Dropping Y flattens the ball to a disc, which makes small
        // misses likelier than large ones. With a radius of 2, a point with X 0.5 and Z -0.25
        // misses by 1 and -0.5.
        do p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        while (p.LengthSquared() > 1f);
        return new Vector2(p.X, p.Z) * radius;
    }

    private static Vector3 WithinRange(PlayerAI? qb, Vector3 spot)
    {
        if (qb is null) return spot;
        // Distance is checked from the ball itself, but a spot that is too far is shortened along
        // the line from the holder and laid off from the quarterback. The whole vector is scaled,
        // so the height changes with it and is not held at the pass height.
        float range = PassReads.RangeYards(qb.throwingPower) * FieldManager.ONE_YARD;
        var ballAt = ballManager?.trans.Position ?? qb.trans.Position;
        if (Vector3.Distance(ballAt, spot) <= range) return spot;
        var holder = SquadLinks.BallHolder ?? qb;
        return qb.trans.Position + Unit(spot - holder.trans.Position) * range;
    }

    // ---- the throw ----

    public void SetThrowAnimation(ThrowAnimation animation)
    {
        throwAnimation = animation;
        anim?.SetInteger(OffenseAnimatorIds.throwAnimationInt, (int)animation);
    }

    /// <summary>Picks the throwing clip for how he moves and where the pass goes, and turns him into the throw.</summary>
    public void FindAndSetQBThrowAnimation()
    {
        float e = AnimatorFloat(OffenseAnimatorIds.rightMovementFloat), f = AnimatorFloat(OffenseAnimatorIds.forwardMovementFloat);
        var state = ThrowChoice.StateOf(e, f, Session.View.IsRPO, IsInLocomotion());
        // The clip and the turn both follow passDestination, so it has to hold this throw's spot
        // before the call.
        var destination = ballManager?.passDestination ?? target;
        // The pass angle is measured from his facing when he stands, runs or has no known state,
        // and otherwise from the way he is moving, which FieldDirection turns into world space.
        var reference = state is ThrowState.Stand or ThrowState.Running or null
            ? trans.Forward
            : Unit(new Vector3(e, 0f, f)) * FieldDirection;
        var toPass = Unit(Flat(destination) - Flat(trans.Position));
        float v = MathUtil.SignedAngle(reference, toPass, Vector3.UnitY);
        bool deep = FieldManager.ConvertDistanceToYards(Vector3.Distance(trans.Position, destination)) >= 35 && !Session.View.IsRPO;
        if (state is { } s)
        {
            var (animation, wait, yaw) = ThrowChoice.Pick(deep, s, v);
            // A pick of None leaves the clip set before in place, so the message below appears
            // only when there has been none at all.
            if (animation != ThrowAnimation.None) SetThrowAnimation(animation);
            if (throwAnimation == ThrowAnimation.None) Debug.Log("NO THROW ANIMATION SET");
            // Marks the wind-up as still under way. CheckForTackle starts no tackle on the
            // quarterback while this flag is true.
            record.PasserWindupFinished = false;
            // With the destination right at his feet there is no direction to turn to, so only the
            // clip is set.
            if (toPass != Vector3.Zero)
            {
                var facing = MathUtil.LookRotation(toPass) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
                StartRoutine(LerpQBThrowRotationOverFrames(facing, 8, wait));
            }
            return;
        }
        Debug.Log("NO THROW ANIMATION SET");
        record.PasserWindupFinished = false;
    }

    /// <summary>Waits <paramref name="wait"/> frames, then turns him to <paramref name="facing"/> over <paramref name="frames"/>.</summary>
    public Engine.Routines.RoutineBody LerpQBThrowRotationOverFrames(Quaternion facing, int frames, int wait)
    {
        // Runs come from a pool and are used again, so all three inputs are written on each call,
        // before the routine first moves.
        var run = (throwTurnRuns ??= new(() => new ThrowTurnRun(this))).Take();
        (run.Facing, run.Frames, run.Wait) = (facing, frames, wait);
        return run;
    }

    private Engine.Routines.RoutinePool<ThrowTurnRun>? throwTurnRuns;

    /// <summary>
    /// State 0 takes the inputs, 1 waits and 2 turns. With a wait of 3 and 8 frames, calls 1 to 3
    /// wait, calls 4 to 11 turn him by eighths, and call 12 ends the run. A wait of 0 makes the
    /// first eighth of the turn on the first call.
    /// </summary>
    private sealed class ThrowTurnRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        public Quaternion Facing;
        public int Frames, Wait;
        private int waitFrames, turnFrames, i;
        private Quaternion start;

        public override bool MoveNext()
        {
            if (State == 0)
            {
                // Counted in steps, which follow the game's speed already.
                (waitFrames, turnFrames, i, State) = (Wait, Math.Max(1, Frames), 0, 1);
            }
            if (State == 1)
            {
                if (i < waitFrames)
                {
                    i++;
                    return true;
                }
                (start, i, State) = (ai.trans.Rotation, 1, 2);
            }
            if (i > turnFrames) return false;
            ai.trans.Rotation = Quaternion.Slerp(start, Facing, i / (float)turnFrames);
            i++;
            return true;
        }
    }

    /// <summary>The nearest defender who has crossed the line, is free of blocks and is within 6 yards; false when there is none.</summary>
    public bool TryFindPassRusher(out Vector3 nearest)
    {
        // Stays zero when nobody qualifies, which is also a real place on the field, so callers
        // have to go by the return value.
        nearest = Vector3.Zero;
        bool found = false;
        float best = float.MaxValue;
        foreach (var d in SquadLinks.DefensivePlayers)
        {
            // The assignment is not looked at: a coverage man who has come across the line
            // unblocked counts as a rusher too.
            if (d is null || d.isEngagedInBlock || FieldManager.IsBeyondLineOfScrimmage(d.trans.Position.Z)) continue;
            float distance = Vector3.Distance(trans.Position, d.trans.Position);
            if (distance > pressureRadius || distance >= best) continue;
            best = distance;
            nearest = d.trans.Position;
            found = true;
        }
        return found;
    }

    public static bool IsQBBetweenTackles()
    {
        if (SquadLinks.OffensiveQB is not { } qb) return false;
        // Measured as 7 yards either side of BallHash, not from where the tackles stand.
        // FieldDirection flips the offset so that left and right hold for both directions of play.
        float x = qb.trans.Position.X, hash = BallHash, wide = 7f * FieldManager.ONE_YARD * qb.FieldDirection;
        return FieldManager.MoreRightOf(x, hash - wide) && x != hash - wide && FieldManager.MoreLeftOf(x, hash + wide);
    }

    /// <summary>The quarterback gives up on the pass and runs: the hole search takes him towards his side of the field.</summary>
    public static void TellQBToScramble()
    {
        SquadLinks.checkForAIQBScramble = false;
        SquadLinks.forceQBScramble = true;
        var qb = SquadLinks.OffensiveQB;
        int d = qb?.FieldDirection ?? 1;
        // On the positive X side the offset is 14 times his field direction, otherwise the
        // negative of that: X 5 gives 14 when the direction is 1 and -14 when it is -1. An X of
        // exactly 0 takes the negative branch. The flags and the offset are set even when there is
        // no quarterback.
        SquadLinks.runnerHoleOffset = qb is not null && qb.trans.Position.X > 0f ? d * 14 : d * -14;
        if (qb is null) return;
        qb.anim?.SetInteger(HashIDs.stanceInt, 0);
        qb.SetIsSprinting(true);
        qb.allowRotation = true;
    }

    public int GetKickingPower() => GetExaggeratedValue(kickingPower);

    public static int GetExaggeratedValue(int value) => PassReads.ExaggeratedValue(value);
}
