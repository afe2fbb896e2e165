/*
 * Keeps the contact callbacks its entity receives in order of arrival, so a test can compare the
 * whole list and catch missing, repeated or misordered calls. Both enter handlers record first and
 * invoke OnEnter last, so the entry survives an action that hides or destroys an entity.
 */
using EmberIsles.Engine;

namespace EmberIsles.Engine.Tests.Physics;

/// <summary>Writes every contact callback it hears as "kind:other" (collisions also keep their last report).</summary>
internal sealed class ContactRecorder : Behaviour
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Set on enter only, so the landing report is still readable after the exit.
    /// </summary>
    public Collision? LastCollision;
    public Action<Collider>? OnEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Calls.Add("trigger enter:" + other.Name);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => Calls.Add("trigger exit:" + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Calls.Add("collision enter:" + collision.Collider.Name);
        LastCollision = collision;
        OnEnter?.Invoke(collision.Collider);
    }

    protected internal override void OnCollisionExit(Collision collision) => Calls.Add("collision exit:" + collision.Collider.Name);
}
