using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// Draws a runtime's <see cref="DrawList"/>: commands in their sorted order, neighbouring triangle runs that
/// share space, texture, clip and blending merged into one draw call, text through the font library. Colours and
/// textures are premultiplied, so blending is one-minus-source-alpha throughout, except for what is fully opaque
/// (plain colour, or a picture the art kit found has no see-through texel, with an opaque tint): that is written
/// without blending (plain colour without a texture fetch too), the same pixels for far less work under a software
/// rasteriser, which also drops whatever an opaque shape covers in a whole tile. Whatever lies under an opaque
/// rectangle over the whole window is skipped.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private const int InitialBatchVertices = 16384;
    private const int InitialBatchIndices = 24576;

    private readonly GraphicsDevice device;
    private readonly TextureUploader textures;
    private readonly FontLibrary? fonts;
    private readonly BasicEffect effect;
    private readonly BasicEffect plainEffect;
    private readonly SpriteBatch textBatch;
    /// <summary>
    /// Culling is off because world space has y up and screen space y down, which flips the winding
    /// of triangles. Without the scissor test the clip rectangles would have no effect.
    /// </summary>
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private VertexPositionColorTexture[] batchVertices = new VertexPositionColorTexture[InitialBatchVertices];
    private int[] batchIndices = new int[InitialBatchIndices];
    private int batchVertexCount, batchIndexCount;
    private Texture2D? batchTexture;
    private DrawSpace batchSpace;
    private Rectangle batchClip;
    private bool batchPlain, batchOpaque;

    /// <summary>
    /// True between Begin and End of textBatch; textClip counts only while it is true.
    /// </summary>
    private bool textOpen;
    private Rectangle textClip;

    private Matrix worldProjection, screenProjection;
    private Rectangle viewport;
    private Camera? camera;
    private ScreenInfo screen = new();

    public FrameRenderer(GraphicsDevice device, FontLibrary? fonts)
    {
        this.device = device;
        this.fonts = fonts;
        textures = new TextureUploader(device);
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        plainEffect = new BasicEffect(device) { TextureEnabled = false, VertexColorEnabled = true, LightingEnabled = false };
        textBatch = new SpriteBatch(device);
    }

    public void Draw(Runtime runtime)
    {
        DrawList list = runtime.Rendering.BuildFrame();
        screen = runtime.Screen;
        viewport = new Rectangle(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        camera = runtime.Rendering.MainCamera is { IsAlive: true } main ? main : null;
        worldProjection = WorldProjection(camera, runtime.Screen);
        screenProjection = Matrix.CreateOrthographicOffCenter(0f, viewport.Width, viewport.Height, 0f, -1f, 1f);

        ReadOnlySpan<int> order = list.Sorted();
        // What lies under an opaque picture over the whole window is never seen: it is not drawn, and its textures
        // are neither uploaded nor kept for it (the cover over a scene switch hides the old scene and the new one).
        int first = 0;
        bool covered = false;
        for (int i = order.Length - 1; i >= 0 && !covered; i--)
            if (CoversWindow(list, in list[order[i]])) (first, covered) = (i, true);
        if (textures.BeginFrame(runtime.Scenes.Active))
        {
            for (int i = first; i < order.Length; i++)
            {
                ref readonly DrawCommand command = ref list[order[i]];
                if (ClipFor(command.Clip, out Rectangle clip) && Shows(list, in command, clip)) textures.Keep(command.Texture);
            }
            textures.ReleaseNotKept();
        }

        // After a mode change the device may still hold the old viewport; the whole back buffer is always ours.
        if (device.Viewport.Bounds != viewport) device.Viewport = new Viewport(viewport);
        device.ScissorRectangle = viewport;
        if (!covered) device.Clear(runtime.Rendering.ClearColor);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;

        for (int i = first; i < order.Length; i++)
        {
            ref readonly DrawCommand command = ref list[order[i]];
            if (!ClipFor(command.Clip, out Rectangle clip)) continue;
            if (command.Kind == DrawKind.Text)
            {
                FlushTriangles();
                DrawText(in command, clip);
            }
            else
            {
                EndText();
                AddTriangles(list, in command, clip);
            }
        }
        FlushTriangles();
        EndText();
    }

    /// <summary>True when the command is one opaque axis-aligned rectangle in window pixels over the whole window.</summary>
    private bool CoversWindow(DrawList list, in DrawCommand command)
    {
        if (command.Kind != DrawKind.Triangles || command.Space != DrawSpace.Screen || command.VertexCount != 4 || command.IndexCount != 6) return false;
        if (!command.Clip.IsEmpty && !command.Clip.Contains(viewport)) return false;
        ReadOnlySpan<DrawVertex> v = list.Vertices.Slice(command.FirstVertex, 4);
        if (!IsOpaque(in command, v)) return false;
        // Corners in order round the rectangle, split along the diagonal from the first: the two triangles cover it all.
        ReadOnlySpan<int> k = list.Indices.Slice(command.FirstIndex, 6);
        int f = command.FirstVertex;
        if (k[0] != f || k[1] != f + 1 || k[2] != f + 2 || k[3] != f || k[4] != f + 2 || k[5] != f + 3) return false;
        for (int c = 0; c < 4; c++)
        {
            Vector2 a = v[c].Position, b = v[(c + 1) & 3].Position;
            if (a.X != b.X && a.Y != b.Y) return false;
        }
        Vector2 min = Vector2.Min(Vector2.Min(v[0].Position, v[1].Position), Vector2.Min(v[2].Position, v[3].Position));
        Vector2 max = Vector2.Max(Vector2.Max(v[0].Position, v[1].Position), Vector2.Max(v[2].Position, v[3].Position));
        return min.X <= viewport.Left && min.Y <= viewport.Top && max.X >= viewport.Right && max.Y >= viewport.Bottom;
    }

    /// <summary>Opaque plain colour, or an opaque picture with an opaque tint: what it draws hides what is under it.</summary>
    private static bool IsOpaque(in DrawCommand command, ReadOnlySpan<DrawVertex> vertices) =>
        (command.Opaque || IsPlain(in command)) && AllOpaque(vertices);

    private static bool IsPlain(in DrawCommand command) => command.Texture is null || ReferenceEquals(command.Texture, Texture.White);

    private static Matrix WorldProjection(Camera? camera, ScreenInfo screen)
    {
        // The size is half the view's height: 5 at an aspect of 1.6 shows 10 units by 16.
        float halfHeight = camera?.OrthographicSize ?? Camera.DefaultOrthographicSize;
        float halfWidth = halfHeight * screen.Aspect;
        Vector2 centre = camera?.ViewCenter ?? Vector2.Zero;
        return Matrix.CreateOrthographicOffCenter(centre.X - halfWidth, centre.X + halfWidth,
            centre.Y - halfHeight, centre.Y + halfHeight, -1f, 1f);
    }

    /// <summary>The scissor for a command; false when its clip leaves nothing visible.</summary>
    private bool ClipFor(Rectangle requested, out Rectangle clip)
    {
        // Only the all-zero rectangle is empty and means no clipping. In an 800x600 viewport, a
        // clip at x 700 that is 200 wide is cut to 100; one wholly outside makes the command be
        // skipped.
        clip = requested.IsEmpty ? viewport : Rectangle.Intersect(requested, viewport);
        return clip.Width > 0 && clip.Height > 0;
    }

    /// <summary>
    /// False for window-pixel triangles wholly outside their clip (a map page scrolled away): they are not drawn and
    /// their textures not loaded for them. The world is kept whole: its pages stay up while it scrolls past.
    /// </summary>
    private static bool Shows(DrawList list, in DrawCommand command, Rectangle clip)
    {
        if (command.Kind != DrawKind.Triangles) return true;
        if (command.IndexCount == 0) return false;
        if (command.Space != DrawSpace.Screen) return true;
        ReadOnlySpan<DrawVertex> vertices = list.Vertices.Slice(command.FirstVertex, command.VertexCount);
        Vector2 min = vertices[0].Position, max = min;
        for (int v = 1; v < vertices.Length; v++)
        {
            min = Vector2.Min(min, vertices[v].Position);
            max = Vector2.Max(max, vertices[v].Position);
        }
        return max.X > clip.Left && min.X < clip.Right && max.Y > clip.Top && min.Y < clip.Bottom;
    }

    private void AddTriangles(DrawList list, in DrawCommand command, Rectangle clip)
    {
        if (!Shows(list, in command, clip)) return;
        Texture2D texture = textures.Get(command.Texture ?? Texture.White);
        ReadOnlySpan<DrawVertex> vertices = list.Vertices.Slice(command.FirstVertex, command.VertexCount);
        bool plain = IsPlain(in command);
        bool opaque = IsOpaque(in command, vertices);
        if (batchIndexCount > 0 && (texture != batchTexture || command.Space != batchSpace || clip != batchClip
                                    || plain != batchPlain || opaque != batchOpaque)) FlushTriangles();
        batchTexture = texture;
        batchSpace = command.Space;
        batchClip = clip;
        batchPlain = plain;
        batchOpaque = opaque;

        EnsureBatchRoom(command.VertexCount, command.IndexCount);
        for (int v = 0; v < vertices.Length; v++)
        {
            ref readonly DrawVertex source = ref vertices[v];
            batchVertices[batchVertexCount + v] = new VertexPositionColorTexture(
                new Vector3(source.Position, 0f), source.Color, source.Uv);
        }
        ReadOnlySpan<int> indices = list.Indices.Slice(command.FirstIndex, command.IndexCount);
        int rebase = batchVertexCount - command.FirstVertex;
        for (int k = 0; k < indices.Length; k++) batchIndices[batchIndexCount + k] = indices[k] + rebase;
        batchVertexCount += vertices.Length;
        batchIndexCount += indices.Length;
    }

    private static bool AllOpaque(ReadOnlySpan<DrawVertex> vertices)
    {
        for (int v = 0; v < vertices.Length; v++)
            if (vertices[v].Color.A != byte.MaxValue) return false;
        return true;
    }

    private void EnsureBatchRoom(int vertexNeed, int indexNeed)
    {
        // Resizing keeps the vertices already batched. Doubling makes growth rare, and the exact
        // need wins when one command is larger than that.
        if (batchVertexCount + vertexNeed > batchVertices.Length)
            Array.Resize(ref batchVertices, Math.Max(batchVertices.Length * 2, batchVertexCount + vertexNeed));
        if (batchIndexCount + indexNeed > batchIndices.Length)
            Array.Resize(ref batchIndices, Math.Max(batchIndices.Length * 2, batchIndexCount + indexNeed));
    }

    private void FlushTriangles()
    {
        if (batchIndexCount == 0) return;
        BasicEffect chosen = batchPlain ? plainEffect : effect;
        chosen.Projection = batchSpace == DrawSpace.World ? worldProjection : screenProjection;
        if (!batchPlain) chosen.Texture = batchTexture;
        device.ScissorRectangle = batchClip;
        device.BlendState = batchOpaque ? BlendState.Opaque : BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;
        chosen.CurrentTechnique.Passes[0].Apply();
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, batchVertices, 0, batchVertexCount,
            batchIndices, 0, batchIndexCount / 3);
        batchVertexCount = batchIndexCount = 0;
    }

    private void DrawText(in DrawCommand command, Rectangle clip)
    {
        if (fonts is null || string.IsNullOrEmpty(command.Text)) return;

        // World text is placed by its baseline in world units; it is drawn in pixels like screen text.
        Vector2 topLeft = command.Position;
        float pixelSize = command.FontSize;
        if (command.Space == DrawSpace.World)
        {
            // The view is twice the orthographic size tall: 720 pixels at size 5 give 72 pixels
            // per unit, so a font size of 0.5 becomes 36 pixels.
            float pixelsPerUnit = screen.Height / (2f * (camera?.OrthographicSize ?? Camera.DefaultOrthographicSize));
            pixelSize = command.FontSize * pixelsPerUnit;
            Vector2 baseline = camera?.WorldToScreen(command.Position, screen) ?? WorldToScreenWithoutCamera(command.Position, pixelsPerUnit);
            // Pixels run downwards, so the top lies above the baseline: at 36 pixels and a ratio
            // of 0.8, by 28.8. Screen text skips this, as its position already is the top left.
            topLeft = new Vector2(baseline.X, baseline.Y - fonts.BaselineRatio * pixelSize);
        }
        if (pixelSize <= 0f) return;

        // Deferred sprites reach the device at End, under the scissor set at that moment, so a new
        // clip needs a new batch.
        if (textOpen && clip != textClip) EndText();
        if (!textOpen)
        {
            device.ScissorRectangle = clip;
            textBatch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
                DepthStencilState.None, clipped);
            textOpen = true;
            textClip = clip;
        }
        SpriteFontBase font = fonts.Get(pixelSize, command.Bold, out float scale);
        font.DrawText(textBatch, command.Text, topLeft, command.Color, scale: new Vector2(scale));
    }

    /// <summary>
    /// Matches WorldProjection without a camera: on 1280x720 at 72 pixels per unit, world (1, 1)
    /// lands at (712, 288).
    /// </summary>
    private Vector2 WorldToScreenWithoutCamera(Vector2 world, float pixelsPerUnit) =>
        new(screen.Width * 0.5f + world.X * pixelsPerUnit, screen.Height * 0.5f - world.Y * pixelsPerUnit);

    private void EndText()
    {
        if (!textOpen) return;
        textBatch.End();
        textOpen = false;
    }

    public void Dispose()
    {
        textures.Dispose();
        effect.Dispose();
        plainEffect.Dispose();
        textBatch.Dispose();
        clipped.Dispose();
    }
}
