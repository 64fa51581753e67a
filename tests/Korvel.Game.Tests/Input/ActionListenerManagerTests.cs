/*
 * Checks which messages ActionListenerManager sends through NotificationCenter when pad buttons
 * and keys change. WithListener puts the component into an InputFixture, a Recorder subscribes to
 * the messages, and the scripted devices are then stepped frame by frame. Recorder.Take returns
 * what was heard in order of arrival, so the tests compare order and count as well as names. The
 * recorder is declared after the fixture, so it is disposed first and unsubscribes while the
 * session still exists.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Tests.Input;

public class ActionListenerManagerTests
{
    private sealed class Recorder : IDisposable
    {
        /// <summary>
        /// Only these names and the two key messages are recorded, so an exact comparison says
        /// nothing about other messages.
        /// </summary>
        private static readonly string[] buttonNames =
        {
            "StartWasPressed", "Action1WasPressed", "Action1IsPressed", "BackWasPressed", "ViewWasPressed",
            "RightBumperWasPressed", "RightBumperIsPressed", "DPadLeftWasPressed", "DPadRightWasPressed",
        };

        public readonly List<string> Heard = new();

        public Recorder()
        {
            foreach (var name in buttonNames) NotificationCenter<Player>.AddListener(name, OnButton(name));
            NotificationCenter<KeyCode>.AddListener("KeyDown", OnKeyDown);
            // The capitals differ between "KeyDown" and "keyUp"; Dispose has to use the same
            // spellings to unsubscribe.
            NotificationCenter<KeyCode>.AddListener("keyUp", OnKeyUp);
        }

        /// <summary>
        /// Field initializers run before the constructor body, so the dictionary exists when the
        /// constructor calls OnButton, though it is declared further down.
        /// </summary>
        private readonly Dictionary<string, Callback<Player>> handlers = new();

        /// <summary>
        /// Keeps the delegate it returns, because Dispose must hand back the same one: a new lambda
        /// would not equal it. Each lambda holds its own name, giving entries such as
        /// "StartWasPressed One".
        /// </summary>
        private Callback<Player> OnButton(string name) => handlers[name] = p => Heard.Add(name + " " + p);

        private void OnKeyDown(KeyCode key) => Heard.Add("KeyDown " + key);

        private void OnKeyUp(KeyCode key) => Heard.Add("keyUp " + key);

        public List<string> Take()
        {
            // The copy is needed because Clear empties Heard itself, and a returned reference
            // would be empty too.
            var copy = new List<string>(Heard);
            Heard.Clear();
            return copy;
        }

        /// <summary>
        /// NotificationCenter is static and outlives the test, so handlers left behind would go on
        /// hearing messages from later ones.
        /// </summary>
        public void Dispose()
        {
            foreach (var (name, handler) in handlers) NotificationCenter<Player>.RemoveListener(name, handler);
            NotificationCenter<KeyCode>.RemoveListener("KeyDown", OnKeyDown);
            NotificationCenter<KeyCode>.RemoveListener("keyUp", OnKeyUp);
        }
    }

    private static InputFixture WithListener()
    {
        var f = new InputFixture();
        // The registry is assigned before the step, so the component's first frame already has it.
        new GameObject("Listener").AddComponent<ActionListenerManager>().userManager = f.Registry;
        f.Step();
        return f;
    }

    [Fact]
    public void A_held_bumper_sends_its_pressed_name_once_and_its_held_name_every_frame()
    {
        using var f = WithListener();
        // The pad is plugged in before the recorder exists, because UsePad presses a button of its
        // own.
        f.UsePad(0);
        using var recorder = new Recorder();
        f.Script.ButtonDown(0, GamepadButton.RightBumper);
        // The button stays down for three frames. The first sends both names and the next two only
        // the held name, four messages in all.
        f.Step(3);
        Assert.Equal(new[]
        {
            "RightBumperWasPressed One", "RightBumperIsPressed One",
            "RightBumperIsPressed One", "RightBumperIsPressed One",
        }, recorder.Take());
    }

    [Theory]
    [InlineData("PS4 Controller", GamepadButton.Start, "StartWasPressed One")]
    [InlineData("Xbox One Controller", GamepadButton.Back, "ViewWasPressed One")]
    [InlineData("Xbox One Controller", GamepadButton.DPadRight, "DPadRightWasPressed One")]
    public void Pad_buttons_send_their_names_for_the_player(string pad, GamepadButton button, string expected)
    {
        using var f = WithListener();
        f.UsePad(0, pad);
        using var recorder = new Recorder();
        f.Script.ButtonDown(0, button);
        f.Step();
        Assert.Equal(new[] { expected }, recorder.Take());
    }

    [Fact]
    public void Keys_are_reported_whoever_holds_them_and_o_is_also_player_ones_first_action()
    {
        using var f = WithListener();
        using var recorder = new Recorder();
        f.Script.KeyDown(KeyCode.O);
        f.Step();
        // With no pad attached, one key gives three messages: the two for the player's action come
        // first, then the key itself.
        Assert.Equal(new[] { "Action1WasPressed One", "Action1IsPressed One", "KeyDown O" }, recorder.Take());
        // O is still down. KeyDown and the pressed name belong to the first frame only, while the
        // held name repeats.
        f.Step();
        Assert.Equal(new[] { "Action1IsPressed One" }, recorder.Take());
        f.Script.KeyUp(KeyCode.O);
        f.Script.KeyDown(KeyCode.P);
        f.Step();
        // Both changes fall in one frame, and the release is reported before the new key. Letting
        // go of O sends no action name.
        Assert.Equal(new[] { "keyUp O", "KeyDown P" }, recorder.Take());
    }

    [Fact]
    public void Two_pads_send_for_two_players()
    {
        using var f = WithListener();
        f.UsePad(0);
        f.UsePad(1);
        using var recorder = new Recorder();
        // Only slot 1 is pressed, so both messages must carry player Two and nothing may arrive
        // for One.
        f.Script.ButtonDown(1, GamepadButton.Action1);
        f.Step();
        Assert.Equal(new[] { "Action1WasPressed Two", "Action1IsPressed Two" }, recorder.Take());
    }
}
