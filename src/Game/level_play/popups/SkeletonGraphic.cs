using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A skeleton drawn inside the UI, still, in whatever pose it was last given: the hero on a popup. The figure is
/// scaled to fit its rectangle (keeping its proportions, with <see cref="Margin"/> kept clear) and stands on the
/// rectangle's bottom edge, centred across it, so any skin or size of figure fills the same frame.
/// <code>picture.Show(skeletonData, "knight", flip: false);   // dressed and in its set-up pose</code>
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    /// <summary>Room kept clear inside each edge, as a share of the rectangle's smaller side.</summary>
    public const float Margin = 0.04f;

    /// <summary>Turns attachment sprite names into sprites; the game's art kit when not set.</summary>
    public SpriteLookup? Sprites;

    [NotCopied] private Skeleton? skeleton;
    [NotCopied] private readonly SkeletonQuads measure = new();
    /// <summary>The posed figure's extent in skeleton space, read when it was last posed.</summary>
    [NotCopied] private Vector2 figureMin, figureMax;
    [NotCopied] private bool flipX;

    public Skeleton? Skeleton => skeleton;
    /// <summary>Name of the skin shown; null for the default one.</summary>
    public string? SkinName => skeleton?.Skin?.Name;
    public bool FlipX => flipX;

    /// <summary>Builds the figure from <paramref name="data"/> in the named skin (an unknown name warns and keeps the default) and poses it.</summary>
    public void Show(SkeletonData data, string? skinName, bool flip)
    {
        skeleton = new Skeleton(data);
        skeleton.SetSkin(skinName);
        flipX = flip;
        SetToSetupPose();
    }

    /// <summary>Back to the set-up pose: bones, attachments, colours and draw order.</summary>
    public void SetToSetupPose()
    {
        if (skeleton is null) return;
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransforms();
        measure.Build(skeleton, Affine2.Identity, Lookup(), Color.White);
        figureMin = measure.Min;
        figureMax = measure.Max;
    }

    protected override void Populate(UiDrawContext context)
    {
        if (skeleton is null || measure.Count == 0) return;
        UiRect rect = context.Rect;
        Vector2 figure = figureMax - figureMin;
        if (rect.Width <= 0f || rect.Height <= 0f || figure.X <= 0f || figure.Y <= 0f) return;

        float margin = MathF.Min(rect.Width, rect.Height) * Margin;
        float scale = MathF.Min((rect.Width - 2f * margin) / figure.X, (rect.Height - 2f * margin) / figure.Y);
        float mirror = flipX ? -1f : 1f;
        // Skeleton space to the element: scaled, mirrored about the figure's middle, feet on the bottom margin.
        float middleX = (figureMin.X + figureMax.X) * 0.5f;
        var place = new Affine2(scale * mirror, 0f, 0f, scale,
            rect.Center.X - middleX * scale * mirror, rect.Bottom + margin - figureMin.Y * scale);

        SpriteLookup sprites = Lookup();
        Color tint = TintedColor;
        Texture? batch = null;
        Slot[] order = skeleton.DrawOrder;
        for (int i = 0; i < order.Length; i++)
        {
            Slot slot = order[i];
            SkinAttachment? attachment = slot.Attachment;
            if (attachment is null || sprites.Get(attachment.SpriteName) is not { } sprite) continue;
            Color colour = context.Premultiply(Multiply(tint, slot.Color));
            if (colour.A == 0) continue;
            if (!ReferenceEquals(batch, sprite.Texture))
            {
                if (batch is not null) context.EndMesh(batch);
                batch = sprite.Texture;
                context.BeginMesh();
            }
            AddAttachment(context, Affine2.Multiply(place, slot.Bone.World), attachment, sprite, colour);
        }
        if (batch is not null) context.EndMesh(batch);
    }

    private static void AddAttachment(UiDrawContext context, in Affine2 bone, SkinAttachment attachment, Sprite sprite, Color colour)
    {
        Affine2 at = Affine2.Multiply(bone,
            Affine2.FromTransform(attachment.X, attachment.Y, attachment.Rotation, attachment.ScaleX, attachment.ScaleY));
        Vector2 size = attachment.Size ?? sprite.WorldSize;
        float x0 = -sprite.Pivot.X * size.X, x1 = x0 + size.X, y0 = -sprite.Pivot.Y * size.Y, y1 = y0 + size.Y;
        Rectangle source = sprite.Source;
        int a = context.AddVertex(at.Apply(new Vector2(x0, y0)), sprite.Uv(0, source.Height), colour);
        context.AddVertex(at.Apply(new Vector2(x1, y0)), sprite.Uv(source.Width, source.Height), colour);
        context.AddVertex(at.Apply(new Vector2(x1, y1)), sprite.Uv(source.Width, 0), colour);
        context.AddVertex(at.Apply(new Vector2(x0, y1)), sprite.Uv(0, 0), colour);
        context.AddQuadIndices(a, a + 1, a + 2, a + 3);
    }

    private SpriteLookup Lookup() => Sprites ??= new SpriteLookup(static name => GameArt.Sprites.TryGet(name, out Sprite sprite) ? sprite : null);
}
