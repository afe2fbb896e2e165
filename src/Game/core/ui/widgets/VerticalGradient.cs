using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// A rectangle shaded from <see cref="TopColor"/> to <see cref="BottomColor"/>: skies behind menus, card headers.
/// The colours are blended per vertex, so the ramp stays smooth at any size. It draws with the middle of
/// <see cref="Sprite"/> (the kit's white swatch, on the UI's atlas page) so it batches with the sprites around it.
/// </summary>
public sealed class VerticalGradient : Graphic
{
    public Color TopColor { get; set; } = Color.White;
    public Color BottomColor { get; set; } = Color.White;
    /// <summary>A plain white sprite; without one the engine's white texture is used.</summary>
    public Sprite? Sprite { get; set; }

    protected override void Populate(UiDrawContext context)
    {
        UiRect rect = context.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        Color tint = TintedColor;
        Color top = context.Premultiply(Multiply(TopColor, tint));
        Color bottom = context.Premultiply(Multiply(BottomColor, tint));
        if (top.A == 0 && bottom.A == 0) return;

        Texture texture = Sprite?.Texture ?? Texture.White;
        Vector2 uv = Sprite is null ? new Vector2(0.5f) : Sprite.Uv(Sprite.Source.Width * 0.5f, Sprite.Source.Height * 0.5f);
        context.BeginMesh();
        int a = context.AddVertex(new Vector2(rect.Left, rect.Bottom), uv, bottom);
        context.AddVertex(new Vector2(rect.Right, rect.Bottom), uv, bottom);
        context.AddVertex(new Vector2(rect.Right, rect.Top), uv, top);
        context.AddVertex(new Vector2(rect.Left, rect.Top), uv, top);
        context.AddQuadIndices(a, a + 1, a + 2, a + 3);
        context.EndMesh(texture);
    }
}
