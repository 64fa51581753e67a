/*
 * Reveals a request's action buttons as its card brightens and grows; Start prepares the sizes and
 * the hidden buttons before the table's rows take over.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A trade request whose action buttons show only while it is highlighted (on game time).</summary>
public sealed class ButtonAnimator_TradeRequestItem : SizedHighlightAnimator<ButtonAnimator_TradeRequestItem>
{
    public CanvasGroup? actionButtons_CG;
    public Image? background;
    public RectTransform? background_trans;

    /// <summary>
    /// The fade alone follows game time, so it waits when that time stops while the fill and size
    /// go on. On hover the buttons reach alpha 0.3.
    /// </summary>
    private static readonly Change[] changes =
    {
        GroupOf(static a => a.actionButtons_CG, 0f, 1f, unscaled: false),
        ColorOf(static a => a.background, new Color(1f, 1f, 1f, 0.05f), new Color(1f, 1f, 1f, 0.2f)),
        SizeOf(static a => a.background_trans),
    };

    protected override Change[] Changes => changes;

    protected override RectTransform? MeasuredRect => background_trans;

    protected override void Start()
    {
        Measure();
        // Rows run only on a state request, so until the first one this line is what hides the
        // buttons.
        if (actionButtons_CG is not null && actionButtons_CG) actionButtons_CG.Alpha = 0f;
    }
}
