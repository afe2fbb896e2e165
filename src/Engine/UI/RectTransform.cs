using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// The rectangle of a UI element, placed inside its parent's rectangle. Layout space is the canvas's: reference
/// units, y up, (0, 0) the bottom-left of the canvas. Anchors (0..1 of the parent) say where the element hangs;
/// equal anchors give a fixed size (<see cref="SizeDelta"/>), split anchors stretch with the parent and
/// <see cref="SizeDelta"/> is added to the stretched size. <see cref="AnchoredPosition"/> is the offset of the
/// <see cref="Pivot"/> from the anchor point. The element's <see cref="Transform"/> carries the result as its local
/// position (so rotation, scale and the parent chain work as for any entity); moving the transform directly is
/// read back into <see cref="AnchoredPosition"/>.
/// </summary>
public sealed class RectTransform : Component
{
    public static readonly Vector2 DefaultSize = new(100f, 100f);

    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = DefaultSize;

    // Where layout last put the transform. A different local position later means the transform was moved directly.
    private bool placed;
    private Vector2 placedLocal;
    private Vector2 placedReference;
    private Transform? placedParent;
    // The parent rectangle the last layout was worked out in. Laid out again in the same one, with nothing set or
    // moved since, the element would be written where it already is: the whole UI is laid out every frame.
    [NotCopied] private bool laidOut;
    [NotCopied] private UiRect laidOutIn;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { Capture(); anchorMin = value; Write(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { Capture(); anchorMax = value; Write(); }
    }

    /// <summary>0..1 of the element's own rectangle, from the bottom-left; scaling and rotation turn about it.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { Capture(); pivot = value; Write(); }
    }

    public Vector2 AnchoredPosition
    {
        get { Capture(); return anchoredPosition; }
        set { Capture(); anchoredPosition = value; Write(); }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { Capture(); sizeDelta = value; Write(); }
    }

    /// <summary>The element's rectangle in its own space, relative to its pivot.</summary>
    public UiRect Rect
    {
        get
        {
            if (DrivingCanvas() is { } canvas) return Canvas.RootRect(canvas.Size);
            return RectIn(ParentRect().Size);
        }
    }

    /// <summary>Width and height of <see cref="Rect"/>.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Makes the element cover its parent exactly.</summary>
    public void StretchToFill()
    {
        Capture();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        Write();
    }

    /// <summary>Sets every layout value at once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Capture();
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        Write();
    }

    /// <summary>Hangs the element at one anchor point with a fixed size; the pivot goes to the same spot of the element.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size) => Set(anchor, anchor, anchor, anchoredPosition, size);

    /// <summary>Creates a child entity with a rectangle of the default size at the parent's centre.</summary>
    public RectTransform CreateChild(string name)
    {
        Entity child = Entity.Scene.CreateEntity(name, Transform);
        return child.AddComponent<RectTransform>();
    }

    /// <summary>Corners in canvas space: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        UiRect r = LayOutChain();
        Matrix m = Transform.WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.Left, r.Bottom), m);
        corners[1] = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        corners[2] = Vector2.Transform(new Vector2(r.Right, r.Top), m);
        corners[3] = Vector2.Transform(new Vector2(r.Left, r.Top), m);
    }

    /// <summary>Bounding box of the element on the window, in pixels (y down).</summary>
    public Rectangle ScreenBounds
    {
        get
        {
            Canvas? canvas = Canvas.RootOf(Transform);
            if (canvas is null) return Rectangle.Empty;
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            for (int i = 0; i < 4; i++) c[i] = canvas.CanvasToScreen(c[i]);
            return UiDrawContext.Bounds(c);
        }
    }

    /// <summary>A window pixel (y down) as a point of this element's own space (relative to its pivot, y up).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPixel)
    {
        Canvas? canvas = Canvas.RootOf(Transform);
        if (canvas is null) return Vector2.Zero;
        LayOutChain();
        return Vector2.Transform(canvas.ScreenToCanvas(screenPixel), Matrix.Invert(Transform.WorldMatrix));
    }

    public bool ContainsScreenPoint(Vector2 screenPixel) => Rect.Contains(ScreenToLocal(screenPixel));

    // ---- layout ------------------------------------------------------------------------------------------------

    /// <summary>Lays out this element and the ones above it now, so its transform is current; returns its rectangle.</summary>
    internal UiRect LayOutChain()
    {
        Transform? parent = Transform.Parent;
        RectTransform? parentRect = parent?.Entity.GetComponent<RectTransform>();
        return Layout(parentRect?.LayOutChain() ?? default);
    }

    internal UiRect RectIn(Vector2 parentSize)
    {
        Vector2 size = parentSize * (anchorMax - anchorMin) + sizeDelta;
        return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Places the transform inside <paramref name="parentRect"/> and returns the element's rectangle.</summary>
    internal UiRect Layout(UiRect parentRect)
    {
        if (DrivingCanvas() is { } canvas)
        {
            canvas.PlaceRoot();
            return Canvas.RootRect(canvas.Size);
        }
        if (laidOut && Transform.LocalPosition == placedLocal && Transform.Parent == placedParent
            && parentRect.X == laidOutIn.X && parentRect.Y == laidOutIn.Y
            && parentRect.Width == laidOutIn.Width && parentRect.Height == laidOutIn.Height)
            return RectIn(parentRect.Size);
        CaptureWith(parentRect);
        WriteWith(parentRect);
        laidOut = true;
        laidOutIn = parentRect;
        return RectIn(parentRect.Size);
    }

    private Vector2 ReferencePoint(UiRect parentRect) =>
        parentRect.Min + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    private UiRect ParentRect()
    {
        Transform? parent = Transform.Parent;
        RectTransform? parentRect = parent?.Entity.GetComponent<RectTransform>();
        return parentRect?.Rect ?? default;
    }

    private void Capture()
    {
        if (placed && Transform.LocalPosition == placedLocal && Transform.Parent == placedParent) return;
        CaptureWith(ParentRect());
    }

    /// <summary>Reads a direct move of the transform back into the anchored position.</summary>
    private void CaptureWith(UiRect parentRect)
    {
        laidOut = false;
        Vector2 local = Transform.LocalPosition;
        if (!placed)
        {
            anchoredPosition = local - ReferencePoint(parentRect);
        }
        else if (local != placedLocal)
        {
            // Moved in place keeps the old reference; moved while changing parent (keeping its world spot) takes the new one.
            anchoredPosition = local - (Transform.Parent == placedParent ? placedReference : ReferencePoint(parentRect));
        }
        placed = true;
        placedLocal = local;
        placedParent = Transform.Parent;
    }

    private void Write()
    {
        laidOut = false;
        if (DrivingCanvas() is not null) return;
        WriteWith(ParentRect());
    }

    private void WriteWith(UiRect parentRect)
    {
        Vector2 reference = ReferencePoint(parentRect);
        Vector2 target = reference + anchoredPosition;
        Transform t = Transform;
        if (t.LocalPosition != target) t.LocalPosition = target;
        placed = true;
        placedLocal = target;
        placedReference = reference;
        placedParent = t.Parent;
    }

    /// <summary>The root canvas on this entity, which sizes and places the rectangle itself.</summary>
    private Canvas? DrivingCanvas()
    {
        // Looked for by its own type rather than through GetComponent, whose shared generic code checks each
        // component the slow way: every element asks this every frame.
        List<Component> components = Entity.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas canvas && !canvas.IsDestroyed) return canvas.IsRoot ? canvas : null;
        return null;
    }

    /// <summary>The entity's first live rectangle, as <see cref="Entity.GetComponent{T}"/> finds it, found faster.</summary>
    internal static RectTransform? Of(Entity entity)
    {
        List<Component> components = entity.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is RectTransform rect && !rect.IsDestroyed) return rect;
        return null;
    }
}
