using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    /// <summary>The side from which a blocker meets his defender.</summary>
    public enum BlockApproachAngle
    {
        FrontCenter = 0,
        FrontRight = 1,
        FrontRight_Edge = 2,
        FrontLeft = 3,
        FrontLeft_Edge = 4,
        BlockInTheBack = 5,
    }

    public enum BlockAdvantage
    {
        Blocker = 0,
        Defender = 1,
        Even = 2,
    }

    public BlockApproachAngle blockApproachAngle;
    public BlockAnimation blockAnimation;

    /// <summary>Where the blocker must stand from his defender (x lateral, z depth), in world units.</summary>
    public Vector3 blockPositionOffset;

    public int stepsToBlockPosition = 15;
    public long stepBlockStarted;
    public Quaternion blockRotationOffset = Quaternion.Identity;
    public int framesInBlockApproach;
    private float speedBeforeBlock = 1f;


    private const float blockSeparationThreshold = 1.5f * FieldManager.ONE_YARD;

    /// <summary>Steps of closing in before a blocked user sees the shed prompt, and what completing it adds.</summary>
    public const int ActionThreshold_BlockShed = 3, SkillBoostAmount_BlockShed = 10;

    /// <summary>The user on the side being blocked: player one on defense (or on offense after a turnover), else player two.</summary>
    private int BlockedUser => Matched && Session.View.IsPlayerOneOnDefense != Session.View.IsTurnover ? 0 : 1;

    public void SetBlockApproachAngle(BlockApproachAngle angle) => blockApproachAngle = angle;
    public int GetStepsToBlockPosition(BlockAnimation animation) => 15;
    public static Vector2 GetBlockPositionOffset(BlockAnimation animation) => BlockTables.PositionOffset(animation);
    public static float GetBlockRotationOffset(BlockAnimation animation) => BlockTables.RotationOffset(animation);
    public void SetBlockPositionOffset(Vector2 offset) => blockPositionOffset = new Vector3(offset.X, 0f, offset.Y);
    public void SetBlockRotationOffset(Quaternion rotation) => blockRotationOffset = rotation;
    public void SetStepsToBlockPosition(int steps) => stepsToBlockPosition = steps;
    public void SetTimeBlockStarted() => stepBlockStarted = Engine.Routines.StepRoutines.Steps;
    public void SetPreviousPlayerBlocked(PlayerAI? player) => previousPlayerBlocked = player;
    public PlayerAI? GetPlayerInBlockWith() => inBlockWith;
    public bool IsEngagedInBlock() => isEngagedInBlock;
    public void RunEngagedInBlockUpdate() { }

    /// <summary>
    /// The paired animation on one player: the blocker also learns where and how to stand from his partner, and the
    /// two bodies stop colliding while the clip draws them together.
    /// </summary>
    public void SetBlockAnimation(BlockAnimation animation, bool isDefender)
    {
        bool wasBlocking = blockAnimation != BlockAnimation.None;
        blockAnimation = animation;
        // The pair's clips end the block by their events, so they play at the match's pace, not the runner's playback
        // speed (a fast man's clip would end his block early); his own pace comes back with the block's end.
        if (anim is not null && animation != BlockAnimation.None)
        {
            if (!wasBlocking) speedBeforeBlock = anim.Speed;
            anim.Speed = 1f;
        }
        else if (anim is not null && wasBlocking && currentTackleAnimation == TackleAnimation.None) anim.Speed = speedBeforeBlock;
        if (animation != BlockAnimation.None) blockStartedStep = SquadLinks.PlayStep;
        anim?.SetInteger(OffenseAnimatorIds.blockAnimationInt, isDefender ? -(int)animation : (int)animation);
        if (isDefender || animation == BlockAnimation.None) return;
        if (capCollider is not null && inBlockWith?.capCollider is { } other) PhysicsWorld.IgnoreCollision(capCollider, other);
        stepsToBlockPosition = 15;
        int d = FieldDirection;
        var offset = GetBlockPositionOffset(animation);
        blockPositionOffset = new Vector3(offset.X * d, 0f, offset.Y * d);
        blockRotationOffset = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GetBlockRotationOffset(animation) * MathUtil.Deg2Rad);
        Lab?.TuneBlockOffsets(this);
        SetTimeBlockStarted();
    }

    /// <summary>Every step of a blocker with a target: starts the block once he is close enough from the front.</summary>
    public void CheckForBlockEngage()
    {
        int approached = framesInBlockApproach;
        framesInBlockApproach = 0;
        if (Matched && Session.View.IsPlayOver) return;
        if (isEngagedInBlock || blockTarget is null || isTackling || isOnGround) return;
        if (anim is not null && anim.IsInTransition(0) || blockTarget.anim is not null && blockTarget.anim.IsInTransition(0)) return;
        if (blockTarget.isOnGround) return;

        var angle = GetBlockApproachAngle();
        blockApproachAngle = angle;
        if (angle == BlockApproachAngle.BlockInTheBack) return;
        float start = GetDistanceToBeginBlock();
        float distance = Vector3.Distance(trans.Position, blockTarget.trans.Position);
        framesInBlockApproach = approached + 1;
        if (distance < 7f * FieldManager.ONE_YARD && framesInBlockApproach > ActionThreshold_BlockShed && blockTarget.IsControlledByUser()
            && Session.Squads is { } squads && (BlockedUser == 0 ? squads.userPlayerScript : squads.userPlayerScriptP2) is { } controlled)
            TacklePrompts.Begin(BlockedUser, UserActionType.Block_Shed, controlled, 10);
        if (start > distance) BeginBlockSequence();
    }

    public BlockApproachAngle GetBlockApproachAngle()
    {
        if (playAssignment == PlayAssignment.PassBlock)
        {
            bool lowest = true, highest = true;
            foreach (var p in SquadLinks.OffensivePlayers)
            {
                if (p is null || p == this || p.playAssignment != PlayAssignment.PassBlock) continue;
                if (p.trans.Position.X < trans.Position.X) lowest = false;
                if (p.trans.Position.X > trans.Position.X) highest = false;
            }
            bool north = FieldDirection > 0;
            if (lowest) return north ? BlockApproachAngle.FrontLeft_Edge : BlockApproachAngle.FrontRight_Edge;
            if (highest) return north ? BlockApproachAngle.FrontRight_Edge : BlockApproachAngle.FrontLeft_Edge;
        }
        var target = blockTarget!;
        var toTarget = Unit(target.trans.Position - trans.Position);
        float a = MathUtil.SignedAngle(toTarget, target.trans.Forward, Vector3.UnitY);
        var result = ApproachFromAngle(a);
        blockApproachAngle = result;
        return result;
    }

    /// <summary>
    /// The side of a block from the signed angle between the line to the defender and his facing: face to face near
    /// 180, from behind inside 90 either way.
    /// </summary>
    public static BlockApproachAngle ApproachFromAngle(float a)
    {
        if (MathF.Abs(a) > 165f) return BlockApproachAngle.FrontCenter;
        if (a < -90f) return BlockApproachAngle.FrontLeft;
        return a < 90f ? BlockApproachAngle.BlockInTheBack : BlockApproachAngle.FrontRight;
    }

    public float GetDistanceToBeginBlock() =>
        playAssignment == PlayAssignment.PassBlock && blockApproachAngle != BlockApproachAngle.FrontCenter
            ? 1.5f * FieldManager.ONE_YARD
            : 2f * FieldManager.ONE_YARD;

    public void BeginBlockSequence()
    {
        var target = blockTarget!;
        PlayBlockSounds(target);
        allowRotation = false;
        isEngagedInBlock = true;
        inBlockWith = target;
        allowRootMotion = false;
        blockerAssginedToThisDefender = null;
        // Neither comes out of the block still shuffling: the shuffle's own test only keeps a shuffle going.
        SetIsStrafing(false);
        target.SetIsStrafing(false);
        target.isEngagedInBlock = true;
        target.blockerAssginedToThisDefender = null;
        target.inBlockWith = this;
        if (SquadLinks.BallHolder is { } holder)
            target.anim?.SetBool(OffenseAnimatorIds.leftSideOfBlockerBool, Vector3.Dot(Unit(target.trans.Position - trans.Position), holder.trans.Right) < 0f);
        ClearBlockTarget();
        TacklePrompts.Clear(BlockedUser, UserActionType.Block_Shed);
        Lab?.BlockStarted();
        FindAndSetBlockAnimations();
    }

    /// <summary>The blocker's view of who wins: his blocking against the defender's rush or shed, a roll of 0-99.</summary>
    public BlockAdvantage DetermineBlockAdvantage()
    {
        var defender = inBlockWith!;
        bool pass = playAssignment == PlayAssignment.PassBlock;
        int b = pass ? passBlocking : runBlocking;
        int d = pass ? defender.passRushing : defender.blockShedding;
        if (defender.IsControlledByUser() && TacklePrompts.WasSuccessful(BlockedUser))
        {
            TacklePrompts.ResetSuccess(BlockedUser);
            d += SkillBoostAmount_BlockShed;
        }
        float k = !Matched ? 1.05f : Session.View.IsRun ? 1.1f : Session.View.IsPass ? 1.15f : 1.05f;
        bool earlyDraw = Matched && Session.View.IsDrawPlay && SquadLinks.PlayStep < 60;
        int skill = BlockTables.BlockerSkill(b, k, BlockerSkillAdjustment, earlyDraw);
        return BlockTables.Advantage(skill, d, MatchRandom.Stream.Range(0, 100));
    }

    /// <summary>The difficulty's edge for the blockers of the match (none outside a match).</summary>
    private static int BlockerSkillAdjustment => Matched ? DifficultyManager.GetBlockerSkillAdjustment() : 0;

    public void FindAndSetBlockAnimations()
    {
        var advantage = DetermineBlockAdvantage();
        var animation = BlockTables.Choose(blockApproachAngle, advantage, MatchRandom.Stream.Range(0, 100));
        if (Lab is { } lab) animation = lab.BlockAnimationFor(animation);
        SetBlockAnimation(animation, false);
        inBlockWith!.SetBlockAnimation(animation, true);
        // A block beginning while the last one still draws in runs beside it on a body of its own.
        StartRoutine(ManageBlockerApproachToDefender());
    }

    /// <summary>Draws the blocker into his spot and facing over the clip's first 15 frames (about a quarter second).</summary>
    public Engine.Routines.RoutineBody ManageBlockerApproachToDefender() => (blockApproachRuns ??= new(() => new BlockApproachRun(this))).Take();

    private Engine.Routines.RoutinePool<BlockApproachRun>? blockApproachRuns;

    private sealed class BlockApproachRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        private int remaining;
        private float inPlaceTime;

        public override bool MoveNext()
        {
            if (State++ == 0)
            {
                remaining = ai.stepsToBlockPosition;
                inPlaceTime = targetDeltaTime * remaining;
            }
            if (remaining <= 1 || ai.inBlockWith is null)
            {
                ai.OnBlockCollision();
                return false;
            }
            float frame = MathF.Max(Time.FixedDeltaTime, 1e-4f);
            remaining = Math.Max(1, MathUtil.RoundToInt((inPlaceTime - Engine.Routines.StepRoutines.SecondsSince(ai.stepBlockStarted)) / frame));
            ai.NudgeTowardsBlockPosition(remaining);
            return true;
        }
    }

    /// <summary>
    /// One frame of the approach with <paramref name="n"/> frames left: both bodies close half the gap each, the
    /// blocker turns a share of the way; on the last frame he is exactly on the spot and facing.
    /// </summary>
    public void NudgeTowardsBlockPosition(int n)
    {
        var defender = inBlockWith;
        if (defender is null) return;
        var goal = defender.trans.Position + Vector3.Transform(blockPositionOffset, defender.trans.Rotation) * FieldDirection;
        var velocity = defender.rigidbd?.Velocity ?? Vector3.Zero;
        var lead = velocity * Time.FixedDeltaTime * (n - 1);
        SetTarget(goal + lead);
        float distance = Vector3.Distance(trans.Position, target);
        float per = distance / n;
        Lab?.ShowBlockNudge(distance, n, anim?.DeltaPosition ?? default, goal, GetTarget_XZ());
        var wanted = defender.trans.Rotation * blockRotationOffset;
        if (n <= 1)
        {
            trans.Position = goal;
            trans.Rotation = wanted;
            return;
        }
        var towards = Unit(target - trans.Position);
        SetPositionAdditive(towards * (per * 0.5f));
        defender.SetPositionAdditive(-towards * (per * 0.5f));
        float dot = MathF.Abs(Quaternion.Dot(trans.Rotation, wanted));
        float g = dot > 0.999999f ? 0f : 2f * MathF.Acos(MathF.Min(dot, 1f)) * MathUtil.Rad2Deg;
        if (g == 0f)
        {
            trans.Rotation = wanted;
            return;
        }
        float yaw = MathUtil.Repeat(MathUtil.ToEuler(trans.Rotation).Y, 360f), wantedYaw = MathUtil.Repeat(MathUtil.ToEuler(wanted).Y, 360f);
        trans.Rotation = Quaternion.Slerp(trans.Rotation, wanted, MathF.Min(1f, MathF.Abs(yaw - wantedYaw) / n / g));
    }

    public void OnBlockCollision()
    {
        Lab?.BlockCollided();
        // Without block clips the pair is held by code (HoldInBlock) and the defender's body stays in locomotion.
        if (HasBlockClips && inBlockWith is { } partner && partner.IsInLocomotion())
            Debug.Log($"Blocker #{number}  should be in a block with {partner.number} but defender is in LOCO");
        allowRootMotion = true;
    }

    // The end event of a block clip that was ended meanwhile (by the play's end, by force, or by the partner's end)
    // has nothing to end. A clip cut off by its partner's end can still reach its own end event on its way out, after
    // the player has begun his next block: that clip is fading out of the figure's actions layer, a live one is not.
    // A clip that ran ahead of the match (its player's playback speed above the match's pace) has not timed the
    // block: the block lasts what its roll gives it, and the match's own end comes when that is up.
    private bool IsStaleBlockEnd => !isEngagedInBlock || anim is not null && ActionsLayer >= 0 && (anim.IsInTransition(ActionsLayer) || BlockClipRanAhead);

    private bool BlockClipRanAhead
    {
        get
        {
            var clip = anim!.GetCurrentAnimatorStateInfo(ActionsLayer);
            int held = SquadLinks.PlayStep - blockStartedStep;
            if (clip.State?.Motion is null || held >= BlockTables.HoldSteps(BlockTables.AdvantageOf(blockAnimation)) - 3) return false;
            return clip.NormalizedTime * clip.Length > (held + 5) * MatchManager.StepSeconds;
        }
    }

    private int actionsLayer = -2;

    private int ActionsLayer => actionsLayer != -2 ? actionsLayer : actionsLayer = anim!.GetLayerIndex("Actions");

    public void OnBlockFinish_Blocker()
    {
        if (IsStaleBlockEnd) return;
        var partner = inBlockWith;
        if (playAssignment == PlayAssignment.PassBlock) SetPlayAssignment(PlayAssignment.BlockInPlace);
        ClearInitialBlockTarget();
        ClearInBlockWith();
        allowRotation = true;
        isEngagedInBlock = false;
        SetBlockAnimation(BlockAnimation.None, false);
        // The two end together, whichever clip's end comes first: a defender left engaged without his blocker stands frozen.
        if (partner is { isEngagedInBlock: true }) partner.FinishBlockAsDefender(this);
    }

    public void OnBlockFinish_Defender()
    {
        if (IsStaleBlockEnd) return;
        var blocker = inBlockWith;
        FinishBlockAsDefender(blocker);
        if (blocker is { isEngagedInBlock: true }) blocker.OnBlockFinish_Blocker();
    }

    private void FinishBlockAsDefender(PlayerAI? blocker)
    {
        // A defender who won the block comes off it facing the ball, past his blocker.
        if (BlockTables.AdvantageOf(blockAnimation) == BlockAdvantage.Defender) trans.Rotation = MathUtil.LookRotation(BlockBallDirection(blocker ?? this));
        if (playAssignment == PlayAssignment.Blitz) SetPlayAssignment(PlayAssignment.TackleBallCarrier);
        ClearInBlockWith();
        allowRotation = true;
        isEngagedInBlock = false;
        SetBlockAnimation(BlockAnimation.None, true);
    }

    public void ClearInBlockWith()
    {
        if (inBlockWith is not null) Lab?.BlockMade();
        if (inBlockWith is { } partner)
        {
            previousPlayerBlocked = partner;
            if (capCollider is not null && partner.capCollider is not null) PhysicsWorld.IgnoreCollision(capCollider, partner.capCollider, false);
            partner.inBlockWith = null;
        }
        inBlockWith = null;
    }

    /// <summary>Ends a block whose two players drifted more than a yard and a half apart.</summary>
    public IEnumerator CheckForBlockSeparation()
    {
        while (isEngagedInBlock && inBlockWith is not null)
        {
            if (Vector3.Distance(trans.Position, inBlockWith.trans.Position) > blockSeparationThreshold)
            {
                ForceBlockDisengage();
                yield break;
            }
            yield return null;
        }
    }

    public void ForceBlockDisengage()
    {
        Debug.Log($"Forcing Block Disengage on offensive player #{number}");
        var partner = inBlockWith;
        OnBlockFinish_Blocker();
        ForceIdleAnimation();
        if (partner is null) return;
        Debug.Log($"#: {number} is engaged in a block with defender #{partner.number} Also disengaging for him.");
        partner.OnBlockFinish_Defender();
        partner.ForceIdleAnimation();
    }

    /// <summary>Standing at rest at once: the idle state, or on a figure without one its locomotion, which rests at speed 0.</summary>
    public void ForceIdleAnimation()
    {
        if (anim is null) return;
        anim.Play(anim.HasState(0, HashIDs.idleState) ? HashIDs.idleState : HashIDs.locomotionState, 0);
    }
}
