using Microsoft.Xna.Framework.Graphics;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// GPU copies of runtime textures: made on first draw, refreshed when the texture's version moves on. The copy
/// rides along in <see cref="Texture.HostData"/> so finding it costs no lookup.
/// </summary>
internal sealed class TextureUploader : IDisposable
{
    private sealed class Uploaded
    {
        public required Texture2D Gpu;
        public int Version;
    }

    private readonly GraphicsDevice device;
    private readonly List<Texture2D> owned = new();

    public TextureUploader(GraphicsDevice device) => this.device = device;

    public Texture2D Get(Texture texture)
    {
        if (texture.HostData is Uploaded uploaded && !uploaded.Gpu.IsDisposed && uploaded.Gpu.GraphicsDevice == device)
        {
            if (uploaded.Version != texture.Version)
            {
                uploaded.Gpu.SetData(texture.Pixels);
                uploaded.Version = texture.Version;
            }
            return uploaded.Gpu;
        }

        var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
        gpu.SetData(texture.Pixels);
        owned.Add(gpu);
        texture.HostData = new Uploaded { Gpu = gpu, Version = texture.Version };
        return gpu;
    }

    public void Dispose()
    {
        foreach (Texture2D gpu in owned) gpu.Dispose();
        owned.Clear();
    }
}
