using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Frames a level's camera when the level starts: the view height for the screen, the camera kit's follower on
/// the hero (looking a little above it, so more of what lies ahead shows), and limits that keep the view over
/// the level's ground, never past its ends or below its bottom. A revive cuts to the hero at its checkpoint
/// instead of gliding there from where it fell.
/// </summary>
public sealed class LevelCamera : Behaviour
{
    public static readonly Vector2 LookOffset = new(0f, 2.5f);
    /// <summary>The hero may wander this far from the look point before the camera moves: enough that a hop
    /// does not shake the view, little enough that the ground comes back into view soon after a high jump.</summary>
    public static readonly Vector2 DeadZone = new(0.6f, 1.2f);
    /// <summary>The camera glides after the hero rather than sticking to it.</summary>
    public const float SmoothTime = 0.12f;

    public Transform hero = null!;
    public Vector2 groundMin;
    public Vector2 groundMax;

    [NotCopied] private CameraFollower? follower;
    [NotCopied] private Action<Component?, object?>? revived;
    [NotCopied] private bool cutPending;

    protected override void Awake() => revived = (_, _) => cutPending = true;

    protected override void OnEnable() => this.RegisterListener(EventID.LifeChange, revived!);

    protected override void OnDisable() => this.RemoveListener(EventID.LifeChange, revived!);

    protected override void LateUpdate()
    {
        if (!cutPending) return;
        cutPending = false;
        follower?.SnapToTarget();
    }

    protected override void Start()
    {
        CameraFollower follower = this.follower = GetComponent<CameraFollower>() ?? Entity.AddComponent<CameraFollower>();
        follower.Offset = LookOffset;
        follower.DeadZone = DeadZone;
        follower.SmoothTime = SmoothTime;
        follower.Target = hero;
        float halfHeight = CameraFraming.Apply(Runtime, hero);
        Limit(follower, halfHeight, halfHeight * Runtime.Screen.Aspect);
        follower.SnapToTarget();
    }

    private void Limit(CameraFollower follower, float halfHeight, float halfWidth)
    {
        float left = groundMin.X + halfWidth, right = groundMax.X - halfWidth;
        if (left > right) left = right = (groundMin.X + groundMax.X) * 0.5f;
        follower.UseLimits = true;
        follower.LimitMin = new Vector2(left, groundMin.Y + halfHeight);
        follower.LimitMax = new Vector2(right, float.MaxValue / 4f);
    }
}
