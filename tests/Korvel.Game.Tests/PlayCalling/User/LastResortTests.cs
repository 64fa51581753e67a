/*
 * Plays user one's offense through the keyboard in a headless scene and forces plays to end by
 * setting playTimer to LongestPlaySteps. Each test waits for a set-up play, snaps it with Space,
 * triggers the last resort and then follows the match through the next call. The tests differ in
 * what gets in the way: a loose ball or a flag, an open replay, or a play clock that runs out.
 * ScriptedInput supplies the keys, and nothing moves on unless the session is stepped.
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

/// <summary>A play the rules never end is ended by the last resort, and the match goes on from it.</summary>
public sealed class LastResortTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput keys = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The key is down for exactly one frame and is released before the next, so the game sees one
    /// press; framesAfter then gives it time to react.
    /// </summary>
    private void Tap(KeyCode key, int framesAfter = 1)
    {
        keys.KeyDown(key);
        session.Step();
        keys.KeyUp(key);
        session.Step(framesAfter);
    }

    /// <summary>
    /// The state the play is in when its timer is pushed to the limit.
    /// </summary>
    public enum Loose
    {
        None,
        PassInAir,
        BallOnGround,
        Fumble,
        FlagInTheScrum,
    }

    [Theory]
    [InlineData(Loose.None)]
    [InlineData(Loose.PassInAir)]
    [InlineData(Loose.BallOnGround)]
    [InlineData(Loose.Fumble)]
    [InlineData(Loose.FlagInTheScrum)]
    public void A_play_ended_by_the_last_resort_moves_the_down_on_and_the_next_play_is_called_and_snapped(Loose loose)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.Name);
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense && match.play.playType == PlayType.Pass, 3000), "the pass was set up");
        // From second down the next is third, so the count can rise by one without a fourth down
        // handing the ball over.
        match.SetDown(2);
        int down = match.Down;
        Tap(KeyCode.Space);
        Assert.True(Game.IsPlayActive, "space snapped the ball");
        // Lets the play get under way before it is disturbed, so the timer is pushed on from a
        // real play and not from the snap itself.
        Assert.True(session.StepUntil(() => match.playTimer >= 45, 200));
        if (loose == Loose.FlagInTheScrum)
        {
            var penalties = PenaltyManager.instance!;
            // Forced for this one check only; left on, it would force flags in later checks and
            // plays as well.
            penalties.forceDuringPlayPenalty = true;
            penalties.CheckForPenalty_DuringPlay();
            penalties.forceDuringPlayPenalty = false;
            Assert.True(penalties.IsPenaltyOnPlay(), "a flag is down");
        }
        else if (loose == Loose.Fumble)
        {
            var squads = PlayersManager.instance!;
            // Kept in a local because ballHolderScript is set to null below, while the
            // quarterback's own flag and animation still have to be cleared.
            var qb = squads.ballHolderScript!;
            // The fumble is put together by hand: the match's flag and time first, then the ball
            // loose, then no holder on either side. The 30 frames let the ball run free before the
            // timer is pushed.
            match.fumbleOccured = true;
            match.play.fumbleOccurredTimer = match.playTimer;
            squads.ClearUsersSelectedPlayer_Offense();
            BallManager.instance!.FumbleBall(0f, 0f);
            qb.hasBall = false;
            qb.anim?.SetBool(HashIDs.hasBallBool, false);
            squads.ballHolderScript = null;
            session.Step(30);
        }
        else if (loose != Loose.None)
        {
            // Held until the ball has left the hand, since the number of frames to the throw is
            // not fixed. The play must still be active afterwards, or the last resort would have
            // nothing to end.
            keys.KeyDown(KeyCode.Alpha2);
            Assert.True(session.StepUntil(() => Game.BallWasThrown || Game.IsPlayOver, 300), "the ball left the quarterback's hand");
            keys.KeyUp(KeyCode.Alpha2);
            Assert.True(Game.IsPlayActive);
            // Knocks the thrown ball loose without setting the match's fumble flag, which keeps
            // this case apart from Fumble.
            if (loose == Loose.BallOnGround) BallManager.instance!.FumbleBall(0f, 0f);
        }
        // Jumps to the limit instead of playing all the steps; the end then has to come within
        // five frames.
        match.playTimer = PlayersManager.LongestPlaySteps;
        Assert.True(session.StepUntil(() => Game.IsPlayOver, 5), "the last resort ended the play");

        Assert.True(session.StepUntil(() => PlaybookManager.IsPlayerOneVisible, 1800), "the playbook came back");
        // A flag's down is the penalty's; any other play used its down.
        if (loose != Loose.FlagInTheScrum) Assert.Equal(down + 1, match.Down);
        session.Step(20);
        // Two taps with a pause go through the playbook; whether they called a play is judged by
        // the snap being allowed again.
        Tap(KeyCode.O, 20);
        Tap(KeyCode.O, 20);
        Assert.True(session.StepUntil(() => match.IsSnapAllowed(), 3000), "the called play was set up");
        Tap(KeyCode.Space);
        Assert.True(Game.IsPlayActive, "the next play was snapped");
    }

    [Fact]
    public void The_call_held_back_while_the_instant_replay_shows_opens_when_the_replay_closes()
    {
        GameScenes.RegisterAll();
        // The window hub with its replay, which a headless match goes without.
        static void WithWindows(Engine.Core.GameObject go, MatchManager m) => Korvel.Presentation.MatchPresentation.Attach(go, m);
        // Building is static, so the handler is taken off in the finally block even if the load
        // throws; otherwise later scenes would get windows too.
        GameScene.Building += WithWindows;
        try
        {
            SceneManager.LoadScene(UserControlScene.Name);
        }
        finally
        {
            GameScene.Building -= WithWindows;
        }
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense, 3000), "the play was set up");
        Tap(KeyCode.Space);
        match.playTimer = PlayersManager.LongestPlaySteps;
        Assert.True(session.StepUntil(() => Game.IsPlayOver, 5), "the last resort ended the play");
        var hub = Korvel.Presentation.GUIManager.instance!;
        var replay = hub.replayWindow!;
        // Opened after the play is over but before the next call, so the playbook has to come due
        // while the replay covers the screen.
        replay.ShowWindow();
        Assert.True(session.StepUntil(() => replay.IsVisible(), 30), "the replay opened");
        // Long enough for the next call to have opened the playbook under the replay.
        session.Step(1200);
        Assert.False(PlaybookManager.IsPlayerOneVisible, "the playbook stays off the replay");

        // Closing the replay goes back to the pause window it is opened from; playing on leaves the playbook up.
        replay.HideWindow();
        Assert.True(session.StepUntil(() => PlaybookManager.IsPlayerOneVisible, 30), "the playbook opened after the replay");
        hub.pauseWindow!.ResumeGame();
        session.Step(20);
        Tap(KeyCode.O, 20);
        Tap(KeyCode.O, 20);
        Assert.True(session.StepUntil(() => match.IsSnapAllowed(), 3000), "the called play was set up");
        Tap(KeyCode.Space);
        Assert.True(Game.IsPlayActive, "the next play was snapped");
    }

    [Fact]
    public void A_delay_of_game_while_the_next_play_is_called_moves_the_ball_back_and_the_call_goes_on()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.Name);
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense, 3000), "the play was set up");
        Tap(KeyCode.Space);
        match.playTimer = PlayersManager.LongestPlaySteps;
        Assert.True(session.StepUntil(() => PlaybookManager.IsPlayerOneVisible, 1800), "the playbook came back");
        // Read only once the playbook is back, when the ended play has been settled, so the
        // comparison below measures the foul alone.
        int down = match.Down;
        float spot = match.ballOn;

        // No key is tapped from here on, so the play clock runs out over the open playbook.
        Assert.True(session.StepUntil(() => PenaltyManager.instance!.IsPenaltyOnPlay(), 4000), "the play clock ran out");
        Assert.Equal("Delay of Game", PenaltyManager.instance!.penaltyOnPlay!.Value.text);
        Assert.True(session.StepUntil(() => !PenaltyManager.instance.IsPenaltyOnPlay() && PlaybookManager.IsPlayerOneVisible, 3000), "the foul was settled and the call goes on");
        Assert.Equal(down, match.Down);
        // Multiplying by the offense's direction makes a loss negative whichever way it is going,
        // so -5 means five yards back.
        Assert.Equal(-5, MatchManager.YardsBetween(spot, match.ballOn) * Game.OffensiveFieldDirection);
    }
}
