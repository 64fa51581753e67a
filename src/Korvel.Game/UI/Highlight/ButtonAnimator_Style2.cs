using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A button with texts and images.</summary>
public sealed class ButtonAnimator_Style2 : ButtonAnimator_Base
{
    public Image? bottomLine;
    public Image? background;
    public Image? controllerIcon;
    public Text[] textFields = Array.Empty<Text>();
    public Image[] images = Array.Empty<Image>();

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenLine(bottomLine, 0f);
        TweenColor(background, new Color(1f, 1f, 1f, 0.25f));
        TweenColor(controllerIcon, Color.Clear);
        TweenColors(textFields, Color.White);
        TweenColors(images, Color.White);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenLine(bottomLine, 1f);
        TweenColor(background, Color.White);
        TweenColor(controllerIcon, Color.White);
        TweenColors(textFields, KorvelFootballColors.darkGray);
        TweenColors(images, Color.Black);
    }
}
