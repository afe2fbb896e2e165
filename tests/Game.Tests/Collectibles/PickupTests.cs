/*
 * Runs the hero through each kind of pickup and checks what it changes: the run's counters, the
 * save, the hero's health, the effects shown and the events posted. Most tests place the pickup at
 * OnTheWay while the level is built, register listeners or reset counters, and then call RunTo,
 * which carries the hero through it. The video heart is also driven through its rewarded
 * callbacks, without a real video.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Collectibles;

public class PickupTests : PickupArena
{
    /// <summary>
    /// The rows sit on both sides of a change in worth: 12 gives 5 and 13 gives 15, 48 gives 50 and
    /// 49 gives 90. The level played differs from the progress in each row, so using the wrong one
    /// would show.
    /// </summary>
    [Theory]
    [InlineData(12, 30, 5)]
    [InlineData(13, 1, 15)]
    [InlineData(48, 2, 50)]
    [InlineData(49, 12, 90)]
    public void A_coin_is_worth_what_the_progress_level_gives_whatever_level_is_played(int progress, int played, int worth)
    {
        Save.CurrentLevel = progress;
        GameManager.levelSelected = played;
        Coin coin = null!;
        StartLevel(_ => coin = Place<Coin>(CollectibleTemplates.Coin, OnTheWay));
        // The counter is static and outlives a level, so it is cleared just before the run.
        GameManager.coinCollect = 0;

        RunTo(5f);

        Assert.Equal(worth, GameManager.coinCollect);
        Assert.False(coin.Entity.ActiveSelf);
        Assert.Contains(Showing<CollectCoinFx>(), fx => fx.Transform.Position == OnTheWay);
    }

    [Fact]
    public void A_star_counts_for_the_run_tells_the_hud_where_it_was_and_hides_its_wrapper()
    {
        StarCollect star = null!;
        Entity wrapper = null!;
        StartLevel(scene =>
        {
            AddLevelRun(scene);
            wrapper = scene.CreateEntity("Star on a cloud");
            wrapper.Transform.Position = OnTheWay;
            // The local position is zero, so the star sits exactly at its wrapper's place,
            // OnTheWay, where the effect is expected too.
            star = Place<StarCollect>(CollectibleTemplates.StarCollect, Vector2.Zero, wrapper.Transform);
            star.parentObj = wrapper;
        });
        List<object?> posted = Posted(EventID.CollectStar);

        RunTo(5f);

        Assert.Equal(1, LevelManager.Instance.starCollect);
        // The event carries the star's transform, which stays usable because the star itself
        // remains active under the hidden wrapper.
        Assert.Same(star.Transform, Assert.Single(posted));
        Assert.False(wrapper.ActiveSelf);
        Assert.True(star.Entity.ActiveSelf); // only the wrapper is switched off
        Assert.Contains(Showing<CollectStarFx>(), fx => fx.Transform.Position == OnTheWay);
        Assert.Empty(Logs.Errors);
    }

    [Theory]
    [InlineData(CollectibleTemplates.Lives, 1, 0)]
    [InlineData(CollectibleTemplates.LivesBurst, 1, 0)]
    [InlineData(CollectibleTemplates.Card, 0, 1)]
    [InlineData(CollectibleTemplates.CardBurst, 0, 1)]
    public void A_life_or_a_card_is_saved_at_once(string template, int moreLives, int moreCards)
    {
        // Read before the level starts, so the comparison after the restart measures only what
        // this run added.
        int lives = Save.Life, cards = Save.CardCount;
        bool burst = template.EndsWith("Burst", StringComparison.Ordinal);
        StartLevel(_ =>
        {
            // Level pickups are placed while the level is built, as a map would do it; burst ones
            // come from the pool once it runs.
            if (!burst) Place<LevelPickup>(template, OnTheWay);
        });
        if (burst) Spawn(template, OnTheWay); // falls to the floor in the hero's way
        List<object?> updates = Posted(EventID.UpdateData);

        RunTo(5f);

        // A life posts one update and a card posts none, so the expected count equals moreLives.
        Assert.Equal(moreLives, updates.Count);
        Restart(); // the save on disk already has it
        Audio.LoadingServices.Start(Runtime);
        Assert.Equal(lives + moreLives, Save.Life);
        Assert.Equal(cards + moreCards, Save.CardCount);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Touching_a_heart_heals_to_full_unless_it_is_claimed_through_a_video(bool canAds, bool stays)
    {
        HeartItem heart = null!;
        StartLevel(_ =>
        {
            heart = Place<HeartItem>(CollectibleTemplates.HeartItem, OnTheWay);
            heart.canAds = canAds;
        });
        Hero_.TakeDamage(120);

        RunTo(5f);

        Assert.Equal(stays ? Health.maxHp - 120 : Health.maxHp, Health.CurrentHP);
        Assert.Equal(stays, heart.Entity.ActiveSelf);
        // canAds alone keeps the heart from healing on touch but shows no icon; the icon goes with
        // isAds, which this test leaves unset.
        Assert.False(heart.adsIcon!.ActiveSelf);
    }

    [Fact]
    public void A_video_heart_waits_while_its_video_runs_retries_after_a_refusal_and_heals_when_watched()
    {
        HeartItem heart = null!;
        StartLevel(_ =>
        {
            heart = Place<HeartItem>(CollectibleTemplates.HeartItem, OnTheWay);
            heart.isAds = true;
        });
        Assert.True(heart.adsIcon!.ActiveSelf);
        Hero_.TakeDamage(120);

        // From here the heart counts as busy, so running through it neither heals the hero nor
        // removes it.
        heart.OnRewardedStart();
        RunTo(5f);
        Assert.True(heart.Entity.ActiveSelf);
        heart.OnRewardedClosed(false);
        // The heart stays busy until 0.1 s before the delay ends and is free 0.05 s after it,
        // which places the retry at RetryDelay.
        Seconds(HeartItem.RetryDelay - 0.1f);
        Assert.True(heart.activeObject);
        Seconds(0.15f);
        Assert.False(heart.activeObject);

        heart.OnRewardedStart();
        Runtime.Time.TimeScale = 0f; // the video pauses the game
        // No tick follows, so the call itself has to restore the time scale, heal the hero and
        // hide the heart. Waiting on scaled time would not work here, as the scale is zero.
        heart.OnRewardedClosed(true);

        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.Equal(Health.maxHp, Health.CurrentHP);
        Assert.False(heart.Entity.ActiveSelf);
    }
}
