/*
 * Checks the play-calling editor, where weights within a group must add up to 100 before the user
 * may move on. The constructor opens the team suite on a stock team, and Open brings up the
 * editor. Tests then change values through its button methods and compare the drawn text with the
 * table stored on the selected team. Changes reach that table at once, while the check on totals
 * comes when the user tries to leave a block, tab or window.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

public sealed class PlaySelectionEditorTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly GUIPrefabManager factory;
    private readonly TeamSuiteManager suite;
    private readonly PlaySelectionEditor editor;

    public PlaySelectionEditorTests()
    {
        (factory, suite) = TeamSuiteRig.OpenOnTeam(session, "DEFAULT_MIAMI");
        editor = suite.playSelectionEditor!;
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Looked up through the suite on each use, so assertions read the stored weights and not the
    /// editor's own copies.
    /// </summary>
    private TeamPlayCalling Table => suite.selectedTeamData!.PlayCalling!;

    private void Open()
    {
        suite.Select_EditPlaySelection();
        session.Step(20);
    }

    /// <summary>
    /// Tests for the window before fetching it, then compares the message, so a different warning
    /// does not count.
    /// </summary>
    private bool Warned() => factory.DoesInstanceExist_WarningWindowManager() && factory.GetInstance_WarningWindowManager()!.message_Txt!.Value == PlaySelectionEditor.WeightsWarning;

    /// <summary>
    /// 60 + 30 = 90 leaves 10 to add, and 70 + 40 = 110 leaves 10 to remove.
    /// </summary>
    [Theory]
    [InlineData(60, 30, " (+10)", KorvelFootballColors.GreenHex)]
    [InlineData(70, 40, " (-10)", KorvelFootballColors.RedHex)]
    public void A_group_off_100_marks_its_numbers_with_the_points_to_add_or_remove(int run, int pass, string marker, string colour)
    {
        Open();
        // The Change methods take a difference, so subtracting the current value lands on the
        // wanted number whatever the stock table holds.
        editor.ChangeRunValue(run - editor.offenseValues[0]);
        editor.ChangePassValue(pass - editor.offenseValues[1]);
        Assert.Equal(run, Table.LoadValue("1stAndClose_Run"));
        Assert.Equal(run + "<color=" + colour + ">" + marker + "</color>", editor.offenseValue_Txts[0]!.Value);
        Assert.EndsWith(marker + "</color>", editor.offenseValue_Txts[1]!.Value);
        // The third value belongs to the run kinds, a separate group that is still at 100, so it
        // carries no marker.
        Assert.DoesNotContain("<color", editor.offenseValue_Txts[2]!.Value);
        Assert.False(editor.ValidateCurrentSettings());
    }

    [Theory]
    [InlineData("next block")]
    [InlineData("next section")]
    [InlineData("tab")]
    [InlineData("leave")]
    public void Weights_off_100_keep_the_user_on_the_block_with_the_warning(string move)
    {
        Open();
        // Raises the run kinds to 110, which is why the marker asks for 10 to be removed. Each of
        // the four moves below must then be refused.
        editor.ChangeInsideRun(10);
        switch (move)
        {
            case "next block": editor.SetNextDownAndDistance(); break;
            case "next section": editor.SetNextCategory(); break;
            case "tab": editor.SelectCategoryFromButton_Aggressiveness(); break;
            default: suite.ReturnToPreviousMenu(); break;
        }
        Assert.True(Warned());
        Assert.Equal((0, 0), (editor.selectedCategoryIndex, editor.downAndDistanceIndex));
        Assert.True(editor.IsVisible());
        Assert.Equal(editor.offenseValues[2] + "<color=" + KorvelFootballColors.RedHex + "> (-10)</color>", editor.offenseValue_Txts[2]!.Value);
    }

    [Theory]
    [InlineData(100, 1, 100)]
    [InlineData(0, -1, 0)]
    [InlineData(95, 10, 100)]
    [InlineData(5, -10, 0)]
    public void Values_stay_between_0_and_100(int start, int amount, int expected)
    {
        Open();
        editor.SelectCategoryFromButton_Aggressiveness();
        editor.ChangeLosingOffenseValue(start - editor.aggressivenessValues[1]);
        editor.SelectLine(1);
        editor.IncreaseSelectedValue(amount);
        Assert.Equal(expected, Table.LoadValue(TeamPlayCalling.LosingOffenseAggressiveness));
    }

    [Fact]
    public void Blocks_step_without_wrapping_and_the_goal_line_has_only_four_downs()
    {
        Open();
        editor.SetPreviousDownAndDistance();
        Assert.Equal(0, editor.downAndDistanceIndex);
        // Twenty steps overshoot the 16 blocks, four downs by four distances. The last index, 15,
        // is 3 * 4 + 3, hence down 3 and distance 3.
        for (int i = 0; i < 20; i++) editor.SetNextDownAndDistance();
        Assert.Equal((15, 3, 3), (editor.downAndDistanceIndex, editor.downIndex, editor.distanceIndex));
        Assert.Equal("4TH AND LONG (12+)", editor.downAndDistanceSelector_Txt!.Value);
        editor.SelectCategoryFromButton_GoalLineOffense();
        for (int i = 0; i < 6; i++) editor.SetNextDownAndDistance();
        Assert.Equal(3, editor.goalLineDownIndex);
        Assert.Equal("GOALLINE 4TH DOWN", editor.downAndDistanceSelector_Txt.Value);
        // One extra point proves the fourth-down key is being written, and also takes the group
        // off 100, so the tab change below is refused.
        editor.ChangeRunValue(1);
        Assert.Equal(editor.offenseValues[0], Table.LoadValue("4thGoalLine_Run"));
        editor.SelectCategoryFromButton_Offense();
        Assert.True(Warned());
    }

    [Fact]
    public void Aggressiveness_hides_the_block_selector_and_the_defence_totals_are_checked()
    {
        Open();
        editor.SelectCategoryFromButton_Aggressiveness();
        Assert.False(editor.downAndDistanceSelector_GO!.ActiveSelf);
        Assert.True(editor.aggressivenessList_GO!.ActiveSelf);
        // Aggressiveness has no blocks, so stepping leaves the index alone.
        editor.SetNextDownAndDistance();
        Assert.Equal(0, editor.downAndDistanceIndex);
        editor.SetNextCategory();
        Assert.True(editor.IsShowing_Offense());
        editor.SelectCategoryFromButton_Defense();
        editor.ChangeBlitzValue(-5);
        Assert.Equal(95, editor.totalDefenseTypeValue);
        suite.ReturnToPreviousMenu();
        Assert.True(Warned());
    }

    [Fact]
    public void A_table_missing_keys_is_completed_on_opening_so_every_group_can_reach_100()
    {
        // This is the table's live dictionary: removals damage the table itself, and keys added on
        // opening show up here. The removals must come before Open, which does the completing.
        var pairs = Table.GetNameValuePairs();
        pairs.Remove("2ndAndLong_RPO");
        pairs.Remove("3rdGoalLine_Pass");
        pairs.Remove(TeamPlayCalling.WinningDefenseAggressiveness);
        Open();
        Assert.All(TeamPlayCalling.AllKeys(), key => Assert.True(pairs.ContainsKey(key), key));
        Assert.Equal(50, Table.LoadValue("3rdGoalLine_Pass"));
        Assert.Equal(50, Table.LoadValue("3rdGoalLine_Run"));
        Assert.Equal(50, Table.LoadValue(TeamPlayCalling.WinningDefenseAggressiveness));
        int runKinds = TeamPlayCalling.RunKindKeys.Sum(k => Table.LoadValue("2ndAndLong_" + k));
        // The sum is checked instead of the restored weight, since the group has to reach 100 for
        // the editor to let the user go.
        Assert.Equal(100, runKinds);
        suite.ReturnToPreviousMenu();
        session.Step(20);
        Assert.True(suite.IsDashboardVisible());
    }

    [Fact]
    public void With_the_keyboard_the_row_the_keys_change_is_the_one_drawn_highlighted()
    {
        var keys = Korvel.Engine.Input.InputSystem.UseScript();
        // Key control is switched on before the editor opens, so the highlight is in keyboard mode
        // from the first frame.
        var title = Korvel.Input.ControllerManagerTitle.self!;
        title.usingController = title.wasUsingController = true;
        Open();
        // The key is held for one frame so that the press is seen, and the frames after release
        // let the highlight settle before the next tap.
        void Tap(Korvel.Engine.Input.KeyCode key)
        {
            keys.KeyDown(key);
            session.Step();
            keys.KeyUp(key);
            session.Step(20);
        }
        Tap(Korvel.Engine.Input.KeyCode.DownArrow);
        Tap(Korvel.Engine.Input.KeyCode.DownArrow);
        Assert.Equal(2, editor.selectedLineIndex);
        var rows = editor.offensiveCategories_Btn.Select(b => b!.GameObject.GetComponent<Korvel.UI.Highlight.ButtonAnimator_Style3>()!).ToArray();
        // Comparing the whole row of flags also catches a second row left highlighted.
        Assert.Equal(Enumerable.Range(0, rows.Length).Select(i => i == 2), rows.Select(r => r.isHighlighted));
    }

    [Fact]
    public void Leaving_without_a_change_still_marks_the_team_for_saving()
    {
        Open();
        // Checked after opening, so the flag seen below can come only from leaving.
        Assert.False(TeamSuiteManager.wereChangesMadeToSelectedTeam);
        suite.ReturnToPreviousMenu();
        Assert.True(TeamSuiteManager.wereChangesMadeToSelectedTeam);
        Assert.False(editor.IsVisible());
    }
}
