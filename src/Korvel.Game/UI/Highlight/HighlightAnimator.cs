using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>
/// A highlight style driven by its table: every row names one element of the item and what it does going to the
/// normal and to the highlighted look. Both requests run the base's flags and sound first and then start every
/// row in the same frame; a forced item ignores further highlight requests.
/// </summary>
public abstract class HighlightAnimator<TSelf> : ButtonAnimator_Base where TSelf : HighlightAnimator<TSelf>
{
    public const float tweenDuration = HighlightTweens.tweenDuration;

    // The targets most styles share; a style with other values writes them in its own row.
    public static readonly Color backgroundColor_Normal = new(1f, 1f, 1f, 0.25f);
    public static readonly Color backgroundColor_Highlighted = Color.White;
    public static readonly Color titleBackgroundColor_Normal = new(0f, 0f, 0f, 128f / 255f);
    public static readonly Color titleBackgroundColor_Highlighted = new(0f, 0f, 0f, 0.2f);
    public static readonly Color fontColor_Normal = Color.White;
    public static readonly Color fontColor_Highlighted = Color.Black;
    public static readonly Color imageColor_Normal = Color.White;
    public static readonly Color imageColor_Highlighted = Color.Black;

    /// <summary>One row of a style's table: applies the row's normal or highlighted target to the item.</summary>
    protected delegate void Change(TSelf item, bool highlighted);

    /// <summary>The style's rows, in the order their changes start.</summary>
    protected abstract Change[] Changes { get; }

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        Apply(false);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        Apply(true);
    }

    private void Apply(bool highlighted)
    {
        var item = (TSelf)this;
        foreach (var change in Changes) change(item, highlighted);
    }

    /// <summary>A colour tween of one image or text (a missing one is skipped).</summary>
    protected static Change ColorOf(Func<TSelf, Graphic?> element, Color normal, Color highlighted) =>
        (item, on) => HighlightTweens.TweenColor(element(item), on ? highlighted : normal);

    /// <summary>One tween of a whole array, from its first element's colour (an empty array starts none).</summary>
    protected static Change ColorsOf(Func<TSelf, Graphic[]?> elements, Color normal, Color highlighted) =>
        (item, on) => HighlightTweens.TweenColors(elements(item), on ? highlighted : normal);

    /// <summary>A line that fades in when highlighted and out again.</summary>
    protected static Change LineOf(Func<TSelf, Graphic?> line) =>
        (item, on) => HighlightTweens.TweenLine(line(item), on ? 1f : 0f);

    /// <summary>A canvas group's alpha, on real time unless the style says game time.</summary>
    protected static Change GroupOf(Func<TSelf, CanvasGroup?> group, float normal, float highlighted, bool unscaled = true) =>
        (item, on) => HighlightTweens.TweenGroup(group(item), on ? highlighted : normal, unscaled);

    /// <summary>Embedded buttons take a palette colour set at once; optionally they can be pressed only while highlighted.</summary>
    protected static Change ColorSetOf(Func<TSelf, Selectable?[]?> buttons, Func<ColorBlock> normal, Func<ColorBlock> highlighted, bool interactableOnlyHighlighted = false) =>
        (item, on) => HighlightTweens.ApplyColorSet(buttons(item), on ? highlighted() : normal(), interactableOnlyHighlighted ? on : null);

    /// <summary>One embedded button that takes a palette colour set at once.</summary>
    protected static Change ColorSetOf(Func<TSelf, Selectable?> button, Func<ColorBlock> normal, Func<ColorBlock> highlighted) =>
        (item, on) => HighlightTweens.ApplyColorSet(button(item), on ? highlighted() : normal());
}
