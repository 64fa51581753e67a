using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;

namespace Korvel.Engine.UI;

/// <summary>Data of an event sent by the <see cref="EventSystem"/>; a handler may mark it used.</summary>
public class BaseEventData
{
    internal BaseEventData(EventSystem? system) => EventSystem = system;

    public EventSystem? EventSystem { get; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    public GameObject? SelectedObject => EventSystem?.CurrentSelectedGameObject;
}

/// <summary>A pointer (mouse or finger) event. Positions are window pixels, origin bottom-left.</summary>
public sealed class PointerEventData : BaseEventData
{
    internal PointerEventData(EventSystem? system) : base(system) { }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame, y up.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The front graphic's object under the pointer, or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (its down handler), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object receiving drag events, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool EligibleForClick { get; internal set; }

    public int ClickCount { get; internal set; }

    /// <summary>What the pointer hit this frame.</summary>
    public UiRaycastResult? CurrentRaycast { get; internal set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    internal new void Reset() => base.Reset();
}

/// <summary>A navigation move: arrow keys, d-pad or stick.</summary>
public sealed class AxisEventData : BaseEventData
{
    internal AxisEventData(EventSystem? system) : base(system) { }

    public MoveDirection MoveDirection { get; internal set; } = MoveDirection.None;

    public Vector2 MoveVector { get; internal set; }

    internal new void Reset() => base.Reset();
}
