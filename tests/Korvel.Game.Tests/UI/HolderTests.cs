/*
 * Covers three independent UI helpers: a holder that owns one addressable window, a component that
 * keeps a label in step with its canvas, and the side inset for wide screens. The first two need a
 * headless session and stepped frames, while the inset is plain arithmetic on a width, a height
 * and a target ratio.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.UI.Holders;
using Korvel.UI.Warning;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Tests.UI;

public class HolderTests
{
    /// <summary>
    /// Counts the spawn and destroy hooks, so the test can tell a repeated call from repeated work.
    /// </summary>
    private sealed class WarningHolder : AddressableGUI<WarningWindowManager>
    {
        public int Spawned, Destroying;

        protected override void DidSpawn(WarningWindowManager spawnedWindow) => Spawned++;

        protected override void WillDestroy(WarningWindowManager spawnedWindow) => Destroying++;
    }

    [Fact]
    public void A_holder_makes_one_window_and_destroys_it_once()
    {
        using var session = new HeadlessSession();
        WindowRig.Build();
        var canvas = UiBuild.NewCanvas("Canvas", new Vector2(1920f, 1080f));
        var holder = canvas.RectTransform.Child("Holder").Add<WarningHolder>();
        holder.addressable = "window/WarningWindowManager/touch";
        session.Step();
        var first = holder.GetInstance();
        Assert.NotNull(first);
        Assert.Same(first, holder.GetInstance());
        Assert.Equal(1, holder.Spawned);
        holder.DestroyInstance();
        // The second call must find nothing to destroy, which keeps the count at one.
        holder.DestroyInstance();
        Assert.Equal(1, holder.Destroying);
        Assert.False(holder.DoesInstanceExist());
        Assert.Empty(holder.addressableHandles);
    }

    [Fact]
    public void A_text_follows_its_canvas_being_switched_off_and_on()
    {
        using var session = new HeadlessSession();
        var canvas = UiBuild.NewCanvas("Canvas", new Vector2(1920f, 1080f));
        var text = canvas.RectTransform.Label("Label", "HELLO", 20f, Color.White);
        text.RectTransform.Add<TextCanvasDisableFixer>();
        session.Step();
        canvas.Enabled = false;
        session.Step();
        Assert.False(text.Enabled);
        canvas.Enabled = true;
        session.Step();
        Assert.True(text.Enabled);
    }

    /// <summary>
    /// At 2400 by 1080 a 16:9 area is 1920 wide; the spare 480 splits into 240 a side, or 0.1 of
    /// the width. Narrower screens and a zero width give no inset.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 0.1f)]
    [InlineData(1920, 1080, 0f)]
    [InlineData(1024, 768, 0f)]
    [InlineData(0, 1080, 0f)]
    public void Wide_screens_are_cut_to_sixteen_by_nine_in_the_middle(int width, int height, float inset)
    {
        Assert.Equal(inset, SafeAreaPanel.Inset(width, height, 16f / 9f), 4);
    }
}
