using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Lets the end of a toast message's show animation hide the toast.</summary>
public sealed class HideToast : Behaviour
{
    public void DeActive() => Entity.SetActive(false);
}
