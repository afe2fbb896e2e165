using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>One entry of a scene's start-up pool list: a template and how many idle copies to make of it.</summary>
[Serializable]
public sealed class StartupPool
{
    public Entity? template;
    public int size;
}
