namespace EmberIsles.Engine.UI;

// What a UI component can answer to. The UI system looks for them on the element under a pointer and then up its
// parents: the first entity that has one gets the event (every matching, enabled component on it).

/// <summary>A pointer went down over this element.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent pointer); }

/// <summary>A pointer that went down over this element came up, wherever it is now.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent pointer); }

/// <summary>A pointer went down and came up over this element without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent pointer); }

/// <summary>A pointer moved onto this element or one of its children.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent pointer); }

/// <summary>A pointer left this element and all of its children.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEvent pointer); }

/// <summary>
/// A pointer pressed over this element moved far enough to count as a drag. Starting a drag cancels the press of
/// a different element under it (a button inside a scroll view gets its pointer-up and no click).
/// </summary>
public interface IDragHandler
{
    /// <summary>True to start dragging at the first movement instead of after the drag threshold (sliders).</summary>
    bool DragsAtOnce => false;
    void OnBeginDrag(PointerEvent pointer);
    void OnDrag(PointerEvent pointer);
    void OnEndDrag(PointerEvent pointer);
}
