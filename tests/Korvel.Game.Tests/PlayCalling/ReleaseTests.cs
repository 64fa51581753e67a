/*
 * Checks how the ball leaves a player's hands by pass, kick or handoff. The first tests call
 * static rules of PlayersManager that turn distances, rolls, ratings and meter readings into a
 * pass type, a landing spot or an aim. The later ones mostly start from Snapped, which sets up a
 * play and makes it active; the test then puts the ball in the snap state and names a holder
 * before it throws or hands off. Results are read from the fixture's squads, ball and stats and
 * from the static members of Game.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayCalling;

public sealed class ReleaseTests
{
    private const float Yard = FieldManager.ONE_YARD;

    /// <summary>
    /// The rows sit on the edges of the rule. A roll of 19 gives a special throw and 20 a normal
    /// one; at 19, 20 yards is still a bullet and 20.5 a lob. At 12 yards even a roll of 0 stays
    /// normal.
    /// </summary>
    [Theory]
    [InlineData(20f, 50, PassType.Normal)]
    [InlineData(20f, 19, PassType.Bullet)]
    [InlineData(20.5f, 19, PassType.Lob)]
    [InlineData(20.5f, 20, PassType.Normal)]
    [InlineData(12f, 0, PassType.Normal)]
    [InlineData(12.5f, 20, PassType.Normal)]
    public void Computer_pass_type_by_distance_and_roll(float yards, int roll, PassType expected) =>
        Assert.Equal(expected, PlayersManager.ComputerPassType(yards, roll));

    /// <summary>
    /// A button still held means a bullet, a press and release a normal pass, and a second press
    /// after the release a lob. With no press at all the pass is normal.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, PassType.Bullet)]
    [InlineData(true, true, true, PassType.Lob)]
    [InlineData(true, true, false, PassType.Normal)]
    [InlineData(false, false, false, PassType.Normal)]
    public void User_pass_type_from_the_button(bool pressed, bool released, bool again, PassType expected) =>
        Assert.Equal(expected, PlayersManager.UserPassType(pressed, released, again));

    /// <summary>
    /// Both conditions must hold: at 14 yards the speed falls in steps as the turn grows, to 0.85
    /// at 100 degrees and 0.7 at 140, while at 15 yards even a turn of 170 leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(14f, 140f, 0.7f)]
    [InlineData(14f, 100f, 0.85f)]
    [InlineData(14f, 70f, 1f)]
    [InlineData(15f, 170f, 1f)]
    public void The_throwing_motion_slows_for_a_short_pass_to_a_receiver_turning_back(float yards, float turn, float expected) =>
        Assert.Equal(expected, PlayersManager.ThrowAnimationSpeed(yards, turn));

    /// <summary>
    /// Any drift decides the side, and onLeft counts only when the drift is exactly 0. The first
    /// row shows the order: he drifts left and is not on the left half, yet the ball goes left.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, false, -1f)]
    [InlineData(0.5f, true, 1f)]
    [InlineData(0f, true, -1f)]
    [InlineData(0f, false, 1f)]
    public void A_throw_away_goes_out_on_the_side_he_drifts_to_or_his_own_half(float drift, bool onLeft, float side)
    {
        var spot = PlayersManager.ThrowAwayDestination(drift, onLeft, 3f, 6f * Yard, 20f, 1, -FieldManager.OUT_OF_BOUNDS, FieldManager.OUT_OF_BOUNDS);
        Assert.Equal(side, MathF.Sign(spot.X));
        Assert.True(MathF.Abs(spot.X) > FieldManager.OUT_OF_BOUNDS);
        Assert.Equal(20f + 6f * Yard, spot.Z, 4);
    }

    /// <summary>
    /// The length runs from five yards at fraction 0 to the planned length at 1, so half way to 20
    /// yards is 5 + 15 * 0.5 = 12.5. A plan shorter than five yards works the same way downward: 5
    /// - 2 * 0.5 = 4.
    /// </summary>
    [Theory]
    [InlineData(-30, 0f, 20f, 5f)]
    [InlineData(29, 1f, 20f, 20f)]
    [InlineData(0, 0.5f, 20f, 12.5f)]
    [InlineData(0, 0.5f, 3f, 4f)]
    public void A_hit_quarterbacks_pass_lands_between_five_yards_and_its_planned_length_off_line(int degrees, float fraction, float plannedYards, float yards)
    {
        var from = new Vector3(0f, 1f, 10f);
        var planned = from + new Vector3(0f, 0f, plannedYards * Yard);
        var spot = PlayersManager.HitThrowDestination(from, planned, degrees, fraction);
        Assert.Equal(yards * Yard, Vector3.Distance(from, spot), 3);
        // The clamp keeps rounding from pushing the dot product past 1, where Acos returns NaN.
        // Acos gives an angle without a sign, so it is compared with the size of the degrees, and
        // 57.29578 turns radians into degrees.
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(spot - from), Vector3.UnitZ), -1f, 1f)) * 57.29578f;
        Assert.InRange(off, MathF.Abs(degrees) - 0.1f, MathF.Abs(degrees) + 0.1f);
    }

    [Theory]
    [InlineData(PlayersManager.KickKind.Punt, 20f, 30f)]
    [InlineData(PlayersManager.KickKind.Punt, 50f, 50f)]
    [InlineData(PlayersManager.KickKind.FieldGoal, 20f, 20f)]
    [InlineData(PlayersManager.KickKind.Kickoff, 40f, 40f)]
    public void A_users_punt_is_never_kicked_flatter_than_thirty_degrees(PlayersManager.KickKind kind, float meterAngle, float expected) =>
        Assert.Equal(expected, PlayersManager.UserKickTarget(kind, 80f, meterAngle, 0f, 80, 10f, 0f, 1).angle);

    /// <summary>
    /// Power counts three quarters and the 80 passed in one quarter: 100 * 0.75 + 80 * 0.25 = 95. A
    /// field goal divides that by 3.75 and reaches 25.33 units, a kickoff divides by 3 and reaches
    /// 31.67. Without power, the minimum of 21 for a kickoff or 12 for a punt applies. The reach is
    /// added to the ball's spot at 10.
    /// </summary>
    [Theory]
    [InlineData(PlayersManager.KickKind.Kickoff, 0f, 21f)]
    [InlineData(PlayersManager.KickKind.Punt, 0f, 12f)]
    [InlineData(PlayersManager.KickKind.FieldGoal, 100f, 100f * 0.75f / 3.75f + 80f * 0.25f / 3.75f)]
    [InlineData(PlayersManager.KickKind.Kickoff, 100f, 95f / 3f)]
    public void A_users_kick_reaches_at_least_its_minimum_downfield(PlayersManager.KickKind kind, float power, float reach)
    {
        var (spot, _) = PlayersManager.UserKickTarget(kind, power, 45f, 0f, 80, 10f, 0f, 1);
        Assert.Equal(10f + MathF.Max(reach, kind == PlayersManager.KickKind.Kickoff ? 21f : 12f), spot.Z, 3);
    }

    /// <summary>
    /// Five yards of error remain even at accuracy 100, and each 25 points below that add 5 * 2.083
    /// units. At 75 this makes 10.415 + 2.4 = 12.815.
    /// </summary>
    [Theory]
    [InlineData(75f, 5f * 2.083f + 5f * Yard)]
    [InlineData(100f, 5f * Yard)]
    [InlineData(50f, 10f * 2.083f + 5f * Yard)]
    public void A_computer_punt_at_the_sideline_comes_down_within_its_punters_depth_error(float accuracy, float units) =>
        Assert.Equal(units, PlayersManager.PuntDepthError(accuracy), 4);

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_strong_computer_punt_from_midfield_aims_at_the_sideline_on_the_balls_side_three_yards_short_of_the_goal_line(float hash)
    {
        using var f = new SquadsFixture();
        float ballOn = FieldManager.FIELD_LENGTH / 2f;
        f.Spot(ballOn, north: true, hash: hash);
        float deepest = FieldManager.NORTH_GOAL_LINE - 3f * Yard, error = PlayersManager.PuntDepthError(75);
        var random = new Engine.Core.SeededRandom(5);
        float furthest = float.MinValue;
        for (int i = 0; i < 400; i++)
        {
            var spot = PlayersManager.ComputerPuntTarget(140f, 75, ballOn, hash, 1, random);
            // The hash is 1 or -1, so the product is positive when the punt goes to the ball's
            // side and one range serves both rows.
            Assert.InRange(spot.X * hash, FieldManager.OUT_OF_BOUNDS - 3f, FieldManager.OUT_OF_BOUNDS + 3f);
            Assert.InRange(spot.Z, deepest - error - 1e-3f, deepest + error + 1e-3f);
            furthest = MathF.Max(furthest, spot.Z);
        }
        // The range check alone would also pass if the punts hardly varied. Among 400 draws from a
        // fixed seed, one must land within a yard of the far limit, which shows that the error is
        // used almost in full.
        Assert.True(furthest > deepest + error - Yard, $"the deepest of the punts came down at {furthest}, aimed at {deepest}");
    }

    /// <summary>
    /// The limit belongs to the sideline side: exactly on the 45 he aims there, half a unit short
    /// of it he does not. An X above 8 serves as the sign of a sideline aim.
    /// </summary>
    [Theory]
    [InlineData(FieldManager.FORTY_FIVE_YARD_LINE - 0.5f, false)]
    [InlineData(FieldManager.FORTY_FIVE_YARD_LINE, true)]
    public void A_computer_punt_aims_at_the_sideline_only_from_beyond_its_own_45(float ballOn, bool sideline)
    {
        using var f = new SquadsFixture();
        f.Spot(ballOn, north: true, hash: 1f);
        var spot = PlayersManager.ComputerPuntTarget(60f, 75, ballOn, 1f, 1, new Engine.Core.SeededRandom(3));
        Assert.Equal(sideline, spot.X > 8f);
    }

    /// <summary>
    /// The window is 3.2 units wide in all three rows and shifts by 0.3 away from the ball's side:
    /// to the left for a ball on the right hash, to the right for one on the left.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1.1f, 2.1f)]
    [InlineData(1f, -1.7f, 1.5f)]
    [InlineData(0f, -1.4f, 1.8f)]
    public void Computer_field_goals_aim_by_the_balls_spot(float hash, float lo, float hi) =>
        Assert.Equal((lo, hi), PlayersManager.FieldGoalAimWindow(hash));

    /// <summary>
    /// The rows fit a base of 0.1 plus 0.02 for each point short of 100: accuracy 75 gives 0.1 +
    /// 0.5 = 0.6. In the last row 40 points give 0.9 and difficulty 4 adds 0.08.
    /// </summary>
    [Theory]
    [InlineData(75, 0, 0.6f)]
    [InlineData(99, 0, 0.12f)]
    [InlineData(60, 4, 0.98f)]
    public void A_computer_kickers_aim_strays_by_his_accuracy_over_a_base(int accuracy, int difficulty, float spread) =>
        Assert.Equal(spread, PlayersManager.FieldGoalSpread(accuracy, difficulty), 4);

    [Theory]
    [InlineData(-1.7f)]
    [InlineData(0f)]
    [InlineData(1.7f)]
    public void An_average_computer_kickers_aim_is_mostly_between_the_posts_and_a_better_one_strays_less(float hash)
    {
        // The aim is the landing spot beyond the end line, so the share between the posts at the landing is the long kick's share.
        var (lo, hi) = PlayersManager.FieldGoalAimWindow(hash);
        // Widens the window by the spread on both ends and returns the part of it that lies
        // between the posts, which is the chance of a good kick if all aims are equally likely.
        // With hash 0 and accuracy 75 the spread is 0.68, so the aims run from -2.08 to 2.48.
        float ShareBetweenPosts(int accuracy)
        {
            float spread = PlayersManager.FieldGoalSpread(accuracy, 4);
            float from = lo - spread, to = hi + spread;
            Assert.True(from < to);
            return (MathF.Min(to, FieldManager.FG_POST_OFFSET) - MathF.Max(from, -FieldManager.FG_POST_OFFSET)) / (to - from);
        }
        Assert.InRange(ShareBetweenPosts(75), 0.5f, 0.9f);
        Assert.True(ShareBetweenPosts(99) > ShareBetweenPosts(75));
        Assert.True(ShareBetweenPosts(60) < ShareBetweenPosts(75));
    }

    /// <summary>A play set up and snapped with player one on offense.</summary>
    private static SquadsFixture Snapped(bool run)
    {
        // The fixture is handed to the caller undisposed, so the caller must hold it in a using.
        // Setting PlayActive comes last, as the play has to be set up before it can run.
        var f = new SquadsFixture();
        f.Spot(24f);
        var library = f.Library;
        var off = run ? library.GetPlayCategory_InsideRun(true)[0] : library.GetPlayCategory_ShortPass(true)[0];
        f.Plays.SetupPlay(off, (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        f.Plays.PlayActive = true;
        return f;
    }

    [Fact]
    public void Clearing_the_holder_from_the_defenses_list_is_no_turnover()
    {
        using var f = Snapped(run: false);
        // An index of -1 stands for no holder. The list named is the defense's, so a rule that
        // looked only at the side would take this for a change of possession.
        f.Squads.SetBallHolder(-1, onUserTeam: false);
        Assert.False(Game.IsTurnover);
        Assert.Null(Game.BallHolder);
        Assert.Null(MatchSession.Current.Players.BallHolder);
    }

    [Fact]
    public void The_holder_is_shared_with_the_players_avoidance()
    {
        using var f = Snapped(run: false);
        f.Ball.SetBallState(BallState.InAirSnap);
        f.Squads.SetBallHolder(Game.OffensiveQB);
        Assert.Same(Game.OffensiveQB, MatchSession.Current.Players.BallHolder);
    }

    [Fact]
    public void The_computer_quarterbacks_throw_starts_once_and_its_release_puts_the_ball_in_the_air()
    {
        using var f = Snapped(run: false);
        var qb = Game.OffensiveQB;
        f.Ball.SetBallState(BallState.InAirSnap);
        f.Squads.SetBallHolder(qb);
        var receiver = Game.OffensivePlayers[8];
        f.Squads.intendedReceiver = receiver;
        SquadLinks.BeginQBThrow(false);
        Assert.True(f.Squads.throwStarted);
        var first = f.Ball.passDestination;
        // A different receiver is set before the second start, so a throw that began again would
        // aim elsewhere and change passDestination.
        f.Squads.intendedReceiver = Game.OffensivePlayers[9];
        SquadLinks.BeginQBThrow(false);
        Assert.Equal(first, f.Ball.passDestination);

        // Puts the first receiver back, because the release records the intended receiver of that
        // moment as the target in the stats.
        f.Squads.intendedReceiver = receiver;
        f.Squads.ExecuteThrow(false);
        Assert.True(Game.BallWasThrown);
        Assert.True(Game.BallIsThrownKickedOrHandedOff);
        Assert.Equal(BallState.InAirPass, f.Ball.ballState);
        Assert.Null(Game.BallHolder);
        Assert.False(f.Squads.checkForAIQBScramble);
        Assert.Equal(receiver.indexOnTeam, f.Stats.PlayerIndex_Target);
        Assert.Equal(qb.indexOnTeam, f.Stats.PlayerIndex_QBAttempt);
    }

    // The release frame of the throwing clip lets the ball go only from a quarterback who is not being tackled.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_release_frame_throws_unless_the_quarterback_is_being_tackled(bool tackled)
    {
        using var f = Snapped(run: false);
        var qb = Game.OffensiveQB;
        f.Ball.SetBallState(BallState.InAirSnap);
        f.Squads.SetBallHolder(qb);
        f.Squads.intendedReceiver = Game.OffensivePlayers[8];
        SquadLinks.BeginQBThrow(false);
        // He is tackled only after the throw has begun, so it is the release itself that has to
        // refuse. The ball then stays with him.
        qb.isTackled = tackled;

        qb.ExecuteThrow();

        Assert.Equal(!tackled, Game.BallWasThrown);
        Assert.Equal(tackled ? qb : null, Game.BallHolder);
    }

    [Fact]
    public void A_release_without_a_receiver_throws_the_ball_away_out_of_bounds()
    {
        using var f = Snapped(run: false);
        f.Ball.SetBallState(BallState.InAirSnap);
        f.Squads.SetBallHolder(Game.OffensiveQB);
        // With no intended receiver the release must choose a spot of its own, and the checks
        // below place it beyond the sideline on either side.
        f.Squads.intendedReceiver = null;
        f.Squads.ExecuteThrow(false);
        Assert.True(f.Squads.isThrowingBallAway);
        Assert.True(MathF.Abs(f.Ball.passDestination.X) > FieldManager.OUT_OF_BOUNDS);
        Assert.Equal(BallState.InAirPass, f.Ball.ballState);
    }

    [Fact]
    public void The_handoff_gives_the_back_the_ball_and_sends_the_defense_after_him()
    {
        using var f = Snapped(run: true);
        f.Ball.SetBallState(BallState.InAirSnap);
        f.Squads.SetBallHolder(Game.OffensiveQB);
        var back = Game.HandoffTarget!;
        f.Squads.HandOffBall();
        Assert.True(Game.BallIsThrownKickedOrHandedOff);
        // A toss leaves the ball in the air with the back still to catch it, so he is the holder
        // at once only on a plain handoff. The rush attempt is his in both cases.
        if (Game.IsTossPlay) Assert.Equal(BallState.InAirToss, f.Ball.ballState);
        else Assert.Same(back, Game.BallHolder);
        Assert.Equal(back.indexOnTeam, f.Stats.PlayerIndex_RushAttempt);
        // A repeated call must leave the rush attempt with the same back.
        f.Squads.HandOffBall();
        Assert.Equal(back.indexOnTeam, f.Stats.PlayerIndex_RushAttempt);
    }

    [Fact]
    public void Play_set_up_gives_the_offense_its_mirrored_routes()
    {
        using var f = new SquadsFixture();
        f.Spot(24f);
        var library = f.Library;
        var off = library.GetPlayCategory_ShortPass(true)[0];
        var def = (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!;
        f.Plays.SetupPlay(off, def, false, false, 0);
        // Copied before the flipped set-up, so that the comparison keeps the straight values even
        // if the player's path is filled anew.
        var straight = Game.OffensivePlayers[8].path.ToArray();
        Assert.Same(off.GetRouteData(8), Game.OffensivePlayers[8].GetPlayRouteData());
        f.Plays.SetupPlay(off, def, true, false, 0);
        var flipped = Game.OffensivePlayers[8].path;
        Assert.Equal(straight.Length, flipped.Length);
        // The path is read in groups of three: the first value changes sign in a flipped play and
        // the second stays. The bound skips an incomplete last group.
        for (int i = 0; i + 2 < straight.Length; i += 3)
        {
            Assert.Equal(-straight[i], flipped[i]);
            Assert.Equal(straight[i + 1], flipped[i + 1]);
        }
    }
}
