/*
 * Checks the play art drawn over the field: line colours, route and zone geometry, and the buttons
 * over the receivers. The first tests call static helpers with plain values and need no scene. The
 * later ones use ArtScene, which loads a scene into a headless session with scripted input and
 * collects the log. There a change shows once the session has been stepped or a manager called
 * directly, and each of these tests ends by checking that no exception was logged.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Tests.Startup;
using static Korvel.Presentation.PlayArtManager;

namespace Korvel.Tests.Presentation;

public sealed class PlayArtTests
{
    /// <summary>
    /// The three flags are target, block-and-release and still in his spot. In a normal run a pass
    /// route counts as blocking even for the target, while in an RPO the same route is coloured as
    /// a receiver's.
    /// </summary>
    [Theory]
    [InlineData(PlayAssignment.RunRoute, PlayType.Run, PlayTypeSpecific.NormalRun, false, false, false, Runner)]
    [InlineData(PlayAssignment.RunRoute, PlayType.Run, PlayTypeSpecific.RPO, false, false, false, RPORunner)]
    [InlineData(PlayAssignment.PassRoute, PlayType.Run, PlayTypeSpecific.NormalRun, true, false, false, Blocking)]
    [InlineData(PlayAssignment.PassRoute, PlayType.Run, PlayTypeSpecific.RPO, true, false, false, PrimaryReceiver)]
    [InlineData(PlayAssignment.PassRoute, PlayType.Run, PlayTypeSpecific.RPO, false, false, false, Receiver)]
    [InlineData(PlayAssignment.BlockInPlace, PlayType.Run, PlayTypeSpecific.RPO, false, false, false, Blocking)]
    // A block-and-release route shows its block only while the player still stands where he lined up.
    [InlineData(PlayAssignment.PassRoute, PlayType.Pass, PlayTypeSpecific.NormalPass, false, true, true, BlockAndRelease)]
    [InlineData(PlayAssignment.PassRoute, PlayType.Pass, PlayTypeSpecific.NormalPass, false, true, false, Receiver)]
    [InlineData(PlayAssignment.PassRoute, PlayType.Pass, PlayTypeSpecific.NormalPass, true, false, true, PrimaryReceiver)]
    [InlineData(PlayAssignment.RunRoute, PlayType.Pass, PlayTypeSpecific.PlayAction, false, false, true, Runner)]
    [InlineData(PlayAssignment.PassBlock, PlayType.Pass, PlayTypeSpecific.NormalPass, false, false, true, Blocking)]
    public void Routes_take_the_colour_of_their_role_in_the_play(PlayAssignment assignment, PlayType type, PlayTypeSpecific specific,
        bool target, bool blockAndRelease, bool inSpot, int expected) =>
        Assert.Equal(expected, PlayArtLines.OffenseColorIndex(assignment, type, specific, target, blockAndRelease, inSpot));

    /// <summary>
    /// None belongs to no named group and falls back to the flat zone's colour.
    /// </summary>
    [Theory]
    [InlineData(ZoneType.Deep1of3, DeepZone)]
    [InlineData(ZoneType.Mid2of2_Inside, MidZone)]
    [InlineData(ZoneType.CurlFlatLeft, CurlFlatZone)]
    [InlineData(ZoneType.FlatRight, FlatZone)]
    [InlineData(ZoneType.None, FlatZone)]
    public void Zones_are_coloured_by_their_name(ZoneType zone, int expected) => Assert.Equal(expected, PlayArtLines.ZoneColorIndex(zone));

    [Fact]
    public void A_route_is_placed_from_the_ball_and_its_long_last_leg_is_cut_to_four_units()
    {
        // Two legs: 10 route units (5 world units) up, then 20 more (10 units) for a last leg of 10 units.
        float[] path = { 2f, 10f, 5f, 2f, 30f, 5f };
        var start = new Vector3(1f, 0f, -20f);
        // The path holds three numbers for each leg, so six numbers give two legs, and the start
        // makes a third point.
        var points = new Vector3[PlayArtLines.PointCount(path.Length)];
        PlayArtLines.RoutePoints(start, path, hash: 3f, ballOn: -18f, direction: 1, points);
        Assert.Equal(3, points.Length);
        // The first point is the player's own place at Z -20. Later points are measured along the
        // field from the ball, so the next one is -18 + 5 = -13 and not -15.
        Assert.Equal(new Vector3(1f, PlayArtLines.lineHeight, -20f), points[0]);
        Assert.Equal(new Vector3(4f, PlayArtLines.lineHeight, -13f), points[1]);
        // The last leg runs from -13 to -3, which is 10 long. Cut to 4 it ends at -9, in the same
        // direction.
        PlayArtLines.ClampLastSegment(points, PlayArtLines.maxEndLine);
        Assert.Equal(4f, Vector3.Distance(points[1], points[2]), 4);
        Assert.Equal(-9f, points[2].Z, 4);

        // Going south the same route runs the other way along the field.
        PlayArtLines.RoutePoints(start, path, hash: 3f, ballOn: -18f, direction: -1, points);
        // Measured against the field this time: -18 - 5 = -23 and -18 - 15 = -33. RoutePoints has
        // refilled the array, so the last leg has its full length again.
        Assert.Equal(-23f, points[1].Z, 4);
        Assert.Equal(-33f, points[2].Z, 4);
    }

    [Fact]
    public void A_ring_closes_on_its_first_point_and_a_zone_line_stops_inside_the_ring()
    {
        var ring = new Vector3[PlayArtLines.CirclePoints];
        var centre = new Vector3(2f, PlayArtLines.lineHeight, 5f);
        PlayArtLines.CirclePositions(centre, PlayArtLines.zoneCircleSize, ring);
        // The last point repeats the first, since the ring would otherwise have a gap. All the
        // points lie at the given radius around the centre.
        Assert.Equal(ring[0].X, ring[^1].X, 4);
        Assert.Equal(ring[0].Z, ring[^1].Z, 4);
        Assert.All(ring, p => Assert.Equal(PlayArtLines.zoneCircleSize, Vector3.Distance(p, centre), 4));

        var start = new Vector3(2f, PlayArtLines.lineHeight, 0f);
        // The line aims at the centre 5 units away and stops short by the given radius. The
        // expected 3.6 means it stops 1.4 before the centre, just inside the ring.
        var end = PlayArtLines.ZoneLineEnd(start, centre, PlayArtLines.zoneCircleSize - 0.1f);
        Assert.Equal(new Vector3(2f, PlayArtLines.lineHeight, 3.6f), end);
        // A defender standing in his zone's ring draws no line backwards.
        Assert.Equal(centre, PlayArtLines.ZoneLineEnd(centre, centre + new Vector3(0.5f, 0f, 0f), 1.4f));
    }

    /// <summary>
    /// The head is a closed outline of five points: first and last on the line's end, the third at
    /// the tip, the second and fourth out to either side. The line ends at Z 1, so the tip is at 1
    /// plus arrowLength.
    /// </summary>
    [Fact]
    public void An_arrow_head_points_away_from_its_start_and_collapses_when_both_ends_meet()
    {
        var arrow = new Vector3[5];
        var end = new Vector3(0f, 0f, 1f);
        PlayArtLines.ArrowPositions(end, Vector3.Zero, arrow);
        Assert.Equal(end, arrow[0]);
        Assert.Equal(end, arrow[4]);
        Assert.Equal(1f + PlayArtLines.arrowLength, arrow[2].Z, 4);
        Assert.Equal(PlayArtLines.arrowWidth, MathF.Abs(arrow[1].X), 4);
        Assert.Equal(-arrow[1].X, arrow[3].X, 4);
        // With both ends equal there is no direction to point in, so all five points must fall on
        // the end instead of becoming invalid numbers.
        PlayArtLines.ArrowPositions(end, end, arrow);
        Assert.All(arrow, p => Assert.Equal(end, p));
    }

    /// <summary>
    /// The handoff target loses his button in a run, and in a play action unless only route runners
    /// are asked for and he has a route. A pass blocker loses his only when route runners alone are
    /// wanted.
    /// </summary>
    [Theory]
    // slot, assignment, handoff target, run, play action, only route runners, gets a button
    [InlineData(7, PlayAssignment.RunRoute, 7, true, false, false, false)]
    [InlineData(8, PlayAssignment.PassRoute, 7, true, false, false, true)]
    [InlineData(7, PlayAssignment.PassRoute, 7, false, true, false, false)]
    [InlineData(7, PlayAssignment.PassRoute, 7, false, true, true, true)]
    [InlineData(9, PlayAssignment.PassBlock, 7, false, false, true, false)]
    [InlineData(9, PlayAssignment.PassBlock, 7, false, false, false, true)]
    public void Receiver_buttons_skip_the_handoff_target_and_with_route_runners_only_the_blockers(int slot, PlayAssignment assignment,
        int handoff, bool run, bool playAction, bool onlyRoutes, bool takes) =>
        Assert.Equal(takes, ReceiverButtons.Takes(slot, assignment, handoff, run, playAction, onlyRoutes));

    /// <summary>
    /// Going north the order is by rising X, going south by falling X. Equal X is settled by slot,
    /// higher first going north and lower first going south, so one order is the mirror of the
    /// other. In the first row slots 7 and 8 share -3 and come out as 8, 7, then 6 at 5.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 6, 7, 8 }, new[] { 5f, -3f, -3f }, new[] { 8, 7, 6 })]
    [InlineData(false, new[] { 6, 7, 8 }, new[] { -3f, 5f, 5f }, new[] { 7, 8, 6 })]
    [InlineData(true, new[] { 6, 7, 8, 9, 10 }, new[] { 9f, -9f, 1f, -2f, 4f }, new[] { 7, 9, 8, 10, 6 })]
    public void Receiver_buttons_are_sorted_across_the_field_from_the_quarterbacks_left(bool north, int[] slots, float[] x, int[] expected)
    {
        // Sorts the slot array in place.
        ReceiverButtons.SortAcross(slots, x, north);
        Assert.Equal(expected, slots);
    }

    /// <summary>
    /// The scale rises evenly from 0.5: half of fifteen yards adds half of the remaining 0.5,
    /// giving 0.75. Beyond fifteen yards it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(7.5f * FieldManager.ONE_YARD, 0.75f)]
    [InlineData(15f * FieldManager.ONE_YARD, 1f)]
    [InlineData(40f, 1f)]
    public void A_receiver_button_grows_from_half_size_over_the_camera_to_full_size_at_fifteen_yards(float distance, float scale) =>
        Assert.Equal(scale, ReceiverButtonManager.ScaleFor(distance), 4);

    /// <summary>
    /// The arguments are player one on offense, two users, and the passing setting of each player.
    /// Player one's setting counts on his own offense; player two's counts only when there is a
    /// second user.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, false, true, true)]
    // Against the computer the offense's throws are its own: no buttons however the second user's setting stands.
    [InlineData(false, false, true, true, false)]
    public void Buttons_follow_the_passing_setting_of_the_user_with_the_ball(bool p1Offense, bool twoUsers, bool p1, bool p2, bool expected) =>
        Assert.Equal(expected, ButtonPassing(p1Offense, twoUsers, p1, p2));

    /// <summary>The play-art scene headless: player one on offense with a pass play set up under the pre-snap bar.</summary>
    private sealed class ArtScene : IDisposable
    {
        /// <summary>
        /// Created before the log capture and disposed after it. Both exist before the constructor
        /// loads the scene, so messages from loading are captured too.
        /// </summary>
        public readonly HeadlessSession Session = new();
        public readonly ScriptedInput Input;
        private readonly LogCapture log = new();

        public ArtScene(string scene = PlayArtScene.Name)
        {
            Input = InputSystem.UseScript();
            GameScenes.RegisterAll();
            // A headless match has no presentation of its own; the user's match is given it here.
            void Attach(GameObject go, MatchManager match) => MatchPresentation.Attach(go, match);
            // Only scenes other than the play-art scene get the presentation attached through this
            // hook, so it has to be in place before the scene is loaded.
            if (scene != PlayArtScene.Name) GameScene.Building += Attach;
            // The finally block takes the handler off even when loading throws, so scenes built by
            // later tests do not get it. Removing a handler that was not added does nothing.
            try
            {
                SceneManager.LoadScene(scene);
            }
            finally
            {
                GameScene.Building -= Attach;
            }
            // Before the scene's own showing of both sides.
            Session.Step(30);
        }

        public PlayArtManager Art => PlayArtManager.self!;

        public ReceiverButtons Buttons => MatchUIManager.instance!.receiverButtons;

        /// <summary>
        /// Steps once, so the scene has seen the change when this returns. The key then stays as it
        /// is until the opposite call.
        /// </summary>
        public void Hold(KeyCode key, bool down)
        {
            if (down) Input.KeyDown(key);
            else Input.KeyUp(key);
            Session.Step();
        }

        /// <summary>
        /// Looks for the word "exception" in any letter case; other logged problems are not
        /// counted.
        /// </summary>
        public IReadOnlyList<string> Errors => log.Messages.Where(m => m.Contains("exception", StringComparison.OrdinalIgnoreCase)).ToList();

        public void Dispose()
        {
            log.Dispose();
            Session.Dispose();
        }
    }

    [Fact]
    public void The_scene_starts_a_first_and_ten_on_the_offenses_own_thirty_and_the_score_clock_says_so()
    {
        using var s = new ArtScene();
        var match = MatchManager.instance!;
        float direction = Game.OffensiveFieldDirection;
        // The own goal line is the one behind the offense, so it depends on the direction of play.
        // Going north, the ball lies 30 yards above the south goal line and the first down 10
        // yards further on.
        float ownGoal = direction > 0f ? FieldManager.SOUTH_GOAL_LINE : FieldManager.NORTH_GOAL_LINE;
        Assert.Equal(ownGoal + direction * 30f * FieldManager.ONE_YARD, match.ballOn, 3);
        Assert.Equal(match.ballOn + direction * 10f * FieldManager.ONE_YARD, match.firstDown, 3);
        Assert.Equal(1, match.Down);
        Assert.Equal("1st & 10", GUIManager.instance!.scoreClock!.GetDownAndDistance());
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void Holding_left_shift_draws_the_users_routes_with_buttons_over_the_route_runners_until_it_is_let_go()
    {
        using var s = new ArtScene();
        Assert.True(s.Art.allowShowPlayArt);
        s.Hold(KeyCode.LeftShift, down: true);
        Assert.True(s.Art.showingOffense);
        Assert.False(s.Art.showingDefense);
        // A line needs at least two points to be drawn, so being enabled is not enough.
        Assert.Contains(s.Art.offLines, line => line.Enabled && line.PositionCount >= 2);
        // The steps give the buttons time to appear and the down and distance marker time to go.
        s.Session.Step(15);
        Assert.False(MatchUIManager.instance!.downAndDistMarker!.IsVisible());

        var offense = Game.OffensivePlayers;
        var assigned = s.Buttons.buttons.Where(b => b.HasAssignedReceiver()).ToList();
        Assert.NotEmpty(assigned);
        Assert.All(assigned, b =>
        {
            Assert.Equal(PlayAssignment.PassRoute, b.GetAssignedReceiver()!.playAssignment);
            Assert.True(b.IsVisible());
            Assert.True(b.IsPlayerNameShown);
            Assert.InRange(b.GetAssignedReceiver()!.indexInFormation, 6, 10);
        });
        // Across the field from the left going north, and every button sits over its own receiver.
        var xs = assigned.Select(b => b.GetAssignedReceiver()!.GetPlayStartPosition().X).ToList();
        // Compares the buttons' own order with a sorted copy. The quarterback's left is the low X
        // going north and the high X going south.
        Assert.Equal(Game.OffenseGoingNorth ? xs.OrderBy(x => x) : xs.OrderByDescending(x => x), xs);
        Assert.All(assigned, b => Assert.Equal(b.GetAssignedReceiver()!.Transform.Position.X, b.main_Trans.Position.X, 3));
        Assert.Contains(offense, p => s.Buttons.IndexOf(p) == 0);

        // The single step inside Hold must be enough to clear both the lines and the buttons.
        s.Hold(KeyCode.LeftShift, down: false);
        Assert.False(s.Art.showingOffense);
        Assert.All(s.Art.offLines, line => Assert.False(line.Enabled));
        Assert.All(s.Buttons.buttons, b => Assert.False(b.IsVisible()));
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void The_buttons_up_over_the_receivers_show_the_glyphs_of_the_device_in_use_as_it_changes()
    {
        using var s = new ArtScene();
        // No key is pressed here: the scene brings the buttons up by itself, within 200 steps.
        Assert.True(s.Session.StepUntil(() => s.Buttons.buttons.Any(b => b.IsVisible()), 200), "the scene shows the buttons");
        // The list is fixed now, so both device checks look at the same buttons.
        var shown = s.Buttons.buttons.Where(b => b.IsVisible()).ToList();

        s.Input.ConnectPad(0, "Xbox Controller");
        // One step with the stick well over makes the pad the device in use. It is then let go,
        // and the glyphs must stay the pad's with the stick at rest.
        s.Input.SetRightStick(0, new System.Numerics.Vector2(0.9f, 0f));
        s.Session.Step();
        s.Input.SetRightStick(0, System.Numerics.Vector2.Zero);
        s.Session.Step(2);
        Assert.All(shown, b => Assert.False(b.ShowsKeyCap, "a pad in use shows its glyphs"));

        // One key press makes the keyboard the device in use again, though the pad is still
        // connected.
        s.Input.KeyDown(KeyCode.F12);
        s.Session.Step();
        s.Input.KeyUp(KeyCode.F12);
        s.Session.Step(2);
        Assert.All(shown, b => Assert.True(b.ShowsKeyCap, "the keyboard in use shows its number keys"));
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void No_art_shows_with_the_playbook_open_or_after_the_snap()
    {
        using var s = new ArtScene();
        PlaybookManager.ShowForPlayerOne();
        s.Session.Step(2);
        // Both calls must be refused while the playbook is up, so asking for the art directly does
        // not get round the rule.
        s.Art.EnableOffensiveLines();
        s.Art.EnableDefensiveLines();
        Assert.False(s.Art.showingOffense || s.Art.showingDefense);
        // Closes the playbook without a step, and the same two calls must work straight
        // afterwards.
        PlaybookManager.playbookP1!.HideWindowImmediate();

        s.Art.EnableOffensiveLines();
        s.Art.EnableDefensiveLines();
        Assert.True(s.Art.showingOffense && s.Art.showingDefense);
        Assert.Contains(s.Art.defCircles, ring => ring.Enabled);

        // Stands in for the snap. The next two steps let the art notice that the play is live and
        // take down everything it had drawn.
        PlayManager.instance!.PlayActive = true;
        s.Session.Step(2);
        Assert.False(s.Art.showingOffense || s.Art.showingDefense || s.Art.allowShowPlayArt);
        Assert.All(s.Art.defLines, line => Assert.False(line.Enabled));
        Assert.All(s.Art.defZones, disc => Assert.False(disc.Enabled));
        // Asking again during the play must be refused too, not only art that was already up
        // removed.
        s.Art.EnableOffensiveLines();
        Assert.False(s.Art.showingOffense);
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void After_the_snap_each_throw_key_shows_over_the_receiver_it_throws_to_until_the_ball_is_away()
    {
        using var s = new ArtScene(UserControlScene.Name);
        var match = MatchManager.instance!;
        var squads = PlayersManager.instance!;
        // The match runs by itself until player one may snap a pass play; 3000 steps is the limit.
        Assert.True(s.Session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense && match.play.playType == PlayType.Pass, 3000));
        s.Hold(KeyCode.Space, down: true);
        s.Hold(KeyCode.Space, down: false);
        // Lets the play get under way before the buttons are checked.
        Assert.True(s.Session.StepUntil(() => match.playTimer > 5, 200));

        var receivers = squads.receiverButtonReceivers;
        Assert.Contains(receivers, r => r is not null);
        Assert.Contains(s.Buttons.buttons, b => b.IsVisible());
        // Button and receiver share an index, since that index also decides the throw key. An
        // empty slot must have a button without a receiver.
        for (int i = 0; i < ReceiverButtons.Count; i++)
        {
            var b = s.Buttons[i];
            Assert.Same(receivers[i], b.GetAssignedReceiver());
            if (receivers[i] is not { } r) continue;
            Assert.Equal(PlayAssignment.PassRoute, r.playAssignment);
            // The name is shown before the snap only; after it the throw key stands alone.
            Assert.False(b.IsPlayerNameShown);
            // A button may be hidden even when it has a receiver, so its place is checked only
            // while it shows.
            if (b.IsVisible()) Assert.Equal(r.Transform.Position.X, b.main_Trans.Position.X, 3);
        }
        // Ordered by where the receivers lined up, not by where they are now, so a key keeps its
        // receiver while routes cross.
        var xs = receivers.Where(r => r is not null).Select(r => r!.GetPlayStartPosition().X).ToList();
        Assert.Equal(Game.OffenseGoingNorth ? xs.OrderBy(x => x) : xs.OrderByDescending(x => x), xs);

        // The first filled slot; the check above made sure there is one. Slot 0 is thrown to with
        // Alpha1 and each later slot with the next key.
        int target = Array.FindIndex(receivers, r => r is not null);
        // Taken before the throw, so the check does not depend on what the slot holds afterwards.
        var expected = receivers[target];
        s.Input.KeyDown(KeyCode.Alpha1 + target);
        // The key is held until the ball has left, and only then released.
        Assert.True(s.Session.StepUntil(() => Game.BallWasThrown, 300), "the ball left the quarterback's hand");
        s.Input.KeyUp(KeyCode.Alpha1 + target);
        s.Session.Step();
        Assert.Same(expected, squads.intendedReceiver);
        Assert.All(s.Buttons.buttons, b => Assert.False(b.IsVisible()));
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void Before_the_snap_the_hot_route_and_motion_choices_show_named_buttons_over_the_squads_receivers()
    {
        using var s = new ArtScene();
        // Fills the squad's receiver slots directly, with no key held, and the buttons must follow
        // within two steps.
        PreSnapReceivers.Assign(Game.View);
        s.Session.Step(2);
        var receivers = PlayersManager.instance!.receiverButtonReceivers;
        Assert.Contains(receivers, r => r is not null);
        for (int i = 0; i < ReceiverButtons.Count; i++)
        {
            Assert.Same(receivers[i], s.Buttons[i].GetAssignedReceiver());
            // A button is visible exactly when its slot has a receiver.
            Assert.Equal(receivers[i] is not null, s.Buttons[i].IsVisible());
            if (receivers[i] is not null) Assert.True(s.Buttons[i].IsPlayerNameShown);
        }
        PreSnapReceivers.Hide();
        s.Session.Step(2);
        Assert.All(s.Buttons.buttons, b => Assert.False(b.IsVisible()));
        Assert.Empty(s.Errors);
    }
}
