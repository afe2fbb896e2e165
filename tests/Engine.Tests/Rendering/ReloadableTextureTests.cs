/*
 * Checks a texture that gets its pixels from a row source against one built from a ready array.
 * The source counts its reads and passes and can spoil its first pass, so the tests see when the
 * texture goes back to it. Pixels are taken either whole through the texture, or in bands by a
 * caller who ends each pass itself.
 */
namespace EmberIsles.Engine.Tests.Rendering;

public class ReloadableTextureTests
{
    /// <summary>A 2×3 texture's rows, byte k of the texture holding k + 1; the first pass can be made to come out damaged.</summary>
    private sealed class Rows(bool firstPassDamaged = false) : ITexturePixels
    {
        public int Reads, Passes;
        private bool damaged = firstPassDamaged;

        public void ReadRows(int firstRow, Span<byte> target)
        {
            Reads++;
            // A row is 2 pixels of 4 bytes, so row 1 starts at byte 8 and its first value is 1 * 8
            // + 0 + 1 = 9. A damaged pass gives 0xEE throughout, a value no sound row holds.
            for (int i = 0; i < target.Length; i++) target[i] = damaged ? (byte)0xEE : (byte)(firstRow * 8 + i + 1);
        }

        public bool EndPass()
        {
            Passes++;
            // Taken before the flag is cleared, so only the first pass reports damage and the next
            // one reads sound.
            bool sound = !damaged;
            damaged = false;
            return sound;
        }
    }

    [Fact]
    public void A_texture_with_a_source_reads_its_pixels_when_asked_and_again_after_letting_them_go()
    {
        var rows = new Rows();
        var texture = new Texture("page", 2, 3, rows);
        Assert.False(texture.PixelsLoaded);
        Assert.Equal(0, rows.Reads);

        Assert.Equal(5, texture.Pixels[4]);
        Assert.Same(texture.Pixels, texture.Pixels);
        Assert.Equal(1, rows.Reads);

        texture.ReleasePixels();
        Assert.False(texture.PixelsLoaded);
        Assert.Equal(24, texture.Pixels[23]);
        Assert.Equal(2, rows.Reads);

        // Read band by band into a host's own buffer: nothing is kept on the texture.
        texture.ReleasePixels();
        var band = new byte[8];
        texture.ReadRows(0, band);
        texture.ReadRows(1, band);
        Assert.Equal(new byte[] { 9, 10, 11, 12, 13, 14, 15, 16 }, band);
        Assert.True(texture.EndPass());
        Assert.False(texture.PixelsLoaded);
    }

    [Fact]
    public void A_pass_found_damaged_is_read_again_from_the_source_put_right()
    {
        var texture = new Texture("page", 2, 3, new Rows(firstPassDamaged: true));
        // Reading whole, the texture repeats the damaged pass by itself: 1 arrives, not 0xEE.
        Assert.Equal(1, texture.Pixels[0]);

        var band = new Texture("page", 2, 3, new Rows(firstPassDamaged: true));
        var rows = new byte[24];
        band.ReadRows(0, rows);
        // Reading in bands, the caller learns of the damage only here and must read the rows
        // again.
        Assert.False(band.EndPass());
        band.ReadRows(0, rows);
        Assert.True(band.EndPass());
        Assert.Equal(24, rows[23]);
    }

    [Fact]
    public void A_texture_made_from_pixels_keeps_them_and_rows_it_does_not_have_are_refused()
    {
        var held = new Texture("held", 1, 2, new byte[] { 9, 9, 9, 9, 7, 7, 7, 7 });
        // With no source to read from again, releasing must leave the pixels in place.
        held.ReleasePixels();
        Assert.True(held.PixelsLoaded);
        Assert.False(held.Reloadable);

        var row = new byte[4];
        held.ReadRows(1, row);
        Assert.Equal(new byte[] { 7, 7, 7, 7 }, row);
        Assert.True(held.EndPass());
        // Row 1 is the last, so 8 bytes would run past the end; 5 bytes are not a whole number of
        // 4-byte rows.
        Assert.Throws<ArgumentException>(() => held.ReadRows(1, new byte[8]));
        Assert.Throws<ArgumentException>(() => held.ReadRows(0, new byte[5]));
    }
}
