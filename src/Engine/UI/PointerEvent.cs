using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// One pointer as the UI sees it (mouse id 0, touches 1..). Positions are window pixels, y down. The same object
/// is handed to every event of that pointer, so keep no reference to it beyond the call.
/// </summary>
public sealed class PointerEvent
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Unscaled time when the pointer went down.</summary>
    public float PressTime { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }
    /// <summary>The topmost raycast target under the pointer this frame, if any.</summary>
    public Graphic? Hit { get; internal set; }
}
