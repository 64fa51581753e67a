/*
 * Runs four rows for a button that rests without a visible fill.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A button whose background appears only when highlighted.</summary>
public sealed class ButtonAnimator_Style6 : HighlightAnimator<ButtonAnimator_Style6>
{
    public Image? bottomLine;
    public Image? background;
    public Text? textField;
    public Image? image;

    /// <summary>
    /// Hover already shows the background in part, 0.3 of the way from clear to white; the image
    /// darkens by the same step, while the text waits for the full highlight.
    /// </summary>
    private static readonly Change[] changes =
    {
        LineOf(static a => a.bottomLine),
        ColorOf(static a => a.background, Color.Clear, backgroundColor_Highlighted),
        ColorOf(static a => a.textField, fontColor_Normal, KorvelFootballColors.darkGray),
        ColorOf(static a => a.image, imageColor_Normal, imageColor_Highlighted),
    };

    protected override Change[] Changes => changes;
}
