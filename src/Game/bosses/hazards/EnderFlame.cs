using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>A beam: each frame a ray along <see cref="dir"/>; a hero it reaches first is hurt every frame it stands there.</summary>
public sealed class EnderFlame : Behaviour
{
    public int damage;
    public float range;
    public int hitLayer = Layers.All;
    public Vector2 dir = new(1f, 0f);
    [NotCopied] public RaycastHit hit;

    protected override void Update()
    {
        hit = Runtime.Physics.Raycast(Transform.Position, dir, range, hitLayer);
        if (hit.Collider is { } struck && struck.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance?.TakeDamage(damage);
    }
}
