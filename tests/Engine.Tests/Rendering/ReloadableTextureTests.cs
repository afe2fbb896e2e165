namespace EmberIsles.Engine.Tests.Rendering;

public class ReloadableTextureTests
{
    [Fact]
    public void A_texture_with_a_loader_reads_its_pixels_when_asked_and_again_after_letting_them_go()
    {
        int reads = 0;
        var texture = new Texture("page", 2, 1, buffer =>
        {
            reads++;
            for (int i = 0; i < 8; i++) buffer[i] = (byte)(i + 1);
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

        // Read into a host's own, larger buffer: nothing is kept on the texture.
        texture.ReleasePixels();
        var buffer = new byte[12];
        texture.ReadPixels(buffer);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 0, 0, 0, 0 }, buffer);
        Assert.False(texture.PixelsLoaded);
    }

    [Fact]
    public void A_texture_made_from_pixels_keeps_them_and_a_buffer_too_small_is_refused()
    {
        var held = new Texture("held", 1, 1, new byte[] { 9, 9, 9, 9 });
        held.ReleasePixels();
        Assert.True(held.PixelsLoaded);
        Assert.False(held.Reloadable);

        var copy = new byte[4];
        held.ReadPixels(copy);
        Assert.Equal(held.Pixels, copy);
        Assert.Throws<ArgumentException>(() => new Texture("page", 2, 2, _ => { }).ReadPixels(new byte[15]));
    }
}
