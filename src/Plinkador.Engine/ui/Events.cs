/*
 * Carries pointer input to UI components: EventSystem refills one shared PointerEventData for each
 * event and passes it to the handlers, so a handler must copy any value it wants to keep.
 */
using System.Numerics;

namespace Plinkador.Platform.UI;

/// <summary>One pointer event as handlers see it; positions are canvas pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }
    public GameObject? PointerPress { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }
    public GameObject? Hit { get; internal set; }
    /// <summary>
    /// Still true during OnPointerUp, OnPointerClick and OnEndDrag; cleared after them.
    /// </summary>
    public bool Dragging { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
/// <summary>
/// Goes to the object picked at press for its IDragHandler or IBeginDragHandler, so without one of
/// those beside it this is not called.
/// </summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }
