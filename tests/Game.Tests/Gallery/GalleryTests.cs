/*
 * Drives the gallery scene with pointers at window pixels and checks what the widgets show
 * afterwards: button taps, label centring, the pressed look, the popup, card paging, the slider
 * and the toggle. Each test calls OpenGallery first, because that call sizes the window, opens the
 * scene and fills Screen. Tap positions come from the widgets' own screen bounds, so they follow
 * the layout at whatever window size is tested. The private helpers at the end find a widget by
 * name, or a label's text in a built frame.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Gallery;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Gallery;

/// <summary>The gallery driven as a player would: pointers at window pixels, the real runtime ticking.</summary>
public class GalleryTests : GalleryFixture
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Tapping_a_button_where_it_is_drawn_counts_the_tap_and_says_what_it_was(int width, int height)
    {
        OpenGallery(width, height);
        HouseButton gift = Screen.BigButtons[1];
        // Read before the tap, so the check below is on the difference and does not depend on the
        // starting balance.
        int coins = Screen.Coins.Amount;

        Tap(CentreOf(gift));

        Assert.Equal(1, Screen.Taps);
        Assert.Equal("Taps: 1", Screen.TapCounter.Text);
        Assert.Equal($"Gift: +{GalleryScreen.CoinsPerGift} coins", Screen.Toast.Text);
        Assert.True(Screen.Toast.IsShowing);
        Assert.Equal(coins + GalleryScreen.CoinsPerGift, Screen.Coins.Amount);
        Assert.Empty(Logs.Warnings);
        Assert.Empty(Logs.Errors);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Button_text_is_centred_on_the_face_alone_or_together_with_its_icon(int width, int height)
    {
        OpenGallery(width, height, closePopup: false);
        HouseButton later = FindButton("Button Later");
        HouseButton play = Screen.BigButtons[0];
        // One built frame serves both labels, so the text positions compared below come from the
        // same drawing.
        DrawList frame = Runtime.Rendering.BuildFrame();

        (Vector2 laterTopLeft, Vector2 laterSize) = MainText(frame, later);
        Vector2 laterFace = CentreOf(later.Face);
        // Top-left plus half the measured size is the middle of the text, which may miss the
        // middle of the face by one pixel at most.
        Assert.Equal(laterFace.X, laterTopLeft.X + laterSize.X * 0.5f, 1.0);
        Assert.Equal(laterFace.Y, laterTopLeft.Y + laterSize.Y * 0.5f, 1.0);

        (Vector2 playTopLeft, Vector2 playSize) = MainText(frame, play);
        Rectangle icon = play.Icon!.RectTransform.ScreenBounds;
        Vector2 playFace = CentreOf(play.Face);
        // Icon and text count as one group, from the icon's left edge to the text's right edge. If
        // the icon starts at 100 and the text ends at 300, the face's centre must lie near 200.
        Assert.Equal(playFace.X, (icon.Left + playTopLeft.X + playSize.X) * 0.5f, 1.5);
        Assert.Equal(playFace.Y, playTopLeft.Y + playSize.Y * 0.5f, 1.0);
        Assert.Equal(playFace.Y, icon.Center.Y, 1.0);
    }

    [Fact]
    public void A_held_button_shows_its_pressed_sprite_and_sinks_its_label_until_the_pointer_leaves()
    {
        OpenGallery();
        HouseButton play = Screen.BigButtons[0];
        Vector2 centre = CentreOf(play);
        float restingFace = play.Face.AnchoredPosition.Y;

        Step(centre, down: true);
        Step(centre, down: true);
        Assert.Equal("ui/button_green_pressed", play.Background.Sprite!.Name);
        // The travel is scaled by the button's height over the sprite's height, so a button half
        // as high as its sprite sinks half as far. It is subtracted because a lower anchored y is
        // further down.
        Assert.Equal(restingFace - WidgetStyle.ButtonPressTravel * play.Background.RectTransform.SizeDelta.Y / WidgetStyle.ButtonSpriteHeight,
            play.Face.AnchoredPosition.Y, 3);

        // Sliding off while still held lets it spring back, and lifting there clicks nothing.
        Step(centre + new Vector2(0f, 300f), down: true);
        Assert.Equal("ui/button_green", play.Background.Sprite!.Name);
        Step(centre + new Vector2(0f, 300f), down: false);
        Assert.Equal(0, Screen.Taps);
        Assert.Equal(restingFace, play.Face.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_open_popup_keeps_the_page_from_reacting_and_its_close_button_or_the_back_key_shuts_it()
    {
        OpenGallery(closePopup: false);
        Assert.True(Screen.Popup.IsOpen);
        // The coin pill's plus button sits outside the popup's window, under the dim.
        Tap(CentreOf(Screen.Coins.PlusButton!));
        // The same tap counts once the popup is shut, further down, so it is the popup that holds
        // it back here.
        Assert.Equal(0, Screen.Taps);

        Tap(CentreOf(Screen.Popup.CloseButton));
        Tick(30);
        Assert.False(Screen.Popup.IsOpen);
        Assert.False(Screen.Popup.Entity.ActiveSelf);

        Tap(CentreOf(Screen.Coins.PlusButton!));
        Assert.Equal(1, Screen.Taps);
        // The two counters are compared with each other, not with a number, so the test does not
        // fix how much a tap adds.
        Assert.Equal(Screen.Coins.Amount, Screen.PopupCoins.Amount);

        Tap(CentreOf(Screen.OpenPopupButton));
        Tick(30);
        Assert.True(Screen.Popup.IsOpen);
        // The key is down for a single frame; the thirty frames after it give the popup time to
        // finish closing.
        Runtime.Input.SetKey(Key.Escape, true);
        Tick();
        Runtime.Input.SetKey(Key.Escape, false);
        Tick(30);
        Assert.False(Screen.Popup.Entity.ActiveSelf);
    }

    [Fact]
    public void A_quick_flick_to_the_left_turns_the_cards_to_the_next_page_and_the_dots_follow()
    {
        OpenGallery(1280, 720, closePopup: false);
        ScrollView cards = Screen.Cards;
        PageDots dots = Runtime.FindObjectOfType<PageDots>()!;
        Vector2 centre = CentreOf(cards);

        // A press, five frames of 24 pixels each to the left, then a release at the end point.
        Drag(centre, centre - new Vector2(120f, 0f), frames: 5);
        Tick(60);

        Assert.Equal(1, cards.CurrentPage);
        Assert.False(cards.IsGliding);
        // Compared to one decimal place: the content must have come to rest on the page, not
        // merely near it.
        Assert.Equal(cards.PagePosition(1).X, cards.Content!.AnchoredPosition.X, 1);
        Assert.Equal(0, Screen.Taps); // the drag took the press away from the card's play button
        // The dots are children in page order, so child 1 stands for the page now shown and must
        // be drawn larger than child 0.
        Image current = dots.Entity.Transform.GetChild(1).Entity.GetComponent<Image>()!;
        Image first = dots.Entity.Transform.GetChild(0).Entity.GetComponent<Image>()!;
        Assert.True(current.Transform.LocalScale.X > first.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Pressing_along_the_slider_sets_the_value_at_the_handle_under_the_finger(float share)
    {
        OpenGallery(1280, 720, closePopup: false);
        Slider volume = Screen.Volume;
        // The handle's centre runs between the centres of the track's rounded ends.
        Rectangle track = UiFactory.Rect(volume).ScreenBounds;
        float end = track.Height * 0.5f;
        // With a track 300 wide and 20 high, end is 10 and the centre can travel 280, so a share
        // of 0.25 lands 80 pixels from the left edge.
        var at = new Vector2(track.Left + end + (track.Width - 2f * end) * share, track.Center.Y);

        Tap(at);

        Assert.Equal(share, volume.Value, 2);
        Assert.Equal($"{(int)MathF.Round(share * 100f)}%", Screen.VolumeValue.Text);
        Rectangle handle = volume.HandleRect!.ScreenBounds;
        // Screen bounds are whole pixels, so the handle is allowed a small rounding distance from
        // the finger.
        Assert.Equal(at.X, handle.Center.X, 1.5);
    }

    [Fact]
    public void A_toggle_flips_on_a_tap_and_its_knob_slides_to_the_lit_end()
    {
        OpenGallery(closePopup: false);
        HouseToggle sound = FindToggle("Row Sound");
        Assert.False(sound.IsOn);
        RectTransform knob = sound.Toggle.TargetGraphic!.RectTransform;
        float offX = knob.AnchoredPosition.X;

        Tap(CentreOf(sound));
        Tick(30);

        Assert.True(sound.IsOn);
        Assert.Equal(-offX, knob.AnchoredPosition.X, 2);
        // Guards the line above: a knob resting at 0 would satisfy it without moving at all.
        Assert.True(offX < 0f);
        Assert.Equal("Sound on", Screen.Toast.Text);
    }

    /// <summary>Where the button's label (its top copy, the light one) is drawn, and its measured size, in window pixels.</summary>
    private (Vector2 TopLeft, Vector2 Size) MainText(DrawList frame, HouseButton button)
    {
        string text = button.Label!.Text;
        Color light = button.Label.Main.Color;
        // The label's text is drawn in more than one copy, so text alone is not enough to match;
        // the colour of Main picks the copy wanted, and the first match wins.
        for (int i = 0; i < frame.CommandCount; i++)
        {
            ref readonly DrawCommand command = ref frame[i];
            if (command.Kind != DrawKind.Text || command.Text != text || command.Color != light) continue;
            return (command.Position, Runtime.Rendering.TextMeasurer.Measure(text, command.FontSize, command.Bold));
        }
        throw new InvalidOperationException($"'{text}' is not drawn");
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a renamed or duplicated
    /// button fails the test at once.
    /// </summary>
    private HouseButton FindButton(string name)
    {
        var buttons = new List<HouseButton>();
        Runtime.FindObjectsOfType(buttons);
        return buttons.Single(b => b.Name == name);
    }

    /// <summary>
    /// Matches on the name of the toggle's parent, the row it sits in, not on the toggle's own
    /// name.
    /// </summary>
    private HouseToggle FindToggle(string row)
    {
        var toggles = new List<HouseToggle>();
        Runtime.FindObjectsOfType(toggles);
        return toggles.Single(t => t.Transform.Parent!.Entity.Name == row);
    }
}
