using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A replay control: icon and text share one colour pair.</summary>
public sealed class ButtonAnimator_ReplayButton : ButtonAnimator_Base
{
    public Image? bottomLine;
    public Image? background;
    public Image? icon;
    public Text? buttonText;
    public static readonly Color iconOrText_Normal = Color.White;
    public static readonly Color iconOrText_Highlighted = Color.Black;

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenLine(bottomLine, 0f);
        TweenColor(background, new Color(1f, 1f, 1f, 0.25f));
        TweenColor(icon, iconOrText_Normal);
        TweenColor(buttonText, iconOrText_Normal);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenLine(bottomLine, 1f);
        TweenColor(background, Color.White);
        TweenColor(icon, iconOrText_Highlighted);
        TweenColor(buttonText, iconOrText_Highlighted);
    }
}
