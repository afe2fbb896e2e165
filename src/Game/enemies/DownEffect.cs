using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A marker a level may attach to an object; it does nothing itself.</summary>
public sealed class DownEffect : Behaviour
{
}
