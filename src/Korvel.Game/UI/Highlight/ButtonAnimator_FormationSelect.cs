using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.Highlight.HighlightTweens;

namespace Korvel.UI.Highlight;

/// <summary>A formation tile; its embedded buttons can be pressed only while it is highlighted.</summary>
public sealed class ButtonAnimator_FormationSelect : ButtonAnimator_Base
{
    public Image? bottomLine;
    public Image? background;
    public Selectable[] buttons = Array.Empty<Selectable>();
    public Text? formationText;
    public Text[] dataText = Array.Empty<Text>();

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        TweenLine(bottomLine, 0f);
        TweenColor(background, Color.FromBytes(71, 75, 85));
        ApplyColorSet(buttons, KorvelFootballColors.buttonStyle1, false);
        TweenColor(formationText, Color.White);
        TweenColors(dataText, Color.FromBytes(220, 220, 220));
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        TweenLine(bottomLine, 1f);
        TweenColor(background, Color.White);
        ApplyColorSet(buttons, KorvelFootballColors.buttonStyle3, true);
        TweenColor(formationText, Color.Black);
        TweenColors(dataText, Color.Black);
    }
}
