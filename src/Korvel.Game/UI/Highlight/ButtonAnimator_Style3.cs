/*
 * Styles a row whose look changes through state requests and not through its pointer handlers,
 * which are overridden with empty bodies. A request runs the table from top to bottom, starting
 * the tweens and switching the buttons' colour set at once.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A row that follows the selection only; its glyphs and extra text show only when highlighted.</summary>
public sealed class ButtonAnimator_Style3 : HighlightAnimator<ButtonAnimator_Style3>
{
    public Image? bottomLine;
    public Image? background;
    public Image? controllerIcon;
    public Image? controllerIcon2;
    public Text? additionalInformation;
    public Text[] textFields = Array.Empty<Text>();
    /// <summary>
    /// Their Interactable flag is left alone: the table omits interactableOnlyHighlighted, so
    /// ApplyColorSet gets null for it.
    /// </summary>
    public Selectable[] buttons = Array.Empty<Selectable>();

    private static readonly Change[] changes =
    {
        LineOf(static a => a.bottomLine),
        ColorOf(static a => a.background, Color.Clear, backgroundColor_Highlighted),
        ColorOf(static a => a.controllerIcon, Color.Clear, Color.White),
        ColorOf(static a => a.controllerIcon2, Color.Clear, Color.White),
        ColorOf(static a => a.additionalInformation, Color.Clear, Color.White),
        ColorsOf(static a => a.textFields, fontColor_Normal, fontColor_Highlighted),
        ColorSetOf(static a => a.buttons, static () => KorvelFootballColors.buttonStyle1, static () => KorvelFootballColors.buttonStyle3),
    };

    protected override Change[] Changes => changes;

    /// <summary>
    /// Without this empty override the inherited handler would run; OnPointerExit is emptied to
    /// match.
    /// </summary>
    public override void OnPointerEnter(PointerEventData eventData) { }

    public override void OnPointerExit(PointerEventData eventData) { }
}
