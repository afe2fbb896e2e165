/*
 * Drives the wheel popup with chosen stop angles and simulated seconds, and compares the save, the
 * result panel and the buttons with what each turn should give. SpinTo fixes the angle, so the
 * prize is known in advance, while a tap on a spin button starts a turn whose angle the test does
 * not choose. A turn passes through two waits: the prize enters the save when the wheel stops, and
 * the panel that shows it opens only after a further delay. The tests tick through these waits in
 * order before they tap a collect button or try to close the popup.
 */
using EmberIsles.Game.Tests.Ads;

namespace EmberIsles.Game.Tests.Rewards;

/// <summary>The lucky wheel on the home screen: its sectors, the free turn every 12 hours, the prize and its bonus.</summary>
public class SpinPopupTests : MetaPopupFixture
{
    /// <summary>The turn, and the pause before the result panel.</summary>
    private const float TurnSeconds = SpinPopup.SpinSeconds + 0.1f;
    /// <summary>
    /// Both waits run a tenth of a second past the popup's own times, so a check made after them
    /// does not hang on the exact frame at which the time runs out.
    /// </summary>
    private const float ResultSeconds = SpinPopup.ResultDelaySeconds + 0.1f;

    private SpinPopup OpenSpin() => Open<SpinPopup>(GlobalInfo.SpinPopup);

    /// <summary>
    /// Each band includes its lower end and excludes its upper one. Sector 8 covers -787.5 up to
    /// but not including -742.5, so -742.9 is still 8, -742.5 is already 1, and -787.6 drops to 7.
    /// </summary>
    [Theory]
    [InlineData(-1012.5f, 3)]
    [InlineData(-742.9f, 8)]
    [InlineData(-742.5f, 1)]
    [InlineData(-787.5f, 8)]
    [InlineData(-787.6f, 7)]
    [InlineData(-922.5f, 5)]
    [InlineData(-1057.5f, 2)]
    [InlineData(-743f, 8)]
    public void Final_angles_fall_in_half_open_45_degree_bands(float angle, int sector) =>
        Assert.Equal(sector, SpinPopup.SectorOf(angle));

    [Fact]
    public void No_angle_the_wheel_can_draw_wins_the_skin_sector()
    {
        // Walks the whole drawable range in steps far finer than a 45 degree band, so no sector
        // can be skipped. The lower bound of 2 is the point of the test: sector 1 must not come
        // up.
        for (float z = SpinPopup.LowestAngle; z <= SpinPopup.HighestAngle; z += 0.05f)
            Assert.InRange(SpinPopup.SectorOf(z), 2, SpinPopup.Sectors);
    }

    [Fact]
    public void Sector_5_pays_2_cards_when_the_wheel_stops_and_the_bonus_video_4_more()
    {
        ScriptedRewardedVideo video = UseVideos(rewards: true);
        GoHome(cards: 1);
        SpinPopup popup = OpenSpin();
        // -900 lies in sector 5, which runs from -922.5 to -877.5.
        popup.SpinTo(-900f);
        TickSeconds(SpinPopup.SpinSeconds - 0.5f);
        Assert.True(popup.rayTop.ActiveSelf);
        Assert.Equal(1, Save.CardCount);

        // Half a second of the turn was left, so this ends 0.1 seconds after the stop: the cards
        // go from 1 to 3 while the panel is still hidden.
        TickSeconds(0.6f);
        Assert.Equal(3, Save.CardCount);
        Assert.False(popup.reward.ActiveSelf);
        TickSeconds(ResultSeconds);
        Assert.True(popup.reward.ActiveSelf);
        Assert.Same(popup.cardSprite, popup.collectIcon.Sprite);
        Assert.Equal("+2", popup.collectText.Text);

        Tap(popup.collectX2Button);
        Tick();
        Assert.Equal(AdsPlacementType.x2_reward_in_spin_popup, video.LastPlacement);
        // The video adds 4 to the 3 cards already held. The 2 from the wheel were paid at the stop
        // and are not paid again.
        Assert.Equal(7, Save.CardCount);
        Assert.False(popup.reward.ActiveSelf);
        Assert.Equal(["rewarded_spin", "rewarded_ad_spinX2Collect"], Resource("resource_source").Select(e => (string)e["item"]));
    }

    [Fact]
    public void Sector_7_shows_plus_3_and_adds_3_lives()
    {
        GoHome();
        SpinPopup popup = OpenSpin();
        // -810 lies in sector 7, from -832.5 up to -787.5.
        popup.SpinTo(-810f);
        TickSeconds(TurnSeconds + ResultSeconds);
        Assert.Equal("+3", popup.collectText.Text);
        Assert.Same(popup.lifeSprite, popup.collectIcon.Sprite);
        Assert.Equal(6, Save.Life);
    }

    [Fact]
    public void A_prize_is_kept_when_the_popup_closes_before_it_is_taken_but_a_turning_wheel_cannot_be_closed()
    {
        GoHome();
        SpinPopup popup = OpenSpin();
        popup.SpinTo(-960f);
        TickSeconds(1f);
        // One second into the turn, both ways out are tried, the close button's handler and the
        // back key, and the same popup instance must still be showing.
        popup.CloseClick();
        PressBack();
        Assert.Same(popup, Shown<SpinPopup>(GlobalInfo.SpinPopup));

        TickSeconds(TurnSeconds + ResultSeconds);
        PressBack();
        Assert.Null(Shown<SpinPopup>(GlobalInfo.SpinPopup));
        // Single also proves that the two refused attempts during the turn logged no close of
        // their own.
        Assert.Equal("spin", (string)Assert.Single(Analytics.Named("feature_close"))["feature_name"]);
        Assert.Equal(1000, Save.Coin);

        // Opening the popup again must neither bring back the old result panel nor pay the prize a
        // second time.
        popup = OpenSpin();
        Assert.False(popup.reward.ActiveSelf);
        Assert.Equal(1000, Save.Coin);
    }

    [Fact]
    public void The_free_turn_gives_way_to_the_video_turn_for_12_hours()
    {
        ScriptedRewardedVideo video = UseVideos(rewards: true);
        GoHome();
        SpinPopup popup = OpenSpin();
        Assert.True(Showing(popup.spinButton));
        Assert.False(Showing(popup.AdsSpinButton));

        Tap(popup.spinButton);
        Assert.True(popup.IsTurning);
        // The time of the next free turn is stored as soon as the wheel starts, not when the prize
        // is collected.
        Assert.Equal(Now.AddHours(12), Save.DateTimeSpin);
        TickSeconds(TurnSeconds + ResultSeconds);
        Tap(popup.collectButton);
        Assert.False(Showing(popup.spinButton));
        Assert.True(Showing(popup.AdsSpinButton));

        Tap(popup.AdsSpinButton);
        Tick();
        Assert.Equal(AdsPlacementType.spin_ads_in_spin_popup, video.LastPlacement);
        Assert.True(popup.IsTurning);
        TickSeconds(TurnSeconds + ResultSeconds);
        Assert.Equal("rewarded_ad_spin", (string)Resource("resource_source")[^1]["item"]);

        // Moving the clock on by the full 12 hours reaches the stored time, and a few ticks let
        // the open popup swap its buttons without being reopened.
        Now = Now.AddHours(12);
        Tick(3);
        Assert.True(Showing(popup.spinButton));
        Assert.False(Showing(popup.AdsSpinButton));
    }
}
