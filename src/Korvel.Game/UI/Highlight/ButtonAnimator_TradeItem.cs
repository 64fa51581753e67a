using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A trade item with an overall badge and a close button.</summary>
public sealed class ButtonAnimator_TradeItem : ButtonAnimator_Base
{
    public Image? bottomLine;
    public Image? background;
    public Text[] textFields = Array.Empty<Text>();
    public Image? overallBackground;
    public Selectable? closeButton;

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenLine(bottomLine, 0f);
        TweenColor(background, new Color(1f, 1f, 1f, 0.25f));
        TweenColors(textFields, Color.White);
        TweenColor(overallBackground, new Color(0.556f, 0.556f, 0.576f, 1f));
        ApplyColorSet(new[] { closeButton }, KorvelFootballColors.buttonStyle2);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenLine(bottomLine, 1f);
        TweenColor(background, Color.White);
        TweenColors(textFields, KorvelFootballColors.darkGray);
        TweenColor(overallBackground, Color.Black);
        ApplyColorSet(new[] { closeButton }, KorvelFootballColors.buttonStyle3);
    }
}
