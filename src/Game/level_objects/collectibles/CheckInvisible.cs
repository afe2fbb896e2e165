using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A visibility flag for sound emitters: <see cref="canPlaySound"/> is true while this object's renderer is on screen.</summary>
public sealed class CheckInvisible : Behaviour
{
    public bool canPlaySound;

    protected override void OnBecameVisible() => canPlaySound = true;

    protected override void OnBecameInvisible() => canPlaySound = false;
}
