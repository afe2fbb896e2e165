/*
 * Makes one recursive pass over a canvas tree for three entry points, which differ only in the
 * field they set: a draw list, a hit list or neither. Walk fills the shared context with the
 * values that hold for the whole canvas, then Visit goes down the tree, handing each child its
 * parent's rectangle and inherited state. VisitGraphics turns an element's graphics into drawing
 * calls or hit targets. The context is one reused object, overwritten element by element, so a
 * graphic may rely on its values only during its own Populate call.
 */
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// Walks a root canvas's tree depth first, children in sibling order: lays out every rectangle, then either
/// draws the graphics or lists the raycast targets. Both walks visit the same elements in the same order, so what
/// is drawn on top is what takes the pointer first.
/// </summary>
internal sealed class CanvasWalker
{
    private readonly UiDrawContext context = new();
    private DrawList? drawList;
    private List<HitTarget>? hits;

    /// <summary>
    /// What an element inherits from those above it. Being a struct passed by value, it is copied
    /// at each call, so a change made in one branch reaches its descendants but not its siblings.
    /// </summary>
    private struct State
    {
        public float Alpha;
        public bool BlocksRaycasts;
        public int SortOrder;
        public Rectangle Clip;
        public bool Clipped;
        /// <summary>Nested masks that do not overlap: nothing below is drawn or hit.</summary>
        public bool ClippedAway;
    }

    public void Draw(Canvas canvas, DrawList list)
    {
        // Both fields are set at each entry point because Visit and VisitGraphics choose their
        // mode from them, and the draw list is tested first.
        drawList = list;
        hits = null;
        Walk(canvas);
        drawList = null;
    }

    public void Collect(Canvas canvas, List<HitTarget> targets)
    {
        hits = targets;
        drawList = null;
        Walk(canvas);
        hits = null;
    }

    /// <summary>Lays out the tree without drawing or listing anything.</summary>
    public void Layout(Canvas canvas)
    {
        hits = null;
        drawList = null;
        Walk(canvas);
    }

    private void Walk(Canvas canvas)
    {
        // The root is placed first, since the world matrices read below build on its transform.
        canvas.PlaceRoot();
        context.List = drawList!;
        context.Scale = canvas.ScaleFactor;
        context.ScreenHeight = canvas.Runtime.Screen.Height;
        var state = new State { Alpha = 1f, BlocksRaycasts = true, SortOrder = canvas.SortOrder };
        Visit(canvas.Transform, canvas, default, state);
    }

    private void Visit(Transform transform, Canvas root, UiRect parentRect, State state)
    {
        Entity entity = transform.Entity;
        // Returning here drops the whole subtree, not just this element.
        if (!entity.ActiveSelf || entity.IsDestroyed) return;

        List<Component> components = entity.ComponentList;
        bool working = drawList is not null || hits is not null;
        if (!working)
        {
            // Laying out only: groups, sorting and masks change nothing here.
            UiRect laidOut = RectTransform.Of(entity)?.Layout(parentRect) ?? default;
            for (int i = 0; i < transform.ChildCount; i++) Visit(transform.GetChild(i), root, laidOut, state);
            return;
        }

        RectTransform? rectTransform = null;
        bool masked = false;
        // The scan finishes before any graphic is handled, so a group or mask takes effect even
        // when it comes after the graphic in the component list.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r when !r.IsDestroyed:
                    rectTransform ??= r;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    // Nested groups multiply: 0.5 inside 0.5 gives 0.25. Raycast blocking is
                    // combined with "and", so once it is off no group below can turn it on again.
                    state.Alpha *= group.Alpha;
                    state.BlocksRaycasts &= group.BlocksRaycasts;
                    break;
                // The walked canvas is left out because Walk has already put its sort order in the
                // state.
                case Canvas { IsActiveAndEnabled: true, OverrideSorting: true } nested when nested != root:
                    state.SortOrder = nested.SortOrder;
                    break;
                case RectMask { IsActiveAndEnabled: true }:
                    masked = true;
                    break;
            }
        }

        UiRect rect = rectTransform?.Layout(parentRect) ?? default;
        context.Matrix = transform.WorldMatrix;
        context.Transform = transform;
        context.Rect = rect;
        // Applied before the element's own graphics are visited, so a mask clips those as well as
        // its children.
        if (masked) ApplyMask(ref state, context.ScreenBounds(rect));
        if (!state.ClippedAway) VisitGraphics(components, rect, state);

        // Children are visited even when clipped away, so their rectangles are still laid out.
        for (int i = 0; i < transform.ChildCount; i++) Visit(transform.GetChild(i), root, rect, state);
    }

    private void VisitGraphics(List<Component> components, UiRect rect, State state)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            if (drawList is not null)
            {
                // Only drawing skips at zero alpha; a fully faded graphic still goes into the hit
                // list.
                if (state.Alpha <= 0f) continue;
                context.Alpha = state.Alpha;
                context.SortOrder = state.SortOrder;
                context.Clip = state.Clipped ? state.Clip : Rectangle.Empty;
                // An error in one graphic is logged here and the walk goes on with the rest.
                try { graphic.Populate(context); }
                catch (Exception error) { Log.Error($"{graphic.GetType().Name} on '{graphic.Name}' failed to draw: {error}"); }
            }
            else if (hits is not null && graphic.RaycastTarget && state.BlocksRaycasts && rect.Width > 0f && rect.Height > 0f)
            {
                // Corners run round the rectangle in order, as the edge tests in
                // HitTarget.Contains need.
                hits.Add(new HitTarget
                {
                    Graphic = graphic,
                    Corner0 = context.ToScreen(new Vector2(rect.Left, rect.Bottom)),
                    Corner1 = context.ToScreen(new Vector2(rect.Right, rect.Bottom)),
                    Corner2 = context.ToScreen(new Vector2(rect.Right, rect.Top)),
                    Corner3 = context.ToScreen(new Vector2(rect.Left, rect.Top)),
                    Clip = state.Clip,
                    Clipped = state.Clipped,
                    SortOrder = state.SortOrder,
                });
            }
        }
    }

    private static void ApplyMask(ref State state, Rectangle bounds)
    {
        if (!state.Clipped)
        {
            state.Clip = bounds;
            state.Clipped = true;
        }
        else
        {
            // Nested masks can only narrow the clip: 0..100 met by 60..200 leaves 60..100.
            state.Clip = Rectangle.Intersect(state.Clip, bounds);
        }
        if (state.Clip.Width <= 0 || state.Clip.Height <= 0) state.ClippedAway = true;
    }
}
