/*
 * Runs every formation of the play library through a default depth chart and checks that a line-up
 * comes back. For offenses and defenses it also compares the position wanted by certain slots with
 * that of the player placed there, using Fits to accept related positions.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Teams;
using Korvel.Tests.PlayModel;
using static Korvel.Tests.Teams.DepthChartFixtures;

namespace Korvel.Tests.Teams;

/// <summary>The depth chart against the formation library: every formation has a line-up, and the defaults fit it.</summary>
public class LibraryFormationTests
{
    [Fact]
    public void Every_library_formation_has_a_line_up_whose_line_and_secondary_fit_it()
    {
        using var fixture = new PlayLibraryFixture();
        var roster = Roster(70);
        roster.SetReturners(6, 28);
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        // Mismatches are collected so that one run reports them all; a missing line-up fails at
        // once.
        var mismatches = new List<string>();
        foreach (var (name, formation) in fixture.Library.FormationsByName)
        {
            var lineup = chart.GetPlayersInFormation(formation);
            Assert.True(lineup is not null, name + " has no line-up");
            // The line and quarterback of every offence, and the back four of every defence, come from their positions.
            var slots = formation.GetFormationType() switch
            {
                FormationType.Offense => Enumerable.Range(0, 6),
                FormationType.Defense => Enumerable.Range(7, 4),
                _ => Enumerable.Empty<int>(),
            };
            // Other formation types have no slots here and are checked for a line-up alone.
            foreach (int slot in slots)
            {
                var expected = formation.GetPositionInFormation(slot);
                // The index is translated through the fixture's layout, which is valid because no
                // swap has been made.
                var actual = DefaultLayout[lineup![slot]];
                if (!Fits(expected, actual)) mismatches.Add($"{name} slot {slot}: {expected} gets {actual}");
            }
        }
        Assert.True(mismatches.Count == 0, string.Join("\n", mismatches));
    }

    /// <summary>
    /// Positions within one group replace each other, so a guard may fill a tackle's slot; a
    /// quarterback has to match exactly.
    /// </summary>
    private static bool Fits(Position wanted, Position player) => wanted == player
        || (wanted is Position.OT or Position.G or Position.C && player is Position.OT or Position.G or Position.C)
        || (wanted is Position.DT or Position.DE && player is Position.DT or Position.DE)
        || (wanted is Position.OLB or Position.ILB && player is Position.OLB or Position.ILB)
        || (wanted is Position.CB or Position.FS or Position.SS && player is Position.CB or Position.FS or Position.SS);
}
