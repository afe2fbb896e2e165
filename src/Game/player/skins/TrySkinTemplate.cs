using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The trial-skin pickup a level map places by the type "TrySkinInGame", its origin at the figure's feet: the hero
/// standing in the offered skin on a soft glow, the skin sign bobbing over its head, and a trigger as large as the
/// hero. The ad marker and the countdown it also carries stay hidden.
/// </summary>
public static class TrySkinTemplate
{
    public const string Name = nameof(TrySkinInGame);
    public const int SortingOrder = 40;

    private const float GlowScale = 0.55f;
    private static readonly Color GlowTint = new(255, 255, 255, 170);
    private static readonly Vector2 SignAt = new(0f, 2.9f);
    private const float SignScale = 0.8f;
    private static readonly Vector2 SparkleArea = new(1.4f, 2f);
    private const int SparkleCount = 6;

    public static readonly Kind Declaration = new Kind(Name).Template(Name, Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity root = runtime.CreateEntity(Name, parent);
        Vector2 size = HeroBuilder.ColliderSize;
        Vector2 middle = new(0f, size.Y * 0.5f);
        RunObjectParts.Trigger(root, size, middle);

        SpriteRenderer glow = RunObjectParts.Sprite(runtime, root.Transform, "Glow", RewardSprites.Rays, middle, SortingOrder);
        glow.Transform.LocalScale = new Vector2(GlowScale);
        glow.Color = GlowTint;

        Entity figure = RunObjectParts.Child(runtime, root.Transform, "Skeleton", Vector2.Zero);
        figure.Transform.LocalScale = new Vector2(HeroBuilder.ArtScale);
        SkeletonAnimation? skeleton = RunObjectParts.Skeleton(runtime, figure, HeroBuilder.HeroSkeleton, SortingOrder + 1,
            animation: AnimationController.IDLE);

        SpriteRenderer sign = RunObjectParts.Sprite(runtime, root.Transform, "uiTyskin", ArtNames.Icon("skin"), SignAt, SortingOrder + 2);
        sign.Transform.LocalScale = new Vector2(SignScale);
        RunObjectParts.Sparkles(runtime, root.Transform, "Sparkles", middle, SparkleArea, SparkleCount, looping: true);
        SpriteRenderer marker = RunObjectParts.Sprite(runtime, sign.Transform, "Ads", ArtNames.Icon("video"), new Vector2(0.6f, -0.4f), SortingOrder + 3);
        marker.Entity.SetActive(false);
        Entity countdown = RunObjectParts.Child(runtime, root.Transform, "Countdown", SignAt);
        countdown.SetActive(false);

        TrySkinInGame pickup = root.AddComponent<TrySkinInGame>();
        pickup.skeleton = skeleton;
        pickup.uiTyskin = sign.Entity;
        pickup.adsMarker = marker.Entity;
        pickup.countdownLabel = countdown;
        return root;
    }
}
