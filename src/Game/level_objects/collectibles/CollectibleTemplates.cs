using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>
/// The pickup templates a level map can name by type, and the burst pickups chests throw. Each template's origin
/// is the pickup's centre. For pooling, <see cref="Template(string)"/> gives one inactive template entity per name
/// and scene, built by the registered builder and kept under an inactive holder, so it never wakes itself.
/// <code>Kinds.RegisterTemplates(runtime);
/// Entity coin = CollectibleTemplates.Template(CollectibleTemplates.CoinBurst)!;
/// coin.CreatePool(20);
/// coin.Spawn(chestMouth)?.GetComponent&lt;ShowCollideCoin&gt;()?.ShowFly(new Vector2(2f, 17f));</code>
/// </summary>
public static class CollectibleTemplates
{
    public const string Coin = "Coin";
    public const string StarCollect = "StarCollect";
    public const string Lives = "Lives";
    public const string HeartItem = "HeartItem";
    public const string SpawnBubble = "SpawnBubble";
    public const string BubbleItem = "BubbleItem";
    public const string CoinFlyUpDown = "CoinFlyUpDown";
    public const string Card = "Card";
    /// <summary>Physical pickups that fly out of chests and defeated enemies.</summary>
    public const string CoinBurst = "CoinBurst";
    public const string LivesBurst = "LivesBurst";
    public const string CardBurst = "CardBurst";

    /// <summary>
    /// The physics layer of the burst items' bodies: it meets the ground only, so a flying coin never bumps the
    /// hero, an enemy or another coin. The pickup trigger each carries is on <see cref="BurstPickupLayer"/>.
    /// </summary>
    public const int BurstLayer = 14;
    /// <summary>
    /// The layer of the pickup trigger a burst item carries: it meets all that the default layer meets but itself.
    /// Pickups answer the hero only, and a pile of thrown coins would otherwise test every coin against every other.
    /// </summary>
    public const int BurstPickupLayer = 15;
    public const string HolderName = "Collectible templates";

    private static Entity? holder;
    private static readonly Dictionary<string, Entity> templates = new(StringComparer.Ordinal);

    static CollectibleTemplates() => GameStatics.Register(static () =>
    {
        holder = null;
        templates.Clear();
    });

    /// <summary>The pickups share one builder and one set of painters, so they are declared together.</summary>
    public static readonly Kind Declaration = new Kind("Collectibles")
        .Template(Coin, PickupBuilder.Coin)
        .Template(StarCollect, PickupBuilder.Star)
        .Template(Lives, PickupBuilder.Life)
        .Template(HeartItem, PickupBuilder.Heart)
        .Template(Card, PickupBuilder.Card)
        .Template(SpawnBubble, PickupBuilder.BubbleSource)
        .Template(BubbleItem, PickupBuilder.Bubble)
        .Template(CoinFlyUpDown, PickupBuilder.CoinWave)
        .Template(CoinBurst, PickupBuilder.CoinBurst)
        .Template(LivesBurst, PickupBuilder.LifeBurst)
        .Template(CardBurst, PickupBuilder.CardBurst)
        .Sprites(PickupPainters.Register)
        .Sound(new SoundRecipe(SoundNames.CoinCollect, PickupSounds.CoinCollect, SoundCatalogue.Frequent),
            new SoundRecipe(SoundNames.StarCollect, PickupSounds.StarCollect),
            new SoundRecipe(SoundNames.Bubble, PickupSounds.Bubble));

    /// <summary>The template entity of <paramref name="name"/> in the game's running scene; see <see cref="Template(Runtime, string)"/>.</summary>
    public static Entity? Template(string name) => Template(GameRuntime.Current, name);

    /// <summary>
    /// The inactive template entity of <paramref name="name"/> in the active scene, built once per scene by the
    /// builder registered under that name (the kinds' templates are registered when missing), to spawn copies of through
    /// <see cref="ObjectPool"/>. An unknown name logs an error and gives null.
    /// </summary>
    public static Entity? Template(Runtime runtime, string name)
    {
        if (holder is not { IsDestroyed: false } shelf || shelf.Runtime != runtime || shelf.Scene != runtime.Scenes.Active)
        {
            templates.Clear();
            shelf = runtime.CreateEntity(HolderName);
            shelf.SetActive(false);
            holder = shelf;
        }
        if (templates.TryGetValue(name, out Entity? kept) && !kept.IsDestroyed) return kept;
        Kinds.RegisterTemplates(runtime);
        Entity? made = runtime.Resources.Instantiate(name, shelf.Transform);
        if (made is null)
        {
            Log.Error($"CollectibleTemplates: there is no template named '{name}'.");
            return null;
        }
        templates[name] = made;
        return made;
    }

    /// <summary>Keeps <see cref="BurstLayer"/> out of every layer but the ground's, and the carried pickups out of each other.</summary>
    internal static void SeparateBurstLayer(PhysicsWorld physics)
    {
        for (int layer = 0; layer < Layers.Count; layer++)
            if (layer != Constants.LAYER.GROUND) physics.SetLayerCollision(BurstLayer, layer, false);
        physics.SetLayerCollision(BurstPickupLayer, BurstPickupLayer, false);
    }
}
