using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.UI;

public class ScrollViewTests
{
    private const int PageCount = 3;
    private const float PageWidth = 1920f;

    /// <summary>A full-window paged map: three pages side by side, a button in the middle of page 0.</summary>
    private static (UiFixture Ui, ScrollView Scroll, RectTransform Content, List<string> Log) PagedMap()
    {
        var ui = new UiFixture();
        RectTransform viewport = ui.Element("map", null, Vector2.Zero, Vector2.Zero);
        viewport.StretchToFill();
        RectTransform content = ui.Element("pages", viewport, Vector2.Zero, Vector2.Zero);
        content.Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PageWidth * PageCount, 0f));
        for (int i = 0; i < PageCount; i++)
        {
            RectTransform page = ui.Element($"page {i}", content, Vector2.Zero, Vector2.Zero);
            page.Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(i * PageWidth, 0f), new Vector2(PageWidth, 0f));
        }
        var log = new List<string>();
        ui.MakeButton("level 1", new Vector2(0f, 0f), new Vector2(200f, 200f), content.Transform.GetChild(0).Entity.GetComponent<RectTransform>(), log);

        var scroll = viewport.Entity.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Paging = true;
        return (ui, scroll, content, log);
    }

    private static void Settle(UiFixture ui) => ui.Tick(120);

    [Fact]
    public void A_slow_drag_returns_to_the_nearest_page_and_a_long_one_reaches_the_next()
    {
        (UiFixture ui, ScrollView scroll, RectTransform content, List<string> log) = PagedMap();
        Vector2 start = ui.FromCentre(0f, 0f);

        ui.Drag(1, start, start - new Vector2(150f, 0f), frames: 60); // one second
        // The drag took the press away from the button it started on: an up, no click.
        Assert.Equal(new[] { "level 1 down", "level 1 up" }, log);
        Settle(ui);
        Assert.Equal(0, scroll.CurrentPage);
        Assert.Equal(0f, content.AnchoredPosition.X, 0.01f);

        ui.Drag(1, start, start - new Vector2(1200f, 0f), frames: 60);
        Settle(ui);
        Assert.Equal(1, scroll.CurrentPage);
        Assert.Equal(-PageWidth, content.AnchoredPosition.X, 0.01f);
        Assert.False(scroll.IsGliding);
    }

    [Theory]
    [InlineData(150f, 12, 1)]   // a fast flick moves one page
    [InlineData(900f, 12, 1)]   // still one, though not past half a page
    [InlineData(2500f, 12, 1)]  // longer than a page: the nearest page decides (round(2490/1920) = 1)
    [InlineData(80f, 6, 0)]     // too short to count as a flick
    [InlineData(-150f, 12, 0)]  // backwards from the first page stays on it
    public void A_fast_flick_moves_exactly_one_page(float distance, int frames, int expectedPage)
    {
        (UiFixture ui, ScrollView scroll, RectTransform content, _) = PagedMap();
        Vector2 start = ui.FromCentre(0f, 0f);

        ui.Drag(1, start, start - new Vector2(distance, 0f), frames);
        Settle(ui);

        Assert.Equal(expectedPage, scroll.CurrentPage);
        Assert.Equal(-PageWidth * expectedPage, content.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Scroll_to_page_jumps_or_glides_and_reports_the_change()
    {
        (UiFixture ui, ScrollView scroll, RectTransform content, _) = PagedMap();
        var pages = new List<int>();
        scroll.OnPageChanged.AddListener(pages.Add);

        scroll.ScrollToPage(2, animate: false);
        Assert.Equal(-2f * PageWidth, content.AnchoredPosition.X, 0.01f);

        scroll.ScrollToPage(1);
        ui.Tick();
        float afterOneFrame = content.AnchoredPosition.X;
        Assert.InRange(afterOneFrame, -2f * PageWidth + 1f, -PageWidth - 1f);
        Settle(ui);
        Assert.Equal(-PageWidth, content.AnchoredPosition.X, 0.01f);

        scroll.ScrollToPage(7, animate: false);
        Assert.Equal(PageCount - 1, scroll.CurrentPage);
        Assert.Equal(new[] { 2, 1, 2 }, pages);

        // Works while the game is paused: it runs on real time.
        ui.Runtime.Time.TimeScale = 0f;
        scroll.ScrollToPage(0);
        Settle(ui);
        Assert.Equal(0f, content.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void The_viewport_clips_what_it_draws_and_a_button_on_a_page_still_taps()
    {
        (UiFixture ui, ScrollView scroll, _, List<string> log) = PagedMap();
        ui.Tap(1, ui.FromCentre(0f, 0f)); // the button sits at page 0's centre
        Assert.Equal(new[] { "level 1 down", "level 1 up", "level 1 click" }, log);

        DrawList list = ui.Draw();
        bool sawButton = false;
        for (int i = 0; i < list.CommandCount; i++)
        {
            Assert.Equal(new Rectangle(0, 0, 1920, 1080), list[i].Clip);
            sawButton |= list[i].Kind == DrawKind.Triangles;
        }
        Assert.True(sawButton);
    }

    [Fact]
    public void Free_scrolling_coasts_to_a_stop_and_springs_back_from_an_edge()
    {
        var ui = new UiFixture();
        RectTransform viewport = ui.Element("list", null, Vector2.Zero, new Vector2(400f, 600f));
        RectTransform content = ui.Element("items", viewport, Vector2.Zero, Vector2.Zero);
        content.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 3000f));
        var scroll = viewport.Entity.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        Vector2 start = ui.FromCentre(0f, -200f);

        // Flick the list up: it keeps going after release, slows and stops inside its range.
        ui.Drag(1, start, start - new Vector2(0f, 300f), frames: 10);
        float atRelease = content.AnchoredPosition.Y;
        ui.Tick(10);
        Assert.True(content.AnchoredPosition.Y > atRelease);
        ui.Tick(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, 0f, 2400f);

        // Pull past the top: it stretches less than the pull, then springs back to rest at the edge.
        scroll.Velocity = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        ui.Pointer(1, start, true);
        ui.Tick();
        for (int i = 1; i <= 10; i++) ui.Step(1, start + new Vector2(0f, 30f * i), true);
        Assert.InRange(content.AnchoredPosition.Y, -290f, -1f);
        ui.Step(1, start + new Vector2(0f, 300f), false);
        ui.Tick(120);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.5f);

        // Clamped: the same pull does not move it at all, and a fling stops dead at the far end.
        scroll.MovementType = ScrollMovement.Clamped;
        ui.Drag(1, start, start + new Vector2(0f, 300f), frames: 10);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.001f);
        scroll.Velocity = new Vector2(0f, 20000f); // flung far harder than the list is long
        ui.Tick(600);
        Assert.Equal(2400f, content.AnchoredPosition.Y, 0.001f);
    }
}
