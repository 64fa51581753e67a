/*
 * Feeds the throw request one frame at a time, without a scene or a running match. The constructor
 * builds just the settings, a squad manager and four receivers; tests then call the request
 * methods with key bits and a play timer, and read the flags these leave on squads. A request and
 * the throw are separate stages: a Step method records the request, SetupUserControlledThrow
 * starts the throw, and the pass type follows from whether the button was released and pressed
 * again. The last tests check static helpers for circle size and the closest free player.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.PlayCalling.User;

/// <summary>The user's throw request frame by frame: which row asks for a throw, and how its timing makes the pass type.</summary>
public sealed class UserThrowRequestTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly PlayersManager squads;

    public UserThrowRequestTests()
    {
        // The persistent data is made before the game mode is set on it, and mode and button
        // setting are in place before the squad manager is created.
        PersistentDataTests.Make();
        PersistentData.SetGameMode(GameMode.PlayerVsAI);
        new GameObject("Saves").AddComponent<SavedGameManager>().gameSettings.ButtonPassingP1 = true;
        squads = new GameObject("Squads").AddComponent<PlayersManager>();
        // Slots 0 to 3 get a receiver and slot 4 stays empty; the tests for a button with nobody
        // on it rely on that.
        for (int i = 0; i < 4; i++) squads.receiverButtonReceivers[i] = new GameObject("Receiver " + i).AddComponent<PlayerAI>();
        squads.receiverButtonsShown = true;
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Row n is bit n of the key mask, so the second receiver, row 1, is the value 2.
    /// </summary>
    private const int Key2 = 1 << 1, ThrowAway = 1 << UserControlInput.ThrowAwayRow;

    /// <summary>
    /// Plays a key script, one character a frame from step 20 ('H' the key held, '.' let go): the throw begins on the
    /// frame after the request, and the pass type is read when the script ends (the release of the ball).
    /// </summary>
    private PassType Play(string script, int row)
    {
        int bit = 1 << row;
        for (int frame = 0; frame < script.Length; frame++)
        {
            // Runs before this frame's keys are read, so a request made in frame 20 starts its
            // throw in frame 21. Once throwStarted is set, later frames only follow the button.
            if (squads.throwButtonWasPressed && !squads.throwStarted) squads.SetupUserControlledThrow();
            int keys = script[frame] == 'H' ? bit : 0;
            // Starting at 20 keeps the script clear of the first ten steps, in which a key is
            // ignored.
            squads.StepButtonThrowRequest(keys, 0, 0, 20 + frame, ballFree: true);
        }
        // Pressed and never released is a bullet, released once is normal, pressed again is a lob.
        // In "HH...H......" the key goes down at 20, up at 22 and down again at 25, hence a lob.
        return PlayersManager.UserPassType(squads.throwButtonWasPressed, squads.throwButtonHasBeenReleased, squads.throwButtonWasPressedAgain);
    }

    [Theory]
    [InlineData("HHHHHHHHHHHH", PassType.Bullet)]
    [InlineData("HH..........", PassType.Normal)]
    [InlineData("HH....HH....", PassType.Lob)]
    [InlineData("HH...H......", PassType.Lob)]
    public void Holding_tapping_or_tapping_twice_makes_a_bullet_a_normal_pass_or_a_lob(string script, PassType expected)
    {
        Assert.Equal(expected, Play(script, 1));
        // Row 1 must also have chosen slot 1, whatever the timing made of the pass.
        Assert.Equal(1, squads.recButtonIndex);
        Assert.Same(squads.receiverButtonReceivers[1], squads.intendedReceiver);
    }

    [Fact]
    public void A_throw_away_is_never_released_and_so_goes_as_a_bullet()
    {
        // The key is up from the second frame on, which for a receiver's key would give a normal
        // pass; for the throw-away row the release is not recorded.
        Assert.Equal(PassType.Bullet, Play("H...........", UserControlInput.ThrowAwayRow));
        // Minus one means a request without a receiver, and so the intended receiver stays null.
        Assert.Equal(-1, squads.recButtonIndex);
        Assert.True(squads.isThrowingBallAway);
        Assert.Null(squads.intendedReceiver);
        squads.SetUserIsControllingQB(true);
        // The release path must agree with the static rule once the user controls the quarterback.
        Assert.Equal(PassType.Bullet, squads.PassTypeAtRelease(8f, 0));
    }

    /// <summary>
    /// The limit is exclusive: a timer of 10 is still too early and 11 is enough.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void A_key_asks_for_a_throw_only_after_the_tenth_step(int playTimer, bool requested)
    {
        squads.StepButtonThrowRequest(Key2, 0, 0, playTimer, ballFree: true);
        Assert.Equal(requested, squads.throwButtonWasPressed);
    }

    /// <summary>
    /// Keys work with the buttons hidden, pad buttons do not. Slot 4 has no receiver, so neither
    /// device gets a request from it. With rows 3 and 0 down together the lower row wins, and the
    /// throw-away row gives index -1.
    /// </summary>
    [Theory]
    // keys, pad went down, buttons shown, expected button (-2: no request)
    [InlineData(0, 1 << 1, true, 1)]
    [InlineData(0, 1 << 1, false, -2)]
    [InlineData(1 << 1, 0, false, 1)]
    [InlineData(1 << 4, 0, true, -2)]
    [InlineData(0, 1 << 4, true, -2)]
    [InlineData((1 << 3) | (1 << 0), 0, true, 0)]
    [InlineData(ThrowAway, 0, false, -1)]
    public void Pad_buttons_need_their_button_shown_and_a_button_with_nobody_on_it_does_nothing(int keys, int pad, bool shown, int expected)
    {
        squads.receiverButtonsShown = shown;
        squads.StepButtonThrowRequest(keys, pad, 0, 30, ballFree: true);
        // The value -2 stands for no request, because -1 is already the index of a throw-away.
        Assert.Equal(expected, squads.throwButtonWasPressed ? squads.recButtonIndex : -2);
    }

    [Fact]
    public void A_button_whose_receiver_left_before_the_throw_cancels_the_request()
    {
        squads.StepButtonThrowRequest(Key2, 0, 0, 30, ballFree: true);
        // The slot is emptied between request and throw. Starting the throw looks at the slot
        // again, and finding nobody it clears the request instead of leaving it pending.
        squads.receiverButtonReceivers[1] = null;
        squads.SetupUserControlledThrow();
        Assert.False(squads.throwStarted);
        Assert.False(squads.throwButtonWasPressed);
        Assert.Null(squads.intendedReceiver);
    }

    [Fact]
    public void The_on_screen_button_of_an_empty_slot_asks_for_nothing()
    {
        // Slot 4 was never filled. The refused call must leave nothing behind, as the next one
        // uses the same squads and has to succeed.
        squads.ThrowBallToReceiverFromOnScreenButton(4);
        Assert.False(squads.throwButtonWasPressed);
        squads.ThrowBallToReceiverFromOnScreenButton(2);
        Assert.Equal((true, 2), (squads.throwButtonWasPressed, squads.recButtonIndex));
    }

    /// <summary>
    /// The bumper works at step 20 already, while the pointer is refused at 50 and taken at 51.
    /// Only a throw begun with the pointer sets usedMouseToStartThrow.
    /// </summary>
    [Theory]
    [InlineData(true, false, 20, true, false)]
    [InlineData(false, true, 50, false, false)]
    [InlineData(false, true, 51, false, true)]
    public void An_aimed_throw_starts_on_the_bumper_at_once_and_on_the_pointer_after_fifty_steps(bool bumper, bool pointer, int playTimer, bool byBumper, bool byPointer)
    {
        squads.StepAimedThrowRequest(bumper, bumper, pointer, false, playTimer, ballFree: true, pointerAllowed: true);
        Assert.Equal(byBumper || byPointer, squads.throwButtonWasPressed);
        Assert.Equal(byPointer, squads.usedMouseToStartThrow);
    }

    /// <summary>
    /// Each point of accuracy below 99 adds one percent: at 50 the factor is 1 + 49 * 0.01 = 1.49,
    /// which turns 1.95 into about 2.91.
    /// </summary>
    [Theory]
    [InlineData(99, 1f)]
    [InlineData(50, 1.49f)]
    public void The_circle_grows_for_a_poor_thrower(int accuracy, float factor)
    {
        var toCircle = new Vector3(0f, 0f, 10f);
        float plain = PlayersManager.PassCircleSize(true, false, Vector3.UnitZ, toCircle, 99);
        Assert.Equal(plain * factor, PlayersManager.PassCircleSize(true, false, Vector3.UnitZ, toCircle, accuracy), 4);
        // The base is 1.1 here, and the distance of 10 adds 0.085 per unit, which is 0.85.
        Assert.Equal(1.1f + 0.85f, plain, 4);
    }

    [Fact]
    public void A_circle_behind_the_passer_grows_and_one_on_the_run_is_larger()
    {
        float ahead = PlayersManager.PassCircleSize(false, false, Vector3.UnitZ, new Vector3(0f, 0f, 4f), 99);
        float behind = PlayersManager.PassCircleSize(false, false, Vector3.UnitZ, new Vector3(0f, 0f, -4f), 99);
        // Both circles are 4 away, so only the direction differs: 0.84 ahead and 1.44 behind the
        // passer.
        Assert.Equal(ahead + 0.6f, behind, 4);
        Assert.Equal(0.5f + 0.34f, ahead, 4);
        // The distance part is 0.34 again, as 4 * 0.085; only the base rises, from 0.5 to 1.9,
        // with both flags set.
        Assert.Equal(1.9f + 0.34f, PlayersManager.PassCircleSize(true, true, Vector3.UnitZ, new Vector3(0f, 0f, 4f), 99), 4);
    }

    /// <summary>
    /// The cases are a clear nearest, a tie that goes to the lower slot, a tie whose lower slot is
    /// engaged, and a side with everybody engaged, which gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f, 3f, 1f }, new[] { false, false, false }, 2)]
    [InlineData(new[] { 2f, 2f, 5f }, new[] { false, false, false }, 0)]
    [InlineData(new[] { 2f, 2f, 5f }, new[] { true, false, false }, 1)]
    [InlineData(new[] { 2f, 2f, 5f }, new[] { true, true, true }, -1)]
    public void The_nearest_free_player_to_the_ball_is_chosen_the_lower_slot_on_a_tie(float[] distances, bool[] engaged, int expected)
    {
        var side = new List<PlayerAI>();
        for (int i = 0; i < distances.Length; i++)
        {
            var p = new GameObject("P" + i).AddComponent<PlayerAI>();
            // Odd slots stand on the negative side, so the choice must go by distance and not by
            // coordinate. In the first case slot 1 is at -3, yet slot 2 at 1 is nearer.
            p.trans.Position = new Vector3(i % 2 == 0 ? distances[i] : -distances[i], 0f, 0f);
            p.isEngagedInBlock = engaged[i];
            side.Add(p);
        }
        Assert.Equal(expected, PlayersManager.ClosestFreeSlot(side, Vector3.Zero));
    }
}
