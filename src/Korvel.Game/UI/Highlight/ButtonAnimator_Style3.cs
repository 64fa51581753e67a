using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A row that follows the selection only; its glyphs and extra text show only when highlighted.</summary>
public sealed class ButtonAnimator_Style3 : ButtonAnimator_Base
{
    public Image? bottomLine;
    public Image? background;
    public Image? controllerIcon;
    public Image? controllerIcon2;
    public Text? additionalInformation;
    public Text[] textFields = Array.Empty<Text>();
    public Selectable[] buttons = Array.Empty<Selectable>();

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenLine(bottomLine, 0f);
        TweenColor(background, Color.Clear);
        TweenColor(controllerIcon, Color.Clear);
        TweenColor(controllerIcon2, Color.Clear);
        TweenColor(additionalInformation, Color.Clear);
        TweenColors(textFields, Color.White);
        ApplyColorSet(buttons, KorvelFootballColors.buttonStyle1);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenLine(bottomLine, 1f);
        TweenColor(background, Color.White);
        TweenColor(controllerIcon, Color.White);
        TweenColor(controllerIcon2, Color.White);
        TweenColor(additionalInformation, Color.White);
        TweenColors(textFields, Color.Black);
        ApplyColorSet(buttons, KorvelFootballColors.buttonStyle3);
    }

    public override void OnPointerEnter(PointerEventData eventData) { }

    public override void OnPointerExit(PointerEventData eventData) { }
}
