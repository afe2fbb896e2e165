namespace EmberIsles.Engine.UI;

/// <summary>A pointer went down and came up over this element without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent pointer); }
