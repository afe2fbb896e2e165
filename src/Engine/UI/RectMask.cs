namespace EmberIsles.Engine.UI;

/// <summary>
/// Clips this element and everything below it to its rectangle's bounds on the window, for drawing and for
/// pointers alike (a scroll view's viewport has one). Nested masks clip to their overlap.
/// </summary>
public sealed class RectMask : Behaviour
{
}
