/*
 * Plays the real match scene in a headless session and reads the figures' animators to see what
 * the players show. RunnerWithTheBall loads the scene, snaps by key press and returns once the
 * user's runner holds the ball; each test goes on from there. Celebrations are then checked both
 * in the record the match keeps and on the figure, and the dive through the runner's action
 * integer and animator state. The animator follows its parameters only as the session steps, so
 * states are awaited while integers are read directly.
 */
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Figures;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Tests.Match;

/// <summary>The match scene with its real figures: what the players are seen doing at and after the whistle.</summary>
public sealed class CelebrationPlaybackTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test has its own session and scripted
    /// keys, and Dispose ends that session afterwards.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput keys = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private static int Hash(string path) => Animator.StringToHash(path);

    /// <summary>
    /// Waits for a moment when the snap is allowed, user one is on offense and the chosen play is a
    /// run, because only then does the key press lead to a handoff. The runner returned is both the
    /// ball holder and the player under user control.
    /// </summary>
    private (MatchManager match, PlayersManager squads, PlayerAI runner) RunnerWithTheBall()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.RunName);
        var match = MatchManager.instance!;
        var squads = PlayersManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense && match.play.playType == PlayType.Run, 3000), "the run was set up");
        keys.KeyDown(KeyCode.Space);
        // The key must be down during a step for the press to be noticed, so it is released only
        // after one.
        session.Step();
        keys.KeyUp(KeyCode.Space);
        Assert.True(session.StepUntil(() => squads.ballHolderScript is { } p && ReferenceEquals(p, squads.userPlayerScript), 300), "the handoff gave user one the runner");
        return (match, squads, squads.ballHolderScript!);
    }

    [Fact]
    public void The_scorer_of_a_touchdown_celebrates_on_his_figure_after_the_whistle()
    {
        var (match, _, runner) = RunnerWithTheBall();
        // The touchdown is emitted directly, so the runner need not reach the end zone and scores
        // where the ball is.
        match.record.Emit(new PlayEvent(PlayEventKind.Touchdown, Z: FieldManager.tempBallPos));

        var celebration = match.CelebrationOf(userSquad: true, runner.indexInFormation)!;
        Assert.Equal((CelebrationCategory.Touchdown, "TOUCHDOWN"), (celebration.celebrationCategory, celebration.celebrationEvent));
        Assert.InRange(celebration.celebrationValue, CelebrationManager.touchdown_Min, CelebrationManager.touchdown_Max);
        var anim = runner.anim!;
        Assert.Equal(celebration.celebrationValue, anim.GetInteger(PlayerClipLibrary.CelebrationType));
        Assert.True(session.StepUntil(() => anim.GetCurrentAnimatorStateInfo(0).TagHash == Hash(FigureAnimatorController.CelebrationTag), 240),
            "the scorer's figure went into his celebration");
        // The clip name ends in the drawn number; the leading space keeps a longer number with the
        // same last digits from matching.
        Assert.EndsWith(" " + celebration.celebrationValue, anim.GetCurrentAnimatorStateInfo(0).State!.Motion!.Name);
        // Nobody else on the field celebrates this one.
        foreach (var other in PlayersManager.instance!.curUserScriptRef.Concat(PlayersManager.instance.curCompScriptRef))
            if (!ReferenceEquals(other, runner)) Assert.Equal(0, other.anim!.GetInteger(PlayerClipLibrary.CelebrationType));
    }

    [Fact]
    public void A_defender_who_sacks_the_quarterback_celebrates_it_on_his_own_celebration()
    {
        // The category is set straight on the defender, so what is checked is that it lands in the
        // record kept under his squad and his place in the formation.
        var (match, squads, _) = RunnerWithTheBall();
        var tackler = squads.curCompScriptRef[3];
        tackler.SetCelebrationFromCategory(CelebrationCategory.DefensiveCelebration, "SACK");
        var celebration = match.CelebrationOf(userSquad: false, tackler.indexInFormation)!;
        Assert.Equal((CelebrationCategory.DefensiveCelebration, "SACK"), (celebration.celebrationCategory, celebration.celebrationEvent));
    }

    [Fact]
    public void A_runner_who_dives_is_seen_going_down_and_leaves_the_dive_once_it_is_cleared()
    {
        var (_, _, runner) = RunnerWithTheBall();
        keys.KeyDown(KeyCode.W);
        // He must be in stride before the dive key is pressed, so the dive starts from a run.
        Assert.True(session.StepUntil(() => runner.IsInLocomotion() && runner.anim!.GetFloat(HashIDs.speedFloat) > 0.1f, 120), "he is in stride");
        keys.KeyDown(KeyCode.PageUp);
        session.Step();
        keys.KeyUp(KeyCode.PageUp);
        var anim = runner.anim!;
        Assert.True(session.StepUntil(() => anim.GetCurrentAnimatorStateInfo(0).FullPathHash == Hash(FigureAnimatorController.Dive), 30), "the dive clip plays");
        // A second press while down starts nothing new.
        keys.KeyDown(KeyCode.PageUp);
        session.Step();
        keys.KeyUp(KeyCode.PageUp);
        // The integer is still the dive's own value, so the second press neither restarted nor
        // replaced the action.
        Assert.Equal(PlayerClipLibrary.DiveRunnerAction, anim.GetInteger(HashIDs.runnerActionInt));
        keys.KeyUp(KeyCode.W);
        // Two things must follow in order: the action integer returns to 0, and only then is the
        // animator given up to 30 steps to leave the dive state.
        Assert.True(session.StepUntil(() => anim.GetInteger(HashIDs.runnerActionInt) == 0, 200), "the dive was cleared");
        // Up from the belly, or knocked down by the tackle that ended it: either way no longer diving.
        Assert.True(session.StepUntil(() => anim.GetCurrentAnimatorStateInfo(0).FullPathHash != Hash(FigureAnimatorController.Dive), 30), "he left the dive");
    }
}
