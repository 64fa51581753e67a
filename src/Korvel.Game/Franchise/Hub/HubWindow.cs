using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>
/// What every franchise and front-office window shares, as every match window shares <c>MatchWindow</c>: its main
/// canvas group ("visible" is an alpha above 0), Back (its row in the window factory says when the hub's router
/// hands Back to it), the fades of its panels and pop-ups, and the small helpers each window used to copy.
/// </summary>
public abstract class HubWindow : Behaviour, IBackWindow
{
    /// <summary>How long a panel or pop-up of a franchise window takes to fade in or out.</summary>
    public const float FadeSeconds = FranchiseManager.FadeSeconds;

    // A panel fading in counts as shown from its first frame, so Back and the pad reach the panel just opened.
    private const float ShownAtOnceAlpha = 0.01f;

    public CanvasGroup? mainWindow_CG;

    public virtual bool IsVisible() => mainWindow_CG is { } group && group && group.Alpha > 0f;

    public abstract void ReturnToPreviousMenu();

    protected static void SetText(Text? text, string value) => CardParts.SetText(text, value);

    /// <summary>
    /// A panel or pop-up fading in or out over <see cref="FadeSeconds"/> of game time. Shown, it takes the pointer as
    /// the input device asks; hidden, it lets go of the pointer and its controls at once and stays visible (an alpha
    /// above 0) until the fade ends.
    /// </summary>
    internal static void Fade(CanvasGroup? group, bool shown)
    {
        if (group is null) return;
        group.Interactable = shown;
        group.BlocksRaycasts = shown && FranchiseManager.ShouldWindowBlockRaycasts();
        if (shown) group.Alpha = Math.Max(group.Alpha, ShownAtOnceAlpha);
        group.TweenAlpha(shown ? 1f : 0f, FadeSeconds);
    }

    /// <summary>The bottom bar's pad button guide for what the window now shows.</summary>
    protected static void SetControllerButtonGuide(int index) => FranchiseFrontEnd.SetControllerButtonGuide(index);

    /// <summary>A window or panel shown or hidden at once (a window itself opens and closes with no fade), ending any fade of it.</summary>
    protected static void SetShown(CanvasGroup? group, bool shown)
    {
        if (group is null) return;
        Tweens.Kill(group);
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown && FranchiseManager.ShouldWindowBlockRaycasts();
    }
}
