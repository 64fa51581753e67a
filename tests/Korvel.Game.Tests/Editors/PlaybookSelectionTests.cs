/*
 * Tests how PlaybookSelection picks a team's playbooks and defensive scheme. Building the
 * selection looks up the team's playbooks in the library; after that the highlighted row decides
 * what Step changes, and the change is written to the team without a separate confirm. The tests
 * therefore read results from the team as well as from the selection.
 */
using Korvel.Editors;
using Korvel.PlayModel;
using Korvel.Teams;
using Korvel.Tests.PlayLibrary;
using Korvel.Tests.Stats;

namespace Korvel.Tests.Editors;

public class PlaybookSelectionTests
{
    [Fact]
    public void A_team_whose_playbooks_are_unknown_opens_on_the_first_and_takes_them()
    {
        using var fixture = new LibraryFixture();
        var team = StatsFixtures.Team("T1");
        // This name is in neither of the library's lists. The constructor falls back to index 0 on
        // both sides and writes those names to the team, so the team does not keep an unknown
        // playbook.
        team.SetOffensivePlaybook("Nobody's", PlaybookSource.Default);
        team.SetDefensivePlaybook("Nobody's", PlaybookSource.Default);
        var selection = new PlaybookSelection(fixture.Library, team);
        Assert.Equal((0, 0), (selection.OffensiveIndex, selection.DefensiveIndex));
        Assert.Equal("Air Raid", team.GetOffensivePlaybook());
        Assert.Equal("Four Three", team.GetDefensivePlaybook());
        // Indexes start at 0 but the text counts from 1.
        Assert.Equal("(1/" + selection.TotalOffensive + ")   Air Raid", selection.OffenseText);
    }

    [Fact]
    public void Stepping_stops_at_the_ends_and_applies_each_choice_at_once()
    {
        using var fixture = new LibraryFixture();
        var team = StatsFixtures.Team("T1");
        var selection = new PlaybookSelection(fixture.Library, team);
        selection.HighlightRow(PlaybookSelection.OffenseRow);
        selection.Step(-1);
        Assert.Equal(0, selection.OffensiveIndex);
        // From index 0 the end is TotalOffensive - 1 steps away, so the last three steps have
        // nowhere to go and must not run past the list or wrap round.
        for (int i = 0; i < selection.TotalOffensive + 2; i++) selection.Step(1);
        Assert.Equal(selection.TotalOffensive - 1, selection.OffensiveIndex);
        Assert.Equal(fixture.Library.playbookList_Offense[^1].PlaybookName, team.GetOffensivePlaybook());

        // Two rows below the offense row is the scheme row, where Step changes the depth chart and
        // not a playbook.
        selection.NavigateDown();
        selection.NavigateDown();
        selection.Step(1);
        Assert.Equal(DefensiveScheme.THREE_FOUR, team.TeamDepthChart!.Defensive_Scheme);
        Assert.Equal("(2/2)   3 DL | 4 LB", selection.SchemeText);
        selection.NavigateDown();
        selection.NavigateDown();
        Assert.Equal(PlaybookSelection.AcceptRow, selection.Row);
        selection.Step(1);   // the accept row has no choice
        Assert.Equal(DefensiveScheme.THREE_FOUR, team.TeamDepthChart.Defensive_Scheme);
    }

    /// <summary>
    /// Being a franchise team is decisive even when the mod flag is also set; the mod flag matters
    /// only for the other teams.
    /// </summary>
    [Theory]
    [InlineData(true, true, TeamSaveKind.Franchise)]
    [InlineData(false, true, TeamSaveKind.ModFile)]
    [InlineData(false, false, TeamSaveKind.TeamSuite)]
    public void The_save_path_follows_the_kind_of_team(bool franchise, bool mod, TeamSaveKind expected) =>
        Assert.Equal(expected, PlaybookSelection.SaveKindFor(franchise, mod));
}
