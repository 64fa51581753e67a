/*
 * Takes the team suite from its menu through the team list and dashboard to the editors, on a
 * headless session with the shipped content. The constructor opens the suite through TeamSuiteRig
 * and keeps the save store, so a test can compare what the screen shows with what is saved. Tests
 * call the suite's menu methods directly and step frames where a window needs time to show or
 * hide. An edit stays on the selected team until the dashboard is left; only then does a built-in
 * team get a saved copy, and only if something changed.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

public sealed class TeamSuiteTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly GUIPrefabManager factory;
    private readonly SavedGameManager store;
    private readonly TeamSuiteManager suite;

    public TeamSuiteTests()
    {
        (factory, suite) = TeamSuiteRig.Open(session, settle: 20);
        // The rig is what adds the SavedGameManager, so the static reference is read only after
        // Open has returned.
        store = SavedGameManager.self!;
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// A short page leaves some item slots without a team, so only slots with an active window
    /// count. The ids come in slot order, which lets a test look at the last one.
    /// </summary>
    private string[] Listed() => suite.teamSelectItems.Where(i => i.mainWindow_GO!.ActiveSelf).Select(i => i.teamID).ToArray();

    /// <summary>
    /// Pages are requested from zero but captioned from one. Four pages of 8 and a last one of 4
    /// make 36 teams; request 5 runs past the end to page 1, and -1 goes back to page 5.
    /// </summary>
    [Theory]
    [InlineData(0, "PAGE 1/5", 8)]
    [InlineData(4, "PAGE 5/5", 4)]
    [InlineData(5, "PAGE 1/5", 8)]
    [InlineData(-1, "PAGE 5/5", 4)]
    public void The_list_shows_eight_teams_a_page_and_wraps_at_both_ends(int requested, string caption, int shown)
    {
        suite.FillPage(requested);
        Assert.Equal(caption, suite.pageDisplay_Txt!.Value);
        Assert.Equal(shown, Listed().Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_team_picked_before_its_list_page_is_filled_leaves_the_focus_on_the_dashboard(int framesBetween)
    {
        var title = Korvel.Input.ControllerManagerTitle.self!;
        // The current and the previous flag are set together, so the pad does not look as if it
        // had just been taken up.
        title.usingController = title.wasUsingController = true;
        suite.Select_EditExistingTeam();
        // With 0 the team is picked in the same frame as the list opens, with 1 a frame later.
        // List work that finishes after the pick must not pull the selection away from the
        // dashboard.
        session.Step(framesBetween);
        suite.SelectTeamForEditing("DEFAULT_CHICAGO");
        session.Step(20);
        Assert.Same(suite.editDetails_Btn!.GameObject, Korvel.Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);
    }

    [Fact]
    public void A_new_team_is_saved_at_once_and_listed_after_the_built_in_teams()
    {
        var team = suite.CreateNewTeam()!;
        Assert.StartsWith("USER_", team.TeamID);
        Assert.True(store.savedTeamData.DoesTeamIDExist(team.TeamID));
        // No frame has run since the team was made, so a dashboard that already takes input is
        // accepted even if it is not yet visible.
        Assert.True(suite.IsDashboardVisible() || suite.dashboard_CG!.Interactable);
        // The new team is the 37th, so the last page now shows 5 of its 8 slots and the page count
        // stays at five.
        suite.FillPage(4);
        Assert.Equal("PAGE 5/5", suite.pageDisplay_Txt!.Value);
        Assert.Equal(team.TeamID, Listed()[^1]);
        Assert.Equal("DELETE TEAM", suite.deleteOrRestoreTeamBtn_Txt!.Value);
    }

    [Fact]
    public void Names_typed_on_the_keyboard_reach_the_team_and_are_saved_when_the_dashboard_is_left()
    {
        suite.Select_EditExistingTeam();
        suite.SelectTeamForEditing("DEFAULT_CHICAGO");
        session.Step(20);
        Assert.Equal("RESTORE TO DEFAULT", suite.deleteOrRestoreTeamBtn_Txt!.Value);
        suite.Select_EditDetails();
        session.Step(20);
        var editor = suite.teamDetailsEditor!;
        editor.SelectEdit_Abbreviation();
        var keyboard = factory.GetInstance_OnScreenKeyboard()!;
        // Four characters are typed but the abbreviation keeps three, so "ABCD" arrives as "ABC".
        foreach (var c in "ABCD") keyboard.AddCharacter(c.ToString());
        keyboard.Accept();
        Assert.Equal("ABC", suite.selectedTeamData!.GetAbbreviation());
        Assert.True(TeamSuiteManager.wereChangesMadeToSelectedTeam);
        // Accepting the keyboard text changes the team in memory and raises the change flag, but
        // the store has no entry until the dashboard is left.
        Assert.False(store.savedTeamData.DoesTeamIDExist("DEFAULT_CHICAGO"));
        editor.ReturnToPreviousMenu();
        session.Step(20);
        suite.ReturnToPreviousMenu();
        Assert.True(store.savedTeamData.DoesTeamIDExist("DEFAULT_CHICAGO"));
        suite.Select_EditExistingTeam();
        suite.SelectTeamForEditing("DEFAULT_CHICAGO");
        // For a built-in team the confirmed delete removes only the saved copy; the team itself
        // stays, and the cache gives its default abbreviation again.
        suite.ConfirmDeleteTeam();
        Assert.False(store.savedTeamData.DoesTeamIDExist("DEFAULT_CHICAGO"));
        Assert.NotEqual("ABC", TeamDataCache.GetTeam("DEFAULT_CHICAGO").GetAbbreviation());
    }

    [Fact]
    public void The_details_captions_keep_off_the_team_logo()
    {
        suite.Select_EditExistingTeam();
        suite.SelectTeamForEditing("DEFAULT_CHICAGO");
        session.Step(20);
        suite.Select_EditDetails();
        session.Step(20);
        var editor = suite.teamDetailsEditor!;
        var logo = Korvel.Tests.Menus.MenuRig.WorldBounds(editor.teamLogo_Img!.RectTransform);
        var card = editor.teamLogo_Img.RectTransform.ParentRect!;
        foreach (var caption in card.GameObject.GetComponentsInChildren<Korvel.Engine.UI.Text>(true).Where(t => t.GameObject.Name.EndsWith(" Caption", StringComparison.Ordinal)))
        {
            var box = Korvel.Tests.Menus.MenuRig.WorldBounds(caption.RectTransform);
            // World units per local unit. RenderedSize is local while the boxes are in world
            // space, so the text width has to be scaled before the two are compared.
            float scale = box.Width / caption.RectTransform.Rect.Width;
            // Where the words start inside their box, by the caption's alignment (0 left, 0.5 centre, 1 right).
            float free = box.Width - caption.RenderedSize.X * scale;
            // Alignments count row by row in threes, so the remainder by 3 is the column: 4 gives
            // 1, and the text starts after half the free width.
            float textLeft = box.XMin + free * ((int)caption.Alignment % 3) * 0.5f;
            Assert.True(textLeft > logo.XMax, caption.Value + " is drawn over the logo");
        }
    }

    [Fact]
    public void Leaving_the_dashboard_after_no_change_saves_nothing()
    {
        suite.Select_EditExistingTeam();
        suite.SelectTeamForEditing("DEFAULT_MIAMI");
        session.Step(20);
        suite.ReturnToPreviousMenu();
        // A built-in team is absent from the store until it has been changed, so an entry here
        // would mean that merely visiting the dashboard saved it.
        Assert.False(store.savedTeamData.DoesTeamIDExist("DEFAULT_MIAMI"));
    }

    [Fact]
    public void Stepping_the_stadium_skips_the_random_entry_and_counts_as_a_change()
    {
        suite.Select_EditExistingTeam();
        suite.SelectTeamForEditing("DEFAULT_MIAMI");
        suite.Select_HomeStadium();
        var selector = suite.homeStadiumSelector!;
        int count = StadiumSetDatabase.GetTotalStadiums();
        var seen = new HashSet<string>();
        // Two steps more than there are stadiums, so the selector goes past the end of the list
        // and would meet the random entry if it were not skipped.
        for (int i = 0; i < count + 2; i++)
        {
            selector.SelectNextStadium();
            Assert.NotEqual(StadiumSet.RandomName, selector.currentStadiumSet!.stadiumName);
            seen.Add(selector.currentStadiumSet.homeTeamStadium);
        }
        // Guards the loop above, which would also pass if the selector stood still on one stadium.
        Assert.True(seen.Count > 1);
        Assert.True(selector.wereChangesMade);
        // Going back is what hands the chosen stadium to the selected team.
        selector.ReturnToPreviousMenu();
        Assert.Equal(selector.currentStadiumSet!.homeTeamStadium, suite.selectedTeamData!.GetHomeStadium());
    }

    [Theory]
    [InlineData("colors")]
    [InlineData("roster")]
    [InlineData("logo")]
    [InlineData("field")]
    [InlineData("playcalling")]
    public void Each_editor_opens_from_the_dashboard_and_back_returns_to_it(string editor)
    {
        suite.Select_EditExistingTeam();
        suite.SelectTeamForEditing("DEFAULT_MIAMI");
        session.Step(20);
        (Action open, Func<bool> visible) = editor switch
        {
            "colors" => ((Action)suite.Select_EditColors, (Func<bool>)(() => suite.teamColorsEditor!.IsVisible())),
            "roster" => (suite.Select_EditRoster, () => suite.playerEditor!.IsVisible()),
            "logo" => (suite.Select_EditLogo, () => suite.logoEditor!.IsVisible()),
            "field" => (suite.Select_EditField, () => suite.fieldEditor!.IsVisible()),
            _ => (suite.Select_EditPlaySelection, () => suite.playSelectionEditor!.IsVisible()),
        };
        open();
        session.Step(20);
        Assert.True(visible());
        Assert.False(suite.IsDashboardVisible());
        // Back is called on the suite and not on the editor, so the suite has to close whichever
        // editor is open.
        suite.ReturnToPreviousMenu();
        session.Step(20);
        Assert.False(visible());
        Assert.True(suite.IsDashboardVisible());
    }

    [Theory]
    [InlineData(false, "CREATING NEW TEAM")]
    [InlineData(true, "LOADING FIELD OPTIONS")]
    public void Creating_a_team_and_opening_the_field_editor_show_their_pop_up_until_ready(bool field, string text)
    {
        if (field)
        {
            suite.Select_EditExistingTeam();
            suite.SelectTeamForEditing("DEFAULT_MIAMI");
            session.Step(20);
            suite.Select_EditField();
        }
        else suite.Select_CreateNewTeam();
        // No frame runs between the choice and these checks: the pop-up must be up when the call
        // returns, with the window it announces still hidden.
        Assert.True(Korvel.Menus.PopupLoadingScreen.IsScreenLoading());
        Assert.Equal(text, factory.GetInstance_PopupLoadingScreen()!.loadingText!.Value);
        Assert.False(field ? suite.fieldEditor!.IsVisible() : suite.IsDashboardVisible());

        session.Step(20);
        Assert.False(Korvel.Menus.PopupLoadingScreen.IsScreenLoading());
        Assert.True(field ? suite.fieldEditor!.IsVisible() : suite.IsDashboardVisible());
    }
}
