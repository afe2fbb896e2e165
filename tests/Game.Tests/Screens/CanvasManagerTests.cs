/*
 * Exercises the stack of menus and popups that CanvasManager keeps, using stub screens registered
 * under fixed paths. The constructor registers the screens first and then loads a scene whose
 * canvas carries the manager, so a test can push at once. Push takes a screen from the cache or
 * builds one, and Pop hides it and hands it back. The open stacks and the cache are static, which
 * is why the scene change test checks that neither keeps screens of the old scene.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Screens;

public class CanvasManagerTests : GameTestBase
{
    private const string Pause = "Popup/PausePopup";
    private const string Rate = "Popup/RatePopup";
    private const string Home = "HomePanel";
    private const string Sliding = "Popup/SlidingPopup";
    private const string SceneA = "A", SceneB = "B";
    private static readonly Vector2 PanelRest = new(0f, -40f);

    /// <summary>A screen with a counter that keeps its value between pushes unless something resets it.</summary>
    private sealed class StubScreen : BaseUIMenu
    {
        public int clicks;
    }

    public CanvasManagerTests()
    {
        ScreenRegistry.Register<StubScreen>(Runtime, Pause, eUILayer.Popup, static (_, _) => { });
        ScreenRegistry.Register<StubScreen>(Runtime, Rate, eUILayer.Popup, static (_, _) => { });
        ScreenRegistry.Register<StubScreen>(Runtime, Home, eUILayer.Menu, static (_, _) => { });
        // The one stub with something to animate: its panel is placed at PanelRest and handed over
        // as rootAnim, the transform that the show motion moves.
        ScreenRegistry.Register<StubScreen>(Runtime, Sliding, eUILayer.Popup, static (screen, rect) =>
        {
            RectTransform panel = rect.CreateChild("Panel");
            panel.Place(new Vector2(0.5f, 0.5f), PanelRest, new Vector2(600f, 400f));
            screen.rootAnim = panel;
        });
        Runtime.Scenes.Register(SceneA, BuildCanvasScene);
        // Both scenes share a builder, so loading B replaces the canvas and its manager while the
        // registered screens stay the same.
        Runtime.Scenes.Register(SceneB, BuildCanvasScene);
        Runtime.Scenes.Load(SceneA);
    }

    private static void BuildCanvasScene(Scene scene) => scene.CreateEntity("Canvas").AddComponent<CanvasManager>();

    /// <summary>
    /// Looked up again on each use rather than stored, because a scene change brings a new manager.
    /// </summary>
    private static CanvasManager Stack => CanvasManager.I;

    /// <summary>
    /// Identifiers of the open screens in one layer, oldest first, so the last entry is the one on
    /// top.
    /// </summary>
    private static List<string> Open(eUILayer layer) =>
        CanvasManager.OpenedUIStack[(int)layer].Select(menu => menu.UIIdentifier).ToList();

    [Fact]
    public void Popups_stack_and_a_full_screen_closes_every_popup()
    {
        Stack.Init(GlobalInfo.UIDefaultPath, Home);
        BaseUIMenu pause = Stack.Push(Pause)!;
        BaseUIMenu rate = Stack.Push(Rate)!;

        Assert.Equal(new[] { Pause, Rate }, Open(eUILayer.Popup));
        Assert.True(pause.Entity.ActiveSelf && rate.Entity.ActiveSelf);
        Assert.Equal(rate.Transform.Parent!.ChildCount - 1, rate.Transform.SiblingIndex); // drawn on top
        // Nothing is open in AlwaysOnTop, so the lookup falls through to the top popup. Once the
        // popups are closed, the same call further down reaches the newest full screen.
        Assert.Same(rate, Stack.GetCurrentMenu(eUILayer.AlwaysOnTop));
        Assert.True(Stack.IsPopupShown());

        BaseUIMenu secondHome = Stack.Push(Home)!;

        Assert.Empty(Open(eUILayer.Popup));
        Assert.False(pause.Entity.ActiveSelf || rate.Entity.ActiveSelf);
        // Full screens pile up instead of replacing one another: Init opened the first Home and
        // the push added a second instance.
        Assert.Equal(new[] { Home, Home }, Open(eUILayer.Menu));
        Assert.Same(secondHome, Stack.GetCurrentMenu(eUILayer.AlwaysOnTop));
        Assert.Same(pause, Stack.GetMenu(Pause, autoCreated: false)); // closed popups wait in the cache
    }

    [Fact]
    public void A_second_push_of_an_open_path_makes_a_second_instance_and_both_go_back_to_the_cache()
    {
        BaseUIMenu first = Stack.Push(Pause)!;
        BaseUIMenu second = Stack.Push(Pause)!;

        Assert.NotSame(first, second);
        Assert.Equal(2, Stack.GetUIStackCount(eUILayer.Popup));
        // With two instances open under one path, the lookup by path gives the older one.
        Assert.Same(first, Stack.IsSpecificUIShown(Pause));

        first.Pop();
        second.Pop();

        Assert.Equal(0, Stack.GetUIStackCount(eUILayer.Popup));
        Assert.Equal(2, CanvasManager.UICached[Pause].Count);
        Assert.Same(second, Stack.Push(Pause)); // the last one handed back comes out first
    }

    [Fact]
    public void Popping_and_pushing_again_reuses_the_instance_with_its_state()
    {
        var pause = (StubScreen)Stack.Push(Pause)!;
        pause.clicks = 3;
        pause.Pop();
        Tick();

        var again = (StubScreen)Stack.Push(Pause)!;

        Assert.Same(pause, again);
        Assert.Equal(3, again.clicks);
        Assert.True(again.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void After_a_scene_change_dead_screens_are_dropped_and_a_fresh_instance_is_built()
    {
        // One screen is left in the cache and one open, so the scene change has to clear dead
        // screens from both places.
        BaseUIMenu cachedPause = Stack.Push(Pause)!;
        cachedPause.Pop();
        BaseUIMenu openRate = Stack.Push(Rate)!;

        Runtime.Scenes.Load(SceneB);

        Assert.False(cachedPause.IsAlive || openRate.IsAlive);
        Assert.Equal(0, Stack.GetUIStackCount(eUILayer.Popup));
        Assert.Null(Stack.IsSpecificUIShown(Rate));

        BaseUIMenu freshPause = Stack.Push(Pause)!;

        Assert.NotSame(cachedPause, freshPause);
        Assert.True(freshPause.Entity.ActiveInHierarchy);
        Assert.Same(Runtime.Scenes.Active, freshPause.Entity.Scene);
        Assert.Equal(new[] { Pause }, Open(eUILayer.Popup));
    }

    [Fact]
    public void Popping_what_is_not_open_returns_false_and_changes_nothing()
    {
        BaseUIMenu pause = Stack.Push(Pause)!;
        pause.Pop();
        BaseUIMenu rate = Stack.Push(Rate)!;

        Assert.False(Stack.Pop(Pause));
        // The popup is already in the cache. Handing it back again would list it twice, and two
        // later pushes could then share one instance; the single cache entry checked below rules
        // that out.
        Assert.False(Stack.PopSelf(pause, destroy: false));

        Assert.Equal(new[] { Rate }, Open(eUILayer.Popup));
        Assert.Single(CanvasManager.UICached[Pause]);
        Assert.True(rate.Entity.ActiveSelf);
        Assert.True(Stack.Pop(Rate));
        Assert.False(rate.Entity.ActiveSelf);
    }

    [Fact]
    public void Pushing_a_path_without_a_screen_logs_an_error_and_shows_nothing()
    {
        Assert.Null(Stack.Push("Popup/NoSuchPopup"));

        // The error names the full resource path, with UI/ in front of the path that was pushed.
        Assert.Contains(Logs.Errors, line => line.Contains("UI/Popup/NoSuchPopup"));
        Assert.Empty(Stack.GetAllOpenedUI());
    }

    [Fact]
    public void The_show_motion_slides_in_while_the_game_is_paused_and_a_pop_jumps_back_out()
    {
        // Scaled time stands still from here on, so the motion can only progress if it runs on
        // unscaled time.
        Runtime.Time.TimeScale = 0f;
        BaseUIMenu popup = Stack.Push(Sliding)!;
        RectTransform panel = popup.rootAnim!;
        float outOfView = Stack._UICanvas.Size.Y;

        // The push notes the resting height (-40) in yStarPos and moves the panel one canvas
        // height away before any frame has run.
        Assert.Equal(PanelRest.Y, popup.yStarPos);
        Assert.Equal(outOfView, panel.AnchoredPosition.Y);

        // Half the motion's length: the panel must be strictly between its two ends, with a margin
        // of one unit.
        Tick((int)(BaseUIMenu.ShowAimSeconds * 0.5f / Frame));
        Assert.InRange(panel.AnchoredPosition.Y, PanelRest.Y + 1f, outOfView - 1f);

        // Adds a full length to the half already run, plus a frame against rounding, so the motion
        // is certainly over.
        Tick((int)(BaseUIMenu.ShowAimSeconds / Frame) + 1);
        Assert.Equal(PanelRest.Y, panel.AnchoredPosition.Y, 3);

        popup.Pop();
        // No tick comes between the pop and this check, so the way out is a jump and not a motion.
        Assert.Equal(outOfView, panel.AnchoredPosition.Y);
    }

    [Fact]
    public void The_newest_full_screen_counts_its_time_on_top()
    {
        BaseUIMenu home = Stack.Init(GlobalInfo.UIDefaultPath, Home)!;
        Runtime.Time.TimeScale = 0f;

        Tick(30);

        // 30 frames of 1/60 s make 0.5 s, counted although the time scale is zero.
        Assert.Equal(30 * Frame, home.MenuActiveTime, 3);
        Assert.Equal(GlobalInfo.UIDefaultPath, Stack.DefaultDataPath);
    }
}
