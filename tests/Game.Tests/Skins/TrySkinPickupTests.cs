/*
 * Follows one skin id from a trial pickup in a level to the offer at home. The id is read from the
 * pickup before the hero touches it, then compared with the save, the skin on the hero's skeleton
 * and the skin in the popup. All steps run in one runtime, so each depends on the state left by
 * the one before.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Rewards;

namespace EmberIsles.Game.Tests.Skins;

/// <summary>The trial-skin pickup placed in a level, from the touch to the offer on coming home.</summary>
public class TrySkinPickupTests : MetaPopupFixture
{
    [Fact]
    public void Touching_the_pickup_dresses_the_hero_and_home_then_offers_that_skin()
    {
        PlayLevel(2, currentLevel: 5);
        Entity pickup = Runtime.Resources.Instantiate(TrySkinTemplate.Name)!;
        // Set apart from the hero so the tick below runs, and the skin can be read, before the
        // touch.
        pickup.Transform.Position = Player.Instance.Transform.Position + new Microsoft.Xna.Framework.Vector2(3f, -1f);
        Tick();
        var trial = pickup.GetComponent<TrySkinInGame>()!;
        int offered = trial.idSkin;
        Assert.NotEqual(SkinType.Rescue, SkinManager.Instance.Find(offered)!.SkinType);
        Assert.Equal(SkinManager.Instance.GetSkinName(offered), trial.skeleton!.SkinName);

        pickup.Transform.Position = Player.Instance.Transform.Position;
        // Twelve frames at 60 a second.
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
}
