using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A crusher: <see cref="tartget"/> slams to <see cref="pointEnd"/>'s height and back over <see cref="timeMove"/>
/// with an in-out-back swing, resting <see cref="timeDealy"/> at each end, for ever. Touching it is death.
/// </summary>
public sealed class SpikeMove : Behaviour, ITimedHazard
{
    public const Ease MoveEase = Ease.InOutBack;

    public Transform? tartget;
    public Transform? pointEnd;
    public Vector2 pointStart;
    public float timeMove = 1f;
    public float timeDealy = 1f;

    /// <summary>When the leg under way began, in game seconds, and whether it heads for the end.</summary>
    private float legStartedAt;
    private bool towardEnd;
    private Wait? legWait;

    protected override void Start()
    {
        tartget ??= Transform;
        pointStart = tartget.Position;
        if (pointEnd is null) Log.Warning($"SpikeMove '{Name}' has no 'pointEnd'; it stays where it is.");
        else
        {
            legWait = Wait.ForSeconds(timeMove + timeDealy);
            LaunchRoutine(Loop());
        }
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            yield return Leg(true);
            yield return Leg(false);
        }
    }

    private Wait Leg(bool toEnd)
    {
        towardEnd = toEnd;
        legStartedAt = Time.Time;
        tartget!.TweenMoveY(toEnd ? pointEnd!.Position.Y : pointStart.Y, timeMove).SetEase(MoveEase);
        return legWait!;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.Entity.CompareTag(Constants.TAG.PLAYER)) return;
        Log.Info("dealth");
        Player.Instance.Death();
    }

    /// <summary>The height the crusher will be at, <paramref name="secondsAhead"/> from now.</summary>
    public float HeightAt(float secondsAhead)
    {
        if (tartget is null || pointEnd is null) return Transform.Position.Y;
        float cycle = timeMove + timeDealy;
        float into = Time.Time + secondsAhead - legStartedAt;
        bool toEnd = towardEnd;
        while (into >= cycle)
        {
            into -= cycle;
            toEnd = !toEnd;
        }
        float from = toEnd ? pointStart.Y : pointEnd.Position.Y, to = toEnd ? pointEnd.Position.Y : pointStart.Y;
        return MathHelper.Lerp(from, to, Easing.Evaluate(MoveEase, MathF.Min(1f, into / timeMove)));
    }

    public bool Threatens(Vector2 min, Vector2 max, float secondsAhead)
    {
        if (tartget is null || tartget.Entity.GetComponent<Collider>() is not { } body) return false;
        (Vector2 low, Vector2 high) = body.Bounds;
        float shift = HeightAt(secondsAhead) - tartget.Position.Y;
        return HazardGeometry.BoxesTouch(low + new Vector2(0f, shift), high + new Vector2(0f, shift), min, max);
    }
}
