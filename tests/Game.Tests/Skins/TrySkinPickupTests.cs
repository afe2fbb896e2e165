using EmberIsles.Engine;
using EmberIsles.Game.Tests.Rewards;

namespace EmberIsles.Game.Tests.Skins;

/// <summary>The trial-skin pickup placed in a level, from the touch to the offer on coming home.</summary>
public class TrySkinPickupTests : MetaPopupFixture
{
    /// <summary>Level 2, with the first skin owned and worn as the game's first start leaves it (so it is never the one lent).</summary>
    private void PlayLevelAsAfterFirstStart()
    {
        Save.SetSkinUnlock(SDK.FirstSkin);
        Save.SkinSellect = SDK.FirstSkin;
        PlayLevel(2, currentLevel: 5);
    }

    [Fact]
    public void Touching_the_pickup_dresses_the_hero_and_home_then_offers_that_skin()
    {
        PlayLevelAsAfterFirstStart();
        Entity pickup = Runtime.Resources.Instantiate(TrySkinTemplate.Name)!;
        pickup.Transform.Position = Player.Instance.Transform.Position + new Microsoft.Xna.Framework.Vector2(3f, -1f);
        Tick();
        var trial = pickup.GetComponent<TrySkinInGame>()!;
        int offered = trial.idSkin;
        Assert.NotEqual(SkinType.Rescue, SkinManager.Instance.Find(offered)!.SkinType);
        Assert.Equal(SkinManager.Instance.GetSkinName(offered), trial.skeleton!.SkinName);

        pickup.Transform.Position = Player.Instance.Transform.Position;
        TickSeconds(0.2f);
        Assert.False(pickup.ActiveSelf);
        Assert.Equal(offered, Save.TrySkin);
        SkeletonAnimation foot = Player.Instance.Entity.GetComponentInChildren<AnimationController>(includeInactive: true)!.heroSkeleton!;
        Assert.Equal(SkinManager.Instance.GetSkinName(offered), foot.SkinName);

        Save.ShowStorySellectLevel = false;
        LoadSceceManager.Instance.LoadHome(true);
        TickSeconds(SwitchSeconds);
        var offer = Shown<GetSkinPopup>(GlobalInfo.GetSkinPopup);
        Assert.NotNull(offer);
        Assert.Equal(offered, offer.skeletonGraphic.ShownSkin);
    }

    [Fact]
    public void The_hud_portrait_shows_the_trial_skin_from_the_pickup_on_and_in_the_next_run()
    {
        PlayLevelAsAfterFirstStart();
        string? Portrait() => ((GamePlayPanel)CanvasManager.I.IsSpecificUIShown(GlobalInfo.GamePlayPanel)!).avatar.Sprite?.Name;
        Assert.Equal(SkinManager.Instance.Find(Save.SkinSellect)!.avatarName, Portrait());
        Entity pickup = Runtime.Resources.Instantiate(TrySkinTemplate.Name)!;
        pickup.Transform.Position = Player.Instance.Transform.Position + new Microsoft.Xna.Framework.Vector2(3f, -1f);
        Tick();
        string trial = SkinManager.Instance.Find(pickup.GetComponent<TrySkinInGame>()!.idSkin)!.avatarName;
        Assert.NotEqual(trial, Portrait());


        pickup.Transform.Position = Player.Instance.Transform.Position;
        TickSeconds(0.2f);
        Assert.Equal(trial, Portrait());

        PlayLevel(3, currentLevel: 5); // the skin stays lent until home
        Assert.Equal(trial, Portrait());
    }
}
