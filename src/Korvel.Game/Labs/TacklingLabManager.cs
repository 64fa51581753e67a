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
/// One tackle over and over: a ball carrier who stands or runs straight ahead, posed as a quarterback to be sacked
/// when the scene says so, and a defender who comes after him with the match's tackling code.
/// </summary>
public sealed class TacklingLabManager : TrainingLab, IPlayerLab
{
    public static TacklingLabManager? instance;

    public PlayerAI? runner, defender, qb;

    /// <summary>The runner stands (true) or runs ahead (false).</summary>
    public bool isRunnerIdle = true;

    public Toggle? autoStartPlay;
    public Slider? defenderXSlider, defenderZSlider;
    public Text? defenderX_Txt, defenderZ_Txt;
    public Toggle? pauseOnCollision_Tog, pauseOnTackle_Tog;
    public Text? metric1_Txt, metric2_Txt, metric3_Txt, metric4_Txt;

    /// <summary>Non-zero forces this tackle animation on both players; 0 lets the player AI choose.</summary>
    public int forceTackleAnimation;

    public bool useLabValuesForTackles = true;

    /// <summary>Tackle position offset in yards (lateral, depth).</summary>
    public Vector2 tacklePositionOffset = new(0.14f, 0.7f);

    /// <summary>Tackle rotation offset in degrees.</summary>
    public float tackleRotationOffset = 180f;

    public int defenderStartX, defenderStartZ = 5;

    /// <summary>The runner is posed as a quarterback about to be sacked.</summary>
    public bool doSackAnimations;

    public bool tackleMadeThisPlay;
    public float runnerPosition_X, runnerPosition_Z;
    public float defenderPosition_X, defenderPosition_Z;

    /// <summary>The runner's jog while he runs ahead: the figures' locomotion runs flat out at 1.</summary>
    public const float RunnerJogSpeed = 0.5f;

    private Func<bool>? bothAtRest;

    protected override void ClaimInstance() => Singleton.Claim(this, ref instance, persistent: false);
    protected override void ReleaseInstance() => Singleton.Release(this, ref instance);
    internal static new void ResetStatics() => instance = null;

    protected override IEnumerable<(string name, PlayerAI? player)> Players()
    {
        yield return ("runner", runner);
        yield return ("defender", defender);
        yield return ("qb", qb);
    }

    protected override int StartTimerAfterReset => -150;
    protected override bool CountsToStart => autoStartPlay?.IsOn ?? true;

    protected override void FirstStartUpStep()
    {
        Plays.playType = PlayType.Run;
        Plays.playTypeSpecific = PlayTypeSpecific.NormalRun;
        Plays.savedOffPlay = Library.singleBackPlays_Ace.GetPlay(0) as PlayDataOff;
        // The runner fills slot 6, the run's handoff target: without it the players' reads of the target warn.
        Plays.handOffTargetIndex = 6;
        SetUpMatchState(0f);
        gameSpeedSlider?.SetValueWithoutNotify(1f);
        isRunnerIdle = true;
        SetGameSpeed();
        FillSquadList(qb!, runner!, runner!);
        Squads.curCompScriptRef.Clear();
        Squads.curCompScriptRef.Add(defender!);
        AssetCache.CreatePlayerAICache();
        AssetCache.AddPlayersToPlayerAICache(new List<PlayerAI> { runner! });
        HidePassCircle();
        autoStartPlay?.SetIsOnWithoutNotify(true);
    }

    protected override void InitPlayers()
    {
        var r = runner!;
        r.indexInFormation = 6;
        InitPlayer(r, 22, onUserTeam: true, Stance.WR, 0.91f, 70);
        r.awareness = 80;
        SetAnimatorFloat(r, HashIDs.movementTypeFloat, 0f);
        r.SetToOffense();
        runnerPosition_X = 0f;
        runnerPosition_Z = FieldManager.ONE_YARD;

        var d = defender!;
        InitPlayer(d, 32, onUserTeam: false, Stance.DB, 1.28f, 99);
        d.savedSpeed = r.animatorSpeed;
        d.manCoverage = d.zoneCoverage = 90;
        SetAnimatorBool(d, HashIDs.leftSideOfBallBool, true);
        SetAnimatorFloat(d, HashIDs.movementTypeFloat, 1f);
        d.SetToDefense();
        defenderXSlider?.SetValueWithoutNotify(defenderStartX);
        defenderZSlider?.SetValueWithoutNotify(defenderStartZ);
        ChangeDefenderPosition();

        // The quarterback only fills his slot of the squad list.
        var q = qb!;
        q.indexInFormation = 5;
        q.SetToOffense();
        q.GameObject.SetActive(false);
    }

    public override void ResetPlay()
    {
        ResetBall();
        var r = runner!;
        runnerPosition_Z = doSackAnimations ? -FieldManager.ONE_YARD : FieldManager.ONE_YARD;
        PlaceForPlay(r, new Vector3(runnerPosition_X, 0f, Match.ballOn + runnerPosition_Z * Direction));
        SetStance(r, doSackAnimations ? Stance.QB_Gun : Stance.RB);
        r.hasBall = false;

        var d = defender!;
        SetStance(d, Stance.LB);
        PlaceForPlay(d, new Vector3(defenderPosition_X, 0f, Match.ballOn + defenderPosition_Z));

        ResetPlayState();
        tackleMadeThisPlay = false;
    }

    protected override void HoldPlayers()
    {
        Hold(runner!, offense: true);
        Hold(defender!, offense: false);
    }

    public override void StartPlay()
    {
        var r = runner!;
        var d = defender!;
        r.SetupOffPlay(Library.RB_Singleback_Hole2, 0, Position.RB);
        r.StartPlay();
        if (isRunnerIdle)
        {
            if (doSackAnimations) SetAnimatorInt(r, OffenseAnimatorIds.QBActionInt, 3);
            else SetAnimatorBool(r, HashIDs.playOverBool, true);
        }

        d.SetupDefPlay(Library.ManCoverage, 1, Position.CB);
        d.SetCoverageOn(r);
        d.StartPlay();
        d.NotifyDefenderOfHandoff();

        Plays.PlayActive = true;
        Plays.ballWasThrownKickedOrHandedOff = true;
        Ball.Snap();
        Squads.SetBallHolder(r);
        Ball.SetBallState(BallState.PlayersHands);
        Match.playTimer = 60;
    }

    protected override void RunActivePlay()
    {
        var r = runner!;
        var d = defender!;
        var at = r.trans.Position;
        r.SetTarget(isRunnerIdle ? at : at + new Vector3(0f, 0f, FieldManager.ONE_YARD_FORWARD));
        // A target a yard ahead every step: he never arrives.
        if (!isRunnerIdle && !tackleMadeThisPlay) r.reachedGoal = false;
        if (doSackAnimations)
        {
            r.hasBall = false;
            r.SetHasBallInAnimator(false);
        }
        if (!r.isTackled && !r.isTackling)
        {
            r.MovementManagement();
            if (!isRunnerIdle && !tackleMadeThisPlay) SetAnimatorFloat(r, HashIDs.speedFloat, RunnerJogSpeed);
        }
        if (!tackleMadeThisPlay) d.RunDefense();
        if (View.IsPlayInactive) return;
        if (!d.isTackling) d.MovementManagement();
        Match.playTimer++;
    }

    // ---- controls ----

    public void SetRunnerAction_Run() => isRunnerIdle = false;
    public void SetRunnerAction_Idle() => isRunnerIdle = true;

    public void ChangeDefenderPosition()
    {
        float x = defenderXSlider?.Value ?? defenderStartX, z = defenderZSlider?.Value ?? defenderStartZ;
        if (defenderX_Txt is not null) defenderX_Txt.Value = x.ToString(CultureInfo.InvariantCulture);
        if (defenderZ_Txt is not null) defenderZ_Txt.Value = z.ToString(CultureInfo.InvariantCulture);
        SetDefenderPosition(x, z);
    }

    /// <summary>The defender's next start spot in yards from the ball; with no play running the lab resets at once.</summary>
    private void SetDefenderPosition(float xPos, float zPos)
    {
        defenderPosition_X = FieldManager.ONE_YARD * xPos * Direction;
        defenderPosition_Z = FieldManager.ONE_YARD * zPos * Direction;
        defender!.SetPlayStartingPosition(new Vector3(defenderPosition_X, 0f, Match.ballOn + defenderPosition_Z));
        if (View.IsPlayInactive && ResetCount > 0) ResetPlay();
    }

    // ---- called back by the player AI ----

    public void UpdateMetric1(string v) => SetMetric(metric1_Txt, v);
    public void UpdateMetric2(string v) => SetMetric(metric2_Txt, v);
    public void UpdateMetric3(string v) => SetMetric(metric3_Txt, v);
    public void UpdateMetric4(string v) => SetMetric(metric4_Txt, v);

    private static void SetMetric(Text? text, string v)
    {
        if (text is not null) text.Value = v;
    }

    /// <summary>One step of the tackler's nudge into his tackle position: the four metric lines and two markers.</summary>
    public void ShowTackleNudge(float distance, int steps, Vector3 rootMotion, Vector3 tacklePosition, Vector2 tacklerTarget)
    {
        lines.Begin().Add("Distance to tackle position: ").Add(distance).Show(metric1_Txt);
        lines.Begin().Add("Steps remaining: ").Add(steps).Show(metric2_Txt);
        lines.Begin().Add("Root Motion Amount: (").Add(rootMotion.X, "F2").Add(", ").Add(rootMotion.Y, "F2").Add(", ").Add(rootMotion.Z, "F2").Add(')').Show(metric3_Txt);
        lines.Begin().Add("Nudge amount: ").Add(distance / Math.Max(1, steps)).Show(metric4_Txt);
        SetRedMarkerPosition(tacklePosition);
        SetYellowMarkerPosition(tacklerTarget);
    }

    public TackleAnimation TackleAnimationFor(TackleAnimation chosen) => forceTackleAnimation != 0 ? (TackleAnimation)forceTackleAnimation : chosen;

    /// <summary>The lab's tackle spot and facing in place of the player AI's tables.</summary>
    public void ApplyTackleOffsets(PlayerAI player)
    {
        int d = Direction;
        player.tacklePositionOffset = new Vector3(tacklePositionOffset.X * FieldManager.ONE_YARD * d, 0f, tacklePositionOffset.Y * FieldManager.ONE_YARD * d);
        player.tackleRotationOffset = Quaternion.CreateFromAxisAngle(Vector3.UnitY, tackleRotationOffset * MathUtil.Deg2Rad);
    }

    public bool PauseOnCollision => pauseOnCollision_Tog?.IsOn ?? false;
    public bool PauseOnTackle => pauseOnTackle_Tog?.IsOn ?? false;

    // ---- what the players ask of the lab ----

    bool IPlayerLab.ForcesSackAnimations => doSackAnimations;

    void IPlayerLab.TuneTackleOffsets(PlayerAI tackler)
    {
        if (useLabValuesForTackles) ApplyTackleOffsets(tackler);
    }

    void IPlayerLab.TackleStarted()
    {
        if (PauseOnTackle) LabPause.Request();
    }

    void IPlayerLab.TackleCollided()
    {
        if (PauseOnCollision) LabPause.Request();
    }

    /// <summary>A tackle collision ended, held or broken: both stop and the lab resets once both stand.</summary>
    public void TackleMade()
    {
        if (ResetIsPending || View.IsPlayInactive) return;
        var r = runner!;
        var d = defender!;
        StopWhereTheyAre(r, d);
        tackleMadeThisPlay = true;
        SetAnimatorBool(r, HashIDs.playOverBool, false);
        bothAtRest ??= () => IsAtRest(runner!) && IsAtRest(defender!) && !runner!.isTackled && !defender!.isTackling;
        autoResetPlayCoroutine = StartRoutine(ResetWhen(bothAtRest));
    }
}
