using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the whole window, scaled from its reference resolution.</summary>
    ScreenSpaceOverlay,
    /// <summary>Laid out and drawn like an overlay; kept apart so templates can say which canvas they expect.</summary>
    ScreenSpaceCamera,
    /// <summary>Placed in the 3D scene by its Transform and seen through <see cref="Canvas.WorldCamera"/>.</summary>
    WorldSpace,
}

/// <summary>How a screen-space root canvas picks its scale from the window and its reference resolution.</summary>
public enum CanvasScaleMode
{
    /// <summary>The smaller of the width and height ratios: the whole reference layout stays in the window and the
    /// canvas grows along the other axis, where stretched backgrounds fill the margin.</summary>
    Expand,
    /// <summary>Blends the width and height ratios by <see cref="Canvas.MatchWidthOrHeight"/>; may cut the layout.</summary>
    MatchWidthOrHeight,
}

/// <summary>
/// The root of a UI tree. A screen-space canvas sizes itself to the window: its rectangle is the window divided by
/// <see cref="ScaleFactor"/>, its world position is the window centre and its scale the scale factor, so one
/// canvas unit is <see cref="ScaleFactor"/> pixels and world coordinates below it are window pixels (origin
/// bottom-left, y up). A canvas inside another canvas only groups: disabling it hides and mutes its subtree.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> all = new();
    private static int nextOrder;

    private RectTransform? rectTransform;
    private int lastScreenWidth = -1, lastScreenHeight = -1;
    private Vector2 appliedReference;
    private float appliedMatch = -1f;
    private CanvasScaleMode appliedMode;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Root canvases draw in ascending order; equal orders draw in the order they were enabled.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The layout size the canvas was designed for; the game uses 1920×1080 and 1280×720.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>Expand keeps every 1920-wide layout whole on windows narrower or wider than 16:9.</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;

    /// <summary>With <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 scales by the width ratio, 1 by the height
    /// ratio, between blends them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>World-space canvases: the camera that sees them (the main camera when not set).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>World-space canvases: turn to face the camera every frame (markers above players).</summary>
    public bool FaceCamera { get; set; }

    /// <summary>Window pixels per canvas unit (screen-space root canvases).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    internal int EnableOrder { get; private set; }

    public RectTransform RectTransform => rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    public bool IsScreenSpace => RenderMode != CanvasRenderMode.WorldSpace;

    /// <summary>The root canvas above this one, or this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    public static IReadOnlyList<Canvas> All => all;

    protected override void OnEnable()
    {
        _ = RectTransform;
        EnableOrder = nextOrder++;
        all.Add(this);
        UiSystem.EnsureHooked();
        lastScreenWidth = -1;
        UpdateRootLayout();
    }

    protected override void OnDisable() => all.Remove(this);

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>Screen-space root canvases follow the window size; called every frame and on enable.</summary>
    internal void UpdateRootLayout()
    {
        if (!IsScreenSpace || !IsRootCanvas) return;
        int w = Screen.Width, h = Screen.Height;
        if (w == lastScreenWidth && h == lastScreenHeight && appliedReference == ReferenceResolution && appliedMatch == MatchWidthOrHeight && appliedMode == ScaleMode) return;
        lastScreenWidth = w;
        lastScreenHeight = h;
        appliedReference = ReferenceResolution;
        appliedMatch = MatchWidthOrHeight;
        appliedMode = ScaleMode;
        ScaleFactor = ScaleMode == CanvasScaleMode.Expand
            ? ComputeExpandScale(new Vector2(w, h), ReferenceResolution)
            : ComputeScale(new Vector2(w, h), ReferenceResolution, MatchWidthOrHeight);
        var rt = RectTransform;
        rt.AnchorMin = new Vector2(0.5f, 0.5f);
        rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w, h) / ScaleFactor;
        rt.AnchoredPosition = Vector2.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        // The rectangle's pivot sits at the window centre: world coordinates below are window pixels.
        var center = new Vector3(w * 0.5f, h * 0.5f, 0f);
        if (Transform.Parent is null) Transform.LocalPosition = center;
        else Transform.Position = center;
        rt.EnsureCurrent();
    }

    /// <summary>World-space canvases that face the camera take its rotation.</summary>
    internal void TurnToCamera()
    {
        if (!FaceCamera || IsScreenSpace || !IsActiveAndEnabled) return;
        var camera = ViewCamera;
        if (camera is not null) Transform.Rotation = camera.Transform.Rotation;
    }

    /// <summary>The camera a world-space canvas is seen through.</summary>
    public Camera? ViewCamera => WorldCamera is { IsActiveAndEnabled: true } c ? c : Camera.Main;

    /// <summary>Scale of a reference layout in a window, blending width and height ratios in log space.</summary>
    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        if (reference.X <= 0f || reference.Y <= 0f) return 1f;
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }

    /// <summary>Scale at which the whole reference layout fits the window: the smaller of the two ratios.</summary>
    public static float ComputeExpandScale(Vector2 screen, Vector2 reference)
    {
        if (reference.X <= 0f || reference.Y <= 0f) return 1f;
        return MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
    }

    /// <summary>Enabled root canvases in drawing order: world-space ones first, then screen-space by sorting order.</summary>
    internal static void GetDrawOrder(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in all)
            if (c.IsActiveAndEnabled && c.IsRootCanvas) into.Add(c);
        into.Sort(CompareDrawOrder);
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        int space = a.IsScreenSpace.CompareTo(b.IsScreenSpace);
        if (space != 0) return space;
        int order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.EnableOrder.CompareTo(b.EnableOrder);
    }

    internal static void ResetAll()
    {
        all.Clear();
        nextOrder = 0;
    }
}
