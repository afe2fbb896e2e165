using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// Draws a runtime's <see cref="DrawList"/>: commands in their sorted order, neighbouring triangle runs that
/// share space, texture, clip and blending merged into one draw call, text through the font library. Colours and
/// textures are premultiplied, so blending is one-minus-source-alpha throughout, except for plain colour (no
/// texture) that is fully opaque: that is written without blending and without a texture fetch, the same pixels
/// for far less work under a software rasteriser (the sky alone covers the whole screen).
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private const int InitialBatchVertices = 8192;
    private const int InitialBatchIndices = 12288;

    private readonly GraphicsDevice device;
    private readonly TextureUploader textures;
    private readonly FontLibrary? fonts;
    private readonly BasicEffect effect;
    private readonly BasicEffect plainEffect;
    private readonly SpriteBatch textBatch;
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private VertexPositionColorTexture[] batchVertices = new VertexPositionColorTexture[InitialBatchVertices];
    private int[] batchIndices = new int[InitialBatchIndices];
    private int batchVertexCount, batchIndexCount;
    private Texture2D? batchTexture;
    private DrawSpace batchSpace;
    private Rectangle batchClip;
    private bool batchPlain, batchOpaque;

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
        textures.BeginFrame(runtime.Scenes.Active);
        DrawList list = runtime.Rendering.BuildFrame();
        screen = runtime.Screen;
        viewport = new Rectangle(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        camera = runtime.Rendering.MainCamera is { IsAlive: true } main ? main : null;
        worldProjection = WorldProjection(camera, runtime.Screen);
        screenProjection = Matrix.CreateOrthographicOffCenter(0f, viewport.Width, viewport.Height, 0f, -1f, 1f);

        // After a mode change the device may still hold the old viewport; the whole back buffer is always ours.
        if (device.Viewport.Bounds != viewport) device.Viewport = new Viewport(viewport);
        device.ScissorRectangle = viewport;
        device.Clear(runtime.Rendering.ClearColor);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;

        ReadOnlySpan<int> order = list.Sorted();
        for (int i = 0; i < order.Length; i++)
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

    private static Matrix WorldProjection(Camera? camera, ScreenInfo screen)
    {
        float halfHeight = camera?.OrthographicSize ?? Camera.DefaultOrthographicSize;
        float halfWidth = halfHeight * screen.Aspect;
        Vector2 centre = camera?.ViewCenter ?? Vector2.Zero;
        return Matrix.CreateOrthographicOffCenter(centre.X - halfWidth, centre.X + halfWidth,
            centre.Y - halfHeight, centre.Y + halfHeight, -1f, 1f);
    }

    /// <summary>The scissor for a command; false when its clip leaves nothing visible.</summary>
    private bool ClipFor(Rectangle requested, out Rectangle clip)
    {
        clip = requested.IsEmpty ? viewport : Rectangle.Intersect(requested, viewport);
        return clip.Width > 0 && clip.Height > 0;
    }

    private void AddTriangles(DrawList list, in DrawCommand command, Rectangle clip)
    {
        if (command.IndexCount == 0) return;
        Texture2D texture = textures.Get(command.Texture ?? Texture.White);
        ReadOnlySpan<DrawVertex> vertices = list.Vertices.Slice(command.FirstVertex, command.VertexCount);
        bool plain = command.Texture is null || ReferenceEquals(command.Texture, Texture.White);
        bool opaque = plain && AllOpaque(vertices);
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
            float pixelsPerUnit = screen.Height / (2f * (camera?.OrthographicSize ?? Camera.DefaultOrthographicSize));
            pixelSize = command.FontSize * pixelsPerUnit;
            Vector2 baseline = camera?.WorldToScreen(command.Position, screen) ?? WorldToScreenWithoutCamera(command.Position, pixelsPerUnit);
            topLeft = new Vector2(baseline.X, baseline.Y - fonts.BaselineRatio * pixelSize);
        }
        if (pixelSize <= 0f) return;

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
