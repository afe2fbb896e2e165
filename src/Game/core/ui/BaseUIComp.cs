using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The common base of the game's UI components; it adds nothing of its own.</summary>
public abstract class BaseUIComp : Behaviour
{
}
