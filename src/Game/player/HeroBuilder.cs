using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Makes the hero: a dynamic body on the hero layer with its capsule, <see cref="Player"/>,
/// <see cref="InputManager"/> and <see cref="CharacterMovement2D"/> set up with the tuning of this class, the
/// probe and attack points as child objects (they swap sides when the hero turns), a fire-breath effect held
/// hidden, and a plain look of shapes until the skeletal hero exists.
/// <code>Entity hero = HeroBuilder.Build(scene, HeroBuilder.OriginForFeetAt(start));</code>
/// </summary>
public static partial class HeroBuilder
{
    public const string HeroName = "Hero";
    /// <summary>Draws in front of the ground and the level's objects.</summary>
    public const int SortingOrder = 50;
    /// <summary>Above the floor the hero is put on, so it settles instead of starting inside it.</summary>
    public const float SpawnLift = 0.05f;

    private static readonly Color Armour = new(0x5C, 0x8D, 0xD6);
    private static readonly Color ArmourTop = new(0x9C, 0xC4, 0xF4);
    private static readonly Color DashGlow = new(0xD8, 0xF0, 0xFF);
    private static readonly Color Visor = new(0x2B, 0x1B, 0x12);
    private static readonly Color Blade = new(0xE8, 0xEE, 0xF4);
    private static readonly Color Fire = new(0xFF, 0x6A, 0x00, 0xC0);
    private static readonly Color FireCore = new(0xFF, 0xD2, 0x4A, 0xE0);

    /// <summary>The hero's origin that puts its soles just above <paramref name="feet"/>.</summary>
    public static Vector2 OriginForFeetAt(Vector2 feet) => feet + new Vector2(0f, -FeetY + SpawnLift);

    public static Entity Build(Scene scene, Vector2 position)
    {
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

        PlaceholderAnimation look = BuildLook(scene, hero.Transform);
        Entity fire = BuildFireBreath(scene, hero.Transform);

        CharacterMovement2D movement = hero.AddComponent<CharacterMovement2D>();
        movement.inputManager = input;
        movement.animationController = look;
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

    private static Transform Point(Scene scene, Transform hero, string name, Vector2 at)
    {
        Entity point = scene.CreateEntity(name, hero);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    private static PlaceholderAnimation BuildLook(Scene scene, Transform hero)
    {
        Entity look = scene.CreateEntity("Look", hero);
        ShapeRenderer torso = look.AddComponent<ShapeRenderer>();
        torso.Shape = ShapeKind.RoundedRectangle;
        torso.Size = ColliderSize;
        torso.Offset = ColliderOffset;
        torso.CornerRadius = ColliderSize.X / 2f;
        torso.Color = Armour;
        torso.TopColor = ArmourTop;
        torso.SortingOrder = SortingOrder;

        Entity visor = scene.CreateEntity("Visor", look.Transform);
        ShapeRenderer eye = visor.AddComponent<ShapeRenderer>();
        eye.Shape = ShapeKind.RoundedRectangle;
        eye.Size = new Vector2(0.42f, 0.2f);
        eye.CornerRadius = 0.08f;
        eye.Offset = new Vector2(0.3f, 0.75f);
        eye.Color = Visor;
        eye.SortingOrder = SortingOrder + 1;

        Entity sword = scene.CreateEntity("Sword", look.Transform);
        sword.Transform.LocalPosition = new Vector2(0.45f, 0.05f);
        ShapeRenderer blade = sword.AddComponent<ShapeRenderer>();
        blade.Shape = ShapeKind.Rectangle;
        blade.Size = new Vector2(1.3f, 0.16f);
        blade.Pivot = new Vector2(0f, 0.5f);
        blade.Color = Blade;
        blade.SortingOrder = SortingOrder + 2;

        PlaceholderAnimation animation = look.AddComponent<PlaceholderAnimation>();
        animation.body = look.Transform;
        animation.sword = sword.Transform;
        animation.bodyShape = torso;
        animation.dashColor = DashGlow;
        return animation;
    }

    private static Entity BuildFireBreath(Scene scene, Transform hero)
    {
        Entity fire = scene.CreateEntity("fireFx", hero);
        fire.Transform.LocalPosition = FireBreathPoint;
        ShapeRenderer flame = fire.AddComponent<ShapeRenderer>();
        flame.Shape = ShapeKind.RoundedRectangle;
        flame.Size = FireBreathBox;
        flame.CornerRadius = FireBreathBox.Y / 2f;
        flame.Color = Fire;
        flame.SortingOrder = SortingOrder + 3;
        ShapeRenderer core = scene.CreateEntity("Core", fire.Transform).AddComponent<ShapeRenderer>();
        core.Shape = ShapeKind.RoundedRectangle;
        core.Size = FireBreathBox * 0.55f;
        core.CornerRadius = FireBreathBox.Y * 0.275f;
        core.Color = FireCore;
        core.SortingOrder = SortingOrder + 4;
        fire.SetActive(false);
        return fire;
    }
}
