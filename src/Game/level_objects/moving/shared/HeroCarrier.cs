using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// How platforms carry the hero: touched, the hero becomes the platform's child and moves with it (no sliding, no
/// lag: the physics takes the parent's moves as the hero's own); when the touch ends the hero goes back to the
/// scene root, unless another platform has taken it meanwhile.
/// </summary>
public static class HeroCarrier
{
    public static void Carry(Transform platform, Collision collision)
    {
        if (collision.Entity.CompareTag(Constants.TAG.PLAYER) && HeroOf(collision) is { } hero) hero.SetParent(platform);
    }

    public static void Drop(Transform platform, Collision collision)
    {
        if (!collision.Entity.CompareTag(Constants.TAG.PLAYER) || HeroOf(collision) is not { } hero) return;
        if (hero.Parent == platform) hero.SetParent(null);
    }

    /// <summary>The hero's own transform: the collider may sit on a child of it.</summary>
    private static Transform? HeroOf(Collision collision) =>
        collision.Rigidbody is { } body ? body.Transform : collision.Entity.Transform;
}
