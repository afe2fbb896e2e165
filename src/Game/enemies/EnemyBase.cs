using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The base of every enemy and boss: its health and damage record raised with the level number, the patrol
/// between two markers, the two-ray search for the hero, the box-shaped melee hit, damage intake with its floating
/// number and blood, death with its coin (and, for a boss, star) reward, and animations that are not restarted
/// when asked for again. The art faces left: scale (1, 1) faces or walks left, (-1, 1) right.
/// Speeds that write the body's velocity are per physics step: a speed of 100 with a 0.02 s step is 2 units a second.
/// <code>enemy.TakeDamage(20);              // the hero's sword
/// SetAnim(moveAnimation, true, 1f);      // in a subclass: plays unless it already plays at that speed</code>
/// </summary>
public class EnemyBase : Behaviour
{
    /// <summary>Level scaling: the percentage added once per level number, below and from <see cref="FastScalingLevel"/>.</summary>
    public const int SlowScalingPercent = 8;
    public const int FastScalingPercent = 10;
    public const int FastScalingLevel = 5;
    /// <summary>A damage rise is never below 1 nor above this.</summary>
    public const int LargestDamageRise = 10000;
    public const int CoinReward = 5;
    /// <summary>
    /// Copies pooled of an enemy's shot and its impact when it starts (behind the loading cover), so firing never
    /// makes one in play: the kinds share their templates, and no shipped replay had more than 3 of one live at once.
    /// </summary>
    public const int ShotPoolSize = 4;
    public const int BossCoinReward = 30;
    public const int BossStars = 3;
    public const float RewardDelay = 0.1f;
    /// <summary>Each coin flies up at this speed, its sideways share from <see cref="CoinSpreadX"/> and upwards from <see cref="CoinLiftMin"/>–<see cref="CoinLiftMax"/>.</summary>
    public const float CoinSpeed = 15f;
    public const float CoinSpreadX = 0.3f;
    public const float CoinLiftMin = 0.95f;
    public const float CoinLiftMax = 1.05f;
    /// <summary>How long a hit tints the enemy.</summary>
    public const float HitFlashTime = 0.12f;
    /// <summary>Without markers from the level, an enemy patrols this far to either side of where it stands.</summary>
    public const float DefaultPatrolHalfWidth = 4f;
    public static readonly Color HitFlashTint = new(255, 150, 140);
    public const string ShowCoinFxCall = nameof(ShowCoinFx);
    /// <summary>The timed call that ends a kind's hit lock.</summary>
    public const string EndHitCall = "EndHit";
    private const string EndFlashCall = "EndHitFlash";

    public EnemyInform enemyInform = new();
    public bool isBoss;
    public Rigidbody? rig;
    /// <summary>Whole seconds subclasses wait between attacks.</summary>
    public int timeDelayAttack;
    public HpBar? hpBar;
    public Transform? fxTranform;
    public float speedDefault;
    public float speedRun;
    /// <summary>Right end of the patrol zone.</summary>
    public Transform? pos1;
    /// <summary>Left end of the patrol zone.</summary>
    public Transform? pos2;
    public float speed;
    public SkeletonAnimation? skeletonAnimation;
    [NotCopied] public SkeletonAnimationState? animationState;
    public float distanceCheckFront;
    public float distanceCheckBack;
    public int layerCheck = Layers.Mask(Constants.LAYER.PLAYER);
    public Transform? checkPlayerPos;
    public Transform? attackPoin;
    public Vector2 attackRange;
    public float attackDistance;
    public float xDirection = 1f;
    public bool isAttack;
    public bool isDeath;
    public bool isTarget;
    public bool isVisible;
    public string currentAnim = "";
    public float currentAnimSpeed;

    [NotCopied] private Action? showCoinFx;
    [NotCopied] private Action? endHitFlash;

    public bool IsDeath
    {
        get => isDeath;
        set => isDeath = value;
    }

    /// <summary>The hero, or null outside a level.</summary>
    protected static Player? Hero => Player.Instance is { IsAlive: true } p ? p : null;

    protected Vector2 HeroPosition => Hero is { } p ? p.Transform.Position : new Vector2(float.MaxValue);

    protected float Step => Runtime.Time.FixedDeltaTime;

    protected override void Awake()
    {
        showCoinFx = ShowCoinFx;
        endHitFlash = EndHitFlash;
        // Enemies walk through each other: a pack, or the little spiders of a big one, would otherwise jam.
        EnemyParts.SetUpLayers(Runtime.Physics);
    }

    /// <summary>The start-up: parts looked up, health full, patrol speed, then the level's scaling.</summary>
    protected override void Start()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnimation is { IsInitialized: true }) animationState = skeletonAnimation.State;
        rig ??= GetComponent<Rigidbody>();
        enemyInform.currentHp = enemyInform.maxHp;
        speed = speedDefault;
        SetDataInform();
        EnsurePatrolZone();
        // An enemy's art faces the way it will walk from the first frame; a boss keeps the facing its arena gives it.
        if (!isBoss) Face(xDirection);
    }

    /// <summary>Raises health and damage once per level number: 8 % a pass below level 5, 10 % from it; never for a boss.</summary>
    public void SetDataInform()
    {
        if (isBoss) return;
        Scale(enemyInform, GameManager.levelSelected);
    }

    /// <summary>The level scaling on its own, in integer steps: a damage rise is at least 1, a health rise below 1 is lost.</summary>
    public static void Scale(EnemyInform inform, int level)
    {
        int percent = level < FastScalingLevel ? SlowScalingPercent : FastScalingPercent;
        for (int i = 0; i < level; i++)
        {
            inform.atkDame += Math.Max(1, Math.Min(inform.atkDame * percent / 100, LargestDamageRise));
            inform.maxHp += inform.maxHp * percent / 100;
        }
        inform.currentHp = inform.maxHp;
    }

    private void EnsurePatrolZone()
    {
        if (pos1 is not null && pos2 is not null) return;
        Vector2 at = Transform.Position;
        pos1 ??= Marker("Patrol right", at + new Vector2(DefaultPatrolHalfWidth, 0f));
        pos2 ??= Marker("Patrol left", at - new Vector2(DefaultPatrolHalfWidth, 0f));
    }

    private Transform Marker(string name, Vector2 at)
    {
        Entity marker = Entity.Scene.CreateEntity($"{Name} {name}");
        marker.Transform.Position = at;
        return marker.Transform;
    }

    // ---- visibility -----------------------------------------------------------------------------------------

    protected override void OnBecameVisible() => isVisible = true;
    protected override void OnBecameInvisible() => isVisible = false;

    // ---- patrol and detection -------------------------------------------------------------------------------

    /// <summary>Turns round at the zone's ends; inside the zone, while on screen, looks for the hero.</summary>
    public virtual void CheckDirection()
    {
        float x = Transform.Position.X;
        if (pos1 is null || pos2 is null) return;
        if (pos2.Position.X < x && x < pos1.Position.X)
        {
            if (isVisible) CheckDistanceFront();
            return;
        }
        if (x >= pos1.Position.X && xDirection > 0f) Face(-1f);
        else if (x <= pos2.Position.X && xDirection < 0f) Face(1f);
    }

    /// <summary>Two rays, ahead and behind: a hero on either turns the enemy towards it and sets it running.</summary>
    public virtual void CheckDistanceFront()
    {
        if (Hero is not { } hero || pos1 is null || pos2 is null) return;
        Vector2 heroAt = hero.Transform.Position;
        if (heroAt.X < pos2.Position.X || heroAt.X > pos1.Position.X)
        {
            speed = speedDefault;
            isTarget = false;
            return;
        }
        Vector2 from = checkPlayerPos is not null ? checkPlayerPos.Position : Transform.Position;
        PhysicsWorld physics = Runtime.Physics;
        bool front = physics.Raycast(from, new Vector2(xDirection, 0f), distanceCheckFront, layerCheck).Collider is not null;
        bool back = !front && physics.Raycast(from, new Vector2(-xDirection, 0f), distanceCheckBack, layerCheck).Collider is not null;
        if (front || back)
        {
            isTarget = true;
            if (!isAttack) speed = speedRun;
            float x = Transform.Position.X;
            if (x > heroAt.X) Face(-1f);
            else if (x < heroAt.X) Face(1f);
            return;
        }
        isTarget = false;
        if (!isAttack) speed = speedDefault;
    }

    /// <summary>Walks (or faces) towards <paramref name="direction"/>: −1 left, +1 right; the art is mirrored by the scale.</summary>
    protected void Face(float direction)
    {
        xDirection = direction;
        Transform.LocalScale = new Vector2(direction < 0f ? 1f : -1f, 1f);
    }

    public virtual void Move()
    {
        if (rig is null) return;
        rig.Velocity = new Vector2(xDirection * speed * Step, rig.Velocity.Y);
    }

    public virtual void StopMove() => speed = 0f;

    // ---- attack and damage ----------------------------------------------------------------------------------

    /// <summary>The melee hit: anything of <see cref="layerCheck"/> in the attack box hurts the hero and shakes the camera.</summary>
    public virtual void Attack()
    {
        speed = 0f;
        Vector2 at = attackPoin is not null ? attackPoin.Position : Transform.Position;
        if (Runtime.Physics.OverlapBox(at, attackRange, 0f, layerCheck) is null) return;
        Hero?.TakeDamage(enemyInform.atkDame);
        CameraShaker.Of(Runtime)?.Shake(CameraShaker.HitPreset);
    }

    /// <summary>Every call costs health: the number floats up, and blood shows unless the hit killed.</summary>
    public virtual void TakeDamage(int dame) => TakeBaseDamage(dame);

    /// <summary>
    /// A hit that locks the attack of a kind: its hit animation once, the base intake, and the lock's end
    /// <paramref name="lockSeconds"/> later. Each hit schedules its own end, so a second hit does not lengthen the first one's lock.
    /// </summary>
    protected void TakeLockingHit(int dame, string hitAnimation, float lockSeconds, Action endLock)
    {
        SetAnim(hitAnimation, false, 1f);
        TakeBaseDamage(dame);
        Invoke(EndHitCall, endLock, lockSeconds);
    }

    private void TakeBaseDamage(int dame)
    {
        if (isDeath) return;
        enemyInform.currentHp -= dame;
        if (hpBar is not null && Alive(hpBar))
        {
            hpBar.Entity.SetActive(true);
            hpBar.UpdateHpBar(enemyInform.currentHp, enemyInform.maxHp);
        }
        FxManager fx = FxManager.Instance;
        fx.textDame.Spawn(Transform.Position)?.Init(dame);
        if (enemyInform.currentHp <= 0)
        {
            Death();
            return;
        }
        EnemyParts.Play(Sound.SoundNames.EnemyHurt);
        // In front of the enemy: effects draw on their own layer above the world.
        fx.fxBlood.Spawn(FxPoint);
        HitFlash();
    }

    /// <summary>Where blood, coins, corpses and explosions appear.</summary>
    protected Vector2 FxPoint => fxTranform is not null ? fxTranform.Position : Transform.Position;

    private void HitFlash()
    {
        if (skeletonAnimation is null) return;
        skeletonAnimation.Color = HitFlashTint;
        CancelInvoke(EndFlashCall);
        Invoke(EndFlashCall, endHitFlash!, HitFlashTime);
    }

    private void EndHitFlash()
    {
        if (skeletonAnimation is not null) skeletonAnimation.Color = Color.White;
    }

    public virtual void Death()
    {
        if (hpBar is not null && Alive(hpBar)) hpBar.Entity.SetActive(false);
        isDeath = true;
        EnemyParts.Play(Sound.SoundNames.EnemyDie);
        // The reward is a timed call: it still comes after the enemy is gone.
        Invoke(ShowCoinFxCall, showCoinFx!, RewardDelay);
        DeathEffect();
    }

    /// <summary>What the enemy leaves: the base leaves nothing and goes.</summary>
    public virtual void DeathEffect() => Entity.SetActive(false);

    /// <summary>Five coins fly up; a boss's death also fills the level's stars and throws thirty.</summary>
    public void ShowCoinFx()
    {
        int coins = CoinReward;
        if (isBoss)
        {
            if (LevelManager.Instance is { } run) run.starCollect = BossStars;
            for (int i = 0; i < BossStars; i++) this.PostEvent(EventID.CollectStar, fxTranform ?? Transform);
            coins = BossCoinReward;
        }
        FxManager fx = FxManager.Instance;
        Random random = Runtime.Random;
        Vector2 at = FxPoint;
        for (int i = 0; i < coins; i++)
        {
            float r1 = (random.NextSingle() * 2f - 1f) * CoinSpreadX;
            float r2 = CoinLiftMin + random.NextSingle() * (CoinLiftMax - CoinLiftMin);
            fx.coinDeathFx.Spawn(at)?.ShowFly(new Vector2(r1 * CoinSpeed, r2 * CoinSpeed));
        }
    }

    /// <summary>Plays <paramref name="anim"/> on track 0 unless it already plays at <paramref name="animSpeed"/>.</summary>
    public void SetAnim(string anim, bool loop, float animSpeed)
    {
        if (anim == currentAnim && animSpeed == currentAnimSpeed) return;
        currentAnim = anim;
        currentAnimSpeed = animSpeed;
        if (animationState?.SetAnimation(0, anim, loop) is { } entry) entry.TimeScale = animSpeed;
    }
}
