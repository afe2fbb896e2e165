using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A marker a level may put on the octopus's arena; it carries no behaviour.</summary>
public sealed class Skill1Boss6 : Behaviour
{
}
