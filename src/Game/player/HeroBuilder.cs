using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Makes the hero: a dynamic body on the hero layer with its capsule, <see cref="Player"/>,
/// <see cref="InputManager"/> and <see cref="CharacterMovement2D"/> set up with the tuning of this class, the
/// probe and attack points as child objects (they swap sides when the hero turns), a fire-breath hit box held
/// hidden, and the skeletal look: <see cref="AnimationController"/> over the foot, mount and rider skeletons,
/// and <see cref="PlayerFxController"/> with the run dust and jump puffs. The hero is dressed in the trial skin
/// or the selected one when the level starts.
/// <code>Entity hero = HeroBuilder.Build(scene, HeroBuilder.OriginForFeetAt(start));</code>
/// </summary>
public static partial class HeroBuilder
{
    public const string HeroName = "Hero";
    /// <summary>Draws in front of the ground and the level's objects.</summary>
    public const int SortingOrder = 50;
    /// <summary>Above the floor the hero is put on, so it settles instead of starting inside it.</summary>
    public const float SpawnLift = 0.05f;

    public const string HeroSkeleton = "hero";
    public const string MountSkeleton = "mount";
    public const string FootName = "HeroSkeleton";
    public const string MountName = "MountSkeleton";
    public const string RiderName = "RiderSkeleton";

    /// <summary>The hero's origin that puts its soles just above <paramref name="feet"/>.</summary>
    public static Vector2 OriginForFeetAt(Vector2 feet) => feet + new Vector2(0f, -FeetY + SpawnLift);

    /// <param name="art">The sprites the hero is drawn with; the game's (<see cref="GameArt"/>) when not given.</param>
    public static Entity Build(Scene scene, Vector2 position, SpriteLibrary? art = null)
    {
        art ??= GameArt.Sprites;
        Entity hero = scene.CreateEntity(HeroName);
        hero.Tag = Constants.TAG.PLAYER;
        hero.Layer = Constants.LAYER.PLAYER;
        hero.Transform.Position = position;

        Rigidbody body = hero.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.GravityScale = GravityScale;
        body.Constraints = RigidbodyConstraints.FreezeRotation;

        CapsuleCollider capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Size = ColliderSize;
        capsule.Offset = ColliderOffset;
        capsule.Direction = CapsuleDirection.Vertical;
        capsule.Friction = Friction;

        Player player = hero.AddComponent<Player>();
        player.playerInform = new PlayerInform { maxHp = DefaultMaxHp, currentHp = DefaultMaxHp, atk = DefaultAttack };
        InputManager input = hero.AddComponent<InputManager>();

        BuildSkinCatalogue(scene, art);
        AnimationController look = BuildLook(scene, hero.Transform, art);
        Entity fire = BuildFireBreath(scene, hero.Transform);

        CharacterMovement2D movement = hero.AddComponent<CharacterMovement2D>();
        movement.inputManager = input;
        movement.animationController = look;
        movement.playerFxController = look.fxController;
        movement.rig = body;
        movement.charCollider = capsule;
        movement.speedMove = SpeedMove;
        movement.speedMoveAttack = SpeedMoveAttack;
        movement.jumpForce = JumpForce;
        movement.dashFource = DashSpeed;
        movement.timeDash = DashTime;
        movement.timeResetDash = DashCooldown;
        movement.countJump = CountJump;
        movement.groundLayer = Layers.Mask(Constants.LAYER.GROUND);
        movement.groundCheckPoint = Point(scene, hero.Transform, "groundCheckPoint", GroundCheckPoint);
        movement.groundCheckSize = GroundCheckSize;
        movement.wallLayer = Layers.Mask(Constants.LAYER.GROUND);
        movement.wallCheckPoint = Point(scene, hero.Transform, "wallCheckPoint", WallCheckPoint);
        movement.wallCheckSize = WallCheckSize;
        movement.attackRange = AttackRange;
        movement.attackPoin = Point(scene, hero.Transform, "attackPoin", AttackPoint);
        movement.attackPoinDash = Point(scene, hero.Transform, "attackPoinDash", FireBreathPoint);
        movement.dashHitAttack = FireBreathBox;
        movement.enemyLayers = Layers.Mask(EnemyLayer);
        movement.fireFx = fire;
        player.characterMovement2D = movement;
        return hero;
    }

    /// <summary>
    /// The level's skin catalogue, made before the hero so it has read content/skins.json (avatars from the
    /// game's sprites) by the time the hero dresses. A catalogue already alive keeps its place.
    /// </summary>
    private static void BuildSkinCatalogue(Scene scene, SpriteLibrary art)
    {
        SkinManager.Sprites = name => art.TryGet(name, out Sprite sprite) ? sprite : null;
        scene.CreateEntity(nameof(SkinManager)).AddComponent<SkinManager>();
    }

    private static Transform Point(Scene scene, Transform hero, string name, Vector2 at)
    {
        Entity point = scene.CreateEntity(name, hero);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    /// <summary>
    /// The skeletons, each on an entity of its own so showing and hiding them is activating them: the hero on
    /// foot, and the mount (hidden until ridden) carrying the rider on its saddle. They stand with their feet on
    /// the soles of the capsule and mirror with the hero's own turn, so none of them flips by itself.
    /// </summary>
    private static AnimationController BuildLook(Scene scene, Transform hero, SpriteLibrary art)
    {
        ResourceRegistry resources = scene.Runtime.Resources;
        var sprites = new SpriteLookup(name => art.TryGet(name, out Sprite sprite) ? sprite : null);
        SkeletonData? heroData = SkeletonLoader.TryLoad(resources, HeroSkeleton);

        SkeletonAnimation foot = Skeleton(scene, hero, FootName, heroData, sprites, SortingOrder);
        foot.AnimationName = AnimationController.IDLE;

        SkeletonAnimation mount = Skeleton(scene, hero, MountName, SkeletonLoader.TryLoad(resources, MountSkeleton), sprites, SortingOrder + 1);
        mount.AnimationName = AnimationController.IDLE;
        // The rider sits behind the mount's neck: drawn first, its legs hidden by the mount's body.
        SkeletonAnimation rider = Skeleton(scene, mount.Transform, RiderName, heroData, sprites, SortingOrder);
        rider.Transform.LocalPosition = Vector2.Zero;
        rider.Transform.LocalScale = Vector2.One;
        rider.AnimationName = AnimationController.IDLE;
        RiderSeat seat = rider.Entity.AddComponent<RiderSeat>();
        seat.mount = mount;
        seat.rider = rider;
        mount.Entity.SetActive(false);
        scene.Runtime.Prepare(mount.Entity); // it first wakes when the hero first rides, in play

        Transform feet = Point(scene, hero, "moveFxTrans", new Vector2(0f, FeetY));
        Transform templates = Point(scene, hero, "Puff templates", Vector2.Zero);
        templates.Entity.SetActive(false);
        PlayerFxController fx = hero.Entity.AddComponent<PlayerFxController>();
        fx.moveFxTrans = feet;
        fx.fxRunPlayer = PlayerPuffs.CreateRunDust(scene.Runtime, art.TryGet(PlayerPuffs.DustSprite, out Sprite dust) ? dust : null, templates);
        fx.fxJumpPlayer = PlayerPuffs.CreateJumpPuff(scene.Runtime, art.TryGet(PlayerPuffs.JumpSprite, out Sprite jump) ? jump : null, templates);
        fx.fxRunPlayer.SortingOrder = SortingOrder - 1;
        fx.fxJumpPlayer.SortingOrder = SortingOrder - 1;

        AnimationController animation = hero.Entity.AddComponent<AnimationController>();
        animation.heroSkeleton = foot;
        animation.ridingSkeleton = mount;
        animation.heroRiSkeleton = rider;
        animation.fxController = fx;
        animation.dressOnStart = true;
        return animation;
    }

    private static SkeletonAnimation Skeleton(Scene scene, Transform parent, string name, SkeletonData? data, SpriteLookup sprites, int order)
    {
        Entity entity = scene.CreateEntity(name, parent);
        entity.Transform.LocalPosition = new Vector2(0f, FeetY);
        entity.Transform.LocalScale = new Vector2(ArtScale, ArtScale);
        SkeletonAnimation skeleton = entity.AddComponent<SkeletonAnimation>();
        skeleton.Data = data;
        skeleton.Sprites = sprites;
        skeleton.SortingOrder = order;
        return skeleton;
    }

    /// <summary>The fire breath's switch: the mount's own "fire" animation draws the jet, this only says it is on.</summary>
    private static Entity BuildFireBreath(Scene scene, Transform hero)
    {
        Entity fire = scene.CreateEntity("fireFx", hero);
        fire.Transform.LocalPosition = FireBreathPoint;
        fire.SetActive(false);
        return fire;
    }
}
