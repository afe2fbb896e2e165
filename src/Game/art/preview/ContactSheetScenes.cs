using EmberIsles.Engine;
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The contact sheet's last section: sprites put together as the UI will (a stretched popup with its ribbon,
/// stretched buttons, icons on small buttons, widgets at a value), which is where nine-slice borders prove right.
/// </summary>
internal static class ContactSheetScenes
{
    private const int PopupWidth = 760, PopupHeight = 560;
    private const int IconOnButton = 96;
    private const int SceneHeight = 720;

    /// <summary>Draws when <paramref name="canvas"/> is given; returns the height used either way.</summary>
    public static int Draw(SKCanvas? canvas, Dictionary<Texture, SKImage> images, SpriteLibrary library, int left, int top, SKFont font)
    {
        if (canvas is null) return SceneHeight;
        var scene = new Scene(canvas, images, library);

        // A popup stretched far beyond its sprite, a ribbon across its top, buttons and widgets inside.
        float px = left, py = top + 40;
        scene.NineSlice("ui/popup", SKRect.Create(px, py, PopupWidth, PopupHeight));
        scene.NineSlice("ui/popup_ribbon", SKRect.Create(px + 120, py - 44, PopupWidth - 240, 136));
        scene.NineSlice("ui/panel_inset", SKRect.Create(px + 60, py + 120, PopupWidth - 120, 190));
        scene.Stars(px + PopupWidth / 2f, py + 215);
        scene.NineSlice("ui/button_green", SKRect.Create(px + 80, py + 360, 300, 150));
        scene.NineSlice("ui/button_orange_pressed", SKRect.Create(px + 400, py + 360, 280, 150));

        // Small buttons with icons on their faces.
        float bx = px + PopupWidth + 60, by = top + 20;
        string[] colours = ["green", "orange", "blue", "red", "purple", "grey"];
        string[] icons = ["icon/play", "icon/settings", "icon/music", "icon/home", "icon/restart", "icon/sound_off"];
        for (int i = 0; i < colours.Length; i++)
        {
            float x = bx + i * 170;
            scene.IconButton($"ui/button_small_{colours[i]}", icons[i], x, by, pressed: false);
            scene.IconButton($"ui/button_small_{colours[i]}_pressed", icons[i], x, by + 170, pressed: true);
        }

        // Widgets at a value, and a wide button stretched by nine-slice.
        float wy = by + 360;
        scene.NineSlice("ui/progress_frame", SKRect.Create(bx, wy, 520, 72));
        scene.FillAmount("ui/progress_fill", SKRect.Create(bx, wy, 520, 72), 0.7f);
        scene.NineSlice("ui/slider_track", SKRect.Create(bx, wy + 100, 420, 64));
        scene.NineSlice("ui/slider_fill", SKRect.Create(bx, wy + 100, 260, 64));
        scene.Centred("ui/slider_handle", bx + 260 - 32, wy + 100 + 30);
        scene.Plain("ui/toggle_on", bx + 480, wy + 90);
        scene.Plain("ui/toggle_knob", bx + 480 + 168 - 96, wy + 90);
        scene.Plain("ui/toggle_off", bx + 680, wy + 90);
        scene.Plain("ui/toggle_knob", bx + 680, wy + 90);
        scene.NineSlice("ui/panel_dark", SKRect.Create(bx, wy + 200, 240, 96));
        scene.Fit("icon/coin", SKRect.Create(bx + 6, wy + 200 + 4, 84, 84));
        scene.NineSlice("ui/panel_dark", SKRect.Create(bx + 270, wy + 200, 240, 96));
        scene.Fit("icon/life", SKRect.Create(bx + 276, wy + 200 + 4, 84, 84));
        scene.Plain("ui/close_button", bx + 560, wy + 190);
        scene.Plain("ui/close_button_pressed", bx + 700, wy + 190);
        return SceneHeight;
    }

    private sealed class Scene(SKCanvas canvas, Dictionary<Texture, SKImage> images, SpriteLibrary library)
    {
        private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear);

        public void Plain(string name, float x, float y)
        {
            Sprite sprite = library.Get(name);
            Fit(name, SKRect.Create(x, y, sprite.Source.Width, sprite.Source.Height));
        }

        public void Centred(string name, float x, float y)
        {
            Sprite sprite = library.Get(name);
            Plain(name, x - sprite.Source.Width / 2f, y - sprite.Source.Height / 2f);
        }

        public void Fit(string name, SKRect target)
        {
            Sprite sprite = library.Get(name);
            canvas.DrawImage(images[sprite.Texture], ArtKitPreview.ToSk(sprite.Source), target, sampling, null);
        }

        public void IconButton(string button, string icon, float x, float y, bool pressed)
        {
            Plain(button, x, y);
            // The icon sits on the face: centred above the button's side, lower when pressed.
            Sprite buttonSprite = library.Get(button);
            float faceMiddle = y + buttonSprite.Source.Height * 0.42f + (pressed ? 10f : 0f);
            Fit(icon, SKRect.Create(x + (buttonSprite.Source.Width - IconOnButton) / 2f, faceMiddle - IconOnButton / 2f, IconOnButton, IconOnButton));
        }

        /// <summary>Draws a sprite stretched to <paramref name="target"/> the way nine-slice UI images are: corners kept, edges and middle stretched.</summary>
        public void NineSlice(string name, SKRect target)
        {
            Sprite sprite = library.Get(name);
            SKImage image = images[sprite.Texture];
            SKRect src = ArtKitPreview.ToSk(sprite.Source);
            float l = sprite.Border.X, b = sprite.Border.Y, r = sprite.Border.Z, t = sprite.Border.W;
            float[] sx = [src.Left, src.Left + l, src.Right - r, src.Right];
            float[] sy = [src.Top, src.Top + t, src.Bottom - b, src.Bottom];
            float[] dx = [target.Left, target.Left + l, target.Right - r, target.Right];
            float[] dy = [target.Top, target.Top + t, target.Bottom - b, target.Bottom];
            for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                if (sx[column + 1] <= sx[column] || sy[row + 1] <= sy[row]) continue;
                canvas.DrawImage(image, new SKRect(sx[column], sy[row], sx[column + 1], sy[row + 1]),
                    new SKRect(dx[column], dy[row], dx[column + 1], dy[row + 1]), sampling, null);
            }
        }

        /// <summary>A horizontal fill: the nine-slice sprite clipped to the first <paramref name="amount"/> of its width.</summary>
        public void FillAmount(string name, SKRect target, float amount)
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(target.Left, target.Top, target.Width * amount, target.Height));
            NineSlice(name, target);
            canvas.Restore();
        }

        public void Stars(float middle, float y)
        {
            Centred("icon/star", middle - 140, y + 12);
            Centred("icon/star", middle, y - 10);
            Centred("icon/star_empty", middle + 140, y + 12);
        }
    }
}
