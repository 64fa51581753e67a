/*
 * Checks the keyboard as an input device for player One, from key bindings to the button pictures
 * shown on screen. The binding tests press a key through the scripted input and read the action
 * back from UserManager, or search UserActions.KeyboardBindings for clashes. The glyph test
 * switches between keyboard, pads and mouse, and follows ControllerButtonSwapper as it redraws its
 * textures.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.PlayLibrary;

namespace Korvel.Tests.Input;

public class KeyboardTests
{
    /// <summary>
    /// Pairs a key with an action name that Reads must know; a name without a case there throws
    /// ArgumentException. Action1 and Action2 each have two keys, and both are tried.
    /// </summary>
    public static readonly TheoryData<KeyCode, string> MenuKeys = new()
    {
        { KeyCode.Return, "Action1" }, { KeyCode.O, "Action1" }, { KeyCode.Escape, "Action2" }, { KeyCode.L, "Action2" },
        { KeyCode.PageUp, "Action3" }, { KeyCode.PageDown, "Action4" },
        { KeyCode.Q, "LeftBumper" }, { KeyCode.E, "RightBumper" }, { KeyCode.Z, "LeftTrigger" }, { KeyCode.C, "RightTrigger" },
        { KeyCode.R, "RightStickUp" }, { KeyCode.F, "RightStickDown" },
    };

    /// <summary>
    /// The right stick is an axis with no pressed reading, so the two stick actions count as worked
    /// once Y passes 0.5 or -0.5.
    /// </summary>
    private static bool Reads(string action) => action switch
    {
        "Action1" => UserManager.Action1WasPressed(Player.One),
        "Action2" => UserManager.Action2WasPressed(Player.One),
        "Action3" => UserManager.Action3WasPressed(Player.One),
        "Action4" => UserManager.Action4WasPressed(Player.One),
        "LeftBumper" => UserManager.LeftBumperWasPressed(Player.One),
        "RightBumper" => UserManager.RightBumperWasPressed(Player.One),
        "LeftTrigger" => UserManager.LeftTriggerWasPressed(Player.One),
        "RightTrigger" => UserManager.RightTriggerWasPressed(Player.One),
        "RightStickUp" => UserManager.RightStickY(Player.One) > 0.5f,
        "RightStickDown" => UserManager.RightStickY(Player.One) < -0.5f,
        _ => throw new ArgumentException(action),
    };

    [Theory]
    [MemberData(nameof(MenuKeys))]
    public void Every_action_the_menus_read_has_a_keyboard_key(KeyCode key, string action)
    {
        using var f = new InputFixture();
        f.Script.KeyDown(key);
        // Exactly one frame is run, because a WasPressed reading holds only for the frame in which
        // the key goes down.
        f.Step();
        Assert.True(Reads(action), $"{key} does not work {action}");
    }

    [Fact]
    public void No_key_works_two_actions()
    {
        // Flattens the bindings to one (key, action) pair per key, then groups by key. Any group
        // of two or more fails and is printed as the key with its actions; a key listed twice for
        // one action counts as well.
        var keys = UserActions.KeyboardBindings.SelectMany(b => b.keys.Select(k => (k, b.action))).ToList();
        Assert.Empty(keys.GroupBy(x => x.k).Where(g => g.Count() > 1).Select(g => g.Key + ": " + string.Join(", ", g.Select(x => x.action))));
    }

    [Fact]
    public void The_glyphs_follow_the_active_device_key_caps_included()
    {
        using var f = new InputFixture();
        var swapper = new GameObject("Swapper").AddComponent<ControllerButtonSwapper>();
        f.Step();
        // No pad attached: the keyboard's caps from the first frame, before any key.
        Assert.Equal(GlyphStyle.Keyboard, swapper.CurrentStyle);
        var bumper = swapper.Get("bumpLeft");
        // ToArray copies the pixels. The swapper redraws this same texture, so the copy is what
        // later states are compared with.
        var keyPixels = bumper.GetRawTextureData().ToArray();

        // A pad plugged in before any input is the device about to be used.
        f.Script.ConnectPad(0, "Xbox One Controller");
        f.Step();
        Assert.Equal(GlyphStyle.Xbox, swapper.CurrentStyle);
        Assert.NotEqual(keyPixels, bumper.GetRawTextureData().ToArray());

        // The tap is set for the frame after the current one, and two steps run past it.
        f.Script.TapKey(KeyCode.Q, Engine.Loop.Time.FrameCount + 1);
        f.Step(2);
        Assert.Equal(GlyphStyle.Keyboard, swapper.CurrentStyle);
        // The texture object must stay the same while its pixels change, so whoever already holds
        // it shows the new picture without asking again.
        Assert.Same(bumper, swapper.Get("bumpLeft"));
        Assert.Equal(keyPixels, bumper.GetRawTextureData().ToArray());

        f.UsePad(1, "PS4 Controller");
        Assert.Equal(GlyphStyle.PlayStation, swapper.CurrentStyle);
        // The pointer is placed in one frame and moved by (40, 20) in the next; the style is
        // checked only after the second.
        f.Script.MoveMouse(new Vector2(40f, 40f));
        f.Step();
        f.Script.MoveMouse(new Vector2(80f, 60f));
        f.Step();
        Assert.Equal(GlyphStyle.Keyboard, swapper.CurrentStyle);
    }
}
