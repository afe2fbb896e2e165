namespace EmberIsles.Engine.UI;

/// <summary>A pointer left this element and all of its children.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEvent pointer); }
