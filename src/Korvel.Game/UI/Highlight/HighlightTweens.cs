using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;

namespace Korvel.UI.Highlight;

/// <summary>The changes the highlight styles make: linear 0.1 s tweens on real time, and instant colour sets.</summary>
public static class HighlightTweens
{
    public const float tweenDuration = 0.1f;

    public static void TweenColor(Graphic? element, Color target, bool unscaled = true)
    {
        if (element is null || !element) return;
        Tweens.To(() => element.Color, c => element.Color = c, target, tweenDuration).SetUnscaledTime(unscaled);
    }

    /// <summary>One tween from the first element's colour, written to every element.</summary>
    public static void TweenColors<T>(T[]? elements, Color target) where T : Graphic
    {
        if (elements is null || elements.Length == 0 || elements[0] is not { } first || !first) return;
        Tweens.To(() => first.Color, c =>
        {
            foreach (var e in elements)
                if (e is not null && e) e.Color = c;
        }, target, tweenDuration).SetUnscaledTime();
    }

    public static void TweenSize(RectTransform? rect, Vector2 target)
    {
        if (rect is null || !rect) return;
        Tweens.To(() => rect.SizeDelta, s => rect.SizeDelta = s, target, tweenDuration).SetUnscaledTime();
    }

    /// <summary>A line shows or hides through its graphic's alpha.</summary>
    public static void TweenLine(Graphic? line, float alpha)
    {
        if (line is null || !line) return;
        Tweens.To(() => line.Color.A, a => line.Color = line.Color.WithAlpha(a), alpha, tweenDuration).SetUnscaledTime();
    }

    public static void TweenGroup(CanvasGroup? group, float alpha, bool unscaled = true)
    {
        if (group is null || !group) return;
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, tweenDuration).SetUnscaledTime(unscaled);
    }

    /// <summary>Each button takes a copy of the colour set at once (and, when given, its interactable flag).</summary>
    public static void ApplyColorSet(Selectable?[]? buttons, ColorBlock set, bool? interactable = null)
    {
        if (buttons is null) return;
        foreach (var button in buttons)
        {
            if (button is null || !button) continue;
            button.Colors = set;
            if (interactable is { } on) button.Interactable = on;
        }
    }

    /// <summary>One button takes a copy of the colour set at once.</summary>
    public static void ApplyColorSet(Selectable? button, ColorBlock set)
    {
        if (button is not null && button) button.Colors = set;
    }

    public static Vector2 Grown(Vector2 size, float by) => new(size.X + by, size.Y + by);
}
