using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayCalling;

/// <summary>Between plays: where the huddle stands, and the walk from it to the line.</summary>
public sealed class HuddleTests
{
    private const float Yard = FieldManager.ONE_YARD;

    private static (PlayDataOff off, PlayDataDef def) StockPlays(Plays library) =>
        ((PlayDataOff)library.iFormPlays_Pro.GetPlay(0)!, (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!);

    [Theory]
    // Ball spot, offense north; the offense huddles 7 yards back and the defense 5 beyond while there is room.
    [InlineData(24f, true)]
    [InlineData(24f, false)]
    [InlineData(0.96f, true)]
    [InlineData(47.04f, false)]
    [InlineData(0f, true)]
    [InlineData(48f, false)]
    [InlineData(47.9f, true)]
    public void Every_huddle_spot_is_a_fixed_distance_off_the_ball_and_in_front_of_the_end_lines(float ballOn, bool north)
    {
        using var f = new SquadsFixture();
        f.Spot(ballOn, north);
        int dir = north ? 1 : -1;
        float inside = FieldManager.SOUTH_BACK_OF_ENDZONE + Yard - 1e-3f, insideNorth = FieldManager.NORTH_BACK_OF_ENDZONE - Yard + 1e-3f;
        foreach (var p in Game.OffensivePlayers.Concat(Game.DefensivePlayers))
        {
            var spot = p.GetHuddlePosition();
            Assert.InRange(spot.Z, inside, insideNorth);
            float wanted = p.onOffense ? ballOn - dir * 7f * Yard : ballOn + dir * 5f * Yard;
            float centre = HuddlePlacement.CentreZ(ballOn, dir, p.onOffense);
            bool room = wanted - HuddlePlacement.HuddleDepth - Yard >= FieldManager.SOUTH_BACK_OF_ENDZONE
                && wanted + HuddlePlacement.HuddleDepth + Yard <= FieldManager.NORTH_BACK_OF_ENDZONE;
            if (room) Assert.Equal(wanted, centre, 3);
        }
    }

    /// <summary>The middle of the defense's huddle along the field: its spots' mean, less the table's own mean depth.</summary>
    private static float DefenseHuddleCentre(int direction)
    {
        float sum = 0f, table = 0f;
        foreach (var p in Game.DefensivePlayers) sum += p.GetHuddlePosition().Z;
        foreach (var o in PlayerAI.defensiveHuddlePositions) table += o.Y;
        return (sum - table * direction) / PlayersManager.SquadSize;
    }

    [Fact]
    public void The_receiving_side_waits_for_a_kickoff_25_yards_beyond_the_ball_and_the_kicking_side_7_behind()
    {
        using var f = new SquadsFixture();
        // The user's side kicks off.
        f.Match.CoinTossDecided(homeTeamReceives: false);
        f.Plays.SetupPlay(f.Library.spc_kickoffMid, (PlayDataDef)f.Library.kickReturnPlays.GetPlay(0)!, false, false, 0);
        int dir = Game.OffensiveFieldDirection;

        Assert.Equal(f.Match.ballOn + dir * 25f * Yard, DefenseHuddleCentre(dir), 3);
        var kicker = Game.OffensivePlayers[5];
        Assert.Equal(f.Match.ballOn - dir * 7f * Yard, kicker.GetHuddlePosition().Z - PlayerAI.offensiveHuddlePositions[5].Y * dir, 3);

        // Once the ball is kicked the next huddle is an ordinary one again.
        f.Match.SnapBall();
        Assert.Equal(f.Match.ballOn + dir * 5f * Yard, DefenseHuddleCentre(dir), 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_a_try_the_defense_huddles_on_the_goal_line_it_defends(bool north)
    {
        using var f = new SquadsFixture();
        f.Spot(north ? FieldManager.NORTH_GOAL_LINE - 3f * Yard : FieldManager.SOUTH_GOAL_LINE + 3f * Yard, north);
        f.Match.runningPat = true;
        int dir = north ? 1 : -1;
        Assert.Equal(north ? FieldManager.NORTH_GOAL_LINE : FieldManager.SOUTH_GOAL_LINE, DefenseHuddleCentre(dir), 3);
    }

    [Theory]
    [InlineData(0.96f, true)]
    [InlineData(47.04f, false)]
    [InlineData(16.8f, true)]
    public void From_the_huddle_the_offense_walks_onto_its_spots_and_is_set_in_a_few_seconds(float ballOn, bool north)
    {
        using var f = new SquadsFixture();
        var (off, def) = StockPlays(f.Library);
        f.Spot(ballOn, north);
        f.Plays.SetupPlay(off, def, false, false, 0);
        Assert.Equal(0, PlayerAI.numberOfPlayersSet);

        // The bodies' own walk, without the squads' last-resort placing.
        int steps = 0;
        for (; steps < 1000 && PlayerAI.numberOfPlayersSet < 11; steps++)
            foreach (var p in Game.OffensivePlayers.Concat(Game.DefensivePlayers)) p.RunBeforePlayActions(MatchManager.StepSeconds);

        Assert.Equal(11, PlayerAI.numberOfPlayersSet);
        Assert.InRange(steps * MatchManager.StepSeconds, 0f, 5f);
    }

    [Fact]
    public void A_man_left_standing_in_the_last_huddle_starts_the_next_play_from_the_new_one()
    {
        using var f = new SquadsFixture();
        var (off, def) = StockPlays(f.Library);
        f.Spot(40f, north: true);
        // The last play's huddle, 40 yards upfield: reached, then the kick moved the ball.
        foreach (var p in Game.OffensivePlayers) p.PutPlayerInHuddlePosition();
        f.Spot(20.8f, north: true);

        f.Plays.SetupPlay(off, def, false, false, 0);

        foreach (var p in Game.OffensivePlayers)
            Assert.True(Vector3.Distance(p.trans.Position, p.GetHuddlePosition()) < Yard, $"{p.GameObject.Name} starts at {p.trans.Position}, his huddle spot is {p.GetHuddlePosition()}");
    }
}
