using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.UI.Highlight;

namespace Korvel.TeamSuite;

/// <summary>
/// One of the team suite's editor windows: its panel and canvas, shown and hidden the one way the suite's panels are,
/// and the suite it hands back to. The canvas stays on while the panel fades out, and is switched off only if the
/// window was not opened again meanwhile.
/// </summary>
public abstract class SuiteWindow : Behaviour
{
    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public TeamSuiteManager? teamSuiteManager;

    public bool IsVisible() => SuitePanel.Visible(mainWindow_CG);

    /// <summary>
    /// Hides the window and its inner panels before its first frame, unless it was opened before then. False when it
    /// was already open.
    /// </summary>
    protected bool HideUntilOpened(params CanvasGroup?[] innerPanels)
    {
        if (mainWindow_CG is { Interactable: true }) return false;
        SuitePanel.Hide(mainWindow_CG);
        foreach (var panel in innerPanels) SuitePanel.Hide(panel);
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        return true;
    }

    protected void FadeInWindow()
    {
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        SuitePanel.Fade(mainWindow_CG, true);
    }

    protected void FadeOutWindow()
    {
        SuitePanel.Fade(mainWindow_CG, false);
        StartRoutine(CanvasOffOnceFaded());
    }

    private IEnumerator CanvasOffOnceFaded()
    {
        while (mainWindow_CG is { Alpha: > 0f }) yield return null;
        if (mainWindow_Canvas is not null && !IsVisible()) mainWindow_Canvas.Enabled = false;
    }

    /// <summary>Highlights the item and no other of <paramref name="items"/>, and gives it the pad's selection.</summary>
    protected static void HighlightOnly(ButtonAnimator_Base? item, ReadOnlySpan<ButtonAnimator_Base?> items)
    {
        foreach (var other in items)
            if (other is not null && other != item) other.SetToNormalState();
        item?.SetToHighlightedState(false);
        if (item is not null) ControllerManagerTitle.self?.SelectUIElement(item.GetComponent<Selectable>());
    }

    /// <summary>Back to the suite's dashboard, which this window covered.</summary>
    protected void ShowSuiteDashboard()
    {
        teamSuiteManager?.ShowWindow();
        teamSuiteManager?.ShowDashboard();
    }
}
