using EmberIsles.Engine;
using EmberIsles.Game.Art;

namespace EmberIsles.Game.Tests.Art;

public class SpriteLibraryTests : IDisposable
{
    private readonly TestKit kit = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        kit.Dispose();
    }

    [Fact]
    public void An_unknown_name_gives_the_magenta_placeholder_and_one_warning_per_name()
    {
        SpriteLibrary library = kit.Load(kit.Registry());

        Sprite first = library.Get("icon/typo");
        Sprite again = library.Get("icon/typo");
        library.Get("ui/other_typo");

        Assert.Same(library.Fallback, first);
        Assert.Same(first, again);
        Assert.Equal(2, log.Warnings.Count);
        Assert.Contains("icon/typo", log.Warnings[0]);
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, first.Texture.Pixels[..4]);
    }

    [Fact]
    public void TryGet_answers_quietly()
    {
        SpriteLibrary library = kit.Load(kit.Registry());

        Assert.True(library.TryGet("ui/red", out Sprite red));
        Assert.Equal("ui/red", red.Name);
        Assert.False(library.TryGet("ui/none", out Sprite none));
        Assert.Same(library.Fallback, none);
        Assert.Empty(log.Warnings);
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
        for (int i = 0; i < dot.Length; i += 4)
            Assert.True(dot[i] <= dot[i + 3] && dot[i + 1] <= dot[i + 3] && dot[i + 2] <= dot[i + 3]);
    }
}
