using System.Numerics;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>
/// A highlight style that also grows one rectangle: it measures the rectangle once (when the style says) and tweens
/// it between that size and the size plus <see cref="sizeAdjustment"/> each way. Before the measurement both sizes
/// are zero.
/// </summary>
public abstract class SizedHighlightAnimator<TSelf> : HighlightAnimator<TSelf> where TSelf : SizedHighlightAnimator<TSelf>
{
    public const float sizeAdjustment = 20f;

    public Vector2 normalSize;
    public Vector2 highlightedSize;

    /// <summary>The rectangle the style measures and grows.</summary>
    protected abstract RectTransform? MeasuredRect { get; }

    protected void Measure()
    {
        if (MeasuredRect is not { } rect || !rect) return;
        var size = rect.Rect.Size;
        normalSize = size;
        highlightedSize = HighlightTweens.Grown(size, sizeAdjustment);
    }

    /// <summary>The measured rectangle tweens to the state's size.</summary>
    protected static Change SizeOf(Func<TSelf, RectTransform?> rect) =>
        (item, level) => HighlightTweens.TweenSize(rect(item), level >= 1f ? item.highlightedSize : item.normalSize);
}
