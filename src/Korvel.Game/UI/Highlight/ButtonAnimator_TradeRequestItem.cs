using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A trade request whose action buttons show only while it is highlighted (on game time).</summary>
public sealed class ButtonAnimator_TradeRequestItem : ButtonAnimator_Base
{
    public CanvasGroup? actionButtons_CG;
    public Image? background;
    public RectTransform? background_trans;
    public Vector2 normalSize;
    public Vector2 highlightedSize;
    public const float sizeAdjustment = 20f;

    private void Measure()
    {
        if (background_trans is null || !background_trans) return;
        var size = background_trans.Rect.Size;
        normalSize = size;
        highlightedSize = Grown(size, sizeAdjustment);
    }

    protected override void Start()
    {
        Measure();
        if (actionButtons_CG is not null && actionButtons_CG) actionButtons_CG.Alpha = 0f;
    }

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenGroup(actionButtons_CG, 0f, unscaled: false);
        TweenColor(background, new Color(1f, 1f, 1f, 0.05f));
        TweenSize(background_trans, normalSize);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenGroup(actionButtons_CG, 1f, unscaled: false);
        TweenColor(background, new Color(1f, 1f, 1f, 0.2f));
        TweenSize(background_trans, highlightedSize);
    }
}
