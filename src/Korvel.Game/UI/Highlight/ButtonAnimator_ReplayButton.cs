/*
 * Runs four rows for a replay control, whose icon and text match except while hovered.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A replay control: icon and text share one colour pair.</summary>
public sealed class ButtonAnimator_ReplayButton : HighlightAnimator<ButtonAnimator_ReplayButton>
{
    public static readonly Color iconOrText_Normal = Color.White;
    public static readonly Color iconOrText_Highlighted = Color.Black;

    public Image? bottomLine;
    public Image? background;
    public Image? icon;
    public Text? buttonText;

    /// <summary>
    /// On hover the icon goes 0.3 of the way from white to black, but ColorOf keeps a Text at its
    /// normal white. The colour pair must stay above this table, as static initialisers run in
    /// textual order.
    /// </summary>
    private static readonly Change[] changes =
    {
        LineOf(static a => a.bottomLine),
        ColorOf(static a => a.background, backgroundColor_Normal, backgroundColor_Highlighted),
        ColorOf(static a => a.icon, iconOrText_Normal, iconOrText_Highlighted),
        ColorOf(static a => a.buttonText, iconOrText_Normal, iconOrText_Highlighted),
    };

    protected override Change[] Changes => changes;
}
