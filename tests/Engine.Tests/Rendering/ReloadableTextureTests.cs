namespace EmberIsles.Engine.Tests.Rendering;

public class ReloadableTextureTests
{
    [Fact]
    public void A_texture_with_a_loader_reads_its_pixels_when_asked_and_again_after_letting_them_go()
    {
        int reads = 0;
        var texture = new Texture("page", 2, 1, () =>
        {
            reads++;
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });
        Assert.False(texture.PixelsLoaded);
        Assert.Equal(0, reads);

        Assert.Equal(5, texture.Pixels[4]);
        Assert.Same(texture.Pixels, texture.Pixels);
        Assert.Equal(1, reads);

        texture.ReleasePixels();
        Assert.False(texture.PixelsLoaded);
        Assert.Equal(8, texture.Pixels[7]);
        Assert.Equal(2, reads);
    }

    [Fact]
    public void A_texture_made_from_pixels_keeps_them_and_a_loader_of_the_wrong_size_is_refused()
    {
        var held = new Texture("held", 1, 1, new byte[] { 9, 9, 9, 9 });
        held.ReleasePixels();
        Assert.True(held.PixelsLoaded);
        Assert.False(held.Reloadable);

        var wrong = new Texture("wrong", 2, 2, () => new byte[3]);
        Assert.Throws<InvalidOperationException>(() => wrong.Pixels);
    }
}
