using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Marks the octopus's mouth, where its straight shots leave; it does nothing of its own.</summary>
public sealed class Skill1Boss6 : Behaviour
{
}
