/*
 * Checks how a play call becomes players standing on the field. Some tests hand both plays to
 * PlayManager.SetupPlay; others go through SetPlay, where one side calls and the other side's play
 * is found or waited for, and these set the game mode first. A test builds its own SquadsFixture
 * and spots the ball before any set-up, because start positions are worked out from the ball, the
 * hash and the direction. The outcome is then read from the fixture's managers and from the static
 * members of Game.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.PlayCalling;

public sealed class PlaySetupTests
{
    private const float Yard = FieldManager.ONE_YARD;

    /// <summary>
    /// The casts fail a test at once if the first play of either list is of the wrong kind. A list
    /// without a first play would come through as null, since the exclamation mark checks nothing
    /// at run time.
    /// </summary>
    private static (PlayDataOff off, PlayDataDef def) StockPlays(Plays library) =>
        ((PlayDataOff)library.iFormPlays_Pro.GetPlay(0)!, (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!);

    [Theory]
    [InlineData(24f, true, 0f)]
    [InlineData(24f, false, 0f)]
    [InlineData(10f, true, 1.8f)]
    [InlineData(40f, false, -1.8f)]
    public void Offensive_spots_come_from_the_formation_offsets_around_the_ball_and_the_hash(float ballOn, bool north, float hash)
    {
        using var f = new SquadsFixture();
        var (off, def) = StockPlays(f.Library);
        f.Spot(ballOn, north, hash);
        f.Plays.SetupPlay(off, def, false, false, 0);
        int dir = north ? 1 : -1;
        var formation = off.GetFormation()!;
        for (int i = 0; i < 11; i++)
        {
            // The direction turns the formation offsets and the setback, but not the hash, which
            // is a field position. With the ball on 40 going south, a slot one yard back stands at
            // 40 + 0.48 + 0.30 = 40.78, and the hash of -1.8 is added to X as it is.
            var expected = new Vector3(formation.GetXLocation(i) * Yard * dir + hash, 0f,
                formation.GetZLocation(i) * Yard * dir + ballOn - FieldManager.OFFENSIVE_SETBACK * dir);
            AssertNear(expected, Game.OffensivePlayers[i].playStartPosition);
        }
    }

    /// <summary>
    /// Pins the scale in plain numbers, so a change to ONE_YARD or OFFENSIVE_SETBACK shows here.
    /// Three yards left at 0.48 units a yard is -1.44; one yard back and the setback of 0.30 give
    /// 24 - 0.48 - 0.30 = 23.22.
    /// </summary>
    [Fact]
    public void A_slot_three_yards_left_and_a_yard_back_stands_where_the_worked_example_says() =>
        AssertNear(new Vector3(-1.44f, 0f, 23.22f), new Vector3(-3f * Yard + 0f, 0f, -1f * Yard + 24f - FieldManager.OFFENSIVE_SETBACK));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flipped_play_keeps_the_interior_line_on_its_spots_swaps_their_routes_and_mirrors_everyone_else(bool north)
    {
        using var f = new SquadsFixture();
        var (off, def) = StockPlays(f.Library);
        f.Spot(24f, north, 0.5f);
        f.Plays.SetupPlay(off, def, false, false, 0);
        // The plain spots are kept as values before the second set-up gives the same eleven slots
        // new positions; they are the base that the flipped spots are compared with.
        var plain = new Vector3[11];
        for (int i = 0; i < 11; i++) plain[i] = Game.OffensivePlayers[i].playStartPosition;

        f.Plays.SetupPlay(off, def, true, false, 0);
        Assert.True(Game.IsPlayFlipped);
        for (int i = 0; i < 11; i++)
        {
            var p = Game.OffensivePlayers[i];
            // Slots 0 to 4 keep their spots. The others are mirrored about the ball's hash and not
            // about the middle of the field: with the hash at 0.5, a plain X of -0.94 becomes 1 +
            // 0.94 = 1.94, which is 1.44 from the hash on the other side.
            if (i <= 4) AssertNear(plain[i], p.playStartPosition);
            else AssertNear(new Vector3(2f * 0.5f - plain[i].X, 0f, plain[i].Z), p.playStartPosition);
            Assert.Same(off.GetRouteData(PlayManager.FlippedLineSlot(i)), p.routeData);
        }
        // The loop takes its expected slots from FlippedLineSlot itself, so these two checks name
        // slots outright: the end of the line takes the route from the opposite end, and the
        // center, in the middle, keeps his own.
        Assert.Same(off.GetRouteData(4), Game.OffensivePlayers[0].routeData);
        Assert.Same(off.GetRouteData(2), Game.OffensiveCenter.routeData);
    }

    /// <summary>
    /// The third row is the free case: 24 + 5 * 0.48 + 0.2 = 26.6. In the first two, ten yards (4.8
    /// units) would carry the defender past 56 going north or below -8 going south, and he is held
    /// at 53 and -5 instead.
    /// </summary>
    [Theory]
    [InlineData(52f, true, 10f, 53f)]
    [InlineData(-4f, false, 10f, -5f)]
    [InlineData(24f, true, 5f, 26.6f)]
    public void A_defender_never_lines_up_behind_the_back_of_an_end_zone(float ballOn, bool north, float zOffsetYards, float expectedZ)
    {
        using var f = new SquadsFixture();
        f.Spot(ballOn, north);
        var formation = new FormationPositions("test", FormationType.Defense, BaseFormation.Four_Three, SubFormation.Normal);
        var z = new float[11];
        // All eleven slots get the same depth and a zero X, so the slot asked for makes no
        // difference and only the limit on Z is tested.
        Array.Fill(z, zOffsetYards);
        formation.SetXLocations(new float[11]);
        formation.SetZLocations(z);
        var spot = PlayManager.DefensiveBaseSpot(f.Match, formation, 0, 1, north ? 1 : -1);
        Assert.Equal(expectedZ, spot.Z, 3);
    }

    [Fact]
    public void Both_squads_line_up_legally_in_every_formation_of_the_library()
    {
        using var f = new SquadsFixture();
        var library = f.Library;
        var (stockOff, stockDef) = StockPlays(library);
        var lists = new List<FormationPlayList>();
        lists.AddRange(PlaybookDataOffense.FormationListsOf(library).Where(l => l is not null)!);
        lists.AddRange(PlaybookDataDefense.FormationListsOf(library).Where(l => l is not null)!);
        int formations = 0;
        foreach (var list in lists)
        {
            // A list without a first play is skipped and not counted. The count at the end
            // therefore guards against a walk that passes because it found next to nothing to
            // check.
            if (list.GetPlay(0) is not { } play) continue;
            foreach (bool north in new[] { true, false })
            {
                f.Spot(north ? 20f : 28f, north, north ? 1.8f : -1.8f);
                // The formation under test is paired with a stock play for the other side.
                // AssertLegal looks at both sides, so the message names the list being walked even
                // when the stock side is the one that fails.
                if (play is PlayDataOff off) f.Plays.SetupPlay(off, stockDef, false, false, 0);
                else f.Plays.SetupPlay(stockOff, (PlayDataDef)play, false, false, 0);
                AssertLegal(f, list.GetName());
            }
            formations++;
        }
        Assert.True(formations > 30, "the library's formations were walked");
    }

    /// <summary>Eleven different players a side, everyone on the field, the offense behind the ball and the defense beyond it.</summary>
    private static void AssertLegal(SquadsFixture f, string formation)
    {
        float ballOn = f.Match.ballOn;
        int dir = Game.OffensiveFieldDirection;
        foreach (var (side, onOffense) in new[] { (Game.OffensivePlayers, true), (Game.DefensivePlayers, false) })
        {
            Assert.Equal(11, side.Count);
            // Distinct squad indices catch one man filling two slots, which a count of eleven
            // alone would let through.
            Assert.Equal(11, side.Select(p => p.indexOnTeam).Distinct().Count());
            foreach (var p in side)
            {
                var s = p.playStartPosition;
                Assert.True(MathF.Abs(s.X) < FieldManager.OUT_OF_BOUNDS, $"{formation}: slot {p.indexInFormation} stands out of bounds at {s}");
                Assert.InRange(s.Z, FieldManager.SOUTH_BACK_OF_ENDZONE, FieldManager.NORTH_BACK_OF_ENDZONE);
                // Multiplying by the direction makes the distance positive toward the goal being
                // attacked, whichever way that is. With the ball on 28 going south, a defender at
                // 27.5 gives (27.5 - 28) * -1 = 0.5, so he is beyond the ball.
                float ahead = (s.Z - ballOn) * dir;
                if (onOffense) Assert.True(ahead < 0f, $"{formation}: offensive slot {p.indexInFormation} is past the ball ({ahead / FieldManager.ONE_YARD:F2} yd)");
                else Assert.True(ahead > 0f, $"{formation}: defensive slot {p.indexInFormation} is offside ({ahead / FieldManager.ONE_YARD:F2} yd)");
            }
            // Compares each pair of a side once, 55 pairs for eleven men. Two men within 0.05
            // units, about a tenth of a yard, count as standing on the same spot.
            for (int a = 0; a < 11; a++)
                for (int b = a + 1; b < 11; b++)
                    Assert.True(Vector3.Distance(side[a].playStartPosition, side[b].playStartPosition) > 0.05f, $"{formation}: slots {a} and {b} share a spot");
        }
        Assert.Equal(11, Game.OffensivePlayers.Count(p => p.onOffense));
    }

    [Fact]
    public void A_formation_no_line_up_serves_takes_the_nearest_families_line_up_instead_of_nobody()
    {
        using var f = new SquadsFixture();
        var team = f.Squads.userTeamData!;
        var odd = new FormationPositions("mod", FormationType.Offense, BaseFormation.Wildcat, SubFormation.Bunch_5WR);
        // Proves the premise first: the depth chart has no line-up for this combination, so the
        // eleven men below can come only from the fallback in PlayManager.GetLineup. If the chart
        // ever gains such a line-up, choose another odd formation here.
        Assert.Null(team.TeamDepthChart!.GetLineup(odd.GetFormationType(), odd.GetBaseFormation(), odd.GetSubFormation()));
        var lineup = PlayManager.GetLineup(team, odd);
        Assert.Equal(11, lineup.Length);
        Assert.Equal(11, lineup.Distinct().Count());
    }

    [Fact]
    public void The_punter_never_starts_within_a_yard_of_the_back_line_and_the_computers_returner_stands_deep()
    {
        using var f = new SquadsFixture();
        var library = f.Library;
        f.Spot(1f, north: true, down: 4);
        f.Plays.SetupPlay(library.spc_puntProtect, library.dspc_puntReturnLeft, false, false, 0);
        // SetupPlay was given the punt return but saves the punt block, so the defensive call is
        // replaced during set-up. The defender checked below stands in the replacement play.
        Assert.Same(library.dspc_puntBlock, f.Plays.savedDefPlay);
        var punter = Game.OffensivePlayers[6].playStartPosition;
        Assert.Equal(0f, punter.X, 3);
        // The thousandth taken off allows for float rounding when the punter is held exactly one
        // yard in front of the back line.
        Assert.True(punter.Z >= FieldManager.SOUTH_BACK_OF_ENDZONE + Yard - 0.001f);
        Assert.True(Game.DefensivePlayers[9].playStartPosition.Z > f.Match.ballOn);
    }

    [Fact]
    public void On_a_kickoff_the_kicker_steps_back_and_aside_and_the_return_team_keeps_its_formation_spots()
    {
        using var f = new SquadsFixture();
        var library = f.Library;
        f.Spot(FieldManager.KICKOFF_LOCATION, north: true);
        f.Plays.SetupPlay(library.spc_kickoffMid, library.dspc_kickRetMid, false, false, 0);
        Assert.True(Game.IsKickoff);
        var formation = library.spc_kickoffMid.GetFormation()!;
        var kicker = Game.OffensivePlayers[6].playStartPosition;
        // The kicker's normal slot spot is worked out first, then moved 0.22 units aside and 0.5
        // units farther back. The expected values carry no direction factor, because the ball is
        // spotted going north.
        Assert.Equal(formation.GetXLocation(6) * Yard - 0.22f, kicker.X, 3);
        Assert.Equal(formation.GetZLocation(6) * Yard + f.Match.ballOn - FieldManager.OFFENSIVE_SETBACK - 0.5f, kicker.Z, 3);
        var returners = library.dspc_kickRetMid.GetFormation()!;
        // Comparing with DefensiveBaseSpot shows that set-up adds no adjustment of its own for the
        // return team, unlike the kicker.
        for (int i = 0; i < 11; i++)
            AssertNear(PlayManager.DefensiveBaseSpot(f.Match, returners, i, 1, 1), Game.DefensivePlayers[i].playStartPosition);
    }

    [Fact]
    public void The_handoff_goes_to_the_run_plays_target_slot_and_a_pass_has_none()
    {
        using var f = new SquadsFixture();
        var library = f.Library;
        var def = (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!;
        f.Spot(24f);
        var run = f.Library.GetPlayCategory_InsideRun(true)[0];
        f.Plays.SetupPlay(run, def, false, false, 0);
        Assert.Equal(run.GetHandoffTarget(), Game.HandoffTargetIndex);
        Assert.Same(Game.OffensivePlayers[run.GetHandoffTarget()], Game.HandoffTarget);
        var pass = f.Library.GetPlayCategory_DeepPass(true)[0];
        // The pass is set up on the same fixture right after the run, so the -1 and the null show
        // that each set-up replaces the old handoff target and does not leave the back from the
        // last play in place.
        f.Plays.SetupPlay(pass, def, false, false, 0);
        Assert.Equal(-1, Game.HandoffTargetIndex);
        Assert.Null(Game.HandoffTarget);
    }

    /// <summary>
    /// Compares by distance because the positions are float sums that may differ in the last
    /// digits. The limit of 0.001 units is about 0.2 percent of a yard, far below any offset tested
    /// here.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_users_offensive_call_meets_the_computers_defense_and_a_defensive_audible_keeps_the_computers_unflipped_play_and_the_eleven()
    {
        using var f = new SquadsFixture();
        Korvel.Startup.PersistentData.SetGameMode(GameMode.PlayerVsAI);
        var library = f.Library;
        f.Spot(24f);
        var off = library.GetPlayCategory_ShortPass(true)[0];
        // The second argument asks for the flip and the last one says that the offense is calling.
        // Against the computer this single call is enough: the defensive play is filled in and the
        // set-up runs at once.
        f.Plays.SetPlay(off, true, false, true);
        Assert.Same(off, f.Plays.savedOffPlay);
        Assert.NotNull(f.Plays.savedDefPlay);
        Assert.True(Game.IsPlayFlipped);

        // Switches the user to defense by hand and sets the same pair up again unflipped, so the
        // flip from the first half cannot leak into the audible check.
        f.Match.currentMatchState = MatchState.UserOnDefense;
        f.Plays.SetupPlay(off, f.Plays.savedDefPlay!, false, false, 0);
        // ToArray takes the indices now. A lazy query would run only at the comparison, after the
        // audible, and could then no longer show who stood there before.
        var onField = Game.DefensivePlayers.Select(p => p.indexOnTeam).ToArray();
        var audible = library.GetPlayCategory_Blitz_4DB(true)[0];
        // Seven is just a recognisable reading: if the audible restarted the play timer as a new
        // call might, the value would not survive.
        f.Match.playTimer = 7;
        f.Plays.SetPlay(audible, false, true, false);
        Assert.Same(off, f.Plays.savedOffPlay);
        Assert.Same(audible, f.Plays.savedDefPlay);
        Assert.Equal(7, f.Match.playTimer);
        Assert.False(Game.IsPlayFlipped);
        Assert.Equal(onField, Game.DefensivePlayers.Select(p => p.indexOnTeam).ToArray());
    }

    // The offense's audible is waved in by its quarterback, one of six gestures that he lets go 30 frames on; the
    // defense's audible is no signal of his.
    [Theory]
    [InlineData(MatchState.UserOnOffense, true)]
    [InlineData(MatchState.UserOnDefense, false)]
    public void The_quarterback_signals_his_sides_audible_and_lets_the_gesture_go_30_frames_later(MatchState state, bool signals)
    {
        using var f = new SquadsFixture();
        PersistentData.SetGameMode(GameMode.PlayerVsAI);
        var library = f.Library;
        f.Spot(24f);
        f.Match.currentMatchState = state;
        var (off, def) = StockPlays(library);
        f.Plays.SetupPlay(off, def, false, false, 0);
        var qb = Game.OffensivePlayers[5];
        // Gives the quarterback a minimal animator, with only the Audible parameter and one idle
        // state, so that the gesture number can be set and read back without a real figure or
        // clips.
        var controller = new Korvel.Engine.Animation.AnimatorController("Player", Korvel.Engine.Animation.Humanoid.CreateSkeleton(1.85f));
        controller.AddInt("Audible");
        controller.AddLayer("Base Layer").StateMachine.AddState("Idle", null);
        qb.anim = new Korvel.Engine.Core.GameObject("Figure").AddComponent<Korvel.Engine.Animation.Animator>();
        qb.anim.Controller = controller;

        bool offense = state == MatchState.UserOnOffense;
        f.Plays.SetPlay(offense ? library.GetPlayCategory_ShortPass(true)[0] : library.GetPlayCategory_Blitz_4DB(true)[0], false, true, offense);

        // The gesture is kept and not compared with one fixed number, as any of 1 to 6 may be
        // picked. The steps below check that this same number holds until its time is up.
        int gesture = qb.anim.GetInteger(OffenseAnimatorIds.audibleInt);
        if (signals) Assert.InRange(gesture, 1, 6);
        else Assert.Equal(0, gesture);
        // One step short of AudibleFrames the gesture must still be there; two more steps pass the
        // limit and it must be back at 0. On defense the value is 0 throughout.
        Korvel.Tests.Match.MatchFixture.StepFixed(f.Session, PlayersManager.AudibleFrames - 1);
        Assert.Equal(gesture, qb.anim.GetInteger(OffenseAnimatorIds.audibleInt));
        Korvel.Tests.Match.MatchFixture.StepFixed(f.Session, 2);
        Assert.Equal(0, qb.anim.GetInteger(OffenseAnimatorIds.audibleInt));
    }

    [Fact]
    public void In_a_two_player_match_the_first_call_of_either_side_sets_nothing_up_and_the_second_pairs_them()
    {
        using var f = new SquadsFixture();
        var (def, off) = TwoPlayerCalls(f);
        // Cleared by hand so that the null check after the first call means that no offensive play
        // was chosen for the other player, and not that one was left over or missing by chance.
        f.Plays.savedOffPlay = null;
        f.Plays.SetPlay(def, false, false, false);
        Assert.True(f.Plays.playSelectedDef);
        Assert.Null(f.Plays.savedOffPlay);
        f.Plays.SetPlay(off, true, false, true);
        Assert.Same(off, f.Plays.savedOffPlay);
        Assert.Same(def, f.Plays.savedDefPlay);
        Assert.True(Game.IsPlayFlipped);
    }

    /// <summary>A two-player match at the 24 and a call for each side.</summary>
    private static (PlayDataDef Def, PlayDataOff Off) TwoPlayerCalls(SquadsFixture f)
    {
        // The mode decides what a single call does. Between two players SetPlay notes the first
        // call and waits for the other side, while against the computer it would find the missing
        // play and set up at once.
        Korvel.Startup.PersistentData.SetGameMode(GameMode.PlayerVsPlayer);
        f.Spot(24f);
        return ((PlayDataDef)f.Library.fourThreePlays_Under.GetPlay(0)!, f.Library.GetPlayCategory_InsideRun(true)[0]);
    }

    [Fact]
    public void In_a_two_player_match_a_timeout_voids_the_call_made_before_it()
    {
        using var f = new SquadsFixture();
        var (def, off) = TwoPlayerCalls(f);
        f.Plays.SetPlay(def, false, false, false);
        // The timeout must really be granted for the test to mean anything, hence the check on the
        // result. It clears both selected flags; were the defensive one kept, the next offensive
        // call would pair with the voided play.
        Assert.True(TimeoutManager.CallTimeOut(Team.Player1));

        Assert.False(f.Plays.playSelectedOff || f.Plays.playSelectedDef);
        // The defense calls again and waits for the offense, which then pairs with it.
        f.Plays.SetPlay(def, false, false, false);
        Assert.True(f.Plays.playSelectedDef);
        f.Plays.SetPlay(off, false, false, true);
        Assert.Same(off, f.Plays.savedOffPlay);
        Assert.Same(def, f.Plays.savedDefPlay);
    }

    [Theory]
    [InlineData(MatchState.UserOnOffense)]
    [InlineData(MatchState.UserOnDefense)]
    public void Each_play_marks_the_side_with_the_ball_as_the_offense_even_when_the_squads_were_built_the_other_way(MatchState state)
    {
        using var f = new SquadsFixture();
        var library = f.Library;
        f.Spot(24f);
        // The squads are built with the user's side on offense; the toss may hand the opening kickoff to the computer.
        f.Match.currentMatchState = state;
        f.Plays.SetupPlay(library.spc_kickoffMid, library.dspc_kickRetMid, false, false, 0);
        Assert.All(Game.OffensivePlayers, p => Assert.True(p.onOffense));
        Assert.All(Game.DefensivePlayers, p => Assert.False(p.onOffense));
        // The flag alone is not enough: a man who was built as an offensive player could have
        // onOffense cleared and still carry a pass route, so the assignment is checked as well.
        Assert.All(Game.DefensivePlayers, p => Assert.NotEqual(PlayAssignment.PassRoute, p.playAssignment));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_kickoff_a_user_called_the_computer_offense_calls_a_scrimmage_play_again(bool userKicks)
    {
        using var f = new SquadsFixture();
        PersistentData.SetGameMode(GameMode.PlayerVsAI);
        var library = f.Library;
        f.Spot(FieldManager.KICKOFF_LOCATION);
        f.Match.currentMatchState = userKicks ? MatchState.UserOnOffense : MatchState.UserOnDefense;
        // The forced kickoff comes before the user's call, and the check after it confirms that
        // the kickoff was set up. What matters is the next call, where the forced choice must no
        // longer apply.
        f.Plays.ForceKickoffPlays(userKicks);
        if (userKicks) f.Plays.SetPlay(library.spc_kickoffMid, false, false, offensivePlay: true);
        else f.Plays.SetPlay(library.dspc_kickRetMid, false, false, offensivePlay: false);
        Assert.True(Game.IsKickoff);

        // Later the computer has the ball: after the user's kickoff, or a turnover on the user's return.
        f.Spot(24f);
        f.Match.currentMatchState = MatchState.UserOnDefense;
        var next = f.Plays.GetOffensivePlayForAI();
        Assert.NotSame(library.spc_kickoffMid, next);
        // Rules out every kickoff play, where the check above rules out only the one that was
        // called.
        Assert.NotEqual(PlayType.Kickoff, next.GetPlayType());
    }
}
