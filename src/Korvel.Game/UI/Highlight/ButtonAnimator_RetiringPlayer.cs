using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A retiring player line.</summary>
public sealed class ButtonAnimator_RetiringPlayer : ButtonAnimator_Base
{
    public Image? background;
    public Text[] textFields = Array.Empty<Text>();
    public Image[] images = Array.Empty<Image>();

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenColor(background, new Color(1f, 1f, 1f, 0.25f));
        TweenColors(textFields, Color.White);
        TweenColors(images, new Color(0.556f, 0.556f, 0.576f, 1f));
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenColor(background, Color.White);
        TweenColors(textFields, KorvelFootballColors.darkGray);
        TweenColors(images, Color.Black);
    }
}
