/*
 * Checks that an open league generates people from a random stream of its own, and that with none
 * open the seed of GameRandom decides. Generated joins a new player and a new coach into one text,
 * so equal texts stand for equal draws.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Teams;

namespace Korvel.Tests.Franchise;

public class LeagueRandomTests
{
    private static string Generated()
    {
        var player = PlayerCreator.CreatePlayer(Position.WR, RosterType.Draft, PlayerPoolStrength.Normal);
        var coach = CoachCreator.CreateCoach(CoachPositions.Head_Coach);
        return string.Join(",", player.FullName, player.Speed, player.PortraitID, coach.FullName, coach.Age);
    }

    [Fact]
    public void An_open_league_generates_from_its_own_stream_and_with_none_open_the_shared_stream_decides()
    {
        using var session = new HeadlessSession();
        GameRandom.InitState(1);
        LeagueRandom.Open(5);
        string league = Generated();
        var saved = LeagueRandom.Save()!;
        string next = Generated();

        // The shared seed changes from 1 to 2 while the league's stays 5, so a repeated text
        // cannot come from the shared stream.
        GameRandom.InitState(2);
        LeagueRandom.Open(5);
        Assert.Equal(league, Generated());
        // The state was saved after the first text, so reopening it continues with the second.
        LeagueRandom.Open(saved);
        Assert.Equal(next, Generated());

        LeagueRandom.Close();
        Assert.Null(LeagueRandom.Save());
        GameRandom.InitState(3);
        string shared = Generated();
        GameRandom.InitState(3);
        Assert.Equal(shared, Generated());
        Assert.NotEqual(league, shared);
    }
}
