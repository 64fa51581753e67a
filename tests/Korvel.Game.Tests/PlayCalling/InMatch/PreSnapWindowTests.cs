/*
 * Checks the pre-snap window: its strategy picker, the choice of home panel and the collapsed
 * state. Two tests build a bare window from PrePlayWindowTemplate inside a HeadlessSession, which
 * is enough for state held by the window itself. The strategy test needs a match whose snap
 * permission can change, so it uses PreSnapRig. The home panel test calls a static function and
 * needs no session.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.UI;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayLibrary;

namespace Korvel.Tests.PlayCalling.InMatch;

public class PreSnapWindowTests
{
    /// <summary>
    /// The sign of steps picks the direction and its size the number of presses: -1 is one press
    /// back from the entry Init leaves showing, 5 is five presses forward. Each side has its own
    /// list, so the expected titles differ.
    /// </summary>
    [Theory]
    [InlineData(true, -1, "TRENCH WARFARE")]
    [InlineData(false, -1, "STRIP SACK")]
    [InlineData(true, 5, "BALANCED")]
    [InlineData(false, 3, "BALL HAWK")]
    public void The_strategy_picker_wraps_at_both_ends(bool offense, int steps, string shown)
    {
        using var session = new HeadlessSession();
        var window = PrePlayWindowTemplate.Create("Pre-Play", secondUser: false);
        var picker = offense ? window.teamStrategyOffense : window.teamStrategyDefense;
        picker.Init(offense);
        for (int i = 0; i < Math.Abs(steps); i++)
        {
            if (steps < 0) picker.ShowPreviousStrategy();
            else picker.ShowNextStrategy();
        }
        Assert.Equal(shown, picker.strategyTitle_Txt.Value);
    }

    // A browse stays where the user left it; accepting closes the picker, allows the snap at once and changes
    // nothing else: the bar shows no strategy in force.
    [Fact]
    public void A_cancelled_browse_stays_shown_and_an_accepted_strategy_changes_nothing_on_the_bar()
    {
        using var rig = new PreSnapRig(offense: true);
        var window = rig.Window;
        var picker = window.teamStrategyOffense;
        picker.ShowWindow();
        picker.ShowNextStrategy();
        picker.ShowNextStrategy();
        picker.ShowNextStrategy();
        picker.HideWindow();
        picker.ShowWindow();
        Assert.Equal("GUNSLINGER", picker.strategyTitle_Txt.Value);
        Assert.Equal("Focus on throwing accuracy and power.", picker.strategyDescription_Txt.Value);
        // Snapping is forbidden first, so allowSnap can only be true below because
        // ApplyCurrentStrategy set it.
        rig.F.Match.DisallowSnap();
        picker.ApplyCurrentStrategy();
        Assert.False(picker.IsVisible());
        Assert.True(rig.F.Match.allowSnap);
        window.ShowHomeWindow();
        rig.F.Session.Step(2);
        // The picker's own subtree is left out because it still holds the GUNSLINGER title.
        // Passing true includes inactive texts, so a hidden label would be caught as well.
        Assert.DoesNotContain(window.GetComponentsInChildren<Text>(true),
            t => !t.Transform.IsChildOf(picker.mainWindow_GO.Transform) && t.Value.Contains("GUNSLINGER", StringComparison.Ordinal));
    }

    /// <summary>
    /// With two users, a side whose user does not control players gets Spectator instead of a coach
    /// panel, while one who does keeps the normal panel. Controlling players without calling plays
    /// gives null, meaning no home panel.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, false, GUI_PrePlayWindow.HomePanelKind.Offense)]
    [InlineData(false, true, true, true, false, GUI_PrePlayWindow.HomePanelKind.Defense)]
    [InlineData(true, true, false, true, false, GUI_PrePlayWindow.HomePanelKind.Spectator)]
    [InlineData(true, true, false, false, false, GUI_PrePlayWindow.HomePanelKind.OffenseCoach)]
    [InlineData(false, true, false, false, false, GUI_PrePlayWindow.HomePanelKind.DefenseCoach)]
    [InlineData(true, false, false, false, true, GUI_PrePlayWindow.HomePanelKind.Spectator)]
    [InlineData(true, false, true, false, false, null)]
    public void The_home_panel_follows_the_users_role(bool offense, bool callsPlays, bool controlsPlayers, bool twoUsers, bool spectate, GUI_PrePlayWindow.HomePanelKind? panel) =>
        Assert.Equal(panel, GUI_PrePlayWindow.HomePanel(offense, callsPlays, controlsPlayers, twoUsers, spectate));

    [Fact]
    public void Collapsing_hides_every_panel_and_the_snap_button_stays_usable()
    {
        using var session = new HeadlessSession();
        var window = PrePlayWindowTemplate.Create("Pre-Play", secondUser: false);
        window.Init(Player.One);
        window.ShowWindow();
        // An open window blocks the controller's snap, which makes the true result after
        // CollapseWindow a real change.
        Assert.False(window.CanSnapBallWithController());
        window.CollapseWindow();
        // Only the tab is left: no empty bar behind it.
        Assert.True(window.isCollapsed && window.collapsedTab_GO.ActiveSelf && !window.bar_GO!.ActiveSelf);
        Assert.True(window.CanSnapBallWithController());
        Assert.False(window.IsOffensiveControlVisible() || window.IsTeamStrategyVisible());
        // Opened again (the panels are chosen by the match), the bar is back and the tab gone.
        window.isCollapsed = false;
        // The flag is cleared before this call, and the bar and tab are only checked after it.
        window.HideAllSubWindows();
        Assert.True(window.bar_GO.ActiveSelf && !window.collapsedTab_GO.ActiveSelf);
    }
}
