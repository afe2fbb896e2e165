using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A coin counter's hooks; the counters refresh themselves through <see cref="UpdateData"/>, so these do nothing.</summary>
public sealed class CoinTxt : Behaviour
{
    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
    }
}
