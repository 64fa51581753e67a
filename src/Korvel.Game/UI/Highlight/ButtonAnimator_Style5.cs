using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A text-only option with no background.</summary>
public sealed class ButtonAnimator_Style5 : ButtonAnimator_Base
{
    public Image? bottomLine;
    public Image? controllerIcon;
    public Text? textField;
    public Selectable[] buttons = Array.Empty<Selectable>();

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenLine(bottomLine, 0f);
        TweenColor(controllerIcon, Color.Clear);
        TweenColor(textField, KorvelFootballColors.lightGray);
        ApplyColorSet(buttons, KorvelFootballColors.buttonStyle1);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenLine(bottomLine, 1f);
        TweenColor(controllerIcon, Color.White);
        TweenColor(textField, Color.Black);
        ApplyColorSet(buttons, KorvelFootballColors.buttonStyle3);
    }

    /// <summary>Recolours the text at once, whatever the state.</summary>
    public override void SetIsInteractable(bool isInteractable)
    {
        base.SetIsInteractable(isInteractable);
        if (textField is not null && textField) textField.Color = isInteractable ? KorvelFootballColors.lightGray : KorvelFootballColors.transparentGray;
    }
}
