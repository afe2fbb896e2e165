/*
 * Opens the skin screen from the home screen and drives it as a player would, through tabs,
 * entries and buttons. Choose selects an entry under its tab, after which the stage shows that
 * skin and the buttons depend on whether it is owned, affordable or reachable at the current
 * level. Tests check the buttons together with the save, where SkinSellect is the worn skin and
 * TrySkin the one on trial. Fake videos decide whether a watched ad pays.
 */
using EmberIsles.Game.Tests.Ads;
using EmberIsles.Game.Tests.Rewards;

namespace EmberIsles.Game.Tests.Skins;

/// <summary>The skin screen on the home screen: its tabs, the stage, and buying, getting and trying skins.</summary>
public class SkinPopupTests : MetaPopupFixture
{
    /// <summary>
    /// Ids from the shipped catalogue, chosen by category: Ranger is bought with coins and Frost is
    /// a rescue skin.
    /// </summary>
    private const int Ranger = 1, Viking = 2, Wizard = 5, Frost = 7;

    private SkinPopup OpenSkins() => Open<SkinPopup>(GlobalInfo.SkinPopup);

    /// <summary>Shows the skin's tab and taps its entry, as a player would.</summary>
    private void Choose(SkinPopup popup, int id)
    {
        // Single fails the test if the catalogue entry is missing or doubled.
        SkinItem entry = popup.listSkinItem.Single(e => e.data!.id == id);
        // The tab comes from the skin's own type, with coins as the fallback, so the entry is on
        // the visible page when it is tapped.
        Tap(SkinPopup.TabOf(entry.data!.SkinType) switch
        {
            SkinPopup.PremiumTab => popup.premiumButton,
            SkinPopup.RescueTab => popup.rescueButton,
            _ => popup.coinButton,
        });
        Tap(entry.sellectButton);
    }

    [Fact]
    public void Every_catalogue_skin_has_one_entry_under_its_category_tab()
    {
        GoHome();
        SkinPopup popup = OpenSkins();
        SkinDataSO[] catalogue = SkinManager.Instance.SkinDataSO;
        // Comparing the id sequences checks order as well as completeness.
        Assert.Equal(catalogue.Select(s => s.id), popup.listSkinItem.Select(e => e.data!.id));
        foreach (SkinItem entry in popup.listSkinItem)
            Assert.Same(popup.contentSkin[SkinPopup.TabOf(entry.data!.SkinType)].Transform, entry.Transform.Parent);

        Tap(popup.rescueButton);
        // The lists are indexed by tab, so only the middle one, rescue, may be active, for both
        // the page and its title.
        Assert.Equal([false, true, false], popup.popupSkin.Select(p => p.ActiveSelf));
        Assert.Equal([false, true, false], popup.titleSelect.Select(p => p.ActiveSelf));
    }

    /// <summary>
    /// The skin's level must have been passed, not just reached: at level 10 it can only be tried,
    /// and from 11 a video grants it.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void A_rescue_skin_of_level_10_is_only_tried_at_level_10_and_got_from_level_11(int currentLevel, bool gettable)
    {
        ScriptedRewardedVideo video = UseVideos(rewards: true);
        GoHome(currentLevel);
        SkinPopup popup = OpenSkins();
        Choose(popup, Frost);

        Assert.Equal(gettable, Showing(popup.getButton));
        Assert.Equal(!gettable, Showing(popup.tryButton));
        Assert.False(Showing(popup.buyCoinButton));
        if (!gettable) return;

        Tap(popup.getButton);
        Tick();
        Assert.Equal(AdsPlacementType.get_skin_in_skin_popup, video.LastPlacement);
        Assert.True(Save.GetSkinUnlock(Frost));
        Assert.Equal(Frost, Save.SkinSellect);
        Assert.False(Showing(popup.getButton) || Showing(popup.tryButton));
        // A video pays for the skin, so no coins or cards may be reported as spent.
        Assert.Empty(Resource("resource_sink"));
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void A_500_coin_skin_is_greyed_out_at_499_coins_and_bought_with_500(int coins, bool affordable)
    {
        GoHome(coins: coins);
        SkinPopup popup = OpenSkins();
        Choose(popup, Ranger);
        Assert.True(Showing(popup.buyCoinButton));
        Assert.True(Showing(popup.tryButton));
        Assert.Equal("500", popup.coinText.Text);
        Assert.Equal(affordable, popup.buyCoinButton.Interactable);

        // Calls the handler directly instead of tapping, so at 499 coins the purchase itself has
        // to refuse, not only the greyed-out button.
        popup.BuyCoinClick();
        Assert.Equal(affordable ? 0 : 499, Save.Coin);
        Assert.Equal(affordable, Save.GetSkinUnlock(Ranger));
        Assert.Equal(affordable ? Ranger : 0, Save.SkinSellect);
        Assert.Equal(!affordable, Showing(popup.buyCoinButton));
        Assert.Equal(!affordable, Showing(popup.tryButton));
        SkinItem entry = popup.listSkinItem.Single(e => e.data!.id == Ranger);
        // The entry in the list must change with the purchase: the lock goes and the selected mark
        // appears, or both stay as they were.
        Assert.Equal(!affordable, entry.lockObj.ActiveSelf);
        Assert.Equal(affordable, entry.sellectObj.ActiveSelf);
        if (affordable)
        {
            Dictionary<string, object> sink = Assert.Single(Resource("resource_sink"));
            // The balance is the one after the purchase, 500 - 500 = "0", and the amounts are sent
            // as text.
            Assert.Equal(("coin", "500", "0", "buySkin_skinPopup"), ((string)sink["name"], (string)sink["amount"], (string)sink["balance"], (string)sink["item"]));
        }
    }

    [Fact]
    public void A_locked_skin_is_shown_on_the_stage_but_not_worn_and_an_owned_one_is_worn_at_once()
    {
        // Unlocked before going home, so the screen is built with Viking already owned.
        Save.SetSkinUnlock(Viking);
        GoHome();
        SkinPopup popup = OpenSkins();
        int worn = 0;
        Action<Engine.Component?, object?> count = (_, _) => worn++;
        EventDispatcher.RegisterListener(EventID.SellectSkin, count);

        Choose(popup, Wizard);
        // Picking the locked Wizard changes the stage only; the saved skin remains the default, 0.
        Assert.Equal(0, Save.SkinSellect);
        Assert.Equal(Wizard, popup.skeletonGraphic.ShownSkin);
        Assert.Equal("wizard", popup.skeletonGraphic.figure.SkinName);
        Assert.True(Showing(popup.tryButton));

        Choose(popup, Viking);
        Assert.Equal(Viking, Save.SkinSellect);
        Assert.Equal("viking", popup.skeletonGraphic.figure.SkinName);
        Assert.True(popup.listSkinItem.Single(e => e.data!.id == Viking).sellectObj.ActiveSelf);
        // The mark must leave the default skin's entry when Viking takes it, so that two entries
        // are not marked at once.
        Assert.False(popup.listSkinItem.Single(e => e.data!.id == 0).sellectObj.ActiveSelf);
        // The event was raised twice over the two picks, although only the second changed the
        // saved skin.
        Assert.Equal(2, worn);
    }

    [Fact]
    public void The_stage_plays_the_heros_own_animations_in_turn()
    {
        GoHome();
        SkinPopup popup = OpenSkins();
        var seen = new HashSet<string>();
        // Eight seconds at 60 ticks a second, sampled on each tick so that a short animation is
        // not missed.
        for (int i = 0; i < 8 * 60; i++)
        {
            Tick();
            if (popup.skeletonGraphic.animator.Playing is { } name) seen.Add(name);
        }
        // Sets are compared, so each showcase animation must have played and no other, whatever
        // the order or repeats.
        Assert.Equal(SkinCharacter.Showcase.Select(s => s.Name).ToHashSet(), seen);
    }

    [Fact]
    public void Trying_a_skin_for_a_video_plays_the_newest_level_in_it()
    {
        UseVideos(rewards: true);
        GoHome(currentLevel: 3);
        SkinPopup popup = OpenSkins();
        Choose(popup, Wizard);
        Tap(popup.tryButton);
        TickSeconds(SwitchSeconds);

        Assert.Equal(Wizard, Save.TrySkin);
        // A trial does not change the worn skin; the level dresses the hero from TrySkin, as the
        // last assert shows.
        Assert.Equal(0, Save.SkinSellect);
        Assert.Equal(LoadSceceManager.LevelSceneName(3), SceneName);
        Assert.Equal("wizard", Player.Instance.Entity.GetComponentInChildren<AnimationController>(includeInactive: true)!.heroSkeleton!.SkinName);
    }

    [Fact]
    public void A_try_video_shut_early_changes_nothing()
    {
        // The fake video closes without a reward, so the trial must not start.
        UseVideos(rewards: false);
        GoHome();
        SkinPopup popup = OpenSkins();
        Choose(popup, Wizard);
        Tap(popup.tryButton);
        TickSeconds(SwitchSeconds);
        // -1 marks that no skin is on trial; 0 could not, since it is the id of the default skin.
        Assert.Equal(-1, Save.TrySkin);
        Assert.Equal(LoadSceceManager.HomeSceneName, SceneName);
    }
}
