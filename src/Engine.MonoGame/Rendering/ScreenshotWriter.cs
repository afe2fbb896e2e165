using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace EmberIsles.Engine.MonoGame;

/// <summary>Saves what the back buffer holds as a PNG. A failure is logged, never thrown: the game goes on.</summary>
internal static class ScreenshotWriter
{
    public static void Save(GraphicsDevice device, string path)
    {
        try
        {
            int width = device.PresentationParameters.BackBufferWidth;
            int height = device.PresentationParameters.BackBufferHeight;
            var pixels = new Color[width * height];
            device.GetBackBufferData(pixels);
            // The window is opaque; whatever alpha blending left in the buffer is not part of the picture.
            for (int i = 0; i < pixels.Length; i++) pixels[i].A = byte.MaxValue;

            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var picture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
            picture.SetData(pixels);
            using (FileStream file = File.Create(path)) picture.SaveAsPng(file, width, height);
            // Uploading the picture bound it behind the device's back; without this the next frame samples it
            // in place of whatever texture the device believes is still bound, and every later frame darkens.
            device.Textures[0] = null;
            Log.Info($"Screenshot saved to {path} ({width}x{height}).");
        }
        catch (Exception error)
        {
            Log.Error($"Screenshot {path} could not be saved: {error.Message}");
        }
    }
}
