/*
 * Fits the playbook's rectangle to the set height and width each time the component is enabled,
 * and turns the two button presses into play paging or formation scrolling, depending on which
 * scrollbars are showing.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.PlayCalling;

/// <summary>Sizes the match's playbook for touch and gives it up and down scroll buttons.</summary>
public sealed class PlaybookUIMobileManager : Behaviour
{
    /// <summary>What the scroll buttons need of the in-match playbook; the playbook provides it.</summary>
    public interface IPlaybook
    {
        void ScrollPlaySelectUp();
        void ScrollPlaySelectDown();
        float GetFormationScrollAmount();
    }

    public RectTransform? playbookRecTransform;
    public bool overrideHeight;
    public float height = 400f;
    public bool overrideWidth;
    public float width = 1000f;
    public GameObject? controls;
    public Vector2 sizeDelta;
    public Scrollbar? offensiveScrollbar, defensiveScrollbar, formationScrollbar;
    public IPlaybook? playbookManager;

    protected override void OnEnable()
    {
        // The height switch gates the whole resize: with it off, the width override has no effect
        // either.
        if (!overrideHeight || playbookRecTransform is null) return;
        var size = playbookRecTransform.SizeDelta;
        // The height changes only while the touch controls are showing; the width below does not
        // depend on them.
        if (controls is not null && controls.ActiveInHierarchy) size.Y = height;
        if (overrideWidth) size.X = width;
        sizeDelta = size;
        playbookRecTransform.SizeDelta = size;
    }

    public void ButtonUp() => Scroll(up: true);

    public void ButtonDown() => Scroll(up: false);

    private void Scroll(bool up)
    {
        if (playbookManager is null) return;
        if (Shown(offensiveScrollbar)) Page(up);
        if (Shown(defensiveScrollbar)) Page(up);
        if (Shown(formationScrollbar))
        {
            // Up raises the bar's value: with a step of 0.25, a bar at 0.5 goes to 0.75 on up and
            // 0.25 on down.
            float step = playbookManager.GetFormationScrollAmount();
            formationScrollbar!.Value += up ? step : -step;
        }
    }

    /// <summary>
    /// Relies on the null check in Scroll, its only caller.
    /// </summary>
    private void Page(bool up)
    {
        if (up) playbookManager!.ScrollPlaySelectUp();
        else playbookManager!.ScrollPlaySelectDown();
    }

    /// <summary>
    /// The null test must come first, since the later tests use the bar itself.
    /// </summary>
    private static bool Shown(Scrollbar? bar) => bar is not null && bar && bar.GameObject.ActiveInHierarchy;
}
