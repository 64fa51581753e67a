/*
 * Describes a card as four rows that HighlightAnimator runs in order when the look changes. Start
 * must measure background_trans before that, since the size row reads the sizes stored by the
 * measurement.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A card that turns white and grows, with a title band and texts; measured on its first frame.</summary>
public sealed class ButtonAnimator_CardStyle1 : SizedHighlightAnimator<ButtonAnimator_CardStyle1>
{
    public Image? background;
    public RectTransform? background_trans;
    public Image? titleBackground;
    public Text[] textFields = Array.Empty<Text>();

    private static readonly Change[] changes =
    {
        ColorOf(static a => a.background, backgroundColor_Normal, backgroundColor_Highlighted),
        SizeOf(static a => a.background_trans),
        ColorOf(static a => a.titleBackground, titleBackgroundColor_Normal, titleBackgroundColor_Highlighted),
        ColorsOf(static a => a.textFields, fontColor_Normal, fontColor_Highlighted),
    };

    protected override Change[] Changes => changes;

    protected override RectTransform? MeasuredRect => background_trans;

    /// <summary>
    /// A 200 by 100 card stores 220 by 120 as its highlighted size; measuring changes nothing on
    /// screen.
    /// </summary>
    protected override void Start() => Measure();
}
