/*
 * Plays the match scene headlessly from scripted key presses and checks what blocks, tackles and
 * stances leave on the players' animators. Each test loads the run scene, then steps the session
 * until a condition holds or a step limit runs out. HandOffToUserOne takes a play as far as the
 * handoff, and FirstBlockOfTheRun goes on from there to the first blocking pair. The results are
 * read from animator numbers, state hashes and the end events a ClipEventLog has counted. Match
 * and squads are reached through static instances, so they are read only after the scene is
 * loaded.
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
using static Korvel.Figures.FigureAnimatorController;

namespace Korvel.Tests.Figures;

/// <summary>The match scene with its real figures and player AI: what a tackle and a play's end leave on them.</summary>
public sealed class MatchEngagementClipTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the session exists before the scripted input is
    /// put in place.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput keys = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// A layer still in transition counts as not being in the state, even when the hash matches, so
    /// a wait on this ends only once the blend is over. The state must be given by its full path.
    /// </summary>
    private static bool In(PlayerAI p, int layer, string state) =>
        p.anim!.GetCurrentAnimatorStateInfo(layer).FullPathHash == Animator.StringToHash(state) && !p.anim.IsInTransition(layer);

    /// <summary>
    /// Leaves the play running with the ball in the hands of the player user one controls. The
    /// first wait also asks for a run play with player one on offense, since only then does the
    /// space key lead to this handoff.
    /// </summary>
    private PlayersManager HandOffToUserOne()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.RunName);
        var match = MatchManager.instance!;
        var squads = PlayersManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense && match.play.playType == PlayType.Run, 3000), "the run was set up");
        // The step between key down and key up is what lets the game see the key pressed.
        keys.KeyDown(KeyCode.Space);
        session.Step();
        keys.KeyUp(KeyCode.Space);
        Assert.True(session.StepUntil(() => squads.ballHolderScript is { } p && ReferenceEquals(p, squads.userPlayerScript), 300), "the handoff gave user one the runner");
        return squads;
    }

    // Hands the run to user one and steps until an offensive player is in a block with a clip of its own number.
    private (List<PlayerAI> everyone, PlayerAI blocker, PlayerAI defender) FirstBlockOfTheRun()
    {
        // The wait's lambda assigns blocker anew on each step, so afterwards it holds the player
        // found on the very step that ended the wait. A block number of 0 means no block clip,
        // hence the test for a number above it.
        var squads = HandOffToUserOne();
        var everyone = squads.curUserScriptRef.Concat(squads.curCompScriptRef).ToList();
        PlayerAI? blocker = null;
        Assert.True(session.StepUntil(() => (blocker = everyone.FirstOrDefault(p => p.onOffense && p.IsEngagedInBlock() && p.GetPlayerInBlockWith() is not null
            && p.anim!.GetInteger(PlayerClipLibrary.BlockAnimation) > 0)) is not null, 300), "a block began");
        // The partner cannot be null here: the search required one, and no step has run since.
        return (everyone, blocker!, blocker!.GetPlayerInBlockWith()!);
    }

    [Fact]
    public void A_made_tackle_takes_both_players_down_and_leaves_neither_in_it_for_the_next_play()
    {
        // Tackler and runner are followed from the start of the tackle, through the whistle, to
        // the moment all players are free again.
        var squads = HandOffToUserOne();
        var runner = squads.ballHolderScript!;
        // The tackler must be out of any block, both by his own state and by his animator's
        // number, so that no block is mixed into the tackle.
        var tackler = squads.curCompScriptRef.First(p => !p.IsEngagedInBlock() && p.anim!.GetInteger(PlayerClipLibrary.BlockAnimation) == 0);
        // Two tackles broken this play: the next one holds.
        MatchSession.Current.Record.BrokenTackles = 2;
        // The tackle is started by a direct call, so the test need not wait for the pursuit to
        // reach the runner.
        tackler.SetTackleApproachAngle(0f);
        tackler.BeginTackleSequence();

        var library = PlayerClipLibrary.Build(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        int number = tackler.anim!.GetInteger(PlayerClipLibrary.TackleAnimation);
        // The two halves of a tackle share a number with opposite signs: a tackler playing 1 means
        // a runner playing -1. The same pair of signs finds both states in the library below.
        Assert.Equal(-number, runner.anim!.GetInteger(PlayerClipLibrary.TackleAnimation));
        var tackling = StateFor(library, PlayerClipLibrary.TackleAnimation, number)!.Value;
        var falling = StateFor(library, PlayerClipLibrary.TackleAnimation, -number)!.Value;
        var log = runner.GameObject.AddComponent<ClipEventLog>();
        bool wrapped = false, down = false;
        // The single & matters: both sides run on each step, so each flag latches by itself. With
        // && the runner's state would go unread until the tackler's had been seen, and a short
        // fall could be missed.
        Assert.True(session.StepUntil(() => (wrapped |= In(tackler, tackling.layer, tackling.path)) & (down |= In(runner, falling.layer, falling.path)), 120),
            $"the tackler wraps up ({wrapped}), the runner goes down ({down}): {runner.anim.GetCurrentAnimatorStateInfo(0).State} {tackler.anim.GetCurrentAnimatorStateInfo(ActionsLayer).State} {Game.IsPlayActive}");
        Assert.True(session.StepUntil(() => !Game.IsPlayActive, 300), "the tackle ended the play");
        // Exactly one event is expected; a second would mean the fall reported the runner down
        // twice.
        Assert.Equal(1, log.Count(PlayerClipLibrary.OnTackledRunnerDown));
        // Blocks the whistle cut off are let go on the way back to the huddle.
        var everyone = squads.curUserScriptRef.Concat(squads.curCompScriptRef).ToList();
        Assert.True(session.StepUntil(() => everyone.All(p => p.anim!.GetInteger(PlayerClipLibrary.TackleAnimation) == 0
            && p.anim.GetInteger(PlayerClipLibrary.BlockAnimation) == 0 && In(p, ActionsLayer, NoAction)), 600), "nobody is left in a block or a tackle");
    }

    // A block lasts what its roll gives it, whoever plays it: a quick man's playback speed must not end it early.
    [Fact]
    public void A_block_in_the_match_is_ended_by_its_clips_when_its_hold_is_up()
    {
        // The logs are added once the block has begun, so they count only what is raised from here
        // on.
        var (_, blocker, defender) = FirstBlockOfTheRun();
        var (blockerLog, defenderLog) = (blocker.GameObject.AddComponent<ClipEventLog>(), defender.GameObject.AddComponent<ClipEventLog>());
        Assert.Equal(1f, blocker.anim!.Speed);
        Assert.Equal(1f, defender.anim!.Speed);
        // The hold follows from the advantage of the block being played, and began is on the same
        // step counter as SquadLinks.PlayStep, so their difference is the block's age.
        int hold = BlockTables.HoldSteps(BlockTables.AdvantageOf(blocker.blockAnimation)), began = blocker.blockStartedStep;
        // The limit of four holds lets a block that runs too long still end and be judged by the
        // range check below. The message is built after the wait, so it shows the state at its
        // end.
        Assert.True(session.StepUntil(() => !blocker.IsEngagedInBlock() || !Game.IsPlayActive, hold * 4), $"the block ended: {SquadLinks.PlayStep - began} of {hold} steps, {blocker.blockAnimation} {blocker.anim.GetInteger(PlayerClipLibrary.BlockAnimation)} {defender.anim.GetInteger(PlayerClipLibrary.BlockAnimation)} {blocker.anim.GetCurrentAnimatorStateInfo(ActionsLayer).State} {defender.anim.GetCurrentAnimatorStateInfo(ActionsLayer).State} {blockerLog.Raised.Count}");
        // A whistle that comes first cuts the block off, and its length then says nothing about
        // the hold.
        if (!Game.IsPlayActive) return;
        Assert.False(defender.IsEngagedInBlock());
        // Either partner's end event is enough, because the end of one lets both go.
        Assert.True(blockerLog.Count(PlayerClipLibrary.OnBlockFinishBlocker) + defenderLog.Count(PlayerClipLibrary.OnBlockFinishDefender) > 0, "ended by the clips' end events");
        // With a hold of 100 steps, an age of 98 to 100 passes: up to two steps early, but not one
        // late.
        Assert.InRange(SquadLinks.PlayStep - began, hold - 2, hold);
    }

    // A block ended by the partner's end a few steps before the blocker's own clip ends: that clip's end event, reached
    // as it fades out, must not end the next block he has begun meanwhile.
    [Fact]
    public void A_cut_off_block_clip_does_not_end_the_next_block()
    {
        var (everyone, blocker, defender) = FirstBlockOfTheRun();
        // Nobody tackles a sliding runner: the play outlasts the block, however soon the pursuit would reach him.
        PlayersManager.instance!.ballHolderScript!.isSliding = true;
        // Stopping three steps short leaves the blocker's own clip unfinished, with its end event
        // still to come.
        int hold = BlockTables.HoldSteps(BlockTables.AdvantageOf(blocker.blockAnimation)), began = blocker.blockStartedStep;
        Assert.True(session.StepUntil(() => SquadLinks.PlayStep - began >= hold - 3 || !blocker.IsEngagedInBlock(), hold * 4), "near the block's end");
        Assert.True(blocker.IsEngagedInBlock(), "still in the block");
        // This call stands in for the defender's clip reaching its end, and it frees the blocker
        // too.
        defender.OnBlockFinish_Defender();
        Assert.False(blocker.IsEngagedInBlock());
        var next = everyone.First(p => !p.onOffense && p != defender && !p.IsEngagedInBlock());
        blocker.SetBlockTarget(next);
        blocker.BeginBlockSequence();
        var log = blocker.GameObject.AddComponent<ClipEventLog>();
        // Eight steps reach past the three the old clip had left, so its late end event has time
        // to arrive.
        session.Step(8);
        // && binds tighter than ||: either the block with the new partner still holds, or the play
        // is over and there is nothing to hold.
        Assert.True(blocker.IsEngagedInBlock() && blocker.GetPlayerInBlockWith() == next || !Game.IsPlayActive,
            $"the next block holds ({log.Raised.Count} end events came meanwhile)");
    }

    [Fact]
    public void Before_the_snap_everyone_stands_in_his_formation_stance_and_the_snap_takes_him_out_of_it()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.RunName);
        var match = MatchManager.instance!;
        var squads = PlayersManager.instance!;
        var library = PlayerClipLibrary.Build(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        // Builds the full state path from the stance number saved on the player, using the clip's
        // name in a library built at the figures' standard height.
        string StanceState(PlayerAI p) => PlayStances + "." + library.Get(PlayerClipLibrary.Stance, (int)p.savedStance).Name;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense, 3000), "the play was set up");
        var everyone = squads.curUserScriptRef.Concat(squads.curCompScriptRef).ToList();
        Assert.True(session.StepUntil(() => everyone.All(p => In(p, 0, StanceState(p))), 600),
            "every player takes his stance: " + string.Join(", ", everyone.Where(p => !In(p, 0, StanceState(p)))
                .Select(p => $"{p.savedStance} in {p.anim!.GetCurrentAnimatorStateInfo(0).State?.Name}")));
        // Guards the check above against passing without a lineman's stance among those seen.
        Assert.Contains(everyone, p => p.savedStance == Stance.OL_DL);

        keys.KeyDown(KeyCode.Space);
        session.Step();
        keys.KeyUp(KeyCode.Space);
        Assert.True(session.StepUntil(() => Game.IsPlayActive, 60), "the ball was snapped");
        // The play turns active before the animators have answered, so they get two more steps to
        // leave the stance.
        session.Step(2);
        // Compares the hash alone rather than calling In, which would be false for a player still
        // blending out and so let him pass.
        Assert.DoesNotContain(everyone, p => p.anim!.GetCurrentAnimatorStateInfo(0).FullPathHash == Animator.StringToHash(StanceState(p)));
    }
}
