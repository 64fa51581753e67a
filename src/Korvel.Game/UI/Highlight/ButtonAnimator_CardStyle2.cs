using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A plain card that turns white and grows.</summary>
public sealed class ButtonAnimator_CardStyle2 : ButtonAnimator_Base
{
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

    protected override void Awake() => Measure();

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenColor(background, new Color(1f, 1f, 1f, 0.25f));
        TweenSize(background_trans, normalSize);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenColor(background, Color.White);
        TweenSize(background_trans, highlightedSize);
    }
}
