/*
 * Follows the retirees window from opening to leaving, and the trip from a retiree's card to his
 * career and back. The tests load the scene by name, step the session and take the window from the
 * prefab factory. Cards are filled from the retiree lists in the franchise data, with one section
 * for players and one for coaches. Key presses go through scripted input, which is installed
 * before the scene loads.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Retirements;
using Korvel.FrontOffice.Staff;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice.Retirements;

public sealed class RetiringPlayersWindowTests
{
    [Fact]
    public void The_window_lists_the_retirees_by_section_and_no_more_than_its_cards()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FrontOfficeScenes.RetiringPlayersName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_RetiringPlayers()!;
        var f = window.franchiseData!;
        Assert.True(window.IsVisible());
        Assert.Equal(0, window.sectionIndex);
        // Cards without a retiree are switched off, so counting the active ones gives the number
        // of players listed, three in this scene.
        Assert.Equal(3, window.retiringPlayerDisplayList.Count(card => card!.GameObject.ActiveSelf));
        Assert.Equal(f.retiringPlayerList![0]!.FirstName + "\n" + f.retiringPlayerList[0]!.LastName, window.retiringPlayerDisplayList[0]!.playerName_Txt!.Value);
        Assert.False(window.emptyPlayers_Txt!.GameObject.ActiveSelf);

        // Moves from section 0, the players, to section 1, the coaches. The coaches' button stops
        // being usable while its own section is on show.
        window.ChangeWindowDisplay();
        Assert.Equal(1, window.sectionIndex);
        Assert.True(window.slidingMenus[1]!.ActiveSelf);
        Assert.False(window.retiringCoaches_Btn!.Interactable);
        var coach = f.retiringCoachList![0]!;
        Assert.Equal(coach.CareerWins + "-" + coach.CareerLosses, window.retiringCoachDisplayList[0]!.record_Txt!.Value);

        var user = window.userTeamData!;
        // Both lists are replaced directly in the data, so SetPlayerList and SetCoachList have to
        // be called to redraw. Twelve retirees must fill no more than the template's number of
        // cards, and an empty coach list must bring up its text.
        f.retiringPlayerList = Enumerable.Range(0, 12).Select(i => user.GetPlayer(i)).ToList();
        f.retiringCoachList = [];
        window.SetPlayerList();
        window.SetCoachList();
        Assert.Equal(RetiringPlayersTemplate.Cards, window.retiringPlayerDisplayList.Count(card => card!.GameObject.ActiveSelf));
        Assert.True(window.emptyCoaches_Txt!.GameObject.ActiveSelf);

        // The return goes through the franchise manager and not the window. It must both remove
        // the window and bring the dashboard tab back.
        FranchiseManager.self!.ReturnToPreviousMenu();
        session.Step(2);
        Assert.False(GUIPrefabManager.instance.DoesInstanceExist_RetiringPlayers());
        Assert.True(FranchiseManager.self.franchiseTabsManager!.IsDashboardTabVisible());
    }

    [Fact]
    public void Enter_on_a_retirees_card_opens_his_career_and_escape_brings_the_retirees_back()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FrontOfficeScenes.RetiringPlayersName);
        session.Step(16);
        var factory = GUIPrefabManager.instance!;
        var window = factory.GetInstance_RetiringPlayers()!;
        var retiree = window.franchiseData!.retiringPlayerList![0]!;

        // Nothing is selected beforehand, so this also shows that the first card has the focus
        // when the window opens.
        Key(session, script, KeyCode.Return);
        Assert.True(factory.DoesInstanceExist_CareerStats(), "enter on the first card opened a career");
        var career = factory.GetInstance_CareerStats()!;
        Assert.True(career.IsVisible());
        Assert.Equal(Korvel.Franchise.League.FranchiseWindow.RetiredPlayersWindow, career.sourceWindow);
        Assert.Equal(retiree.FullName.ToUpperInvariant(), career.playerName_Txt!.Value.ToUpperInvariant());
        // The retirees window is hidden and not destroyed: the same reference is visible again
        // after escape. The source window stored on the career screen names the place to return
        // to.
        Assert.False(window.IsVisible());

        Key(session, script, KeyCode.Escape);
        Assert.False(factory.DoesInstanceExist_CareerStats());
        Assert.True(window.IsVisible(), "the retirees came back");
        Assert.Equal(0, window.sectionIndex);
        // Escape goes back one level only, to the retirees, so the dashboard must still be hidden.
        Assert.False(FranchiseManager.self!.franchiseTabsManager!.IsDashboardTabVisible());
    }

    /// <summary>
    /// The key is down for one frame so that it counts as a single press, and the fifteen frames
    /// after its release give the windows time to change.
    /// </summary>
    private static void Key(HeadlessSession session, ScriptedInput script, KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(15);
    }
}
