using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A progression line that swaps between two text groups.</summary>
public sealed class ButtonAnimator_PlayerProgressionLine : ButtonAnimator_Base
{
    public Image? background;
    public Text? playerName;
    public CanvasGroup? normalTextFields;
    public CanvasGroup? highlightedTextFields;

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenColor(background, new Color(1f, 1f, 1f, 0.25f));
        TweenColor(playerName, Color.White);
        TweenGroup(normalTextFields, 1f);
        TweenGroup(highlightedTextFields, 0f);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenColor(background, Color.White);
        TweenColor(playerName, Color.Black);
        TweenGroup(normalTextFields, 0f);
        TweenGroup(highlightedTextFields, 1f);
    }
}
