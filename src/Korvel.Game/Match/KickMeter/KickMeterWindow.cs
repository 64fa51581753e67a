/*
 * Draws the kick meter and changes none of its readings. Awake builds the window and the field
 * arrow once, both hidden, and Start gives the meter a stick reader if it has none. After that
 * LateUpdate drives everything: it compares the meter's visibility with the shown flag, calls Show
 * or Hide only when the two differ, and while visible copies the fill, wind and arrow values
 * across.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Match.KickMeter;

/// <summary>
/// What the user sees of the kick meter: a small window with the kicking side's logo on its colour, the power bar
/// and the wind as the offense sees it, and the aiming arrow on the field at the ball. It follows the meter's
/// state each frame, so the meter itself stays free of drawing.
/// </summary>
public sealed class KickMeterWindow : Behaviour
{
    /// <summary>
    /// Used for the fade in only; Hide drops the alpha to 0 at once.
    /// </summary>
    public const float FadeSeconds = 0.15f;
    /// <summary>
    /// Sets both the shaft's length and, halved, its offset: at 1.6 the shaft is raised 0.8, which
    /// keeps its base at the root.
    /// </summary>
    public const float ArrowLength = 1.6f;

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public Image? logoBackground_Img, logo_Img, kickMeterFill_Img;
    public RectTransform? windDirectionArrow_Trans;
    public Text? windDirection_Txt;
    public Transform? kickArrow_Trans;

    /// <summary>
    /// Taken when the component is constructed, which works because GameScene.Build begins the
    /// session before adding any component.
    /// </summary>
    private readonly MatchSession session = MatchSession.ForBuilding();
    /// <summary>
    /// What the window last did, not what the meter wants now. Only Show and Hide may change it, or
    /// LateUpdate would miss a change.
    /// </summary>
    private bool shown;

    protected override void Awake()
    {
        BuildWindow();
        BuildArrow();
    }

    // The meter reads the kicking user's left stick (arrows or W/A/S/D on the keyboard).
    protected override void Start()
    {
        // An already assigned reader is kept, so another source of stick input can be put in
        // first.
        if (session.KickMeter is { } meter) meter.LeftStick ??= KickingUsersStick;
    }

    private static Vector2 KickingUsersStick(bool playerOne)
    {
        // The method is static, so the delegate the meter keeps holds no reference to this window.
        var user = playerOne ? PlayLibrary.Player.One : PlayLibrary.Player.Two;
        return new Vector2(ControllerSupport.UserManager.LeftStickX(user), ControllerSupport.UserManager.LeftStickY(user));
    }

    protected override void OnDestroy()
    {
        // The canvas is a child of this object, but the arrow is a root object in the scene and
        // has to be destroyed separately. The second test skips an arrow that is already gone.
        if (kickArrow_Trans is { } arrow && arrow.GameObject) Destroy(arrow.GameObject);
    }

    private void BuildWindow()
    {
        var canvas = UiBuild.NewCanvas("Kick Meter", new Vector2(1920f, 1080f), 40);
        canvas.GameObject.Transform.SetParent(Transform, false);
        mainWindow_Canvas = canvas;
        mainWindow_CG = canvas.GameObject.AddComponent<CanvasGroup>();
        // Zero alpha here and the disabled canvas at the end match the initial false of shown, so
        // the first visible frame runs Show.
        mainWindow_CG.Alpha = 0f;
        mainWindow_CG.BlocksRaycasts = true;

        var panel = canvas.RectTransform.Child("Window").Place(TextAnchor.LowerLeft, new Vector2(420f, 150f), new Vector2(40f, MatchScreenLayout.AboveRisenScoreClockPopups));
        KorvelWidgets.FramedPanel(panel, "Frame");
        logoBackground_Img = panel.Child("Logo Backing").Place(TextAnchor.MiddleLeft, new Vector2(130f, 130f), new Vector2(10f, 0f)).AddImage(Color.White, 10f);
        logoBackground_Img.RaycastTarget = false;
        logo_Img = logoBackground_Img.RectTransform.Child("Logo").Fill(10f, 10f, 10f, 10f).AddImage(Color.White);
        logo_Img.PreserveAspect = true;
        logo_Img.RaycastTarget = false;

        var bar = panel.Child("Power").Place(TextAnchor.UpperLeft, new Vector2(250f, 36f), new Vector2(155f, -22f));
        bar.AddImage(KorvelTheme.Dim, 6f).RaycastTarget = false;
        kickMeterFill_Img = bar.Child("Fill").Fill(3f, 3f, 3f, 3f).AddImage(KorvelFootballColors.yellow, 4f);
        // The fill amount takes effect through this type: 0.5 draws half of the bar's width
        // without resizing the rectangle.
        kickMeterFill_Img.Type = ImageType.Filled;
        kickMeterFill_Img.FillMethod = FillMethod.Horizontal;
        kickMeterFill_Img.FillAmount = 0f;
        kickMeterFill_Img.RaycastTarget = false;
        KorvelWidgets.Title(panel, "Power Label", "POWER", 22f, Color.White, TextAnchor.UpperLeft).RectTransform
            .Place(TextAnchor.UpperLeft, new Vector2(120f, 24f), new Vector2(155f, -62f));

        windDirectionArrow_Trans = panel.Child("Wind Arrow").Place(TextAnchor.LowerLeft, new Vector2(14f, 44f), new Vector2(175f, 14f));
        windDirectionArrow_Trans.AddImage(Color.White, 3f).RaycastTarget = false;
        windDirectionArrow_Trans.Child("Head").Place(TextAnchor.UpperCenter, new Vector2(30f, 12f), new Vector2(0f, 6f)).AddImage(Color.White, 4f).RaycastTarget = false;
        windDirection_Txt = KorvelWidgets.Title(panel, "Wind", "0 MPH", 30f, Color.White, TextAnchor.MiddleLeft);
        windDirection_Txt.RectTransform.Place(TextAnchor.LowerLeft, new Vector2(200f, 44f), new Vector2(215f, 14f));
        canvas.Enabled = false;
    }

    private void BuildArrow()
    {
        var root = new GameObject("Kick Arrow");
        var shaft = new GameObject("Shaft");
        shaft.Transform.SetParent(root.Transform, false);
        // The arrow points along its local up, from its base at the ball.
        shaft.Transform.LocalPosition = new Vector3(0f, ArrowLength * 0.5f, 0f);
        var renderer = shaft.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.BuildBox(new Vector3(0.08f, ArrowLength, 0.08f));
        renderer.Material = new Material(KorvelFootballColors.yellow);
        root.SetActive(false);
        kickArrow_Trans = root.Transform;
    }

    protected override void LateUpdate()
    {
        if (session.KickMeter is not { } meter || mainWindow_CG is null) return;
        bool visible = meter.IsVisible();
        // Show runs before the values are copied below, so the window's first frame already
        // carries current readings.
        if (visible && !shown) Show();
        else if (!visible && shown) Hide();
        if (!visible) return;
        kickMeterFill_Img!.FillAmount = meter.fillAmount;
        windDirection_Txt!.Value = meter.windDirectionText;
        windDirectionArrow_Trans!.LocalRotationZ = meter.windArrowAngle;
        PlaceArrow(meter);
    }

    private void Show()
    {
        shown = true;
        // The match and the record are tested before the view is asked for a team. If any of them
        // is missing, the window still opens with the colour and logo it had before.
        if (session.Match is not null && Startup.PersistentData.instance is not null && session.View.OffensiveTeamData is { } offense)
        {
            logoBackground_Img!.Color = offense.GetPrimaryColor();
            logo_Img!.Sprite = TeamLogoImages.Medium(offense);
        }
        mainWindow_Canvas!.Enabled = true;
        Tweens.Kill(mainWindow_CG!);
        mainWindow_CG!.TweenAlpha(1f, FadeSeconds);
    }

    private void Hide()
    {
        shown = false;
        // Stops a fade in that is still running. Hidden 0.05 seconds after Show, the tween would
        // have 0.1 seconds left and would raise the alpha again.
        Tweens.Kill(mainWindow_CG!);
        mainWindow_CG!.Alpha = 0f;
        mainWindow_Canvas!.Enabled = false;
        // LateUpdate returns before PlaceArrow while the meter is invisible, so the arrow has to
        // be switched off here.
        kickArrow_Trans?.GameObject.SetActive(false);
    }

    /// <summary>The arrow stands at the ball, tilted by the height angle toward the camera's heading and turned by the aim; the snap hides it.</summary>
    private void PlaceArrow(KickMeterManager meter)
    {
        if (kickArrow_Trans is not { } arrow) return;
        // A frozen meter hides only the arrow; the window stays until the meter stops being
        // visible.
        bool show = !meter.isFrozen && session.Match is not null && session.Field is not null;
        if (arrow.GameObject.ActiveSelf != show) arrow.GameObject.SetActive(show);
        if (!show) return;
        var match = session.Match!;
        // The hash position runs across the field on x and the ball's yard position along it on z,
        // at ground height before the meter's offset.
        arrow.Position = new Vector3(match.ballHashPosition, 0f, match.ballOn) + meter.GetKickArrowOffset();
        // With no main camera the yaw is 0, and the arrow tilts along a fixed field direction
        // instead of the view.
        float yaw = Camera.Main is { } camera ? MathUtil.ToEuler(camera.Transform.Rotation).Y : 0f;
        // A height angle of 30 gives a tilt of 60 from upright; 90 would stand the arrow straight
        // up and 0 would lay it flat.
        arrow.Rotation = MathUtil.Euler(KickArrowAngles(meter.kickAngle, meter.kickAim, yaw));
    }

    /// <summary>The arrow's Euler angles: tilted 90 less the height angle, the camera's yaw, and the aim as its roll.</summary>
    public static Vector3 KickArrowAngles(float kickAngle, float kickAim, float cameraYaw) => new(90f - kickAngle, cameraYaw, kickAim);
}
