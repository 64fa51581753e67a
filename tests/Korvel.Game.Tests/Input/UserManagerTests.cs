/*
 * Checks which device answers for player one and player two as pads, keyboard and touch come and
 * go. Each test builds its own InputFixture, sets device state through its Script and then calls
 * Step, because the reads only show that state once a frame has run. The static UserManager gives
 * the lookups by player and the button reads, while the fixture's Registry holds the keyboard user
 * and takes the swaps and removals. Pads come first in the player order and the keyboard gets the
 * next free place, so most expectations follow from how many pads are connected.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Tests.Input;

public class UserManagerTests
{
    [Fact]
    public void Without_a_pad_the_keyboard_is_player_one_and_player_two_reads_nothing()
    {
        using var f = new InputFixture();
        Assert.Same(f.Registry.keyboardUser, UserManager.GetUser(Player.One));
        Assert.Null(UserManager.GetUser(Player.Two));

        f.Script.KeyDown(KeyCode.O);
        f.Script.KeyDown(KeyCode.D);
        f.Script.KeyDown(KeyCode.UpArrow);
        f.Step();
        Assert.True(UserManager.Action1WasPressed(Player.One));
        Assert.True(UserManager.Action1IsPressed(Player.One));
        Assert.Equal(1f, UserManager.LeftStickX(Player.One));
        Assert.Equal(1f, UserManager.LeftStickY(Player.One));
        Assert.False(UserManager.StartWasPressed(Player.One));
        Assert.False(UserManager.Action1WasPressed(Player.Two));
        Assert.Equal(0f, UserManager.LeftStickX(Player.Two));

        // No key event comes between the two steps. O is still down, so the press, which lasts one
        // frame, is gone while the held state stays true.
        f.Step();
        Assert.False(UserManager.Action1WasPressed(Player.One));
        Assert.True(UserManager.Action1IsPressed(Player.One));
    }

    [Fact]
    public void Pressed_held_and_released_each_have_their_frame()
    {
        using var f = new InputFixture();
        f.UsePad(0);
        var seen = new List<string>();
        // The trigger value stays until it is set again, so this one call covers frames 0 to 2.
        // Frame 0 has the press, 1 and 2 only the hold, and setting it to zero before the step of
        // frame 3 gives the release there.
        f.Script.SetTriggers(0, 0f, 1f);
        for (int frame = 0; frame < 4; frame++)
        {
            if (frame == 3) f.Script.SetTriggers(0, 0f, 0f);
            f.Step();
            seen.Add($"{UserManager.RightTriggerWasPressed(Player.One)}/{UserManager.RightTriggerIsPressed(Player.One)}/{UserManager.RightTriggerWasReleased(Player.One)}");
        }
        Assert.Equal(new[] { "True/True/False", "False/True/False", "False/True/False", "False/False/True" }, seen);
    }

    [Fact]
    public void With_one_pad_player_one_reads_the_pad_and_the_keyboard_becomes_player_two()
    {
        using var f = new InputFixture();
        f.UsePad(0);
        var padUser = UserManager.GetUser(Player.One);
        Assert.NotNull(padUser);
        Assert.NotSame(f.Registry.keyboardUser, padUser);
        Assert.True(UserManager.IsControllerAttached(Player.One));
        Assert.True(UserManager.UserIsAttached(Player.One));

        // O is the key that gave player one his Action1 when no pad was there. With one pad the
        // same key has to land on player two instead.
        f.Script.KeyDown(KeyCode.O);
        f.Step();
        Assert.False(UserManager.Action1WasPressed(Player.One));
        Assert.True(UserManager.Action1WasPressed(Player.Two));
        Assert.Same(f.Registry.keyboardUser, UserManager.GetUser(Player.Two));
        Assert.False(UserManager.IsControllerAttached(Player.Two));
    }

    [Fact]
    public void A_second_pad_is_player_two_and_both_pads_are_read_apart()
    {
        using var f = new InputFixture();
        f.UsePad(0);
        f.UsePad(1, "PS4 Controller");
        Assert.Equal(2, UserManager.users.Count);

        f.Script.ButtonDown(1, GamepadButton.Action1);
        f.Script.SetLeftStick(0, new Vector2(-1f, 0f));
        f.Step();
        // Letting go after the step does not disturb the reads below: they still belong to the
        // frame in which the button went down.
        f.Script.ButtonUp(1, GamepadButton.Action1);
        Assert.True(UserManager.Action1WasPressed(Player.Two));
        Assert.False(UserManager.Action1WasPressed(Player.One));
        Assert.Equal(-1f, UserManager.LeftStickX(Player.One));
        Assert.Equal(0f, UserManager.LeftStickX(Player.Two));
        // Both pads hold a slot: the keyboard is out of reach.
        f.Script.KeyDown(KeyCode.O);
        f.Step();
        Assert.False(UserManager.Action1WasPressed(Player.One));
        Assert.False(UserManager.Action1WasPressed(Player.Two));
    }

    [Fact]
    public void Unplugging_a_pad_removes_its_user_and_player_one_falls_back_to_the_keyboard()
    {
        using var f = new InputFixture();
        f.UsePad(0);
        f.Script.DisconnectPad(0);
        f.Step(2);
        Assert.Empty(UserManager.users);
        Assert.Same(f.Registry.keyboardUser, UserManager.GetUser(Player.One));
    }

    [Fact]
    public void Unplugging_player_ones_pad_makes_the_second_pad_player_one()
    {
        using var f = new InputFixture();
        f.UsePad(0);
        f.UsePad(1);
        f.Script.DisconnectPad(0);
        f.Step(2);
        // The script addresses the device by its pad index, which stays 1, while the player it
        // answers for has moved up to One.
        f.Script.ButtonDown(1, GamepadButton.Action2);
        f.Step();
        Assert.True(UserManager.Action2WasPressed(Player.One));
        Assert.Same(f.Registry.keyboardUser, UserManager.GetUser(Player.Two));
    }

    [Fact]
    public void The_touch_device_takes_over_player_one_instead_of_adding_a_user()
    {
        using var f = new InputFixture();
        f.UsePad(0);
        f.Script.TouchAt(1, new Vector2(100f, 500f));
        f.Step();
        // The count stays at one although a pad and the touch screen have both been used: the
        // existing user is given the touch device, so player one keeps his place in the list.
        Assert.Single(UserManager.users);
        Assert.Same(InputSystem.TouchDevice, UserManager.GetUser(Player.One)!.Actions!.Device);
    }

    [Fact]
    public void With_the_touch_device_as_player_one_the_keys_still_answer_for_him_and_the_on_screen_buttons_too()
    {
        using var f = new InputFixture();
        f.Script.TouchAt(1, new Vector2(100f, 500f));
        f.Step(2);
        Assert.Same(InputSystem.TouchDevice, UserManager.GetUser(Player.One)!.Actions!.Device);

        // With a pad as player one this key would go to player two. The touch device is the
        // exception, and its user must answer to the keyboard as well.
        f.Script.KeyDown(KeyCode.O);
        f.Step();
        Assert.True(UserManager.Action1WasPressed(Player.One));
        f.Script.KeyUp(KeyCode.O);
        f.Step();
        // On-screen buttons are a plain array indexed by the number of the GamepadButton, so the
        // test sets the entry directly and not through the script.
        InputSystem.TouchControls.Buttons[(int)GamepadButton.RightTrigger] = true;
        f.Step(2);
        Assert.True(UserManager.RightTriggerIsPressed(Player.One));
    }

    /// <summary>
    /// The rows press the same Start button on three pads and expect three different answers, so
    /// the pad's name alone decides which read turns true.
    /// </summary>
    [Theory]
    [InlineData("Xbox One Controller", GamepadButton.Start, "Menu")]
    [InlineData("PS4 Controller", GamepadButton.Start, "Options")]
    [InlineData("Logitech Dual Action", GamepadButton.Start, "Start")]
    [InlineData("Xbox One Controller", GamepadButton.Back, "View")]
    [InlineData("PS4 Controller", GamepadButton.Back, "Back")]
    public void The_middle_buttons_answer_by_the_name_the_pad_gives_them(string pad, GamepadButton button, string expected)
    {
        using var f = new InputFixture();
        f.UsePad(0, pad);
        f.Script.ButtonDown(0, button);
        f.Step();
        // All five reads are collected before comparing, so the test fails when the expected name
        // is silent and also when a second one answers. For the Xbox pad's Start button the list
        // must be just "Menu", which means StartWasPressed has to be false.
        var answered = new List<string>();
        if (UserManager.StartWasPressed(Player.One)) answered.Add("Start");
        if (UserManager.OptionWasPressed(Player.One)) answered.Add("Options");
        if (UserManager.MenuWasPressed(Player.One)) answered.Add("Menu");
        if (UserManager.BackWasPressed(Player.One)) answered.Add("Back");
        if (UserManager.ViewWasPressed(Player.One)) answered.Add("View");
        Assert.Equal(new[] { expected }, answered);
    }

    [Fact]
    public void Swapping_exchanges_two_pads_and_a_pad_with_the_keyboard_and_does_nothing_with_nobody_listed()
    {
        using var f = new InputFixture();
        // With no pad user listed there is nothing to exchange, and the keyboard must still be
        // player one afterwards.
        f.Registry.SwapUsersRealIndex();
        Assert.Same(f.Registry.keyboardUser, UserManager.GetUser(Player.One));

        f.UsePad(0);
        var first = UserManager.GetUser(Player.One);
        f.Registry.SwapUsersRealIndex();
        Assert.Same(first, UserManager.GetUser(Player.Two));
        Assert.Same(f.Registry.keyboardUser, UserManager.GetUser(Player.One));
        // The second swap undoes the first. The next part relies on it, since the new pad is
        // expected to join as player two behind the first pad.
        f.Registry.SwapUsersRealIndex();
        Assert.Same(first, UserManager.GetUser(Player.One));

        f.UsePad(1);
        var second = UserManager.GetUser(Player.Two);
        // Now both places belong to pads, so the swap exchanges those two and the keyboard takes
        // no part.
        f.Registry.SwapUsersRealIndex();
        Assert.Same(second, UserManager.GetUser(Player.One));
        Assert.Same(first, UserManager.GetUser(Player.Two));
    }

    [Fact]
    public void Ignoring_controllers_makes_no_pad_user()
    {
        using var f = new InputFixture();
        var store = new Korvel.Engine.Core.GameObject("Saves").AddComponent<Korvel.Saving.SavedGameManager>();
        Korvel.Saving.SavedGameManager.self = store;
        // The setting has to be in place before UsePad, because connecting the pad is the moment
        // at which a user would be made for it.
        store.gameSettings.ignoreControllers = true;
        f.UsePad(0);
        Assert.Empty(UserManager.users);
        Assert.Same(f.Registry.keyboardUser, UserManager.GetUser(Player.One));
    }

    [Fact]
    public void Removing_the_keyboard_user_brings_it_back_next_frame()
    {
        using var f = new InputFixture();
        var keyboard = f.Registry.keyboardUser;
        f.Registry.RemoveUser(keyboard);
        f.Step(2);
        Assert.NotNull(f.Registry.keyboardUser);
        // A different object is required here, which shows that a new keyboard user was made and
        // the removed one was not simply kept.
        Assert.NotSame(keyboard, f.Registry.keyboardUser);
        f.Script.KeyDown(KeyCode.O);
        f.Step();
        Assert.True(UserManager.Action1WasPressed(Player.One));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_keyboard_keeps_answering_after_the_registry_or_its_user_was_switched_off_and_on(bool registry)
    {
        using var f = new InputFixture();
        // The row chooses what is switched off: the registry's whole object or only that of the
        // keyboard user. The reference is taken first, so the same object is switched on again
        // below.
        var target = registry ? f.Registry.GameObject : f.Registry.keyboardUser!.GameObject;
        target.SetActive(false);
        // One frame has to run while the object is inactive, otherwise switching it off and on
        // would pass unnoticed.
        f.Step();
        target.SetActive(true);
        f.Step(2);
        f.Script.KeyDown(KeyCode.Return);
        f.Step();
        Assert.True(UserManager.Action1WasPressed(Player.One));
    }
}
