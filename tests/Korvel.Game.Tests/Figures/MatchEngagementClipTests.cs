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
using static Korvel.Figures.FigureAnimatorController;

namespace Korvel.Tests.Figures;

/// <summary>The match scene with its real figures and player AI: what a tackle and a play's end leave on them.</summary>
public sealed class MatchEngagementClipTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput keys = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private static bool In(PlayerAI p, int layer, string state) =>
        p.anim!.GetCurrentAnimatorStateInfo(layer).FullPathHash == Animator.StringToHash(state) && !p.anim.IsInTransition(layer);

    private PlayersManager HandOffToUserOne()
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
        return squads;
    }

    [Fact]
    public void A_made_tackle_takes_both_players_down_and_leaves_neither_in_it_for_the_next_play()
    {
        var squads = HandOffToUserOne();
        var runner = squads.ballHolderScript!;
        var tackler = squads.curCompScriptRef.First(p => !p.IsEngagedInBlock() && p.anim!.GetInteger(PlayerClipLibrary.BlockAnimation) == 0);
        // Two tackles broken this play: the next one holds.
        PlayerAI.brokenTacklesThisPlay = 2;
        tackler.SetTackleApproachAngle(0f);
        tackler.BeginTackleSequence();

        var library = PlayerClipLibrary.Build(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        int number = tackler.anim!.GetInteger(PlayerClipLibrary.TackleAnimation);
        Assert.Equal(-number, runner.anim!.GetInteger(PlayerClipLibrary.TackleAnimation));
        var tackling = StateFor(library, PlayerClipLibrary.TackleAnimation, number)!.Value;
        var falling = StateFor(library, PlayerClipLibrary.TackleAnimation, -number)!.Value;
        var log = runner.GameObject.AddComponent<ClipEventLog>();
        bool wrapped = false, down = false;
        Assert.True(session.StepUntil(() => (wrapped |= In(tackler, tackling.layer, tackling.path)) & (down |= In(runner, falling.layer, falling.path)), 120),
            $"the tackler wraps up ({wrapped}), the runner goes down ({down}): {runner.anim.GetCurrentAnimatorStateInfo(0).State} {tackler.anim.GetCurrentAnimatorStateInfo(ActionsLayer).State} {Game.IsPlayActive}");
        Assert.True(session.StepUntil(() => !Game.IsPlayActive, 300), "the tackle ended the play");
        Assert.Equal(1, log.Count(PlayerClipLibrary.OnTackledRunnerDown));
        // Blocks the whistle cut off are let go on the way back to the huddle.
        var everyone = squads.curUserScriptRef.Concat(squads.curCompScriptRef).ToList();
        Assert.True(session.StepUntil(() => everyone.All(p => p.anim!.GetInteger(PlayerClipLibrary.TackleAnimation) == 0
            && p.anim.GetInteger(PlayerClipLibrary.BlockAnimation) == 0 && In(p, ActionsLayer, NoAction)), 600), "nobody is left in a block or a tackle");
    }
}
