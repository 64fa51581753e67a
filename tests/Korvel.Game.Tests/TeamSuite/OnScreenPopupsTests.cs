/*
 * Drives the on-screen keyboard and colour picker in a headless session and checks what they hand
 * back. The constructor builds the window factory and points both pop-ups' static receiver lists
 * at a recording fixture. Tests open a window through the factory, press its buttons by method
 * call, then compare its state with what the receiver heard. The keyboard can also report to an
 * existing picker, which is how a typed hex code becomes a colour.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

public sealed class OnScreenPopupsTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly GUIPrefabManager factory;
    private readonly OnScreenPopupsScene.FixtureReceiver receiver;

    public OnScreenPopupsTests()
    {
        factory = WindowRig.Build();
        receiver = new GameObject("Receiver").AddComponent<OnScreenPopupsScene.FixtureReceiver>();
        // The existence check comes first because GetInstance supplies a picker even when none was
        // opened, so an unguarded call here could create one while the keyboard is reporting.
        OnScreenKeyboard.Receivers = () => [factory.DoesInstanceExist_OnScreenColorSelector() ? factory.GetInstance_OnScreenColorSelector() : null, receiver];
        OnScreenColorSelector.Receivers = () => [receiver];
        session.Step();
    }

    public void Dispose() => session.Dispose();

    private OnScreenKeyboard Keyboard(int limit, bool digits, bool letters, bool hex, string start = "")
    {
        var keyboard = factory.GetInstance_OnScreenKeyboard()!;
        keyboard.ShowWindow(limit, digits, letters, hex, start);
        return keyboard;
    }

    /// <summary>
    /// Turns a string into button presses: digits, space and '&lt;' for backspace have their own
    /// calls, and the rest go in as characters. Nothing is filtered here, so refusals come from the
    /// keyboard.
    /// </summary>
    private static void Press(OnScreenKeyboard keyboard, string keys)
    {
        foreach (char c in keys)
        {
            if (char.IsDigit(c)) keyboard.AddNumber(c.ToString());
            else if (c == ' ') keyboard.SendSpace();
            else if (c == '<') keyboard.SendBackspace();
            else keyboard.AddCharacter(c.ToString());
        }
    }

    /// <summary>
    /// The limit counts the starting text: "#" plus 1A2B3C makes 7, so the final 4 is dropped, as
    /// are G, Z and the space. Backspacing stops at "#" in hex mode but empties plain text.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, false, "", "AB12", "AB1")]
    [InlineData(25, true, false, false, "", "1A 2", "12")]
    [InlineData(25, false, true, false, "", "A1 B", "A B")]
    [InlineData(7, true, true, true, "#", "1AG Z2B3C4", "#1A2B3C")]
    [InlineData(7, true, true, true, "#", "12<<<<", "#")]
    [InlineData(25, true, true, false, "", "AB<<<", "")]
    public void Keys_follow_the_limit_and_the_kinds_allowed(int limit, bool digits, bool letters, bool hex, string start, string keys, string expected)
    {
        var keyboard = Keyboard(limit, digits, letters, hex, start);
        Press(keyboard, keys);
        Assert.Equal(expected, keyboard.Text);
    }

    [Fact]
    public void Accepting_tells_the_receiver_of_the_closing_first_then_hands_over_the_text_and_an_empty_text_stays_open()
    {
        var keyboard = Keyboard(25, true, true, false);
        keyboard.Accept();
        Assert.True(keyboard.IsVisible());
        Assert.Empty(receiver.heard);
        Press(keyboard, "BEARS");
        keyboard.Accept();
        Assert.Equal(new[] { "keyboard closed", "text BEARS" }, receiver.heard);
        Assert.False(factory.DoesInstanceExist_OnScreenKeyboard());
        Keyboard(25, true, true, false).Cancel();
        Assert.Equal("keyboard closed", receiver.heard[^1]);
        // Two entries came from accepting and one from cancelling, so a cancel reports the closing
        // without any text.
        Assert.Equal(3, receiver.heard.Count);
    }

    [Fact]
    public void A_device_swap_keeps_the_typed_text_and_the_rules()
    {
        var keyboard = Keyboard(3, false, true, false);
        Press(keyboard, "AB");
        factory.SwapOnScreenKeyboard();
        var swapped = factory.GetInstance_OnScreenKeyboard()!;
        Assert.Equal("AB", swapped.Text);
        // C fills the third place, 1 is refused as a digit and D is over the limit, so both rules
        // survived the swap.
        Press(swapped, "C1D");
        Assert.Equal("ABC", swapped.Text);
        Assert.Empty(receiver.heard);
    }

    /// <summary>
    /// 0.5 * 255 = 127.5 gives 128, which is 80 in hex, and 0.25 * 255 = 63.75 gives 64, or 40.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 1f, 128, 64, 255, "#8040FF")]
    [InlineData(0f, 0f, 0f, 0, 0, 0, "#000000")]
    public void The_picker_rounds_channels_half_to_even_and_shows_the_hex_code(float r, float g, float b, int red, int green, int blue, string hex)
    {
        var picker = factory.GetInstance_OnScreenColorSelector()!;
        picker.ShowWindow(null, new Color(r, g, b, 0.2f));
        Assert.Equal((red, green, blue), (picker.red, picker.green, picker.blue));
        Assert.Equal(hex, picker.hex_Txt!.Value);
        picker.AcceptColor();
        Assert.Equal(new[] { "colour", "picker closed" }, receiver.heard);
        // The delivered colour is rebuilt from the whole-number channels, so 0.5 comes back as
        // 128/255, and the incoming alpha of 0.2 becomes 1.
        Assert.Equal(new Color(red / 255f, green / 255f, blue / 255f, 1f), receiver.received);
    }

    [Fact]
    public void Presets_deliver_their_colour_at_once_and_steps_stay_in_range()
    {
        var team = TeamDataCache.GetTeam("DEFAULT_CHICAGO");
        var colours = new List<Color>();
        var sink = new ColourSink(colours);
        OnScreenColorSelector.Receivers = () => [sink];
        var picker = factory.GetInstance_OnScreenColorSelector()!;
        // Starting at 250 and 4, steps of 10 would reach 260 and -6, so both ends of the range are
        // tested.
        picker.ShowWindow(team, new Color(250f / 255f, 4f / 255f, 0f, 1f));
        picker.ChangeRedValue(10);
        picker.ChangeGreenValue(-10);
        Assert.Equal((255, 0), (picker.red, picker.green));
        picker.SelectGrayColor();
        // No AcceptColor call is made, and Single also proves that the preset was delivered once.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), colours.Single());
        picker = factory.GetInstance_OnScreenColorSelector()!;
        picker.ShowWindow(team, Color.White);
        picker.SelectPrimaryColor();
        Assert.Equal(team.GetPrimaryColor() with { A = 1f }, colours[^1]);
    }

    [Fact]
    public void A_hex_code_typed_on_the_keyboard_becomes_the_editing_colour_and_the_picker_stays_open()
    {
        var picker = factory.GetInstance_OnScreenColorSelector()!;
        picker.ShowWindow(null, Color.Black);
        picker.OpenHexEditor();
        var keyboard = factory.GetInstance_OnScreenKeyboard()!;
        Press(keyboard, "1A2B");
        keyboard.Accept();
        // Four hex digits are not a full code, so the colour stays black. The six-digit code below
        // gives 1A = 26, 2B = 43 and 3C = 60.
        Assert.Equal((0, 0, 0), (picker.red, picker.green, picker.blue));
        picker.OpenHexEditor();
        keyboard = factory.GetInstance_OnScreenKeyboard()!;
        Press(keyboard, "1A2B3C");
        keyboard.Accept();
        Assert.Equal((26, 43, 60), (picker.red, picker.green, picker.blue));
        Assert.True(picker.IsVisible());
        // The fixture is in the keyboard's receiver list too, yet hears nothing, because the
        // picker takes the text.
        Assert.Empty(receiver.heard);
    }

    private sealed class ColourSink(List<Color> into) : IOnScreenColorSelectorReceiver
    {
        public bool IsVisible() => true;
        public void OnScreenColorSelectorAccepted(Color color) => into.Add(color);
        public void OnScreenColorSelectorClosed() { }
    }
}
