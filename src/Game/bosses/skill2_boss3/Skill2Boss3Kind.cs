/*
 * Declares the rock's template and break sound; Build makes a boss shot and adds the Skill2Boss3
 * that resets its fall and handles the impact.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>The rock of the rock rains (the ogre's and the spike boss's), falling under gravity.</summary>
public static class Skill2Boss3Kind
{
    public const float Radius = 0.35f;
    public const float Gravity = 1f;

    public static readonly Kind Declaration = new Kind(nameof(Skill2Boss3))
        .Template(nameof(Skill2Boss3), Build)
        .Sound(new SoundRecipe(SoundNames.RockBreak, BossSounds.RockBreak, SoundCatalogue.Frequent));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity rock = BossShots.Shot(runtime, parent, nameof(Skill2Boss3), Radius, Gravity, OgreBossPainters.Rock);
        // Only the clip is set here: dame stays 0, so a rock deals no damage until Init is called.
        rock.AddComponent<Skill2Boss3>().audioClip = BossBase.Clip(SoundNames.RockBreak);
        return rock;
    }
}
