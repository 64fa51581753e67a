/*
 * Drives a card through six rows: state requests run the table, while Start and SetBackgroundSizes
 * refresh the two sizes that its size row reads. A new measurement starts no tween, so it shows at
 * the next state request.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A card with a title band, texts and two groups of icons; measured again when a screen resizes it.</summary>
public sealed class ButtonAnimator_CardStyle3 : SizedHighlightAnimator<ButtonAnimator_CardStyle3>
{
    public static readonly Color grayImageColor_Normal = Color.FromBytes(142, 142, 142);
    public static readonly Color whiteImageColor_Normal = Color.White;

    public Image? background;
    public RectTransform? background_trans;
    public Image? titleBackground;
    public Text[] textFields = Array.Empty<Text>();
    /// <summary>
    /// Gray and white icons need separate arrays, because ColorsOf writes a single colour to the
    /// whole array.
    /// </summary>
    public Image[] grayToBlackImages = Array.Empty<Image>();
    public Image[] whiteToBlackImages = Array.Empty<Image>();

    private static readonly Change[] changes =
    {
        ColorOf(static a => a.background, backgroundColor_Normal, backgroundColor_Highlighted),
        SizeOf(static a => a.background_trans),
        ColorOf(static a => a.titleBackground, titleBackgroundColor_Normal, titleBackgroundColor_Highlighted),
        ColorsOf(static a => a.textFields, fontColor_Normal, fontColor_Highlighted),
        ColorsOf(static a => a.grayToBlackImages, grayImageColor_Normal, imageColor_Highlighted),
        ColorsOf(static a => a.whiteToBlackImages, whiteImageColor_Normal, imageColor_Highlighted),
    };

    protected override Change[] Changes => changes;

    protected override RectTransform? MeasuredRect => background_trans;

    protected override void Start() => SetBackgroundSizes();

    /// <summary>
    /// Call it while the card has its normal size: a 200-wide card measured at its highlighted 220
    /// would store 220 and 240.
    /// </summary>
    public override void SetBackgroundSizes() => Measure();
}
