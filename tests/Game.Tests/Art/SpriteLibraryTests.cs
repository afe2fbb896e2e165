/*
 * Checks what a loaded library hands out for known and unknown names, and how the pixels behind a
 * sprite are stored. Each test loads the basic kit from TestKit and then asks for sprites by name.
 * Get and TryGet share the same placeholder for a missing name but differ in whether they log.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Art;

public class SpriteLibraryTests : GameTestBase
{
    private readonly TestKit kit;

    public SpriteLibraryTests() => kit = new TestKit(Path.Combine(DataPath, "art-cache"));

    [Fact]
    public void An_unknown_name_gives_the_magenta_placeholder_and_one_warning_per_name()
    {
        SpriteLibrary library = kit.Load(kit.Registry());

        Sprite first = library.Get("icon/typo");
        Sprite again = library.Get("icon/typo");
        library.Get("ui/other_typo");

        Assert.Same(library.Fallback, first);
        Assert.Same(first, again);
        // Three failed lookups but two different names: the repeated one must not warn again.
        Assert.Equal(2, Logs.Warnings.Count);
        Assert.Contains("icon/typo", Logs.Warnings[0]);
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, first.Texture.Pixels[..4]);
    }

    [Fact]
    public void TryGet_answers_quietly()
    {
        SpriteLibrary library = kit.Load(kit.Registry());

        Assert.True(library.TryGet("ui/red", out Sprite red));
        Assert.Equal("ui/red", red.Name);
        Assert.False(library.TryGet("ui/none", out Sprite none));
        // Even when the answer is false the out value is a usable sprite and not null.
        Assert.Same(library.Fallback, none);
        Assert.Empty(Logs.Warnings);
    }

    [Fact]
    public void Sprites_point_into_premultiplied_page_textures()
    {
        SpriteLibrary library = kit.Load(kit.Registry());

        Sprite red = library.Get("ui/red");
        Assert.Contains(red.Texture, library.Pages);
        byte[] pixels = TestKit.PixelsOf(red);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[..4]);
        // The circle's anti-aliased rim: colour never exceeds alpha when premultiplied.
        byte[] dot = TestKit.PixelsOf(library.Get("icon/dot"));
        // Steps from pixel to pixel, four bytes each with alpha last. At an alpha of 128, no
        // colour byte may be above 128.
        for (int i = 0; i < dot.Length; i += 4)
            Assert.True(dot[i] <= dot[i + 3] && dot[i + 1] <= dot[i + 3] && dot[i + 2] <= dot[i + 3]);
    }
}
