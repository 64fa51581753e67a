using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.Labs;

/// <summary>
/// One offensive tackle against one pass rusher, over and over, with the match's blocking code: the block's
/// position nudge, its animation and markers on screen, run or pass block, and a reset once the block is over.
/// </summary>
public sealed class BlockingLabManager : TrainingLab, IPlayerLab
{
    public static BlockingLabManager? instance;

    public PlayerAI? blocker, defender, qb;

    public Slider? defenderXSlider, defenderZSlider;
    public Text? defenderX_Txt, defenderZ_Txt;
    public Toggle? autoRestartOnBlock_Tog, pauseOnCollision_Tog, pauseOnBlockStart_Tog, runBlock_Tog;
    public Text? metric1_Txt, metric2_Txt, metric3_Txt, metric4_Txt, animationName_Txt;

    /// <summary>Non-zero forces this block animation on both players; 0 lets the player AI choose.</summary>
    public int forceBlockAnimation;

    /// <summary>When set the player AI takes its block offsets from the two values below instead of its tables.</summary>
    public bool useLabValuesForBlocks = true;

    /// <summary>Block position offset in yards (lateral, depth).</summary>
    public Vector2 blockPositionOffset = new(0.14f, 0.7f);

    /// <summary>Block rotation offset in degrees.</summary>
    public float blockRotationOffset = 180f;

    public int defenderStartX, defenderStartZ;
    public float blockerPosition_X, blockerPosition_Z;
    public int qbStartPosition_Z;
    public float defenderPosition_X, defenderPosition_Z;

    /// <summary>
    /// The figures' controller has no block clips whose end finishes a block, so the lab lets go of a block after
    /// this many steps of it, through the same finish the clips' ends call.
    /// </summary>
    public const int BlockHoldSteps = 60;

    private int blockSteps;
    private Func<bool>? eitherAtRest;

    protected override void ClaimInstance() => Singleton.Claim(this, ref instance, persistent: false);
    protected override void ReleaseInstance() => Singleton.Release(this, ref instance);
    internal static new void ResetStatics() => instance = null;

    protected override IEnumerable<(string name, PlayerAI? player)> Players()
    {
        yield return ("blocker", blocker);
        yield return ("defender", defender);
        yield return ("qb", qb);
    }

    protected override int StartTimerAfterReset => -150;

    protected override void FirstStartUpStep()
    {
        SetUpMatchState(0f);
        gameSpeedSlider?.SetValueWithoutNotify(1f);
        SetGameSpeed();
        FillSquadList(qb!, blocker!, blocker!);
        // The player AI's block searches look through the defense's list: the lab's defender is the whole of it.
        Squads.curCompScriptRef.Clear();
        Squads.curCompScriptRef.Add(defender!);
        AssetCache.CreatePlayerAICache();
        AssetCache.AddPlayersToPlayerAICache(new List<PlayerAI> { blocker!, defender!, qb! });
        HidePassCircle();
    }

    protected override void InitPlayers()
    {
        var b = blocker!;
        b.indexInFormation = 6;
        InitPlayer(b, 67, onUserTeam: true, Stance.OL_DL, 1.04f, 80);
        b.awareness = 80;
        b.SetToOffense();
        blockerPosition_Z = -0.3f * FieldManager.ONE_YARD;

        var d = defender!;
        InitPlayer(d, 92, onUserTeam: false, Stance.OL_DL, 1.04f, 80);
        d.manCoverage = d.zoneCoverage = 90;
        SetAnimatorBool(d, HashIDs.leftSideOfBallBool, true);
        d.SetToDefense();
        defenderStartX = 0;
        defenderStartZ = 2;
        defenderXSlider?.SetValueWithoutNotify(defenderStartX);
        defenderZSlider?.SetValueWithoutNotify(defenderStartZ);
        ChangeDefenderPosition();

        var q = qb!;
        q.indexInFormation = 5;
        InitPlayer(q, 5, onUserTeam: true, Stance.QB_Gun, 1.04f, 80);
        q.manCoverage = q.zoneCoverage = 90;
        SetAnimatorBool(q, HashIDs.leftSideOfBallBool, true);
        SetAnimatorFloat(q, HashIDs.movementTypeFloat, 1f);
        q.SetToOffense();
        qbStartPosition_Z = -7;
    }

    public bool IsRunBlock => runBlock_Tog?.IsOn ?? false;

    public override void ResetPlay()
    {
        var plays = Library.pistolPlays_AceUOff;
        if (IsRunBlock)
        {
            Plays.playType = PlayType.Run;
            Plays.playTypeSpecific = PlayTypeSpecific.QB_Run;
            Plays.savedOffPlay = plays.GetPlay(1) as PlayDataOff;
        }
        else
        {
            Plays.playType = PlayType.Pass;
            Plays.playTypeSpecific = PlayTypeSpecific.NormalPass;
            Plays.savedOffPlay = plays.GetPlay(2) as PlayDataOff;
        }
        ResetBall();

        var b = blocker!;
        PlaceForPlay(b, new Vector3(blockerPosition_X, 0f, Match.ballOn + blockerPosition_Z * Direction));
        SetStance(b, b.savedStance);
        b.allowRootMotion = true;

        var d = defender!;
        SetStance(d, d.savedStance);
        PlaceForPlay(d, new Vector3(defenderPosition_X, 0f, Match.ballOn + defenderPosition_Z));
        if (d.anim is not null) d.anim.ApplyRootMotion = true;
        d.allowRootMotion = true;

        var q = qb!;
        PlaceForPlay(q, new Vector3(0f, 0f, Match.ballOn + FieldManager.ONE_YARD * qbStartPosition_Z * Direction));
        SetStance(q, q.savedStance);

        ResetPlayState();
        blockSteps = 0;
        if (animationName_Txt is not null) animationName_Txt.Value = "";
        foreach (var line in stackalloc[] { 1, 2, 3, 4 }) SetMetric(line, "");
    }

    protected override void HoldPlayers()
    {
        Hold(blocker!, offense: true);
        Hold(qb!, offense: true);
        Hold(defender!, offense: false);
    }

    public override void StartPlay()
    {
        var d = defender!;
        var b = blocker!;
        var q = qb!;
        d.SetupDefPlay(Library.BlitzHole0, 0, Position.ILB);
        d.SetCoverageOn(q);
        d.StartPlay();
        d.SetTarget(q.GetPosition_XZ());

        b.SetupOffPlay(IsRunBlock ? Library.C_RunBlock : Library.C_PassBlock, 0, Position.OT);
        b.StartPlay();

        Plays.ballWasThrownKickedOrHandedOff = false;
        Plays.PlayActive = true;
        b.SetInitialBlockTarget(d);
        b.SetBlockTarget(d);
        Match.playTimer = 60;
    }

    protected override void RunActivePlay()
    {
        var b = blocker!;
        var d = defender!;
        b.RunOffense();
        b.MovementManagement();
        d.RunDefense();
        d.MovementManagement();
        HoldBlock(b, d);
        Match.playTimer++;
    }

    private void HoldBlock(PlayerAI b, PlayerAI d)
    {
        if (!b.isEngagedInBlock || !ReferenceEquals(b.inBlockWith, d))
        {
            blockSteps = 0;
            return;
        }
        if (++blockSteps < BlockHoldSteps) return;
        blockSteps = 0;
        b.OnBlockFinish_Blocker();
        d.OnBlockFinish_Defender();
    }

    // ---- controls ----

    public void ChangeDefenderPosition()
    {
        float x = defenderXSlider?.Value ?? defenderStartX, z = defenderZSlider?.Value ?? defenderStartZ;
        if (defenderX_Txt is not null) defenderX_Txt.Value = x.ToString(CultureInfo.InvariantCulture);
        if (defenderZ_Txt is not null) defenderZ_Txt.Value = z.ToString(CultureInfo.InvariantCulture);
        SetDefenderPosition(x, z);
    }

    /// <summary>The defender's next start spot, in yards from the ball; the pre-snap hold moves him there.</summary>
    private void SetDefenderPosition(float xPos, float zPos)
    {
        defenderPosition_X = FieldManager.ONE_YARD * xPos * Direction;
        defenderPosition_Z = FieldManager.ONE_YARD * zPos * Direction;
        defender!.SetPlayStartingPosition(new Vector3(defenderPosition_X, 0f, Match.ballOn + defenderPosition_Z));
    }

    // ---- called back by the player AI ----

    public void UpdateMetric1(string v) => SetMetric(1, v);
    public void UpdateMetric2(string v) => SetMetric(2, v);
    public void UpdateMetric3(string v) => SetMetric(3, v);
    public void UpdateMetric4(string v) => SetMetric(4, v);

    private void SetMetric(int line, string v)
    {
        var text = line switch { 1 => metric1_Txt, 2 => metric2_Txt, 3 => metric3_Txt, _ => metric4_Txt };
        if (text is not null) text.Value = v;
    }

    /// <summary>One step of the blocker's nudge into his block position: the four metric lines and two markers.</summary>
    public void ShowBlockNudge(float distance, int steps, Vector3 rootMotion, Vector3 blockPosition, Vector2 blockerTarget)
    {
        lines.Begin().Add("Distance to block position: ").Add(distance).Show(metric1_Txt);
        lines.Begin().Add("Steps remaining: ").Add(steps).Show(metric2_Txt);
        lines.Begin().Add("Root Motion Amount: (").Add(rootMotion.X, "F2").Add(", ").Add(rootMotion.Y, "F2").Add(", ").Add(rootMotion.Z, "F2").Add(')').Show(metric3_Txt);
        lines.Begin().Add("Nudge amount: ").Add(distance / Math.Max(1, steps)).Show(metric4_Txt);
        SetRedMarkerPosition(blockPosition);
        SetYellowMarkerPosition(blockerTarget);
    }

    public void SetAnimationName(string n)
    {
        if (animationName_Txt is not null) animationName_Txt.Value = n;
    }

    /// <summary>The block animation the player AI chose, as "(number) name".</summary>
    public void SetAnimationName(BlockAnimation animation) => lines.Begin().Add('(').Add((int)animation).Add(") ").AddName(animation, (int)animation).Show(animationName_Txt);

    /// <summary>The block animation the player AI uses: the forced one when set; either way it is shown.</summary>
    public BlockAnimation BlockAnimationFor(BlockAnimation chosen)
    {
        var animation = forceBlockAnimation != 0 ? (BlockAnimation)forceBlockAnimation : chosen;
        SetAnimationName(animation);
        return animation;
    }

    /// <summary>The lab's block spot and facing in place of the player AI's tables.</summary>
    public void ApplyBlockOffsets(PlayerAI player)
    {
        int d = Direction;
        player.blockPositionOffset = new Vector3(blockPositionOffset.X * FieldManager.ONE_YARD * d, 0f, blockPositionOffset.Y * FieldManager.ONE_YARD * d);
        player.blockRotationOffset = Quaternion.CreateFromAxisAngle(Vector3.UnitY, blockRotationOffset * MathUtil.Deg2Rad);
    }

    public bool PauseOnCollision => pauseOnCollision_Tog?.IsOn ?? false;
    public bool PauseOnBlockStart => pauseOnBlockStart_Tog?.IsOn ?? false;

    // ---- what the players ask of the lab ----

    void IPlayerLab.TuneBlockOffsets(PlayerAI blocker)
    {
        if (useLabValuesForBlocks) ApplyBlockOffsets(blocker);
    }

    void IPlayerLab.BlockStarted()
    {
        if (PauseOnBlockStart) LabPause.Request();
    }

    void IPlayerLab.BlockCollided()
    {
        if (PauseOnCollision) LabPause.Request();
    }

    /// <summary>A block finished; with the automatic restart on, both players stop and the lab resets once one stands.</summary>
    public void BlockMade()
    {
        if (ResetIsPending || View.IsPlayInactive || autoRestartOnBlock_Tog is not { IsOn: true }) return;
        var b = blocker!;
        var d = defender!;
        StopWhereTheyAre(b, d);
        SetAnimatorBool(b, HashIDs.playOverBool, false);
        b.SetPlayAssignment(PlayAssignment.PassRoute);
        eitherAtRest ??= () => IsAtRest(blocker!) || IsAtRest(defender!);
        autoResetPlayCoroutine = StartRoutine(ResetWhen(eitherAtRest));
    }
}
