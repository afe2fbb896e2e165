using System.Text;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Win32.SafeHandles;

namespace EmberIsles.Game.Art;

/// <summary>
/// The drawn atlas on disk: one raw premultiplied RGBA file per page (read straight into the texture's array,
/// nothing to decode) and a small index with the sprite entries, the cache key and a checksum of every page.
/// The index is written last, so a cache cut short by a crash has no index and is simply drawn again. Loading
/// reads the index and checks that every page is there at its size; a page's pixels are read, and its checksum
/// checked, only when something first draws from it.
/// </summary>
public static class AtlasCache
{
    public const string IndexFileName = "atlas.index";
    /// <summary>Bump when the layout of these files changes.</summary>
    public const int FormatVersion = 2;
    private const uint Magic = 0x4B414945; // "EIAK" read little-endian
    private const int MaxPages = 512;
    private const int MaxEntries = 1 << 16;
    private const int MaxPieces = 1 << 12;

    /// <summary>
    /// Numbers run from 0 without gaps, and Save relies on that to find pages left over from a
    /// larger atlas.
    /// </summary>
    public static string PageFileName(int page) => $"atlas-page-{page}.rgba";

    /// <summary>
    /// The cached atlas when its index is there, whole and made for <paramref name="key"/>, and every page file has
    /// its size; otherwise null and one log line why. Its pages are read when first used: a page found damaged then
    /// is reported and its pixels come from <paramref name="redraw"/> (the art kit drawn again) instead.
    /// </summary>
    public static BakedAtlas? TryLoad(string directory, string key, Func<int, byte[]> redraw)
    {
        LeftoverFiles.RemoveStale(directory, "Art cache"); // writes cut short by a full disk or a kill
        string indexPath = Path.Combine(directory, IndexFileName);
        if (!File.Exists(indexPath))
        {
            Log.Info($"Art cache: none in '{directory}' yet; drawing the art kit.");
            return null;
        }
        try
        {
            Index? index = ReadIndex(File.ReadAllBytes(indexPath), out string? storedKey);
            if (index is null)
            {
                Log.Warning($"Art cache index '{indexPath}' is damaged; drawing the art kit again.");
                return null;
            }
            if (storedKey != key)
            {
                Log.Info("Art cache was made by another version of the art kit; drawing it again.");
                return null;
            }
            var pages = new AtlasPage[index.PageSizes.Length];
            for (int p = 0; p < pages.Length; p++)
            {
                string path = Path.Combine(directory, PageFileName(p));
                Point size = index.PageSizes[p];
                if (!File.Exists(path) || new FileInfo(path).Length != (long)size.X * size.Y * 4)
                {
                    Log.Warning($"Art cache page '{path}' is missing or damaged; drawing the art kit again.");
                    return null;
                }
                // Opened now and kept: another copy of the game that writes a cache of its own here later
                // replaces the files by renaming, and this handle still reads the pages this index describes.
                SafeFileHandle file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                pages[p] = new AtlasPage(size.X, size.Y, new CachedPage(file, path, p, size, index.Checksums[p], redraw));
            }
            return new BakedAtlas(pages, index.Entries);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Art cache in '{directory}' could not be read ({exception.Message}); drawing the art kit again.");
            return null;
        }
    }

    /// <summary>
    /// A page of the cache read band by band from its file, its checksum taken as it goes. A page found damaged at
    /// the end of a pass is reported and its pixels come from the kit drawn again from then on.
    /// </summary>
    private sealed class CachedPage(SafeFileHandle file, string path, int page, Point size, ulong checksum, Func<int, byte[]> redraw)
        : ITexturePixels
    {
        private PixelChecksum.Running running;
        private bool failed;
        private byte[]? redrawn;

        public void ReadRows(int firstRow, Span<byte> target)
        {
            long offset = (long)firstRow * size.X * 4;
            if (redrawn is not null)
            {
                redrawn.AsSpan((int)offset, target.Length).CopyTo(target);
                return;
            }
            if (firstRow == 0) (running, failed) = (default, false);
            try
            {
                if (RandomAccess.GetLength(file) != (long)size.X * size.Y * 4) failed = true;
                for (int read = 0; read < target.Length && !failed;)
                {
                    int count = RandomAccess.Read(file, target[read..], offset + read);
                    if (count <= 0) failed = true;
                    read += count;
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                failed = true;
            }
            if (failed) target.Clear();
            else running.Add(target);
        }

        public bool EndPass()
        {
            if (redrawn is not null) return true;
            if (!failed && running.Finish() == checksum) return true;
            Log.Warning($"Art cache page '{path}' is missing or damaged; drawing the art kit again.");
            redrawn = redraw(page);
            return false;
        }
    }

    /// <summary>Writes the atlas for <paramref name="key"/>. A failure is logged and leaves no usable index behind.</summary>
    public static bool Save(string directory, string key, BakedAtlas atlas)
    {
        PageWriter? writer = PageWriter.Start(directory, key, redraw: null);
        if (writer is null) return false;
        for (int p = 0; p < atlas.Pages.Count; p++) writer.Keep(p, atlas.Pages[p]);
        return writer.Finish(atlas);
    }

    /// <summary>
    /// Writes an atlas into the cache page by page as it is drawn, so a first start never holds every page at once:
    /// each page written is handed back in its cached form, read from its file when something draws it. A failed
    /// write is logged once; from then on pages stay in memory and no index is written, so the next start draws again.
    /// </summary>
    public sealed class PageWriter
    {
        private readonly string directory;
        private readonly string key;
        private readonly Func<int, byte[]>? redraw;
        private readonly Dictionary<int, ulong> checksums = new();
        private volatile bool failed;

        private PageWriter(string directory, string key, Func<int, byte[]>? redraw) =>
            (this.directory, this.key, this.redraw) = (directory, key, redraw);

        /// <summary>A writer for <paramref name="directory"/>, its old index already gone; null (logged) when the folder cannot be used.</summary>
        /// <param name="redraw">Where the pixels of a written page come from should its file be found damaged later; null keeps the drawn page.</param>
        public static PageWriter? Start(string directory, string key, Func<int, byte[]>? redraw)
        {
            var writer = new PageWriter(directory, key, redraw);
            return writer.Try(() =>
            {
                Directory.CreateDirectory(directory);
                // The old index goes first: from here until the new one lands, the cache reads as absent, never as mixed.
                File.Delete(Path.Combine(directory, IndexFileName));
            }) ? writer : null;
        }

        /// <summary>Writes page <paramref name="page"/>; returns the page to keep: its cached form, or the drawn page itself.</summary>
        public AtlasPage Keep(int page, AtlasPage drawn)
        {
            if (failed) return drawn;
            byte[] pixels = drawn.Pixels;
            ulong checksum = PixelChecksum.Compute(pixels);
            string path = Path.Combine(directory, PageFileName(page));
            AtlasPage kept = drawn;
            if (!Try(() =>
                {
                    WriteReplacing(path, pixels);
                    if (redraw is null) return;
                    Point size = new(drawn.Width, drawn.Height);
                    SafeFileHandle file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                    kept = new AtlasPage(drawn.Width, drawn.Height, new CachedPage(file, path, page, size, checksum, redraw));
                }))
                return drawn;
            lock (checksums) checksums[page] = checksum;
            return kept;
        }

        /// <summary>Removes pages left from a larger atlas and writes the index; false when any write failed.</summary>
        public bool Finish(BakedAtlas atlas)
        {
            if (failed) return false;
            var sums = new ulong[atlas.Pages.Count];
            for (int p = 0; p < sums.Length; p++) sums[p] = checksums[p];
            return Try(() =>
            {
                for (int p = atlas.Pages.Count; File.Exists(Path.Combine(directory, PageFileName(p))); p++)
                    File.Delete(Path.Combine(directory, PageFileName(p)));
                WriteReplacing(Path.Combine(directory, IndexFileName), WriteIndex(key, atlas, sums));
            });
        }

        private bool Try(Action write)
        {
            try
            {
                write();
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                lock (checksums)
                {
                    if (!failed) Log.Warning($"Art cache could not be written to '{directory}' ({exception.Message}); the next start draws the art kit again.");
                    failed = true;
                }
                return false;
            }
        }
    }

    private static void WriteReplacing(string path, byte[] bytes)
    {
        string temporary = LeftoverFiles.TemporaryOf(path);
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            AtomicFile.TryDelete(temporary); // a full disk leaves an empty or partial file otherwise
            throw;
        }
    }

    /// <summary>
    /// PageSizes and Checksums are both indexed by page number, as is the Page of each entry.
    /// </summary>
    private sealed record Index(Point[] PageSizes, ulong[] Checksums, AtlasEntry[] Entries);

    private static byte[] WriteIndex(string key, BakedAtlas atlas, ulong[] checksums)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(FormatVersion);
            writer.Write(key);
            writer.Write(atlas.Pages.Count);
            for (int p = 0; p < atlas.Pages.Count; p++)
            {
                writer.Write(atlas.Pages[p].Width);
                writer.Write(atlas.Pages[p].Height);
                writer.Write(checksums[p]);
            }
            writer.Write(atlas.Entries.Count);
            foreach (AtlasEntry entry in atlas.Entries)
            {
                writer.Write(entry.Name);
                writer.Write(entry.Page);
                writer.Write(entry.Rect.X);
                writer.Write(entry.Rect.Y);
                writer.Write(entry.Rect.Width);
                writer.Write(entry.Rect.Height);
                writer.Write(entry.Pivot.X);
                writer.Write(entry.Pivot.Y);
                writer.Write(entry.PixelsPerUnit);
                writer.Write(entry.Border.X);
                writer.Write(entry.Border.Y);
                writer.Write(entry.Border.Z);
                writer.Write(entry.Border.W);
                writer.Write(entry.Opaque);
                SpritePiece[] pieces = entry.Pieces ?? [];
                writer.Write(pieces.Length);
                foreach (SpritePiece piece in pieces)
                {
                    writer.Write(piece.Rect.X);
                    writer.Write(piece.Rect.Y);
                    writer.Write(piece.Rect.Width);
                    writer.Write(piece.Rect.Height);
                    writer.Write(piece.Opaque);
                }
            }
        }
        ulong sum = PixelChecksum.Compute(stream.GetBuffer().AsSpan(0, (int)stream.Length));
        stream.Write(BitConverter.GetBytes(sum));
        return stream.ToArray();
    }

    /// <summary>The index, or null when any part of it does not add up.</summary>
    private static Index? ReadIndex(byte[] bytes, out string? key)
    {
        key = null;
        if (bytes.Length < sizeof(ulong)) return null;
        int payload = bytes.Length - sizeof(ulong);
        if (PixelChecksum.Compute(bytes.AsSpan(0, payload)) != BitConverter.ToUInt64(bytes, payload)) return null;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, 0, payload), Encoding.UTF8);
            if (reader.ReadUInt32() != Magic) return null;
            int format = reader.ReadInt32();
            if (format != FormatVersion)
            {
                // Readable enough to know it is simply old: reported as out of date, not as damaged.
                key = $"cache format {format}";
                return new Index([], [], []);
            }
            key = reader.ReadString();
            int pageCount = reader.ReadInt32();
            if (pageCount < 1 || pageCount > MaxPages) return null;
            var sizes = new Point[pageCount];
            var checksums = new ulong[pageCount];
            for (int p = 0; p < pageCount; p++)
            {
                sizes[p] = new Point(reader.ReadInt32(), reader.ReadInt32());
                checksums[p] = reader.ReadUInt64();
                if (sizes[p].X < 1 || sizes[p].Y < 1 || sizes[p].X > AtlasLayout.PageSize || sizes[p].Y > AtlasLayout.PageSize) return null;
                // Rows a whole number of checksum vectors long, as the layout makes them: a page is checked band by band.
                if (sizes[p].X % AtlasLayout.WidthStep != 0) return null;
            }
            int entryCount = reader.ReadInt32();
            if (entryCount < 0 || entryCount > MaxEntries) return null;
            var entries = new AtlasEntry[entryCount];
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (int i = 0; i < entryCount; i++)
            {
                string name = reader.ReadString();
                int page = reader.ReadInt32();
                var rect = new Rectangle(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                float pixelsPerUnit = reader.ReadSingle();
                var border = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                bool opaque = reader.ReadBoolean();
                int pieceCount = reader.ReadInt32();
                if (pieceCount < 0 || pieceCount > MaxPieces) return null;
                var pieces = new SpritePiece[pieceCount];
                for (int k = 0; k < pieceCount; k++)
                {
                    var piece = new Rectangle(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                    if (piece.X < 0 || piece.Y < 0 || piece.Width < 1 || piece.Height < 1 || piece.Right > rect.Width || piece.Bottom > rect.Height) return null;
                    pieces[k] = new SpritePiece(piece, reader.ReadBoolean());
                }
                if (name.Length == 0 || !names.Add(name) || page < 0 || page >= pageCount) return null;
                if (rect.X < 0 || rect.Y < 0 || rect.Width < 1 || rect.Height < 1 || rect.Right > sizes[page].X || rect.Bottom > sizes[page].Y) return null;
                if (!(pixelsPerUnit > 0f)) return null;
                entries[i] = new AtlasEntry(name, page, rect, pivot, pixelsPerUnit, border, opaque, pieces);
            }
            if (reader.BaseStream.Position != payload) return null;
            return new Index(sizes, checksums, entries);
        }
        catch (Exception exception) when (exception is EndOfStreamException or IOException or FormatException)
        {
            return null;
        }
    }
}
