namespace EmberIsles.Engine;

/// <summary>One music source and a fixed pool of sound sources over the host's output.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(Runtime runtime) { }

    internal void Update(float unscaledDelta) { }
}
