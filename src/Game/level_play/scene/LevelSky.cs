using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>A plain meadow sky carried by the camera, behind everything in the level.</summary>
public static class LevelSky
{
    public const int SortingOrder = -100;
    /// <summary>Wider and taller than any window shape the view is framed for.</summary>
    public static readonly Vector2 Size = new(80f, 24f);
    private static readonly Color Top = new(0x7E, 0xC8, 0xF2);
    private static readonly Color Bottom = new(0xD8, 0xF1, 0xFF);

    public static void Build(Scene scene, Transform camera)
    {
        ShapeRenderer sky = scene.CreateEntity("Sky", camera).AddComponent<ShapeRenderer>();
        sky.Shape = ShapeKind.Rectangle;
        sky.Size = Size;
        sky.Color = Bottom;
        sky.TopColor = Top;
        sky.SortingOrder = SortingOrder;
    }
}
