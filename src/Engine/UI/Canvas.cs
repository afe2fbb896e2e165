using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas scales a reference resolution (1920×1080) to the window: with
/// <see cref="MatchWidthOrHeight"/> 0 the canvas is as wide as the reference, with 1 as tall, in between a
/// logarithmic blend of the two. Its size in reference units is the window divided by <see cref="ScaleFactor"/>.
/// It places its own transform so that canvas space is reference units from the bottom-left of the window, y up,
/// and it draws its tree over the world while enabled. Canvases draw and take pointers by <see cref="SortOrder"/>
/// (higher on top), then by the order they were enabled. A canvas inside another one only matters with
/// <see cref="OverrideSorting"/>: its part of the tree then draws and takes pointers at its own sort order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    private readonly Action<DrawList> draw;
    private Vector2 referenceResolution = DefaultReferenceResolution;
    private float matchWidthOrHeight;

    public Canvas() => draw = Draw;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f))
            {
                Log.Warning($"Canvas '{Name}': reference resolution {value} is not positive; keeping {referenceResolution}.");
                return;
            }
            referenceResolution = value;
        }
    }

    /// <summary>0 keeps the reference width, 1 the reference height; limited to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public int SortOrder { get; set; }

    /// <summary>For a canvas inside another: draw this part of the tree at its own <see cref="SortOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>True when no canvas sits above this one in the hierarchy.</summary>
    public bool IsRoot => Transform.Parent?.Entity.GetComponentInParent<Canvas>() is null;

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            ScreenInfo screen = Runtime.Screen;
            if (screen.Width <= 0 || screen.Height <= 0) return 1f;
            float logWidth = MathF.Log2(screen.Width / referenceResolution.X);
            float logHeight = MathF.Log2(screen.Height / referenceResolution.Y);
            return MathF.Pow(2f, MathHelper.Lerp(logWidth, logHeight, matchWidthOrHeight));
        }
    }

    /// <summary>The canvas in reference units.</summary>
    public Vector2 Size
    {
        get
        {
            ScreenInfo screen = Runtime.Screen;
            float scale = ScaleFactor;
            return new Vector2(MathF.Max(screen.Width, 0) / scale, MathF.Max(screen.Height, 0) / scale);
        }
    }

    public RectTransform RectTransform => Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();

    /// <summary>A canvas point (reference units, y up) in window pixels (y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        float scale = ScaleFactor;
        return new Vector2(canvasPoint.X * scale, Runtime.Screen.Height - canvasPoint.Y * scale);
    }

    public Vector2 ScreenToCanvas(Vector2 screenPixel)
    {
        float scale = ScaleFactor;
        return new Vector2(screenPixel.X / scale, (Runtime.Screen.Height - screenPixel.Y) / scale);
    }

    /// <summary>The topmost canvas above (or on) <paramref name="transform"/>.</summary>
    public static Canvas? RootOf(Transform transform)
    {
        Canvas? found = null;
        for (Transform? t = transform; t is not null; t = t.Parent)
            if (t.Entity.GetComponent<Canvas>() is { } canvas) found = canvas;
        return found;
    }

    internal static UiRect RootRect(Vector2 size) => new(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);

    protected override void Awake()
    {
        _ = RectTransform;
        PlaceRoot();
    }

    protected override void OnEnable()
    {
        Runtime.Rendering.AddOverlay(draw);
        Runtime.Ui.AddCanvas(this);
    }

    protected override void OnDisable()
    {
        Runtime.Rendering.RemoveOverlay(draw);
        Runtime.Ui.RemoveCanvas(this);
    }

    /// <summary>Keeps a root canvas's centre at the centre of the window, unrotated and unscaled.</summary>
    internal void PlaceRoot()
    {
        if (!IsRoot) return;
        Transform t = Transform;
        Vector2 centre = Size * 0.5f;
        if (t.Position != centre) t.Position = centre;
        if (t.LocalRotation != 0f) t.LocalRotation = 0f;
        if (t.LocalScale != Vector2.One) t.LocalScale = Vector2.One;
    }

    private void Draw(DrawList list)
    {
        if (IsRoot && IsActiveAndEnabled) Runtime.Ui.Walker.Draw(this, list);
    }
}
