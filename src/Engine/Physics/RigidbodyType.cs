namespace EmberIsles.Engine;

/// <summary>How a <see cref="Rigidbody"/> moves: by forces and contacts, by its velocity only, or not at all.</summary>
public enum RigidbodyType
{
    Dynamic,
    /// <summary>Moves by its velocity (or <see cref="Rigidbody.MovePosition"/>), pushes dynamic bodies, ignores gravity and contacts.</summary>
    Kinematic,
    Static,
}
