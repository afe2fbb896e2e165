using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.LevelRun;

/// <summary>One run of a shipped level, loaded directly: its start, the hero's deaths against the lives, and a win.</summary>
public class LevelRunTests : LevelRunFixture
{
    [Fact]
    public void A_run_start_clears_the_last_run_counts_one_play_and_reports_the_start()
    {
        LoadServices(currentLevel: 3);
        GameManager.isWin = true;
        GameManager.coinCollect = 40;
        TrackingManager.Instance.skin_try = 1;
        Runtime.Time.TimeScale = 0f; // left paused by the last run's pause popup

        StartLevel(2);

        Assert.False(GameManager.isWin);
        Assert.Equal(0, GameManager.coinCollect);
        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.Equal(0, TrackingManager.Instance.skin_try);
        Assert.Equal(1, Save.GetPlayLevelIndex(2));
        Assert.Equal(0, Save.GetPlayLevelIndex(3));
        Dictionary<string, object> start = Assert.Single(Analytics.Named("level_start"));
        Assert.Equal("2", start["level"]);
        Assert.Equal(TrackingManager.NormalMode, start["play_mode"]);
        Assert.Equal("1", start["play_index"]);

        // The HUD is the base screen and the hero reports to its health bar; the first respawn point is the start.
        var hud = Assert.IsType<GamePlayPanel>(CanvasManager.I.GetCurrentMenu());
        Assert.Same(hud.hpBar, Player.Instance.hpbar);
        Assert.True(Player.Instance.characterMovement2D.charCollider.Enabled);
        Assert.Same(Runtime.FindObjectOfType<LevelSetup>()!.posStartPlayer, Run.checkPoin);

        StartLevel(2); // the same level again: one more play
        Assert.Equal(2, Save.GetPlayLevelIndex(2));
        Assert.Empty(Logs.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_life_buys_one_respawn_and_a_death_with_none_left_opens_the_revive_popup(int lives)
    {
        LoadServices(lives: lives);
        StartLevel(1);
        Player hero = Player.Instance;

        for (int left = lives; left > 0; left--)
        {
            DieAndWaitForTheAnswer(hero);
            Assert.False(hero.IsDeath());
            Assert.Equal(left - 1, Save.Life);
            Assert.False(IsShown(GlobalInfo.RevivePopup));
            TickSeconds(Player.ReviveGraceSeconds + 0.2f); // past the grace after a respawn, when a blow counts again
        }
        DieAndWaitForTheAnswer(hero);

        Assert.True(IsShown(GlobalInfo.RevivePopup));
        Assert.True(hero.IsDeath());
        Assert.Equal(0, Save.Life);
        List<Dictionary<string, object>> sinks = Analytics.Named("resource_sink");
        Assert.Equal(lives, sinks.Count);
        Assert.All(sinks, sink =>
        {
            Assert.Equal("life", sink["name"]);
            Assert.Equal("1", sink["amount"]);
            Assert.Equal("revive_game", sink["item"]);
            Assert.Equal("reward", sink["item_type"]);
        });
    }

    [Fact]
    public void A_death_brings_the_hero_back_at_once_with_its_feet_on_the_last_checkpoint_and_full_health()
    {
        LoadServices(lives: 3);
        StartLevel(1);
        Player hero = Player.Instance;
        Vector2 start = FeetOf(hero);

        // A checkpoint a little way in, where the hero stood; then on past it before the fatal blow.
        Runtime.Input.SetKey(Key.D, true);
        TickSeconds(0.8f);
        Runtime.Input.SetKey(Key.D, false);
        TickSeconds(0.5f);
        Assert.True(hero.characterMovement2D.grounded);
        Vector2 checkpointAt = FeetOf(hero);
        Assert.True(checkpointAt.X > start.X + 2f);
        Entity checkpoint = Runtime.CreateEntity("Checkpoint");
        checkpoint.Transform.Position = checkpointAt;
        Run.checkPoin = checkpoint.Transform;
        Runtime.Input.SetKey(Key.D, true);
        TickSeconds(0.8f);
        Runtime.Input.SetKey(Key.D, false);
        hero.TakeDamage(hero.playerInform.maxHp / 2);

        hero.TakeDamage(hero.playerInform.maxHp);
        TickUntil(() => !hero.IsDeath(), Player.LevelDeathDelay + 0.1f, "the respawn");

        Assert.Equal(checkpointAt.X, FeetOf(hero).X, 0.05f);
        Assert.Equal(checkpointAt.Y, FeetOf(hero).Y, 0.1f);
        Assert.Equal(hero.playerInform.maxHp, hero.playerInform.currentHp);
        TickSeconds(HpBar.GlideSeconds + 0.05f);
        Assert.Equal(1f, Run.player!.hpbar!.hpBarSlider.Value, 0.01f);
    }

    [Theory]
    [InlineData(5, 9, 3, 1, 9, 10)] // an older level: nothing unlocked, the bonus still paid, fewer stars keep the record
    [InlineData(12, 12, 0, 2, 13, 10)] // the last level of the 10-coin band unlocks the next
    [InlineData(13, 13, 1, 3, 14, 30)]
    [InlineData(30, 30, 2, 0, 31, 50)]
    [InlineData(60, 60, 3, 3, 60, 200)] // the last level: nothing past it to unlock
    public void A_win_keeps_the_best_stars_pays_the_progress_levels_bonus_and_unlocks_only_from_the_newest_level(
        int level, int currentLevel, int storedStars, int runStars, int currentAfter, int bonus)
    {
        LoadServices(currentLevel: currentLevel);
        StartLevel(1);
        GameManager.levelSelected = level; // the run is of this level
        for (int i = 0; i < level; i++) Save.SetStarLevelCollect(i, storedStars);
        Run.starCollect = runStars;

        Run.Win();

        Assert.True(GameManager.isWin);
        Assert.Equal(bonus, GameManager.coinCollect);
        Assert.Equal(currentAfter, Save.CurrentLevel);
        Assert.Equal(Math.Max(storedStars, runStars), Save.GetStarLevelCollect(level - 1));
        Assert.Equal(storedStars, Save.GetStarLevelCollect(level - 2));
        Assert.Equal(1, Save.WinStreak);
        Dictionary<string, object> end = Assert.Single(Analytics.Named("level_end"));
        Assert.Equal(level.ToString(), end["level"]);
        Assert.Equal(runStars.ToString(), end["play_star"]);
        Assert.Equal("true", end["success"]);
        Assert.Equal("null", end["reason"]);
        Assert.Equal("0", end["skin_get"]);

        // The break between screens shows nothing and continues on the next frame.
        Assert.False(IsShown(GlobalInfo.WinPopup));
        Tick();
        Assert.True(IsShown(GlobalInfo.WinPopup));
        Assert.Empty(Logs.Errors);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(12, 10)]
    [InlineData(13, 30)]
    [InlineData(24, 30)]
    [InlineData(25, 50)]
    [InlineData(36, 50)]
    [InlineData(37, 100)]
    [InlineData(48, 100)]
    [InlineData(49, 200)]
    [InlineData(60, 200)]
    public void The_win_bonus_grows_with_the_progress_level(int currentLevel, int coins) =>
        Assert.Equal(coins, AdsManager.CoinRewardFor(currentLevel));

    [Fact]
    public void The_cover_starts_to_lift_one_second_of_real_time_after_the_run_starts_even_when_the_game_is_paused()
    {
        LoadServices();
        FadeManager fade = CoverDown(out LoadSceceManager loader);
        StartLevel(1);
        Runtime.Time.TimeScale = 0f; // paused straight away: the wait is on real time

        TickSeconds(LevelManager.FadeOutAfterSeconds - 0.1f);
        Assert.True(fade.animator.GetBool(FadeManager.FadeInParameter));
        Assert.True(loader.isFading);

        TickSeconds(0.1f + Frame);
        Assert.False(fade.animator.GetBool(FadeManager.FadeInParameter));
        TickSeconds(FadeManager.DefaultHideSeconds + 0.1f);
        Assert.False(fade.Entity.ActiveSelf);
        Assert.False(loader.isFading);
    }

    /// <summary>A scene switcher with its cover down, as a switch to a level leaves it, but without a switch of its own under way.</summary>
    private FadeManager CoverDown(out LoadSceceManager loader)
    {
        Entity services = Runtime.CreateEntity("Scene switcher");
        Runtime.DontDestroyOnLoad(services);
        loader = services.AddComponent<LoadSceceManager>();
        Canvas canvas = UiFactory.Canvas(services.Transform, "FadeCover", LoadingScene.FadeSortOrder);
        FadeManager fade = canvas.Entity.AddComponent<FadeManager>();
        fade.cover = UiFactory.Cover(canvas.RectTransform, "Cover").Entity.AddComponent<Image>();
        loader.fadeManager = fade;
        loader.isFading = true;
        fade.FadeIn(null);
        TickSeconds(FadeManager.DefaultShowSeconds + 0.1f);
        Assert.Equal(1f, fade.cover.Alpha);
        return fade;
    }
}
