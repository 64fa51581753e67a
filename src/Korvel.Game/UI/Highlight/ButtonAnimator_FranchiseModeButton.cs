using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A franchise menu button that grows and shows its blue line; no colour change.</summary>
public sealed class ButtonAnimator_FranchiseModeButton : ButtonAnimator_Base
{
    public Image? blueLine;
    public RectTransform? mainButton;
    public Vector2 normalSize;
    public Vector2 highlightedSize;
    public const float sizeAdjustment = 20f;

    private void Measure()
    {
        if (mainButton is null || !mainButton) return;
        var size = mainButton.Rect.Size;
        normalSize = size;
        highlightedSize = Grown(size, sizeAdjustment);
    }

    protected override void Start() => Measure();

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenLine(blueLine, 0f);
        TweenSize(mainButton, normalSize);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenLine(blueLine, 1f);
        TweenSize(mainButton, highlightedSize);
    }
}
