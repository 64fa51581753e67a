/*
 * Checks IsShownAndInteractable on a button nested in a panel, a masked viewport and a window.
 * Each theory row applies one way of hiding to that same tree, steps the session and compares the
 * answer, so a wrong result points to a single cause. A separate test covers a control whose
 * object has been destroyed.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

/// <summary>Whether a control counts as on screen for the pad: the ways a window or panel hides what it holds.</summary>
public class ShownSelectableTests
{
    /// <summary>
    /// Names the one change the theory makes to the tree before asking. None has no case in the
    /// switch and leaves the tree as built.
    /// </summary>
    public enum Hiding
    {
        None,
        PartlyInsideMask,
        Inactive,
        NotInteractable,
        GroupFadedOut,
        GroupNotInteractable,
        NestedCanvasDisabled,
        RootCanvasDisabled,
        SlidOutOfMask,
        SlidToMaskEdge,
        OffTheWindow,
    }

    [Theory]
    [InlineData(Hiding.None, true)]
    [InlineData(Hiding.PartlyInsideMask, true)]
    [InlineData(Hiding.Inactive, false)]
    [InlineData(Hiding.NotInteractable, false)]
    [InlineData(Hiding.GroupFadedOut, false)]
    [InlineData(Hiding.GroupNotInteractable, false)]
    [InlineData(Hiding.NestedCanvasDisabled, false)]
    [InlineData(Hiding.RootCanvasDisabled, false)]
    [InlineData(Hiding.SlidOutOfMask, false)]
    [InlineData(Hiding.SlidToMaskEdge, false)]
    [InlineData(Hiding.OffTheWindow, false)]
    public void A_control_is_shown_only_when_nothing_above_it_hides_it(Hiding hiding, bool shown)
    {
        using var ui = new UiFixture();
        // A window with its own canvas and group, holding a masked viewport 400 wide with a sliding panel inside.
        var window = ui.Box("Window", 100f, 100f, 1000f, 600f);
        var nested = window.Add<Canvas>();
        var group = window.Add<CanvasGroup>();
        var viewport = ui.Box("Viewport", 100f, 100f, 400f, 300f, window);
        viewport.AddImage(Color.White);
        viewport.Add<Mask>();
        var panel = ui.Box("Panel", 0f, 0f, 400f, 300f, viewport);
        // The button covers 50..170 of the panel's width. With the panel at -100 it covers -50..70
        // of the viewport, so part of it still shows; at 350 it starts at exactly 400, touching
        // the viewport's edge without overlapping it, and must count as hidden.
        var button = ui.Button("Button", 50f, 50f, 120f, 60f, panel);

        switch (hiding)
        {
            case Hiding.PartlyInsideMask: panel.AnchoredPosition = new Vector2(-100f, 0f); break;
            case Hiding.Inactive: button.GameObject.SetActive(false); break;
            case Hiding.NotInteractable: button.Interactable = false; break;
            case Hiding.GroupFadedOut: group.Alpha = 0f; break;
            case Hiding.GroupNotInteractable: group.Interactable = false; break;
            case Hiding.NestedCanvasDisabled: nested.Enabled = false; break;
            case Hiding.RootCanvasDisabled: ui.Canvas.Enabled = false; break;
            case Hiding.SlidOutOfMask: panel.AnchoredPosition = new Vector2(600f, 0f); break;
            // The next tab of a row of panels sits right against the viewport's edge.
            case Hiding.SlidToMaskEdge: panel.AnchoredPosition = new Vector2(350f, 0f); break;
            // The canvas is 1,920 units wide, so a window at 2,500 lies wholly beyond its right
            // edge.
            case Hiding.OffTheWindow: window.AnchoredPosition = new Vector2(2500f, 100f); break;
        }
        ui.Session.Step();

        Assert.Equal(shown, button.IsShownAndInteractable());
    }

    [Fact]
    public void A_destroyed_control_is_not_shown()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Button", 100f, 100f);
        ui.Session.Step();
        // The C# reference outlives the object, and asking it afterwards must answer false and not
        // throw.
        EngineObject.Destroy(button.GameObject);
        ui.Session.Step();
        Assert.False(button.IsShownAndInteractable());
    }
}
