using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A star flying from where it was taken in the world to its slot on the HUD. It lives on the HUD's canvas and
/// moves in canvas units: the start is the world point as it shows on screen, and the end is followed as it
/// is each physics step. The path is a quadratic curve through a control point below and to one side of the
/// start, with its parameter squared so the star lingers, then rushes in; it spins once and settles to the
/// slot's size on the way. On arrival it reveals the slot, plays the rising chime and hides itself for reuse.
/// </summary>
public sealed class StarCollectFly : Behaviour
{
    /// <summary>How far to either side of the start the control point may lie, in world units.</summary>
    public const float ControlSpread = 4f;
    /// <summary>How far below the start the control point lies, in world units per pixel of window height.</summary>
    public const float ControlDropPerScreenPixel = 10f / 1920f;
    /// <summary>Canvas units per world unit when there is no camera to measure with (the levels' view is 16 units tall).</summary>
    public const float FallbackCanvasUnitsPerWorldUnit = 1080f / 16f;
    /// <summary>The star starts this much larger than its slot and shrinks into it.</summary>
    public const float StartScale = 1.4f;
    /// <summary>Degrees the star turns over the whole flight.</summary>
    public const float SpinDegrees = 360f;
    /// <summary>Seconds of rounding that summed physics steps may fall short of the flight time by.</summary>
    public const float LandingTolerance = 1e-4f;

    public Vector2 start;
    public Vector2 control;
    public Transform? end;
    public bool canMove;
    /// <summary>The curve parameter t, 0 to 1 over <see cref="timeMove"/>.</summary>
    public float interpolateAmount;
    /// <summary>Seconds flown.</summary>
    public float currenTime;
    public float timeMove = 1f;
    public float offsetX = 6f;
    public float offsetY = 6f;
    /// <summary>Shown when the star lands.</summary>
    public Entity? starShow;

    /// <summary>Launches the star from <paramref name="from"/> (a world or HUD transform) towards <paramref name="to"/>.</summary>
    public void Init(Transform from, Transform to, Entity? show = null)
    {
        Canvas? canvas = Canvas.RootOf(Transform);
        start = CanvasPointOf(from, canvas);
        end = to;
        if (show is not null) starShow = show;
        Transform.Position = start;
        float unitsPerWorld = CanvasUnitsPerWorldUnit(canvas);
        float side = ((float)Runtime.Random.NextDouble() * 2f - 1f) * ControlSpread;
        float drop = Runtime.Screen.Height * ControlDropPerScreenPixel;
        control = new Vector2(start.X + side * unitsPerWorld, start.Y - drop * unitsPerWorld);
        interpolateAmount = 0f;
        currenTime = 0f;
        canMove = true;
        Transform.LocalScale = new Vector2(StartScale);
        Transform.LocalRotation = 0f;
        Entity.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        if (!canMove) return;
        float step = Runtime.Time.FixedDeltaTime;
        interpolateAmount += step / timeMove;
        // Past the end the curve runs away from the target, so it stops there.
        float flown = MathHelper.Clamp(interpolateAmount, 0f, 1f);
        float s = flown * flown;
        float u = 1f - s;
        Vector2 target = Alive(end) ? CentreOf(end!) : control;
        Transform.Position = u * u * start + 2f * s * u * control + s * s * target;
        Transform.LocalScale = new Vector2(MathHelper.Lerp(StartScale, 1f, flown));
        Transform.LocalRotation = SpinDegrees * flown;

        currenTime += step;
        if (currenTime >= timeMove - LandingTolerance) Land();
    }

    private void Land()
    {
        interpolateAmount = 0f;
        currenTime = 0f;
        canMove = false;
        if (starShow is { IsDestroyed: false }) starShow.SetActive(true);
        AudioManager.Instance.PlaySoundCoin();
        Entity.SetActive(false);
    }

    /// <summary>A transform's point in canvas units: HUD elements are there already, world points go through the camera.</summary>
    private Vector2 CanvasPointOf(Transform source, Canvas? canvas)
    {
        if (Canvas.RootOf(source) is not null) return CentreOf(source);
        Camera? camera = Runtime.Rendering.MainCamera;
        if (canvas is null || camera is null || !camera.IsAlive) return source.Position;
        return canvas.ScreenToCanvas(camera.WorldToScreen(source.Position, Runtime.Screen));
    }

    private float CanvasUnitsPerWorldUnit(Canvas? canvas)
    {
        Camera? camera = Runtime.Rendering.MainCamera;
        if (canvas is null || camera is null || !camera.IsAlive || camera.OrthographicSize <= 0f) return FallbackCanvasUnitsPerWorldUnit;
        return canvas.Size.Y / (2f * camera.OrthographicSize);
    }

    /// <summary>The middle of a HUD element as laid out now, whatever its pivot; a plain transform's position.</summary>
    private static Vector2 CentreOf(Transform transform)
    {
        RectTransform? rect = transform.Entity.GetComponent<RectTransform>();
        if (rect is null) return transform.Position;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }
}
