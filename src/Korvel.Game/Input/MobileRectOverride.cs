using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Input;

/// <summary>Fixed layout values for phones, applied on the first frame where their switch is on, in a fixed order.</summary>
public sealed class MobileRectOverride : Behaviour
{
    public bool OverrideWidth, OverrideHeight, OverridePosX, OverridePosY, OverrideScale, OverrideLeft, OverrideRight, OverrideTop, OverrideBottom;
    public float Width, Height, PosX, PosY, Left, Right, Top, Bottom;
    public Vector3 scale = Vector3.One;

    protected override void Start()
    {
        var rt = GameObject.GetComponent<RectTransform>();
        if (rt is null) return;
        var size = rt.SizeDelta;
        if (OverrideWidth) size.X = Width;
        if (OverrideHeight) size.Y = Height;
        rt.SizeDelta = size;
        var position = rt.AnchoredPosition;
        if (OverridePosX) position.X = PosX;
        if (OverridePosY) position.Y = PosY;
        rt.AnchoredPosition = position;
        if (OverrideScale) rt.LocalScale = scale;
        var min = rt.OffsetMin;
        if (OverrideLeft) min.X = Left;
        if (OverrideBottom) min.Y = Bottom;
        rt.OffsetMin = min;
        var max = rt.OffsetMax;
        if (OverrideRight) max.X = Right;
        if (OverrideTop) max.Y = Top;
        rt.OffsetMax = max;
    }
}

/// <summary>Sets the reference resolution of the canvas on its object to 1280 by 720 on its first frame.</summary>
public sealed class MobileUIScaler : Behaviour
{
    protected override void Start()
    {
        if (GameObject.GetComponent<Canvas>() is { } canvas) canvas.ReferenceResolution = new Vector2(1280f, 720f);
    }
}

public enum ScrollButtonDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}

/// <summary>A scroll button placeholder: its press does nothing.</summary>
public sealed class UIScrollerButton : Behaviour
{
    public ScrollButtonDirection scrollButtonDirection;
    public Scrollbar? scrollBar;

    public void ButtonPressed() { }
}
