using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A menu button that fills white and shows its underline and pad glyph.</summary>
public sealed class ButtonAnimator_Style1 : HighlightAnimator<ButtonAnimator_Style1>
{
    public Image? bottomLine;
    public Image? controllerIcon;
    public Image? background;
    public Text? buttonText;

    private static readonly Change[] changes =
    {
        LineOf(static a => a.bottomLine),
        ColorOf(static a => a.controllerIcon, Color.Clear, Color.White),
        ColorOf(static a => a.background, backgroundColor_Normal, backgroundColor_Highlighted),
        ColorOf(static a => a.buttonText, fontColor_Normal, KorvelFootballColors.darkGray),
    };

    protected override Change[] Changes => changes;

    /// <summary>Recolours the text at once, whatever the state.</summary>
    public override void SetIsInteractable(bool isInteractable)
    {
        base.SetIsInteractable(isInteractable);
        if (buttonText is not null && buttonText) buttonText.Color = isInteractable ? Color.White : KorvelFootballColors.lightGray;
    }
}
