using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "SpikeMove" template: a spiked iron crusher hanging on a chain, its origin the tips of its teeth. It is
/// its own <see cref="SpikeMove.tartget"/>; the level gives <c>pointEnd</c> (usually on the ground below).
/// </summary>
public static class SpikeMoveKind
{
    public static readonly Vector2 Size = new(TrapPainters.CrusherWidth / TrapParts.Pixels, (TrapPainters.CrusherHeight + TrapPainters.CrusherTeeth) / TrapParts.Pixels);
    public const float ChainLength = 12f;

    public static readonly Kind Declaration = new Kind(nameof(SpikeMove)).Template(nameof(SpikeMove), Build).Sprites(TrapPainters.RegisterCrusher);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity crusher = TrapParts.Root(runtime, parent, nameof(SpikeMove), Constants.TAG.TRAP);
        crusher.Layer = TrapKinds.SolidLayer;
        TrapParts.Kinematic(crusher);
        TrapParts.Box(crusher, Size - new Vector2(0.1f, 0f), new Vector2(0f, Size.Y / 2f));
        float teeth = TrapPainters.CrusherTeeth / TrapParts.Pixels;
        TrapParts.Tiled(runtime, crusher.Transform, "Chain", TrapSprites.Chain, new Vector2(0f, Size.Y), TrapParts.ChainWidth, ChainLength, TrapKinds.BackOrder - 1);
        RunObjectParts.Sprite(runtime, crusher.Transform, "Picture", TrapSprites.Crusher, new Vector2(0f, teeth), TrapKinds.BackOrder);
        crusher.AddComponent(new SpikeMove { tartget = crusher.Transform });
        return crusher;
    }
}
