using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// The drawing side of one runtime: the active renderers, the main camera, the overlay drawers (UI) and the
/// frame's draw list. Visibility callbacks come from renderer bounds against the camera view, so they work headless;
/// they go to every behaviour on the renderer's entity, so a component learns when its object's picture is seen.
/// </summary>
public sealed class RenderSystem
{
    private readonly Runtime runtime;
    private readonly List<Renderer> renderers = new();
    private readonly List<Action<DrawList>> overlays = new();

    public DrawList DrawList { get; } = new();
    public Camera? MainCamera { get; set; }
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();
    /// <summary>Cleared-screen colour behind everything.</summary>
    public Color ClearColor { get; set; } = new(126, 200, 242);

    internal RenderSystem(Runtime runtime) => this.runtime = runtime;

    public IReadOnlyList<Renderer> Renderers => renderers;

    internal void Add(Renderer renderer) { if (!renderers.Contains(renderer)) renderers.Add(renderer); }
    internal void Remove(Renderer renderer)
    {
        renderers.Remove(renderer);
        if (renderer.WasSeen)
        {
            renderer.WasSeen = false;
            Notify(renderer, seen: false);
        }
    }

    /// <summary>Screen-space drawers run after the world, in registration order (the UI canvas is one).</summary>
    public void AddOverlay(Action<DrawList> draw) => overlays.Add(draw);
    public void RemoveOverlay(Action<DrawList> draw) => overlays.Remove(draw);

    internal void UpdateVisibility()
    {
        Camera? camera = MainCamera;
        if (camera is null || !camera.IsAlive) return;
        (Vector2 viewMin, Vector2 viewMax) = camera.ViewBounds(runtime.Screen.Aspect);
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            (Vector2 min, Vector2 max) = r.Bounds;
            bool seen = r.Visible && max.X >= viewMin.X && min.X <= viewMax.X && max.Y >= viewMin.Y && min.Y <= viewMax.Y;
            if (seen == r.WasSeen) continue;
            r.WasSeen = seen;
            Notify(r, seen);
        }
    }

    private static void Notify(Renderer renderer, bool seen)
    {
        IReadOnlyList<Component> components = renderer.Entity.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            try
            {
                if (seen) b.OnBecameVisible(); else b.OnBecameInvisible();
            }
            catch (Exception error)
            {
                Log.Error($"Visibility callback of '{b.Name}' failed: {error}");
            }
        }
    }

    /// <summary>Fills <see cref="DrawList"/> for this frame: world renderers, then overlays.</summary>
    public DrawList BuildFrame()
    {
        DrawList.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (r.Visible && r.IsActiveAndEnabled) r.Draw(DrawList);
        }
        for (int i = 0; i < overlays.Count; i++) overlays[i](DrawList);
        return DrawList;
    }
}
