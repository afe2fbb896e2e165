using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Lets the end of a panel's show animation hide the panel.</summary>
public sealed class HidePanel : Behaviour
{
    public void DeActive() => Entity.SetActive(false);
}
