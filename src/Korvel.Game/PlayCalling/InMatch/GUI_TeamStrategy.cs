/*
 * Lets one side browse a list of strategies and hands the chosen index to its own
 * TeamStrategyManager. Init picks the offensive or defensive lists and must run before a defensive
 * window is used, since the fields start out on the offensive ones. Browsing only moves
 * currentStrategyIndex and redraws the texts; nothing reaches the manager until
 * ApplyCurrentStrategy.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Match;

namespace Korvel.PlayCalling.InMatch;

/// <summary>The strategy picker of one side inside the pre-snap window: browse the five entries, accept or cancel.</summary>
public sealed class GUI_TeamStrategy : Behaviour
{
    public GameObject mainWindow_GO = null!;
    public Text strategyTitle_Txt = null!;
    public Text strategyDescription_Txt = null!;
    public Text strategyIndex_Txt = null!;
    public TeamStrategyManager teamStrategyManager = new();
    public bool isOffense;
    public int currentStrategyIndex;
    public string[] strategyNames = TeamStrategyManager.offensiveStrategyNames;
    public string[] strategyDescriptions = TeamStrategyManager.offensiveStrategyDescriptions;

    public void Init(bool offensiveWindow)
    {
        isOffense = offensiveWindow;
        currentStrategyIndex = 0;
        // A fresh manager replaces the old one on every Init, so a reference taken earlier no
        // longer receives later choices.
        teamStrategyManager = new TeamStrategyManager();
        teamStrategyManager.Init();
        strategyNames = offensiveWindow ? TeamStrategyManager.offensiveStrategyNames : TeamStrategyManager.defensiveStrategyNames;
        strategyDescriptions = offensiveWindow ? TeamStrategyManager.offensiveStrategyDescriptions : TeamStrategyManager.defensiveStrategyDescriptions;
        WriteTexts();
    }

    /// <summary>
    /// Neither resets the index nor redraws, so the picker reopens on the entry last browsed,
    /// applied or not.
    /// </summary>
    public void ShowWindow() => mainWindow_GO.SetActive(true);

    public void HideWindow() => mainWindow_GO.SetActive(false);

    public bool IsVisible() => mainWindow_GO.ActiveSelf;

    public void ToggleWindow()
    {
        if (IsVisible()) HideWindow();
        else ShowWindow();
    }

    public void ShowNextStrategy() => Step(1);

    public void ShowPreviousStrategy() => Step(-1);

    private void Step(int step)
    {
        // The raw sum can be -1 or the list's length, so it must be wrapped before WriteTexts
        // indexes with it.
        currentStrategyIndex = PlaybookLayout.Wrap(currentStrategyIndex + step, strategyNames.Length);
        WriteTexts();
    }

    /// <summary>The shown entry is handed on as the side's strategy; the picker closes and the snap is allowed at once.</summary>
    public void ApplyCurrentStrategy()
    {
        if (isOffense) teamStrategyManager.SetOffensiveStrategy(currentStrategyIndex);
        else teamStrategyManager.SetDefensiveStrategy(currentStrategyIndex);
        HideWindow();
        MatchManager.instance?.AllowSnap(0);
    }

    private void WriteTexts()
    {
        strategyTitle_Txt.Value = strategyNames[currentStrategyIndex];
        // Shares the title's index, so both arrays must keep the same order and length.
        strategyDescription_Txt.Value = strategyDescriptions[currentStrategyIndex];
        // Counts from one for the reader: index 0 of five entries shows "1 / 5".
        strategyIndex_Txt.Value = (currentStrategyIndex + 1) + " / " + strategyNames.Length;
    }
}
