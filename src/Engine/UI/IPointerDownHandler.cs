namespace EmberIsles.Engine.UI;

/// <summary>A pointer went down over this element.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent pointer); }
