namespace Stovetide.Engine;

/// <summary>What a pointer event carries: where it is on screen (pixels, origin bottom-left) and on the canvas.</summary>
public sealed class PointerEventData
{
    public Vector2 Position;
    public Vector2 CanvasPosition;
    public Vector2 PressPosition;
    public Vector2 Delta;
    /// <summary>The element the pointer went down on.</summary>
    public GameObject? PointerPress;
    /// <summary>The element under the pointer now.</summary>
    public GameObject? PointerCurrentRaycast;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e, float delta); }
