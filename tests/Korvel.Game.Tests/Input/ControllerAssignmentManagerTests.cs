/*
 * Checks the window in which two controller icons are moved left or right to choose sides. Open
 * builds the manager with a bare window and shows it, after which the tests move the scripted
 * sticks and read Controller1 and Controller2. Confirming is refused while an icon is in the
 * middle; with the icons on opposite sides it closes the window and the users take the slots that
 * match.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using static Korvel.Input.ControllerAssignmentManager;

namespace Korvel.Tests.Input;

public class ControllerAssignmentManagerTests
{
    /// <summary>
    /// The first step lets the component start before ShowWindow is called; three more frames run
    /// before the window is checked and handed over.
    /// </summary>
    private static ControllerAssignmentManager Open(InputFixture f)
    {
        var root = new GameObject("Assignment");
        var window = new GameObject("Window");
        window.Transform.SetParent(root.Transform, false);
        var manager = root.AddComponent<ControllerAssignmentManager>();
        manager.mainWindow = window;
        f.Step();
        manager.ShowWindow();
        f.Step(3);
        Assert.True(manager.IsVisible());
        return manager;
    }

    [Theory]
    [InlineData(Place.Middle, Place.Left, Place.Middle)]
    [InlineData(Place.Middle, Place.Right, Place.Left)]
    [InlineData(Place.Right, Place.Left, Place.Middle)]
    [InlineData(Place.Left, Place.Right, Place.Left)]
    public void A_step_left_is_blocked_only_by_the_other_icon_on_the_left(Place from, Place other, Place expected)
    {
        // From Right with the other icon on Left the result is Middle, since only Left is taken.
        // From Middle that same neighbour blocks the step, and an icon already on Left stays
        // there.
        Assert.Equal(expected, StepLeft(from, other));
    }

    [Fact]
    public void Confirming_with_an_icon_in_the_middle_is_refused()
    {
        using var f = new InputFixture();
        var manager = Open(f);
        manager.ValidateControllerSetup();
        Assert.Equal(UnassignedMessage, manager.status_Txt?.Value ?? UnassignedMessage);
        Assert.True(manager.IsVisible());
    }

    [Fact]
    public void Two_pads_put_on_opposite_sides_exchange_the_players_slots()
    {
        using var f = new InputFixture();
        f.UsePad(0);
        f.UsePad(1);
        // The User object is fetched before the exchange, so the last check can show that the same
        // object has moved from One to Two.
        var first = UserManager.GetUser(Player.One);
        var manager = Open(f);

        f.Script.SetLeftStick(0, new Vector2(1f, 0f));
        f.Script.SetLeftStick(1, new Vector2(-1f, 0f));
        f.Step();
        // The sticks are centred after a single frame, so each icon makes one step from the middle
        // and no repeat follows.
        f.Script.SetLeftStick(0, Vector2.Zero);
        f.Script.SetLeftStick(1, Vector2.Zero);
        f.Step(20);
        Assert.Equal(Place.Right, manager.Controller1);
        Assert.Equal(Place.Left, manager.Controller2);

        // The second pad confirms here, so it is not only the first one that can close the window.
        f.Script.ButtonDown(1, GamepadButton.Action1);
        f.Step();
        Assert.False(manager.IsVisible());
        Assert.Same(first, UserManager.GetUser(Player.Two));
    }

    [Fact]
    public void A_held_stick_moves_an_icon_at_most_one_step_per_fifth_of_a_second()
    {
        using var f = new InputFixture();
        f.UsePad(0);
        var manager = Open(f);
        f.Script.SetLeftStick(0, new Vector2(-1f, 0f));
        f.Step(3);
        Assert.Equal(Place.Left, manager.Controller1);
        f.Script.SetLeftStick(0, new Vector2(1f, 0f));
        // The stick is reversed at once, yet three frames later the icon has not moved, because
        // the wait since the last step is not over.
        f.Step(3);
        Assert.Equal(Place.Left, manager.Controller1);
        // Twelve further frames allow one step, Left to Middle, and the next twelve one more, to
        // Right. A stick without the wait would already be on Right at the first check.
        f.Step(12);
        Assert.Equal(Place.Middle, manager.Controller1);
        f.Step(12);
        Assert.Equal(Place.Right, manager.Controller1);
    }
}
