/*
 * Checks the reward ladder through its saved state: Save.DayDaily counts the steps claimed and
 * Save.DateTimeDaily holds the day of the month of the last claim. A test that needs earlier
 * progress writes these before GoHome, then opens the popup and claims, by tapping or by calling
 * ClaimClick directly. Later days are made by moving Now, which the fixture's clock reads, and
 * reopening the popup.
 */
using EmberIsles.Game.Tests.Ads;

namespace EmberIsles.Game.Tests.Rewards;

/// <summary>The seven-step daily reward, opened by the home scene or its button, on a local date the test sets.</summary>
public class DailyRewardPopupTests : MetaPopupFixture
{
    private DailyRewardPopup OpenDaily() => Open<DailyRewardPopup>(GlobalInfo.DailyRewardPopup);

    /// <summary>
    /// Gives zero-based indices, so step 1 is index 0 and a new save has 1 to 6 locked.
    /// </summary>
    private static int[] Locked(DailyRewardPopup popup) =>
        Enumerable.Range(0, DailyRewardPopup.Steps).Where(i => popup.lockIcon[i].ActiveSelf).ToArray();

    [Fact]
    public void A_new_save_at_level_13_on_the_5th_is_offered_step_1_and_may_take_it_twice()
    {
        ScriptedRewardedVideo video = UseVideos(rewards: true);
        GoHome(currentLevel: 13);
        // Uses Shown, not OpenDaily, because the home scene must have opened the popup by itself
        // at this level.
        var popup = Shown<DailyRewardPopup>(GlobalInfo.DailyRewardPopup);
        Assert.NotNull(popup);
        Assert.True(Showing(popup.claimButton));
        Assert.Equal([1, 2, 3, 4, 5, 6], Locked(popup));
        Assert.Equal(["+300", "+2", "+1500", "+4000", "+3", "+10000", "UNLOCK"], popup.valueText.Select(t => t.Text));

        // The counters hear of a payment once the balance is saved and before the gain shows or is reported.
        var heard = new List<(int Coins, bool GainShown, int Reports)>();
        Action<Engine.Component?, object?> counter = (_, _) => heard.Add((Save.Coin, GainShown() is not null, Resource("resource_source").Count));
        EventDispatcher.RegisterListener(EventID.UpdateData, counter);
        Tap(popup.claimButton);
        // One entry means the event was raised once; its values show 300 coins saved, no gain
        // popup yet and no report yet.
        Assert.Equal([(300, false, 0)], heard);
        Assert.Equal(300, Save.Coin);
        Assert.Equal((DataType.coin, 300), GainShown());
        Assert.Equal(1, Save.DayDaily);
        Assert.Equal(5, Save.DateTimeDaily);
        Assert.False(Showing(popup.claimButton));
        Assert.True(Showing(popup.claimX2Button));

        Tap(popup.claimX2Button);
        Tick();
        Assert.Equal(AdsPlacementType.x2_dailly_reward, video.LastPlacement);
        Assert.Equal(600, Save.Coin);
        Assert.False(Showing(popup.claimX2Button));
        Assert.Equal(["rewarded_daily", "rewarded_ad_daily"], Resource("resource_source").Select(e => (string)e["item"]));
        // The second claim pays the same step again, 300 + 300 = 600, without moving the ladder
        // on.
        Assert.Equal(1, Save.DayDaily);
    }

    [Fact]
    public void Reopened_the_same_day_nothing_is_due_even_after_the_delayed_look()
    {
        GoHome();
        DailyRewardPopup popup = OpenDaily();
        Tap(popup.claimButton);
        popup.Pop();
        Tick();

        popup = OpenDaily();
        // Waits half a second past the delay, so a claim button that appears late would be caught.
        TickSeconds(DailyRewardPopup.ShowClaimDelaySeconds + 0.5f);
        Assert.False(Showing(popup.claimButton));
        Assert.True(popup.collectDone[0].ActiveSelf && popup.claimedMark[0].ActiveSelf);
        // Step 2 is next in line: neither collected nor locked, though not yet due.
        Assert.False(popup.collectDone[1].ActiveSelf || popup.lockIcon[1].ActiveSelf);

        // The button is hidden, so the handler is called directly: it must itself refuse a second
        // claim on the same day.
        popup.ClaimClick();
        Assert.Equal(300, Save.Coin);
        Assert.Equal(1, Save.DayDaily);
    }

    /// <summary>Only the day of the month is saved: any other day number is a new day, also across a month's end.</summary>
    [Theory]
    [InlineData(3, 30, false)]
    [InlineData(3, 31, true)]
    [InlineData(4, 1, true)]
    [InlineData(4, 29, true)]
    public void A_claim_on_the_30th_leaves_the_next_step_due_on_any_other_day(int month, int day, bool due)
    {
        Now = new DateTime(2026, 3, 30, 20, 0, 0);
        GoHome();
        Tap(OpenDaily().claimButton);
        // Clears the whole layer, since a claim can also push the gain popup over this one.
        CanvasManager.I.PopAllLayer(eUILayer.Popup);
        Tick();

        // 9:00 on the 30th comes before the 20:00 claim, yet counts as the same day because the
        // hour plays no part.
        Now = new DateTime(2026, month, day, 9, 0, 0);
        DailyRewardPopup popup = OpenDaily();
        Assert.Equal(due, Showing(popup.claimButton));
        popup.ClaimClick();
        Assert.Equal(due ? 2 : 1, Save.DayDaily);
    }

    [Fact]
    public void Step_7_wears_skin_3_without_a_plus_popup_and_the_ladder_then_ends_for_good()
    {
        // Six steps claimed, the last on the 4th, make step 7 due on the fixture's 5th.
        Save.DayDaily = 6;
        Save.DateTimeDaily = 4;
        GoHome();
        DailyRewardPopup popup = OpenDaily();
        Tap(popup.claimButton);

        Assert.True(Save.GetSkinUnlock(3));
        Assert.Equal(3, Save.SkinSellect);
        Assert.Null(GainShown());
        Assert.Empty(Resource("resource_source"));

        // With the date moved on, only the finished ladder can hold back another claim.
        Now = Now.AddDays(1);
        popup.Pop();
        Tick();
        popup = OpenDaily();
        TickSeconds(DailyRewardPopup.ShowClaimDelaySeconds + 0.5f);
        Assert.False(Showing(popup.claimButton));
        popup.ClaimClick();
        Assert.Equal(7, Save.DayDaily);
        Assert.Equal(0, Save.Coin);
        Assert.Equal(3, Save.Life);

        // Nothing is left to claim, so coming home no longer opens the ladder.
        GoHome(currentLevel: 13);
        // A new save at level 13 does get the popup unasked, so its absence here comes from the
        // seven claimed steps.
        Assert.Null(Shown<DailyRewardPopup>(GlobalInfo.DailyRewardPopup));
    }

    [Fact]
    public void A_video_shut_early_pays_nothing_more_and_keeps_the_second_claim()
    {
        UseVideos(rewards: false);
        // One step claimed makes step 2 due, which pays 2 lives: 3 + 2 = 5.
        Save.DayDaily = 1;
        GoHome();
        DailyRewardPopup popup = OpenDaily();
        Tap(popup.claimButton);
        Assert.Equal(5, Save.Life);

        Tap(popup.claimX2Button);
        TickSeconds(0.5f);
        Assert.Equal(5, Save.Life);
        Assert.True(Showing(popup.claimX2Button));
        // The gain still reads 2, from the first claim; the unrewarded video did not replace it.
        Assert.Equal((DataType.life, 2), GainShown());
    }
}
