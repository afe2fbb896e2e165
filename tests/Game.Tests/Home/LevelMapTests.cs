/*
 * Reaches the level map in two ways: OpenMap taps the home screen's button, and the story opens it
 * by itself when OpenHome is called with story set. Levels count from 1, but elementLevels, the
 * saved stars, the pages and NodeSpot count from 0, so level 13 is element 12 on page 1.
 * CurrentPage changes as soon as a turn is asked for, while the container needs time to slide, so
 * position checks come after a wait.
 */
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Home;

/// <summary>The level map: pages, nodes and stars, paging by drag, and the story walk of the first levels.</summary>
public class LevelMapTests : HomeFixture
{
    /// <summary>
    /// Goes through the home screen's own button and waits out the opening, so that the map has
    /// settled before a test drags it or presses keys.
    /// </summary>
    private SellectLevelPopup OpenMap(int currentLevel, Action<Gamedata>? prepare = null)
    {
        OpenHome(currentLevel, prepare: prepare);
        CanvasManager.I.PopAllLayer(eUILayer.Popup); // a reward popup due at this level
        Tap(Home.selectLevelButton);
        TickSeconds(OpenSeconds);
        return Shown<SellectLevelPopup>(GlobalInfo.SellectLevelPopup)!;
    }

    [Fact]
    public void At_level_13_the_map_opens_on_the_second_page_with_13_open_and_14_locked()
    {
        SellectLevelPopup map = OpenMap(13, data =>
        {
            // Index i holds the stars of level i + 1, so the loop fills levels 1 to 12, and the
            // next line lowers level 5 to two stars. Level 13 is left with none.
            for (int i = 0; i < 12; i++) data.SetStarLevelCollect(i, 3);
            data.SetStarLevelCollect(4, 2);
        });

        // With twelve nodes to a page, level 13 is the first on page 1: (13 - 1) / 12.
        Assert.Equal(1, map.scrollSnapRect.CurrentPage);
        ElementLevel thirteen = map.elementLevels[12], fourteen = map.elementLevels[13];
        Assert.False(thirteen.isLock);
        Assert.All(thirteen.starIcon, star => Assert.False(star.ActiveSelf));
        Assert.True(fourteen.isLock);
        Assert.True(fourteen.iconLock.ActiveSelf);
        Assert.Equal(2, map.elementLevels[4].starIcon.Count(star => star.ActiveSelf));
        Assert.True(map.skeletonMain[1].Entity.ActiveSelf);
        Assert.False(map.skeletonMain[0].Entity.ActiveSelf);

        Tap(fourteen.sellectLevelButton); // locked: nothing
        // Waits as long as a real switch would take, so a level wrongly started from the locked
        // node would show up as a changed scene.
        TickSeconds(SwitchSeconds);
        Assert.Equal(HomeScene.Name, SceneName);
        Tap(thirteen.sellectLevelButton);
        TickSeconds(SwitchSeconds);
        Assert.Equal("Level 13", SceneName);
    }

    [Fact]
    public void A_fast_flick_turns_one_page_a_slow_drag_settles_back_and_the_last_page_has_no_next_arrow()
    {
        SellectLevelPopup map = OpenMap(2);
        ScrollSnapRect2 scroll = map.scrollSnapRect;
        var middle = new Vector2(960f, 900f);

        // 150 pixels in 0.2 s is 750 pixels a second; the slow drag below covers twice the
        // distance at 300 a second and does not turn the page. Distance alone therefore does not
        // decide.
        Drag(middle, new Vector2(-150f, 0f), frames: 12); // 0.2 s
        TickSeconds(1f);
        Assert.Equal(1, scroll.CurrentPage);

        Drag(middle, new Vector2(-300f, 0f), frames: 60); // a whole second
        TickSeconds(1f);
        Assert.Equal(1, scroll.CurrentPage);
        // Compared exactly: the snap has to finish on the stored page position, not just near it.
        Assert.Equal(scroll._pagePositions[1], scroll._container.AnchoredPosition);

        // Five turns from page 1 would reach 6, but the pages end at 4, so the extra requests must
        // do nothing.
        for (int i = 0; i < 5; i++) scroll.NextScreen();
        TickSeconds(1f);
        Assert.Equal(4, scroll.CurrentPage);
        Assert.False(scroll.nextButton!.Entity.ActiveSelf);
        Assert.True(scroll.prevButton!.Entity.ActiveSelf);
    }

    [Fact]
    public void The_mouse_wheel_and_the_arrow_keys_turn_pages_too()
    {
        SellectLevelPopup map = OpenMap(2);
        ScrollSnapRect2 scroll = map.scrollSnapRect;
        Runtime.Input.MousePosition = new Vector2(960f, 540f);

        Runtime.Input.ScrollWheel = -1f; // a notch towards the player: on
        Tick();
        Assert.Equal(1, scroll.CurrentPage);
        Runtime.Input.ScrollWheel = 1f;
        Tick();
        Assert.Equal(0, scroll.CurrentPage);

        // The ring shows on node 1, walks right along the top row to node 6 and the arrow; one more turns the page.
        for (int i = 0; i < 7; i++) PressKey(Engine.Key.Right);
        // Seven presses: one to show the ring on node 1, five to reach node 6 and one to reach the
        // arrow.
        Assert.Same(scroll.nextButton!.Button, map.focus.Focused);
        Assert.Equal(0, scroll.CurrentPage);
        PressKey(Engine.Key.Right);
        Assert.Equal(1, scroll.CurrentPage);
        TickSeconds(1f);
        PressKey(Engine.Key.Right); // the ring comes back on the new page's first node
        Assert.Equal(13, Assert.IsType<Button>(map.focus.Focused).Entity.GetComponent<ElementLevel>()!.level);
    }

    /// <summary>
    /// The flag is the saved ShowStorySellectLevel: it stays set at level 2 and is cleared at level
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_story_hops_to_the_newest_level_and_starts_it(int level, bool flagAfter)
    {
        OpenHome(level, story: true);
        var map = Shown<SellectLevelPopup>(GlobalInfo.SellectLevelPopup)!;
        // The newest level's node is level - 1, so level - 2 is the one before it: at level 3 the
        // walk goes from index 1 to index 2.
        Vector2 previousNode = map.NodeSpot(level - 2, 0);
        Tick();
        Assert.True(map.maskPanel.ActiveSelf);
        Assert.False(map.closeButton.Entity.ActiveSelf);
        Assert.Empty(map.focus.Reachable()); // keys are held off like taps
        Assert.Equal(previousNode, map.characterTrans.AnchoredPosition);
        // The flag is written by the first frame of the story, before the hop has begun.
        Assert.Equal(flagAfter, Save.ShowStorySellectLevel);

        // Covers the delay and the hop with a small margin, and ends before the level loads, which
        // is why the scene is still home.
        TickSeconds(SellectLevelPopup.StoryStartSeconds + SellectLevelPopup.JumpSeconds + 0.1f);
        Assert.Equal(map.NodeSpot(level - 1, 0), map.characterTrans.AnchoredPosition);
        Assert.Equal(HomeScene.Name, SceneName);
        TickSeconds(SwitchSeconds);
        Assert.Equal(LoadSceceManager.LevelSceneName(level), SceneName);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void At_level_1_the_story_starts_beside_node_1_and_still_starts_the_level()
    {
        OpenHome(1, story: true);
        var map = Shown<SellectLevelPopup>(GlobalInfo.SellectLevelPopup)!;
        Tick();
        // Level 1 has no earlier node, as level - 2 would be -1, so the walk starts at a fixed
        // offset from node 1.
        Assert.Equal(map.NodeSpot(0, 0) + SellectLevelPopup.FirstLevelStartOffset, map.characterTrans.AnchoredPosition);

        TickSeconds(SellectLevelPopup.StoryStartSeconds + SellectLevelPopup.StoryEndSeconds + SwitchSeconds);
        Assert.Equal("Level 1", SceneName);
        Assert.True(Save.ShowStorySellectLevel);
    }
}
