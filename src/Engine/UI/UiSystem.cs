using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// Routes pointers and the back key to the UI of one runtime, once a frame before the updates. Each pointer
/// (mouse id 0, touches 1..) is followed on its own, so two fingers can hold two buttons. For every pointer the
/// topmost raycast target under it is found across all root canvases (highest sort order first, then the latest
/// drawn); hidden graphics, graphics below a group that does not block raycasts and masked-out parts are passed
/// over, while a widget that is not interactable still catches the pointer and ignores it. Events go to the first
/// entity at or above the hit that answers them: down, then up (to the element pressed, wherever the pointer is),
/// then click (only when released over the element pressed), plus drags and enter/exit.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Pixels a pressed pointer must travel before it counts as a drag.</summary>
    public const float DefaultDragThreshold = 10f;

    private static readonly Action<IPointerDownHandler, PointerEvent> down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEvent> up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEvent> click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IPointerEnterHandler, PointerEvent> enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEvent> exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IDragHandler, PointerEvent> beginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEvent> drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IDragHandler, PointerEvent> endDrag = static (h, e) => h.OnEndDrag(e);

    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<HitTarget> hits = new();
    private readonly List<PointerRecord> records = new();
    private readonly Stack<PointerRecord> spareRecords = new(); // fingers come and go; their records are reused

    /// <summary>What the UI knows about one pointer between frames.</summary>
    private sealed class PointerRecord
    {
        public readonly PointerEvent Event = new();
        public bool Seen;
        public bool Pressed;
        public bool Dragging;
        public bool EligibleForClick;
        public Entity? Hovered;
        public Entity? PressTarget;
        public Entity? DragTarget;
    }

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    internal CanvasWalker Walker { get; } = new();

    /// <summary>Raised when Escape, the gamepad's B or its Back button goes down.</summary>
    public UiEvent BackPressed { get; } = new();

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>True when the pointer was over a raycast target this frame.</summary>
    public bool IsPointerOverUi(int pointerId = InputState.MousePointerId)
    {
        PointerRecord? record = Find(pointerId);
        return record?.Event.Hit is not null;
    }

    public bool IsAnyPointerOverUi()
    {
        for (int i = 0; i < records.Count; i++)
            if (records[i].Event.Hit is not null) return true;
        return false;
    }

    /// <summary>The topmost raycast target at a window pixel, laid out as things stand now.</summary>
    public Graphic? Raycast(Vector2 screenPixel)
    {
        RefreshHits();
        return RaycastCached(screenPixel);
    }

    internal void Update()
    {
        InputState input = runtime.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Back)
            || input.GetButtonDown(PadButton.B) || input.GetButtonDown(PadButton.Back))
            BackPressed.Invoke();

        ReadOnlySpan<Pointer> pointers = input.Pointers;
        if (pointers.Length == 0 && records.Count == 0)
        {
            // Nothing to route, but the game's updates may read where elements are.
            for (int i = 0; i < canvases.Count; i++)
                if (canvases[i].IsActiveAndEnabled && canvases[i].IsRoot) Walker.Layout(canvases[i]);
            return;
        }

        // Handlers wired in start hooks must hear a tap on the first frame.
        runtime.Behaviours.RunStarts();
        RefreshHits();
        for (int i = 0; i < records.Count; i++) records[i].Seen = false;
        for (int i = 0; i < pointers.Length; i++) Route(pointers[i]);
        for (int i = records.Count - 1; i >= 0; i--)
        {
            if (records[i].Seen) continue;
            Cancel(records[i]);
            spareRecords.Push(records[i]);
            records.RemoveAt(i);
        }
    }

    private void RefreshHits()
    {
        hits.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.IsRoot) Walker.Collect(canvas, hits);
        }
    }

    private Graphic? RaycastCached(Vector2 point)
    {
        Graphic? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < hits.Count; i++)
        {
            HitTarget target = hits[i];
            if (target.SortOrder < bestOrder || !target.Contains(point)) continue;
            best = target.Graphic;
            bestOrder = target.SortOrder;
        }
        return best;
    }

    private PointerRecord? Find(int id)
    {
        for (int i = 0; i < records.Count; i++)
            if (records[i].Event.PointerId == id) return records[i];
        return null;
    }

    private void Route(Pointer pointer)
    {
        PointerRecord? record = Find(pointer.Id);
        if (record is null)
        {
            record = spareRecords.Count > 0 ? spareRecords.Pop() : new PointerRecord();
            record.Event.PointerId = pointer.Id;
            record.Event.Hit = null;
            record.Event.Position = pointer.Position;
            records.Add(record);
        }
        record.Seen = true;
        PointerEvent e = record.Event;
        e.Delta = pointer.Position - e.Position;
        e.Position = pointer.Position;
        Graphic? hit = RaycastCached(pointer.Position);
        e.Hit = hit;
        Entity? over = hit?.Entity;
        Hover(record, over);

        // A press while the last one is still open (lifted and pressed again within one frame) ends that one first;
        // a press and a lift in one frame from rest is a quick tap, handled in order below.
        if (pointer.Pressed && record.Pressed) Release(record, over);
        if (pointer.Pressed) Press(record, over);
        if (record.Pressed) Move(record);
        if (record.Pressed && !pointer.Down) Release(record, over);
        if (!pointer.Down && pointer.Id != InputState.MousePointerId) Hover(record, null); // a lifted finger is nowhere
    }

    private void Press(PointerRecord record, Entity? over)
    {
        PointerEvent e = record.Event;
        e.IsPressed = true;
        e.IsDragging = false;
        e.PressPosition = e.Position;
        e.PressTime = runtime.Time.UnscaledTime;
        record.Pressed = true;
        record.Dragging = false;
        record.EligibleForClick = true;
        record.PressTarget = Send(FindHandler<IPointerDownHandler>(over), e, down) ?? FindHandler<IPointerClickHandler>(over);
        record.DragTarget = FindHandler<IDragHandler>(over);
    }

    private void Move(PointerRecord record)
    {
        PointerEvent e = record.Event;
        if (record.DragTarget is null) return;
        if (!record.Dragging)
        {
            bool farEnough = (e.Position - e.PressPosition).LengthSquared() >= DragThreshold * DragThreshold;
            bool atOnce = e.Delta != Vector2.Zero && DragsAtOnce(record.DragTarget);
            if (!farEnough && !atOnce) return;
            record.Dragging = true;
            e.IsDragging = true;
            Send(record.DragTarget, e, beginDrag);
            if (record.PressTarget is not null && record.PressTarget != record.DragTarget)
            {
                // Dragging something else (a scroll view under a button) takes the press away from the button.
                Send(record.PressTarget, e, up);
                record.PressTarget = null;
                record.EligibleForClick = false;
            }
        }
        if (e.Delta != Vector2.Zero && record.DragTarget is not null) Send(record.DragTarget, e, drag);
    }

    private void Release(PointerRecord record, Entity? over)
    {
        if (!record.Pressed) return;
        PointerEvent e = record.Event;
        e.IsPressed = false;
        Entity? pressed = record.PressTarget;
        if (pressed is not null) Send(pressed, e, up);
        if (pressed is not null && record.EligibleForClick && FindHandler<IPointerClickHandler>(over) == pressed) Send(pressed, e, click);
        if (record.Dragging && record.DragTarget is not null) Send(record.DragTarget, e, endDrag);
        e.IsDragging = false;
        record.Pressed = record.Dragging = record.EligibleForClick = false;
        record.PressTarget = record.DragTarget = null;
    }

    /// <summary>The pointer is gone without a release (the host lost it): finish what it started, click nothing.</summary>
    private void Cancel(PointerRecord record)
    {
        record.EligibleForClick = false;
        Release(record, null);
        Hover(record, null);
    }

    private void Hover(PointerRecord record, Entity? over)
    {
        Entity? old = record.Hovered;
        if (old == over) return;
        record.Hovered = over;
        for (Transform? t = old?.Transform; t is not null; t = t.Parent)
            if (!IsAtOrAbove(t.Entity, over)) Send(t.Entity, record.Event, exit);
        for (Transform? t = over?.Transform; t is not null; t = t.Parent)
            if (!IsAtOrAbove(t.Entity, old)) Send(t.Entity, record.Event, enter);
    }

    private static bool IsAtOrAbove(Entity candidate, Entity? start)
    {
        for (Transform? t = start?.Transform; t is not null; t = t.Parent)
            if (t.Entity == candidate) return true;
        return false;
    }

    private static Entity? FindHandler<T>(Entity? start) where T : class
    {
        for (Transform? t = start?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.Entity)) return t.Entity;
        return null;
    }

    private static bool HasHandler<T>(Entity entity) where T : class
    {
        IReadOnlyList<Component> components = entity.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && Listens(components[i])) return true;
        return false;
    }

    private static bool DragsAtOnce(Entity entity)
    {
        IReadOnlyList<Component> components = entity.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IDragHandler { DragsAtOnce: true } && Listens(components[i])) return true;
        return false;
    }

    private static bool Listens(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled);

    /// <summary>Calls every live handler of the kind on the entity; returns the entity when it had one.</summary>
    private static Entity? Send<T>(Entity? entity, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        if (entity is null || entity.IsDestroyed) return null;
        bool handled = false;
        IReadOnlyList<Component> components = entity.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !Listens(components[i])) continue;
            handled = true;
            try { call(handler, e); }
            catch (Exception error) { Log.Error($"{components[i].GetType().Name} on '{entity.Name}' failed on a pointer event: {error}"); }
        }
        return handled ? entity : null;
    }
}
