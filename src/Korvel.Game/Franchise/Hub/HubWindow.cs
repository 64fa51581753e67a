using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>
/// What every franchise and front-office window shares, as every match window shares <c>MatchWindow</c>: its main
/// canvas group ("visible" is an alpha above 0), Back (its row in the window factory says when the hub's router
/// hands Back to it), and the small helpers each window used to copy.
/// </summary>
public abstract class HubWindow : Behaviour, IBackWindow
{
    public CanvasGroup? mainWindow_CG;

    public virtual bool IsVisible() => mainWindow_CG is { } group && group && group.Alpha > 0f;

    public abstract void ReturnToPreviousMenu();

    protected static void SetText(Text? text, string value) => CardParts.SetText(text, value);

    /// <summary>A panel shown or hidden at once: its alpha, its pointer blocking and its controls together.</summary>
    protected static void Fade(CanvasGroup? group, bool shown)
    {
        if (group is null) return;
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
    }
}
