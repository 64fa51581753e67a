/*
 * Applies five rows to a button, moving each array with one shared tween.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A button with texts and images.</summary>
public sealed class ButtonAnimator_Style2 : HighlightAnimator<ButtonAnimator_Style2>
{
    public Image? bottomLine;
    public Image? background;
    public Image? controllerIcon;
    /// <summary>
    /// Element 0 gives the tween its starting colour and must be present: if it is null the whole
    /// array is skipped, while a later null is passed over alone. The same holds for images.
    /// </summary>
    public Text[] textFields = Array.Empty<Text>();
    public Image[] images = Array.Empty<Image>();

    private static readonly Change[] changes =
    {
        LineOf(static a => a.bottomLine),
        ColorOf(static a => a.background, backgroundColor_Normal, backgroundColor_Highlighted),
        ColorOf(static a => a.controllerIcon, Color.Clear, Color.White),
        ColorsOf(static a => a.textFields, fontColor_Normal, KorvelFootballColors.darkGray),
        ColorsOf(static a => a.images, imageColor_Normal, imageColor_Highlighted),
    };

    protected override Change[] Changes => changes;
}
