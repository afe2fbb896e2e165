using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "RescueBoxV2" template: a cage hanging <see cref="CageLift"/> above the ground from a gallows, origin the
/// ground under the cage. The cage is one solid box (the hero bumps into it from any side); the prisoner stands
/// on its floor on a kinematic body with a trigger circle at its feet, low enough in the cage that when it turns
/// solid it is pushed out through the floor and drops. The prisoner's first child is its thank-you burst of
/// hearts, hidden until the rescue shows it.
/// </summary>
internal static class RescueBoxBuilder
{
    public const string IdleClip = "rescue_box_idle";
    public const float BreakFrameRate = 10f;
    private const float Pixels = CharacterStyle.PixelsPerUnit;
    public static readonly float CageLift = RescuePainters.CageLift / Pixels;
    public static readonly Vector2 CageSize = new(2f * RescuePainters.CageHalfWidth / Pixels, RescuePainters.CageHeight / Pixels);
    /// <summary>The cage's floor, where the prisoner's feet are.</summary>
    public static readonly float FloorHeight = CageLift + RescuePainters.RimHeight / Pixels;
    public const float PrisonerRadius = 0.3f;
    private const int Hearts = 8;
    private const string HeartIcon = "life";
    private const int ThanksSparkles = 14;
    private static readonly Vector2 ThanksAt = new(0f, 1.3f);
    private static readonly Color HeartColor = new(0xFF, 0xFF, 0xFF, 0xFF);
    private static readonly Color HeartGone = new(0xFF, 0xD0, 0xD8, 0x00);
    private const float HeartsUp = 90f, HeartsSpread = 70f;
    private const float HeartSpeedMin = 1.5f, HeartSpeedMax = 3f;
    private const float HeartLifeMin = 1f, HeartLifeMax = 1.6f;
    private const float HeartStartSize = 0.45f, HeartEndSize = 0.2f;
    private const float HeartsRadius = 0.3f;

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity box = runtime.CreateEntity(CheckpointTemplates.RescueBoxV2, parent);
        // The cage is solid like the ground: the hero can stand on it and jump again, and slides down its sides.
        box.Layer = Constants.LAYER.GROUND;
        BoxCollider cage = box.AddComponent<BoxCollider>();
        cage.Size = CageSize;
        cage.Offset = new Vector2(0f, CageLift + CageSize.Y / 2f);
        Transform t = box.Transform;
        RunObjectParts.Sprite(runtime, t, "Gallows", LevelObjectSprites.Gallows, Vector2.Zero, RunObjectParts.PrisonerOrder - 1);
        SkeletonAnimation? prisoner = Prisoner(runtime, t);
        SpriteRenderer bars = RunObjectParts.Sprite(runtime, t, "Cage", LevelObjectSprites.Cage, new Vector2(0f, CageLift), RunObjectParts.CageOrder);

        FrameAnimator animator = box.AddComponent(new FrameAnimator { Target = bars });
        animator.AddClip(new FrameClip(IdleClip, [GameArt.Get(LevelObjectSprites.Cage)], FrameClip.DefaultFrameRate, loop: true));
        Sprite[] breaking = [GameArt.Get(LevelObjectSprites.CageCrack), GameArt.Get(LevelObjectSprites.CageBurst), GameArt.Get(LevelObjectSprites.CageBroken)];
        animator.AddClip(new FrameClip(RescueBoxV2.BreakingClip, breaking, BreakFrameRate, loop: false));

        box.AddComponent(new RescueBoxV2 { anim = prisoner });
        return box;
    }

    private static SkeletonAnimation? Prisoner(Runtime runtime, Transform box)
    {
        Entity prisoner = RunObjectParts.Child(runtime, box, "Prisoner", new Vector2(0f, FloorHeight));
        Rigidbody body = prisoner.AddComponent<Rigidbody>();
        body.BodyType = RigidbodyType.Kinematic;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        CircleCollider feet = prisoner.AddComponent<CircleCollider>();
        feet.IsTrigger = true;
        feet.Radius = PrisonerRadius;
        feet.Offset = new Vector2(0f, PrisonerRadius);

        Entity thanks = RunObjectParts.Child(runtime, prisoner.Transform, "Thanks", ThanksAt);
        ParticleEmitter hearts = thanks.AddComponent<ParticleEmitter>();
        hearts.Sprite = GameArt.Get(ArtNames.Icon(HeartIcon));
        hearts.Capacity = Hearts;
        hearts.Looping = false;
        hearts.RateOverTime = 0f;
        hearts.Duration = ParticleEmitter.MinimumDuration;
        hearts.AddBurst(0f, Hearts);
        hearts.Direction = HeartsUp;
        hearts.Spread = HeartsSpread;
        hearts.SpeedMin = HeartSpeedMin;
        hearts.SpeedMax = HeartSpeedMax;
        hearts.LifetimeMin = HeartLifeMin;
        hearts.LifetimeMax = HeartLifeMax;
        hearts.StartSize = HeartStartSize;
        hearts.EndSize = HeartEndSize;
        hearts.StartColor = HeartColor;
        hearts.EndColor = HeartGone;
        hearts.Shape = EmissionShape.Circle;
        hearts.ShapeRadius = HeartsRadius;
        hearts.SimulationSpace = SimulationSpace.World;
        hearts.SortingOrder = RunObjectParts.EffectOrder;
        RunObjectParts.Sparkles(runtime, thanks.Transform, "Sparkles", Vector2.Zero, Vector2.One, ThanksSparkles, looping: false).PlayOnEnable = true;
        thanks.SetActive(false);

        return RunObjectParts.Skeleton(runtime, prisoner, PrisonerRig.FileName, RunObjectParts.PrisonerOrder, animation: PrisonerRig.Idle);
    }
}
