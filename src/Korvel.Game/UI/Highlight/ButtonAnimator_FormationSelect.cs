/*
 * Ties a formation tile's embedded buttons to its look. A state request runs the rows in order;
 * the colours and the line tween, while the button row takes effect at once.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A formation tile; its embedded buttons can be pressed only while it is highlighted.</summary>
public sealed class ButtonAnimator_FormationSelect : HighlightAnimator<ButtonAnimator_FormationSelect>
{
    public static readonly Color formationFontColor_Normal = Color.White;
    public static readonly Color formationFontColor_Highlighted = Color.Black;
    public static readonly Color dataFontColor_Normal = Color.FromBytes(220, 220, 220);
    public static readonly Color dataFontColor_Highlighted = Color.Black;

    public Image? bottomLine;
    public Image? background;
    public Selectable[] buttons = Array.Empty<Selectable>();
    public Text? formationText;
    public Text[] dataText = Array.Empty<Text>();

    /// <summary>
    /// Keep this below the colour fields: static initialisers run in textual order, and the rows
    /// take those colours when built. The button row enables pressing at level 1 only, so a hovered
    /// tile (level 0.3) still has its buttons off.
    /// </summary>
    private static readonly Change[] changes =
    {
        LineOf(static a => a.bottomLine),
        ColorOf(static a => a.background, Color.FromBytes(71, 75, 85), backgroundColor_Highlighted),
        ColorSetOf(static a => a.buttons, static () => KorvelFootballColors.buttonStyle1, static () => KorvelFootballColors.buttonStyle3, interactableOnlyHighlighted: true),
        ColorOf(static a => a.formationText, formationFontColor_Normal, formationFontColor_Highlighted),
        ColorsOf(static a => a.dataText, dataFontColor_Normal, dataFontColor_Highlighted),
    };

    protected override Change[] Changes => changes;
}
