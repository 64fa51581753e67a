/*
 * Checks the field editor's turf and end zone pickers against the team data they write to. The
 * constructor opens the suite on a built-in team, and Open can swap that team's id before entering
 * the editor, so one fixture covers both built-in and user teams. The tests then step through the
 * choices and compare the editor's index and caption with the names stored in the selected team.
 * They also cover when leaving marks the team as changed, and the refusal given to a mod team.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

public sealed class FieldEditorTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly GUIPrefabManager factory;
    private readonly TeamSuiteManager suite;
    private readonly FieldEditor editor;

    public FieldEditorTests()
    {
        (factory, suite) = TeamSuiteRig.OpenOnTeam(session, "DEFAULT_DALLAS");
        editor = suite.fieldEditor!;
    }

    public void Dispose() => session.Dispose();

    private TeamData Team => suite.selectedTeamData!;

    private void Open(string teamID = "DEFAULT_DALLAS")
    {
        // The id has to be set before the editor opens, because opening already picks the end zone
        // by the kind of team.
        Team.TeamID = teamID;
        suite.Select_EditField();
        session.Step(3);
        Assert.True(editor.IsVisible());
    }

    [Fact]
    public void The_preview_paints_the_teams_midfield_logo()
    {
        Open();
        var midfield = Team.GetMidfieldLogo();
        Assert.NotNull(midfield);
        // Compares the texture instance itself, so an equal copy would fail; stepping the turf
        // must leave the same logo in place.
        Assert.Same(midfield, editor.teamLogo_Img!.Sprite?.Texture);
        editor.SetNextField();
        Assert.Same(midfield, editor.teamLogo_Img.Sprite?.Texture);
    }

    [Fact]
    public void The_turfs_form_a_ring_with_the_stadium_default()
    {
        Open();
        int n = editor.fieldNames.Length;
        Assert.True(n > 0);
        Assert.Equal("STADIUM DEFAULT", editor.fieldStyle_Txt!.Value);
        // The stadium default sits between the last turf and the first: stepping back from it
        // lands on turf n of n, and stepping forward from there returns to it and stores an empty
        // name.
        editor.SetPreviousField();
        Assert.EndsWith("(" + n + "/" + n + ")", editor.fieldStyle_Txt.Value);
        Assert.Equal(editor.fieldNames[^1], Team.customField);
        editor.SetNextField();
        Assert.Equal(("STADIUM DEFAULT", ""), (editor.fieldStyle_Txt.Value, Team.customField));
    }

    [Theory]
    [InlineData("DEFAULT_DALLAS", -1, "DEFAULT")]
    [InlineData("USER_5", 2, "DIAGONAL LINES 3 (3/3)")]
    public void End_zones_open_on_the_teams_own_or_for_a_user_team_on_the_last_picture(string teamID, int index, string caption)
    {
        Team.customEndzone = "";
        Open(teamID);
        Assert.Equal((index, caption), (editor.endzoneIndex, editor.endzoneStyle_Txt!.Value));
        // A built-in team may stay at -1 with an empty name, while a user team gets the last
        // picture's name written to its data just by opening.
        Assert.Equal(index < 0 ? "" : "Diagonal Lines 3", Team.customEndzone);
        // The name filled in on opening does not count as a change by the user.
        Assert.False(editor.wereChangesMade);
    }

    /// <summary>
    /// A built-in team starts at -1 and passes through it again after 2. A user team starts at 2,
    /// so its first step wraps to 0 and -1 never comes up.
    /// </summary>
    [Theory]
    [InlineData("DEFAULT_DALLAS", new[] { 0, 1, 2, -1, 0 })]
    [InlineData("USER_5", new[] { 0, 1, 2, 0, 1 })]
    public void Stepping_end_zones_rings_through_the_pictures_by_team_kind(string teamID, int[] steps)
    {
        Team.customEndzone = "";
        Open(teamID);
        foreach (int expected in steps)
        {
            editor.SetNextEndzone();
            Assert.Equal(expected, editor.endzoneIndex);
        }
        // Going back from 0 must also skip -1 for a user team and land on 2.
        if (teamID.StartsWith("USER_")) { editor.SetEndzoneDisplay(0); editor.SetPreviousEndzone(); Assert.Equal(2, editor.endzoneIndex); }
    }

    [Fact]
    public void A_stored_choice_reopens_and_leaving_after_a_step_saves()
    {
        (Team.customField, Team.customEndzone) = ("", "");
        Open();
        editor.SetNextField();
        editor.SetNextEndzone();
        // Read before leaving, so the later check shows that leaving kept the stepped turf.
        string turf = Team.customField;
        editor.ReturnToPreviousMenu();
        Assert.True(TeamSuiteManager.wereChangesMadeToSelectedTeam);
        Assert.Equal((turf, "Diagonal Lines 1"), (Team.customField, Team.customEndzone));
        session.Step(20);
        suite.Select_EditField();
        session.Step(3);
        // Both indices are found again from the stored names; one step from the defaults had
        // chosen the first of each, index 0.
        Assert.Equal((0, 0), (editor.fieldIndex, editor.endzoneIndex));
    }

    [Fact]
    public void Leaving_without_a_step_saves_nothing()
    {
        Open();
        editor.ReturnToPreviousMenu();
        Assert.False(TeamSuiteManager.wereChangesMadeToSelectedTeam);
    }

    [Fact]
    public void A_mod_teams_field_is_refused_at_the_dashboard()
    {
        Team.TeamID = "MOD_TEAM";
        suite.Select_EditField();
        session.Step(3);
        Assert.Equal(TeamSuiteManager.FieldRefusal, factory.GetInstance_WarningWindowManager()!.message_Txt!.Value);
        Assert.False(editor.IsVisible());
    }
}
