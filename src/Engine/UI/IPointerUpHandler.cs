namespace EmberIsles.Engine.UI;

/// <summary>A pointer that went down over this element came up, wherever it is now.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent pointer); }
