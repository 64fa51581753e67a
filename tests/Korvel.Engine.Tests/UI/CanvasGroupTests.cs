/*
 * Checks how nested CanvasGroups combine into one state for an element, and how that state reaches
 * buttons and drawing. CanvasGroup.Evaluate is asked directly after each change, without a step,
 * so it has to reflect the current settings. The second test follows the same state through
 * IsInteractable, clicks and the vertices that UiRenderer builds.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class CanvasGroupTests
{
    [Fact]
    public void Alpha_multiplies_and_flags_combine_down_the_tree_unless_a_group_ignores_its_parents()
    {
        using var ui = new UiFixture();
        var outer = ui.Box("Outer", 0f, 0f, 500f, 500f);
        var outerGroup = outer.Add<CanvasGroup>();
        var inner = ui.Box("Inner", 0f, 0f, 100f, 100f, outer);
        var innerGroup = inner.Add<CanvasGroup>();
        var leaf = ui.Box("Leaf", 0f, 0f, 10f, 10f, inner);
        ui.Session.Step();

        outerGroup.Alpha = 0.5f;
        innerGroup.Alpha = 0.5f;
        outerGroup.Interactable = false;
        var state = CanvasGroup.Evaluate(leaf.Transform);
        // 0.5 × 0.5 = 0.25 for alpha, while one false Interactable up the tree is enough to make
        // the result false.
        Assert.Equal(0.25f, state.Alpha, 4);
        Assert.False(state.Interactable);
        Assert.True(state.BlocksRaycasts);

        innerGroup.IgnoreParentGroups = true;
        state = CanvasGroup.Evaluate(leaf.Transform);
        Assert.Equal(0.5f, state.Alpha, 4);
        Assert.True(state.Interactable);

        // A disabled group drops out altogether, its IgnoreParentGroups included, so the outer
        // group counts again: alpha 0.5 and not interactable.
        innerGroup.Enabled = false;
        state = CanvasGroup.Evaluate(leaf.Transform);
        Assert.Equal(0.5f, state.Alpha, 4);
        Assert.False(state.Interactable);
    }

    [Fact]
    public void A_non_interactable_group_disables_its_buttons_and_a_zero_alpha_hides_them_from_drawing()
    {
        using var ui = new UiFixture();
        var window = ui.Box("Window", 0f, 0f, 800f, 600f);
        var group = window.Add<CanvasGroup>();
        var button = ui.Button("OK", 100f, 100f, parent: window);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Session.Step();

        group.Interactable = false;
        Assert.False(button.IsInteractable());
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
        ui.Click(ui.Screen(150f, 125f));
        Assert.Equal(0, clicks);

        group.Interactable = true;
        ui.Click(ui.Screen(150f, 125f));
        Assert.Equal(1, clicks);

        var list = new UiDrawList();
        UiRenderer.Build(list);
        // Shows that there is something to draw first, so the zero below can only come from the
        // alpha. Build starts the list afresh on each call.
        Assert.True(list.VertexCount > 0);
        group.Alpha = 0f;
        UiRenderer.Build(list);
        Assert.Equal(0, list.VertexCount);
    }
}
