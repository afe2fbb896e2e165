using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A hammer that waits <see cref="startTime"/>, then slams down at <see cref="speed"/> to <see cref="target"/>,
/// rests a second, rises back over <see cref="contractingTime"/> and slams again, for ever. It kills a hero it
/// lands on while coming down (not in the last few centimetres, not high up, not while rising); anything else it
/// hits (the ground before the target, a box) sends it back up at once.
/// </summary>
public sealed class HammerDown : Behaviour, ITimedHazard
{
    public const float DefaultSpeed = 3f;
    public const float DefaultContractingTime = 1.5f;
    /// <summary>How long the head rests where it struck before rising.</summary>
    public const float RestAtBottom = 1f;
    /// <summary>Squared distances to the target inside which, and beyond which, the head does not kill.</summary>
    public const float SafeNearTargetSquared = 0.1f;
    public const float SafeFarFromTargetSquared = 4f;
    /// <summary>The ground probe under the head is this much smaller than the head, so resting on a floor's edge is not a hit.</summary>
    private const float ProbeInset = 0.05f;

    public bool activate;
    public bool moving;
    public bool isContracting;
    public float startY;
    public float speed = DefaultSpeed;
    public float contractingTime = DefaultContractingTime;
    public float delta = 0.01f;
    public Vector2 velocity;
    public float startTime;
    public Transform? target;
    public bool canKill;

    /// <summary>The solid head: what kills, and what the ground probe measures.</summary>
    [NotCopied] public BoxCollider? head;
    private float retractStartedAt = float.NegativeInfinity;
    private float retractFromY;
    private readonly List<Collider> probed = new(4);
    private bool touchingHero;

    protected override void Start()
    {
        startY = Transform.LocalPosition.Y;
        if (target is null) Log.Warning($"HammerDown '{Name}' has no 'target'; it will never strike.");
    }

    /// <summary>Starts the slams now, whatever is left of the first wait (a level switch can be wired to this).</summary>
    public void OnActivate() => moving = true;

    protected override void Update()
    {
        if (target is null) return;
        if (isContracting) Rise();
        if (!moving && !isContracting)
        {
            startTime -= Time.DeltaTime;
            if (startTime <= 0f) moving = true;
        }
        if (moving && !isContracting)
        {
            Transform.Position += new Vector2(0f, -speed * Time.DeltaTime);
            if (Transform.Position.Y <= target.Position.Y)
            {
                Transform.Position = new Vector2(Transform.Position.X, target.Position.Y);
                Retract();
            }
            else if (HitsGround()) Retract();
        }
        float squared = Vector2.DistanceSquared(Transform.Position, target.Position);
        canKill = squared > SafeNearTargetSquared && squared <= SafeFarFromTargetSquared && !isContracting;
        // A head that met the hero while still too high to kill presses on it: it kills once it may.
        if (touchingHero && canKill) Player.Instance.Death();
    }

    private bool HitsGround()
    {
        if (head is null) return false;
        (Vector2 min, Vector2 max) = head.Bounds;
        Vector2 size = max - min - new Vector2(2f * ProbeInset);
        int count = Runtime.Physics.OverlapBox((min + max) / 2f, size, 0f, probed, Layers.Mask(Constants.LAYER.GROUND));
        bool hit = false;
        for (int i = 0; i < count && !hit; i++) hit = !probed[i].IsTrigger && probed[i].Entity != Entity;
        probed.Clear();
        return hit;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Entity.CompareTag(Constants.TAG.PLAYER))
        {
            touchingHero = true;
            if (canKill) Player.Instance.Death();
            return;
        }
        if (!isContracting) Retract();
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.Entity.CompareTag(Constants.TAG.PLAYER)) touchingHero = false;
    }

    private void Retract()
    {
        if (isContracting) return;
        canKill = false;
        moving = false;
        isContracting = true;
        AudioManager.Instance.PlaySound(Sound.SoundNames.HammerSlam);
        retractStartedAt = Time.Time;
        retractFromY = Transform.Position.Y;
    }

    /// <summary>
    /// The retract, worked out from the time of the strike rather than by a routine and a tween, so a hammer
    /// slamming all level long makes no garbage: it rests, then rises to where it started, then slams again.
    /// </summary>
    private void Rise()
    {
        float since = Time.Time - retractStartedAt;
        if (since < RestAtBottom) return;
        Vector2 local = Transform.LocalPosition;
        float fromLocal = Transform.Parent is { } parent ? parent.InverseTransformPoint(new Vector2(Transform.Position.X, retractFromY)).Y : retractFromY;
        Transform.LocalPosition = new Vector2(local.X, MathHelper.Lerp(fromLocal, startY, MathF.Min(1f, (since - RestAtBottom) / contractingTime)));
        if (since < RestAtBottom + contractingTime) return;
        moving = true;
        isContracting = false;
        canKill = true;
    }

    /// <summary>The head's world height <paramref name="secondsAhead"/> from now, by the same rules.</summary>
    public float HeightAt(float secondsAhead)
    {
        if (target is null) return Transform.Position.Y;
        float top = Transform.Parent is { } parent ? parent.TransformPoint(new Vector2(Transform.LocalPosition.X, startY)).Y : startY;
        float bottom = target.Position.Y, y = Transform.Position.Y, t = secondsAhead;
        float waitLeft = !moving && !isContracting ? MathF.Max(0f, startTime) : 0f;
        float restFrom = y;
        if (isContracting)
        {
            float into = Time.Time - retractStartedAt;
            restFrom = retractFromY;
            float risen = RiseAt(into + t, restFrom, top);
            if (into + t < RestAtBottom + contractingTime) return risen;
            t -= RestAtBottom + contractingTime - into;
            y = top;
        }
        else if (waitLeft > 0f)
        {
            if (t <= waitLeft) return y;
            t -= waitLeft;
        }
        while (true)
        {
            float fall = (y - bottom) / speed;
            if (t <= fall) return y - speed * t;
            t -= fall;
            float cycle = RestAtBottom + contractingTime;
            if (t < cycle) return RiseAt(t, bottom, top);
            t -= cycle;
            y = top;
        }
    }

    private float RiseAt(float sinceStrike, float from, float top) =>
        sinceStrike <= RestAtBottom ? from : MathHelper.Lerp(from, top, MathF.Min(1f, (sinceStrike - RestAtBottom) / contractingTime));

    /// <summary>Any touch of a low head is to be avoided: a falling one kills, a resting one is a wall.</summary>
    public bool Threatens(Vector2 min, Vector2 max, float secondsAhead)
    {
        if (head is null) return false;
        (Vector2 low, Vector2 high) = head.Bounds;
        var shift = new Vector2(0f, HeightAt(secondsAhead) - Transform.Position.Y);
        return HazardGeometry.BoxesTouch(low + shift, high + shift, min, max);
    }
}
