using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;

namespace Korvel.TeamSuite;

/// <summary>
/// How the team suite's windows and pop-ups show and hide: a fade in real time (the suite runs while the game is
/// paused), the pointer blocked only where the title's input mode wants it, and "visible" meaning shown and taking
/// input, so a panel half-way out no longer counts.
/// </summary>
public static class SuitePanel
{
    public const float FadeSeconds = 0.15f;

    /// <summary>Whether a shown panel takes the pointer in the title's current input mode.</summary>
    public static bool BlocksPointer => ControllerManagerTitle.self?.ShouldWindowBlockRaycasts() ?? true;

    /// <summary>A panel faded in or out, blocking the pointer as the input mode wants.</summary>
    public static void Fade(CanvasGroup? group, bool shown) => Show(group, shown, BlocksPointer);

    /// <summary>A panel shown or hidden, faded or at once; shown, it blocks the pointer when <paramref name="blocks"/>.</summary>
    public static void Show(CanvasGroup? group, bool shown, bool blocks, bool instant = false)
    {
        if (group is null) return;
        Tweens.Kill(group);
        if (instant) group.Alpha = shown ? 1f : 0f;
        else group.TweenAlpha(shown ? 1f : 0f, FadeSeconds).SetUnscaledTime();
        group.BlocksRaycasts = shown && blocks;
        group.Interactable = shown;
    }

    /// <summary>A panel hidden at once, its fade stopped.</summary>
    public static void Hide(CanvasGroup? group) => Show(group, false, false, instant: true);

    public static bool Visible(CanvasGroup? group) => group is { Alpha: > 0f } && group.Interactable;
}
