/*
 * Checks which graphic the pointer hits and how pointer events then travel to controls. The first
 * tests lay boxes over one another and ask the raycaster directly through Hit, while the last one
 * runs the whole path from scripted pointer input through session steps to button state, clicks
 * and selection. Positions are in canvas units and go through the fixture's Screen method before
 * use. Every test builds its own fixture and disposes it at the end.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// Returns the name of the winning graphic's object, or null when nothing is hit. The list is a
    /// scratch buffer the raycaster asks for, and its contents are ignored here.
    /// </summary>
    private static string? Hit(UiFixture ui, float x, float y) => UiRaycaster.Raycast(ui.Screen(x, y), new List<UiRaycastResult>())?.GameObject.Name;

    [Fact]
    public void The_front_graphic_wins_and_later_siblings_are_in_front()
    {
        using var ui = new UiFixture();
        ui.Box("Back", 0f, 0f, 400f, 400f).AddImage(Color.White);
        ui.Box("Front", 100f, 100f, 100f, 100f).AddImage(Color.White);
        Assert.Equal("Front", Hit(ui, 150f, 150f));
        Assert.Equal("Back", Hit(ui, 50f, 50f));
        Assert.Null(Hit(ui, 500f, 500f));
    }

    [Fact]
    public void Masks_hide_what_lies_outside_them_from_the_pointer()
    {
        using var ui = new UiFixture();
        var viewport = ui.Box("Viewport", 100f, 100f, 200f, 200f);
        viewport.AddImage(Color.White);
        viewport.Add<Mask>();
        // The row is placed relative to the viewport, so it covers 250..350 vertically on the
        // canvas while the viewport ends at 300. The point at 280 is inside both, the one at 330
        // inside the row alone.
        ui.Box("Row", 0f, 150f, 200f, 100f, viewport).AddImage(Color.White);
        Assert.Equal("Row", Hit(ui, 150f, 280f));
        // The part of the row above the viewport is clipped away: nothing is hit there.
        Assert.Null(Hit(ui, 150f, 330f));
    }

    [Fact]
    public void Groups_that_do_not_block_raycasts_and_non_target_graphics_let_the_pointer_through()
    {
        using var ui = new UiFixture();
        ui.Box("Under", 0f, 0f, 400f, 400f).AddImage(Color.White);
        var popup = ui.Box("Popup", 0f, 0f, 400f, 400f);
        popup.AddImage(Color.White);
        var group = popup.Add<CanvasGroup>();
        var label = ui.Box("Label", 0f, 0f, 100f, 100f, popup).AddImage(Color.White);
        // The label is the front graphic at (50, 50), but as a non-target it is passed over and
        // the popup behind it is hit.
        label.RaycastTarget = false;
        Assert.Equal("Popup", Hit(ui, 50f, 50f));
        group.BlocksRaycasts = false;
        Assert.Equal("Under", Hit(ui, 50f, 50f));
    }

    [Fact]
    public void A_disabled_canvas_takes_no_hits_and_draws_nothing()
    {
        using var ui = new UiFixture();
        var window = ui.Box("Window", 0f, 0f, 400f, 400f);
        var windowCanvas = window.Add<Canvas>();
        window.AddImage(Color.White);
        Assert.Equal("Window", Hit(ui, 50f, 50f));
        windowCanvas.Enabled = false;
        Assert.Null(Hit(ui, 50f, 50f));
        // The window's image is the one graphic in the scene, so a disabled canvas must leave the
        // draw list without a single vertex.
        var list = new UiDrawList();
        UiRenderer.Build(list);
        Assert.Equal(0, list.VertexCount);
    }

    [Fact]
    public void Pointer_events_reach_handlers_up_the_hierarchy_and_a_click_needs_down_and_up_on_the_same_control()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Play", 100f, 100f, 200f, 80f);
        // The icon is a child without a click handler. It takes the hit at (120, 120), and the
        // events have to climb to the button above it.
        ui.Box("Icon", 10f, 10f, 40f, 40f, button.RectTransform).AddImage(Color.White);
        var other = ui.Button("Other", 600f, 100f, 200f, 80f);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Session.Step();

        ui.Input.Move(ui.Screen(120f, 120f)); // over the icon, inside the button
        ui.Session.Step();
        Assert.True(button.IsPointerInside);
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);

        ui.Click(ui.Screen(120f, 120f));
        Assert.Equal(1, clicks);
        Assert.Equal(button.GameObject, ui.Events.CurrentSelectedGameObject);

        // Down on the button, up on another control: no click.
        ui.Input.Press();
        // The press needs a frame of its own over Play; the move and release then arrive together
        // over Other, which covers 600..800 horizontally.
        ui.Session.Step();
        ui.Input.Move(ui.Screen(650f, 120f));
        ui.Input.Release();
        ui.Session.Step();
        ui.Input.Idle();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPointerInside);
        Assert.True(other.IsPointerInside);

        // A press on empty space clears the selection.
        ui.Click(ui.Screen(1500f, 900f));
        Assert.Null(ui.Events.CurrentSelectedGameObject);
    }
}
