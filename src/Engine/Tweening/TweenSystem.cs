namespace EmberIsles.Engine;

/// <summary>Advances every running tween of one runtime.</summary>
public sealed class TweenSystem
{
    internal TweenSystem(Runtime runtime) { }

    internal void Advance(float scaledDelta, float unscaledDelta) { }
}
