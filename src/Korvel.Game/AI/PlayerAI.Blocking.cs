/*
 * Decides whom a blocker takes, first at the snap and then during the play, and shifts and turns
 * pass blockers who are waiting. The run and pass pairings skip men flagged by
 * GiveBlockingRoutesAtSnap, split the rest and the defenders into left and right of the ball,
 * place the man over the center, sort outwards from the ball and pair by index. During the play
 * FindDefenderToBlock chooses a search by assignment and returns a candidate without claiming him.
 * A claim is a two-way link, the blocker's target and the defender's
 * blockerAssginedToThisDefender, so both ends have to change together. The pairings share scratch
 * lists held by fieldPlayers, so one must finish before another starts.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    /// <summary>Defender given to this blocker at the snap.</summary>
    public PlayerAI? initialBlockTarget;

    /// <summary>On a defender: the blocker who has claimed him (spelled as the play data spells it).</summary>
    public PlayerAI? blockerAssginedToThisDefender;


    // The snap's pairing works in his match's scratch lists.
    private List<PlayerAI> validBlockers => fieldPlayers.validBlockers;
    private List<PlayerAI> validBlockTargets => fieldPlayers.validBlockTargets;
    private List<PlayerAI> leftSideBlockers => fieldPlayers.leftSideBlockers;
    private List<PlayerAI> rightSideBlockers => fieldPlayers.rightSideBlockers;
    private List<PlayerAI> leftSideDefenders => fieldPlayers.leftSideDefenders;
    private List<PlayerAI> rightSideDefenders => fieldPlayers.rightSideDefenders;
    /// <summary>
    /// Refilled by PairLeavingOneOut for one side at a time, so its contents mean nothing once that
    /// call returns.
    /// </summary>
    private List<PlayerAI> pairingScratch => fieldPlayers.pairingScratch;

    public bool HasBlockTarget() => blockTarget is not null;
    public bool HasInitialBlockTarget() => initialBlockTarget is not null;
    public bool DoesDefenderHaveAnAssignedBlocker() => blockerAssginedToThisDefender is not null;
    public void SetBlockerAssignedToThisDefender(PlayerAI? blocker) => blockerAssginedToThisDefender = blocker;

    /// <summary>
    /// Drops the snap's target and the current one together, so a man who loses his pairing doesn't
    /// keep chasing through blockTarget.
    /// </summary>
    public void ClearInitialBlockTarget()
    {
        // The defender's end goes first, because the reference to him is lost on the next line.
        if (initialBlockTarget is not null) initialBlockTarget.blockerAssginedToThisDefender = null;
        initialBlockTarget = null;
        blockTarget = null;
    }

    /// <summary>
    /// Sets initialBlockTarget and blockTarget alike, so the play starts with the snap's pairing as
    /// the current target. Null means release.
    /// </summary>
    public void SetInitialBlockTarget(PlayerAI? defender)
    {
        if (defender is null)
        {
            ClearInitialBlockTarget();
            return;
        }
        // A different earlier defender is set free here; otherwise he would still look claimed and
        // the searches could pass him over.
        if (initialBlockTarget is not null && initialBlockTarget != defender) initialBlockTarget.blockerAssginedToThisDefender = null;
        defender.blockerAssginedToThisDefender = this;
        initialBlockTarget = defender;
        blockTarget = defender;
    }

    /// <summary>
    /// Changes the current target during the play and leaves this blocker's own initialBlockTarget
    /// as it was.
    /// </summary>
    public void SetBlockTarget(PlayerAI? defender)
    {
        if (defender is null)
        {
            ClearBlockTarget();
            return;
        }
        // A defender has one blocker on record, so a teammate who holds him loses both his targets
        // before the link is overwritten. Without this two men would chase the same defender.
        if (defender.blockerAssginedToThisDefender is { } other && other != this) other.ClearInitialBlockTarget();
        if (blockTarget is not null && blockTarget != defender) blockTarget.blockerAssginedToThisDefender = null;
        defender.blockerAssginedToThisDefender = this;
        blockTarget = defender;
    }

    public void ClearBlockTarget()
    {
        if (blockTarget is not null) blockTarget.blockerAssginedToThisDefender = null;
        blockTarget = null;
    }

    // ---- the snap's pairing ----

    private static float BallHash => MatchManager.instance?.ballHashPosition ?? 0f;
    /// <summary>
    /// Without a match manager the ball counts as being at 0, so the line and center tests still
    /// give an answer.
    /// </summary>
    private static float BallOn => MatchManager.instance?.ballOn ?? 0f;

    /// <summary>
    /// Strictly less than: a man exactly six inches from the ball's x belongs to a side, not to the
    /// center.
    /// </summary>
    public static bool IsLinedUpOverCenter(float x) => MathF.Abs(x - BallHash) < FieldManager.SIX_INCHES;
    public static bool IsOnLineOfScrimmage(float z) => MathF.Abs(z - BallOn) < FieldManager.SIX_INCHES;
    public static bool IsPlayerInList(PlayerAI player, List<PlayerAI> list) => list.Contains(player);

    /// <summary>Selection sort by x: with sortLeftToRight the leftmost first, else the rightmost first (offense's view).</summary>
    public static void SortByXPosition(List<PlayerAI> list, bool sortLeftToRight)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            // Index of the best man found so far for place i; he is swapped in once the rest of
            // the list has been looked through.
            int kept = i;
            for (int j = i + 1; j < list.Count; j++)
            {
                float next = list[j].trans.Position.X, best = list[kept].trans.Position.X;
                bool further = sortLeftToRight ? FieldManager.MoreLeftOf(next, best) : FieldManager.MoreRightOf(next, best);
                // Equal x never counts as further, whichever way the comparison itself treats a
                // tie, so men level with each other cause no needless swap.
                if (further && next != best) kept = j;
            }
            (list[i], list[kept]) = (list[kept], list[i]);
        }
    }

    /// <summary>Splits a pool into the side lists; returns the player lined up over the center (the last one wins).</summary>
    private static PlayerAI? Split(List<PlayerAI> pool, List<PlayerAI> left, List<PlayerAI> right)
    {
        // The man over the center goes into neither side list. BalanceCenter has to place him
        // afterwards.
        PlayerAI? center = null;
        foreach (var p in pool)
        {
            float x = p.trans.Position.X;
            if (IsLinedUpOverCenter(x)) center = p;
            else if (FieldManager.IsLeftOfBallHashPosition(x)) left.Add(p);
            else right.Add(p);
        }
        return center;
    }

    /// <summary>Puts the center blocker (and the defender over him) on the side that needs him.</summary>
    private void BalanceCenter(PlayerAI? centerBlocker, PlayerAI? centerDefender)
    {
        // With no center blocker nothing is moved, and a defender over the ball stays out of both
        // side lists.
        if (centerBlocker is null) return;
        // Counts are taken before anything is added, so the choices below compare the sides
        // without the two center men.
        int ld = leftSideDefenders.Count, rd = rightSideDefenders.Count, lb = leftSideBlockers.Count, rb = rightSideBlockers.Count;
        if (centerDefender is not null)
        {
            // The left has more defenders than the right and too few blockers: the center helps
            // there and his own man is counted on the right. With 2 blockers against 3 on the left
            // and 2 against 2 on the right, the left becomes 3 against 3 and the right 2 against
            // 3. The last branch is the mirror image; in between, the center simply takes the man
            // over him.
            if (rd < ld && lb < ld)
            {
                leftSideBlockers.Add(centerBlocker);
                rightSideDefenders.Add(centerDefender);
            }
            else if (ld >= rd || rb >= rd) centerBlocker.SetInitialBlockTarget(centerDefender);
            else
            {
                rightSideBlockers.Add(centerBlocker);
                leftSideDefenders.Add(centerDefender);
            }
            return;
        }
        // Nobody over him: a side short of blockers comes first, the left before the right, then
        // the side with more defenders. With 2 against 2 on the left and 2 blockers against 1 on
        // the right he goes left.
        bool toLeft;
        if (lb < ld) toLeft = true;
        else if (rb < rd) toLeft = false;
        else if (rd < ld) toLeft = true;
        else if (ld < rd) toLeft = false;
        else
        {
            // Both sides face equal numbers, so the nearest defender across the field decides. The
            // 100 stands for an empty side, and a tie, two empty sides included, goes left.
            float x = centerBlocker.trans.Position.X, nearestLeft = 100f, nearestRight = 100f;
            foreach (var d in leftSideDefenders) nearestLeft = MathF.Min(nearestLeft, MathF.Abs(d.trans.Position.X - x));
            foreach (var d in rightSideDefenders) nearestRight = MathF.Min(nearestRight, MathF.Abs(d.trans.Position.X - x));
            toLeft = nearestLeft <= nearestRight;
        }
        (toLeft ? leftSideBlockers : rightSideBlockers).Add(centerBlocker);
    }

    /// <summary>
    /// Split only adds to these lists, so they must be emptied before each pairing or men from the
    /// last snap would be paired again.
    /// </summary>
    private void ClearSideLists()
    {
        leftSideBlockers.Clear();
        rightSideBlockers.Clear();
        leftSideDefenders.Clear();
        rightSideDefenders.Clear();
    }

    /// <summary>
    /// The left lists run rightmost first and the right lists leftmost first, which puts the man
    /// nearest the ball at index 0 on both sides. The pairing by index depends on this, so it must
    /// come after the last man has been added.
    /// </summary>
    private void SortSideLists()
    {
        SortByXPosition(leftSideBlockers, false);
        SortByXPosition(leftSideDefenders, false);
        SortByXPosition(rightSideBlockers, true);
        SortByXPosition(rightSideDefenders, true);
    }

    /// <summary>
    /// A lineman (index 0 to 4) with a path longer than 4 is running somewhere: the run pairing
    /// leaves him out as a blocker and treats the play as going outside.
    /// </summary>
    private static bool HasRunPath(PlayerAI p) => p.indexInFormation <= 4 && p.path.Length > 4;

    /// <summary>His blocking route was given at the snap itself, after the pairing was made from the routes as called.</summary>
    private bool blockingRouteGivenAtSnap;

    /// <summary>
    /// At the snap: a man on a block-and-release route who is still on his spot stays in to pass-block first; a blocker
    /// in a receiver's stance who was moved off his spot (motion, a shift) blocks as a receiver on a run, as a tight end
    /// on a pass.
    /// </summary>
    public void GiveBlockingRoutesAtSnap()
    {
        // Reset before the early returns, so a flag from an earlier snap can't keep him out of
        // this snap's pairing.
        blockingRouteGivenAtSnap = false;
        if (playRouteData is not { } own || PlayLibrary.Plays.self is not { } library) return;
        if (own.IsBlockAndReleaseRoute() && IsPlayerInOriginalPlayStartPosition())
        {
            DeterminePassBlockTypeBeforeRelease();
            return;
        }
        // Still on his spot, not blocking, or not in a receiver's stance: he keeps the route that
        // was called.
        if (IsPlayerInOriginalPlayStartPosition() || !HasBlockingAssignment() || !IsInWRStance()) return;
        if (Matched && Session.View.IsRun) SetPlayRouteData(library.Rec_RunBlock);
        else if (Matched && Session.View.IsPass) SetPlayRouteData(library.TE_PassBlock);
        else return;
        // Reached only when a route was really replaced; the other paths return with the flag
        // still false.
        blockingRouteGivenAtSnap = true;
    }

    /// <summary>
    /// The blocking first half of a block-and-release route: a tight end or receiver by the tight end's block, a back
    /// by the back's block for his set, a fullback by the fullback's.
    /// </summary>
    public void DeterminePassBlockTypeBeforeRelease()
    {
        if (PlayLibrary.Plays.self is not { } library) return;
        // Without a quarterback this is false, so a back gets the shotgun block unless he stands
        // over the center, and a fullback gets none.
        bool underCenter = SquadLinks.OffensiveQB?.savedStance == Stance.QB_Cen;
        bool overCenter = IsLinedUpOverCenter(trans.Position.X);
        // The length is checked before the first route point is read; a shorter path counts as not
        // going right and takes the left version.
        bool firstPointRight = path.Length >= 3 && FieldManager.MoreRightOf(RoutePointAt(0).X, BallHash);
        // Arms are tried from the top, so the plain RB arm is left with a back off the center
        // while the quarterback isn't under center. A fullback over the center behind such a
        // quarterback gets the I-form block, one off the center the offset block.
        RouteData? block = savedStance switch
        {
            Stance.OL_DL or Stance.WR => library.TE_PassBlock,
            Stance.RB when underCenter || overCenter => firstPointRight ? library.RB_Singleback_PassBlockRight : library.RB_Singleback_PassBlockLeft,
            Stance.RB => library.RB_Shotgun_PassBlockForward,
            Stance.FB when underCenter && overCenter => firstPointRight ? library.FB_IForm_PassBlockRight : library.FB_IForm_PassBlockLeft,
            Stance.FB when underCenter => library.FB_OffsetIForm_PassBlock,
            _ => null,
        };
        // Any other stance or set keeps his route, and the flag stays unset so the pairings may
        // still use him.
        if (block is null) return;
        SetBlockAndReleaseBlockingAssignment(block);
        blockingRouteGivenAtSnap = true;
    }

    /// <summary>
    /// Pairs linemen with defenders near the ball on a run: collect, split, place the center, fill
    /// up, sort, pair, then hand out the leftovers. The order matters, as each step counts or
    /// indexes what the one before it left in the lists.
    /// </summary>
    public void SetInitialBlockTargets_RunPlay()
    {
        validBlockers.Clear();
        validBlockTargets.Clear();
        var offense = SquadLinks.OffensivePlayers;
        var defense = SquadLinks.DefensivePlayers;
        foreach (var p in offense)
            if (p is not null && !p.blockingRouteGivenAtSnap && p.playAssignment == PlayAssignment.BlockByBallCarrier && p.savedStance == Stance.OL_DL && !HasRunPath(p))
                validBlockers.Add(p);
        // The front as the blockers see it: no defensive backs, at most 3 yards from the line in
        // depth and 10 yards from the ball across.
        foreach (var d in defense)
            if (d is not null && d.savedStance != Stance.DB && MathF.Abs(d.trans.Position.Z - BallOn) <= 3f * FieldManager.ONE_YARD
                && MathF.Abs(d.trans.Position.X - BallHash) <= 10f * FieldManager.ONE_YARD)
                validBlockTargets.Add(d);

        ClearSideLists();
        var centerBlocker = Split(validBlockers, leftSideBlockers, rightSideBlockers);
        var centerDefender = Split(validBlockTargets, leftSideDefenders, rightSideDefenders);
        BalanceCenter(centerBlocker, centerDefender);

        // Measured after BalanceCenter, since the center may have changed the counts. With 3
        // blockers against 2 defenders one more defender is asked for; zero or less asks for none.
        FillRunSide(leftSideBlockers.Count - leftSideDefenders.Count, leftSideDefenders, centerDefender, left: true);
        FillRunSide(rightSideBlockers.Count - rightSideDefenders.Count, rightSideDefenders, centerDefender, left: false);
        SortSideLists();

        // Matched is tested first, which is what lets the manager be used here without a null
        // check.
        bool outside = Matched && MatchManager.instance!.play.savedOffPlay?.GetPlayConcept() == PlayConcept.Outside_Run;
        foreach (var p in offense)
            if (p is not null && HasRunPath(p)) outside = true;
        PairSide(leftSideBlockers, leftSideDefenders, outside);
        PairSide(rightSideBlockers, rightSideDefenders, outside);

        // Anyone left over takes the nearest free defender within 10 yards, whatever he plays.
        foreach (var b in validBlockers)
        {
            // Paired above already, so his target is kept.
            if (b.initialBlockTarget is not null) continue;
            PlayerAI? nearest = null;
            float best = 10f * FieldManager.ONE_YARD;
            foreach (var d in defense)
            {
                // Each claim is made before the next blocker looks, so two leftover men can't pick
                // the same defender.
                if (d is null || d.DoesDefenderHaveAnAssignedBlocker()) continue;
                float distance = Vector3.Distance(b.trans.Position, d.trans.Position);
                if (distance < best)
                {
                    best = distance;
                    nearest = d;
                }
            }
            if (nearest is not null) b.SetInitialBlockTarget(nearest);
        }
    }

    /// <summary>
    /// Adds up to the wanted number of defenders to one side, in squad order and not by distance.
    /// Depth isn't tested, so a man further back than the first 3-yard limit can be taken.
    /// </summary>
    private static void FillRunSide(int wanted, List<PlayerAI> side, PlayerAI? centerDefender, bool left)
    {
        if (wanted <= 0) return;
        foreach (var d in SquadLinks.DefensivePlayers)
        {
            if (wanted == 0) break;
            // The defender over the ball has been dealt with by BalanceCenter; adding him here
            // could give him two blockers.
            if (d is null || d.savedStance == Stance.DB || d == centerDefender) continue;
            float x = d.trans.Position.X;
            if (MathF.Abs(x - BallHash) > 12f * FieldManager.ONE_YARD) continue;
            if (FieldManager.IsLeftOfBallHashPosition(x) != left || side.Contains(d)) continue;
            side.Add(d);
            wanted--;
        }
    }

    /// <summary>Pairs one side's blockers with its defenders, both lists running from the ball outwards.</summary>
    private void PairSide(List<PlayerAI> blockers, List<PlayerAI> defenders, bool outside)
    {
        // Enough defenders for everyone: inside runs pair from the ball outwards, outside runs
        // from the edge inwards. With 2 blockers and 3 defenders, an inside run leaves the
        // outermost defender free; an outside run pairs 1 with 2 and 0 with 1, leaving the one
        // nearest the ball. With equal numbers both ways give the same pairs.
        int b = blockers.Count, d = defenders.Count;
        if (b <= d)
        {
            for (int i = 0; i < b; i++)
            {
                int k = outside ? b - 1 - i : i;
                blockers[k].SetInitialBlockTarget(defenders[outside ? d - 1 - i : i]);
            }
            return;
        }
        PairLeavingOneOut(blockers, defenders);
    }

    /// <summary>One blocker too many: the one whose absence leaves the shortest summed distances sits out.</summary>
    private void PairLeavingOneOut(List<PlayerAI> blockers, List<PlayerAI> defenders)
    {
        // The index refers to the blockers list as sorted, so the copy that follows must keep that
        // order.
        int left = LeftOutBlocker(blockers, defenders);
        pairingScratch.Clear();
        for (int i = 0; i < blockers.Count; i++)
            if (i != left) pairingScratch.Add(blockers[i]);
        // Stops at the shorter list. With 4 blockers and 2 defenders one is left out by distance,
        // the first two of the rest are paired and the last gets nobody here.
        for (int j = 0; j < defenders.Count && j < pairingScratch.Count; j++) pairingScratch[j].SetInitialBlockTarget(defenders[j]);
    }

    /// <summary>
    /// Tries leaving out each blocker in turn and pairs the rest in order. In one dimension, with
    /// blockers at 1, 3 and 5 and defenders at 1 and 5, the sums are 2, 0 and 2, so index 1 sits
    /// out. Only the index is returned; no target is set.
    /// </summary>
    public static int LeftOutBlocker(List<PlayerAI> blockers, List<PlayerAI> defenders)
    {
        int chosen = 0;
        // A sum must be below 100 to count; if none is, index 0 is returned. With no defenders
        // every sum is 0 and index 0 is chosen as well.
        float best = 100f;
        for (int k = 0; k < blockers.Count; k++)
        {
            float sum = 0f;
            int j = 0;
            for (int i = 0; i < blockers.Count && j < defenders.Count; i++)
            {
                if (i == k) continue;
                sum += Vector2.Distance(blockers[i].GetPosition_XZ(), defenders[j].GetPosition_XZ());
                j++;
            }
            // Strictly less, so on a tie the blocker nearer the ball in the sorted list is the one
            // left out.
            if (sum < best)
            {
                best = sum;
                chosen = k;
            }
        }
        return chosen;
    }

    /// <summary>
    /// Pairs pass blockers with blitzers by the same steps as the run, but only blitzers are
    /// counted, and the surplus left after filling decides how each side is paired.
    /// </summary>
    public void SetInitialBlockTargets_PassPlay()
    {
        validBlockers.Clear();
        validBlockTargets.Clear();
        var offense = SquadLinks.OffensivePlayers;
        var defense = SquadLinks.DefensivePlayers;
        foreach (var p in offense)
        {
            if (p is null || p.blockingRouteGivenAtSnap || p.playAssignment != PlayAssignment.PassBlock) continue;
            // Releases last play's target at both ends before new claims are made.
            p.ClearInitialBlockTarget();
            validBlockers.Add(p);
        }
        foreach (var d in defense)
        {
            if (d is null || d.playAssignment != PlayAssignment.Blitz) continue;
            // Taking three yards off his position before the test lets in a blitzer up to about
            // three yards beyond the line.
            if (!FieldManager.IsBehindLineOfScrimmage(d.trans.Position.Z - 3f * FieldManager.ONE_YARD_FORWARD)) continue;
            d.blockerAssginedToThisDefender = null;
            validBlockTargets.Add(d);
        }

        ClearSideLists();
        var centerBlocker = Split(validBlockers, leftSideBlockers, rightSideBlockers);
        var centerDefender = Split(validBlockTargets, leftSideDefenders, rightSideDefenders);
        BalanceCenter(centerBlocker, centerDefender);

        // What comes back is how many blockers still lack a defender, which PairPassSide needs to
        // choose its method.
        int leftSurplus = FillPassSide(leftSideBlockers.Count - leftSideDefenders.Count, leftSideDefenders, centerDefender, left: true);
        int rightSurplus = FillPassSide(rightSideBlockers.Count - rightSideDefenders.Count, rightSideDefenders, centerDefender, left: false);
        SortSideLists();
        PairPassSide(leftSurplus, leftSideBlockers, leftSideDefenders);
        PairPassSide(rightSurplus, rightSideBlockers, rightSideDefenders);

        // Runs after both sides are paired, because the animator needs the final target. The angle
        // is signed around the vertical axis, from where he faces to where his man stands.
        foreach (var p in offense)
        {
            if (p?.initialBlockTarget is not { } target) continue;
            var to = Unit(target.trans.Position - p.trans.Position);
            p.anim?.SetFloat(OffenseAnimatorIds.angleToBlockTargetFloat, MathUtil.SignedAngle(p.trans.Forward, to, Vector3.UnitY));
        }
    }

    /// <summary>
    /// Looks for blitzers up to about seven yards deep inside the tight end box. A surplus of 2
    /// with one man found returns 1; a negative surplus comes back unchanged.
    /// </summary>
    private int FillPassSide(int surplus, List<PlayerAI> side, PlayerAI? centerDefender, bool left)
    {
        if (surplus <= 0) return surplus;
        foreach (var d in SquadLinks.DefensivePlayers)
        {
            if (surplus <= 0) break;
            if (d is null || validBlockTargets.Contains(d) || d.playAssignment != PlayAssignment.Blitz) continue;
            float x = d.trans.Position.X;
            // Only skipped when a center defender was found at the split; otherwise a man over the
            // ball may still fill a side.
            if (centerDefender is not null && IsLinedUpOverCenter(x)) continue;
            if (!FieldManager.IsInTightEndBox(x) || FieldManager.IsLeftOfBallHashPosition(x) != left) continue;
            if (!FieldManager.IsBehindLineOfScrimmage(d.trans.Position.Z - 7f * FieldManager.ONE_YARD_FORWARD)) continue;
            // Also recorded as a valid target, so a later fill passes over him.
            validBlockTargets.Add(d);
            side.Add(d);
            d.blockerAssginedToThisDefender = null;
            surplus--;
        }
        return surplus;
    }

    /// <summary>
    /// A surplus of 1 or more means more blockers than defenders, so somebody must sit out; below
    /// that everyone is paired from the ball outwards.
    /// </summary>
    private void PairPassSide(int surplus, List<PlayerAI> blockers, List<PlayerAI> defenders)
    {
        if (surplus < 1)
        {
            for (int i = 0; i < blockers.Count && i < defenders.Count; i++) blockers[i].SetInitialBlockTarget(defenders[i]);
            return;
        }
        PairLeavingOneOut(blockers, defenders);
    }

    // ---- the search during the play ----

    /// <summary>The search below was asked for with an assignment that blocks nobody, and said so, this play.</summary>
    private bool toldNoBlockAssignment;

    /// <summary>
    /// May return null, and sets no link either way: the claim is made by SetBlockTarget.
    /// </summary>
    public PlayerAI? FindDefenderToBlock()
    {
        switch (playAssignment)
        {
            case PlayAssignment.BlockByBallCarrier: return FindDefenderToBlock_BlockByBallHolder();
            case PlayAssignment.BlockInPlace: return FindDefenderToBlock_BlockInPlace();
            case PlayAssignment.PassBlock: return FindDefenderToBlock_PassBlock();
            case PlayAssignment.PathToBlockPosition: return FindDefenderToBlock_PathToBlockPosition();
            default:
                // Asked again every step after a turnover: once a play is enough to say so.
                if (!toldNoBlockAssignment) Debug.Log($"Player #{number} is looking for someone to block, but their playAssignment is set to: {playAssignment}");
                toldNoBlockAssignment = true;
                return null;
        }
    }

    /// <summary>
    /// After a turnover the men to block are those who began the play on offense.
    /// </summary>
    private PlayerAI?[] Opponents => Matched && Session.View.IsTurnover ? SquadLinks.OffensivePlayers : SquadLinks.DefensivePlayers;

    private bool Unavailable(PlayerAI c) => c.isEngagedInBlock || c.isTackling || c.isOnGround;

    /// <summary>Another blocker has him and stands nearer a point just in front of him.</summary>
    private bool BetterBlockerHasHim(PlayerAI c)
    {
        // A defender nobody holds, or one this blocker holds himself, is open to him.
        if (c.blockerAssginedToThisDefender is not { } other || other == this) return false;
        // Measuring from half a unit in front of the defender favors the man in his way. If this
        // blocker is 1.2 behind him and the other 2 in front, the distances are 1.7 and 1.5, so
        // the other keeps him although he stands further off.
        var front = c.trans.Position + c.trans.Forward * 0.5f;
        return Vector3.Distance(trans.Position, front) > Vector3.Distance(other.trans.Position, front);
    }

    /// <summary>
    /// 1 is straight ahead, 0 square to the side, -1 directly behind; the searches use it as their
    /// field of view.
    /// </summary>
    private float Facing(PlayerAI c) => Vector3.Dot(Unit(c.trans.Position - trans.Position), trans.Forward);

    /// <summary>
    /// False without a match or a ball, or once the ball is thrown, kicked or handed off, which
    /// switches off the searches' depth limit.
    /// </summary>
    private bool BallStillBehindLine =>
        Matched && Session.View.BallIsNotThrownKickedOrHandedOff && Session.Match!.Ball is { } ball && FieldManager.IsBehindLineOfScrimmage(ball.Position.Z);

    private static bool BeyondLineBy(PlayerAI c, int yards) =>
        FieldManager.IsBeyondLineOfScrimmage(c.trans.Position.Z) && FieldManager.ConvertDistanceToYards(MathF.Abs(c.trans.Position.Z - BallOn)) > yards;

    private static bool Rushing(PlayerAI c) => c.playAssignment is PlayAssignment.TackleBallCarrier or PlayAssignment.Blitz;

    private float SpeedOf() => anim is not null ? anim.GetFloat(HashIDs.speedFloat) : speedParameter;

    /// <summary>
    /// Nearest defender within 11 yards whom he can see, who isn't behind the ball holder and isn't
    /// better held by a teammate.
    /// </summary>
    public PlayerAI? FindDefenderToBlock_BlockByBallHolder()
    {
        PlayerAI? best = null;
        // Serves as both the range limit and the best distance so far, so each accepted man
        // narrows the search.
        float nearest = 11f * FieldManager.ONE_YARD;
        bool earlyRun = Matched && Session.View.IsRun && SquadLinks.PlayStep < 80;
        foreach (var c in Opponents)
        {
            if (c is null || Unavailable(c)) continue;
            float distance = Vector3.Distance(trans.Position, c.trans.Position);
            if (distance >= nearest) continue;
            float d = Facing(c);
            // Normally he may look a little behind himself, to about 114 degrees off his front. In
            // the first 80 steps of a run the cone shrinks to about 37 degrees, so he keeps to men
            // ahead of him.
            if (d < -0.4f || earlyRun && d < 0.8f) continue;
            if (SquadLinks.BallHolder is { } holder && Vector3.Dot(Unit(c.trans.Position - holder.trans.Position), holder.trans.Forward) < -0.4f) continue;
            // The ray last: the dearest of the tests, and none of them changes anything.
            if (BetterBlockerHasHim(c) || !CanBlockerSeeDefender(c)) continue;
            nearest = distance;
            best = c;
        }
        return best;
    }

    /// <summary>
    /// The tightest range, 3 yards, for a man holding the pocket: the defender must be moving and
    /// coming towards him.
    /// </summary>
    public PlayerAI? FindDefenderToBlock_PassBlock()
    {
        PlayerAI? best = null;
        float nearest = 3f * FieldManager.ONE_YARD;
        bool noRunner = !Matched || Session.View.OpenFieldRunnerDoesNotExist;
        bool ballBehind = BallStillBehindLine;
        foreach (var c in SquadLinks.DefensivePlayers)
        {
            if (c is null || Unavailable(c)) continue;
            float distance = Vector3.Distance(trans.Position, c.trans.Position);
            if (distance >= nearest || BetterBlockerHasHim(c)) continue;
            // While there is no open-field runner only rushers matter; once there is one, any
            // defender may be picked.
            if (noRunner && !Rushing(c)) continue;
            if (ballBehind && BeyondLineBy(c, 3)) continue;
            if (c.SpeedOf() < 0.1f) continue;
            // Seen from the defender: the blocker must lie within about 66 degrees of the way he
            // faces, so men running past or away are ignored.
            if (Vector3.Dot(Unit(trans.Position - c.trans.Position), c.trans.Forward) < 0.4f) continue;
            nearest = distance;
            best = c;
        }
        return best;
    }

    /// <summary>
    /// Widest range, 12 yards, with no sight ray. The rusher and depth limits apply only on a pass.
    /// </summary>
    public PlayerAI? FindDefenderToBlock_BlockInPlace()
    {
        PlayerAI? best = null;
        float nearest = 12f * FieldManager.ONE_YARD;
        bool pass = Matched && Session.View.IsPass;
        bool noRunner = !Matched || Session.View.OpenFieldRunnerDoesNotExist;
        bool ballBehind = BallStillBehindLine;
        foreach (var c in SquadLinks.DefensivePlayers)
        {
            if (c is null || Unavailable(c)) continue;
            float distance = Vector3.Distance(trans.Position, c.trans.Position);
            if (distance >= nearest) continue;
            if (pass && noRunner && !Rushing(c)) continue;
            if (pass && ballBehind && BeyondLineBy(c, 4)) continue;
            float d = Facing(c);
            // A man partly behind him counts only when close: at -0.3 he is kept 1 yard away and
            // dropped at 2. Beyond about 120 degrees he is dropped at any distance.
            if (d < -0.5f || d < -0.1f && distance > 1.5f * FieldManager.ONE_YARD) continue;
            if (IsTeammateInBetterPositionToBlock(c, distance)) continue;
            nearest = distance;
            best = c;
        }
        return best;
    }

    /// <summary>
    /// For a blocker on his way to a spot: 8 yards, and only within about 53 degrees of his front,
    /// so he isn't drawn off his path by men to the side.
    /// </summary>
    public PlayerAI? FindDefenderToBlock_PathToBlockPosition()
    {
        PlayerAI? best = null;
        float nearest = 8f * FieldManager.ONE_YARD;
        foreach (var c in Opponents)
        {
            if (c is null || Unavailable(c)) continue;
            float distance = Vector3.Distance(trans.Position, c.trans.Position);
            if (distance >= nearest) continue;
            if (Facing(c) < 0.6f || BetterBlockerHasHim(c) || !CanBlockerSeeDefender(c)) continue;
            nearest = distance;
            best = c;
        }
        return best;
    }


    /// <summary>Nobody stands between him and the defender (within 12 yards).</summary>
    public bool CanBlockerSeeDefender(PlayerAI defender)
    {
        var from = trans.Position + Vector3.UnitY * sightRayHeight;
        var direction = Unit(defender.trans.Position - trans.Position);
        // Both stand on the same spot, so there is no direction to cast a ray in and nothing can
        // be between them.
        if (direction == Vector3.Zero) return true;
        // No hit counts as a clear view, so a defender beyond the ray's 12 yards is reported as
        // seen too.
        if (!PhysicsWorld.Raycast(from, direction, out var hit, 12f * FieldManager.ONE_YARD, playerBodyLayerMask)) return true;
        return AssetCache.GetPlayerAI(hit.Transform) == defender;
    }

    /// <summary>
    /// Goes by the teammates' current blockTarget instead of the defender's own link, and only a
    /// strictly nearer teammate counts.
    /// </summary>
    public bool IsTeammateInBetterPositionToBlock(PlayerAI defender, float closestDistance)
    {
        var side = defender.onOffense ? SquadLinks.DefensivePlayers : SquadLinks.OffensivePlayers;
        foreach (var p in side)
            if (p is not null && p != this && p.blockTarget == defender && Vector3.Distance(p.trans.Position, defender.trans.Position) < closestDistance)
                return true;
        return false;
    }

    // ---- the pass-blocking fan ----

    private static float StepTime => Time.FixedDeltaTime;

    /// <summary>Slides him across into the line between the blitzer and the quarterback.</summary>
    public void NudgePassBlockerIntoBlitzersPath(PlayerAI blitzer, float moveDamp)
    {
        if (SquadLinks.OffensiveQB is not { } qb) return;
        // Only the sideways part of the direction is used, so the slide never moves him up or down
        // the field.
        float toQB = Unit(qb.trans.Position - blitzer.trans.Position).X;
        // Aims at a point 0.2 units from the blitzer towards the quarterback. With the blitzer at
        // x 2, a sideways part of -0.5 and the blocker at 1, the offset is 2 - 0.1 - 1 = 0.9.
        float offset = blitzer.trans.Position.X + 0.2f * toQB - trans.Position.X;
        // At most three yards a second, scaled down by moveDamp. Within six inches of the line he
        // stands still, which keeps him from trembling back and forth.
        float step = Math.Clamp(moveDamp, 0f, 1f) * 3f * FieldManager.ONE_YARD * StepTime;
        if (offset > FieldManager.SIX_INCHES) SetPositionAdditive(new Vector3(step, 0f, 0f));
        else if (offset < -FieldManager.SIX_INCHES) SetPositionAdditive(new Vector3(-step, 0f, 0f));
    }

    public void SetPassBlockerRotation(PlayerAI blitzer, float turnAmount)
    {
        if (SquadLinks.OffensiveQB is not { } qb) return;
        // The view line starts five yards behind the quarterback, which makes the turn gentler. A
        // blitzer 3 yards across and 5 ahead of the quarterback gives about 17 degrees instead of
        // 31. The blocker's own position plays no part.
        float lookZ = qb.trans.Position.Z - 5f * FieldManager.ONE_YARD_FORWARD;
        var look = new Vector3(blitzer.trans.Position.X - qb.trans.Position.X, 0f, blitzer.trans.Position.Z - lookZ);
        // A vector this short has no usable direction and would break the normalization.
        if (look.LengthSquared() < 1e-12f) return;
        trans.Rotation = Quaternion.Slerp(trans.Rotation, MathUtil.LookRotation(Vector3.Normalize(look)), MathUtil.Clamp01(StepTime * turnAmount));
    }

    /// <summary>A lineman with nobody to block holds the middle of his neighbours (the ends two yards outside theirs).</summary>
    public void PositionPassBlockerEvenlyBetweenOtherBlockers()
    {
        // Only indexes 0 to 4 form the line; this also keeps the neighbour lookups below within
        // it.
        if (indexInFormation > 4) return;
        var offense = SquadLinks.OffensivePlayers;
        bool hasLeft = TryPresent(indexInFormation > 0 ? offense[indexInFormation - 1] : null, out var left);
        bool hasRight = TryPresent(indexInFormation < 4 ? offense[indexInFormation + 1] : null, out var right);
        Vector3 goal;
        // An inner man missing a neighbour falls through to the return and stays where he is.
        if (hasLeft && hasRight) goal = (left + right) * 0.5f;
        else if (indexInFormation == 0 && hasRight) goal = right + Unit(trans.Position - right) * (2f * FieldManager.ONE_YARD);
        else if (indexInFormation == 4 && hasLeft) goal = left + Unit(trans.Position - left) * (2f * FieldManager.ONE_YARD);
        else return;
        // Moves at two yards a second and rests once within six inches of the goal.
        if (Vector3.Distance(trans.Position, goal) > FieldManager.SIX_INCHES)
            SetPositionAdditive(Unit(goal - trans.Position) * (2f * FieldManager.ONE_YARD * StepTime));
    }

    /// <summary>A neighbour in the line and where he stands; anyone on the field counts, the middle of the field too.</summary>
    private static bool TryPresent(PlayerAI? p, out Vector3 position)
    {
        // The zero is only a filler when there is no neighbour; callers must go by the returned
        // bool, since zero is also a real place on the field.
        position = p is null ? Vector3.Zero : p.trans.Position;
        return p is not null;
    }

    public void RotatePassBlockerEvenlyBetweenOtherBlockers()
    {
        Quaternion wanted;
        // The line fans out by 25 degrees a man: index 0 looks to -50, index 2 straight ahead,
        // index 4 to 50. Playing the other way adds 180, so index 3 gets 25 or 205.
        if (indexInFormation > 4) wanted = Matched ? FieldManager.OFFENSE_TOWARDS_LOS_QUATERNION : Quaternion.Identity;
        else wanted = MathUtil.Euler(0f, indexInFormation * 25f - 50f + (FieldDirection > 0 ? 0f : 180f), 0f);
        trans.Rotation = Quaternion.Slerp(trans.Rotation, wanted, MathUtil.Clamp01(turnSpeed * StepTime));
    }

    public void CheckForTransitionToBlockInPlace()
    {
        // Without a match the elapsed time is 0, so the switch depends on passBlockingDuration
        // alone.
        float elapsed = Session.Match?.timeElapsedDuringPlay ?? 0f;
        if (elapsed <= passBlockingDuration) return;
        // From here FindDefenderToBlock uses the in-place search, which reaches 12 yards instead
        // of 3.
        SetPlayAssignment(PlayAssignment.BlockInPlace);
        // His own spot becomes the movement target, so an older one can't pull him away.
        target = trans.Position;
        allowRotation = true;
    }

    public void NudgeRunBlockerTowardsInitialBlockTarget()
    {
        if (initialBlockTarget is null) return;
        // Only the sideways part of the direction: a target 3 across and 4 ahead gives 0.6 units a
        // second, one straight ahead gives none.
        float x = Unit(initialBlockTarget.trans.Position - trans.Position).X;
        SetPositionAdditive(new Vector3(x * StepTime, 0f, 0f));
    }
}
