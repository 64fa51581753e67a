using Korvel.Engine.Routines;
using System.Collections;
using System.Numerics;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.AI;

/// <summary>
/// Zone coverage: which receiver in (or heading into) a defender's box he picks up by his two precedences, the lead
/// point both man and zone defenders run to, and everyone near a deflected pass turning to chase it.
/// </summary>
public sealed partial class PlayerAI
{
    private bool isInDeepZoneCoverage;

    /// <summary>The defender plays one of the deep zones (set at the snap).</summary>
    public bool IsInDeepZoneCoverage
    {
        get => isInDeepZoneCoverage;
        set => isInDeepZoneCoverage = value;
    }

    /// <summary>
    /// Every fifth step of a play: the deep zones keep their home spots beyond the deepest receiver of slots 6 to 10,
    /// so a receiver running past a safety's spot does not leave him standing underneath.
    /// </summary>
    public static void UpdateHomePositionForZoneCoverage(MatchView match, IReadOnlyList<PlayerAI> offense, IReadOnlyList<PlayerAI> defense)
    {
        bool north = match.OffenseGoingNorth;
        float deepest = float.NaN;
        for (int i = 6; i < 11 && i < offense.Count; i++)
        {
            if (offense[i] is not { } r) continue;
            float z = r.trans.Position.Z;
            if (float.IsNaN(deepest) || !ZoneBox.Further(deepest, z, north)) deepest = z;
        }
        if (float.IsNaN(deepest)) return;
        for (int i = 0; i < defense.Count; i++)
            if (defense[i] is { IsInDeepZoneCoverage: true } d) d.homePos = ZoneBox.DeepHome(d.homePos, deepest, north);
    }

    /// <summary>Receivers in this defender's zone, rebuilt at every search.</summary>
    public readonly List<PlayerAI> receiversInZone = new(6);

    private Routine? deflectionReaction;

    /// <summary>One unit ahead of the receiver along his facing.</summary>
    private static Vector3 LookAhead(PlayerAI r) => r.trans.Position + r.trans.Forward;

    public bool IsReceiverInDefendersZone(Vector3 point) => ZoneBox.Contains(point, topLeft, topRight, botLeft, AttackingNorth);

    /// <summary>Some defender (this one included) has him as his man or zone pick.</summary>
    public bool IsReceiverCovered(PlayerAI receiver)
    {
        foreach (var d in Session.View.DefensivePlayers)
            if (d.coverageOn == receiver) return true;
        return false;
    }

    public int GetNumberOfDefendersCoveringReceiver(PlayerAI offensivePlayer)
    {
        int n = 0;
        foreach (var d in Session.View.DefensivePlayers)
            if (d.coverageOn == offensivePlayer) n++;
        return n;
    }

    public bool IsAnotherDefenderCoveringReceiver(int defenderIndexToIgnore, PlayerAI receiver)
    {
        var team = Session.View.DefensivePlayers;
        for (int i = 0; i < team.Count; i++)
            if (i != defenderIndexToIgnore && team[i].coverageOn == receiver) return true;
        return false;
    }

    /// <summary>The receiver of slots 6 to 10 nearest this defender among those outside his box.</summary>
    public PlayerAI? FindClosestReceiverToZone()
    {
        PlayerAI? best = null;
        float nearest = float.MaxValue;
        var offense = Session.View.OffensivePlayers;
        for (int slot = 6; slot < offense.Count && slot <= 10; slot++)
        {
            var r = offense[slot];
            if (IsReceiverInDefendersZone(r.trans.Position)) continue;
            float d = Vector3.Distance(trans.Position, r.trans.Position);
            if (d < nearest)
            {
                nearest = d;
                best = r;
            }
        }
        return best;
    }

    /// <summary>
    /// The receiver this zone defender covers this step: those in his box (and, for a deep defender, uncovered ones
    /// deeper than him running at his home spot), plus the one he already has unless another defender has taken him
    /// over; then the primary precedence narrows them to those level with its pick and the secondary picks one.
    /// </summary>
    public PlayerAI? FindReceiverToCoverForZoneCoverage()
    {
        receiversInZone.Clear();
        bool north = AttackingNorth;
        var offense = Session.View.OffensivePlayers;
        for (int slot = 6; slot < offense.Count && slot <= 10; slot++)
        {
            var r = offense[slot];
            if (IsReceiverInDefendersZone(LookAhead(r))) receiversInZone.Add(r);
            else if (IsInDeepZoneCoverage && ZoneBox.Further(r.trans.Position.Z, trans.Position.Z, north) && !IsReceiverCovered(r)
                     && Vector3.Dot(Unit(homePos - r.trans.Position), r.trans.Forward) > 0.25f)
                receiversInZone.Add(r);
        }
        if (coverageOn is { } current && !receiversInZone.Contains(current) && !IsHandedOver(current)
            && (receiversInZone.Count == 0 || !AnyAsDeepAs(current, north)))
            receiversInZone.Add(current);

        if (receiversInZone.Count == 0) return null;
        if (receiversInZone.Count == 1) return receiversInZone[0];

        var reference = FindByPrecedence(primaryZoneCoveragePrecedence);
        switch (primaryZoneCoveragePrecedence)
        {
            case ZoneCoveragePrecedence.High or ZoneCoveragePrecedence.Low:
                EliminateReceivers_ZPosition(receiversInZone, reference!);
                break;
            case ZoneCoveragePrecedence.Inside or ZoneCoveragePrecedence.Outside:
                EliminateReceivers_XPosition(receiversInZone, reference!);
                break;
            default:
                // Candidates kept only by the deep rule or as the current man are outside the box: no closest one to
                // measure from, so nobody is ruled out by distance.
                if (reference is not null) EliminateReceivers_Distance(receiversInZone, reference);
                break;
        }
        if (receiversInZone.Count == 1) return receiversInZone[0];
        return FindByPrecedence(secondaryZoneCoveragePrecedence);
    }

    /// <summary>Another defender on the same receiver within 8 yards of him and no more than 3 yards shallower than this one.</summary>
    private bool IsHandedOver(PlayerAI receiver)
    {
        foreach (var d in Session.View.DefensivePlayers)
        {
            if (d == this || d.coverageOn != receiver) continue;
            if (FieldManager.ConvertDistanceToYards(Vector3.Distance(d.trans.Position, receiver.trans.Position)) < 8
                && FieldManager.FurtherDownfield(d.trans.Position.Z + 3f * Forward1, trans.Position.Z))
                return true;
        }
        return false;
    }

    private bool AnyAsDeepAs(PlayerAI receiver, bool north)
    {
        foreach (var r in receiversInZone)
            if (ZoneBox.Further(r.trans.Position.Z, receiver.trans.Position.Z, north)) return true;
        return false;
    }

    private PlayerAI? FindByPrecedence(ZoneCoveragePrecedence precedence) => precedence switch
    {
        ZoneCoveragePrecedence.High => FindDeepestReceiverInZone(receiversInZone),
        ZoneCoveragePrecedence.Low => FindLowestReceiverInZone(receiversInZone),
        ZoneCoveragePrecedence.Inside => FindInsideReceiverInZone(receiversInZone),
        ZoneCoveragePrecedence.Outside => FindOutsideReceiverInZone(receiversInZone),
        _ => FindClosestReceiverInZone(receiversInZone),
    };

    /// <summary>Deepest by look-ahead depth; a later receiver wins a tie.</summary>
    public PlayerAI? FindDeepestReceiverInZone(List<PlayerAI> list)
    {
        PlayerAI? best = null;
        bool north = AttackingNorth;
        foreach (var r in list)
            if (best is null || ZoneBox.Further(LookAhead(r).Z, LookAhead(best).Z, north)) best = r;
        return best;
    }

    /// <summary>Shallowest by look-ahead depth; a later receiver wins a tie.</summary>
    public PlayerAI? FindLowestReceiverInZone(List<PlayerAI> list)
    {
        PlayerAI? best = null;
        bool north = AttackingNorth;
        foreach (var r in list)
            if (best is null || ZoneBox.Further(LookAhead(best).Z, LookAhead(r).Z, north)) best = r;
        return best;
    }

    /// <summary>Nearest the middle of the field by look-ahead x; the earlier receiver wins a tie.</summary>
    public PlayerAI? FindInsideReceiverInZone(List<PlayerAI> list)
    {
        PlayerAI? best = null;
        foreach (var r in list)
            if (best is null || MathF.Abs(LookAhead(r).X) < MathF.Abs(LookAhead(best).X)) best = r;
        return best;
    }

    /// <summary>Nearest a sideline by look-ahead x; the earlier receiver wins a tie.</summary>
    public PlayerAI? FindOutsideReceiverInZone(List<PlayerAI> list)
    {
        PlayerAI? best = null;
        foreach (var r in list)
            if (best is null || MathF.Abs(LookAhead(r).X) > MathF.Abs(LookAhead(best).X)) best = r;
        return best;
    }

    /// <summary>Of those whose look-ahead point is in the box, the one whose look-ahead point is nearest; none when none is in it.</summary>
    public PlayerAI? FindClosestReceiverInZone(List<PlayerAI> list)
    {
        PlayerAI? best = null;
        float nearest = float.MaxValue;
        foreach (var r in list)
        {
            var p = LookAhead(r);
            if (!IsReceiverInDefendersZone(p)) continue;
            float d = Vector3.Distance(trans.Position, p);
            if (d < nearest)
            {
                nearest = d;
                best = r;
            }
        }
        return best;
    }

    /// <summary>Removes those whose look-ahead depth is more than the level threshold off the reference's depth.</summary>
    public static void EliminateReceivers_ZPosition(List<PlayerAI> list, PlayerAI reference)
    {
        float z = reference.trans.Position.Z;
        for (int i = list.Count - 1; i >= 0; i--)
            if (MathF.Abs(LookAhead(list[i]).Z - z) > SAME_LEVEL_THRESHOLD) list.RemoveAt(i);
    }

    /// <summary>Removes those whose look-ahead x is more than the level threshold off the reference's x.</summary>
    public static void EliminateReceivers_XPosition(List<PlayerAI> list, PlayerAI reference)
    {
        float x = reference.trans.Position.X;
        for (int i = list.Count - 1; i >= 0; i--)
            if (MathF.Abs(LookAhead(list[i]).X - x) > SAME_LEVEL_THRESHOLD) list.RemoveAt(i);
    }

    /// <summary>Removes those further from this defender than the reference is, plus the level threshold.</summary>
    public void EliminateReceivers_Distance(List<PlayerAI> list, PlayerAI reference)
    {
        float limit = Vector3.Distance(trans.Position, reference.trans.Position) + SAME_LEVEL_THRESHOLD;
        for (int i = list.Count - 1; i >= 0; i--)
            if (Vector3.Distance(trans.Position, list[i].trans.Position) > limit) list.RemoveAt(i);
    }

    /// <summary>Where to run to cover <see cref="coverageOn"/>: the lead point ahead of him.</summary>
    public Vector3 GetCoveragePosition()
    {
        var r = coverageOn;
        if (r is null) return target;
        var qb = Session.View.OffensiveQB;
        var view = new CoverageView
        {
            Receiver = r.trans.Position,
            ReceiverTarget = r.target,
            ReceiverFacing = r.trans.Forward,
            Defender = trans.Position,
            DefenderFacing = trans.Forward,
            Quarterback = qb.trans.Position,
            ReceiverInHitch = r.IsInHitch(),
            ReceiverIsQuarterback = r == qb,
            PlayTimer = Match.playTimer,
            BallOn = Match.ballOn,
            Hash = Match.ballHashPosition,
            Attack = Session.View.OffensiveFieldDirection,
        };
        return CoverageGeometry.CoveragePosition(view);
    }

    // ---- deflected passes ----

    /// <summary>The ball came off a player: everyone near it and free to turn goes after it.</summary>
    public static void NotifyAllPlayersOfDeflectedPass()
    {
        if (PlayersManager.instance is not { } squads) return;
        foreach (var p in squads.curUserScriptRef) if (p) p.NotifyPlayerOfDeflectedPass();
        foreach (var p in squads.curCompScriptRef) if (p) p.NotifyPlayerOfDeflectedPass();
    }

    public void NotifyPlayerOfDeflectedPass()
    {
        if (Ball is not { } ball) return;
        if (Vector3.Distance(trans.Position, ball.trans.Position) > 7f * FieldManager.ONE_YARD) return;
        if (isTackling || isOnGround || !allowRotation || !IsRunning()) return;
        ReactToDeflectedPass(MatchRandom.Stream.Range(0, 4));
    }

    public void ReactToDeflectedPass(int framesToWait)
    {
        if (deflectionReaction is { IsRunning: true }) StopRoutine(deflectionReaction);
        deflectionReaction = StartRoutine(ReactToDeflectedPassRoutine(framesToWait));
    }

    private RoutinePool<DeflectionRun>? deflectionRuns;

    private DeflectionRun ReactToDeflectedPassRoutine(int framesToWait)
    {
        var run = (deflectionRuns ??= new(() => new DeflectionRun(this))).Take();
        run.Frames = framesToWait;
        return run;
    }

    private sealed class DeflectionRun(PlayerAI ai) : RoutineBody
    {
        public int Frames;

        public override bool MoveNext()
        {
            if (State < Frames)
            {
                State++;
                return true;
            }
            ai.isGoingForThrownBall = true;
            ai.reachedGoal = false;
            ai.TempIncreaseTurnSpeed(3f, 30);
            ai.anim?.SetFloat(HashIDs.speedFloat, 1f);
            ai.anim?.SetBool(HashIDs.allowPivotBool, false);
            return false;
        }
    }
}
