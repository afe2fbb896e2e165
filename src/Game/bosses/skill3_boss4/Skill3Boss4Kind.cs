/*
 * Pairs the lava drop's template with its sound; Build turns a boss shot into a drop by adding
 * Skill3Boss4, which reacts to the hit.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>A drop of the lava beast's rain, falling under gravity.</summary>
public static class Skill3Boss4Kind
{
    public const float Radius = 0.3f;
    public const float Gravity = 0.8f;

    public static readonly Kind Declaration = new Kind(nameof(Skill3Boss4))
        .Template(nameof(Skill3Boss4), Build)
        .Sound(new SoundRecipe(SoundNames.LavaDrop, BossSounds.LavaDrop, SoundCatalogue.Frequent));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity drop = BossShots.Shot(runtime, parent, nameof(Skill3Boss4), Radius, Gravity, LavaBossPainters.Drop);
        // Init must still follow: until then dame is 0 and boss5 null, so the drop bursts without
        // an explosion.
        drop.AddComponent<Skill3Boss4>().audioClip = BossBase.Clip(SoundNames.LavaDrop);
        return drop;
    }
}
