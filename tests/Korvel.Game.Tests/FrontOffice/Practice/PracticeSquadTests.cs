/*
 * Checks the practice squad at two levels: the sorting rules on a bare roster, and the window in
 * its loaded scene. The window test is one continuous story in which each step relies on the state
 * left by the last: browse the list, be refused by a full roster, free a slot, promote a player
 * and leave. Both the window and the roster behind it are checked, since a promotion changes the
 * two together.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Practice;
using Korvel.FrontOffice.Staff;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Windows;
using Xunit;
using static Korvel.Tests.Franchise.Season.SeasonTestTeams;

namespace Korvel.Tests.FrontOffice.Practice;

public sealed class PracticeSquadTests
{
    [Fact]
    public void Equal_players_keep_their_slot_order_behind_the_best()
    {
        var squad = new RosterData(TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD);
        // Slots 5 and 9 share the rating 75 and slot 2 has 70, so the best-first order is 5, 9, 2;
        // an unstable sort could swap the equal pair.
        foreach (var (slot, rating) in ((int, int)[])[(2, 70), (5, 75), (9, 75)])
        {
            var player = new PlayerData { PlayerPosition = Position.ILB };
            Flatten(player, rating);
            squad.SetPlayer(slot, player);
        }
        // A player in another position sits between the others and must be left out of the slots.
        squad.SetPlayer(4, new PlayerData { PlayerPosition = Position.QB });
        var slots = PracticeSquadManager.SlotsOf(squad, Position.ILB);
        Assert.Equal([2, 5, 9], slots);
        Assert.Equal([5, 9, 2], PracticeSquadManager.SortPlayers(squad, slots, 0, []));
    }

    /// <summary>
    /// Starts with a full roster to see the promotion refused, then frees one slot and sees it
    /// succeed. The squad's single ILB is used for the success, so the list also runs empty.
    /// </summary>
    [Fact]
    public void The_card_lists_a_position_and_promotes_only_into_an_open_roster_slot()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FrontOfficeScenes.PracticeSquadName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_PracticeSquad()!;
        Assert.True(window.IsVisible());
        Assert.Equal(("QB", 3), (window.currentPosition_Txt!.Value, window.playersInList));
        // The rows name their players in capitals, as the side panel does.
        var names = window.playerLines.Take(window.playersInList).Select(line => line!.playerName_Txt!.Value).ToArray();
        Assert.All(names, name => Assert.Equal(name.ToUpperInvariant(), name));
        Assert.Equal(window.playerName_Txt!.Value, names[0]);
        var roster = window.userTeamData!.MainRoster!;
        Assert.Equal(TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER, roster.FindNumberOfFilledRosterSpots());

        // A column other than the first is chosen so that the later position change has something
        // to reset to 0.
        window.SelectAttribute(2);
        // Three moves in a list of three rows go 0, 1, 2 and then stay at 2.
        window.SelectNextPlayer();
        window.SelectNextPlayer();
        window.SelectNextPlayer();
        Assert.Equal(2, window.selectedLineIndex);   // the last row: moving down does nothing

        window.SendPlayerToActiveRoster();
        Assert.Equal(PracticeSquadManager.RosterFullText, window.practiceSquadHelp_Txt!.Value);
        Assert.Equal(3, window.playersInList);

        // A position change sorts by the overall again; ILB has one player.
        while (window.currentPosition_Txt.Value != "ILB") window.ShowNextPosition();
        Assert.Equal((0, 1), (window.selectedAttributeIndex, window.playersInList));
        // Held by reference before the promotion, because the practice squad slot no longer leads
        // to him afterwards.
        var linebacker = window.practiceSquad!.GetPlayer(window.selectedPlayerIndex)!;
        const int bench = 52;
        // A substitute takes this player's place in the depth chart first, while the slot is still
        // filled; only then is the slot emptied.
        window.userTeamData.TeamDepthChart!.SubInNextPlayerOnDepthChartForThisStarter(bench);
        roster.RemovePlayerFromRoster(bench);

        window.SendPlayerToActiveRoster();
        Assert.Equal(PracticeSquadManager.PromotedText, window.practiceSquadHelp_Txt.Value);
        Assert.Same(linebacker, roster.GetPlayer(bench));
        // His stored index must follow him to the new slot, or lookups by index would miss him.
        Assert.Equal(bench, linebacker.IndexOnTeam);
        Assert.Equal(0, window.playersInList);
        // With nobody left at the position, the player panel and the promote button are both
        // hidden.
        Assert.False(window.activePlayer_GO!.ActiveSelf);
        Assert.False(window.IsSendToActiveRosterBtnVisible());

        window.ReturnToPreviousMenu();
        // The promotion changed the franchise, so leaving the window must have asked for a save.
        Assert.True(FranchiseManager.self!.saveOnExitNeeded);
        Assert.False(GUIPrefabManager.instance.DoesInstanceExist_PracticeSquad());
    }
}
