using System.Collections;
using System.Numerics;
using ControllerSupport;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Presentation;

namespace Korvel.PlayCalling;

/// <summary>
/// The users' hands on the play: the throw request (which receiver, and how the button was held for the pass
/// type), running with sprint and strafe, diving and sliding, switching to the defender nearest the ball.
/// </summary>
public sealed partial class PlayersManager
{
    /// <summary>Steps since the snap before a receiver key or button asks for a throw; the pointer needs more.</summary>
    public const int ThrowRequestSteps = 10, PointerThrowSteps = 50;

    /// <summary>The five on-screen receiver buttons: who each is assigned to and whether they are shown.</summary>
    public readonly PlayerAI?[] receiverButtonReceivers = new PlayerAI?[5];
    public bool receiverButtonsShown;

    private const float DiveSpeed = 0.1f, DiveSeconds = 1.6f;
    private const int DiveRunnerAction = 4;

    // ---- plain setters ----

    public void SetUserIsControllingQB(bool controlling) => userIsControllingQB = controlling;
    public void SetThrowButtonIsPressed(bool pressed) => throwButtonWasPressed = pressed;
    public void SetThrowButtonHasBeenReleased(bool released) => throwButtonHasBeenReleased = released;
    public void SetThrowButtonIsPressedAgain(bool again) => throwButtonWasPressedAgain = again;
    public void SetPassType(PassType type) => passType = type;
    public void DisallowPlayerCycle() => allowPlayerCycle = false;

    public void AllowPlayerCycleWithOneFrameDelay() => StartRoutine(AllowPlayerCycleNextFrame());

    private IEnumerator AllowPlayerCycleNextFrame()
    {
        yield return null;
        allowPlayerCycle = true;
    }

    // ---- receiver buttons ----

    /// <summary>At the snap of a user's pass play: the buttons take the route runners, in the order the match UI shows them.</summary>
    public void AssignReceiverButtons(IReadOnlyList<PlayerAI> offense, bool show)
    {
        ReceiverButtons.Choose(session.View, offense, onlyAssignPlayersRunningRoutes: true, receiverButtonReceivers);
        receiverButtonsShown = show;
    }

    public void HideReceiverButtons() => receiverButtonsShown = false;

    /// <summary>A block-and-release man left his block: a user's offense sees his button from now on.</summary>
    public void ShowReceiverButtonAfterBlock(PlayerAI receiver)
    {
        if (MatchSettings.UserDoesNotControlPlayers || !(PlayerOneOnOffense || MatchSettings.Is2PMatch)) return;
        MatchUIManager.instance?.ShowReceiverButtonForPlayerAfterBlock(receiver);
    }

    private int AssignedButtonsMask()
    {
        int mask = 0;
        for (int i = 0; i < receiverButtonReceivers.Length; i++)
            if (receiverButtonReceivers[i] is { } r && r) mask |= 1 << i;
        return mask;
    }

    private int ShownButtonsMask() => receiverButtonsShown ? AssignedButtonsMask() : 0;

    // ---- the throw request ----

    public void ThrowBallToReceiverFromOnScreenButton(int i) => RecordInputForUserControlledThrow(i);

    public void RecordInputForUserControlledThrow(int receiverButtonIndex)
    {
        // A button with nobody on it asks for nothing.
        if (receiverButtonIndex >= 0 && (receiverButtonIndex >= receiverButtonReceivers.Length || receiverButtonReceivers[receiverButtonIndex] is not { } r || !r)) return;
        recButtonIndex = receiverButtonIndex;
        throwButtonWasPressed = true;
    }

    /// <summary>Once a rendered frame of an active play in which users control players.</summary>
    public void CheckForUserInput(bool playerOneOnOffense, int playTimer)
    {
        if (session.View.IsPassOrRPO)
        {
            if (playerOneOnOffense) StepThrowRequest(Player.One, playTimer, keys: true);
            else if (MatchSettings.Is2PMatch) StepThrowRequest(Player.Two, playTimer, keys: false);
        }
        userSprint = UserManager.RightTriggerIsPressed(Player.One) || Keyboard.GetKey(KeyCode.Space);
        userSprintP2 = MatchSettings.Is2PMatch && UserManager.RightTriggerIsPressed(Player.Two);
        userStrafe = UserManager.LeftTriggerIsPressed(Player.One) || Keyboard.GetKey(KeyCode.LeftShift);
        userStrafeP2 = MatchSettings.Is2PMatch && UserManager.LeftTriggerIsPressed(Player.Two);
    }

    private void StepThrowRequest(Player user, int playTimer, bool keys)
    {
        bool aimed = user == Player.One ? MatchSettings.P1IsAimedPassing : MatchSettings.P2IsAimedPassing;
        bool ballFree = session.View.BallIsNotThrownKickedOrHandedOff;
        if (aimed)
        {
            // A finger counts where the touch controls follow it, above the stick and buttons; where the pointer stands
            // in for a finger it counts only as one, so dragging the stick never throws.
            bool mouse = !Touchscreen.MouseStandsInForFinger;
            bool pointer = keys && ((mouse && Mouse.GetButtonDown(MouseButton.Left)) || InputController.GetInputDown(0));
            bool pointerUp = keys && ((mouse && Mouse.GetButtonUp(MouseButton.Left)) || InputController.GetInputUp(0));
            StepAimedThrowRequest(UserManager.RightBumperWasPressed(user), UserManager.RightBumperIsPressed(user), pointer, pointerUp, playTimer, ballFree, keys);
            return;
        }
        int keysHeld = keys ? UserControlInput.KeysHeld() : 0;
        StepButtonThrowRequest(keysHeld, UserControlInput.PadWentDown(user), UserControlInput.PadHeld(user), playTimer, ballFree);
    }

    /// <summary>
    /// One frame of a button throw: the first request picks a row; once the throw began, letting go of that row
    /// counts as the release and holding it again as the second press. A throw-away is never released.
    /// </summary>
    public void StepButtonThrowRequest(int keysHeld, int padWentDown, int padHeld, int playTimer, bool ballFree)
    {
        if (!throwStarted)
        {
            if (playTimer <= ThrowRequestSteps) return;
            int row = UserControlInput.RequestedRow(keysHeld, padWentDown, ShownButtonsMask(), AssignedButtonsMask());
            if (row < 0) return;
            recButtonIndex = UserControlInput.ButtonIndexOf(row);
            throwButtonWasPressed = true;
            return;
        }
        if (!ballFree || !throwButtonWasPressed) return;
        int bit = 1 << UserControlInput.RowOf(recButtonIndex);
        bool held = ((keysHeld | padHeld) & bit) != 0;
        if (!throwButtonHasBeenReleased)
        {
            if (!held && recButtonIndex >= 0) throwButtonHasBeenReleased = true;
        }
        else if (held) throwButtonWasPressedAgain = true;
    }

    /// <summary>One frame of an aimed throw: the bumper (or the pointer, later in the play) starts it, letting go releases it.</summary>
    public void StepAimedThrowRequest(bool bumperWentDown, bool bumperHeld, bool pointerWentDown, bool pointerWentUp, int playTimer, bool ballFree, bool pointerAllowed)
    {
        if (!throwStarted)
        {
            if (bumperWentDown)
            {
                usedMouseToStartThrow = false;
                throwButtonWasPressed = true;
            }
            else if (pointerAllowed && pointerWentDown && playTimer > PointerThrowSteps)
            {
                usedMouseToStartThrow = true;
                throwButtonWasPressed = true;
            }
            return;
        }
        if (!ballFree || !throwButtonWasPressed) return;
        if (!throwButtonHasBeenReleased)
        {
            if (usedMouseToStartThrow ? pointerWentUp : !bumperHeld) throwButtonHasBeenReleased = true;
        }
        else if (usedMouseToStartThrow ? pointerWentDown : bumperHeld) throwButtonWasPressedAgain = true;
    }

    public bool IsOffenseUsingAimedPassing()
    {
        if (MatchSettings.UserDoesNotControlPlayers) return false;
        if (PlayerOneOnOffense) return MatchSettings.P1IsAimedPassing;
        return MatchSettings.Is2PMatch && MatchSettings.P2IsAimedPassing;
    }

    /// <summary>
    /// The requested throw begins: to the receiver of the chosen button, away for the throw-away, or (aimed) to the
    /// receiver nearest the circle. A button whose receiver is gone cancels the request.
    /// </summary>
    public void SetupUserControlledThrow()
    {
        if (throwStarted) return;
        if (IsOffenseUsingAimedPassing())
        {
            var at = passCircleTrans?.Position ?? Vector3.Zero;
            int slot = FindUserReceiver(OffensivePlayers, at);
            intendedReceiver = slot >= 0 ? OffensivePlayers[slot] : null;
            isThrowingBallAway = intendedReceiver is null;
            passCircleGO?.SetActive(false);
        }
        else if (recButtonIndex < 0)
        {
            intendedReceiver = null;
            isThrowingBallAway = true;
        }
        else if (recButtonIndex < receiverButtonReceivers.Length && receiverButtonReceivers[recButtonIndex] is { } receiver && receiver)
        {
            intendedReceiver = receiver;
            isThrowingBallAway = false;
        }
        else
        {
            throwButtonWasPressed = false;
            recButtonIndex = -1;
            return;
        }
        HideReceiverButtons();
        BeginQBThrow(true);
    }

    /// <summary>A user's aimed throw: it goes where the circle is, not to the receiver's spot.</summary>
    private bool IsAimedUserThrow => userIsControllingQB && IsOffenseUsingAimedPassing() && passCircleTrans is not null;

    /// <summary>
    /// An aimed throw's destination: somewhere in the circle (a random turn, up to half its size out from its
    /// middle), at pass height; the circle goes away. False for any other throw.
    /// </summary>
    private bool SetAimedPassDestination(BallManager ball)
    {
        if (!IsAimedUserThrow || passCircleTrans is not { } circle) return false;
        var random = MatchRandom.Stream;
        float yaw = random.Range(0f, 360f) * MathUtil.Deg2Rad;
        float r = random.Range(0f, circle.LocalScale.X) * 0.5f;
        var at = circle.Position + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * r;
        ball.SetPassDestination(new Vector3(at.X, at.Y + ball.GetPassHeight(), at.Z));
        passCircleGO?.SetActive(false);
        return true;
    }

    /// <summary>Once a physics step of an active play with a user offense: the circle, then a requested throw begins.</summary>
    public void CheckForUserThrowingPass()
    {
        if (ballHolderScript is null || session.View.BallIsThrownKickedOrHandedOff || !session.View.IsPassOrRPO || session.Match is not { } match) return;
        if (IsPassCircleVisible() && match.playTimer > ThrowRequestSteps) MovePassCircleInPlay(match);
        // The quarterback is still faking the handoff: nobody throws from his hands yet.
        if (session.View.IsPlayAction && !session.Record.PlayActionFakeOver) return;
        if (!throwStarted && throwButtonWasPressed && !openFieldRunnerExists) SetupUserControlledThrow();
    }

    private void MovePassCircleInPlay(MatchManager match)
    {
        if (passCircleTrans is not { } circle) return;
        if (PlayerOneOnOffense)
        {
            if (Mouse.GetButtonDown(MouseButton.Left) && Engine.Rendering.Camera.Main is { } camera)
            {
                var ray = camera.ScreenPointToRay(Mouse.Position);
                // The field is the ground plane.
                if (ray.Direction.Y < -1e-4f)
                {
                    float t = -ray.Origin.Y / ray.Direction.Y;
                    if (t is > 0f and < 1000f)
                    {
                        var hit = ray.Origin + ray.Direction * t;
                        circle.Position = new Vector3(hit.X, circle.Position.Y, hit.Z);
                    }
                }
            }
            MovePassCircle(circle, Player.One);
        }
        else if (MatchSettings.Is2PMatch) MovePassCircle(circle, Player.Two);
        if (ballHolderScript is { } carrier) ResizePassCircle(circle, carrier);
    }

    private void MovePassCircle(Transform circle, Player user)
    {
        var settings = SavedGameManagerSettings;
        float sensitivity = settings is null ? 0.5f : user == Player.One ? settings.SensitivitySliderP1 : settings.SensitivitySliderP2;
        float d = session.View.OffensiveFieldDirection, s = sensitivity * 0.6f + 0.01f;
        var p = circle.Position;
        circle.Position = new Vector3(p.X + UserManager.RightStickX(user) * d * s, p.Y, p.Z + UserManager.RightStickY(user) * d * s);
    }

    private static void ResizePassCircle(Transform circle, PlayerAI carrier)
    {
        var to = circle.Position - carrier.trans.Position;
        bool locomotion = carrier.IsInLocomotion();
        float wanted = PassCircleSize(locomotion, carrier.isSprinting, carrier.trans.Forward, to, carrier.throwingAccuracy);
        var scale = circle.LocalScale;
        if (MathF.Abs(wanted - scale.X) <= 0.05f) return;
        float step = MathF.Sign(wanted - scale.X) * 0.06f;
        circle.LocalScale = new Vector3(scale.X + step, scale.Y, scale.Z + step);
    }

    /// <summary>How large the circle wants to be: larger on the run, behind the passer, far off, and for a poor thrower.</summary>
    public static float PassCircleSize(bool locomotion, bool sprinting, Vector3 carrierForward, Vector3 carrierToCircle, int throwingAccuracy)
    {
        float size = locomotion ? sprinting ? 1.9f : 1.1f : 0.5f;
        float length = carrierToCircle.Length();
        float c = length > 1e-6f ? Vector3.Dot(carrierForward, carrierToCircle / length) : 0f;
        if (c < 0f) size += 0.6f * MathF.Abs(c);
        size += 0.085f * length;
        return size * (1f + (99f - throwingAccuracy) / 100f);
    }

    /// <summary>Before the snap a right stick moves the circle of the user who aims.</summary>
    public void MovePassCirclePreSnap(bool userOnOffense, bool buttonPassing, bool buttonPassingP2)
    {
        if (passCircleTrans is not { } circle) return;
        Player user;
        if (userOnOffense && !buttonPassing) user = Player.One;
        else if (!buttonPassingP2) user = Player.Two;
        else return;
        float x = UserManager.RightStickX(user), y = UserManager.RightStickY(user);
        if (passCircleGO is { ActiveSelf: false } && (x != 0f || y != 0f)) circle.LocalScale = Vector3.One;
        MovePassCircle(circle, user);
    }

    // ---- the user's player ----

    public void CheckForStrafe(int player)
    {
        var controlled = player == 1 ? userPlayerScript : userPlayerScriptP2;
        controlled?.SetIsStrafing(userStrafe || userStrafeP2);
    }

    public void CheckForSprint(int player)
    {
        if (session.View.IsPlayInactive) return;
        var controlled = player == 1 ? userPlayerScript : userPlayerScriptP2;
        bool strafe = player == 1 ? userStrafe : userStrafeP2;
        bool sprint = player == 1 ? userSprint : userSprintP2;
        if (controlled is null || strafe) return;
        if (sprint && !controlled.isSprinting) controlled.SetIsSprinting(true);
        else if (!sprint && controlled.isSprinting) controlled.SetIsSprinting(false);
    }

    /// <summary>Once a rendered frame, before and during plays: user one's player follows his stick.</summary>
    public void MovePlayer1() => MoveUserPlayer(1);

    /// <summary>User two's player, in a two-user match, as user one's.</summary>
    public void MovePlayer2()
    {
        if (MatchSettings.Is2PMatch) MoveUserPlayer(2);
    }

    private void MoveUserPlayer(int player)
    {
        var p = player == 1 ? userPlayerScript : userPlayerScriptP2;
        var user = player == 1 ? Player.One : Player.Two;
        bool onOffense = player == 1 ? PlayerOneOnOffense : !PlayerOneOnOffense;
        if (p is null || !p || session.View.IsPlayOver || MatchSettings.UserDoesNotControlPlayers || session.Match is not { } match) return;
        if (session.View.IsPlaybookVisible || (session.Penalties is { } penalties && penalties.IsPenaltyOnPlay() && session.View.IsPlayInactive)) return;
        if (session.View.IsPunt && session.View.IsPlayActive && session.View.BallIsNotThrownKickedOrHandedOff && onOffense) return;
        if ((session.View.IsKickoff && session.View.IsPlayInactive) || (GUIManager.instance?.matchupWindow is { } card && card.IsVisible())) return;
        // While the user picks a shift or a defensive hot route his stick is the panel's.
        if ((player == 1 ? InMatch.GUI_PrePlayWindow.prePlayWindow : InMatch.GUI_PrePlayWindow.prePlayWindowP2) is { } window && window && window.IsShiftControlVisible()) return;
        if (InMatch.DefensiveHotRoutes.instance is { } defensiveRoutes && defensiveRoutes.IsSelectingHotRoute() && InMatch.DefensiveHotRoutes.DefendingUser(session.View) == user) return;

        var stick = new Vector2(UserManager.LeftStickX(user), UserManager.LeftStickY(user));
        if (stick == Vector2.Zero && !ControllerManagerGame.usingController && MobileControllerManager.instance is { } touch && player == 1) stick = touch.GetAnologInput();
        float cameraDirection = CameraMovement.instance is { } camera ? camera.cameraDirection : session.View.OffensiveFieldDirection;
        stick *= cameraDirection;

        if (session.View.IsPlayInactive)
        {
            // Before the snap only the defense moves; the menu buttons are held for the pre-snap menus.
            if (onOffense) return;
            if (PreSnapMenuHeld(user)) stick = Vector2.Zero;
            else if (FieldManager.FurtherDownfield(match.ballOn, p.trans.Position.Z) && (SavedGameManagerSettings?.Encroachment ?? true))
            {
                TimeManager.SetRunGameClock(false);
                var team = session.View.DefensiveTeamData;
                session.Penalties?.CallPenaltyImmediately(PenaltyType.Encroachment, team?.TeamID ?? "", team?.GetPlayer(p.indexOnTeam));
                return;
            }
        }
        if (p.isTackling) return;

        bool turnover = session.View.IsTurnover;
        if (!onOffense)
        {
            CheckForStrafe(player);
            if (session.View.IsPlayActive && !turnover) p.CheckForTackle();
            if (session.View.BS_IsInAirPass)
            {
                if (p.isGoingForThrownBall)
                {
                    p.RunDefense();
                    p.MovementManagement(Time.DeltaTime);
                    return;
                }
                if (!p.isNotifiedOfThrownBall)
                {
                    p.isNotifiedOfThrownBall = true;
                    p.GotoCatchPosition();
                }
            }
        }
        else if (turnover)
        {
            p.CheckForTackle();
            CheckForStrafe(player);
        }
        CheckForSprint(player);

        if (stick != Vector2.Zero)
        {
            p.target = p.trans.Position + new Vector3(stick.X, 0f, stick.Y);
            p.anim?.SetBool(HashIDs.controlledByUser, true);
            p.reachedGoal = false;
            // A handoff or a catch locks his turning until its clip ends; in stride the stick steers him again.
            if (!p.allowRotation && !p.isTackled && p.IsInLocomotion()) p.allowRotation = true;
        }
        else if (p.IsControlledByUser())
        {
            p.target = p.trans.Position;
            p.reachedGoal = true;
        }
        p.MovementManagement(Time.DeltaTime);

        bool passBeyondLine = session.View.BS_IsInAirPass && ballManager is { } ball && FieldManager.IsBeyondLineOfScrimmage(ball.passDestination.Z);
        if (passBeyondLine || (session.View.BS_IsKick && (session.View.IsPunt || session.View.IsKickoff))) p.CheckForInt();
        if (session.View.BS_IsOnGround) p.CheckForPickUpBallAnimation();
        CheckForDiveOrSlide(p, user);
    }

    private static Saving.SGD_GameSettings? SavedGameManagerSettings => Saving.SavedGameManager.self?.gameSettings;

    private static bool PreSnapMenuHeld(Player user) =>
        UserManager.Action1IsPressed(user) || UserManager.Action3IsPressed(user) || UserManager.Action4IsPressed(user)
        || (user == Player.One && (Keyboard.GetKey(KeyCode.Alpha1) || Keyboard.GetKey(KeyCode.Alpha2) || Keyboard.GetKey(KeyCode.Alpha3)));

    /// <summary>A carrier in stride dives (wheel forward or Action3) or slides (F or the left trigger).</summary>
    private void CheckForDiveOrSlide(PlayerAI p, Player user)
    {
        if (!ReferenceEquals(p, ballHolderScript) || p.anim is not { } anim) return;
        if (!(session.View.IsRun || session.View.BallIsThrownKickedOrHandedOff || openFieldRunnerExists)) return;
        if (anim.GetInteger(HashIDs.runnerActionInt) != 0 || !p.IsInLocomotion()) return;
        float speed = anim.GetFloat(HashIDs.speedFloat);
        bool wheel = user == Player.One && Mouse.ScrollDelta.Y > 0f;
        if (wheel || (UserManager.Action3WasPressed(user) && speed > DiveSpeed))
        {
            anim.SetInteger(HashIDs.runnerActionInt, DiveRunnerAction);
            p.isDiving = true;
            if (p.leftHandFinger is not null) ballManager?.SetParent(p.leftHandFinger);
            p.StartRoutine(p._ResetRunnerAction(DiveSeconds));
            return;
        }
        bool slideKey = user == Player.One && Keyboard.GetKeyDown(KeyCode.F);
        if ((slideKey || UserManager.LeftTriggerWasPressed(user)) && speed > DiveSpeed) p.DoQBSlide();
    }

    /// <summary>Runner actions a swipe starts besides the dive: a cut to either side, and a duck.</summary>
    private const int CutRightRunnerAction = 1, CutLeftRunnerAction = 2, DuckRunnerAction = 3;
    private const float CutSeconds = 0.2f, DuckSeconds = 0.5f;

    /// <summary>
    /// A swipe on the touch screen moves user one's carrier in stride: up dives, down slides (the quarterback) or
    /// ducks, and sideways cuts toward the swipe as the camera sees it. Nothing while another runner action runs.
    /// </summary>
    public void SwipeBallCarrier(Input.SwipeDirection direction)
    {
        var p = ballHolderScript;
        if (p is null || !p || !ReferenceEquals(p, userPlayerScript) || p.anim is not { } anim) return;
        if (!(session.View.IsRun || session.View.BallIsThrownKickedOrHandedOff || openFieldRunnerExists)) return;
        if (anim.GetInteger(HashIDs.runnerActionInt) != 0 || !p.IsInLocomotion()) return;
        bool downField = p.trans.Forward.Z < -0.25f;
        switch (direction)
        {
            case Input.SwipeDirection.Down when p.onOffense && p.IsQB():
                p.DoQBSlide();
                return;
            case Input.SwipeDirection.Down:
                RunnerAction(p, DuckRunnerAction, DuckSeconds);
                return;
            case Input.SwipeDirection.Up:
                RunnerAction(p, DiveRunnerAction, DiveSeconds);
                p.isDiving = true;
                if (p.leftHandFinger is not null) ballManager?.SetParent(p.leftHandFinger);
                return;
            case Input.SwipeDirection.Right:
                RunnerAction(p, downField ? CutRightRunnerAction : CutLeftRunnerAction, CutSeconds);
                return;
            case Input.SwipeDirection.Left:
                RunnerAction(p, downField ? CutLeftRunnerAction : CutRightRunnerAction, CutSeconds);
                return;
        }
    }

    private static void RunnerAction(PlayerAI p, int action, float seconds)
    {
        p.anim?.SetInteger(HashIDs.runnerActionInt, action);
        p.StartRoutine(p._ResetRunnerAction(seconds));
    }

    // ---- switching players ----

    public void ManageSelectingClosestPlayer(int player)
    {
        if (MatchSettings.UserDoesNotControlPlayers) return;
        bool looseOrTurnover = session.View.IsTurnover || session.View.BS_IsOnGround;
        if (player == 2)
        {
            if (MatchSettings.Is2PMatch && (session.View.IsPlayerTwoOnDefense || looseOrTurnover)) SetClosestPlayer2(2);
        }
        else if (session.View.IsPlayerOneOnDefense || looseOrTurnover) SetClosestPlayer(1);
    }

    public void SetClosestPlayer(int player) => SetUserPlayer(FindClosestUserPlayer(player));

    public void SetClosestPlayer2(int player) => SetUserPlayerP2(FindClosestUserPlayer(player));

    /// <summary>The user's slot nearest the ball (its carrier, or where a pass comes down), not held in a block; -1 when all are.</summary>
    public int FindClosestUserPlayer(int player)
    {
        Vector3 reference;
        if (ballHolderScript is { } holder) reference = holder.trans.Position;
        else if (ballManager is { } ball) reference = session.View.BS_IsInAirPass ? ball.passDestination : ball.trans.Position;
        else reference = Vector3.Zero;
        return ClosestFreeSlot(player == 1 ? curUserScriptRef : curCompScriptRef, reference);
    }

    /// <summary>The lowest slot at the smallest distance among players not engaged in a block.</summary>
    public static int ClosestFreeSlot(IReadOnlyList<PlayerAI> side, Vector3 reference)
    {
        int best = -1;
        float nearest = 10000f;
        for (int i = 0; i < SquadSize && i < side.Count; i++)
        {
            var p = side[i];
            if (p is null || !p || p.isEngagedInBlock) continue;
            float distance = Vector3.Distance(p.trans.Position, reference);
            if (distance < nearest)
            {
                nearest = distance;
                best = i;
            }
        }
        return best;
    }

    // ---- the play's ends ----

    /// <summary>At the snap of a user's pass or option play: the circle or the receiver buttons come up (not on play action).</summary>
    public void PrepareUserThrowAtSnap()
    {
        if (!session.View.IsPassOrRPO || MatchSettings.UserDoesNotControlPlayers) return;
        bool userOffense = PlayerOneOnOffense || MatchSettings.Is2PMatch;
        if (!userOffense) return;
        bool show = !session.View.IsPlayAction;
        if (IsOffenseUsingAimedPassing())
        {
            if (passCircleTrans is { } circle && session.Match is { } match)
            {
                circle.LocalScale = Vector3.One;
                circle.Position = new Vector3(match.ballHashPosition, circle.Position.Y, match.ballOn + PassCircleStartYards * FieldManager.ONE_YARD_FORWARD);
            }
            passCircleGO?.SetActive(show);
        }
        else AssignReceiverButtons(OffensivePlayers, show);
    }

    /// <summary>
    /// The play-action fake is over: the commentary calls it, and a user's offense gets its quarterback back with the
    /// circle or the receiver buttons (user two's only in a two-user match, so the computer keeps its own).
    /// </summary>
    public void PlayActionFakeFinished(PlayerAI qb)
    {
        if (!session.View.IsPlayAction) return;
        session.Match?.Commentary?.Say(AnnouncerLine.PlayAction);
        if (MatchSettings.UserDoesNotControlPlayers || !ReferenceEquals(qb, At(OffensivePlayers, 5))) return;
        bool aimed;
        if (PlayerOneOnOffense)
        {
            SetUserPlayer(5);
            aimed = MatchSettings.P1IsAimedPassing;
        }
        else if (MatchSettings.Is2PMatch)
        {
            SetUserPlayerP2(5);
            aimed = MatchSettings.P2IsAimedPassing;
        }
        else return;
        if (aimed) passCircleGO?.SetActive(true);
        else AssignReceiverButtons(OffensivePlayers, show: true);
    }

    /// <summary>Where the circle starts, yards downfield of the line.</summary>
    public const float PassCircleStartYards = 10f;

    /// <summary>At the end of a play the request, the sprint and the strafe are let go.</summary>
    public void ClearUserInputAfterPlay()
    {
        recButtonIndex = -1;
        userSprint = userSprintP2 = userStrafe = userStrafeP2 = false;
        HideReceiverButtons();
        Array.Clear(receiverButtonReceivers);
    }
}
