using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A button whose background appears only when highlighted.</summary>
public sealed class ButtonAnimator_Style6 : ButtonAnimator_Base
{
    public Image? bottomLine;
    public Image? background;
    public Text? textField;
    public Image? image;

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenLine(bottomLine, 0f);
        TweenColor(background, Color.Clear);
        TweenColor(textField, Color.White);
        TweenColor(image, Color.White);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenLine(bottomLine, 1f);
        TweenColor(background, Color.White);
        TweenColor(textField, KorvelFootballColors.darkGray);
        TweenColor(image, Color.Black);
    }
}
