using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The touch screen's buttons of the pre-snap steps: the snap button, a button over each receiver whose glyph is up
/// (the hot-route and motion choices before the snap, the throw after it) and one over each defender offered for a
/// defensive hot route. They show only while the last input was a finger: a click, a key or a pad button puts them
/// away, so mouse and pad users never see them (where the match's touch controls let the pointer stand in for a
/// finger, its press counts as one). Where each one shows follows the match, frame by frame.
/// </summary>
public sealed class PreSnapTouchButtons : Behaviour
{
    private readonly MatchSession session = MatchSession.ForBuilding();

    public const float SnapButtonSize = 176f;
    public const float PlayerButtonSize = 100f;
    private const int SortingOrder = 34;
    private static readonly Vector2 reference = new(1920f, 1080f);
    private static readonly Vector3 overDefender = new(0f, 2.3f, 0f);
    private static readonly Vector3 overReceiver = new(0f, ReceiverButtonManager.HeightOverReceiver, 0f);

    public static PreSnapTouchButtons? instance;

    /// <summary>The last input that came in was a finger on the screen.</summary>
    public bool lastInputWasTouch;

    public Canvas canvas = null!;
    public Button snap_Btn = null!;
    public CanvasGroup snap_CG = null!;
    public readonly Button[] receiver_Btns = new Button[PreSnapReceivers.Count];
    public readonly Button[] defender_Btns = new Button[DefensiveHotRoutes.MaxButtons];
    private readonly CanvasGroup[] receiverGroups = new CanvasGroup[PreSnapReceivers.Count];
    private readonly CanvasGroup[] defenderGroups = new CanvasGroup[DefensiveHotRoutes.MaxButtons];
    private readonly RectTransform[] receiverRects = new RectTransform[PreSnapReceivers.Count];
    private readonly RectTransform[] defenderRects = new RectTransform[DefensiveHotRoutes.MaxButtons];

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref instance, persistent: false)) return;
        Build();
    }

    protected override void OnDestroy()
    {
        Singleton.Release(this, ref instance);
        if (canvas is not null && canvas) EngineObject.Destroy(canvas.GameObject);
    }

    internal static void ResetStatics()
    {
        instance = null;
        ringSprite = null;
    }

    private void Build()
    {
        KorvelFootballColors.Init();
        canvas = UiBuild.NewCanvas("Pre-snap Touch Canvas", reference, SortingOrder);
        if (EventSystem.Current is null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = canvas.RectTransform;

        var snap = root.Child("Snap").Place(TextAnchor.LowerRight, new Vector2(SnapButtonSize, SnapButtonSize), new Vector2(-56f, 150f));
        snap_CG = snap.Add<CanvasGroup>();
        var ring = snap.AddImage(Color.White.WithAlpha(0.9f), SnapButtonSize / 2f);
        var face = snap.Child("Face").Fill(7f, 7f, 7f, 7f).AddImage(KorvelFootballColors.green, SnapButtonSize / 2f - 7f);
        face.RaycastTarget = false;
        KorvelWidgets.Title(face.RectTransform, "Label", "SNAP", 46f, Color.White, TextAnchor.MiddleCenter).WithShadow(2f);
        snap_Btn = snap.Add<Button>();
        snap_Btn.TargetGraphic = ring;
        snap_Btn.Navigation = Navigation.None;
        snap_Btn.OnClick.AddListener(Snap);

        for (int i = 0; i < receiver_Btns.Length; i++)
        {
            int button = i;
            receiver_Btns[i] = PlayerButton(root, "Receiver Touch " + i, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), out receiverGroups[i]);
            receiverRects[i] = receiver_Btns[i].GameObject.GetComponent<RectTransform>()!;
            receiver_Btns[i].OnClick.AddListener(() => SelectReceiverFromOnScreenButton(Nearest(receiverGroups, receiverRects, button), session.View));
        }
        for (int i = 0; i < defender_Btns.Length; i++)
        {
            int button = i;
            defender_Btns[i] = PlayerButton(root, "Defender Touch " + i, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), out defenderGroups[i]);
            defenderRects[i] = defender_Btns[i].GameObject.GetComponent<RectTransform>()!;
            defender_Btns[i].OnClick.AddListener(() => DefensiveHotRoutes.instance?.SelectPlayer(Nearest(defenderGroups, defenderRects, button)));
        }
        HideAll();
    }

    // A ring a finger can hit around the glyph over the player, with the player's number of the step in it.
    private static Button PlayerButton(RectTransform root, string name, string number, out CanvasGroup group)
    {
        var rt = root.Child(name).Place(TextAnchor.MiddleCenter, new Vector2(PlayerButtonSize, PlayerButtonSize));
        group = rt.Add<CanvasGroup>();
        // The whole disc takes the finger; only a faint veil and the rim are drawn, so the glyph shows through.
        var ring = rt.AddImage(Color.White.WithAlpha(0.12f), PlayerButtonSize / 2f);
        var rim = rt.Child("Rim").Fill().AddImage(Color.White, 0f, RingSprite);
        rim.RaycastTarget = false;
        var tag = rt.Child("Number").Place(TextAnchor.LowerRight, new Vector2(40f, 40f), new Vector2(4f, -4f));
        tag.AddImage(KorvelFootballColors.yellow, 20f).RaycastTarget = false;
        KorvelWidgets.Title(tag, "Label", number, 28f, KorvelTheme.PanelFill, TextAnchor.MiddleCenter);
        var button = rt.Add<Button>();
        button.TargetGraphic = ring;
        button.Navigation = Navigation.None;
        return button;
    }

    private static Sprite? ringSprite;

    /// <summary>A white rim on a clear disc, drawn once.</summary>
    private static Sprite RingSprite => ringSprite ??= BuildRing(128, 9f);

    private static Sprite BuildRing(int size, float width)
    {
        var texture = new Texture2D(size, size);
        float outer = size / 2f, inner = outer - width;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(outer, outer));
                // A pixel of soft edge on both sides.
                float a = Math.Clamp(MathF.Min(outer - d, d - inner), 0f, 1f);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255f)));
            }
        texture.Apply();
        return Sprite.Create(texture);
    }

    /// <summary>
    /// Players standing close share part of their rings: the tap goes to the shown ring whose middle is nearest the
    /// finger, not to whichever ring is drawn on top.
    /// </summary>
    private static int Nearest(CanvasGroup[] groups, RectTransform[] rects, int hit)
    {
        if (EventSystem.Current is not { } events) return hit;
        var finger = events.Pointer.Position;
        int best = hit;
        float nearest = float.MaxValue;
        for (int i = 0; i < groups.Length; i++)
        {
            if (groups[i].Alpha < 1f) continue;
            var rt = rects[i];
            if (!RectTransformUtility.LocalPointToScreenPoint(rt, rt.Rect.Center, out var middle)) continue;
            float d = Vector2.DistanceSquared(middle, finger);
            if (d < nearest)
            {
                nearest = d;
                best = i;
            }
        }
        return best;
    }

    // ---- what the buttons do ----

    /// <summary>The snap button: the same snap (or kick) as the offense's key, with the same checks.</summary>
    public void Snap() => session.Match?.PerformKickActionForPlayerOneIfNeeded();

    /// <summary>A receiver's button: the throw to him in the play; before the snap he is picked for the open hot-route or motion step.</summary>
    public static void SelectReceiverFromOnScreenButton(int index, MatchView match)
    {
        if (!PreSnapReceivers.IsShown(index)) return;
        if (match.IsPlayActive)
        {
            PlayersManager.instance?.ThrowBallToReceiverFromOnScreenButton(index);
            return;
        }
        if (HotRouteManager.instance is { isSelectingReceiver: true } hotRoutes && HotRouteManager.WindowOfOffense(match) is { } window && window.IsHotRouteReceiverSelectControlVisible())
            hotRoutes.ShowRoutesForReceiver(index);
        else if (MotionManager.instance is { isSelectingPlayer: true } motion) motion.SelectReceiverForMotion(index);
    }

    // ---- each frame ----

    protected override void Update()
    {
        if (!ReferenceEquals(instance, this)) return;
        if (Touchscreen.TouchCount > 0) lastInputWasTouch = true;
        else if (Mouse.GetButtonDown(MouseButton.Left) || Mouse.GetButtonDown(MouseButton.Right) || Mouse.GetButtonDown(MouseButton.Middle)
            || InputModeDetector.PadOrKeyboardInputPresent()) lastInputWasTouch = false;
    }

    protected override void LateUpdate()
    {
        if (!ReferenceEquals(instance, this)) return;
        if (!lastInputWasTouch || session.Match is null)
        {
            HideAll();
            return;
        }
        // The match's own touch controls carry the snap where they exist.
        Show(snap_CG, SnapButtonWanted() && MobileControllerManager.instance is null);
        var camera = Camera.Main;
        for (int i = 0; i < receiver_Btns.Length; i++)
        {
            var receiver = ReceiverButtonWanted(i) ? PreSnapReceivers.At(i) : null;
            Place(receiverGroups[i], receiverRects[i], receiver is null ? null : receiver.trans.Position + overReceiver, camera);
        }
        var routes = DefensiveHotRoutes.instance;
        for (int i = 0; i < defender_Btns.Length; i++)
        {
            var defender = routes is not null && routes.IsButtonShown(i) && i < routes.validPlayers.Count ? routes.validPlayers[i] : null;
            Place(defenderGroups[i], defenderRects[i], defender is not null && defender ? defender.trans.Position + overDefender : null, camera);
        }
    }

    /// <summary>The snap button is up when the offense's user may snap now: before the snap, nothing open over the home controls.</summary>
    public bool SnapButtonWanted()
    {
        if (session.Match is not { } match || !MatchSettings.UserControlsPlayers || !session.View.IsPlayerOneOnOffense || session.View.IsPlayActive) return false;
        if (session.View.IsPlaybookVisible || session.View.HasScreenOverlay || AudibleManager.instance is { IsAudibleOpen: true } || !match.IsSnapAllowed()) return false;
        if (GUI_PrePlayWindow.prePlayWindow is not { } window) return true;
        return (window.IsVisible() || session.View.IsKickoff) && window.CanSnapBallWithController();
    }

    private bool ReceiverButtonWanted(int i)
    {
        if (!PreSnapReceivers.IsShown(i) || !session.View.BallIsNotThrownKickedOrHandedOff) return false;
        // In the window the glyph decides: a receiver still in his block before he releases has none yet.
        return MatchUIManager.instance is not { } ui || ui.receiverButtons[i].IsVisible();
    }

    private void Place(CanvasGroup group, RectTransform rect, Vector3? world, Camera? camera)
    {
        if (world is not { } point || !TryScreenOffset(point, camera, out var offset))
        {
            Show(group, false);
            return;
        }
        rect.AnchoredPosition = offset;
        Show(group, true);
    }

    /// <summary>Where a point of the field lands on this canvas, from its middle; false behind the camera or with no camera.</summary>
    private bool TryScreenOffset(Vector3 world, Camera? camera, out Vector2 offset)
    {
        offset = default;
        if (camera is null) return false;
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f) return false;
        var root = canvas.RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(root, new Vector2(screen.X, screen.Y), out var local)) return false;
        offset = local - root.Rect.Center;
        return true;
    }

    private void HideAll()
    {
        Show(snap_CG, false);
        foreach (var group in receiverGroups) Show(group, false);
        foreach (var group in defenderGroups) Show(group, false);
    }

    private static void Show(CanvasGroup group, bool shown)
    {
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = group.Interactable = shown;
    }

    /// <summary>Whether a button is up, for the tests and tool scenes.</summary>
    public static bool IsShown(Button button) => button.GameObject.GetComponent<CanvasGroup>() is { Alpha: >= 1f };
}
