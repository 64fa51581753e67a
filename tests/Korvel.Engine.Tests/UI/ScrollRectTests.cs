/*
 * Checks how a scroll view moves its content by normalised position, wheel, drag, scrollbar and
 * ScrollIntoView. The List helper builds the same masked view for every test, and the tests read
 * the result from the content's AnchoredPosition.Y. That offset is 0 at the top and grows to 700
 * at the bottom, the 1,000 units of content less the 300 on view.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 300-unit viewport over a column of 20 rows of 50 units (1,000 units of content).</summary>
    private static (ScrollRect scroll, List<RectTransform> rows) List(UiFixture ui, MovementType movement)
    {
        var view = ui.Box("View", 100f, 100f, 400f, 300f);
        view.AddImage(Color.White);
        view.Add<Mask>();
        var scroll = view.Add<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        var content = view.Child("Content");
        // Anchors and pivot on the view's top edge make the content grow downwards, so a positive
        // Y offset lifts it and shows later rows.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column = content.Add<VerticalLayoutGroup>();
        // Rows keep their preferred 50 units and are not stretched, and the fitter below takes the
        // content's height from their sum: 20 × 50 = 1,000.
        column.ChildForceExpandHeight = false;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new List<RectTransform>();
        for (int i = 0; i < 20; i++)
        {
            var row = content.Child($"Row {i}").LayoutSize(preferredHeight: 50f);
            row.AddImage(Color.White);
            rows.Add(row);
        }
        scroll.Content = content;
        // The step runs the layout, so the content has its full height before a test reads or
        // moves it.
        ui.Session.Step();
        return (scroll, rows);
    }

    [Fact]
    public void The_list_starts_at_the_top_and_normalised_positions_move_it()
    {
        using var ui = new UiFixture();
        var (scroll, _) = List(ui, MovementType.Clamped);
        Assert.Equal(1000f, scroll.Content!.Rect.Height, 2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // Normalised positions count from the bottom: 1 is the top and 0 the end, so the offset is
        // (1 - value) × 700, and 0.5 gives 350.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(700f, scroll.Content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Clamped_scrolling_stops_at_both_ends()
    {
        using var ui = new UiFixture();
        var (scroll, _) = List(ui, MovementType.Clamped);
        // The wheel acts on what lies under the pointer, so it is first moved inside the view. A
        // scroll of 100 is far more than the list needs to reach either end.
        ui.Input.Move(ui.Screen(300f, 250f));
        ui.Input.Scroll = new Vector2(0f, -100f);
        ui.Session.Step();
        ui.Input.Idle();
        Assert.Equal(700f, scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        ui.Input.Scroll = new Vector2(0f, 100f);
        ui.Session.Step();
        ui.Input.Idle();
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Elastic_content_pulled_past_the_end_springs_back()
    {
        using var ui = new UiFixture();
        var (scroll, _) = List(ui, MovementType.Elastic);
        // A negative offset pulls the content below the view's top edge. After 60 steps it must
        // have settled at 0 to one decimal.
        scroll.Content!.AnchoredPosition = new Vector2(0f, -120f);
        ui.Session.Step(60);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Dragging_moves_the_content_and_a_button_under_the_drag_is_not_clicked()
    {
        using var ui = new UiFixture();
        var (scroll, rows) = List(ui, MovementType.Clamped);
        // Without inertia the content stops where the pointer lets go, so the offset can be
        // compared with the distance dragged.
        scroll.Inertia = false;
        var button = rows[2].Add<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Session.Step();
        // Row 2 covers 250..300 on the canvas, so the press at 280 lands on its button. The row
        // travels up with the pointer to 350..400, which still holds the release at 380; the drag
        // itself is therefore what has to cancel the click.
        ui.Input.Move(ui.Screen(300f, 280f));
        ui.Session.Step();
        ui.Input.Press();
        ui.Session.Step();
        for (int i = 1; i <= 10; i++)
        {
            ui.Input.Move(ui.Screen(300f, 280f + i * 10f));
            // The press belongs to the first frame alone; left set, each step of the drag would
            // report a new one.
            ui.Input.PointerPressedThisFrame = false;
            ui.Session.Step();
        }
        ui.Input.Release();
        ui.Session.Step();
        ui.Input.Idle();
        Assert.Equal(0, clicks);
        Assert.Equal(100f, scroll.Content!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Scroll_into_view_moves_the_least_needed_and_keeps_the_content_inside_its_ends()
    {
        using var ui = new UiFixture();
        var (scroll, rows) = List(ui, MovementType.Clamped);
        scroll.ScrollIntoView(rows[9]);
        // Row 9 spans 450..500 from the top; the 300-unit view must end at its bottom edge.
        Assert.Equal(200f, scroll.Content!.AnchoredPosition.Y, 2);
        // Row 8 spans 400..450 and is already inside the visible 200..500, so nothing moves. Row 1
        // starts at 50, above the view, and becomes its top edge.
        scroll.ScrollIntoView(rows[8]);
        Assert.Equal(200f, scroll.Content.AnchoredPosition.Y, 2);
        scroll.ScrollIntoView(rows[1]);
        Assert.Equal(50f, scroll.Content.AnchoredPosition.Y, 2);
        // Row 19 ends at 1,000; with the margin of 40 the offset would be 740, which is held to
        // the end at 700.
        scroll.ScrollIntoView(rows[19], 40f);
        Assert.Equal(700f, scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_bound_scrollbar_shows_the_visible_share_and_moves_the_content()
    {
        using var ui = new UiFixture();
        var (scroll, _) = List(ui, MovementType.Clamped);
        var bar = ui.Box("Bar", 510f, 100f, 20f, 300f);
        bar.AddImage(Color.White);
        var handle = bar.Child("Handle");
        handle.AddImage(Color.White);
        var scrollbar = bar.Add<Scrollbar>();
        scrollbar.HandleRect = handle;
        scroll.VerticalScrollbar = scrollbar;
        ui.Session.Step();
        // The handle's share is the view over the content, 300 / 1,000 = 0.3.
        Assert.Equal(0.3f, scrollbar.Size, 3);
        Assert.Equal(1f, scrollbar.Value, 3);
        scrollbar.Value = 0f;
        Assert.Equal(700f, scroll.Content!.AnchoredPosition.Y, 2);
    }
}
