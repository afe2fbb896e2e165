namespace EmberIsles.Engine;

/// <summary>The physics world of one runtime.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Runtime runtime) { }

    /// <summary>Advances the simulation by one fixed step.</summary>
    internal void Step(float deltaTime) { }

    /// <summary>Delivers contacts that began or ended during the last step to their behaviours.</summary>
    internal void DeliverContacts() { }
}
