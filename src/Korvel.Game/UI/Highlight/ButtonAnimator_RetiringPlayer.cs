/*
 * Recolours a retiring player's line through three rows, with no selection line and no size
 * change.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A retiring player line.</summary>
public sealed class ButtonAnimator_RetiringPlayer : HighlightAnimator<ButtonAnimator_RetiringPlayer>
{
    public Image? background;
    public Text[] textFields = Array.Empty<Text>();
    public Image[] images = Array.Empty<Image>();

    /// <summary>
    /// Hovered images go to 70% of their normal gray, about 0.389, 0.389, 0.403, while the texts
    /// keep fontColor_Normal.
    /// </summary>
    private static readonly Change[] changes =
    {
        ColorOf(static a => a.background, backgroundColor_Normal, backgroundColor_Highlighted),
        ColorsOf(static a => a.textFields, fontColor_Normal, KorvelFootballColors.darkGray),
        ColorsOf(static a => a.images, new Color(0.556f, 0.556f, 0.576f, 1f), imageColor_Highlighted),
    };

    protected override Change[] Changes => changes;
}
