namespace EmberIsles.Engine.UI;

/// <summary>A pointer moved onto this element or one of its children.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent pointer); }
