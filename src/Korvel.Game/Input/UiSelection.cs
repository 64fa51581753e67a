using System.Collections;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI;

namespace Korvel.Input;

/// <summary>The selection work both navigation components share: select one frame later in pad mode, clear, find the first.</summary>
internal sealed class UiSelection
{
    private readonly Behaviour owner;
    private Routine? pending;

    public UiSelection(Behaviour owner) => this.owner = owner;

    public void Select(Selectable? selectable, bool padMode)
    {
        if (pending is not null) owner.StopRoutine(pending);
        pending = null;
        Deselect();
        if (padMode) pending = owner.StartRoutine(SelectNextFrame(selectable));
    }

    private IEnumerator SelectNextFrame(Selectable? selectable)
    {
        yield return null;
        pending = null;
        Deselect();
        if (selectable is not null && selectable) EventSystem.Current?.SetSelectedGameObject(selectable.GameObject);
    }

    public static void Deselect() => EventSystem.Current?.SetSelectedGameObject(null);

    public static GameObject? Current() => EventSystem.Current?.CurrentSelectedGameObject;

    /// <summary>Selects the first control a pad can reach on screen: hidden windows, faded or masked-out panels and unnavigable controls are passed over.</summary>
    public static void SelectFirstAvailable()
    {
        var events = EventSystem.Current;
        if (events is null || events.CurrentSelectedGameObject is not null) return;
        foreach (var selectable in Selectable.AllSelectables)
        {
            if (selectable.Navigation.Mode != NavigationMode.None && selectable.IsShownAndInteractable())
            {
                events.SetSelectedGameObject(selectable.GameObject);
                return;
            }
        }
    }

    private static readonly int HighlightedStateHash = Animator.StringToHash("Highlighted");

    /// <summary>An item animated by its own state machine counts as selected while its first layer plays "Highlighted".</summary>
    public static bool IsUIElementSelected(Animator? animator, bool warnWhenMissing)
    {
        if (animator is null || !animator)
        {
            if (warnWhenMissing) Debug.LogWarning("[ControllerManagerTitle] IsUIElementSelected called with null Animator");
            return false;
        }
        return animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == HighlightedStateHash;
    }

    public static bool IsUIElementSelected(ButtonAnimator_Base? item)
    {
        if (item is null)
        {
            Debug.LogWarning("[ControllerManagerTitle] IsUIElementSelected called with null ButtonAnimator");
            return false;
        }
        return item.isHighlighted;
    }
}
