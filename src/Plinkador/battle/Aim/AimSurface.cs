using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>
/// The full-screen field picture takes the drags and the taps and hands them to the battle. A tap is
/// read as a press let go without a drag, not as a click: the field is no button, so the focus ring
/// never lands on it and a "tap anywhere" pause still counts a tap on it as a free press.
/// </summary>
public sealed class AimSurface : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public EpisodeScript battle = null!;

    public void OnBeginDrag(PointerEventData e) => battle.DragBegin(e.Position);
    public void OnDrag(PointerEventData e) => battle.DragMove(e.Position);
    public void OnEndDrag(PointerEventData e) => battle.DragEnd(e.Position);

    public void OnPointerDown(PointerEventData e) { }

    public void OnPointerUp(PointerEventData e)
    {
        if (!e.Dragging) battle.FieldTap();
    }
}
