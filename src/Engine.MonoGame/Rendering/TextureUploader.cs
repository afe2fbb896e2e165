using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// GPU copies of runtime textures: made on first draw, refreshed when the texture's version moves on. The copy
/// rides along in <see cref="Texture.HostData"/> so finding it costs no lookup. A reloadable texture (an atlas page
/// of the disk cache) is read band by band into one small reused buffer and uploaded from there, so its pixels are
/// never held whole anywhere but on the GPU. At each scene switch the GPU copies of reloadable textures that the
/// new scene's first frame does not draw are let go before it uploads its own, and a while later those nothing has
/// drawn since the switch: only what the open scene draws is held. Either comes back from the cache when drawn again.
/// </summary>
internal sealed class TextureUploader : IDisposable
{
    /// <summary>Frames after a scene switch before unused pages go: the cover has lifted and the scene shown itself.</summary>
    public const int ReleaseAfterSwitchFrames = 120;
    /// <summary>
    /// The host deletes a disposed texture only after the next two presents; the C heap is trimmed once they are
    /// gone, before the next scene's pages come in, so the two never add up.
    /// </summary>
    public const int TrimAfterReleaseFrames = 3;
    /// <summary>Bytes of the band a reloadable texture is uploaded through (a sixteenth of a full 2048-pixel page).</summary>
    public const int BandBytes = 1 << 20;

    private sealed class Uploaded
    {
        public required Texture2D Gpu;
        public required Texture Source;
        public int Version;
        public long LastDrawnFrame;
    }

    private readonly GraphicsDevice device;
    private readonly List<Uploaded> owned = new();
    private byte[] band = [];
    private long frame;
    private Scene? scene;
    private long switchedAt = -1;
    private long trimAt = -1;
    // What the release a while after the last switch left, logged at the next switch (behind its cover) or at the
    // end: a log line written then would be a few hundred bytes allocated in play.
    private string? settledScene;
    private int settledCount, settledReleased;
    private long settledHeld;
    private bool settledPending;

    public TextureUploader(GraphicsDevice device) => this.device = device;

    /// <summary>Number of textures on the GPU (for tests and logs).</summary>
    public int UploadedCount => owned.Count;

    /// <summary>
    /// Starts a frame drawn from <paramref name="active"/>; true on the first frame of a new scene. Then the caller
    /// names what this frame draws (<see cref="Keep"/>) and the reloadable textures it does not draw go
    /// (<see cref="ReleaseNotKept"/>) before anything of it is uploaded, so the old scene's pages and the new one's
    /// are never held together. A while later those not drawn since the switch go too.
    /// </summary>
    public bool BeginFrame(Scene active)
    {
        frame++;
        if (switchedAt >= 0 && frame - switchedAt == ReleaseAfterSwitchFrames) ReleaseUndrawnSince(switchedAt, settled: true);
        // The old scene's pages and the new scene's loading leave the C heap holding free memory.
        if (frame == trimAt) NativeHeap.Trim();
        if (ReferenceEquals(active, scene)) return false;
        ReportSettled();
        scene = active;
        switchedAt = frame;
        return true;
    }

    /// <summary>Marks a texture as drawn this frame without uploading it.</summary>
    public void Keep(Texture? texture)
    {
        if (texture?.HostData is Uploaded kept) kept.LastDrawnFrame = frame;
    }

    public void ReleaseNotKept() => ReleaseUndrawnSince(frame, settled: false);

    public Texture2D Get(Texture texture)
    {
        if (texture.HostData is Uploaded uploaded && !uploaded.Gpu.IsDisposed && uploaded.Gpu.GraphicsDevice == device)
        {
            if (uploaded.Version != texture.Version)
            {
                uploaded.Gpu.SetData(texture.Pixels);
                uploaded.Version = texture.Version;
            }
            uploaded.LastDrawnFrame = frame;
            return uploaded.Gpu;
        }

        var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
        if (texture.Reloadable) UploadInBands(texture, gpu);
        else gpu.SetData(texture.Pixels);
        var made = new Uploaded { Gpu = gpu, Source = texture, Version = texture.Version, LastDrawnFrame = frame };
        owned.Add(made);
        texture.HostData = made;
        return gpu;
    }

    private void UploadInBands(Texture texture, Texture2D gpu)
    {
        int rowBytes = texture.Width * 4;
        int rows = Math.Clamp(BandBytes / rowBytes, 1, texture.Height);
        // One size for every page, so the buffer is made once.
        if (band.Length < rows * rowBytes) band = GC.AllocateUninitializedArray<byte>(Math.Max(BandBytes, rowBytes));
        // A pass found damaged has been put right by its source: the second one uploads the good pixels.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int first = 0; first < texture.Height; first += rows)
            {
                int count = Math.Min(rows, texture.Height - first);
                texture.ReadRows(first, band.AsSpan(0, count * rowBytes));
                gpu.SetData(0, new Rectangle(0, first, texture.Width, count), band, 0, count * rowBytes);
            }
            if (texture.EndPass()) break;
        }
        texture.ReleasePixels(); // were they read by someone else, the GPU copy is the one in use now
    }

    private void ReleaseUndrawnSince(long since, bool settled)
    {
        int released = 0;
        long held = 0;
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            Uploaded uploaded = owned[i];
            if (!uploaded.Source.Reloadable || uploaded.LastDrawnFrame >= since)
            {
                held += (long)uploaded.Gpu.Width * uploaded.Gpu.Height * 4;
                continue;
            }
            uploaded.Gpu.Dispose();
            if (ReferenceEquals(uploaded.Source.HostData, uploaded)) uploaded.Source.HostData = null;
            owned.RemoveAt(i);
            released++;
        }
        trimAt = frame + TrimAfterReleaseFrames;
        if (!settled) return;
        (settledScene, settledCount, settledHeld, settledReleased, settledPending) = (scene?.Name, owned.Count, held, released, true);
    }

    private void ReportSettled()
    {
        if (!settledPending) return;
        settledPending = false;
        Log.Info($"Textures after the switch to '{settledScene}': {settledCount} on the GPU ({settledHeld / (1024 * 1024)} MB), {settledReleased} let go.");
    }

    public void Dispose()
    {
        ReportSettled();
        foreach (Uploaded uploaded in owned) uploaded.Gpu.Dispose();
        owned.Clear();
    }
}
