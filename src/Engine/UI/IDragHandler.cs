namespace EmberIsles.Engine.UI;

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
