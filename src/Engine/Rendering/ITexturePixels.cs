namespace EmberIsles.Engine;

/// <summary>
/// Where a reloadable texture's pixels come from (an atlas page in the disk cache): read in bands of whole rows,
/// top to bottom, so a host can upload a page through a small buffer of its own and never hold all of it.
/// </summary>
public interface ITexturePixels
{
    /// <summary>
    /// Writes the rows from <paramref name="firstRow"/> into <paramref name="target"/> (whole rows, RGBA). A pass asks
    /// for every row once, in order from the top.
    /// </summary>
    void ReadRows(int firstRow, Span<byte> target);

    /// <summary>
    /// Ends a pass: true when what it read was sound; false when it turned out damaged and the source has put
    /// itself right, so the rows are to be read again.
    /// </summary>
    bool EndPass();
}
