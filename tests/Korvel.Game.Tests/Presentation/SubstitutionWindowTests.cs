/*
 * Checks the window that lists substitutions: which changes it accepts, in which modes it appears,
 * and how long it stays. Changes are queued with AddPlayersToLists, and CheckForDisplay then
 * decides whether the queue is shown. What it decides depends on the match state and play type, so
 * tests set these before queuing. Pairs supplies players from the real roster.
 */
using Korvel.Engine.Loop;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Presentation;

/// <summary>
/// The two windows belong to the user's and the computer's side, and are the same objects that
/// FatigueManager refers to.
/// </summary>
public sealed class SubstitutionWindowTests
{
    /// <summary>
    /// Backs and receivers need the ball and defenders need the other side to have it, so a
    /// cornerback change is dropped when hasBall is true.
    /// </summary>
    [Theory]
    [InlineData(Position.RB, Position.RB, true, true)]
    [InlineData(Position.CB, Position.CB, true, false)]
    [InlineData(Position.WR, Position.TE, false, false)]
    [InlineData(Position.DE, Position.DT, false, true)]
    // The kicking specialists belong to neither unit and are listed either way.
    [InlineData(Position.K, Position.K, true, true)]
    [InlineData(Position.P, Position.P, false, true)]
    public void Only_the_unit_on_the_field_is_listed(Position inPosition, Position outPosition, bool hasBall, bool listed) =>
        Assert.Equal(listed, GUI_SubstitutionWindow.Listed(inPosition, outPosition, hasBall));

    /// <summary>
    /// Pairs neighbours and wraps round: with three players, four pairs are 0-1, 1-2, 2-0 and 0-1.
    /// A lone player is paired with himself. At least one player must hold the position, or the
    /// modulo divides by zero.
    /// </summary>
    private static (PlayerData on, PlayerData off)[] Pairs(TeamData team, Position position, int count)
    {
        var players = Enumerable.Range(0, team.GetNumberOfPlayersOnRoster()).Select(team.GetPlayer).Where(p => p is not null && p.PlayerPosition == position).ToList();
        return Enumerable.Range(0, count).Select(i => (players[i % players.Count]!, players[(i + 1) % players.Count]!)).ToArray();
    }

    /// <summary>
    /// A run stands for an ordinary scrimmage play, as opposed to the kickoff tested at the end.
    /// </summary>
    private static void OnOffenseAtScrimmage(MatchManager match)
    {
        match.SetCurrentMatchState(MatchState.UserOnOffense);
        match.play.playType = PlayType.Run;
    }

    [Fact]
    public void A_spectator_sees_the_first_three_changes_of_the_unit_on_the_field_for_five_seconds_even_paused()
    {
        using var f = new PresentationFixture(GameMode.Spectate);
        f.Session.Step(2);
        var window = f.Hub.substitutionWindowP1!;
        Assert.Same(window, FatigueManager.substitutionWindow_User);
        Assert.Same(f.Hub.substitutionWindowP2, FatigueManager.substitutionWindow_Comp);
        Assert.Equal(PersistentData.userTeamData!.GetCity().ToUpperInvariant(), window.teamName_Txt!.Value);
        OnOffenseAtScrimmage(f.Match);

        var team = PersistentData.userTeamData!;
        var pairs = Pairs(team, Position.WR, 4);
        // The defender is queued ahead of the receivers, so if he were not filtered out he would
        // take the first row and shift every name checked below.
        var defender = Pairs(team, Position.CB, 1)[0];
        // Drops anything queued while the fixture started.
        window.ClearPlayerList();
        window.AddPlayersToLists(defender.on, defender.off);
        foreach (var (on, off) in pairs) window.AddPlayersToLists(on, off);
        window.CheckForDisplay();
        f.Session.Step();

        Assert.True(window.IsVisible());
        for (int i = 0; i < GUI_SubstitutionWindow.MaxPairs; i++)
        {
            Assert.Equal(pairs[i].off.FullName.ToUpperInvariant(), window.outPlayers[i].name_Txt.Value);
            Assert.Equal(pairs[i].on.FullName.ToUpperInvariant(), window.inPlayers[i].name_Txt.Value);
            Assert.Equal("WR", window.inPlayers[i].position_Txt.Value);
            Assert.True(window.inPlayers[i].mainWindow_GO.ActiveSelf);
        }
        Assert.False(f.Hub.substitutionWindowP2!.IsVisible());

        // With game time stopped, the window can close only if it counts real frames' time.
        Time.TimeScale = 0f;
        // At 60 frames a second this is still inside the five seconds; the 70 frames that follow
        // carry it past them.
        f.Session.Step(60 * 4);
        Assert.True(window.IsVisible());
        f.Session.Step(60 * 1 + 10);
        Assert.False(window.IsVisible());
        // The scale is static, so it is set back for later tests.
        Time.TimeScale = 1f;
    }

    [Theory]
    [InlineData(GameMode.PlayerVsAI)]
    [InlineData(GameMode.Coach)]
    [InlineData(GameMode.PlayerVsPlayer)]
    public void A_user_calling_plays_or_two_users_never_see_it(GameMode mode)
    {
        using var f = new PresentationFixture(mode);
        f.Session.Step(2);
        OnOffenseAtScrimmage(f.Match);
        foreach (var window in new[] { f.Hub.substitutionWindowP1!, f.Hub.substitutionWindowP2! })
        {
            // Kickers are listed whichever side has the ball, so the window's absence is due to
            // the mode and not to the unit filter.
            var (on, off) = Pairs(PersistentData.userTeamData!, Position.K, 1)[0];
            window.AddPlayersToLists(on, off);
            window.CheckForDisplay();
        }
        f.Session.Step();
        Assert.False(f.Hub.substitutionWindowP1!.IsVisible());
        Assert.False(f.Hub.substitutionWindowP2!.IsVisible());
    }

    [Fact]
    public void Changes_on_a_kickoff_are_not_listed()
    {
        using var f = new PresentationFixture(GameMode.Spectate);
        f.Session.Step(2);
        f.Match.play.playType = PlayType.Kickoff;
        var window = f.Hub.substitutionWindowP2!;
        var (on, off) = Pairs(PersistentData.compTeamData!, Position.RB, 1)[0];
        window.AddPlayersToLists(on, off);
        window.CheckForDisplay();
        // The queue is empty too, so a kickoff's changes do not turn up at the next play.
        Assert.Empty(window.outPlayersList);
        Assert.False(window.IsVisible());
    }
}
