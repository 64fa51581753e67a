/*
 * Checks how effort drains a player's energy and what happens to him once he runs low. Most tests
 * build a SquadsFixture, set Fatigue on a roster player and then go through FatigueManager or a
 * play set-up. Fatigue counts energy left: 100 is fresh, 0 is spent, and a positive cost lowers
 * it. Settings are reached through the static SavedGameManager.self, so a test must set the ones
 * it relies on after its fixture exists.
 */
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Saving;
using Korvel.Teams;

namespace Korvel.Tests.PlayCalling;

public sealed class FatigueTests
{
    /// <summary>
    /// The same tackle takes 10 from a player with fitness 0 but 8 from one with fitness 99. The -9
    /// row is a recovery: added to a full 100 it must stop there instead of reaching 109.
    /// </summary>
    [Theory]
    [InlineData(0, FatigueManager.getTackledAmt, 90)]
    [InlineData(99, FatigueManager.getTackledAmt, 92)]
    [InlineData(80, FatigueManager.catchBallAmt, 95)]
    [InlineData(50, -9f, 100)]
    public void A_cost_tires_a_fitter_player_less_and_energy_stays_within_0_and_100(int fitness, float cost, int expected)
    {
        using var f = new SquadsFixture();
        var player = f.Squads.userTeamData!.GetPlayer(0)!;
        player.Fitness = fitness;
        player.Fatigue = 100;
        FatigueManager.AddFatigue(player, cost);
        Assert.Equal(expected, player.Fatigue);
    }

    /// <summary>
    /// Ten yards cost 1.5, which is 0.15 a yard; at that rate 200 yards would cost 30, so the last
    /// row shows the cap of 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 1.5f)]
    [InlineData(200f, 20f)]
    public void Running_costs_a_little_per_yard_and_never_more_than_twenty(float yards, float cost) =>
        Assert.Equal(cost, FatigueManager.RunCost(yards * FieldManager.ONE_YARD), 3);

    [Fact]
    public void A_lineman_who_pulls_tires_for_it_and_one_who_blocks_where_he_stands_does_not()
    {
        using var f = new SquadsFixture();
        f.Spot(24f);
        var library = f.Library;
        f.Plays.SetupPlay(library.GetPlayCategory_InsideRun(true)[0], (Korvel.PlayModel.PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        var (stays, pulls) = (Game.OffensivePlayers[1], Game.OffensivePlayers[3]);
        var team = stays.onUserTeam ? f.Squads.userTeamData! : f.Squads.compTeamData!;
        // Energy belongs to the roster player, not the body on the field, so indexOnTeam leads
        // from one to the other. Both are reset to 100 after SetupPlay, so that only the two
        // SetupOffPlay calls below can account for a drop.
        var (stayer, puller) = (team.GetPlayer(stays.indexOnTeam)!, team.GetPlayer(pulls.indexOnTeam)!);
        stayer.Fatigue = puller.Fatigue = 100;

        stays.SetupOffPlay(new Korvel.PlayModel.RouteData(1, "Stays", new Korvel.PlayModel.RouteGraphicData(), Korvel.PlayModel.PlayAssignment.BlockByBallCarrier, []), 1, Position.G);
        pulls.SetupOffPlay(new Korvel.PlayModel.RouteData(1, "Pulls", new Korvel.PlayModel.RouteGraphicData(), Korvel.PlayModel.PlayAssignment.PathToBlockPosition, [3f, -2f, 10f, 8f, 1f, 10f]), 1, Position.G);

        Assert.Equal(100, stayer.Fatigue);
        Assert.True(puller.Fatigue < 100, $"the pulling guard's fatigue {puller.Fatigue}");
    }

    [Fact]
    public void With_fatigue_off_every_cost_leaves_the_player_fresh()
    {
        using var f = new SquadsFixture();
        SavedGameManager.self!.exhibitionSettings.UseFatigue = false;
        try
        {
            var player = f.Squads.userTeamData!.GetPlayer(3)!;
            player.Fatigue = 40;
            // With the setting off, AddFatigue does more than skip the cost: it lifts the player
            // from 40 to 100.
            FatigueManager.AddFatigue(player, FatigueManager.getTackledAmt);
            Assert.Equal(100, player.Fatigue);
        }
        finally
        {
            // Restored in finally so that a failed assertion can't leave fatigue switched off for
            // tests that run later.
            SavedGameManager.self!.exhibitionSettings.UseFatigue = true;
        }
    }

    [Fact]
    public void A_tired_starter_is_replaced_after_the_play_and_comes_back_rested_if_he_is_better()
    {
        using var f = new SquadsFixture();
        SavedGameManager.self!.gameSettings.AutoSubThreshold = 50;
        var team = f.Squads.userTeamData!;
        var chart = team.TeamDepthChart!;
        // The index is kept because the chart names another starter once the substitution is made.
        int receiver = chart.GetPlayerIndexOfStarter(StartingPosition.WR1);
        team.GetPlayer(receiver)!.Fatigue = 40;
        FatigueManager.RecoverAllPlayers();
        // 40 + 9 is still at the threshold: he goes out.
        Assert.True(FatigueManager.IsPlayerOnFatiguedList(true, receiver));
        Assert.NotEqual(receiver, chart.GetPlayerIndexOfStarter(StartingPosition.WR1));

        int substitute = chart.GetPlayerIndexOfStarter(StartingPosition.WR1);
        // The substitute is rated at WR and the receiver by his own overall. The comparison is
        // strict, so on a tie the substitute keeps the place even though the receiver has left the
        // fatigued list.
        bool returns = team.GetPlayer(substitute)!.GetOverall(Position.WR) < team.GetPlayer(receiver)!.GetOverall();
        FatigueManager.RecoverAllPlayers();
        Assert.False(FatigueManager.IsPlayerOnFatiguedList(true, receiver));
        Assert.Equal(returns ? receiver : substitute, chart.GetPlayerIndexOfStarter(StartingPosition.WR1));
    }

    [Fact]
    public void A_starting_quarterback_is_never_taken_out()
    {
        using var f = new SquadsFixture();
        SavedGameManager.self!.gameSettings.AutoSubThreshold = 50;
        var team = f.Squads.userTeamData!;
        int qb = team.TeamDepthChart!.GetPlayerIndexOfStarter(StartingPosition.QB);
        // Zero is far below the threshold of 50, so only his being the starting quarterback can
        // keep him in.
        team.GetPlayer(qb)!.Fatigue = 0;
        FatigueManager.CheckForAutoSubstitutions();
        Assert.False(FatigueManager.IsPlayerOnFatiguedList(true, qb));
        Assert.Equal(qb, team.TeamDepthChart.GetPlayerIndexOfStarter(StartingPosition.QB));
    }

    /// <summary>
    /// The rows sit on both sides of each border: 86 and up is band 1, 76 to 85 band 2, 66 to 75
    /// band 3, and 65 or less band 4. Bands count from 1, so 85 is looked up as colours[1].
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(86, 1)]
    [InlineData(85, 2)]
    [InlineData(76, 2)]
    [InlineData(75, 3)]
    [InlineData(66, 3)]
    [InlineData(65, 4)]
    [InlineData(0, 4)]
    public void The_playbook_colours_energy_in_four_bands(int fatigue, int band)
    {
        var colours = new[] { FatigueManager.playbookFatigueColor1, FatigueManager.playbookFatigueColor2, FatigueManager.playbookFatigueColor3, FatigueManager.playbookFatigueColor4 };
        Assert.Equal(colours[band - 1], FatigueManager.GetPlaybookFatigueColor(fatigue));
    }
}
