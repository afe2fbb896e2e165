using System.Collections;
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A treasure chest. When the hero touches it, it opens once (<see cref="ChestOpen"/>): <see cref="openAnimation"/>
/// plays, and after <see cref="OpenIdleDelay"/> s <see cref="openIdleAnimation"/> loops; its trigger goes off; and
/// after <see cref="BurstDelay"/> s it plays its sound and throws its treasure out of <see cref="posSpawn"/>, one item
/// every <see cref="ItemInterval"/> s: <see cref="ChestCoins"/> coins, or for a <see cref="bigChest"/>
/// <see cref="BigChestCoins"/> coins, a life and a card. Each item comes from the object pool and flies up at a
/// random angle, as a pickup the hero collects by touching it. <see cref="fx"/> is hidden when the last has gone.
/// The flying items are the level's burst templates (<see cref="CollectibleTemplates.CoinBurst"/>,
/// <see cref="CollectibleTemplates.LivesBurst"/>, <see cref="CollectibleTemplates.CardBurst"/>) unless set.
/// </summary>
public sealed class Chest : Behaviour
{
    public const int ChestCoins = 10;
    public const int BigChestCoins = 20;
    /// <summary>
    /// Coins pooled when the level starts, behind the loading cover; the chests share them and a coin stays until
    /// picked up (30 at most in a shipped replay: a big chest and a small one opened together). A life and a card
    /// come out of a big chest once.
    /// </summary>
    public const int CoinPoolSize = 36;
    public const int ItemPoolSize = 1;
    public const float BurstDelay = 0.7f;
    public const float ItemInterval = 0.02f;
    public const float OpenIdleDelay = ChestRig.OpenDuration;
    public const float OpenVolume = 1f;
    public const float OpenPitch = 1f;
    /// <summary>A throw is this times a uniform draw in each range below.</summary>
    public const float ThrowSpeed = 10f;
    public const float ThrowMinX = -0.5f, ThrowMaxX = 0.5f;
    public const float ThrowMinY = 1.5f, ThrowMaxY = 2f;
    private const string OpenIdleCall = "OpenIdle";

    public bool bigChest;
    public SkeletonAnimation? skeleton;
    public string openAnimation = ChestRig.Open;
    public string openIdleAnimation = ChestRig.OpenIdle;
    public bool isOpen;
    /// <summary>Shown until the burst ends (the twinkle that says there is treasure inside).</summary>
    public Entity? fx;
    public Transform? posSpawn;
    /// <summary>The opening sound; the clip table's "ChestOpen" when not set.</summary>
    public AudioClip? audioClip;
    public Entity? coinShow;
    public Entity? liveShow;
    public Entity? cardShow;
    public Collider? boxCollider;
    /// <summary>Hidden when the level starts.</summary>
    public Entity? adsMarker;
    /// <summary>Hidden when the level starts.</summary>
    public Entity? countdownLabel;

    [NotCopied] private Wait? delayShowCoin;
    [NotCopied] private Wait? burstWait;
    [NotCopied] private Action? openIdle;
    /// <summary>The burst's body, made when the chest wakes: a chest opens once, so opening it in play makes nothing.</summary>
    [NotCopied] private IEnumerator? burst;

    protected override void Awake()
    {
        delayShowCoin = Wait.ForSeconds(ItemInterval);
        burstWait = Wait.ForSeconds(BurstDelay);
        openIdle = OpenIdle;
        burst = Burst();
        boxCollider ??= GetComponent<Collider>();
    }

    protected override void Start()
    {
        adsMarker?.SetActive(false);
        countdownLabel?.SetActive(false);
        coinShow = Resolve(coinShow, CollectibleTemplates.CoinBurst);
        if (bigChest)
        {
            liveShow = Resolve(liveShow, CollectibleTemplates.LivesBurst);
            cardShow = Resolve(cardShow, CollectibleTemplates.CardBurst);
        }
        coinShow.CreatePool(CoinPoolSize);
        liveShow.CreatePool(ItemPoolSize);
        cardShow.CreatePool(ItemPoolSize);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) ChestOpen();
    }

    public void ChestOpen()
    {
        if (isOpen) return;
        skeleton?.SetAnimation(0, openAnimation, false);
        Invoke(OpenIdleCall, openIdle!, OpenIdleDelay);
        isOpen = true;
        if (boxCollider is not null) boxCollider.Enabled = false;
        LaunchRoutine(burst ?? Burst());
        burst = null;
    }

    private void OpenIdle() => skeleton?.SetAnimation(0, openIdleAnimation, true);

    private IEnumerator Burst()
    {
        yield return burstWait;
        audioClip ??= AudioManager.Instance.GetClip(Sound.SoundNames.ChestOpen);
        AudioManager.Instance.PlaySound(audioClip, OpenVolume, OpenPitch, false);
        int coins = bigChest ? BigChestCoins : ChestCoins;
        int items = bigChest ? coins + 2 : coins;
        for (int i = 0; i < items; i++)
        {
            Throw(i < coins ? coinShow : i == coins ? liveShow : cardShow);
            if (i < items - 1) yield return delayShowCoin;
        }
        fx?.SetActive(false);
    }

    /// <summary>One item out of the pool at the spawn point, flung up and to a random side.</summary>
    private void Throw(Entity? template)
    {
        if (template is null) return;
        Vector2 at = posSpawn?.Position ?? Transform.Position;
        Entity? item = ObjectPool.Spawn(template, at);
        if (item is null) return;
        Random random = Runtime.Random;
        var velocity = new Vector2(ThrowSpeed * Between(random, ThrowMinX, ThrowMaxX), ThrowSpeed * Between(random, ThrowMinY, ThrowMaxY));
        if (item.GetComponent<ShowCollideCoin>() is { } burst) burst.ShowFly(velocity);
        else Log.Warning($"Chest: '{item.Name}' is not a burst pickup and cannot be thrown.");
    }

    private static float Between(Random random, float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>
    /// The template set on the chest, else the level's shared inactive template of that name; none (with a
    /// warning) when the level has no such template.
    /// </summary>
    private Entity? Resolve(Entity? given, string name)
    {
        if (given is { IsDestroyed: false }) return given;
        if (Runtime.Resources.Exists(name)) return CollectibleTemplates.Template(Runtime, name);
        Log.Warning($"Chest '{Name}': there is no '{name}' template; the chest throws none of those.");
        return null;
    }
}
