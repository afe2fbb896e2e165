using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Tests.Hud;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.LevelRun;

/// <summary>The chapter progress strip: which marks and which boss picture it shows for the progress level, and its show.</summary>
public class ProgressStripTests : HudFixture
{
    private static readonly string[] ThreeBosses = [BossPortraitPainters.Slime, BossPortraitPainters.Ogre, BossPortraitPainters.Bat];

    /// <summary>A strip of its own on the HUD's canvas, with the progress level set before it starts.</summary>
    private ProgressGameplay BuildStrip(int progressLevel, int marks, string[] bosses, int distanceIndexBoss)
    {
        OpenHud(progressLevel);
        RectTransform holder = UiFactory.Element(CanvasManager.I._UICanvas.RectTransform, "Test strip", UiFactory.Middle, Vector2.Zero,
            GamePlayPanelLayout.ProgressStripSize);
        ProgressGameplay strip = ProgressStripBuilder.Build(holder, marks, bosses, distanceIndexBoss);
        Tick();
        return strip;
    }

    [Theory]
    [InlineData(7, 2, 1, 1)] // the second level of the second chapter: one done, one being played
    [InlineData(10, 5, -1, 1)] // a chapter's last level leaves no remainder: every mark done, none current
    [InlineData(1, 1, 0, 0)]
    [InlineData(5, 5, -1, 0)]
    [InlineData(11, 1, 0, 2)]
    [InlineData(16, 1, 0, -1)] // past the last boss picture: none shows
    public void The_marks_and_boss_picture_follow_the_progress_level(int progressLevel, int shown, int current, int boss)
    {
        ProgressGameplay strip = BuildStrip(progressLevel, 5, ThreeBosses, 0);

        AssertMarks(strip, shown, current);
        AssertBoss(strip, boss);
    }

    // The HUD's own strips: six marks for levels 1–12 with the first two bosses, twelve with the other four from 13 on.
    // A replay of an older level still shows the player's progress.
    [Theory]
    [InlineData(1, 0, 1, 0, BossPortraitPainters.Slime)]
    [InlineData(6, 0, 6, -1, BossPortraitPainters.Slime)]
    [InlineData(7, 0, 1, 0, BossPortraitPainters.Ogre)]
    [InlineData(12, 0, 6, -1, BossPortraitPainters.Ogre)]
    [InlineData(13, 1, 1, 0, BossPortraitPainters.Golem)]
    [InlineData(20, 1, 8, 7, BossPortraitPainters.Golem)]
    [InlineData(24, 1, 12, -1, BossPortraitPainters.Golem)]
    [InlineData(25, 1, 1, 0, BossPortraitPainters.Bat)]
    [InlineData(47, 1, 11, 10, BossPortraitPainters.LavaBeast)]
    [InlineData(60, 1, 12, -1, BossPortraitPainters.Octopus)]
    public void The_hud_shows_the_strip_of_the_players_chapter_with_its_boss(int progressLevel, int stripIndex, int shown, int current, string boss)
    {
        GameManager.levelSelected = 2;
        OpenHud(progressLevel);
        Tick();

        Assert.True(Panel.progress[stripIndex].ActiveSelf);
        Assert.False(Panel.progress[1 - stripIndex].ActiveSelf);
        ProgressGameplay strip = Panel.progress[stripIndex].GetComponent<ProgressGameplay>()!;
        Assert.Equal(stripIndex == 0 ? Campaign.EarlyChapterLength : Campaign.ChapterLength, strip.checkPoinProgress.Length);
        AssertMarks(strip, shown, current);
        Entity picture = Assert.Single(strip.bossAvatar, a => a.ActiveSelf);
        Assert.Equal(boss, picture.GetComponentInChildren<Image>()!.Sprite!.Name);
        Assert.Empty(Logs.Warnings);
    }

    [Fact]
    public void The_strip_waits_grows_in_stays_and_shrinks_away_and_starts_over_when_set_again()
    {
        ProgressGameplay strip = BuildStrip(3, 5, ThreeBosses, 0);
        Transform t = strip.Transform;

        TickSeconds(ProgressGameplay.ShowDelaySeconds - 0.1f);
        Assert.Equal(Vector2.Zero, t.LocalScale);
        TickSeconds(0.1f + ProgressGameplay.GrowSeconds / 2f);
        Assert.True(t.LocalScale.X > 0.5f, $"half-way in the strip is at {t.LocalScale.X}");
        TickSeconds(ProgressGameplay.GrowSeconds / 2f + 0.05f);
        Assert.Equal(Vector2.One, t.LocalScale);
        TickSeconds(ProgressGameplay.HoldSeconds - 0.1f);
        Assert.Equal(Vector2.One, t.LocalScale);
        TickSeconds(0.1f + ProgressGameplay.ShrinkSeconds + 0.05f);
        Assert.Equal(Vector2.Zero, t.LocalScale);

        Gamedata.I!.CurrentLevel = 4;
        strip.Init();
        AssertMarks(strip, 4, 3);
        TickSeconds(ProgressGameplay.ShowDelaySeconds + ProgressGameplay.GrowSeconds + 0.05f);
        Assert.Equal(Vector2.One, t.LocalScale);
    }

    private static void AssertMarks(ProgressGameplay strip, int shown, int current)
    {
        for (int i = 0; i < strip.checkPoinProgress.Length; i++)
        {
            Image mark = strip.checkPoinProgress[i];
            Assert.True(mark.Entity.ActiveSelf == i < shown, $"mark {i} should be {(i < shown ? "shown" : "hidden")}");
            if (i < shown) Assert.Same(i == current ? strip.iconPlay : strip.iconDone, mark.Sprite);
        }
    }

    private static void AssertBoss(ProgressGameplay strip, int boss)
    {
        for (int a = 0; a < strip.bossAvatar.Length; a++) Assert.Equal(a == boss, strip.bossAvatar[a].ActiveSelf);
    }
}
