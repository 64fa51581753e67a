/*
 * Restyles a trade item through five rows, the last of which swaps the close button's palette
 * without a tween.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A trade item with an overall badge and a close button.</summary>
public sealed class ButtonAnimator_TradeItem : HighlightAnimator<ButtonAnimator_TradeItem>
{
    public Image? bottomLine;
    public Image? background;
    public Text[] textFields = Array.Empty<Text>();
    public Image? overallBackground;
    public Selectable? closeButton;

    /// <summary>
    /// On hover the badge goes to 70% of its gray, about 0.389, and the close button keeps
    /// buttonStyle2. That button uses the single-element overload of ColorSetOf, which never
    /// touches Interactable.
    /// </summary>
    private static readonly Change[] changes =
    {
        LineOf(static a => a.bottomLine),
        ColorOf(static a => a.background, backgroundColor_Normal, backgroundColor_Highlighted),
        ColorsOf(static a => a.textFields, fontColor_Normal, KorvelFootballColors.darkGray),
        ColorOf(static a => a.overallBackground, new Color(0.556f, 0.556f, 0.576f, 1f), imageColor_Highlighted),
        ColorSetOf(static a => a.closeButton, static () => KorvelFootballColors.buttonStyle2, static () => KorvelFootballColors.buttonStyle3),
    };

    protected override Change[] Changes => changes;
}
