using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A menu button that fills white and shows its underline and pad glyph.</summary>
public sealed class ButtonAnimator_Style1 : ButtonAnimator_Base
{
    public Image? bottomLine;
    public Image? controllerIcon;
    public Image? background;
    public Text? buttonText;

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenLine(bottomLine, 0f);
        TweenColor(controllerIcon, Color.Clear);
        TweenColor(background, new Color(1f, 1f, 1f, 0.25f));
        TweenColor(buttonText, Color.White);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenLine(bottomLine, 1f);
        TweenColor(controllerIcon, Color.White);
        TweenColor(background, Color.White);
        TweenColor(buttonText, KorvelFootballColors.darkGray);
    }

    /// <summary>Recolours the text at once, whatever the state.</summary>
    public override void SetIsInteractable(bool isInteractable)
    {
        base.SetIsInteractable(isInteractable);
        if (buttonText is not null && buttonText) buttonText.Color = isInteractable ? Color.White : KorvelFootballColors.lightGray;
    }
}
