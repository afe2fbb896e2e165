using Microsoft.Xna.Framework.Graphics;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// GPU copies of runtime textures: made on first draw, refreshed when the texture's version moves on. The copy
/// rides along in <see cref="Texture.HostData"/> so finding it costs no lookup. A reloadable texture (an atlas page
/// of the disk cache) gives up its pixels in memory once on the GPU, and a while after each scene switch the GPU
/// copies of reloadable textures that nothing has drawn since the switch are let go: only what the open scene
/// draws is held. Either comes back from the cache when it is drawn again.
/// </summary>
internal sealed class TextureUploader : IDisposable
{
    /// <summary>Frames after a scene switch before unused pages go: the cover has lifted and the scene shown itself.</summary>
    public const int ReleaseAfterSwitchFrames = 120;

    private sealed class Uploaded
    {
        public required Texture2D Gpu;
        public required Texture Source;
        public int Version;
        public long LastDrawnFrame;
    }

    private readonly GraphicsDevice device;
    private readonly List<Uploaded> owned = new();
    private long frame;
    private Scene? scene;
    private long switchedAt = -1;

    public TextureUploader(GraphicsDevice device) => this.device = device;

    /// <summary>Number of textures on the GPU (for tests and logs).</summary>
    public int UploadedCount => owned.Count;

    /// <summary>Starts a frame drawn from <paramref name="active"/>; lets unused pages go a while after it changes.</summary>
    public void BeginFrame(Scene active)
    {
        frame++;
        if (!ReferenceEquals(active, scene))
        {
            scene = active;
            switchedAt = frame;
        }
        if (switchedAt >= 0 && frame - switchedAt == ReleaseAfterSwitchFrames) ReleaseUndrawnSince(switchedAt);
    }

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
        gpu.SetData(texture.Pixels);
        texture.ReleasePixels(); // only a reloadable texture lets go; the GPU copy is the one in use
        var made = new Uploaded { Gpu = gpu, Source = texture, Version = texture.Version, LastDrawnFrame = frame };
        owned.Add(made);
        texture.HostData = made;
        return gpu;
    }

    private void ReleaseUndrawnSince(long since)
    {
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            Uploaded uploaded = owned[i];
            if (!uploaded.Source.Reloadable || uploaded.LastDrawnFrame >= since) continue;
            uploaded.Gpu.Dispose();
            if (ReferenceEquals(uploaded.Source.HostData, uploaded)) uploaded.Source.HostData = null;
            owned.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (Uploaded uploaded in owned) uploaded.Gpu.Dispose();
        owned.Clear();
    }
}
