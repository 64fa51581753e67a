/*
 * Plays whole downs for user one by stepping a headless match while scripted keys go down and up.
 * A test calls Open first, because match and squads come from the singletons that exist after the
 * scene has loaded. It then waits in SnapWhenReady for a play of the wanted type, snaps it, and
 * holds or releases keys at chosen moments of the play. Waits go through StepUntil with a step
 * limit, and a false result fails the assertion with its message. Results are read from the game,
 * squad and ball state, so a key passes through the action layer before it counts.
 */
using Korvel.AI;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Tests.PlayCalling.User;

/// <summary>User one plays the match with the keyboard, through the real action layer, the squads and the match rules.</summary>
public sealed class UserDriveTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the headless session exists before the
    /// scripted input is installed.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput keys = InputSystem.UseScript();
    /// <summary>
    /// Null until Open has run; Tap needs neither this nor squads, but SnapWhenReady and
    /// PlayToTheWhistle belong after Open.
    /// </summary>
    private MatchManager match = null!;
    private PlayersManager squads = null!;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Scenes are registered before the load by name, and the singletons are read after it. Tests
    /// that change a saved setting do so after this call, since they reach the settings through
    /// another singleton.
    /// </summary>
    private void Open(string scene)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        match = MatchManager.instance!;
        squads = PlayersManager.instance!;
    }

    /// <summary>
    /// The key is down for one step, then up for framesAfter steps. The default tap takes two
    /// steps, and Tap(KeyCode.O, 20) takes 21, which leaves time for the reaction to the key.
    /// </summary>
    private void Tap(KeyCode key, int framesAfter = 1)
    {
        keys.KeyDown(key);
        session.Step();
        keys.KeyUp(key);
        session.Step(framesAfter);
    }

    /// <summary>
    /// All three conditions must hold in the same step: a snap is allowed, user one has the ball
    /// and the play has the wanted type. Without the last two, space could go to a different play
    /// than the test is about.
    /// </summary>
    private void SnapWhenReady(PlayType type)
    {
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense && match.play.playType == type, 3000), "the play was set up: " + type);
        Tap(KeyCode.Space);
        Assert.True(Game.IsPlayActive, "space snapped the ball");
    }

    private void PlayToTheWhistle() => Assert.True(session.StepUntil(() => Game.IsPlayOver, 2400), "the play ended");

    [Fact]
    public void Holding_a_receivers_key_through_the_release_throws_him_a_bullet()
    {
        Open(UserControlScene.Name);
        SnapWhenReady(PlayType.Pass);
        Assert.Same(Game.OffensiveQB, squads.userPlayerScript);
        // Twenty steps beyond the threshold, so the key press below cannot fall into the early
        // part of the play where a request is not taken.
        Assert.True(session.StepUntil(() => match.playTimer > PlayersManager.ThrowRequestSteps + 20, 200));
        // Button slots count from zero and the number keys from one, so Alpha2 belongs to slot 1.
        // The receiver is kept now, to compare with the intended one after the throw.
        var receiver = squads.receiverButtonReceivers[1];
        Assert.NotNull(receiver);
        keys.KeyDown(KeyCode.Alpha2);
        Assert.True(session.StepUntil(() => Game.BallWasThrown, 300), "the ball left the quarterback's hand");
        // The key goes up only once the ball is gone. A release before that would be seen by the
        // throw request and make a normal pass instead of a bullet.
        keys.KeyUp(KeyCode.Alpha2);
        Assert.Equal(PassType.Bullet, squads.passType);
        Assert.Same(receiver, squads.intendedReceiver);
        Assert.False(squads.receiverButtonsShown);
        PlayToTheWhistle();
    }

    [Fact]
    public void A_thrown_pass_marks_where_it_will_come_down_until_the_play_is_cleaned_up()
    {
        Open(UserControlScene.Name);
        // The object is fetched while inactive and kept, so the same marker can be followed from
        // before the snap to the clean-up.
        var marker = squads.ballLandingSpotGO!;
        Assert.False(marker.ActiveSelf, "no marker before the throw");
        SnapWhenReady(PlayType.Pass);
        Assert.True(session.StepUntil(() => match.playTimer > PlayersManager.ThrowRequestSteps + 20, 200));
        keys.KeyDown(KeyCode.Alpha1);
        Assert.True(session.StepUntil(() => Game.BallWasThrown, 300), "the ball left the quarterback's hand");
        keys.KeyUp(KeyCode.Alpha1);
        var spot = BallManager.instance!.passDestination;
        Assert.True(marker.ActiveSelf, "the marker is up while the pass is in the air");
        // The marker takes X and Z from the pass destination but its height from MarkerHeight, so
        // the destination's own Y plays no part.
        Assert.Equal(new System.Numerics.Vector3(spot.X, LandingSpotScript.MarkerHeight, spot.Z), squads.ballLandingSpot!.Position);
        PlayToTheWhistle();
        // The marker may stay up after the whistle; it has up to 600 steps to disappear.
        Assert.True(session.StepUntil(() => !marker.ActiveSelf, 600), "the marker goes with the play's clean-up");
    }

    /// <summary>
    /// False plays with receiver buttons and true with the aimed circle; the fake and the wait
    /// after it are the same for both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_play_action_fake_the_quarterback_and_his_buttons_or_circle_are_the_users_and_nobody_throws_for_him(bool aimed)
    {
        Open(UserControlScene.PlayActionName);
        // Set before the snap, so the play runs with aimed passing from its start.
        if (aimed) Korvel.Saving.SavedGameManager.self!.gameSettings.ButtonPassingP1 = false;
        SnapWhenReady(PlayType.Pass);
        Assert.True(Game.IsPlayAction, "the scene calls a play-action pass");
        Assert.NotSame(Game.OffensiveQB, squads.userPlayerScript);
        // Neither the buttons nor the circle may be up, whichever way of passing is set.
        Assert.False(squads.receiverButtonsShown || squads.passCircleGO!.ActiveSelf, "nothing to throw with during the fake");

        Assert.True(session.StepUntil(() => MatchSession.Current.Record.PlayActionFakeOver, 300), "the fake ended");
        Assert.Same(Game.OffensiveQB, squads.userPlayerScript);
        // Exactly one aid must appear: with aimed false the pair is (true, false), with aimed true
        // it is (false, true).
        Assert.Equal((!aimed, aimed), (squads.receiverButtonsShown, squads.passCircleGO!.ActiveSelf));
        // No key is touched for 180 steps, which gives the computer time to throw if it still had
        // the quarterback. A throw that has only begun counts as well, hence throwStarted.
        session.Step(180);
        Assert.False(Game.BallWasThrown || squads.throwStarted, "the computer threw the user's pass");

        var receiver = squads.receiverButtonReceivers[0];
        var key = aimed ? KeyCode.E : KeyCode.Alpha1;
        keys.KeyDown(key);
        // The play may end before the release, for example by a tackle, and the wait accepts that
        // too. The receiver is therefore compared only if the ball was thrown, and only for
        // buttons, where slot 0 names him in advance.
        Assert.True(session.StepUntil(() => Game.BallWasThrown || Game.IsPlayOver, 300), "the user threw the ball");
        keys.KeyUp(key);
        if (Game.BallWasThrown && !aimed) Assert.Same(receiver, squads.intendedReceiver);
    }

    [Fact]
    public void The_users_quarterback_drops_by_himself_from_the_snap_with_the_stick_left_alone()
    {
        Open(UserControlScene.Name);
        SnapWhenReady(PlayType.Pass);
        var qb = Game.OffensiveQB!;
        int drop = (int)Game.PlayQBAction;
        Assert.True(Korvel.Figures.PlayerClipLibrary.IsDrop(drop), "a pass play from a drop: " + (QBAction)drop);
        // Taken right after the snap tap, as the point from which the drop is measured.
        float atSnap = qb.trans.Position.Z;
        Assert.True(session.StepUntil(() => qb.IsInDrop() && squads.ballHolderScript == qb, 20), "his drop starts with the ball in his hands");
        // A drop can also be cut short by a throw or a tackle, so the wait ends on these as well
        // as on the end of the drop itself.
        Assert.True(session.StepUntil(() => !qb.IsInDrop() || squads.throwStarted || qb.isTackled, 300), "his drop ends");
        // Multiplying by the field direction makes a move backwards positive at either end. Going
        // from Z 20 to 15 with direction 1 gives 5, and from 20 to 25 with direction -1 gives 5
        // too; the division turns that into yards.
        float dropped = (atSnap - qb.trans.Position.Z) * Game.OffensiveFieldDirection / FieldManager.ONE_YARD;
        // Four fifths of the nominal drop is enough: a drop listed at 7 yards has to cover at
        // least 5.6.
        Assert.True(dropped >= 0.8f * Korvel.Figures.PlayerClipLibrary.DropYards(drop), $"the {(QBAction)drop} took him back {dropped:0.0} yards");
    }

    [Fact]
    public void An_aimed_pass_goes_into_the_circle_for_the_receiver_nearest_it()
    {
        Open(UserControlScene.Name);
        Korvel.Saving.SavedGameManager.self!.gameSettings.ButtonPassingP1 = false;
        SnapWhenReady(PlayType.Pass);
        Assert.True(session.StepUntil(() => match.playTimer > 30, 200));
        var circle = squads.passCircleTrans!;
        Assert.True(squads.passCircleGO!.ActiveSelf, "the circle is up on an aimed pass play");
        keys.KeyDown(KeyCode.E);
        session.Step();
        // Circle, radius and nearest receiver are all read one step after the key went down,
        // because the circle and the players can move on before the ball is released.
        var at = circle.Position;
        // The scale is the circle's diameter, so half of it is the radius.
        float radius = circle.LocalScale.X * 0.5f;
        // The result is an index into OffensivePlayers, not a button slot.
        int nearest = PlayersManager.FindUserReceiver(squads.OffensivePlayers, at);
        Assert.True(session.StepUntil(() => Game.BallWasThrown, 300), "the ball left the quarterback's hand");
        keys.KeyUp(KeyCode.E);
        var spot = BallManager.instance!.passDestination;
        // Only the ground distance counts, so Y is left out; 0.1 is slack on the radius.
        Assert.True(new System.Numerics.Vector2(spot.X - at.X, spot.Z - at.Z).Length() <= radius + 0.1f, $"{spot} lies in the circle at {at}");
        Assert.Same(squads.OffensivePlayers[nearest], squads.intendedReceiver);
        Assert.Equal(PassType.Bullet, squads.passType);
        Assert.False(squads.passCircleGO.ActiveSelf);
    }

    [Fact]
    public void A_user_drive_runs_with_the_stick_and_sprint_to_the_tackle_then_calls_and_snaps_the_next_play()
    {
        Open(UserControlScene.RunName);
        SnapWhenReady(PlayType.Run);
        // The pattern rejects null first; otherwise no user player and no ball holder would
        // compare as the same reference and end the wait before the handoff.
        Assert.True(session.StepUntil(() => squads.userPlayerScript is { } p && ReferenceEquals(p, squads.ballHolderScript), 300), "the handoff gave user one the runner");
        var runner = squads.userPlayerScript!;
        float startX = runner.trans.Position.X;
        keys.KeyDown(KeyCode.W);
        keys.KeyDown(KeyCode.A);
        // Space snapped the ball before, but while the play is running it is the sprint key.
        keys.KeyDown(KeyCode.Space);
        session.Step(20);
        // He can be brought down within these twenty steps, in which case sprinting is no longer
        // asked for.
        Assert.True(runner.isSprinting || Game.IsPlayOver, "space held: he sprints");
        PlayToTheWhistle();
        keys.KeyUp(KeyCode.W);
        keys.KeyUp(KeyCode.A);
        keys.KeyUp(KeyCode.Space);
        Assert.Contains(match.play.playEndType, new[] { PlayEndType.Tackle, PlayEndType.OOB });
        // Left is towards smaller X here, and he must get more than one unit that way.
        Assert.True(runner.trans.Position.X < startX - 1f, $"the left key took him left: {startX} to {runner.trans.Position.X}");
        // Kept before the next play is called, as the value that the last check compares with.
        int down = match.Down;

        // The next play from user one's playbook: its first formation and play.
        Assert.True(session.StepUntil(() => PlaybookManager.IsPlayerOneVisible, 1800), "the playbook came back");
        session.Step(20);
        // The first tap picks the formation and the second the play; the twenty steps after each
        // let the playbook move on before the next key.
        Tap(KeyCode.O, 20);
        Tap(KeyCode.O, 20);
        // Waits for any play that may be snapped, since the playbook's first entry need not be a
        // run, which is why SnapWhenReady is not used.
        Assert.True(session.StepUntil(() => match.IsSnapAllowed(), 3000), "the called play was set up");
        Tap(KeyCode.Space);
        Assert.True(Game.IsPlayActive);
        PlayToTheWhistle();
        // Progress shows as a new down number, a change of possession or a touchdown, since the
        // second play can end in any of these ways.
        Assert.True(match.Down != down || Game.IsPlayerOneOnDefense || match.play.playEndType == PlayEndType.Touchdown, "the drive went on");
    }

    /// <summary>
    /// PageUp must start a dive and F a slide, and neither key may set the other flag.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.PageUp, true, false)]
    [InlineData(KeyCode.F, false, true)]
    public void A_runner_in_stride_dives_or_slides(KeyCode key, bool dives, bool slides)
    {
        Open(UserControlScene.RunName);
        SnapWhenReady(PlayType.Run);
        Assert.True(session.StepUntil(() => squads.userPlayerScript is { } p && ReferenceEquals(p, squads.ballHolderScript), 300), "the handoff gave user one the runner");
        var runner = squads.userPlayerScript!;
        keys.KeyDown(KeyCode.W);
        // The move is asked of a running man, so the key waits until he is in locomotion with a
        // speed above 0.1.
        Assert.True(session.StepUntil(() => runner.IsInLocomotion() && runner.anim!.GetFloat(HashIDs.speedFloat) > 0.1f, 120), "he is in stride");
        keys.KeyDown(key);
        session.Step();
        keys.KeyUp(key);
        // Read one step after the key went down, when the move has begun but has not yet run its
        // course.
        Assert.Equal((dives, slides), (runner.isDiving, runner.isSliding));
        keys.KeyUp(KeyCode.W);
    }

    [Theory]
    [InlineData(KeyCode.F, true)]
    [InlineData(KeyCode.PageUp, false)]
    public void A_slide_that_ends_the_play_is_told_to_the_commentary_and_a_dive_is_not(KeyCode key, bool slid)
    {
        Open(UserControlScene.RunName);
        SnapWhenReady(PlayType.Run);
        Assert.True(session.StepUntil(() => squads.userPlayerScript is { } p && ReferenceEquals(p, squads.ballHolderScript), 300), "the handoff gave user one the runner");
        var runner = squads.userPlayerScript!;
        keys.KeyDown(KeyCode.W);
        Assert.True(session.StepUntil(() => runner.IsInLocomotion() && runner.anim!.GetFloat(HashIDs.speedFloat) > 0.1f, 120), "he is in stride");
        // IsType demands exactly MatchAudio and returns it typed, which gives access to its
        // commentary object.
        var commentary = Assert.IsType<Korvel.Audio.MatchAudio>(match.Commentary).commentary;
        // The flag has to start clear, so that a true value at the end can only come from this
        // play.
        Assert.False(commentary.didPlayerSlideToEndPlay);
        keys.KeyDown(key);
        session.Step();
        keys.KeyUp(key);
        PlayToTheWhistle();
        keys.KeyUp(KeyCode.W);
        // Read after the whistle, because the flag concerns how the play ended: true for the slide
        // with F, still false for the dive with PageUp.
        Assert.Equal(slid, commentary.didPlayerSlideToEndPlay);
    }
}
