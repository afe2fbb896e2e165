using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// An effect object that plays its sound when enabled and goes back to the object pool <see cref="time"/>
/// seconds later. Hiding it early cancels the pending return, so every enable gets its full time.
/// </summary>
public sealed class DespawGameObj : Behaviour
{
    private const string DespawnCall = nameof(Despawn);
    private const float ShowVolume = 1f;
    private const float ShowPitch = 1f;

    public float time;
    /// <summary>The sound played on every enable; none when not set.</summary>
    public AudioClip? audioShow;

    private readonly Action despawn;

    public DespawGameObj() => despawn = Despawn;

    protected override void OnEnable()
    {
        if (audioShow is not null) AudioManager.Instance.PlaySound(audioShow, ShowVolume, ShowPitch, false);
        Invoke(DespawnCall, despawn, time);
    }

    protected override void OnDisable()
    {
        CancelInvoke(DespawnCall);
    }

    private void Despawn()
    {
        if (Entity.ActiveInHierarchy) ObjectPool.Recycle(Entity);
    }
}
