using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A play tile: grey to white with its underline.</summary>
public sealed class ButtonAnimator_PlaySelect : ButtonAnimator_Base
{
    public Image? bottomLine;
    public Image? background;
    public Text? textField;

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenLine(bottomLine, 0f);
        TweenColor(background, KorvelFootballColors.mediumGray);
        TweenColor(textField, Color.White);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenLine(bottomLine, 1f);
        TweenColor(background, Color.White);
        TweenColor(textField, Color.Black);
    }
}
