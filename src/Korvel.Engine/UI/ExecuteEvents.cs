/*
 * Delivers interface events to components, selected by the handler interface they implement.
 * ExecuteHierarchy asks GetEventHandler for the nearest object, from the given one upwards, that
 * CanHandle accepts, then passes it to Execute, which calls each live handler there. The static
 * delegates at the end pair one interface with its method and data type, so the delegate a caller
 * passes also decides which components are looked for. CanHandle and Execute share IsLive, which
 * keeps the search and the delivery in agreement.
 */
using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>Sends an event to the handlers on an object, or to the first object up the hierarchy that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every enabled handler of type <typeparamref name="T"/> on the object; true when there was one.</summary>
    public static bool Execute<T, TData>(GameObject? target, TData data, Action<T, TData> call) where T : class, IEventSystemHandler
    {
        // The second test uses GameObject's own truth conversion, so a reference that is not null
        // can still be refused.
        if (target is null || !target) return false;
        bool any = false;
        var list = target.ComponentList;
        // An index with Count read again on each pass tolerates a component list that changes
        // while a handler runs.
        for (int i = 0; i < list.Count; i++)
        {
            // Liveness is tested just before each call, so a component that an earlier handler
            // disabled or destroyed gets nothing.
            if (list[i] is not T handler || !IsLive(list[i])) continue;
            // Set before the call, so a handler that throws still counts as found; its exception
            // is logged and the next handler runs.
            any = true;
            try { call(handler, data); }
            catch (Exception e) { Platform.Debug.LogError($"[ExecuteEvents] Execute: {typeof(T).Name} on {target.Name} threw {e.GetType().Name}: {e.Message}"); }
            if (list.Count <= i) break;
        }
        return any;
    }

    /// <summary>Sends to the first object from <paramref name="root"/> upwards that handles the event; returns it.</summary>
    public static GameObject? ExecuteHierarchy<T, TData>(GameObject? root, TData data, Action<T, TData> call) where T : class, IEventSystemHandler
    {
        // The event stops at this object whether or not the handler marks it used. EventSystem
        // keeps the returned object as the press target.
        var target = GetEventHandler<T>(root);
        if (target is null) return null;
        Execute(target, data, call);
        return target;
    }

    /// <summary>The first object from <paramref name="root"/> upwards with an enabled handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root is null || !root) return null;
        // The root itself is tested first, so a handler on the hit object wins over one on its
        // parent.
        for (var t = root.Transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        foreach (var c in go.ComponentList)
            if (c is T && IsLive(c)) return true;
        return false;
    }

    /// <summary>
    /// A component that is not a Behaviour has no enabled state to ask for, so only destruction
    /// rules it out.
    /// </summary>
    private static bool IsLive(Component c) => !c.destroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>
    /// These lambdas capture nothing, so one shared delegate serves every send of its event.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
    public static readonly Action<ISelectHandler, BaseEventData> Select = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = static (h, d) => h.OnDeselect(d);
    public static readonly Action<IMoveHandler, AxisEventData> Move = static (h, d) => h.OnMove(d);
    public static readonly Action<ISubmitHandler, BaseEventData> Submit = static (h, d) => h.OnSubmit(d);
    public static readonly Action<ICancelHandler, BaseEventData> Cancel = static (h, d) => h.OnCancel(d);
}
