/*
 * Runs a repeating loop around one pass. ResetPlay puts ball, players and camera back in place,
 * StartPlay hands out the route and coverage and snaps, and RunActivePlay then steps the players
 * and starts the throw when its counter matches. A touch of the ball reaches
 * CatchAttemptCompleted, which starts a pooled routine that waits and calls ResetPlay again. The
 * control methods only store values or start spots, which the reset, the start or the running play
 * read later. Through IPlayerLab the lab also supplies the pass angle and the aim offset.
 */
using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.Labs;

/// <summary>
/// A pass to one receiver over and over: his route from a chosen alignment, the quarterback's throw after a set time
/// with a chosen aim, an optional defender in man or zone coverage, and the catch metrics while the ball flies.
/// </summary>
public sealed class CatchingLabManager : TrainingLab, IPlayerLab
{
    public static CatchingLabManager? instance;

    /// <summary>
    /// Slider values already scaled by 2.5 and 4; PassAim turns them into the offset of the throw.
    /// </summary>
    public float throwLeftRightValue, throwLowHighValue;
    public CatchingLabCameraManager? cameraManager;
    public PlayerAI? receiver, qb, defender;

    /// <summary>Lateral ball spot in yards; the direction of play is applied at start.</summary>
    public float ballHashPosition = 5f;

    public Toggle? autoStartPlay;
    public bool useDefender = true;
    public Slider? throwTimeSlider, leftRightSlider, lowHighSlider, qbMoveLeftRightSlider, qbMoveFrontBackSlider, throwHeightSlider;
    public Text? throwTime_Txt, leftRight_Txt, lowHigh_Txt, throwHeight_Txt, metrics_Txt, throwInformation_Txt;
    /// <summary>
    /// Start values for the sliders. The height one is also the pass angle used when the scene has
    /// no height slider.
    /// </summary>
    public float initialLeftRightPassControl, initialLowHighPassControl, initialThrowHeightControl = 25f;
    /// <summary>
    /// Offsets from where the quarterback stands now, not field positions; RunActivePlay adds them
    /// anew at each step.
    /// </summary>
    public float qbTargetX, qbTargetZ;
    public Toggle? overrideAngleToggle;
    /// <summary>
    /// World units with the direction of play already applied. X is a field position, while Z
    /// counts from Match.ballOn and must be added to it.
    /// </summary>
    public float receiverPosition_X, receiverPosition_Z, defenderPosition_X, defenderPosition_Z;
    /// <summary>
    /// StartPlay needs the route, and the assignment too when a defender is used. InitPlayers fills
    /// both in through SetRoute_Post10 and SetDefenderAssignment_Deep1.
    /// </summary>
    public RouteData? currentRoute, defenderAssignment;
    /// <summary>
    /// Both count steps of RunActivePlay, not seconds: the first rises from zero after each
    /// StartPlay, the second is the step on which the throw begins.
    /// </summary>
    public int throwTimer, throwAtThisFrame;

    /// <summary>Frames the automatic reset waits at game speed 1.</summary>
    public const float ResetWaitFrames = 100f;

    /// <summary>The frames the last automatic reset was set to wait.</summary>
    public int LastResetWait { get; private set; }

    /// <summary>The four metric values last shown.</summary>
    public Vector4 Metrics { get; private set; }

    protected override void ClaimInstance() => Singleton.Claim(this, ref instance, persistent: false);
    protected override void ReleaseInstance() => Singleton.Release(this, ref instance);
    internal static new void ResetStatics() => instance = null;

    protected override IEnumerable<(string name, PlayerAI? player)> Players()
    {
        yield return ("receiver", receiver);
        yield return ("qb", qb);
        if (useDefender) yield return ("defender", defender);
    }

    protected override int StartTimerAfterReset => -50;
    /// <summary>
    /// A lab without the toggle counts as switched on.
    /// </summary>
    protected override bool CountsToStart => autoStartPlay?.IsOn ?? true;

    protected override void FirstStartUpStep()
    {
        // The squad manager's own lookup cache stays; the receiver is the one body the ball may touch.
        AssetCache.AddPlayersToPlayerAICache(new List<PlayerAI> { receiver! });
        Plays.playType = PlayType.Pass;
        Plays.playTypeSpecific = PlayTypeSpecific.NormalPass;
        Plays.savedOffPlay = Library.shotgunPlays_Ace.GetPlay(0) as PlayDataOff;
        SetUpMatchState(ballHashPosition * Direction * FieldManager.ONE_YARD);
        // The sliders are set without notifying, so no listener runs; the Set calls below are what
        // bring the derived values and labels into line. A new slider here needs its own call as
        // well.
        gameSpeedSlider?.SetValueWithoutNotify(1f);
        throwHeightSlider?.SetValueWithoutNotify(initialThrowHeightControl);
        leftRightSlider?.SetValueWithoutNotify(initialLeftRightPassControl);
        lowHighSlider?.SetValueWithoutNotify(initialLowHighPassControl);
        SetGameSpeed();
        SetThrowTimer();
        SetThrowLeftRightValue();
        SetThrowLowHighValue();
        SetThrowHeight();
        FillSquadList(qb!, receiver!, qb!);
        // Cleared before the defender is added, so the list holds him alone, or nobody when the
        // lab runs without one.
        Squads.curCompScriptRef.Clear();
        if (useDefender) Squads.curCompScriptRef.Add(defender!);
        HidePassCircle();
        autoStartPlay?.SetIsOnWithoutNotify(true);
    }

    /// <summary>
    /// The receiver comes first because the other two copy his animatorSpeed. The alignment, route
    /// and coverage at the end go through the same methods as the controls; their ResetPlay calls
    /// are held back while ResetCount is still zero.
    /// </summary>
    protected override void InitPlayers()
    {
        var r = receiver!;
        r.indexInFormation = 6;
        InitPlayer(r, 10, onUserTeam: true, Stance.WR, 1.17f, 90);
        r.awareness = 80;
        r.SetToOffense();

        var q = qb!;
        q.indexInFormation = 5;
        InitPlayer(q, 5, onUserTeam: true, Stance.QB_Gun, 1.17f, 80);
        q.savedSpeed = r.animatorSpeed;
        q.throwingAccuracy = q.throwingPower = 90;
        q.SetToOffense();
        q.SetPlayStartingPosition(QBStart);
        throwTimeSlider?.SetValueWithoutNotify(0.5f);
        SetThrowTimer();
        qbTargetX = qbTargetZ = 0f;
        qbMoveLeftRightSlider?.SetValueWithoutNotify(0f);
        qbMoveFrontBackSlider?.SetValueWithoutNotify(0f);

        if (useDefender)
        {
            var d = defender!;
            defenderPosition_Z = 5f * FieldManager.ONE_YARD;
            InitPlayer(d, 30, onUserTeam: false, Stance.DB, 1.17f, 90);
            d.savedSpeed = r.animatorSpeed;
            d.manCoverage = d.zoneCoverage = 90;
            SetAnimatorBool(d, HashIDs.leftSideOfBallBool, true);
            d.SetToDefense();
        }
        else if (defender is not null) defender.GameObject.SetActive(false);

        SetReceiverPosition_SlotRight();
        SetRoute_Post10();
        SetDefenderAssignment_Deep1();
    }

    /// <summary>
    /// Five yards behind the ball as the offense sees it: a lower Z when Direction is 1, a higher
    /// one when it is -1. It is worked out on each read, so it follows Match.ballOn.
    /// </summary>
    private Vector3 QBStart => new(Match.ballHashPosition * Direction, 0f, Match.ballOn - 5f * FieldManager.ONE_YARD * Direction);

    public override void ResetPlay()
    {
        ResetBall();
        var r = receiver!;
        SetStance(r, Stance.WR);
        // No Direction here: SetReceiverPosition has already applied it, and a second factor would
        // mirror the spot back.
        PlaceForPlay(r, new Vector3(receiverPosition_X, 0f, Match.ballOn + receiverPosition_Z));
        r.hasBall = false;

        var q = qb!;
        SetAnimatorBool(q, LabAnimatorIds.playActiveBool, false);
        SetStance(q, Stance.QB_Gun);
        q.SetupOffPlay(Library.QB_PassPlay, 0, Position.QB);
        q.SetPlayStartingPosition(QBStart);
        q.PutPlayerInPlayStartPosition();
        q.hasBall = false;

        if (useDefender)
        {
            var d = defender!;
            SetStance(d, Stance.DB);
            PlaceForPlay(d, new Vector3(defenderPosition_X, 0f, Match.ballOn + defenderPosition_Z));
        }

        ResetPlayState();
        Ball.ResetForPlay();
        // Comes after the players are placed because the camera jumps to an offset from its
        // target's current position; earlier, it could frame the spot from the last play.
        cameraManager?.ForceCameraIntoPosition();
    }

    protected override void HoldPlayers()
    {
        Hold(receiver!, offense: true);
        Hold(qb!, offense: true);
        if (useDefender) Hold(defender!, offense: false);
    }

    /// <summary>
    /// The players get their assignments and start before the ball is snapped, and the snap target
    /// is set just before Snap. The play begins from whatever route and coverage are stored now, so
    /// a choice made during a play waits for the next start.
    /// </summary>
    public override void StartPlay()
    {
        var r = receiver!;
        var q = qb!;
        r.SetupOffPlay(currentRoute!, 0, Position.WR);
        r.StartPlay();
        q.SetupOffPlay(Library.QB_PassPlay, 0, Position.QB);
        q.StartPlay();
        if (useDefender)
        {
            var d = defender!;
            d.SetupDefPlay(defenderAssignment!, 1, Position.CB);
            // Done for zone assignments as well as for man coverage.
            d.SetCoverageOn(r);
            d.StartPlay();
        }
        // Without this the count would carry on from the last play and the throw would come at the
        // wrong step or not at all.
        throwTimer = 0;
        Plays.PlayActive = true;
        Ball.SetTossOrSnapTarget(q);
        Ball.Snap();
        // Four dashes for the four lines that UpdateOnScreenMetrics writes.
        if (metrics_Txt is not null) metrics_Txt.Value = "-\n-\n-\n-";
        if (throwInformation_Txt is not null) throwInformation_Txt.Value = "";
    }

    /// <summary>
    /// One step of the live play. Decisions come before movement: the receiver's and defender's AI
    /// run and the quarterback's target is set, and only then does MovementManagement act on them.
    /// The metrics are taken first, so they show the positions left by the step before.
    /// </summary>
    protected override void RunActivePlay()
    {
        var r = receiver!;
        var q = qb!;
        if (View.BS_IsInAirPass) ShowFlightMetrics(r);
        // Once the receiver is the ball holder he runs the ball holder's logic instead of his
        // route.
        if (ReferenceEquals(Squads.ballHolderScript, r)) r.RunOffenseBH();
        else r.RunOffense();
        if (useDefender)
        {
            defender!.RunDefense();
            defender.MovementManagement();
        }
        var p = q.trans.Position;
        // Measured from his current position at each step, so a non-zero offset keeps him moving
        // the same way instead of letting him arrive. With both offsets at zero his target is his
        // own spot.
        q.SetTarget(new Vector3(p.X + qbTargetX, 0f, p.Z + qbTargetZ));
        if (View.BallIsNotThrownKickedOrHandedOff && !Squads.throwStarted)
        {
            // Raised before it is compared, so a throwAtThisFrame of 125 throws on the 125th
            // counted step. Counting stops once the throw has started or the ball has left him.
            throwTimer++;
            if (throwTimer == throwAtThisFrame)
            {
                Squads.intendedReceiver = r;
                Squads.BeginQBThrow(false);
            }
        }
        r.MovementManagement();
        q.MovementManagement();
        ShowTargets(r);
        CheckForBallOnField();
        Match.playTimer++;
    }

    /// <summary>The red marker on number 10's target and the blue one on number 30's, wherever the player AI sent them.</summary>
    private void ShowTargets(PlayerAI r)
    {
        // The 10 and 30 match the numbers given in InitPlayers; change them together or the
        // markers stop following.
        if (r.number == 10) SetRedMarkerPosition(r.GetTarget_XZ());
        if (useDefender && defender!.number == 30) SetBlueMarkerPosition(defender.target);
    }

    /// <summary>The match tells a pass that came down by its height; the lab does the same, and the touch starts the reset.</summary>
    private void CheckForBallOnField()
    {
        var ball = Ball;
        // Only a loose ball from a started throw counts; one with a parent is being carried.
        // Setting the state to OnGround below makes the next test fail, so a landing is handled
        // once.
        if (ball.trans.Parent is not null || !Squads.throwStarted) return;
        if (ball.ballState is not (BallState.InAirPass or BallState.InAirDeflected)) return;
        if (ball.trans.Position.Y > BallManager.BALL_HIT_GROUND_HEIGHT) return;
        ball.SetBallState(BallState.OnGround);
        ball.rigidbd.Velocity = Vector3.Zero;
        // Only the height changes; the ball stays where it came down.
        ball.trans.Position = ball.trans.Position with { Y = BallManager.BALL_ON_GROUND_HEIGHT };
        CatchAttemptCompleted(false);
    }

    /// <summary>While the pass flies: the step margin, the receiver's distance to his target, the pass angle and the speed he needs.</summary>
    private void ShowFlightMetrics(PlayerAI r)
    {
        float step = Time.FixedDeltaTime;
        var flat = new Vector2(r.target.X - r.trans.Position.X, r.target.Z - r.trans.Position.Z);
        float toTarget = flat.Length();
        float maxVelocity = Locomotion.MaxVelocity(r.speedAttribute);
        // Whole steps the receiver needs at top speed. With 6 units to go, a top speed of 8 and a
        // step of 0.02 he covers 0.16 a step, and 37.5 is cut to 37.
        float receiverSteps = MathF.Truncate(toTarget / (maxVelocity * step));
        var ball = Ball;
        // Steps the ball needs to the catch point: 10 units at speed 20 and a step of 0.02 make
        // 25. The minimum velocity keeps a nearly stopped ball from blowing up the division.
        float ballSteps = Vector3.Distance(ball.trans.Position, r.ballCatchPosition) / (step * MathF.Max(ball.rigidbd.Velocity.Length(), BallManager.MIN_BALL_PASS_VELOCITY));
        // Positive means the ball gets there first: 37 receiver steps less 25 ball steps leave him
        // 12 late. Negative means he is there early.
        float margin = MathF.Round(receiverSteps - ballSteps, MidpointRounding.ToEven);
        UpdateOnScreenMetrics(margin, toTarget, ball.passAngle, r.GetRequiredSpeedToReachThrownBall());
    }

    public void UpdateOnScreenMetrics(float a, float b, float c, float d)
    {
        // Stored before the text check, so Metrics stays current in a lab without the text.
        Metrics = new Vector4(a, b, c, d);
        if (metrics_Txt is null) return;
        lines.Begin().Add(a, "F3").Add('\n').Add(b, "F3").Add('\n').Add(c, "F3").Add('\n').Add(d, "F3").Show(metrics_Txt);
    }

    // ---- the automatic reset ----

    /// <summary>The ball touched a player or the field, or a catch was decided: the lab resets after its wait.</summary>
    public void CatchAttemptCompleted(bool wasCatchSuccessful)
    {
        _ = wasCatchSuccessful;
        // One pass can report several touches, such as a hand and then the field. The first starts
        // the wait and the rest are ignored, so they neither lengthen it nor start a second one.
        if (ResetIsPending) return;
        autoResetPlayCoroutine = StartRoutine(ResetAfterWait());
    }

    /// <summary>The wait is taken once from the game speed, never below the slider's least, so no speed can hold it forever.</summary>
    public static int ResetWaitFor(float safeGameSpeed) => (int)MathF.Ceiling(ResetWaitFrames / safeGameSpeed);

    /// <summary>
    /// The pool is made on first use and its bodies are taken again for later resets, so each run
    /// must set up its own state.
    /// </summary>
    private ResetAfterWaitRun ResetAfterWait() => (resetAfterWaitRuns ??= new(() => new ResetAfterWaitRun(this))).Take();

    private Engine.Routines.RoutinePool<ResetAfterWaitRun>? resetAfterWaitRuns;

    private sealed class ResetAfterWaitRun(CatchingLabManager lab) : Engine.Routines.RoutineBody
    {
        /// <summary>
        /// Steps left to wait; loaded anew whenever State is 0, so nothing carries over from an
        /// earlier run.
        /// </summary>
        private int n;

        public override bool MoveNext()
        {
            if (State == 0)
            {
                State = 1;
                // The speed is read here once, so moving the slider during the wait changes
                // nothing. Speed 1 gives 100, speed 0.5 gives 200, and 0.3 gives 333.3, rounded up
                // to 334.
                n = lab.LastResetWait = ResetWaitFor(lab.SafeGameSpeed);
            }
            else n--;
            // The first call only loads the count, so a wait of 100 resets on the 101st call.
            if (n > 0) return true;
            // Cleared before ResetPlay, so the reset runs with no automatic reset still on record.
            lab.autoResetPlayCoroutine = null;
            lab.ResetPlay();
            return false;
        }
    }

    // ---- controls ----

    public void SetThrowTimer()
    {
        float v = throwTimeSlider?.Value ?? 0.5f;
        // The slider's value times 250, in steps: 0.5 gives 125. Halves go to the even number, so
        // 0.25 gives 62.5 and then 62. The label shows the slider's value, not the steps.
        throwAtThisFrame = (int)MathF.Round(v * 5f * 50f, MidpointRounding.ToEven);
        if (throwTime_Txt is not null) throwTime_Txt.Value = v.ToString("F2", CultureInfo.InvariantCulture);
    }

    public void SetThrowLeftRightValue()
    {
        float v = leftRightSlider?.Value ?? 0f;
        // The label keeps the slider's value while the throw uses the scaled one: 0.5 on screen is
        // an offset of 1.25.
        throwLeftRightValue = v * 2.5f;
        if (leftRight_Txt is not null) leftRight_Txt.Value = v.ToString("F2", CultureInfo.InvariantCulture);
    }

    public void SetThrowLowHighValue()
    {
        float v = lowHighSlider?.Value ?? 0f;
        // Scaled by 4, so 0.5 on screen becomes 2 before PassAim weighs it by the throw's
        // direction.
        throwLowHighValue = v * 4f;
        if (lowHigh_Txt is not null) lowHigh_Txt.Value = v.ToString("F2", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Updates the label alone. The angle is not stored; GetPassAngle reads the slider when it is
    /// asked.
    /// </summary>
    public void SetThrowHeight()
    {
        if (throwHeight_Txt is not null) throwHeight_Txt.Value = (throwHeightSlider?.Value ?? initialThrowHeightControl).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// RunActivePlay reads these offsets at each step, so moving a slider in mid-play turns the
    /// quarterback at once.
    /// </summary>
    public void SetQBLeftRightMovement() => qbTargetX = FieldManager.ONE_YARD_FORWARD * (qbMoveLeftRightSlider?.Value ?? 0f);
    public void SetQBFrontBackMovement() => qbTargetZ = FieldManager.ONE_YARD_FORWARD * (qbMoveFrontBackSlider?.Value ?? 0f);

    // Alignments: yards from the field's centre line and from the ball, the receiver's side of the ball.
    public void SetReceiverPosition_WideLeft() => Align(-18f, 0f, true);
    public void SetReceiverPosition_SlotLeft() => Align(-12f, 0f, true);
    public void SetReceiverPosition_EndLeft() => Align(-6f, 0f, true);
    public void SetReceiverPosition_RBLeft() => Align(-2f, -4f, true);
    /// <summary>
    /// The exact centre has no side of its own and is treated as left of the ball.
    /// </summary>
    public void SetReceiverPosition_Center() => Align(0f, 0f, true);
    public void SetReceiverPosition_RBRight() => Align(2f, -4f, false);
    public void SetReceiverPosition_EndRight() => Align(6f, 0f, false);
    public void SetReceiverPosition_SlotRight() => Align(12f, 0f, false);
    public void SetReceiverPosition_WideRight() => Align(18f, 0f, false);

    /// <summary>
    /// Takes yards as the offense sees them. Slot right is 12, which becomes 12 yards on the
    /// positive X side when Direction is 1 and on the negative side when it is -1; the side flag is
    /// not mirrored.
    /// </summary>
    private void Align(float xYards, float zYards, bool leftOfBall)
    {
        SetReceiverPosition(xYards * FieldManager.ONE_YARD, zYards * FieldManager.ONE_YARD);
        SetAnimatorBool(receiver!, HashIDs.leftSideOfBallBool, leftOfBall);
    }

    private void SetReceiverPosition(float x, float z)
    {
        int d = Direction;
        receiverPosition_X = d * x;
        receiverPosition_Z = d * z;
        receiver!.SetPlayStartingPosition(new Vector3(receiverPosition_X, 0f, Match.ballOn + receiverPosition_Z));
        // In man coverage the defender's spot depends on the receiver's, so it is worked out again
        // once the new X is stored. Zone spots stay put.
        if (defenderAssignment is { } a && a.Equals(Library.ManCoverage)) SetDefenderAssignment_Man();
        // Shows the new alignment at once between plays. During a play, or before the first reset,
        // the spot is only stored and the next ResetPlay uses it.
        if (View.IsPlayInactive && ResetCount > 0) ResetPlay();
    }

    public void SetRoute_Post5() => Route(Library.Rec_Post5);
    public void SetRoute_Post10() => Route(Library.Rec_Post10);
    /// <summary>
    /// The number in a method's name is not always that of its route: the 15-yard post, in, out and
    /// comeback load the 12 entries, and Hitch4 loads Rec_Hitch5. Corner15 does load a 15.
    /// </summary>
    public void SetRoute_Post15() => Route(Library.Rec_Post12);
    public void SetRoute_Corner5() => Route(Library.Rec_Corner5);
    public void SetRoute_Corner10() => Route(Library.Rec_Corner10);
    public void SetRoute_Corner15() => Route(Library.Rec_Corner15);
    public void SetRoute_In5() => Route(Library.Rec_In5);
    public void SetRoute_In10() => Route(Library.Rec_In10);
    public void SetRoute_In15() => Route(Library.Rec_In12);
    public void SetRoute_Out5() => Route(Library.Rec_Out5);
    public void SetRoute_Out10() => Route(Library.Rec_Out10);
    public void SetRoute_Out15() => Route(Library.Rec_Out12);
    public void SetRoute_Hitch4() => Route(Library.Rec_Hitch5);
    public void SetRoute_Hitch10() => Route(Library.Rec_Hitch10);
    public void SetRoute_Combeback15() => Route(Library.Rec_Comeback12);
    public void SetRoute_Fly() => Route(Library.Rec_Fly);
    public void SetRoute_Slant() => Route(Library.Rec_Slant);
    public void SetRoute_Seam() => Route(Library.Rec_Seam);
    public void SetRoute_RBFlat() => Route(Library.RB_Singleback_FlatLeft);

    private void Route(RouteData route)
    {
        currentRoute = route;
        if (View.IsPlayInactive && ResetCount > 0) ResetPlay();
    }

    /// <summary>Man coverage lines the defender up five yards off, at the receiver's lateral spot.</summary>
    public void SetDefenderAssignment_Man()
    {
        defenderAssignment = Library.ManCoverage;
        // SetDefenderPosition expects yards without direction, so both are taken out here and put
        // back there. With Direction -1 a receiver at 12 yards is stored as -12 yards in world
        // units, becomes 12 here and ends at -12 again, level with him.
        SetDefenderPosition(receiverPosition_X * Direction * FieldManager.ONE_UNIT_PER_YARD, 5f);
    }

    public void SetDefenderAssignment_Mid1() => Zone(Library.MidZone1of3);
    public void SetDefenderAssignment_Mid2() => Zone(Library.MidZone2of3);
    public void SetDefenderAssignment_Mid3() => Zone(Library.MidZone3of3);
    public void SetDefenderAssignment_Deep1() => Zone(Library.DeepZone1of3);
    public void SetDefenderAssignment_Deep2() => Zone(Library.DeepZone2of3);
    public void SetDefenderAssignment_Deep3() => Zone(Library.DeepZone3of3);

    private void Zone(RouteData zone)
    {
        defenderAssignment = zone;
        // The zone's own home position supplies the spot, so the receiver's alignment plays no
        // part.
        SetDefenderPosition(zone.GetHomePosition_X(), zone.GetHomePosition_Z());
    }

    /// <summary>The defender's start spot in yards from the ball; stored even without a defender in the scene.</summary>
    private void SetDefenderPosition(float xPos, float zPos)
    {
        int d = Direction;
        defenderPosition_X = FieldManager.ONE_YARD * xPos * d;
        defenderPosition_Z = FieldManager.ONE_YARD * zPos * d;
        if (useDefender) defender!.SetPlayStartingPosition(new Vector3(defenderPosition_X, 0f, Match.ballOn + defenderPosition_Z));
        // Must follow the stores above, since ResetPlay places the defender from those fields.
        if (View.IsPlayInactive && ResetCount > 0) ResetPlay();
    }

    // ---- called back by the player AI and the ball ----

    public void SetThrowInformationText(string message)
    {
        if (throwInformation_Txt is not null) throwInformation_Txt.Value = message;
    }

    /// <summary>A catch animation begun, or (intended) an offensive player's planned one: "(number) name", "[I] " before a plan.</summary>
    public void SetThrowInformationText(CatchAnimation clip, bool intended)
    {
        // The clip table names every clip; the enum itself only the few the code refers to.
        var line = lines.Begin().Add(intended ? "[I] (" : "(").Add((int)clip).Add(") ");
        (CatchClips.Name(clip) is { } name ? line.Add(name) : line.Add((int)clip)).Show(throwInformation_Txt);
    }

    public float GetPassAngle() => throwHeightSlider?.Value ?? initialThrowHeightControl;
    public bool OverrideThrowAngle() => overrideAngleToggle?.IsOn ?? false;

    /// <summary>
    /// With the override off, the computed angle passes through unchanged.
    /// </summary>
    float IPlayerLab.PassAngleFor(float computed) => OverrideThrowAngle() ? GetPassAngle() : computed;

    /// <summary>
    /// The scatter is ignored, so the same throw with the same sliders gets the same offset each
    /// time.
    /// </summary>
    Vector2 IPlayerLab.PassMissFor(Vector3 from, Vector3 landing, Vector2 scatter) => PassAim(from, landing);

    void IPlayerLab.ShowCatchAnimation(CatchAnimation clip, bool intended) => SetThrowInformationText(clip, intended);

    void IPlayerLab.ShowCatchSpot(Vector3 catchPosition) => SetYellowMarkerPosition(catchPosition);

    void IPlayerLab.CatchAttemptOver() => CatchAttemptCompleted(false);

    /// <summary>In place of the arm's scatter: the chosen lateral offset, and the chosen depth offset along the throw.</summary>
    public Vector2 PassAim(Vector3 from, Vector3 landing)
    {
        // Height is left out, so only the direction over the ground counts.
        var along = new Vector3(landing.X - from.X, 0f, landing.Z - from.Z);
        // Normalizing a zero vector would give NaN, so a throw with almost no ground distance gets
        // no depth offset.
        float z = along.LengthSquared() < 1e-10f ? 0f : Vector3.Normalize(along).Z;
        // The depth offset shrinks as the throw turns sideways. For a throw 3 across and 4 up the
        // field Z is 0.8, so a value of 2 adds 1.6; straight across it adds nothing, and towards
        // negative Z its sign flips.
        return new Vector2(throwLeftRightValue, throwLowHighValue * z);
    }
}
