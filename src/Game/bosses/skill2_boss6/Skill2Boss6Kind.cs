using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>The octopus's ink ball of its ink rain, moved only by the velocity it sets itself each step.</summary>
public static class Skill2Boss6Kind
{
    public const float Radius = 0.38f;

    public static readonly Kind Declaration = new Kind(nameof(Skill2Boss6))
        .Template(nameof(Skill2Boss6), Build)
        .Sound(new SoundRecipe(SoundNames.BossInkBall, BossSounds.BossInkBall, SoundCatalogue.Frequent));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity ball = BossShots.Shot(runtime, parent, nameof(Skill2Boss6), Radius, 0f, OctopusBossPainters.InkBall);
        Skill2Boss6 ink = ball.AddComponent<Skill2Boss6>();
        ink.rig = ball.GetComponent<Rigidbody>();
        ink.impacAudio = BossBase.Clip(SoundNames.MagicBurst);
        return ball;
    }
}
