using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Marks where a level's exit door stands until the real door exists: a plain arch of shapes, no behaviour.
/// Registered under the template name "Door" only when nothing else is.
/// </summary>
public static class PlaceholderDoor
{
    public const string TemplateName = "Door";
    public const int SortingOrder = 10;
    public static readonly Vector2 Size = new(2.2f, 3.2f);
    private static readonly Color Frame = new(0x7A, 0x4A, 0x2A);
    private static readonly Color Opening = new(0x2B, 0x1B, 0x12);

    public static void RegisterIfMissing(Runtime runtime)
    {
        if (!runtime.Resources.Exists(TemplateName)) runtime.Resources.Register(TemplateName, Build);
    }

    /// <summary>The door's origin is the middle of its sill.</summary>
    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity door = runtime.CreateEntity(TemplateName, parent);
        ShapeRenderer frame = door.AddComponent<ShapeRenderer>();
        frame.Shape = ShapeKind.RoundedRectangle;
        frame.Size = Size;
        frame.Pivot = new Vector2(0.5f, 0f);
        frame.CornerRadius = Size.X * 0.45f;
        frame.Color = Frame;
        frame.SortingOrder = SortingOrder;
        ShapeRenderer opening = runtime.CreateEntity("Opening", door.Transform).AddComponent<ShapeRenderer>();
        opening.Shape = ShapeKind.RoundedRectangle;
        opening.Size = Size - new Vector2(0.5f, 0.35f);
        opening.Pivot = new Vector2(0.5f, 0f);
        opening.CornerRadius = Size.X * 0.35f;
        opening.Color = Opening;
        opening.SortingOrder = SortingOrder + 1;
        return door;
    }
}
