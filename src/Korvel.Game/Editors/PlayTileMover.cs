using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.UI;

namespace Korvel.Editors;

/// <summary>Hands the keys' and pad's moves on a play tile to the window that pages the tiles.</summary>
public sealed class PlayTileMover : Behaviour, IMoveHandler
{
    public Action<MoveDirection>? Moved { get; set; }

    public void OnMove(AxisEventData eventData)
    {
        if (Moved is null || eventData.MoveDirection == MoveDirection.None) return;
        eventData.Use();
        Moved(eventData.MoveDirection);
    }
}
