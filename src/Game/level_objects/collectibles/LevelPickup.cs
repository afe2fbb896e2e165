using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// What the one-shot level pickups share: they act when a collider tagged "Player" enters their trigger, and once
/// taken they hide <see cref="parentObj"/> when it is set (a wrapper object, say), else themselves. A pickup riding
/// a burst item (<see cref="ShowCollideCoin"/>) sends that item back to its pool instead, so chests can reuse it.
/// </summary>
public abstract class LevelPickup : Behaviour
{
    /// <summary>Hidden in place of the pickup when set.</summary>
    public Entity? parentObj;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Collect();
    }

    /// <summary>The hero took the pickup: its reward, effect and sound, then it goes.</summary>
    public abstract void Collect();

    /// <summary>The coin's sound and sparkle, which every pickup but the star makes when taken.</summary>
    protected void CoinChimeAndSparkle()
    {
        AudioManager.Instance.PlaySound(Constants.AUDIO.CoinCollect);
        FxManager.Instance.collectCoinFx.Spawn(Transform.Position);
    }

    protected void Hide()
    {
        Entity shown = parentObj is { IsDestroyed: false } wrapper ? wrapper : Entity;
        if (shown.GetComponent<ShowCollideCoin>() is not null) ObjectPool.Recycle(shown);
        else shown.SetActive(false);
    }
}
