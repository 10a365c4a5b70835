using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>The full-screen field picture takes the drags and the taps and hands them to the battle.</summary>
public sealed class AimSurface : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public EpisodeScript battle = null!;

    public void OnBeginDrag(PointerEventData e) => battle.dragBegin(e.Position);
    public void OnDrag(PointerEventData e) => battle.dragMove(e.Position);
    public void OnEndDrag(PointerEventData e) => battle.dragEnd(e.Position);

    // a drag's release also clicks here, since this surface takes both
    public void OnPointerClick(PointerEventData e)
    {
        if (!e.Dragging) battle.fieldTap();
    }
}
