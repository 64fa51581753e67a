using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>A franchise menu button that grows and shows its blue line; no colour change.</summary>
public sealed class ButtonAnimator_FranchiseModeButton : SizedHighlightAnimator<ButtonAnimator_FranchiseModeButton>
{
    public Image? blueLine;
    public RectTransform? mainButton;

    private static readonly Change[] changes =
    {
        LineOf(static a => a.blueLine),
        SizeOf(static a => a.mainButton),
    };

    protected override Change[] Changes => changes;

    protected override RectTransform? MeasuredRect => mainButton;

    protected override void Start() => Measure();
}
