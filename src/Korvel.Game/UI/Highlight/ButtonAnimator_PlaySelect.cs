/*
 * Gives a play tile three rows, started in one pass when its look changes.
 */
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A play tile: grey to white with its underline.</summary>
public sealed class ButtonAnimator_PlaySelect : HighlightAnimator<ButtonAnimator_PlaySelect>
{
    public Image? bottomLine;
    public Image? background;
    public Text? textField;

    /// <summary>
    /// The row reads mediumGray once, when this table is built; later state requests use that
    /// stored colour.
    /// </summary>
    private static readonly Change[] changes =
    {
        LineOf(static a => a.bottomLine),
        ColorOf(static a => a.background, KorvelFootballColors.mediumGray, backgroundColor_Highlighted),
        ColorOf(static a => a.textField, fontColor_Normal, fontColor_Highlighted),
    };

    protected override Change[] Changes => changes;
}
