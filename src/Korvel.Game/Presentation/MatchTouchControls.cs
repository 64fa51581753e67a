using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayCalling.InMatch;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

/// <summary>
/// The match's on-screen touch controls: the stick and sprint button that steer the user's player, the snap, tackle,
/// user-action and select-player buttons and a button per receiver, all hidden until the match asks for them. The
/// stick and the buttons sit in the bottom corners beside the score clock and the pre-snap bar, the receivers along
/// the top. The canvas counts in touch units (144 to the screen's height), so a shown button's 17 by 17 is about an
/// eighth of the height. Fingers that come down above the stick and the sprint button's band swipe.
/// </summary>
public static class MatchTouchControls
{
    /// <summary>The canvas size in touch units.</summary>
    public static readonly Vector2 Units = new(256f, 144f);

    /// <summary>The stick and the sprint and snap button sit below this fraction of the screen height; touches that begin higher swipe.</summary>
    public const float ControlBand = 0.2f;

    public const GamepadButton SprintControl = GamepadButton.RightTrigger;
    public const GamepadButton UserActionControl = GamepadButton.LeftTrigger;
    public const GamepadButton SelectPlayerControl = GamepadButton.Action1;
    public const GamepadButton TackleControl = GamepadButton.Action3;

    private const int SortingOrder = 36;
    private const float Margin = 6f, Gap = 4f, Size = MobileControllerManager.ButtonSize;
    private static readonly Color Face = KorvelFootballColors.green.WithAlpha(0.85f);
    private static readonly Color Rim = Color.White.WithAlpha(0.35f);

    /// <summary>Builds the controls of <paramref name="match"/> and their owner in the current scene; the owner sets them up (all hidden) as it wakes.</summary>
    public static MobileControllerManager Attach(MatchView match)
    {
        KorvelFootballColors.Init();
        if (EventSystem.Current is null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = UiBuild.NewCanvas("Touch Controls Canvas", Units, SortingOrder);
        var root = canvas.RectTransform;

        var go = new GameObject("Touch Controls");
        go.SetActive(false);
        var touch = go.AddComponent<MobileControllerManager>();
        touch.yThreshholdPercent = ControlBand;
        touch.controlsCanvas = canvas.GameObject;

        var ring = root.Child("Touch Stick").Place(TextAnchor.LowerLeft, new Vector2(MobileControllerManager.StickRingSize, MobileControllerManager.StickRingSize), new Vector2(Margin + 4f, Margin));
        ring.AddImage(Rim, MobileControllerManager.StickRingSize / 2f);
        var knob = ring.Child("Knob").Place(TextAnchor.MiddleCenter, new Vector2(MobileControllerManager.StickKnobSize, MobileControllerManager.StickKnobSize));
        knob.AddImage(Color.White.WithAlpha(0.8f), MobileControllerManager.StickKnobSize / 2f).RaycastTarget = false;
        ring.Add<OnScreenStick>().knob = knob;
        touch.touchStickRing = ring;
        touch.touchStickKnob = knob;

        // Up from the corner: sprint (the snap takes its place before the play), user action, select, tackle.
        touch.sprintButton = Button(root, "Sprint", "SPRINT", Slot(0), SprintControl);
        touch.snapButton = Button(root, "Snap", "SNAP", Slot(0), null);
        touch.snapButton.GameObject.GetComponent<OnScreenButton>()!.Pressed += Snap;
        touch.userActionButton = Button(root, "User Action", "ACTION", Slot(1), UserActionControl);
        touch.selectPlayerButton = Button(root, "Select Player", "SWITCH", Slot(2), SelectPlayerControl);
        touch.tackleButton = Button(root, "Tackle", "TACKLE", Slot(3), TackleControl);

        touch.receiverButtons = new RectTransform?[ReceiverButtons.Count];
        float row = ReceiverButtons.Count * Size + (ReceiverButtons.Count - 1) * Gap;
        for (int i = 0; i < ReceiverButtons.Count; i++)
        {
            int index = i;
            var at = new Vector2(-row / 2f + Size / 2f + i * (Size + Gap), -Margin);
            var button = Button(root, "Receiver " + i, ReceiverButtonManager.KeyLabels[i], at, null, TextAnchor.UpperCenter);
            button.GameObject.GetComponent<OnScreenButton>()!.Pressed += () => PreSnapTouchButtons.SelectReceiverFromOnScreenButton(index, match);
            touch.receiverButtons[i] = button;
        }

        touch.SwipeAction = direction => PlayersManager.instance?.SwipeBallCarrier(direction);
        touch.ShowSelectPlayerRule = () => SelectPlayerWanted(match);
        go.AddComponent<TouchControlsManager>();
        go.AddComponent<InputController>();
        go.SetActive(true);
        return touch;
    }

    /// <summary>The select-player button: a user steering by touch during a live play, on defence or with the ball changing hands or loose.</summary>
    public static bool SelectPlayerWanted(MatchView match) =>
        MatchSettings.UserControlsPlayers && match.IsPlayActive && (match.IsPlayerOneOnDefense || match.IsTurnover || match.BS_IsOnGround) && !ControllerManagerGame.usingController;

    // The snap button snaps (or kicks) as the offense's key does, with the same checks: shown from the set-up, it
    // may be pressed before the players are set.
    private static void Snap() => MatchManager.instance?.PerformKickActionForPlayerOneIfNeeded();

    private static Vector2 Slot(int fromBottom) => new(-Margin, Margin + fromBottom * (Size + Gap));

    private static RectTransform Button(RectTransform root, string name, string label, Vector2 at, GamepadButton? control, TextAnchor anchor = TextAnchor.LowerRight)
    {
        var rt = root.Child(name).Place(anchor, new Vector2(Size, Size), at);
        rt.AddImage(Face, Size / 2f);
        var text = KorvelWidgets.Title(rt, "Label", label, label.Length > 1 ? 3.4f : 7f, Color.White, TextAnchor.MiddleCenter);
        text.RaycastTarget = false;
        var shown = rt.Add<LabelShownWithControl>();
        shown.label = text;
        rt.Add<OnScreenButton>().control = control;
        return rt;
    }

    /// <summary>A shrunk control still lays its text out: the label is drawn only while the control has a size.</summary>
    private sealed class LabelShownWithControl : Behaviour
    {
        public Text? label;
        private RectTransform? rect;

        protected override void LateUpdate()
        {
            rect ??= GameObject.GetComponent<RectTransform>();
            if (label is null || rect is null) return;
            bool shown = rect.SizeDelta.X > 0f;
            if (label.Enabled != shown) label.Enabled = shown;
        }
    }
}
