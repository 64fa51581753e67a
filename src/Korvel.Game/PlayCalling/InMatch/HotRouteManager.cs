using ControllerSupport;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The offense's hot routes: a receiver picked by his button, then one of seven routes for this play only. The
/// quarterback signals the change; OUT/IN and CORNER/POST read from the receiver's side of the ball.
/// </summary>
public sealed class HotRouteManager : Behaviour
{
    private readonly MatchSession session = MatchSession.ForBuilding();

    public const int Choices = 7;
    public const int BlockChoice = 6;
    public static HotRouteManager? instance;

    public static readonly string[] hotRouteNames = { "OUT", "HITCH", "IN", "CORNER", "FLY", "POST", "BLOCK" };
    private static readonly string[] routeFields = { "Rec_Out5", "Rec_Hitch8", "Rec_In5", "Rec_Corner5", "Rec_Fly", "Rec_Post5", "C_PassBlock" };

    public bool isSelectingReceiver, isSelectingHotRoute;
    public PlayerAI? selectedReceiver;
    public readonly string[] labels = (string[])hotRouteNames.Clone();

    /// <summary>Told when the labels change or a step opens or closes, so the window can redraw.</summary>
    public Action? changed;

    protected override void Awake() => Singleton.Claim(this, ref instance, persistent: false);

    protected override void OnDestroy() => Singleton.Release(this, ref instance);

    internal static void ResetStatics() => instance = null;

    public bool IsSelectingReceiver() => isSelectingReceiver;
    public bool IsSelectingHotRoute() => isSelectingHotRoute;

    /// <summary>The user who steers: the offense's.</summary>
    public static Player OffensiveUser(MatchView match) => match.IsPlayerOneOnOffense ? Player.One : Player.Two;

    /// <summary>The box labels for a receiver: on the positive-x side OUT and IN, CORNER and POST trade places.</summary>
    public static void LabelsFor(float startX, string[] into)
    {
        hotRouteNames.CopyTo(into, 0);
        if (startX <= 0f) return;
        (into[0], into[2]) = (into[2], into[0]);
        (into[3], into[5]) = (into[5], into[3]);
    }

    /// <summary>The route a box stands for, after the same exchange as its label.</summary>
    public static int RouteIndexFor(int box, float startX)
    {
        if (startX <= 0f) return box;
        return box switch { 0 => 2, 2 => 0, 3 => 5, 5 => 3, _ => box };
    }

    /// <summary>BLOCK's own route: on a pass play a back or tight end takes his blocking route, everyone else the plain one.</summary>
    public static string BlockRouteFor(bool isPass, Position position, bool qbUnderCenter, float offHash)
    {
        if (!isPass) return "C_PassBlock";
        const float OneFoot = 0.16f;
        bool behindBall = MathF.Abs(offHash) < OneFoot;
        return position switch
        {
            Position.RB => qbUnderCenter || behindBall ? "RB_Singleback_PassBlockRight" : "RB_Shotgun_PassBlockForward",
            Position.FB when qbUnderCenter => behindBall ? "FB_IForm_PassBlockRight" : "FB_OffsetIForm_PassBlock",
            Position.FB => "RB_Shotgun_PassBlockForward",
            Position.TE => "TE_PassBlock",
            _ => "C_PassBlock",
        };
    }

    /// <summary>The quarterback's signal: in the tackle box 7 when the receiver is behind him, else 1 or 4; outside it 4 to 6.</summary>
    public static int GestureFor(bool inTackleBox, float receiverX, float qbX, SeededRandom random)
    {
        if (!inTackleBox) return random.Range(4, 7);
        if (MathF.Abs(receiverX - qbX) < 0.5f) return 7;
        return random.Range(0, 2) == 0 ? 1 : 4;
    }

    /// <summary>The quarterback's hand signal: a gesture number on his animator, which the squads let go 30 frames later.</summary>
    public static void Signal(PlayerAI qb, int gesture)
    {
        if (qb.anim is not { } animator) return;
        animator.SetInteger(OffenseAnimatorIds.audibleInt, gesture);
        PlayersManager.instance?.ResetAudible(animator);
    }

    // ---- the two steps ----

    public void ShowReceiverSelect()
    {
        PreSnapReceivers.Assign(session.View);
        isSelectingHotRoute = false;
        selectedReceiver = null;
        StartRoutine(SetFlagNextFrame(receiver: true, value: true));
        changed?.Invoke();
    }

    public void ShowRoutesForReceiver(int buttonIndex)
    {
        if (PreSnapReceivers.At(buttonIndex) is not { } receiver) return;
        selectedReceiver = receiver;
        LabelsFor(receiver.GetPlayStartPosition().X, labels);
        WindowOfOffense(session.View)?.ShowHotRouteControls();
        PreSnapReceivers.Hide();
        isSelectingReceiver = false;
        // Set a frame later, so the press that picked the receiver is not read as a route.
        StartRoutine(SetFlagNextFrame(receiver: false, value: true));
        changed?.Invoke();
    }

    public void SelectHotRoute(int selectedHotRouteIndex)
    {
        if ((uint)selectedHotRouteIndex >= Choices || selectedReceiver is not { } receiver) return;
        PreSnapReceivers.Hide();
        StartRoutine(SetFlagNextFrame(receiver: false, value: false));
        WindowOfOffense(session.View)?.EndHotRouteSelection();
        ApplyHotRoute(receiver, selectedHotRouteIndex);
        selectedReceiver = null;
        changed?.Invoke();
    }

    /// <summary>The choice in box <paramref name="box"/> for this receiver, for this play only; the quarterback signals it either way.</summary>
    public static void ApplyHotRoute(PlayerAI receiver, int box)
    {
        var view = receiver.Session.View;
        var qb = view.OffensiveQB;
        float startX = receiver.GetPlayStartPosition().X;
        (MatchManager.instance?.Commentary as Audio.MatchAudio)?.qbAudio.PlayAudible();
        int route = RouteIndexFor(box, startX);
        Signal(qb, GestureFor(FieldManager.IsInTackleBox(receiver.trans.Position.X), receiver.trans.Position.X, qb.trans.Position.X, MatchRandom.Stream));
        if (Plays.self is not { } library) return;
        string field = routeFields[route];
        if (route == BlockChoice)
        {
            float hash = MatchManager.instance!.ballHashPosition;
            bool underCenter = PlayManager.instance?.savedOffPlay?.GetFormation()?.IsQBUnderCenter() ?? true;
            field = BlockRouteFor(view.IsPass, receiver.formationPosition, underCenter, receiver.GetPlayStartPosition().X - hash);
        }
        else if (MatchManager.instance!.play.playType is PlayType.Run or PlayType.FG or PlayType.Punt) return;
        receiver.originalPlayStartPosition = receiver.GetPlayStartPosition();
        receiver.SetPlayRouteData(Route(library, field));
    }

    private static RouteData Route(Plays lib, string field) => field switch
    {
        "Rec_Out5" => lib.Rec_Out5,
        "Rec_Hitch8" => lib.Rec_Hitch8,
        "Rec_In5" => lib.Rec_In5,
        "Rec_Corner5" => lib.Rec_Corner5,
        "Rec_Fly" => lib.Rec_Fly,
        "Rec_Post5" => lib.Rec_Post5,
        "RB_Singleback_PassBlockRight" => lib.RB_Singleback_PassBlockRight,
        "RB_Shotgun_PassBlockForward" => lib.RB_Shotgun_PassBlockForward,
        "FB_IForm_PassBlockRight" => lib.FB_IForm_PassBlockRight,
        "FB_OffsetIForm_PassBlock" => lib.FB_OffsetIForm_PassBlock,
        "TE_PassBlock" => lib.TE_PassBlock,
        _ => lib.C_PassBlock,
    };

    /// <summary>The window of the user on offense: user two's steps go on like user one's.</summary>
    public static GUI_PrePlayWindow? WindowOfOffense(MatchView match) => match.IsPlayerOneOnOffense ? GUI_PrePlayWindow.prePlayWindow : GUI_PrePlayWindow.prePlayWindowP2;

    public void SetIsSelectingReceiver(bool value) => StartRoutine(SetFlagNextFrame(receiver: true, value));

    public void SetIsSelectingHotRoute(bool value) => StartRoutine(SetFlagNextFrame(receiver: false, value));

    private System.Collections.IEnumerator SetFlagNextFrame(bool receiver, bool value)
    {
        yield return null;
        if (receiver)
        {
            isSelectingReceiver = value;
            if (!value) PreSnapReceivers.Hide();
        }
        else isSelectingHotRoute = value;
        changed?.Invoke();
    }

    // ---- input ----

    protected override void Update()
    {
        if (!isSelectingReceiver && !isSelectingHotRoute) return;
        var user = OffensiveUser(session.View);
        if (isSelectingReceiver)
        {
            int button = PreSnapKeys.NumberKey(5);
            if (button < 0) button = PreSnapKeys.ReceiverButton(user);
            if (button >= 0 && PreSnapReceivers.IsShown(button)) ShowRoutesForReceiver(button);
        }
        else
        {
            int choice = PreSnapKeys.NumberKey(Choices);
            if (choice < 0) choice = RoutePad(user);
            if (choice >= 0) SelectHotRoute(choice);
        }
    }

    private static int RoutePad(Player user)
    {
        float x = UserManager.LeftStickX(user), y = UserManager.LeftStickY(user);
        if (x < -0.5f) return 0;
        if (y > 0.5f) return 1;
        if (x > 0.5f) return 2;
        if (y < -0.5f) return 3;
        if (UserManager.Action1WasPressed(user)) return 4;
        if (UserManager.Action2WasPressed(user)) return 5;
        if (UserManager.Action3WasPressed(user)) return 6;
        return -1;
    }
}
