using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.UI;

namespace Korvel.Input;

/// <summary>Keeps a panel within a centred region of at most <see cref="maxAspectRatio"/> on wider screens.</summary>
public sealed class SafeAreaPanel : Behaviour
{
    public float maxAspectRatio = 16f / 9f;
    public RectTransform? rectTransform;
    public (int width, int height) lastScreenSize;

    protected override void Awake()
    {
        rectTransform = GameObject.GetComponent<RectTransform>();
        lastScreenSize = (0, 0);
        ApplyConstraint();
    }

    protected override void Update()
    {
        if (ScreenChanged()) ApplyConstraint();
    }

    public bool ScreenChanged() => lastScreenSize != (Screen.Width, Screen.Height);

    /// <summary>The fraction of the width cut from each side for a screen, 0 when it is not wider than the limit.</summary>
    public static float Inset(int width, int height, float maxAspectRatio) =>
        width <= 0 || height <= 0 || (float)width / height <= maxAspectRatio ? 0f : (width - maxAspectRatio * height) * 0.5f / width;

    public void ApplyConstraint()
    {
        int w = Screen.Width, h = Screen.Height;
        if (w <= 0 || h <= 0 || rectTransform is null) return;
        lastScreenSize = (w, h);
        float i = Inset(w, h, maxAspectRatio);
        rectTransform.AnchorMin = new Vector2(i, 0f);
        rectTransform.AnchorMax = new Vector2(1f - i, 1f);
        rectTransform.OffsetMin = Vector2.Zero;
        rectTransform.OffsetMax = Vector2.Zero;
    }
}
