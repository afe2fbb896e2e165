/*
 * Checks the sprite kit that the game draws for its own UI: the expected names exist, the sprites
 * have visible content, and pressed buttons can stand in for resting ones. The name lists here
 * spell out what the UI relies on, so a renamed or dropped sprite fails by name. Each test loads
 * the kit through a cache folder below the test's data path, and the preview test writes its
 * images there and reads them back.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Art;

/// <summary>The game's own kit: every sprite the UI counts on is there and actually drawn.</summary>
public class ArtKitTests : GameTestBase
{
    private readonly TestKit kit;

    public ArtKitTests() => kit = new TestKit(Path.Combine(DataPath, "art-cache"));

    /// <summary>The dim swatch is the most transparent sprite of the kit, at about 60%.</summary>
    private const int VisibleAlpha = 100;

    private static readonly string[] Icons =
    [
        "coin", "life", "card", "star", "star_empty", "lock", "settings", "pause", "play", "home", "restart", "skip",
        "video", "music", "music_off", "sound", "sound_off", "vibration", "language", "rate", "gift", "wheel", "skin",
        "map", "upgrade", "sword", "shield", "left", "right", "jump", "dash",
    ];

    private static readonly string[] Widgets =
    [
        "ui/panel", "ui/panel_inset", "ui/panel_dark", "ui/popup", "ui/popup_ribbon", "ui/close_button", "ui/close_button_pressed",
        "ui/toggle_on", "ui/toggle_off", "ui/toggle_knob", "ui/slider_track", "ui/slider_fill", "ui/slider_handle",
        "ui/progress_frame", "ui/progress_fill", "ui/dim", "ui/white",
    ];

    /// <summary>
    /// Yields 6 colours x 2 sizes x 2 states = 24 names, each resting name directly followed by its
    /// pressed one.
    /// </summary>
    private static IEnumerable<string> Buttons()
    {
        foreach (string colour in new[] { "green", "orange", "blue", "red", "purple", "grey" })
        foreach (string size in new[] { "button_", "button_small_" })
        {
            yield return $"ui/{size}{colour}";
            yield return $"ui/{size}{colour}_pressed";
        }
    }

    [Fact]
    public void Every_sprite_the_ui_uses_is_drawn_with_something_in_it()
    {
        SpriteLibrary library = ArtKit.Load(kit.CacheDirectory);

        var expected = Icons.Select(icon => $"icon/{icon}").Concat(Widgets).Concat(Buttons()).ToList();
        Assert.All(expected, name => Assert.True(library.Contains(name), $"missing {name}"));
        // Goes through every sprite in the library, not just the expected names, so an extra
        // sprite must not be blank either.
        foreach (string name in library.Names)
        {
            byte[] pixels = TestKit.PixelsOf(library.Get(name));
            int visible = 0;
            // Pixels are four bytes with alpha last, so the loop starts at 3 and steps by 4. More
            // than a tenth must be visible: 65536 bytes are 16384 pixels, so at least 1639.
            for (int i = 3; i < pixels.Length; i += 4) if (pixels[i] > VisibleAlpha) visible++;
            Assert.True(visible > pixels.Length / 4 / 10, $"{name} is nearly empty ({visible} visible pixels)");
        }
        Assert.All(Icons, icon => Assert.Equal(128, library.Get($"icon/{icon}").Source.Width));
        // Checks the game's own icon list as well, which can hold names that the list in this
        // class lacks.
        Assert.All(ArtNames.Icons, icon => Assert.True(library.Contains(ArtNames.Icon(icon)), icon));
        Assert.Empty(Logs.Warnings);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Pressed_buttons_match_their_resting_size_and_border_so_swapping_keeps_the_layout()
    {
        SpriteLibrary library = ArtKit.Load(kit.CacheDirectory);

        // Keeps the resting names only; the pressed partner is found by adding the suffix.
        foreach (string name in Buttons().Where(name => !name.EndsWith("_pressed", StringComparison.Ordinal)))
        {
            Sprite resting = library.Get(name), pressed = library.Get(name + "_pressed");
            Assert.Equal(resting.Source.Size, pressed.Source.Size);
            Assert.Equal(resting.Border, pressed.Border);
            Assert.True(resting.IsNineSlice, $"{name} should stretch as a nine-slice");
            // The two states must still look different, or a press would show nothing.
            Assert.NotEqual(TestKit.PixelsOf(resting), TestKit.PixelsOf(pressed));
        }
    }

    [Fact]
    public void The_preview_writes_the_atlas_pages_and_a_contact_sheet()
    {
        string folder = Path.Combine(kit.CacheDirectory, "preview");
        SpriteLibrary library = ArtKitPreview.WriteAll(folder);

        for (int p = 0; p < library.Pages.Count; p++) Assert.True(new FileInfo(Path.Combine(folder, $"atlas-page-{p}.png")).Length > 0);
        // Decode returns null for a file it cannot read, so this proves that the sheet is a real
        // image and not just a file that exists.
        using var sheet = SkiaSharp.SKBitmap.Decode(Path.Combine(folder, ArtKitPreview.ContactSheetFileName));
        Assert.NotNull(sheet);
        Assert.True(sheet.Width > 1000 && sheet.Height > 1000);
    }
}
