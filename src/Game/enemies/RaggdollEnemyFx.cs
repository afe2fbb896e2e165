using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The corpse most enemies leave: their skeleton broken into pieces thrown up and away from the way it faced,
/// which fall to the ground and, after a moment, fade out in ten steps. It stays where it lies, see-through.
/// The fade is counted down in the update, not by a routine, so a death in play allocates nothing of its own.
/// </summary>
public sealed class RaggdollEnemyFx : Behaviour
{
    public const float FadeDelay = 1.5f;
    public const int FadeSteps = 10;
    public const float FadeStepTime = 0.1f;
    private const float GroundProbeLength = 12f;
    private static readonly int GroundMask = Layers.Mask(Constants.LAYER.GROUND);
    private static readonly Func<SkeletonRagdoll, Vector2, float?> Ground = static (ragdoll, at) =>
    {
        RaycastHit hit = ragdoll.Runtime.Physics.Raycast(at + new Vector2(0f, 1f), new Vector2(0f, -1f), GroundProbeLength, GroundMask);
        return hit.Collider is not null ? hit.Point.Y : null;
    };

    public SkeletonRagdoll? ragdoll;
    public SkeletonAnimation? skeletonAnim;
    [NotCopied] public Skeleton? skeleton;
    public Vector2 launchVelocity = new(50f, 100f);
    public float dir;
    /// <summary>Fade steps taken; <see cref="FadeSteps"/> once faded, or before <see cref="Init"/>.</summary>
    [NotCopied] private int fadeStep = FadeSteps;
    [NotCopied] private float nextFadeAt;

    protected override void Start()
    {
        ragdoll ??= GetComponent<SkeletonRagdoll>();
        skeletonAnim ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnim is { IsInitialized: true }) skeleton = skeletonAnim.Skeleton;
        Init();
    }

    public void Init()
    {
        if (ragdoll is null || skeletonAnim is null) return;
        ragdoll.GroundProbe = Ground;
        ragdoll.Begin();
        dir = skeletonAnim.FlipX ? 1f : -1f;
        ragdoll.RootVelocity = new Vector2(dir * launchVelocity.X, launchVelocity.Y);
        fadeStep = 0;
        nextFadeAt = Time.Time + FadeDelay;
    }

    protected override void Update()
    {
        if (fadeStep >= FadeSteps || Time.Time < nextFadeAt) return;
        fadeStep++;
        if (skeletonAnim is not null) skeletonAnim.Color = new Color(1f, 1f, 1f, MathF.Max(0f, 1f - fadeStep / (float)FadeSteps));
        nextFadeAt = Time.Time + FadeStepTime;
    }
}
