/*
 * Builds the floor spike set that Skill1Boss4 drives. Each of the five places gets a hidden spike
 * sunk below the set's origin and a hidden warning mark just above it, stored at the same index of
 * two arrays. Skill1Boss4 picks indices, shows those marks, then activates and raises the matching
 * spikes, so both arrays must stay in step.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The arena's spike set: placed on the floor at the arena's middle, five spike clusters spread across it.</summary>
public static class Skill1Boss4Kind
{
    public const int Spikes = 5;
    /// <summary>Units between neighbouring spikes.</summary>
    public const float Spacing = 4f;
    public const int Damage = 30;
    private static readonly Vector2 HurtSize = new(1.3f, 1.9f);

    public static readonly Kind Declaration = new Kind(nameof(Skill1Boss4)).Template(nameof(Skill1Boss4), Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity set = runtime.CreateEntity(nameof(Skill1Boss4), parent);
        Skill1Boss4 spikes = set.AddComponent<Skill1Boss4>();
        spikes.spike = new Transform[Spikes];
        spikes.warring = new Entity[Spikes];
        for (int i = 0; i < Spikes; i++)
        {
            // Centres the row on the set's origin: with five spikes 4 apart, i = 0 to 4 gives x =
            // -8, -4, 0, 4 and 8.
            float x = (i - (Spikes - 1) / 2f) * Spacing;
            Entity spike = RunObjectParts.Child(runtime, set.Transform, $"Spike {i}", new Vector2(x, -GolemBossPainters.SpikeHeight));
            RunObjectParts.Sprite(runtime, spike.Transform, "Look", GolemBossPainters.Spike, Vector2.Zero, 0, RunObjectParts.GateLayer);
            // Offsetting the trigger by half its height puts its lower edge at the spike's own
            // origin, so the hurting area rises with the spike.
            RunObjectParts.Trigger(spike, HurtSize, new Vector2(0f, HurtSize.Y / 2f));
            spike.AddComponent<TriggerDamePlayer>().dame = Damage;
            spike.SetActive(false);
            spikes.spike[i] = spike.Transform;
            SpriteRenderer mark = RunObjectParts.Sprite(runtime, set.Transform, $"Warning {i}", GolemBossPainters.SpikeWarning,
                new Vector2(x, 0.1f), BossParts.SortingOrder + 4);
            mark.Entity.SetActive(false);
            spikes.warring[i] = mark.Entity;
        }
        return set;
    }
}
