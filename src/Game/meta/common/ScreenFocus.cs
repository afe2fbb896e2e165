using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Keys and a gamepad work a screen as the mouse does: the arrow keys, the d-pad or the left stick move a ring from
/// button to button (to the nearest one that way), Enter, Space or the pad's A presses the one with the ring, and
/// Escape or the pad's B (or Back) goes back. Only the topmost open screen listens, and only one screen answers a
/// key in a frame, so a back key that closes a popup does not also close the one below it. The ring shows up with
/// the first key, so a player using the mouse never sees it.
/// </summary>
public sealed class ScreenFocus : Behaviour
{
    /// <summary>How far the stick must lean before it counts as a step.</summary>
    public const float StickThreshold = 0.5f;
    /// <summary>Sideways distance costs this much more than distance straight ahead when picking the next button.</summary>
    public const float SidewaysCost = 2f;
    /// <summary>How far the ring reaches out past the button's edges, in canvas units.</summary>
    public const float RingOutset = 14f;

    /// <summary>The screen this works; it answers only while that screen is the topmost open one.</summary>
    public BaseUIMenu? menu;
    /// <summary>Where the ring starts; the first button found when none.</summary>
    public Selectable? defaultFocus;
    /// <summary>What the back key does; nothing when none.</summary>
    public Action? back;
    /// <summary>Asked when there is no button further left (−1) or right (+1); true when it turned a page instead.</summary>
    public Func<int, bool>? sideways;
    /// <summary>Which buttons the ring may go to besides being shown and usable (the map: only its current page).</summary>
    public Func<Selectable, bool>? reachable;
    /// <summary>
    /// Real seconds after the screen opens during which the press keys press nothing; none by default. For screens
    /// that open over play, where the same keys jump.
    /// </summary>
    public float pressGraceSeconds;

    [NotCopied] private Image? ring;
    [NotCopied] private Selectable? focused;
    [NotCopied] private int stickX, stickY;
    [NotCopied] private float openedAt;
    [NotCopied] private readonly List<Selectable> candidates = new();
    [NotCopied] private readonly List<Selectable> found = new();

    /// <summary>The frame a screen last answered a key in: one answer a frame, whichever screen gave it.</summary>
    private static long answeredFrame = -1;

    static ScreenFocus() => GameStatics.Register(static () => answeredFrame = -1);

    public Selectable? Focused => Alive(focused) ? focused : null;

    /// <summary>Builds the ring from <paramref name="ringSprite"/>, hidden.</summary>
    public void Init(BaseUIMenu screen, Sprite ringSprite)
    {
        menu = screen;
        RectTransform rect = RectOf(Entity);
        RectTransform ringRect = rect.CreateChild("Focus ring");
        ring = ringRect.Entity.AddComponent<Image>();
        ring.Sprite = ringSprite;
        ring.Type = ImageType.Sliced;
        ring.RaycastTarget = false;
        ringRect.Entity.SetActive(false);
    }

    protected override void OnEnable()
    {
        openedAt = Runtime.Time.UnscaledTime;
    }

    protected override void OnDisable()
    {
        focused = null;
        HideRing();
    }

    protected override void Update()
    {
        InputState input = Runtime.Input;
        bool goBack = input.GetKeyDown(Key.Escape) || input.GetButtonDown(PadButton.B) || input.GetButtonDown(PadButton.Back);
        (int dx, int dy) = Direction(input);
        bool press = Pressed(input);
        KeepRing();
        if (!goBack && dx == 0 && dy == 0 && !press) return;

        long frame = Runtime.Time.FrameCount;
        if (answeredFrame == frame || !IsTop() || PlatformOverlay.TakesInput) return; // an overlay's keys are its own
        answeredFrame = frame;
        if (goBack) back?.Invoke();
        else if (dx != 0 || dy != 0) Move(dx, dy);
        else Press();
    }

    /// <summary>
    /// A press key going down past the grace. Only the going down counts, so a key held since the screen opened (or
    /// pressed during the grace) presses nothing until it is let go and pressed again.
    /// </summary>
    private bool Pressed(InputState input)
    {
        bool down = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetButtonDown(PadButton.A);
        return down && Runtime.Time.UnscaledTime - openedAt >= pressGraceSeconds;
    }

    /// <summary>Moves the ring one step; with no ring yet, shows it on the starting button.</summary>
    public void Move(int dx, int dy)
    {
        Collect();
        if (Focused is not { } from || !candidates.Contains(from))
        {
            Focus(FirstFocus());
            return;
        }
        Selectable? next = Nearest(from, dx, dy);
        if (next is null && dx != 0 && sideways is not null && sideways(dx))
        {
            // The page turned: the ring waits for the next key, when the new page's buttons are in view.
            Focus(null);
            return;
        }
        if (next is not null) Focus(next);
    }

    /// <summary>Presses the button with the ring as a tap would; with no ring yet, only shows it.</summary>
    public void Press()
    {
        Collect();
        if (Focused is not { } target || !candidates.Contains(target))
        {
            Focus(FirstFocus());
            return;
        }
        switch (target)
        {
            case Button button: button.OnClick.Invoke(); break;
            case Toggle toggle: toggle.IsOn = !toggle.IsOn; break;
        }
    }

    public void Focus(Selectable? target)
    {
        focused = target;
        if (target is null || ring is null)
        {
            HideRing();
            return;
        }
        RectTransform ringRect = ring.RectTransform;
        ringRect.Transform.SetParent(target.Transform, keepWorldPosition: false);
        ringRect.StretchToFill();
        ringRect.SizeDelta = new Vector2(2f * RingOutset, 2f * RingOutset);
        ringRect.Entity.SetActive(true);
        ringRect.Transform.SetAsLastSibling();
    }

    private Selectable? FirstFocus()
    {
        if (Alive(defaultFocus) && candidates.Contains(defaultFocus!)) return defaultFocus;
        return candidates.Count > 0 ? candidates[0] : null;
    }

    /// <summary>The reachable button whose centre lies nearest and most nearly straight ahead that way.</summary>
    private Selectable? Nearest(Selectable from, int dx, int dy)
    {
        Vector2 origin = CentreOf(from);
        // Screen pixels run down; a step "up" is towards smaller y.
        var ahead = new Vector2(dx, dy);
        Selectable? best = null;
        float bestCost = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            Selectable other = candidates[i];
            if (other == from) continue;
            Vector2 offset = CentreOf(other) - origin;
            float along = Vector2.Dot(offset, ahead);
            float across = MathF.Abs(dx != 0 ? offset.Y : offset.X);
            // Only what lies within 45 degrees of the way pressed counts as that way.
            if (along <= 1f || across > along) continue;
            float cost = along + SidewaysCost * across;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = other;
            }
        }
        return best;
    }

    /// <summary>Every button and switch the ring may go to now.</summary>
    public IReadOnlyList<Selectable> Reachable()
    {
        Collect();
        return candidates;
    }

    /// <summary>Every shown, usable button and switch of the screen that the screen lets the ring reach.</summary>
    private void Collect()
    {
        candidates.Clear();
        found.Clear();
        Gather(Transform, found);
        for (int i = 0; i < found.Count; i++)
        {
            Selectable item = found[i];
            if (!item.IsInteractable() || !item.Entity.ActiveInHierarchy) continue;
            if (reachable is not null && !reachable(item)) continue;
            candidates.Add(item);
        }
    }

    private static void Gather(Transform at, List<Selectable> into)
    {
        if (!at.Entity.ActiveSelf) return;
        IReadOnlyList<Component> components = at.Entity.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Button or Toggle) into.Add((Selectable)components[i]);
        for (int i = 0; i < at.ChildCount; i++) Gather(at.GetChild(i), into);
    }

    private (int, int) Direction(InputState input)
    {
        int dx = 0, dy = 0;
        if (input.GetKeyDown(Key.Left) || input.GetButtonDown(PadButton.DPadLeft)) dx = -1;
        else if (input.GetKeyDown(Key.Right) || input.GetButtonDown(PadButton.DPadRight)) dx = 1;
        else if (input.GetKeyDown(Key.Up) || input.GetButtonDown(PadButton.DPadUp)) dy = -1;
        else if (input.GetKeyDown(Key.Down) || input.GetButtonDown(PadButton.DPadDown)) dy = 1;

        // The stick steps once each time it leans past the threshold, like a key going down.
        Vector2 stick = input.LeftStick;
        int sx = stick.X > StickThreshold ? 1 : stick.X < -StickThreshold ? -1 : 0;
        int sy = stick.Y > StickThreshold ? -1 : stick.Y < -StickThreshold ? 1 : 0;
        if (dx == 0 && dy == 0)
        {
            if (sx != 0 && sx != stickX) dx = sx;
            else if (sy != 0 && sy != stickY) dy = sy;
        }
        stickX = sx;
        stickY = sy;
        return (dx, dy);
    }

    private bool IsTop()
    {
        if (!Alive(menu)) return false;
        if (GameRuntime.Current.FindObjectOfType<LoadSceceManager>() is { isFading: true }) return false;
        return CanvasManager.I is { } canvas && ReferenceEquals(canvas.GetCurrentMenu(eUILayer.AlwaysOnTop), menu);
    }

    /// <summary>A focused button that hid or stopped taking input loses the ring.</summary>
    private void KeepRing()
    {
        if (focused is null) return;
        if (!Alive(focused) || !focused!.IsInteractable() || !focused.Entity.ActiveInHierarchy) Focus(null);
    }

    private void HideRing()
    {
        if (!Alive(ring)) return;
        ring!.Entity.SetActive(false);
        // Back under the screen, so a button put away later does not take the ring with it.
        ring.Transform.SetParent(Transform, keepWorldPosition: false);
    }

    private static Vector2 CentreOf(Selectable item)
    {
        Rectangle bounds = RectOf(item.Entity).ScreenBounds;
        return new Vector2(bounds.Center.X, bounds.Center.Y);
    }

    private static RectTransform RectOf(Entity entity) => entity.GetComponent<RectTransform>() ?? entity.AddComponent<RectTransform>();
}
