/*
 * Feeds two rows, fill and size, to the shared state code, which starts both in one pass.
 */
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A plain card that turns white and grows; measured when it wakes.</summary>
public sealed class ButtonAnimator_CardStyle2 : SizedHighlightAnimator<ButtonAnimator_CardStyle2>
{
    public Image? background;
    public RectTransform? background_trans;

    private static readonly Change[] changes =
    {
        ColorOf(static a => a.background, backgroundColor_Normal, backgroundColor_Highlighted),
        SizeOf(static a => a.background_trans),
    };

    protected override Change[] Changes => changes;

    protected override RectTransform? MeasuredRect => background_trans;

    /// <summary>
    /// The sizes must be stored before the first state request, because SizeOf reads them at that
    /// moment.
    /// </summary>
    protected override void Awake() => Measure();
}
