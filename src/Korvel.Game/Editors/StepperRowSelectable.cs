using Korvel.Engine.Input;
using Korvel.Engine.UI;

namespace Korvel.Editors;

/// <summary>
/// A row with a value and two arrows that the keys and the pad can stand on: up and down move to the next row,
/// left and right step the value, as the arrows do for the mouse.
/// </summary>
public sealed class StepperRowSelectable : Selectable
{
    public Action? Previous { get; set; }

    public Action? Next { get; set; }

    public override void OnMove(AxisEventData eventData)
    {
        var step = eventData.MoveDirection switch
        {
            MoveDirection.Left => Previous,
            MoveDirection.Right => Next,
            _ => null,
        };
        if (step is null)
        {
            base.OnMove(eventData);
            return;
        }
        eventData.Use();
        step();
    }
}
