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
        Assert.Equal(0, MatchSession.Current.Record.PlayersSet);

        // The bodies' own walk, without the squads' last-resort placing.
        int steps = 0;
        for (; steps < 1000 && MatchSession.Current.Record.PlayersSet < 11; steps++)
            foreach (var p in Game.OffensivePlayers.Concat(Game.DefensivePlayers)) p.RunBeforePlayActions(MatchManager.StepSeconds);

        Assert.Equal(11, MatchSession.Current.Record.PlayersSet);
        Assert.InRange(steps * MatchManager.StepSeconds, 0f, 5f);
    }

    [Theory]
    // Distance in units, offense, hurry-up with the clock running, the squads running to the line.
    // The offense slows from 5 yards out (2.4 units), a hurrying one and the defense from 2.5 (1.2 units).
    [InlineData(2f, true, false, false, PlayerWalk.ApproachSpeed, true)]
    [InlineData(2f, true, true, false, PlayerWalk.HurryUpSpeed, false)]
    [InlineData(1f, true, true, false, PlayerWalk.ApproachSpeed, true)]
    [InlineData(2f, false, false, false, 1f, false)]
    // A hurrying offense 3 units off walks fast; a far one, or anyone while the squads run to the line, runs.
    [InlineData(3f, true, true, false, PlayerWalk.HurryUpSpeed, false)]
    [InlineData(3f, true, false, false, 1f, false)]
    [InlineData(3f, true, false, true, 2f, false)]
    [InlineData(6f, false, false, false, 2f, false)]
    public void The_walk_to_the_spot_slows_for_the_last_yards_and_hurries_in_a_hurry_up(float units, bool offense, bool hurryUp, bool runningToLine, float goal, bool slowing) =>
        Assert.Equal((goal, slowing), PlayerWalk.ToSpot(units, offense, hurryUp, runningToLine));

    [Theory]
    // Slowing within 2 units of the huddle unless he stands idle there; a run from beyond 5 units, else a jog.
    [InlineData(1.5f, false, PlayerWalk.ApproachSpeed, true)]
    [InlineData(1.5f, true, 1f, false)]
    [InlineData(4f, false, 1f, false)]
    [InlineData(6f, false, 2f, false)]
    public void The_walk_back_to_the_huddle_runs_from_far_and_slows_at_the_end(float units, bool idle, float goal, bool slowing) =>
        Assert.Equal((goal, slowing), PlayerWalk.ToHuddle(units, idle));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_a_field_goal_the_kicker_stands_off_at_an_angle_and_the_holder_turns_to_him(bool north)
    {
        using var f = new SquadsFixture();
        f.Spot(north ? 38f : 10f, north);
        f.Plays.SetupPlay(f.Library.spc_fieldGoal, f.Library.dspc_fgBlock, false, false, 0);
        var (holder, kicker, center) = (Game.OffensivePlayers[5], Game.OffensivePlayers[6], Game.OffensivePlayers[2]);
        foreach (var p in Game.OffensivePlayers) p.PutPlayerInPlayStartPosition();
        for (int i = 0; i < 200; i++)
            foreach (var p in Game.OffensivePlayers) p.RunBeforePlayActions(MatchManager.StepSeconds);

        int dir = north ? 1 : -1;
        AssertFacing(dir * 90f - 45f, kicker);
        AssertFacing(dir * -90f + 45f, holder);
        AssertFacing(north ? 0f : 180f, center);
    }

    private static void AssertFacing(float yaw, PlayerAI p)
    {
        var forward = p.trans.Forward;
        var wanted = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
        Assert.True(Vector3.Distance(forward with { Y = 0f }, wanted) < 0.02f, $"{p.GameObject.Name} faces {forward}, not yaw {yaw}");
    }

    /// <summary>An offensive player on a real figure's animator, so his clips and states are the match's own.</summary>
    private static PlayerAI OffensiveFigure(int slot)
    {
        var controller = Korvel.Figures.FigureAnimatorController.Create(new Korvel.Figures.FigureClips(Engine.Animation.Humanoid.CreateSkeleton(Korvel.Figures.PlayerFigure.StandardHeight)));
        PlayerAnimatorParameters.AddMissing(controller);
        return MatchSquads.CreatePlayer("Figure", controller, onOffense: true, slot: slot);
    }

    [Fact]
    public void In_the_huddle_the_quarterback_counts_the_men_around_him()
    {
        using var f = new SquadsFixture();
        f.Spot(24f);
        var qb = OffensiveFigure(slot: 5);
        f.Session.Step();
        foreach (var p in Game.OffensivePlayers.GetRange(0, 4)) p.PutPlayerInHuddlePosition();
        qb.SetAfterPlayActions();
        qb.PutPlayerInHuddlePosition();

        qb.RunAfterPlayActions(MatchManager.StepSeconds);

        Assert.Equal(5, MatchSession.Current.Players.HuddledOffense);
        Assert.Equal(5, qb.anim!.GetInteger(HashIDs.playersInHuddleInt));
    }

    [Fact]
    public void At_a_quarters_break_every_man_stands_idle_in_his_huddle_with_the_play_over()
    {
        using var f = new SquadsFixture();
        f.Spot(24f);
        var runner = OffensiveFigure(slot: 6);
        f.Squads.curUserScriptRef[6] = runner;
        f.Session.Step();
        // Where the last play left him: set at his spot, then knocked down.
        runner.anim!.SetBool(HashIDs.atPlayPositionBool, true);
        runner.anim.SetBool(HashIDs.playOverBool, false);
        runner.anim.Play("Base Layer.Knocked Down", 0);
        f.Session.Step();
        Assert.False(runner.IsInLocomotion());

        f.Squads.PutAllPlayersInHuddle();
        f.Session.Step();

        Assert.True(runner.anim.GetBool(HashIDs.playOverBool));
        Assert.False(runner.anim.GetBool(HashIDs.atPlayPositionBool));
        Assert.True(runner.IsInLocomotion() && runner.SpeedFloat == 0f, "he stands at rest");
        Assert.True(runner.reachedGoal);
        Assert.True(Vector3.Distance(runner.trans.Position, runner.GetHuddlePosition()) < 0.01f);
    }

    // Set up while still down where the last play left him, eyes on the ball: he starts from the huddle standing, looking nowhere.
    [Fact]
    public void A_man_set_up_before_he_reached_the_huddle_starts_from_it_standing_and_looking_nowhere()
    {
        using var f = new SquadsFixture();
        f.Spot(24f);
        var runner = OffensiveFigure(slot: 6);
        f.Session.Step();
        runner.anim!.Play("Base Layer.Knocked Down", 0);
        runner.SetLookAtTarget(f.Ball.trans, 1f);
        f.Session.Step();
        Assert.False(runner.IsInLocomotion());

        runner.SetBeforePlayActions(runner.trans.Position + new Vector3(0f, 0f, 5f), PlayType.Pass, PlayTypeSpecific.NormalPass, false);

        Assert.True(runner.IsInLocomotion(), "he stands at rest");
        Assert.Equal(0f, runner.lookAtIKWeightTarget);
        Assert.True(Vector3.Distance(runner.trans.Position, runner.GetHuddlePosition()) < 0.01f);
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
