using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Marks its object, when it is created, to live through every later scene change.</summary>
public sealed class KeepAlive : Behaviour
{
    protected override void Awake() => Runtime.DontDestroyOnLoad(Entity);
}
