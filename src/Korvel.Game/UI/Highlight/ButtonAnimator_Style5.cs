/*
 * Colours a text option by two paths: the table tweens it when the look changes, and
 * SetIsInteractable writes the text colour directly.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A text-only option with no background.</summary>
public sealed class ButtonAnimator_Style5 : HighlightAnimator<ButtonAnimator_Style5>
{
    public Image? bottomLine;
    public Image? controllerIcon;
    public Text? textField;
    public Selectable[] buttons = Array.Empty<Selectable>();

    private static readonly Change[] changes =
    {
        LineOf(static a => a.bottomLine),
        ColorOf(static a => a.controllerIcon, Color.Clear, Color.White),
        ColorOf(static a => a.textField, KorvelFootballColors.lightGray, fontColor_Highlighted),
        ColorSetOf(static a => a.buttons, static () => KorvelFootballColors.buttonStyle1, static () => KorvelFootballColors.buttonStyle3),
    };

    protected override Change[] Changes => changes;

    /// <summary>Recolours the text at once, whatever the state.</summary>
    public override void SetIsInteractable(bool isInteractable)
    {
        // The base call comes first so that the colour written below is the last one set in this
        // method.
        base.SetIsInteractable(isInteractable);
        // The enabled colour equals the normal colour in the text's row. The write starts no
        // tween, so the colour holds only until a tween writes the text again.
        if (textField is not null && textField) textField.Color = isInteractable ? KorvelFootballColors.lightGray : KorvelFootballColors.transparentGray;
    }
}
