using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The corpse most enemies leave: their skeleton broken into pieces thrown up and away from the way it faced,
/// which fall to the ground and, after a moment, fade out in ten steps. It stays where it lies, see-through.
/// </summary>
public sealed class RaggdollEnemyFx : Behaviour
{
    public const float FadeDelay = 1.5f;
    public const int FadeSteps = 10;
    public const float FadeStepTime = 0.1f;
    private const float GroundProbeLength = 12f;
    private static readonly int GroundMask = Layers.Mask(Constants.LAYER.GROUND);

    public SkeletonRagdoll? ragdoll;
    public SkeletonAnimation? skeletonAnim;
    [NotCopied] public Skeleton? skeleton;
    public Vector2 launchVelocity = new(50f, 100f);
    public float dir;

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
        ragdoll.GroundProbe ??= Ground;
        ragdoll.Begin();
        dir = skeletonAnim.FlipX ? 1f : -1f;
        ragdoll.RootVelocity = new Vector2(dir * launchVelocity.X, launchVelocity.Y);
        StartRoutine(Fade());
    }

    private float? Ground(Vector2 at)
    {
        RaycastHit hit = Runtime.Physics.Raycast(at + new Vector2(0f, 1f), new Vector2(0f, -1f), GroundProbeLength, GroundMask);
        return hit.Collider is not null ? hit.Point.Y : null;
    }

    private IEnumerator Fade()
    {
        yield return Wait.ForSeconds(FadeDelay);
        float alpha = 1f;
        for (int i = 0; i < FadeSteps; i++)
        {
            alpha -= 1f / FadeSteps;
            if (skeletonAnim is not null) skeletonAnim.Color = new Color(1f, 1f, 1f, MathF.Max(0f, alpha));
            yield return Wait.ForSeconds(FadeStepTime);
        }
    }
}
