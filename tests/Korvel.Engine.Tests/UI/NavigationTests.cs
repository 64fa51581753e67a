/*
 * Checks how selection moves between controls by direction keys, how submit and deselect work, and
 * which hidden controls are passed over. Each test lays out buttons, steps a frame so that they
 * are in place, selects one and then sends a direction. The result is read from the event system
 * as the name of the selected object, so the button names carry the expected position. Y points
 * up: (0, 1) moves to the row above.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class NavigationTests
{
    /// <summary>A 3×3 grid of buttons 100 units apart, named by row and column ("B11" is the centre).</summary>
    private static Button[,] Grid(UiFixture ui)
    {
        var grid = new Button[3, 3];
        // Row 0 is the top one, at y 700. Columns start 150 apart and rows 100, so with buttons of
        // 120 × 60 the gaps are 30 and 40.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                grid[row, col] = ui.Button($"B{row}{col}", 300f + col * 150f, 700f - row * 100f, 120f, 60f);
        ui.Session.Step();
        return grid;
    }

    [Theory]
    [InlineData(0f, 1f, "B01")]
    [InlineData(0f, -1f, "B21")]
    [InlineData(-1f, 0f, "B10")]
    [InlineData(1f, 0f, "B12")]
    public void Automatic_navigation_moves_to_the_neighbour_in_the_pressed_direction(float x, float y, string expected)
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        grid[1, 1].Select();
        ui.Navigate(new Vector2(x, y));
        Assert.Equal(expected, ui.Events.CurrentSelectedGameObject?.Name);
    }

    [Fact]
    public void Automatic_navigation_skips_controls_that_cannot_be_used_and_stops_at_the_edge()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        grid[1, 2].Interactable = false;
        grid[1, 1].Select();
        ui.Navigate(Vector2.UnitX);
        // The disabled right neighbour is skipped for the nearest usable control to the right.
        Assert.NotEqual("B12", ui.Events.CurrentSelectedGameObject?.Name);
        Assert.StartsWith("B", ui.Events.CurrentSelectedGameObject!.Name);
        // B02 and B22 are equally far from B11, so the test accepts either and only asks for the
        // right-hand column.
        Assert.EndsWith("2", ui.Events.CurrentSelectedGameObject!.Name);

        grid[0, 0].Select();
        ui.Navigate(new Vector2(0f, 1f));
        // Nothing lies above the top row, so the selection stays and does not wrap round or clear.
        Assert.Equal("B00", ui.Events.CurrentSelectedGameObject?.Name);
    }

    [Fact]
    public void Explicit_navigation_uses_only_the_targets_it_names()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        // The right target is B20, at the lower left, so reaching it shows that the named target
        // is used and not the geometry. Up is not named and goes nowhere, though B01 lies right
        // above.
        grid[1, 1].Navigation = new Navigation(NavigationMode.Explicit, SelectOnRight: grid[2, 0]);
        grid[1, 1].Select();
        ui.Navigate(Vector2.UnitY);
        Assert.Equal("B11", ui.Events.CurrentSelectedGameObject?.Name);
        ui.Navigate(Vector2.UnitX);
        Assert.Equal("B20", ui.Events.CurrentSelectedGameObject?.Name);
    }

    [Fact]
    public void Selection_sends_select_and_deselect_and_submit_clicks_the_selected_button()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        int clicks = 0;
        grid[0, 1].OnClick.AddListener(() => clicks++);
        grid[0, 0].Select();
        Assert.True(grid[0, 0].IsSelected);
        // Selecting one button deselects the other within the call; no frame is needed.
        grid[0, 1].Select();
        Assert.False(grid[0, 0].IsSelected);
        Assert.Equal(SelectionState.Selected, grid[0, 1].CurrentState);

        // Submit goes to whatever is selected, with no pointer involved, and one step with it
        // pressed gives exactly one click.
        ui.Input.SubmitPressed = true;
        ui.Session.Step();
        ui.Input.Idle();
        Assert.Equal(1, clicks);

        ui.Events.SetSelectedGameObject(null);
        Assert.Null(ui.Events.CurrentSelectedGameObject);
        Assert.False(grid[0, 1].IsSelected);
    }

    [Fact]
    public void Holding_a_direction_repeats_after_the_delay()
    {
        using var ui = new UiFixture();
        var column = new Button[6];
        for (int i = 0; i < 6; i++) column[i] = ui.Button($"Row {i}", 100f, 900f - i * 80f, 200f, 60f);
        ui.Session.Step();
        column[0].Select();
        // The axis is set directly and left there, because the repeat only happens while the
        // direction stays held over many steps.
        ui.Input.Axis = -Vector2.UnitY;
        ui.Session.Step();
        Assert.Equal("Row 1", ui.Events.CurrentSelectedGameObject?.Name);
        ui.Session.Step(20); // 0.33 s: still inside the repeat delay
        Assert.Equal("Row 1", ui.Events.CurrentSelectedGameObject?.Name);
        // 30 frames after the first move is 0.5 s, so the selection has moved on by one row and
        // not two: the next repeat is not due yet.
        ui.Session.Step(10); // past 0.45 s: first repeat
        Assert.Equal("Row 2", ui.Events.CurrentSelectedGameObject?.Name);
    }

    /// <summary>
    /// A window that is switched off or fully faded cannot take the selection, so it goes on to
    /// Far. A row that is merely clipped by its list still can, so that keyboard and pad users can
    /// get to rows out of view.
    /// </summary>
    [Theory]
    [InlineData("canvas off", "Far")]
    [InlineData("faded out", "Far")]
    [InlineData("scrolled out of the list", "Near")]
    public void Automatic_navigation_passes_over_a_window_behind_but_reaches_a_row_scrolled_out_of_view(string hiding, string expected)
    {
        using var ui = new UiFixture();
        var from = ui.Button("From", 100f, 500f);
        // The nearer control to the right sits in a window of its own (or a masked list), the far one on the screen.
        var window = ui.Box("Window", 250f, 450f, 200f, 150f);
        window.Add<Canvas>();
        var group = window.Add<CanvasGroup>();
        window.AddImage(Color.White);
        window.Add<Mask>();
        var near = ui.Button("Near", 0f, 50f, 100f, 50f, window);
        ui.Button("Far", 900f, 500f);
        switch (hiding)
        {
            case "canvas off": window.GameObject.GetComponent<Canvas>()!.Enabled = false; break;
            case "faded out": group.Alpha = 0f; break;
            // x 250 in a window 200 wide puts the row outside the mask, at 500 on the canvas. That
            // is still nearer than Far at 900, so distance favours it in all three cases.
            default: near.RectTransform.AnchoredPosition = new Vector2(250f, 50f); break;
        }
        ui.Session.Step();
        from.Select();
        ui.Navigate(Vector2.UnitX);
        Assert.Equal(expected, ui.Events.CurrentSelectedGameObject?.Name);
    }
}
