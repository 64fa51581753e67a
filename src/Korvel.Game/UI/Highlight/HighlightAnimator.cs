using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>
/// A highlight style driven by its table: every row names one element of the item and what it does going to the
/// normal and to the highlighted look. Both requests run the base's flags and sound first and then start every
/// row in the same frame; a forced item ignores further highlight requests. The pointer's hover look comes from the
/// same rows: fills a step towards their highlight, text and the selection line as normal, sizes unchanged.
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

    /// <summary>How far the hover look goes from the normal fills towards the highlighted ones.</summary>
    public const float HoverLevel = 0.3f;

    /// <summary>One row of a style's table: applies the target for the level (0 normal, 1 highlighted, between: hovered).</summary>
    protected delegate void Change(TSelf item, float level);

    /// <summary>The style's rows, in the order their changes start.</summary>
    protected abstract Change[] Changes { get; }

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        Apply(0f);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isInForcedHighlightedState) return;
        base.SetToHighlightedState(forceHighlighted);
        Apply(1f);
    }

    public override void SetToHoveredState()
    {
        if (isInForcedHighlightedState || isHighlighted) return;
        base.SetToHoveredState();
        Apply(HoverLevel);
    }

    private void Apply(float level)
    {
        var item = (TSelf)this;
        foreach (var change in Changes) change(item, level);
    }

    /// <summary>The colour of a fill at the level; text keeps its normal colour while hovered, so it stays readable.</summary>
    public static Color ColorAt(float level, Color normal, Color highlighted, bool text) =>
        level >= 1f ? highlighted : level <= 0f || text ? normal : Color.Lerp(normal, highlighted, level);

    /// <summary>A colour tween of one image or text (a missing one is skipped).</summary>
    protected static Change ColorOf(Func<TSelf, Graphic?> element, Color normal, Color highlighted) =>
        (item, level) =>
        {
            var target = element(item);
            HighlightTweens.TweenColor(target, ColorAt(level, normal, highlighted, target is Text));
        };

    /// <summary>One tween of a whole array, from its first element's colour (an empty array starts none).</summary>
    protected static Change ColorsOf(Func<TSelf, Graphic[]?> elements, Color normal, Color highlighted) =>
        (item, level) =>
        {
            var targets = elements(item);
            bool text = targets is { Length: > 0 } && targets[0] is Text;
            HighlightTweens.TweenColors(targets, ColorAt(level, normal, highlighted, text));
        };

    /// <summary>A line that fades in when highlighted and out again; it marks the selected item only.</summary>
    protected static Change LineOf(Func<TSelf, Graphic?> line) =>
        (item, level) => HighlightTweens.TweenLine(line(item), level >= 1f ? 1f : 0f);

    /// <summary>A canvas group's alpha, on real time unless the style says game time.</summary>
    protected static Change GroupOf(Func<TSelf, CanvasGroup?> group, float normal, float highlighted, bool unscaled = true) =>
        (item, level) => HighlightTweens.TweenGroup(group(item), level >= 1f ? highlighted : normal + (highlighted - normal) * level, unscaled);

    /// <summary>Embedded buttons take a palette colour set at once; optionally they can be pressed only while highlighted.</summary>
    protected static Change ColorSetOf(Func<TSelf, Selectable?[]?> buttons, Func<ColorBlock> normal, Func<ColorBlock> highlighted, bool interactableOnlyHighlighted = false) =>
        (item, level) => HighlightTweens.ApplyColorSet(buttons(item), level >= 1f ? highlighted() : normal(), interactableOnlyHighlighted ? level >= 1f : null);

    /// <summary>One embedded button that takes a palette colour set at once.</summary>
    protected static Change ColorSetOf(Func<TSelf, Selectable?> button, Func<ColorBlock> normal, Func<ColorBlock> highlighted) =>
        (item, level) => HighlightTweens.ApplyColorSet(button(item), level >= 1f ? highlighted() : normal());
}
