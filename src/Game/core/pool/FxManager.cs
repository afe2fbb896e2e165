using EmberIsles.Engine;
using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>
/// The level's registry of common effect templates. The templates are inactive children of this object; a level
/// may bring its own, and any it leaves out are built from the art kit when the manager awakes. When it first
/// runs (behind the loading cover) it creates their pools, each with as many idle copies as the busiest shipped
/// level needs at once and a little more, so play never makes one. The flying coin is the pickup a chest throws too,
/// so the hero collects what a defeated enemy leaves.
/// <code>FxManager.Instance.fxBlood.Spawn(hitPoint);
/// FxManager.Instance.textDame.Spawn(hero.Position)?.Init(damage);
/// FxManager.Instance.coinDeathFx.Spawn(enemy.Position)?.ShowFly(velocity);</code>
/// </summary>
public sealed class FxManager : SingletonBehaviour<FxManager>
{
    /// <summary>Idle copies made of an effect seen once at a time when the level starts.</summary>
    public const int EffectPoolSize = 1;
    // Copies made when the level starts, for effects that overlap: the most any shipped replay had live at once
    // (PooledPlayTests measures them), and about a fifth more.
    public const int TextDamePoolSize = 10;      // 8 at most (level 11)
    public const int CollectCoinFxPoolSize = 18; // 15 (level 49)
    public const int LightningBlastPinkPoolSize = 4; // 3
    public const int WoodBlastPoolSize = 4;      // 3
    public const int LavaFireExplosionPoolSize = 10; // 8 (the lava boss)
    public const int FxBloodPoolSize = 8;        // 6
    /// <summary>Dropped coins stay until picked up: 60 at most (level 24), a boss alone throws 30.</summary>
    public const int CoinDeathFxPoolSize = 72;

    /// <summary>The floating damage number.</summary>
    public FloatingNumber textDame { get; internal set; } = null!;
    public CollectCoinFx collectCoinFx { get; internal set; } = null!;
    public CollectStarFx collectStarFx { get; internal set; } = null!;
    public LightningBlastPink lightningBlastPink { get; internal set; } = null!;
    /// <summary>The splinter burst of a broken wooden object.</summary>
    public WoodBlast woodBlast { get; internal set; } = null!;
    public LavaFireExplosion lavaFireExplosion { get; internal set; } = null!;
    /// <summary>The flying coin thrown by a dead enemy: a coin the hero picks up, as out of an opened chest.</summary>
    public ShowCollideCoin coinDeathFx { get; internal set; } = null!;
    /// <summary>The blood puff of a hit enemy.</summary>
    public FxBlood fxBlood { get; internal set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        BuildMissingTemplates(GameArt.Sprites);
    }

    protected override void Start()
    {
        textDame.CreatePool(TextDamePoolSize);
        collectCoinFx.CreatePool(CollectCoinFxPoolSize);
        collectStarFx.CreatePool(EffectPoolSize);
        lightningBlastPink.CreatePool(LightningBlastPinkPoolSize);
        woodBlast.CreatePool(WoodBlastPoolSize);
        lavaFireExplosion.CreatePool(LavaFireExplosionPoolSize);
        fxBlood.CreatePool(FxBloodPoolSize);
        coinDeathFx.CreatePool(CoinDeathFxPoolSize);
    }

    /// <summary>Builds, as inactive children, every template not set yet (or destroyed), drawn with <paramref name="sprites"/>.</summary>
    public void BuildMissingTemplates(SpriteLibrary sprites)
    {
        Transform holder = Transform;
        if (!Alive(textDame)) textDame = FloatingNumber.CreateTemplate(holder, sprites);
        if (!Alive(collectCoinFx)) collectCoinFx = CollectCoinFx.CreateTemplate(holder, sprites);
        if (!Alive(collectStarFx)) collectStarFx = CollectStarFx.CreateTemplate(holder, sprites);
        if (!Alive(lightningBlastPink)) lightningBlastPink = LightningBlastPink.CreateTemplate(holder, sprites);
        if (!Alive(woodBlast)) woodBlast = WoodBlast.CreateTemplate(holder, sprites);
        if (!Alive(lavaFireExplosion)) lavaFireExplosion = LavaFireExplosion.CreateTemplate(holder, sprites);
        if (!Alive(coinDeathFx)) coinDeathFx = BuildCoinBurst(holder);
        if (!Alive(fxBlood)) fxBlood = FxBlood.CreateTemplate(holder, sprites);
    }

    /// <summary>
    /// The chests' coin burst, built on an inactive shelf so the template never wakes (its body would join the
    /// physics), then kept with the other templates.
    /// </summary>
    private ShowCollideCoin BuildCoinBurst(Transform holder)
    {
        Entity shelf = Runtime.CreateEntity("Coin burst shelf", holder);
        shelf.SetActive(false);
        Entity coin = PickupBuilder.CoinBurst(Runtime, shelf.Transform);
        coin.SetActive(false);
        coin.Transform.SetParent(holder, keepWorldPosition: false);
        Runtime.DestroyImmediate(shelf);
        return coin.GetComponent<ShowCollideCoin>()!;
    }
}
