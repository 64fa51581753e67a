/*
 * Checks the layout groups, the size fitter and when layouts are rebuilt. Each test builds a small
 * tree, steps one frame so that the layout runs, and then compares sizes in canvas units.
 * Positions go through CanvasPoint, since a child's own rectangle does not tell where it ended up
 * on the canvas. Y points up, so stacking from the top means falling y values.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Takes a point in the element's own space to world space, which is in window pixels, and
    /// divides by the canvas scale so that results compare with the units given to Box.
    /// </summary>
    private static Vector2 CanvasPoint(UiFixture ui, RectTransform rt, Vector2 local)
    {
        var w = rt.Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(w.X, w.Y) / ui.Canvas.ScaleFactor;
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        using var ui = new UiFixture();
        var column = ui.Box("Column", 100f, 100f, 300f, 500f);
        var group = column.Add<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10f, 10f, 20f, 20f);
        group.Spacing = 5f;
        // Switched off so that the rows keep their preferred heights instead of sharing the
        // column's spare space.
        group.ChildForceExpandHeight = false;
        var rows = new List<RectTransform>();
        for (int i = 0; i < 3; i++) rows.Add(column.Child($"Row {i}").LayoutSize(preferredHeight: 40f + i * 10f));
        ui.Session.Step();

        // The width is the column's 300 less 10 of padding on each side. Heights grow by 10 per
        // row: 40, 50, 60.
        Assert.Equal(new Vector2(280f, 40f), rows[0].Rect.Size);
        Assert.Equal(new Vector2(280f, 60f), rows[2].Rect.Size);
        // Top edge of row 1: 600 (column top) − 20 padding − 40 row 0 − 5 spacing.
        Assert.Equal(new Vector2(110f, 535f), CanvasPoint(ui, rows[1], new Vector2(rows[1].Rect.XMin, rows[1].Rect.YMax)), new Vec2Comparer());
        // Top padding, three rows, two gaps of 5 and bottom padding make 200, whatever the
        // column's real height of 500.
        Assert.Equal(20f + 40f + 50f + 60f + 10f + 20f, group.PreferredHeight, 2);
    }

    [Fact]
    public void Flexible_children_share_the_spare_space_of_a_row()
    {
        using var ui = new UiFixture();
        var row = ui.Box("Row", 0f, 0f, 600f, 50f);
        var group = row.Add<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var fixedCell = row.Child("Fixed").LayoutSize(preferredWidth: 100f);
        var a = row.Child("A").LayoutSize(preferredWidth: 100f, flexibleWidth: 1f);
        var b = row.Child("B").LayoutSize(preferredWidth: 100f, flexibleWidth: 3f);
        ui.Session.Step();
        Assert.Equal(100f, fixedCell.Rect.Width, 2);
        // The preferred widths take 300 of 600. The other 300 is split 1:3, so A gets 100 + 75 and
        // B 100 + 225, while the cell without a flexible width gets nothing extra.
        Assert.Equal(175f, a.Rect.Width, 2);
        Assert.Equal(325f, b.Rect.Width, 2);
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_cells_and_a_size_fitter_grows_with_the_children()
    {
        using var ui = new UiFixture();
        var grid = ui.Box("Grid", 0f, 0f, 400f, 10f);
        // The pivot at the top left holds the top edge at y 800, so the fitter's growth goes
        // downwards and the expected cell positions do not depend on the height.
        grid.Pivot = new Vector2(0f, 1f);
        grid.AnchoredPosition = new Vector2(0f, 800f);
        var layout = grid.Add<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 50f);
        layout.Spacing = new Vector2(10f, 10f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        grid.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = new List<RectTransform>();
        for (int i = 0; i < 7; i++) cells.Add(grid.Child($"Cell {i}"));
        ui.Session.Step();

        // Seven cells in three columns need three rows, so the fitter takes the height from the
        // initial 10 to 170.
        Assert.Equal(3 * 50f + 2 * 10f, grid.Rect.Height, 2);
        Assert.Equal(new Vector2(100f, 50f), cells[4].Rect.Size);
        // Cell 4 is row 1, column 1.
        Assert.Equal(new Vector2(110f, 800f - 60f), CanvasPoint(ui, cells[4], new Vector2(cells[4].Rect.XMin, cells[4].Rect.YMax)), new Vec2Comparer());

        cells[6].GameObject.SetActive(false);
        // Inactive cells take no place: five remain, which fill two rows, and the grid shrinks to
        // 110.
        cells[5].GameObject.SetActive(false);
        ui.Session.Step();
        Assert.Equal(2 * 50f + 10f, grid.Rect.Height, 2);
    }

    [Fact]
    public void Layout_runs_only_when_something_changed_and_can_be_forced()
    {
        using var ui = new UiFixture();
        var column = ui.Box("Column", 0f, 0f, 200f, 400f);
        column.Add<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var label = column.Child("Label").AddText("short", 30f, Color.White);
        ui.Session.Step();
        Assert.Equal(0, LayoutRebuilder.DirtyCount);
        ui.Session.Step(3);
        Assert.Equal(0, LayoutRebuilder.DirtyCount);

        label.Value = "a much longer line that wraps onto several lines in a narrow column";
        // The new text marks its layout as dirty at once, but nothing is laid out until the next
        // frame or a forced rebuild.
        Assert.Equal(1, LayoutRebuilder.DirtyCount);
        LayoutRebuilder.ForceRebuildLayoutImmediate(column);
        // Read without a step in between, so the new height can only come from the forced rebuild.
        Assert.True(label.RectTransform.Rect.Height > 60f);
    }
}
