/*
 * Cross-fades two text groups by running opposite alpha rows in the same pass.
 */
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A progression line that swaps between two text groups.</summary>
public sealed class ButtonAnimator_PlayerProgressionLine : HighlightAnimator<ButtonAnimator_PlayerProgressionLine>
{
    public Image? background;
    public Text? playerName;
    public CanvasGroup? normalTextFields;
    public CanvasGroup? highlightedTextFields;

    /// <summary>
    /// At hover level 0.3 the normal group goes to alpha 0.7 and the highlighted one to 0.3, so
    /// both show in part; at level 1 they reach 0 and 1.
    /// </summary>
    private static readonly Change[] changes =
    {
        ColorOf(static a => a.background, backgroundColor_Normal, backgroundColor_Highlighted),
        ColorOf(static a => a.playerName, fontColor_Normal, fontColor_Highlighted),
        GroupOf(static a => a.normalTextFields, 1f, 0f),
        GroupOf(static a => a.highlightedTextFields, 0f, 1f),
    };

    protected override Change[] Changes => changes;
}
