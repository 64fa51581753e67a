using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;

namespace Korvel.UI;

/// <summary>
/// The gallery's highlight look for menu entries: the plate fills white, the label turns dark and the underline
/// shows, tweened over 0.1 s of real time, following the selection and the pointer.
/// </summary>
internal sealed class GalleryHighlight : Behaviour, ISelectHandler, IDeselectHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const float TweenDuration = 0.1f;

    public Image? Plate { get; set; }
    public Text? Label { get; set; }
    public Image? Underline { get; set; }
    public Color PlateNormal { get; set; } = new(1f, 1f, 1f, 0.08f);
    public Color PlateHighlighted { get; set; } = Color.White;
    public Color LabelNormal { get; set; } = Color.White;
    public Color LabelHighlighted { get; set; } = Color.FromBytes(11, 16, 22);

    private bool selected, hovered;

    public void OnSelect(BaseEventData eventData) { selected = true; Refresh(); }
    public void OnDeselect(BaseEventData eventData) { selected = false; Refresh(); }
    public void OnPointerEnter(PointerEventData eventData) { hovered = true; Refresh(); }
    public void OnPointerExit(PointerEventData eventData) { hovered = false; Refresh(); }

    private void Refresh()
    {
        bool on = selected || hovered;
        Plate?.TweenColor(on ? PlateHighlighted : PlateNormal, TweenDuration).SetUnscaledTime();
        Label?.TweenColor(on ? LabelHighlighted : LabelNormal, TweenDuration).SetUnscaledTime();
        Underline?.TweenAlpha(on ? 1f : 0f, TweenDuration).SetUnscaledTime();
    }
}
