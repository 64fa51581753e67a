/*
 * Runs five rows for a button that carries further buttons: its own parts tween, and the embedded
 * ones swap palettes at once.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A button with texts and embedded buttons on a faint background.</summary>
public sealed class ButtonAnimator_Style4 : HighlightAnimator<ButtonAnimator_Style4>
{
    public Image? bottomLine;
    public Image? background;
    public Image? controllerIcon;
    public Text[] textFields = Array.Empty<Text>();
    public Selectable[] buttons = Array.Empty<Selectable>();

    /// <summary>
    /// The hovered background reaches alpha 0.2 + 0.8 * 0.3 = 0.44. The embedded buttons have no
    /// step between, so on hover they take buttonStyle1, as in the normal look.
    /// </summary>
    private static readonly Change[] changes =
    {
        LineOf(static a => a.bottomLine),
        ColorOf(static a => a.background, new Color(1f, 1f, 1f, 0.2f), backgroundColor_Highlighted),
        ColorOf(static a => a.controllerIcon, Color.Clear, Color.White),
        ColorsOf(static a => a.textFields, fontColor_Normal, fontColor_Highlighted),
        ColorSetOf(static a => a.buttons, static () => KorvelFootballColors.buttonStyle1, static () => KorvelFootballColors.buttonStyle3),
    };

    protected override Change[] Changes => changes;
}
