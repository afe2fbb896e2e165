/*
 * Builds the template of the ogre's lobbed shot, whose arc comes from two places: the gravity
 * given to the body here and the single velocity Skill1Boss3.Init sets at the throw.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>The ogre's lobbed magic shot, bursting pink.</summary>
public static class Skill1Boss3Kind
{
    public const float Radius = 0.3f;
    /// <summary>
    /// Must stay above zero for the shot to come down, because Skill1Boss3 does not touch the
    /// velocity again after Init.
    /// </summary>
    public const float Gravity = 1.4f;

    public static readonly Kind Declaration = new Kind(nameof(Skill1Boss3))
        .Template(nameof(Skill1Boss3), Build)
        .Sound(new SoundRecipe(SoundNames.MagicBurst, BossSounds.MagicBurst, SoundCatalogue.Frequent));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity shot = BossShots.Shot(runtime, parent, nameof(Skill1Boss3), Radius, Gravity, OgreBossPainters.Shot);
        Skill1Boss3 magic = shot.AddComponent<Skill1Boss3>();
        magic.rd = shot.GetComponent<Rigidbody>();
        magic.audioClip = BossBase.Clip(SoundNames.MagicBurst);
        return shot;
    }
}
