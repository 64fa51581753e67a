/*
 * Exercises the on-screen user action prompt at three depths. The simplest tests build a prompt
 * directly and feed it trigger states one step at a time. Others load a match scene, press
 * scripted keys and step the session until a prompt appears, completes or is cleared. The last
 * group reports ball contact through TacklePrompts and checks the boost it returns. A prompt's
 * life runs the same way throughout: it begins for a player, counts held steps, then either
 * completes or is taken down, and the end of the play wipes what it remembers.
 */
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Tests.Startup;
using Korvel.Tests.Support;

namespace Korvel.Tests.Presentation;

public sealed class UserActionPromptTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory gets
    /// its own session and Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    private static PlayerAI Someone() => new GameObject("Player").AddComponent<PlayerAI>();

    /// <summary>
    /// A prompt bound to player one with no match loaded, so tests drive it purely by calling
    /// BeginUserAction and Step.
    /// </summary>
    private static UserActionIndicator Prompt()
    {
        var prompt = UserActionIndicator.Build("Prompt");
        prompt.Init(Player.One);
        return prompt;
    }

    [Theory]
    [InlineData(UserActionType.Tackle, "TACKLE")]
    [InlineData(UserActionType.Break_Tackle, "BREAK TACKLE")]
    [InlineData(UserActionType.Block_Shed, "BLOCK SHED")]
    [InlineData(UserActionType.Catch, "CATCH")]
    [InlineData(UserActionType.Defend_Pass, "DEFEND PASS")]
    public void A_prompt_names_its_action_over_the_player(UserActionType type, string name)
    {
        var prompt = Prompt();
        var player = Someone();
        Assert.True(prompt.BeginUserAction(type, player, 10, playTimer: 40));
        Assert.Equal(name, prompt.actionName_Txt.Value);
        Assert.True(prompt.IsVisible());
        Assert.Same(player, prompt.connectedPlayer);
        Assert.Equal(UserActionIndicator.UserActionButton.LeftTrigger, prompt.currentActionButton);
        Assert.True(prompt.allIcons_GO[(int)UserActionIndicator.UserActionButton.LeftTrigger].ActiveSelf);
        // The indexed check above proves the trigger's icon is lit; this one proves that no other
        // icon is lit with it.
        Assert.Single(prompt.allIcons_GO, icon => icon.ActiveSelf);
    }

    /// <summary>
    /// The cooldown spans action types: after a prompt at 200, one of another type at 379 is 179
    /// steps on and refused, while 380 is exactly 180 and allowed. The rows that go from 20 to 500
    /// are far past any cooldown, so only the once-a-play rule can refuse them, and it covers
    /// Defend_Pass as well.
    /// </summary>
    [Theory]
    // The opening steps of a play have no cooldown; past them the next prompt waits 180 steps from the last.
    [InlineData(UserActionType.Tackle, 50, UserActionType.Tackle, 100, true)]
    [InlineData(UserActionType.Tackle, 200, UserActionType.Tackle, 300, false)]
    [InlineData(UserActionType.Tackle, 200, UserActionType.Tackle, 380, true)]
    [InlineData(UserActionType.Tackle, 200, UserActionType.Block_Shed, 379, false)]
    // Catches, broken tackles and shed blocks come once a play; tackles as often as the cooldown lets them.
    [InlineData(UserActionType.Catch, 20, UserActionType.Catch, 30, false)]
    [InlineData(UserActionType.Break_Tackle, 20, UserActionType.Break_Tackle, 500, false)]
    [InlineData(UserActionType.Block_Shed, 20, UserActionType.Block_Shed, 500, false)]
    [InlineData(UserActionType.Defend_Pass, 20, UserActionType.Defend_Pass, 500, false)]
    [InlineData(UserActionType.Catch, 20, UserActionType.Defend_Pass, 30, true)]
    [InlineData(UserActionType.Catch, 20, UserActionType.Tackle, 30, true)]
    public void A_second_prompt_in_a_play_waits_for_the_cooldown_and_its_once_a_play_rule(UserActionType first, int at, UserActionType second,
        int then, bool shown)
    {
        var prompt = Prompt();
        Assert.True(prompt.BeginUserAction(first, Someone(), 10, at));
        // Clearing takes the first prompt down so that it cannot block the second, but it has to
        // keep the cooldown and the once-a-play record, or the rows expecting a refusal would show
        // a prompt.
        prompt.ClearUserAction();
        Assert.Equal(shown, prompt.BeginUserAction(second, Someone(), 10, then));
        Assert.Equal(shown, prompt.IsVisible());

        // A new play starts afresh.
        prompt.ClearUserAction();
        prompt.ResetForEndOfPlay();
        // The same action at the same step is now accepted in every row, including those refused a
        // moment ago, so the reset must forget both the last display and the actions already used.
        Assert.True(prompt.BeginUserAction(second, Someone(), 10, then));
    }

    /// <summary>
    /// Ten held steps complete a prompt, and they need not be consecutive: five, a gap of three and
    /// five more make ten, while five and four stop at nine. With the trigger down from before the
    /// prompt, twelve held steps count for nothing; after three ignored steps and a release, the
    /// next ten complete it.
    /// </summary>
    [Theory]
    // One character a physics step: 'H' the trigger held, '.' up. The last character is the step that completes it, if any.
    [InlineData(true, "HHHHHHHHHHHH", false)]
    [InlineData(true, "HHH.HHHHHHHHHH", true)]
    [InlineData(false, "HHHHH...HHHH", false)]
    [InlineData(false, "HHHHH...HHHHH", true)]
    [InlineData(false, "HHHHHHHHHH", true)]
    public void Holding_the_trigger_fills_the_bar_and_a_press_from_before_the_prompt_counts_only_once_let_go(bool heldBefore, string steps, bool done)
    {
        var prompt = Prompt();
        var player = Someone();
        PlayerAI? boosted = null;
        prompt.Completed = p => boosted = p;
        prompt.BeginUserAction(UserActionType.Tackle, player, 10, 40);
        // One released step tells the prompt the trigger is up. Without it the first held steps
        // would be taken for a press from before the prompt and ignored.
        if (!heldBefore) prompt.Step(false);
        foreach (char c in steps)
        {
            // Checked before each step, so a prompt that completes earlier than the last character
            // fails here and not only at the final comparison.
            Assert.False(prompt.WasUserActionSuccessful(), "completed before its tenth held step");
            prompt.Step(c == 'H');
        }
        Assert.Equal(done, prompt.WasUserActionSuccessful());
        Assert.Equal(done, !prompt.IsVisible());
        Assert.Equal(done ? player : null, boosted);
        if (!done) Assert.True(prompt.fillBar_Img.FillAmount < 1f);
    }

    /// <summary>
    /// The ball limit is strict: 100 steps raises nothing, 99 raises the catch prompt. A defender
    /// at 7.9 yards gets his own prompt and one at 8.5 does not. An arrival time of NaN raises
    /// neither, even with both players close.
    /// </summary>
    [Theory]
    // steps the ball still needs, the receiver's and the defender's distance to the spot in yards (-1: no defender of a user)
    [InlineData(150f, 3f, 3f, false, false)]
    [InlineData(100f, 3f, 3f, false, false)]
    [InlineData(99f, 3f, 20f, true, false)]
    [InlineData(40f, 3f, 7.9f, true, true)]
    [InlineData(40f, 3f, 8.5f, true, false)]
    [InlineData(40f, 3f, -1f, true, false)]
    [InlineData(float.NaN, 3f, 3f, false, false)]
    public void A_pass_due_at_its_spot_raises_the_catch_prompt_and_a_close_defender_his_own(float ballSteps, float receiverYards,
        float defenderYards, bool catchPrompt, bool defendPrompt)
    {
        const float yard = FieldManager.ONE_YARD;
        // Infinity stands for having no user defender, as it lies beyond any distance limit and so
        // can never raise the defend prompt.
        float defender = defenderYards < 0f ? float.PositiveInfinity : defenderYards * yard;
        Assert.Equal((catchPrompt, defendPrompt), UserActionIndicator.PassPrompts(ballSteps, receiverYards * yard, defender));
    }

    [Fact]
    public void A_pass_thrown_by_the_user_raises_the_catch_prompt_over_its_receiver_and_holding_it_pops_the_boost()
    {
        var keys = InputSystem.UseScript();
        var (match, ui) = Open(UserControlScene.Name);
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense && match.play.playType == PlayType.Pass, 3000));
        keys.KeyDown(KeyCode.Space);
        // The key stays down across one whole step so that the match sees the press before it is
        // released.
        session.Step();
        keys.KeyUp(KeyCode.Space);
        Assert.True(session.StepUntil(() => match.playTimer > PlayersManager.ThrowRequestSteps + 20, 200));
        keys.KeyDown(KeyCode.Alpha2);
        Assert.True(session.StepUntil(() => Game.BallWasThrown, 300), "the ball left the quarterback's hand");
        keys.KeyUp(KeyCode.Alpha2);

        var prompt = ui.actionIndicator_P1!;
        // The wait also ends when the ball is no longer in the air, so a missing prompt shows up
        // in the next assertion on its type and not as a timeout.
        Assert.True(session.StepUntil(() => prompt.IsActive() || !Game.BS_IsInAirPass, 300), "a prompt or the ball down");
        Assert.Equal(UserActionType.Catch, prompt.GetCurrentUserActionType());
        Assert.Same(PlayersManager.instance!.intendedReceiver, prompt.connectedPlayer);
        keys.KeyDown(KeyCode.Z);
        Assert.True(session.StepUntil(() => !prompt.IsActive(), 60), "held, it completes or the ball arrives");
        keys.KeyUp(KeyCode.Z);
        // The prompt may close by completing or by the ball arriving, and contact clears its
        // success flag. The popup outlasts that, so either one is accepted as proof that the boost
        // was earned.
        Assert.True(prompt.WasUserActionSuccessful() || ui.eventPopupDisplay!.IsVisible(), "completed before the ball arrived");
        Assert.Equal(UserActionIndicator.BoostText, ui.eventPopupDisplay!.Message);
    }

    /// <summary>The user's run play headless with the match UI attached, as in the window.</summary>
    private (MatchManager match, MatchUIManager ui) OpenRun(ScriptedInput _) => Open(UserControlScene.RunName);

    /// <summary>
    /// Scenes are registered before the load, and the two instances are read only after it, when
    /// the scene has set them.
    /// </summary>
    private static (MatchManager match, MatchUIManager ui) Open(string scene)
    {
        GameScenes.RegisterAll();
        MatchWithWindows.Load(scene);
        return (MatchManager.instance!, MatchUIManager.instance!);
    }

    /// <summary>
    /// Waits until player one has the ball on a run play that may be snapped, then presses and
    /// releases the snap key over two steps, leaving the play under way for the caller.
    /// </summary>
    private static void Snap(HeadlessSession session, ScriptedInput keys, MatchManager match)
    {
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense && match.play.playType == PlayType.Run, 3000));
        keys.KeyDown(KeyCode.Space);
        session.Step();
        keys.KeyUp(KeyCode.Space);
        session.Step();
    }

    [Fact]
    public void A_runner_holding_the_trigger_as_a_tackler_closes_in_gets_the_boost_and_the_prompt_is_gone_by_the_next_play()
    {
        var keys = InputSystem.UseScript();
        var (match, ui) = OpenRun(keys);
        Snap(session, keys, match);
        var prompt = ui.actionIndicator_P1!;
        // Stopping at the whistle too keeps the wait short when no tackler comes near; the next
        // assertion then tells the two outcomes apart.
        Assert.True(session.StepUntil(() => prompt.IsActive() || Game.IsPlayOver, 1200), "a prompt or the whistle");
        Assert.True(prompt.IsActive(), "a tackler closing on the user's runner raises a prompt");
        Assert.Equal(UserActionType.Break_Tackle, prompt.GetCurrentUserActionType());
        Assert.Same(PlayersManager.instance!.userPlayerScript, prompt.connectedPlayer);
        Assert.False(ui.actionIndicator_P2!.IsActive());

        keys.KeyDown(KeyCode.Z);
        Assert.True(session.StepUntil(() => !prompt.IsActive(), 120), "held long enough it completes");
        keys.KeyUp(KeyCode.Z);
        Assert.True(ui.eventPopupDisplay!.IsVisible());
        Assert.Equal(UserActionIndicator.BoostText, ui.eventPopupDisplay.Message);

        Assert.True(session.StepUntil(() => Game.IsPlayOver, 2400), "the play ended");
        session.Step(3);
        Assert.False(prompt.IsVisible());
        // Zero means the last display is forgotten, so no cooldown carries over into the next
        // play.
        Assert.Equal(0, prompt.GetGameFrameOfLastDisplay());
        Assert.False(prompt.WasUserActionSuccessful());
    }

    [Theory]
    [InlineData(false, true, 0, true)]
    [InlineData(false, false, 0, false)]
    [InlineData(true, true, 0, false)]
    // In a one-user match the second user never gets a prompt.
    [InlineData(false, true, 1, false)]
    public void The_match_ui_starts_a_prompt_only_for_a_user_playing_with_the_setting_on(bool computerOnly, bool setting, int user, bool shown)
    {
        var keys = InputSystem.UseScript();
        var (match, ui) = OpenRun(keys);
        Snap(session, keys, match);
        // The mode and the setting change only after the snap, so the match UI has to consult them
        // when a prompt is requested, not when the scene loads.
        if (computerOnly) PersistentData.SetGameMode(GameMode.Coach);
        SavedGameManager.self!.gameSettings.ShowUserActionIndicators = setting;
        var player = Game.OffensivePlayers[6];
        ui.BeginUserActionIndicator(user, UserActionType.Block_Shed, player, 10);
        var prompt = user == 0 ? ui.actionIndicator_P1! : ui.actionIndicator_P2!;
        Assert.Equal(shown, prompt.IsVisible());
        if (!shown) return;
        // A prompt still showing is not replaced.
        ui.BeginUserActionIndicator(user, UserActionType.Tackle, Game.OffensivePlayers[7], 10);
        Assert.Equal(UserActionType.Block_Shed, prompt.GetCurrentUserActionType());
        Assert.Same(player, prompt.connectedPlayer);
    }
}

/// <summary>
/// Covers the moment a thrown ball reaches a player, when the pass prompt must end and its result
/// turn into a boost. It takes its session from a presentation fixture and starts prompts through
/// the match UI.
/// </summary>
public sealed class PassPromptContactTests
{
    /// <summary>
    /// The boost needs both conditions: a completed prompt gives nothing when another player gets
    /// the ball, and the intended receiver gets nothing from an unfinished one.
    /// </summary>
    [Theory]
    // the catch prompt completed, the ball reaching the receiver it was thrown to (else another), the boost in his roll
    [InlineData(true, true, 10)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void The_ball_reaching_a_player_ends_the_pass_prompts_and_gives_the_boost_to_the_prompted_receiver(bool completed, bool intended, int boost)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        f.Match.SetCurrentMatchState(MatchState.UserOnOffense);
        var ui = MatchUIManager.instance!;
        var receiver = new GameObject("Player").AddComponent<PlayerAI>();
        receiver.onOffense = true;
        var other = new GameObject("Player").AddComponent<PlayerAI>();
        other.onOffense = true;
        // This link is static and would outlive the test, so the finally block sets it back to
        // null even when an assertion fails.
        SquadLinks.intendedReceiver = receiver;
        try
        {
            ui.BeginUserActionIndicator(0, UserActionType.Catch, receiver, 10);
            var prompt = ui.actionIndicator_P1!;
            Assert.True(prompt.IsActive());
            prompt.Step(false);
            // After the released step above, ten held steps complete the prompt, while five leave
            // it half filled and still showing when the ball arrives.
            for (int i = 0; i < (completed ? 10 : 5); i++) prompt.Step(true);
            Assert.Equal(completed, prompt.WasUserActionSuccessful());

            Assert.Equal(boost, TacklePrompts.CatchContact(intended ? receiver : other));
            Assert.False(prompt.IsActive());
            // Contact uses up the result whoever was reached, so a completed prompt cannot give
            // its boost again on a later contact.
            Assert.False(prompt.WasUserActionSuccessful());
        }
        finally
        {
            SquadLinks.intendedReceiver = null;
        }
    }
}
