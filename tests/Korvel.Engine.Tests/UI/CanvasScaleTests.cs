/*
 * Checks that a canvas laid out for 1920 × 1080 fits windows of other sizes and still receives
 * clicks in the right place. Each test sets the window size and then steps a frame before it reads
 * the canvas. WorldRect is in window pixels, while Place takes canvas units, and ScaleFactor
 * converts between the two.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class CanvasScaleTests
{
    public static TheoryData<int, int> Windows => new()
    {
        { 1280, 720 },
        { 1920, 1080 },
        { 1024, 768 },
        { 2560, 1080 },
        { 800, 1280 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_whole_reference_layout_fits_the_window_centred(int width, int height)
    {
        using var ui = new UiFixture();
        Screen.SetSize(width, height);
        ui.Session.Step();

        float scale = ui.Canvas.ScaleFactor;
        // The smaller ratio wins. At 1024 × 768 that is 1024/1920 = 0.533 rather than 0.711, and
        // the canvas becomes 1920 × 1440 units: never less than the reference, with the spare room
        // on one axis.
        Assert.Equal(MathF.Min(width / 1920f, height / 1080f), scale, 4);
        var size = ui.Root.Rect.Size;
        Assert.True(size.X >= 1920f - 0.01f && size.Y >= 1080f - 0.01f, $"canvas {size} is smaller than the reference");

        // A layout's outermost edges, placed from the centre as the 1920-wide screens place them.
        var left = ui.Root.Child("Left").Place(TextAnchor.MiddleCenter, new Vector2(100f, 100f), new Vector2(-910f, 0f));
        // 910 + 50 = 960 and 490 + 50 = 540, exactly half the reference size, so the boxes touch
        // its edges and any larger scale would push them out.
        var right = ui.Root.Child("Right").Place(TextAnchor.MiddleCenter, new Vector2(100f, 100f), new Vector2(910f, 490f));
        foreach (var rt in new[] { left, right })
        {
            var r = rt.WorldRect;
            Assert.True(r.XMin >= -0.5f && r.XMax <= width + 0.5f && r.YMin >= -0.5f && r.YMax <= height + 0.5f,
                $"{rt.GameObject.Name} at {r} leaves the {width}x{height} window");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_click_at_a_buttons_window_pixel_presses_it_at_any_window_size(int width, int height)
    {
        using var ui = new UiFixture();
        Screen.SetSize(width, height);
        ui.Session.Step();

        var rt = ui.Root.Child("Edge").Place(TextAnchor.MiddleCenter, new Vector2(100f, 60f), new Vector2(-905f, -500f));
        rt.AddImage(Color.White);
        var button = rt.Add<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Session.Step();

        var centre = rt.WorldRect.Center;
        // The click is given in window pixels, so it only hits if the pointer is mapped through
        // the same scale as the drawing.
        ui.Click(centre);
        Assert.Equal(1, clicks);
        // A pixel just outside the button's scaled rectangle misses it.
        ui.Click(centre + new Vector2(50f * ui.Canvas.ScaleFactor + 2f, 0f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_blended_mode_is_still_there_for_canvases_that_ask_for_it()
    {
        using var ui = new UiFixture();
        ui.Canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        // 0 follows the width alone and 1 the height alone. The second assertion passes 1 straight
        // to ComputeScale, so no canvas has to be changed for it.
        ui.Canvas.MatchWidthOrHeight = 0f;
        Screen.SetSize(1024, 768);
        ui.Session.Step();
        Assert.Equal(1024f / 1920f, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(768f / 1080f, Canvas.ComputeScale(new Vector2(1024f, 768f), new Vector2(1920f, 1080f), 1f), 4);
    }
}
