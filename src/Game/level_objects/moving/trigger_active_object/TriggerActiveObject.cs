using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A trigger that, when the hero walks in, switches on every object of <see cref="activeObjec"/> and then hides itself.</summary>
public sealed class TriggerActiveObject : Behaviour
{
    public Entity[] activeObjec = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Entity.CompareTag(Constants.TAG.PLAYER)) return;
        foreach (Entity entity in activeObjec)
            if (entity is { IsDestroyed: false }) entity.SetActive(true);
        Entity.SetActive(false);
    }
}
