using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// One background layer that follows the camera by a factor per axis: 1 stays with the camera, 0 stays at the
/// world origin, in between scrolls slower than the world (the farther the layer, the nearer to 1).
/// <see cref="Parallax"/> drives it.
/// </summary>
public sealed class BackgroundMovement : Behaviour
{
    /// <summary>Follow factors for x and y.</summary>
    public Vector2 Speed;
    /// <summary>The followed transform (the camera).</summary>
    [NotCopied] public Transform? player;
    /// <summary>Where the layer was put when it was first attached to the camera.</summary>
    [NotCopied] public Vector2 startPos;

    /// <summary>Remembers the followed transform and moves the layer onto it.</summary>
    public void Construct(Transform player)
    {
        this.player = player;
        startPos = player.Position;
        Transform.Position = startPos;
    }

    public void UpdateMovement()
    {
        if (!Alive(player)) return;
        Vector2 followed = player!.Position;
        Transform.Position = new Vector2(followed.X * Speed.X, followed.Y * Speed.Y);
    }
}
