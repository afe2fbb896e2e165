using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The swirling portal a boss steps out of: it starts shut (scale 0) and spins while open.</summary>
public sealed class BossPortal : Behaviour
{
    public const float SpinDegreesPerSecond = -90f;
    /// <summary>The portal is drawn a little behind the boss it lets through.</summary>
    public const int SortingOrder = BossParts.SortingOrder - 2;

    protected override void Update() => Transform.Rotation += SpinDegreesPerSecond * Time.DeltaTime;

    public static Entity Build(Runtime runtime, Vector2 at)
    {
        Entity portal = runtime.CreateEntity("Boss portal");
        portal.Transform.Position = at;
        RunObjectParts.Sprite(runtime, portal.Transform, "Swirl", ArenaPainters.Portal, Vector2.Zero, SortingOrder);
        portal.AddComponent<BossPortal>();
        portal.Transform.LocalScale = Vector2.Zero;
        return portal;
    }
}
