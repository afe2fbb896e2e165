using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// A viewport that shows part of a larger content rectangle (a child of the viewport) and lets a pointer drag it.
/// The viewport clips what it shows and, when it has no graphic, gets a clear image so empty parts still catch
/// pointers. Released content keeps moving and slows down (<see cref="Inertia"/>), springs back from its edges or
/// stops at them (<see cref="MovementType"/>). With <see cref="Paging"/> the content instead glides to a page:
/// the nearest one on release, or exactly the next or previous one after a fast flick (shorter than
/// <see cref="FastSwipeTime"/>, longer than <see cref="FastSwipeDistance"/> and shorter than a page). Pages are
/// <see cref="PageSize"/> apart (the viewport's size by default) along the horizontal axis, or the vertical one
/// when only <see cref="Vertical"/> is on; page 0 puts the content's left (top) edge at the viewport's.
/// Everything runs on unscaled time, so it works while the game is paused.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler, IPointerDownHandler
{
    public const float DefaultElasticity = 0.1f;
    public const float DefaultDecelerationRate = 0.135f;
    public const float DefaultFastSwipeTime = 0.3f;
    public const float DefaultFastSwipeDistance = 100f;
    public const float DefaultPageGlideRate = 10f;
    /// <summary>Speeds below this many units a second count as stopped.</summary>
    private const float StopSpeed = 1f;
    /// <summary>How fast the measured drag speed follows the pointer, per second.</summary>
    private const float VelocityFollowRate = 10f;
    /// <summary>A glide ends when this close (squared units) to its page.</summary>
    private const float GlideSnapDistanceSquared = 0.25f;
    /// <summary>How hard an elastic edge resists being pulled: lower is stiffer.</summary>
    private const float RubberBandStretch = 0.55f;

    [NotCopied] private bool dragging;
    [NotCopied] private bool gliding;
    [NotCopied] private Vector2 pointerStart;
    [NotCopied] private Vector2 contentStart;
    [NotCopied] private float dragStartTime;
    [NotCopied] private Vector2 previousPosition;

    public RectTransform? Viewport { get; set; }
    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds an elastic edge takes to pull the content back.</summary>
    public float Elasticity { get; set; } = DefaultElasticity;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of its speed released content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = DefaultDecelerationRate;
    /// <summary>Units a second.</summary>
    [field: NotCopied] public Vector2 Velocity { get; set; }

    public bool Paging { get; set; }
    /// <summary>Distance between pages; 0 means the viewport's width (or height).</summary>
    public float PageSize { get; set; }
    /// <summary>Number of pages; 0 means one per child of the content.</summary>
    public int PageCount { get; set; }
    public float FastSwipeTime { get; set; } = DefaultFastSwipeTime;
    public float FastSwipeDistance { get; set; } = DefaultFastSwipeDistance;
    /// <summary>Share of the remaining way a glide covers per second (capped at all of it in one frame).</summary>
    public float PageGlideRate { get; set; } = DefaultPageGlideRate;
    public int CurrentPage { get; private set; }
    public UiEvent<int> OnPageChanged { get; } = new();

    public bool IsDragging => dragging;
    public bool IsGliding => gliding;

    private RectTransform View => Viewport ?? Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();
    private bool PagesVertically => Vertical && !Horizontal;
    private int Pages => PageCount > 0 ? PageCount : Math.Max(1, Content?.Transform.ChildCount ?? 1);

    private float PageExtent
    {
        get
        {
            if (PageSize > 0f) return PageSize;
            UiRect view = View.Rect;
            return MathF.Max(1f, PagesVertically ? view.Height : view.Width);
        }
    }

    protected override void Awake()
    {
        RectTransform view = View;
        if (view.Entity.GetComponent<RectMask>() is null) view.Entity.AddComponent<RectMask>();
        if (view.Entity.GetComponent<Graphic>() is null) view.Entity.AddComponent<Image>().Color = Color.Transparent;
    }

    protected override void OnDisable()
    {
        dragging = false;
        gliding = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Moves to a page (clamped to the pages there are), gliding there or at once.</summary>
    public void ScrollToPage(int page, bool animate = true)
    {
        page = Math.Clamp(page, 0, Pages - 1);
        Velocity = Vector2.Zero;
        bool changed = page != CurrentPage;
        CurrentPage = page;
        if (animate) gliding = true;
        else
        {
            gliding = false;
            if (Content is not null) Content.AnchoredPosition = PagePosition(page);
        }
        if (changed) OnPageChanged.Invoke(page);
    }

    /// <summary>The page whose position is closest to where the content is now.</summary>
    public int NearestPage()
    {
        if (Content is null) return 0;
        UiRect bounds = ContentBounds(), view = View.Rect;
        float scrolled = PagesVertically ? bounds.Top - view.Top : view.Left - bounds.Left;
        return Math.Clamp((int)MathF.Round(scrolled / PageExtent), 0, Pages - 1);
    }

    /// <summary>The content's anchored position that shows <paramref name="page"/>.</summary>
    public Vector2 PagePosition(int page)
    {
        if (Content is null) return Vector2.Zero;
        UiRect bounds = ContentBounds(), view = View.Rect;
        Vector2 position = Content.AnchoredPosition;
        if (PagesVertically) position.Y += view.Top + page * PageExtent - bounds.Top;
        else position.X += view.Left - page * PageExtent - bounds.Left;
        return position;
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        // A touch stops free scrolling at once; a page glide only stops when a drag begins.
        if (!Paging) Velocity = Vector2.Zero;
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        if (Content is null) return;
        dragging = true;
        gliding = false;
        pointerStart = View.ScreenToLocal(pointer.Position);
        contentStart = Content.AnchoredPosition;
        dragStartTime = Time.UnscaledTime;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!dragging || Content is null) return;
        Vector2 current = Content.AnchoredPosition;
        Vector2 position = contentStart + (View.ScreenToLocal(pointer.Position) - pointerStart);
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;

        Vector2 offset = EdgeOffset(position - current);
        if (MovementType != ScrollMovement.Unrestricted) position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            UiRect view = View.Rect;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Height);
        }
        Content.AnchoredPosition = position;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (!dragging) return;
        dragging = false;
        if (!Paging || Content is null) return;

        Vector2 moved = Content.AnchoredPosition - contentStart;
        float along = PagesVertically ? moved.Y : moved.X;
        float elapsed = Time.UnscaledTime - dragStartTime;
        bool flick = elapsed < FastSwipeTime && MathF.Abs(along) > FastSwipeDistance && MathF.Abs(along) < PageExtent;
        // Content pulled left (or pushed up) brings the next page into view.
        bool forward = PagesVertically ? along > 0f : along < 0f;
        ScrollToPage(flick ? CurrentPage + (forward ? 1 : -1) : NearestPage());
    }

    protected internal override void LateUpdate()
    {
        RectTransform? content = Content;
        float dt = Time.UnscaledDeltaTime;
        if (content is null || dt <= 0f) return;

        Vector2 position = content.AnchoredPosition;
        if (dragging)
        {
            if (Inertia && !Paging)
            {
                Vector2 measured = (position - previousPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(VelocityFollowRate * dt, 1f));
            }
        }
        else if (Paging)
        {
            if (gliding) Glide(content, position, dt);
        }
        else
        {
            Coast(content, position, dt);
        }
        previousPosition = content.AnchoredPosition;
    }

    private void Glide(RectTransform content, Vector2 position, float dt)
    {
        Vector2 target = PagePosition(CurrentPage);
        position += (target - position) * MathF.Min(PageGlideRate * dt, 1f);
        if ((target - position).LengthSquared() < GlideSnapDistanceSquared)
        {
            position = target;
            gliding = false;
            Velocity = Vector2.Zero;
        }
        content.AnchoredPosition = position;
    }

    /// <summary>Released free scrolling: spring back from the edges, or keep sliding and slow down.</summary>
    private void Coast(RectTransform content, Vector2 position, float dt)
    {
        Vector2 offset = EdgeOffset(Vector2.Zero);
        Vector2 velocity = Velocity;
        if (offset == Vector2.Zero && velocity == Vector2.Zero) return;
        for (int axis = 0; axis < 2; axis++)
        {
            float speed = axis == 0 ? velocity.X : velocity.Y;
            float at = axis == 0 ? position.X : position.Y;
            float over = axis == 0 ? offset.X : offset.Y;
            if (MovementType == ScrollMovement.Elastic && over != 0f)
            {
                at = SmoothDamp(at, at + over, ref speed, MathF.Max(Elasticity, 0.0001f), dt);
                if (MathF.Abs(speed) < StopSpeed) speed = 0f;
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(speed) < StopSpeed) speed = 0f;
                at += speed * dt;
            }
            else speed = 0f;
            if (axis == 0) { velocity.X = Horizontal ? speed : 0f; position.X = at; }
            else { velocity.Y = Vertical ? speed : 0f; position.Y = at; }
        }
        if (MovementType == ScrollMovement.Clamped) position += EdgeOffset(position - content.AnchoredPosition);
        Velocity = velocity;
        content.AnchoredPosition = position;
    }

    /// <summary>The content's rectangle in the viewport's space.</summary>
    private UiRect ContentBounds()
    {
        RectTransform content = Content!;
        UiRect r = content.Rect;
        Matrix toView = content.Transform.WorldMatrix * Matrix.Invert(View.Transform.WorldMatrix);
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = Vector2.Transform(new Vector2(r.Left, r.Bottom), toView);
        c[1] = Vector2.Transform(new Vector2(r.Right, r.Bottom), toView);
        c[2] = Vector2.Transform(new Vector2(r.Right, r.Top), toView);
        c[3] = Vector2.Transform(new Vector2(r.Left, r.Top), toView);
        Vector2 min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        Vector2 max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return UiRect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to cover the viewport.</summary>
    private Vector2 EdgeOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted || Content is null) return Vector2.Zero;
        UiRect bounds = ContentBounds(), view = View.Rect;
        Vector2 min = bounds.Min + delta, max = bounds.Max + delta;
        Vector2 offset = Vector2.Zero;
        if (Horizontal)
        {
            // Content narrower than the view rests at the view's left edge.
            if (bounds.Width <= view.Width || min.X > view.Left) offset.X = view.Left - min.X;
            else if (max.X < view.Right) offset.X = view.Right - max.X;
        }
        if (Vertical)
        {
            if (bounds.Height <= view.Height || max.Y < view.Top) offset.Y = view.Top - max.Y;
            else if (min.Y > view.Bottom) offset.Y = view.Bottom - min.Y;
        }
        return offset;
    }

    private static float RubberDelta(float overStretch, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretch) * RubberBandStretch / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    /// <summary>A critically damped spring toward <paramref name="target"/> that never overshoots.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float spring = (velocity + omega * change) * dt;
        velocity = (velocity - omega * spring) * decay;
        float result = target + (change + spring) * decay;
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
