using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The HUD's star counter: a row of slots filled in order as stars are taken. Each <see cref="EventID.CollectStar"/>
/// (with the world transform the star was taken at) sends a free star of the small flying pool from there to the
/// next slot, which shows its star when the flight lands. Slots fill once per level run and never empty.
/// </summary>
public sealed class StarUiGameplay : Behaviour
{
    /// <summary>The filled star of each slot, in fill order, hidden until its flight lands.</summary>
    public Entity[] targetStarFly = [];
    public StarCollectFly[] starCollectFly = [];
    /// <summary>The next slot to fill.</summary>
    public int indexStar;

    protected override void OnEnable()
    {
        this.RegisterListener(EventID.CollectStar, OnCollectStar);
    }

    /// <summary>Sends a star from <paramref name="from"/> to the next slot; nothing without a start, a free star or a slot left.</summary>
    public void CollectStar(Transform? from)
    {
        if (from is null || !from.IsAlive) return;
        AudioManager.Instance.pitch = AudioManager.CoinPitchStart;
        StarCollectFly? flyer = FreeFlyer();
        if (flyer is null) return;
        if (indexStar < 0 || indexStar >= targetStarFly.Length) return;
        Entity slot = targetStarFly[indexStar];
        indexStar++;
        if (slot is null || slot.IsDestroyed) return;
        flyer.Init(from, slot.Transform, slot);
    }

    private StarCollectFly? FreeFlyer()
    {
        for (int i = 0; i < starCollectFly.Length; i++)
        {
            StarCollectFly flyer = starCollectFly[i];
            if (Alive(flyer) && !flyer.Entity.ActiveSelf) return flyer;
        }
        return null;
    }

    private void OnCollectStar(Component? sender, object? param) => CollectStar(param as Transform);
}
