using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayCalling;

/// <summary>What the squads do around a play's events: the blitz call, the holder's body, the players letting the play go.</summary>
public sealed class SquadPlayEventsTests
{
    private sealed class Lines : IMatchCommentary
    {
        public readonly List<AnnouncerLine> Said = new();
        public void Say(AnnouncerLine line) => Said.Add(line);
        public void ScoreUpdate(bool defenseScored, int score) { }
        public void RanOutOfBounds(int yardLine) { }
        public void AddCrowdExcitement(float amount) { }
        public void CrowdCheer() { }
        public void QuarterbackSnapCall() { }
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Six_blitzers_bring_the_announcer_s_blitz_call(int blitzers, bool called)
    {
        using var f = new SquadsFixture();
        var lines = new Lines();
        f.Match.Commentary = lines;
        for (int i = 0; i < 11; i++) f.Squads.DefensivePlayers[i].playAssignment = i < blitzers ? PlayAssignment.Blitz : PlayAssignment.ZoneCoverage;
        f.Squads.CheckForBlitzers();
        Assert.Equal(called, f.Squads.defenseBlitzed);
        Assert.Equal(called, lines.Said.Contains(AnnouncerLine.Blitz));
    }

    [Fact]
    public void After_the_whistle_each_player_lets_the_play_go_within_a_moment_but_not_once_the_next_play_is_set_up()
    {
        using var f = new SquadsFixture();
        // The fixture's match waits on its coin toss: decided, the match's time runs.
        f.Match.CoinTossDecided(true);
        var all = f.Squads.curUserScriptRef.Concat(f.Squads.curCompScriptRef).ToList();
        foreach (var p in all) p.isGoingForThrownBall = true;
        f.Plays.playOver = true;
        ((IMatchSquads)f.Squads).EndPlayForPlayers();
        f.Session.Step(2);
        Assert.True(all.Count(p => p.isGoingForThrownBall) > all.Count / 2, "most are still in the play's clips at first");
        f.Session.StepUntil(() => all.All(p => !p.isGoingForThrownBall), 60);
        Assert.All(all, p => Assert.False(p.isGoingForThrownBall));

        // A play set up before the moment passes keeps its players as set.
        foreach (var p in all) p.isGoingForThrownBall = true;
        ((IMatchSquads)f.Squads).EndPlayForPlayers();
        f.Plays.playOver = false;
        f.Session.Step(60);
        Assert.All(all, p => Assert.True(p.isGoingForThrownBall));
    }
}
