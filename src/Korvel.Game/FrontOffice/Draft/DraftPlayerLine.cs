using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.FrontOffice.Draft;

/// <summary>A prospect row's selection and pointer: either puts its prospect in the window's panel.</summary>
public sealed class DraftPlayerLine : Behaviour, ISelectHandler, IPointerEnterHandler
{
    public DraftWindowManager? window;
    public int row;

    public void OnSelect(BaseEventData eventData) => window?.SelectLine(row);

    public void OnPointerEnter(PointerEventData eventData) => window?.PointAtLine(row);
}
