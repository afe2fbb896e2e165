/*
 * Tests the gameplay HUD's star counter, health bar, pause button and layout through the panel
 * that OpenHud creates. Stars are taken by posting CollectStar with a world transform, and the
 * tests then follow the flyers to their slots. Health and pause are mostly driven by calling the
 * panel's own methods, and time is moved on by exact frame counts or seconds, because many checks
 * are about when something happens. The helpers turn world points and UI elements into canvas
 * points so that the two can be compared.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Hud;

/// <summary>The HUD's star counter, health bar, pause button and layout on the real runtime.</summary>
public class HudScreenTests : HudFixture
{
    /// <summary>
    /// Seconds from taking a star to its landing. The waits in the star tests are built on it, so
    /// it has to agree with the counter's real flight time.
    /// </summary>
    private const float Flight = 1f;

    /// <summary>
    /// An empty menu is enough for the registry to open and stack. Only the pause test registers
    /// it, so the other tests run without a pause popup.
    /// </summary>
    private sealed class StubPausePopup : BaseUIMenu
    {
    }

    /// <summary>
    /// Returns the transform because that is what the CollectStar event carries.
    /// </summary>
    private Transform WorldStar(Vector2 at)
    {
        Entity star = Runtime.CreateEntity("Star");
        star.Transform.Position = at;
        return star.Transform;
    }

    /// <summary>
    /// Goes from world to window pixels through the camera, then from pixels to canvas units, the
    /// space in which the flyers' positions are compared.
    /// </summary>
    private Vector2 CanvasPointOfWorld(Vector2 world)
    {
        Canvas canvas = CanvasManager.I._UICanvas;
        return canvas.ScreenToCanvas(Camera.WorldToScreen(world, Runtime.Screen));
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their average is the centre of the element.
    /// </summary>
    private static Vector2 CanvasCentre(Entity element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetComponent<RectTransform>()!.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    [Fact]
    public void Three_stars_taken_in_quick_succession_fly_to_slots_0_1_2_each_landing_a_second_after_it_was_taken()
    {
        OpenHud();
        StarUiGameplay counter = Panel.starUi;
        Entity[] slots = counter.targetStarFly;
        Vector2[] takenAt = [new(-3f, -2f), new(0f, -1f), new(3f, -2f)];
        const int GapFrames = 6;

        for (int i = 0; i < 3; i++)
        {
            EventDispatcher.PostEvent(EventID.CollectStar, null, WorldStar(takenAt[i]));
            StarCollectFly flyer = counter.starCollectFly[i];
            Assert.True(flyer.Entity.ActiveSelf);
            // It starts where the star showed on screen.
            Assert.True(Vector2.Distance(CanvasPointOfWorld(takenAt[i]), flyer.Transform.Position) < 1f);
            Tick(GapFrames);
        }
        Assert.Equal(3, counter.indexStar);

        // Just before the first lands nothing is shown yet.
        TickSeconds(Flight - 3 * GapFrames * Frame - 0.06f);
        // Since the first star 18 frames have passed in the loop; waiting for the rest of the
        // flight less 0.06 seconds stops just short of its landing.
        Assert.All(slots, slot => Assert.False(slot.ActiveSelf));

        for (int i = 0; i < 3; i++)
        {
            // The stars were taken this many frames apart, so each turn carries exactly one more
            // past its landing. After the turn with i = 1, slots 0 and 1 are lit and slot 2 is
            // still dark.
            Tick(GapFrames);
            for (int slot = 0; slot < 3; slot++) Assert.Equal(slot <= i, slots[slot].ActiveSelf);
            // Put away where it landed: on its own slot.
            Assert.False(counter.starCollectFly[i].Entity.ActiveSelf);
            Assert.True(Vector2.Distance(CanvasCentre(slots[i]), counter.starCollectFly[i].Transform.Position) < 1f);
        }
    }

    [Fact]
    public void Three_stars_at_once_fill_every_slot_and_a_fourth_star_flies_nowhere()
    {
        OpenHud();
        StarUiGameplay counter = Panel.starUi;
        // No frame passes between the posts, so the three flights start together and end together.
        for (int i = 0; i < 3; i++) EventDispatcher.PostEvent(EventID.CollectStar, null, WorldStar(new Vector2(i, 0f)));
        TickSeconds(Flight + 0.1f);
        Assert.All(counter.targetStarFly, slot => Assert.True(slot.ActiveSelf));
        // Each landing chimes a step higher than the one before.
        float[] chimes = Runtime.Audio.Sounds.Where(s => s.IsPlaying && s.Clip!.Name == Constants.AUDIO.CoinCollectUI).Select(s => s.Pitch).ToArray();
        Assert.Equal([1.1f, 1.2f, 1.3f], chimes, (a, b) => Math.Abs(a - b) < 1e-4f);

        // With the slots full, neither a real star nor an event without a transform may start a
        // flyer or log an error.
        EventDispatcher.PostEvent(EventID.CollectStar, null, WorldStar(Vector2.Zero));
        EventDispatcher.PostEvent(EventID.CollectStar, null, null);

        Assert.All(counter.starCollectFly, flyer => Assert.False(flyer.Entity.ActiveSelf));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_hit_from_200_to_150_of_200_glides_the_bar_from_full_to_three_quarters_in_a_tenth_of_a_second()
    {
        OpenHud();
        Slider slider = Panel.hpBar.hpBarSlider;
        Assert.Equal(1f, slider.Value);

        Panel.hpBar.UpdateHpBar(150f, 200f);
        TickSeconds(HpBar.GlideSeconds / 2f);
        // Halfway through, the value must lie strictly between the target 0.75 and the old 1,
        // which a bar that jumped at once would fail.
        Assert.InRange(slider.Value, 0.76f, 0.99f);
        TickSeconds(HpBar.GlideSeconds / 2f + Frame);
        Assert.Equal(0.75f, slider.Value, 3);

        // -20 of 200 would be -0.1 as a share, but the bar has to stop at 0.
        Panel.hpBar.UpdateHpBar(-20f, 200f);
        TickSeconds(HpBar.GlideSeconds + Frame);
        Assert.Equal(0f, slider.Value);
        Assert.False(Panel.hpBar.fill!.Enabled); // no blob of fill left at zero
    }

    [Fact]
    public void The_pause_button_opens_the_pause_popup_on_the_next_frame_and_freezes_the_game()
    {
        // Registered before the HUD opens, so the pause button has a popup to show.
        ScreenRegistry.Register<StubPausePopup>(Runtime, GlobalInfo.PausePopup, eUILayer.Popup, static (_, _) => { });
        OpenHud();
        Vector2 pause = CentreOf(Panel.pauseButton.Entity);

        // Not inside the click: the ads facade continues on a later frame, and a second click before then adds nothing.
        Panel.PauseClick();
        Panel.PauseClick();
        Assert.Null(CanvasManager.I.IsSpecificUIShown(GlobalInfo.PausePopup));
        Tick();
        BaseUIMenu popup = CanvasManager.I.IsSpecificUIShown(GlobalInfo.PausePopup)!;
        Assert.Equal(1, CanvasManager.I.GetUIStackCount(eUILayer.Popup));
        Assert.Equal(0f, Runtime.Time.TimeScale);
        // Puts the state back by hand, popup off and time running, so the tap below starts from an
        // unpaused game.
        popup.Pop();
        Runtime.Time.TimeScale = 1f;

        // A tap on the button where it is drawn: the popup is open by the frame after the tap.
        Hold(1, pause);
        Lift(1, pause);
        Assert.NotNull(CanvasManager.I.IsSpecificUIShown(GlobalInfo.PausePopup));
        Assert.Equal(0f, Runtime.Time.TimeScale);
        Assert.Equal(1, CanvasManager.I.GetUIStackCount(eUILayer.Popup));

        // Escape over the open popup is the popup's, not another pause.
        Runtime.Input.SetKey(Key.Escape, true);
        Tick(2);
        Assert.Equal(1, CanvasManager.I.GetUIStackCount(eUILayer.Popup));
    }

    [Fact]
    public void Without_a_pause_popup_the_pause_key_leaves_the_game_running()
    {
        OpenHud();
        Runtime.Input.SetKey(Key.Escape, true);
        Tick(3);

        // Nothing registers the popup in this test, so it cannot open. Time must go on, or the
        // game would stand frozen with no popup to resume it from.
        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.Contains(Logs.Errors, line => line.Contains(GlobalInfo.PausePopup));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_piece_of_the_hud_is_on_screen_and_none_covers_another(int width, int height)
    {
        OpenHud(progressLevel: 3, width: width, height: height);
        // At progress level 3 the hints start hidden, so they are switched on to have their text
        // measured further down.
        foreach (Entity hint in new[] { Controls.tutLeft, Controls.tutRight, Controls.tutJump, Controls.tutAttack, Controls.tutDash })
            hint.SetActive(true);
        Tick();
        var screen = new Rectangle(0, 0, width, height);

        // Health is measured on the avatar's grandparent, which holds more than the picture, and
        // the control buttons on their icons, not on their button entities.
        var pieces = new List<(string Name, Rectangle Bounds)>
        {
            ("health", Bounds(Panel.avatar.Transform.Parent!.Parent!.Entity)),
            ("stars", Bounds(Panel.starUi.Entity)),
            ("pause", Bounds(Panel.pauseButton.Entity)),
            ("left", Bounds(Controls.iconLeft.Entity)),
            ("right", Bounds(Controls.iconRight.Entity)),
            ("jump", Bounds(Controls.iconJump.Entity)),
            ("attack", Bounds(Controls.iconAttack.Entity)),
            ("dash", Bounds(Controls.iconDash.Entity)),
        };
        foreach ((string name, Rectangle bounds) in pieces)
        {
            Assert.True(screen.Contains(bounds), $"{name} {bounds} leaves the {width}×{height} window");
            // A rectangle without size can lie inside the window and overlaps nothing, so it would
            // slip through the other two checks.
            Assert.True(bounds.Width > 0 && bounds.Height > 0, $"{name} has no size");
        }
        // Starting b after a compares each pair once and no piece with itself: 8 pieces make 28
        // pairs.
        for (int a = 0; a < pieces.Count; a++)
            for (int b = a + 1; b < pieces.Count; b++)
                Assert.False(pieces[a].Bounds.Intersects(pieces[b].Bounds), $"{pieces[a].Name} overlaps {pieces[b].Name}");

        var markers = new List<HintMarker>();
        Runtime.FindObjectsOfType(markers);
        // One marker for each of the five hints shown above; a smaller number would leave a hint's
        // text unchecked.
        Assert.Equal(5, markers.Count);
        foreach (HintMarker marker in markers)
        {
            Assert.True(screen.Contains(Bounds(marker.label.Entity)), $"the hint text '{marker.key}' leaves the window");
            Assert.Equal(marker.key, marker.label.Text);
        }
    }

    private static Rectangle Bounds(Entity element) => element.GetComponent<RectTransform>()!.ScreenBounds;
}
