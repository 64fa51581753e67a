/*
 * Walks from the title to the franchise files, the team suite, notices and the question before a
 * new match, and checks what is left after Back or OK. The tests wait for startup stage 8 before
 * they use the managers and links, then step enough frames for windows to open or close. The first
 * class covers the way out and home again, together with the bar's change between QUIT and Back.
 * The second opens a saved franchise, changes it in memory only and checks that Back from the
 * question loses nothing.
 */
using Korvel.Engine.Input;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Menus;
using Korvel.Saving;

namespace Korvel.Tests.Menus;

/// <summary>The title joins the franchise and the team suite to the main menu, and Back comes home from them.</summary>
public class FrontEndLinksTests
{
    [Fact]
    public void The_main_menu_opens_the_franchise_files_and_the_team_suite_and_back_returns_to_it()
    {
        using var rig = new TitleRig();
        rig.StepUntil(() => rig.Title.StartupStage >= 8);
        Assert.NotNull(FranchiseManager.self);
        Assert.NotNull(MainMenuManager.OpenFranchise);
        Assert.True(rig.Menu.teamSuite_Btn!.Interactable);
        Assert.True(rig.Menu.franchiseMode_Btn!.Interactable);

        MainMenuManager.OpenTeamSuite!();
        rig.Session.Step(20);
        var suite = rig.Factory.GetInstance_TeamSuite()!;
        Assert.True(suite.IsCreateEditSelectWindowVisible());
        rig.Tap(KeyCode.Escape, 30);
        // Back must remove the suite altogether; a hidden window that still exists would fail
        // here.
        Assert.False(rig.Factory.DoesInstanceExist_TeamSuite());
        Assert.True(rig.Menu.IsVisible());

        rig.Menu.SelectFranchiseMode();
        rig.Session.Step(20);
        Assert.True(rig.Factory.GetInstance_FranchiseFileSelect()!.IsVisible());
        // The files lie over the title's bar, which shows its Back in place of QUIT.
        Assert.True(rig.Bar.IsVisible() && rig.Bar.IsBackButtonVisible());
        // The files can be visible while the menu is still leaving. Waiting for it to be gone
        // makes sure that its return below is the work of Escape.
        rig.StepUntil(() => !rig.Menu.IsVisible());
        rig.Tap(KeyCode.Escape, 30);
        Assert.True(rig.Menu.IsVisible());
        Assert.True(rig.Bar.IsVisible());
        Assert.True(rig.Bar.IsQuitButtonVisible());
    }

    [Fact]
    public void Skipped_mod_files_are_mentioned_once_when_the_title_starts()
    {
        // The callback runs before the title loads, so the skipped folder is already known when
        // the title decides whether to show a notice.
        using var rig = new TitleRig(beforeLoad: () =>
        {
            var broken = Path.Combine(Korvel.Engine.Platform.Application.ModsPath, "Team Mods", "BROKEN");
            // The folder stays empty, and that is enough for it to be passed over as a mod.
            Directory.CreateDirectory(broken);
            new Korvel.Engine.Core.GameObject("Assets").AddComponent<Korvel.Startup.AssetManager>();
            Korvel.Mods.ModManager.ApplySetting(useModAssets: true);
        });
        rig.StepUntil(() => rig.Title.StartupStage >= 8);
        Assert.True(Korvel.UI.Warning.WarningWindowManager.IsVisible());
        Assert.True(Korvel.Mods.ModManager.self!.skipNoticeShown);
    }

    [Fact]
    public void A_notice_over_the_top_menu_lies_over_the_bars_back_and_ok_gives_the_menu_its_quit_again()
    {
        using var rig = new TitleRig();
        // Waiting for QUIT as well as the startup stage gives a definite starting point, so the
        // Back seen later is due to the notice.
        rig.StepUntil(() => rig.Title.StartupStage >= 8 && rig.Menu.IsVisible() && rig.Bar.IsQuitButtonVisible());
        Korvel.UI.Warning.WarningWindowManager.ShowWindow("A NOTICE");
        rig.Session.Step(15);
        Assert.True(rig.Bar.IsBackButtonVisible() && !rig.Bar.IsQuitButtonVisible());

        rig.Tap(KeyCode.Return, 30);
        Assert.False(Korvel.UI.Warning.WarningWindowManager.IsVisible());
        // The menu must be on its top section, since that is where the bar offers QUIT and not
        // Back.
        Assert.True(rig.Menu.IsVisible() && rig.Menu.topSectionBeingShown);
        Assert.True(rig.Bar.IsQuitButtonVisible() && !rig.Bar.IsBackButtonVisible());
    }
}

/// <summary>Back from the saved-match question in an open franchise keeps what the hub holds in memory.</summary>
public class StartMatchQuestionBackTests
{
    /// <summary>
    /// The second value chooses how the match is started, from the schedule or from the dashboard,
    /// and with it the place Back must return to. The first moves the league into the playoffs,
    /// which changes the schedule tab expected at the end.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Back_from_the_question_keeps_the_unsaved_week_and_returns_where_it_was_asked(bool playoffs, bool fromSchedule)
    {
        using var rig = new TitleRig();
        rig.StepUntil(() => rig.Title.StartupStage >= 8);
        var league = FranchiseHubScenes.League(FranchiseHubScenes.HubWeek);
        // The league has to reach the playoffs before it is written, because the hub opened below
        // works from the saved slot.
        if (playoffs) FixturePhases.ToPlayoffs(league);
        FranchiseHubScenes.WriteSlot(rig.Saves, 0, league);
        var manager = FranchiseManager.self!;
        rig.Menu.HideWindow();
        FranchiseBottomBar.Show();
        manager.ShowFranchise();
        rig.StepUntil(() => manager.franchiseTabsManager!.IsDashboardTabVisible());
        rig.Session.Step(20);

        // A change the hub has not written yet, and a match left unfinished so starting another asks first.
        var record = manager.franchiseData;
        // A recognisable value that exists only in memory. Loading the slot again would lose it,
        // which is how the checks after Escape notice a reload.
        record.gamesSimulated = 77;
        // Marks the change as unsaved. Both this flag and the indicator on the tabs must survive
        // the question, or the user would no longer be told to save.
        manager.SetFranchiseNeedsToSave(true);
        record.MatchConfiguration = new SavedMatchConfiguration { UserTeamData = manager.userTeamData, CompTeamData = manager.userTeamData };
        var teams = record.TeamIDMasterList!;
        if (fromSchedule)
        {
            var schedule = rig.Factory.GetInstance_FranchiseSchedule()!;
            schedule.ShowWindow(FranchiseScheduleManager.LeagueSchedule);
            rig.Session.Step(20);
            // What the watch mark of a game does.
            schedule.HideWindow();
            manager.WatchMatch(teams[0]!, teams[1]!, 1, playoffs ? 1 : 0);
        }
        else manager.PlayWeek_Simulate();
        rig.Session.Step(20);
        Assert.True(ConfirmStartMatchWindow.IsVisible());

        rig.Tap(KeyCode.Escape, 40);

        Assert.False(ConfirmStartMatchWindow.IsVisible());
        // Identity catches a record replaced by a freshly loaded one, while the next check catches
        // one whose contents were overwritten in place.
        Assert.Same(record, manager.franchiseData);
        Assert.Equal(77, manager.franchiseData.gamesSimulated);
        Assert.True(manager.saveOnExitNeeded);
        Assert.True(manager.franchiseTabsManager!.saveNeededIndicator_GO!.ActiveSelf);
        // This is static state that outlives the question, so a value left true would carry over
        // into whatever match is started next.
        Assert.False(Korvel.Startup.PersistentData.watchingNonUserMatch);
        if (fromSchedule)
        {
            var schedule = rig.Factory.GetInstance_FranchiseSchedule()!;
            Assert.True(schedule.IsVisible());
            // The schedule was opened on the league section in both cases, yet in the playoffs it
            // must come back on the playoff section: the tab follows the game that was asked
            // about, not the one shown before.
            Assert.Equal(playoffs ? FranchiseScheduleManager.Playoffs : FranchiseScheduleManager.LeagueSchedule, schedule.tabSectionIndex);
        }
        else
        {
            Assert.True(manager.franchiseTabsManager.IsDashboardTabVisible());
            // The focus must be back on the play button, so that keyboard or pad can go on from
            // where the question was asked.
            Assert.Same(manager.franchiseTabsManager.Dashboard!.playGame_Btn!.GameObject, Korvel.Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);
        }
    }
}
