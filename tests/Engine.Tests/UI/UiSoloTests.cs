/*
 * Checks what the UI logs and what it allocates, both measured through state shared by the whole
 * process. The collection turns parallel running off, so a warning or an allocation from another
 * test cannot end up in these counts. Log checks wrap an action in a temporary sink and inspect
 * the collected lines afterwards. The allocation check builds one busy screen, warms it up, then
 * measures the same run of frames again.
 */
using EmberIsles.Engine.Tests.Support;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.UI;

/// <summary>
/// Tests that read process-wide counters (the log, the allocated bytes) run apart from the others, so nothing
/// another test does mixes in.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiSoloCollection
{
    public const string Name = "UI alone";
}

[Collection(UiSoloCollection.Name)]
public class UiSoloTests
{
    /// <summary>
    /// Collects the messages of exactly one level while the action runs. The sink is removed in a
    /// finally block, so a throwing action cannot leave it attached for later tests.
    /// </summary>
    private static List<string> Capture(LogLevel level, Action action)
    {
        var lines = new List<string>();
        Log.Sink sink = (l, message) => { if (l == level) lines.Add(message); };
        Log.AddSink(sink);
        try { action(); }
        finally { Log.RemoveSink(sink); }
        return lines;
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        var ui = new UiFixture();
        Button button = ui.MakeButton("shop", Vector2.Zero, new Vector2(200f, 100f));
        int clicks = 0;
        // The throwing listener is added first, so the counter below only reaches 1 if the click
        // carries on past the exception.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        button.OnClick.AddListener(() => clicks++);

        List<string> errors = Capture(LogLevel.Error, () => ui.Tap(1, ui.FromCentre(0f, 0f)));

        Assert.Equal(1, clicks);
        Assert.Contains(errors, e => e.Contains("broken handler"));
    }

    [Fact]
    public void Bad_settings_are_refused_with_a_warning()
    {
        var ui = new UiFixture();
        // A 10 by 10 tile over 100000 by 100000 units would need 10000 x 10000 tiles, which is
        // what sets off the tiling warning.
        Image floor = ui.Box("floor", Vector2.Zero, new Vector2(100000f, 100000f));
        floor.Sprite = Sprite.WholeTexture("tile", new Texture("tile", 10, 10));
        floor.Type = ImageType.Tiled;

        List<string> warnings = Capture(LogLevel.Warning, () =>
        {
            // A zero width is refused and the default resolution takes its place, giving the first
            // of the two warnings. The second comes from the tiles, once over both draws.
            ui.Canvas.ReferenceResolution = new Vector2(0f, 1080f);
            ui.Draw();
            ui.Draw();
        });

        Assert.Equal(Canvas.DefaultReferenceResolution, ui.Canvas.ReferenceResolution);
        Assert.Equal(2, warnings.Count); // the tiles warn once, not every frame
        Assert.Equal(1, ui.Runtime.Rendering.DrawList.CommandCount);
    }

    [Fact]
    public void Steady_frames_of_a_busy_screen_allocate_nothing()
    {
        var ui = new UiFixture();
        var sprite = new Sprite("panel", new Texture("atlas", 64, 64), new Rectangle(0, 0, 32, 32), border: new Vector4(8, 8, 8, 8));
        Image panel = ui.Box("panel", Vector2.Zero, new Vector2(800f, 600f));
        panel.Sprite = sprite;
        panel.Type = ImageType.Sliced;
        Label title = ui.Element("title", panel.RectTransform, new Vector2(0f, 250f), new Vector2(600f, 80f)).Entity.AddComponent<Label>();
        title.Text = "<b>Level</b> <color=#FFD700>12</color> cleared with every star";
        title.BestFit = true;
        Button play = ui.MakeButton("play", new Vector2(0f, -200f), new Vector2(240f, 90f), panel.RectTransform);
        play.PressedScale = 0.95f;
        Image timer = ui.Box("timer", new Vector2(300f, 0f), new Vector2(80f, 80f), panel.RectTransform);
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        RectTransform viewport = ui.Element("list", panel.RectTransform, Vector2.Zero, new Vector2(400f, 300f));
        RectTransform content = ui.Element("items", viewport, Vector2.Zero, new Vector2(400f, 1200f));
        var scroll = viewport.Entity.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        for (int i = 0; i < 8; i++) ui.Box($"item {i}", new Vector2(0f, 500f - i * 140f), new Vector2(380f, 120f), content);
        // Loops without end, so a tween is still running during the measured frames.
        title.Transform.TweenScale(1.05f, 0.5f).SetLoops(-1, LoopType.Yoyo);

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                timer.FillAmount = i % 60 / 60f;
                // One finger holds the button while another drags the list; lifted fingers are gone until the next touch.
                if (i % 40 <= 30) ui.Pointer(1, ui.FromCentre(0f, -200f), i % 40 < 30);
                // Down for steps 0 to 14, moving 8 units a frame from -50 to 62, released at 70 on
                // step 15, then not reported for steps 16 to 19.
                if (i % 20 <= 15) ui.Pointer(2, ui.FromCentre(0f, -50f + (i % 20) * 8f), i % 20 < 15);
                ui.Pointer(0, ui.FromCentre(i % 50 * 4f, 0f), false);
                ui.Tick();
                ui.Draw();
            }
        }
        // The warm-up lets one-time allocations happen before the measurement. 120 frames is a
        // whole number of the 60, 40 and 20 frame cycles, so both fingers are lifted when the
        // measured run starts.
        Frames(120);
        Assert.Equal(0, Allocations.Steady(() => Frames(120)));
    }
}
