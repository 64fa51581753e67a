using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Startup;
using static Korvel.Figures.FigureAnimatorController;

namespace Korvel.Tests.Figures;

/// <summary>The match scene with its real figures: a tackle the AI sets up is seen on the tackler.</summary>
public sealed class MatchEngagementClipTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput keys = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private static bool In(PlayerAI p, string state) =>
        p.anim!.GetCurrentAnimatorStateInfo(ActionsLayer).FullPathHash == Animator.StringToHash(state) && !p.anim.IsInTransition(ActionsLayer);

    [Fact]
    public void A_tackle_shows_the_wrap_up_on_the_tackler_until_it_is_cleared()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.RunName);
        var match = MatchManager.instance!;
        var squads = PlayersManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense && match.play.playType == PlayType.Run, 3000), "the run was set up");
        keys.KeyDown(KeyCode.Space);
        session.Step();
        keys.KeyUp(KeyCode.Space);
        Assert.True(session.StepUntil(() => squads.ballHolderScript is { } p && ReferenceEquals(p, squads.userPlayerScript), 300), "the handoff gave user one the runner");
        var runner = squads.ballHolderScript!;
        var tackler = squads.curCompScriptRef[3];

        tackler.SetTackleAnimation(TackleAnimation.D1_High_DefenderAdv_Tackle, false);
        runner.SetTackleAnimation(TackleAnimation.D1_High_DefenderAdv_Tackle, true);
        Assert.True(session.StepUntil(() => In(tackler, Tackle), 60), "the tackler shows the wrap-up");
        // The runner keeps the ball in his hand where it is spotted: his fall is the knock-down underneath.
        Assert.True(In(runner, NoAction), "the runner's pose is left alone");

        tackler.SetTackleAnimation(TackleAnimation.None, false);
        runner.SetTackleAnimation(TackleAnimation.None, true);
        // Out of the tackle: to the plain figure, or the block his blocker still holds him in.
        Assert.True(session.StepUntil(() => !In(tackler, Tackle), 60), "he leaves it once cleared");
    }
}
