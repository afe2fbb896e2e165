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
    /// <summary>Clip-table name of the sound played on every enable; none when empty.</summary>
    public string? audioShow;

    private readonly Action despawn;

    public DespawGameObj() => despawn = Despawn;

    protected override void OnEnable()
    {
        if (!string.IsNullOrEmpty(audioShow)) EffectServices.PlayClip?.Invoke(audioShow, ShowVolume, ShowPitch, false);
        Invoke(DespawnCall, despawn, time);
    }

    protected override void OnDisable()
    {
        CancelInvoke(DespawnCall);
    }

    private void Despawn()
    {
        if (Entity.ActiveInHierarchy) EffectServices.ReturnToPool(Entity);
    }
}
