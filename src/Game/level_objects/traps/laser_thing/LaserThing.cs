using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A laser head that sweeps its beam between two angles (<see cref="LaserType.NORMAL"/>, pausing at each end), in
/// bursts of random length (<see cref="LaserType.RANDOM"/>), stands fixed (<see cref="LaserType.NO_ROTATE"/>), or
/// stands fixed and blinks on for <see cref="shootingTimer"/> and off for two seconds
/// (<see cref="LaserType.NO_ROTATE_TIMER"/>). It only works while the hero is within <see cref="WakeDistance"/>
/// horizontally; farther off it freezes, beam and all. The beam passes through the hero and ends on what is
/// behind; the harm is done by the <see cref="LaserTrap"/> trigger laid along it (<see cref="beamTrap"/>), which
/// shows and hides with the beam.
/// </summary>
public sealed class LaserThing : Behaviour, ITimedHazard
{
    public enum LaserType { NORMAL = 0, RANDOM = 1, NO_ROTATE = 2, NO_ROTATE_TIMER = 3 }
    public enum Direction { LEFT = 0, RIGHT = 1 }

    public const float WakeDistance = 20f;
    /// <summary>How long a blinking laser stays dark between its shots.</summary>
    public const float BlinkOffSeconds = 2f;
    /// <summary>A burst lasts between this much less than <see cref="_activateTime"/> and all of it.</summary>
    public const float BurstSpread = 2f;
    /// <summary>The damaging trigger follows the beam's length in steps of this much.</summary>
    public const float TrapResizeStep = 0.25f;

    public float speed = 30f;
    public float leftMaxAngle = -65f;
    public float rightMaxAngle = 65f;
    public LaserType laserType;
    public LineRenderer? lineRenderer;
    public Transform? rotatePoint;
    public Transform? laserStart;
    public Entity? hitEffect;
    public Entity? hitEffectCreate;
    public Direction rotateDirection;
    public float angle;
    public bool isDisable;
    public bool getRandom;
    public float randomTimer;
    public bool canRotate;
    public float _activateTime = 5f;
    public float activateTime = 5f;
    public bool waiting;
    public float _waitingTime = 2f;
    public float waitingTime = 2f;
    public bool shootable;
    public float shootingTimer = 4f;
    public float disLaser = 10f;
    public int layerMask = LaserLayers.Beam;
    public int noPlayerMask = LaserLayers.PastHero;
    public int[] hitLayers = [9, 10];

    /// <summary>The damaging trigger along the beam, stretched to the beam's length each step.</summary>
    public BoxCollider? beamTrap;
    private float beamLength;
    private float blinkPhaseEndsAt;
    private bool blinkShowing;
    private readonly List<float> futureAngles = new();
    private long forecastFrame = -1;
    private Sweep forecastSweep;

    protected override void Start()
    {
        Vector2 here = Transform.Position;
        if (lineRenderer is not null)
        {
            lineRenderer.PositionCount = 2;
            lineRenderer.SetPosition(0, here);
            lineRenderer.SetPosition(1, here);
        }
        rotateDirection = Direction.LEFT;
        isDisable = false;
        if (hitEffect is not null)
        {
            hitEffectCreate = Runtime.Instantiate(hitEffect);
            hitEffectCreate.SetActive(false);
        }
        shootable = true;
        beamLength = disLaser;
        if (rotatePoint is not null) rotatePoint.LocalRotation = angle;
        if (laserType == LaserType.NO_ROTATE_TIMER) LaunchRoutine(Blink());
    }

    private bool HeroNear => Player.Instance is { IsAlive: true } hero && MathF.Abs(hero.Transform.Position.X - Transform.Position.X) <= WakeDistance;

    protected override void FixedUpdate()
    {
        if (isDisable || !HeroNear) return;
        float step = Time.FixedDeltaTime;
        var sweep = Sweep.Of(this);
        if (laserType == LaserType.NORMAL) sweep.Normal(this, step);
        else if (laserType == LaserType.RANDOM)
            sweep.Burst(this, step, forecast: false);
        sweep.WriteTo(this);
        if (rotatePoint is not null) rotatePoint.LocalRotation = angle;
        if (shootable) Shoot();
    }

    private void Shoot()
    {
        if (laserStart is null || rotatePoint is null) return;
        Show(true);
        Vector2 start = laserStart.Position, down = -rotatePoint.Up;
        Vector2 end = start + down * disLaser;
        RaycastHit hit = LaserLayers.Solid(Runtime.Physics, start, down, disLaser, layerMask);
        if (hit && !hit.Entity!.CompareTag(Constants.TAG.PLAYER)) end = hit.Point;
        else if (hit && LaserLayers.Solid(Runtime.Physics, start, down, disLaser, noPlayerMask) is { Hit: true } behind) end = behind.Point;
        if (hitEffectCreate is not null) hitEffectCreate.Transform.Position = end;
        if (lineRenderer is not null)
        {
            lineRenderer.SetPosition(0, start);
            lineRenderer.SetPosition(1, end);
        }
        beamLength = Vector2.Distance(start, end);
        // Resized only when the beam's length has changed by a good step: every resize rebuilds the trigger.
        if (beamTrap is not null && MathF.Abs(beamTrap.Size.Y - beamLength) > TrapResizeStep)
        {
            beamTrap.Size = new Vector2(beamTrap.Size.X, beamLength);
            beamTrap.Offset = new Vector2(0f, -beamLength / 2f);
        }
    }

    private IEnumerator Blink()
    {
        Wait lit = Wait.ForSeconds(shootingTimer), dark = Wait.ForSeconds(BlinkOffSeconds);
        while (true)
        {
            if (HeroNear)
            {
                shootable = true;
                Show(true);
            }
            blinkShowing = true;
            blinkPhaseEndsAt = Time.Time + shootingTimer;
            yield return lit;
            shootable = false;
            Show(false);
            blinkShowing = false;
            blinkPhaseEndsAt = Time.Time + BlinkOffSeconds;
            yield return dark;
        }
    }

    public void OnTurningOffLaser()
    {
        isDisable = true;
        Show(false);
    }

    public void OnTurningOnLaser()
    {
        isDisable = false;
        Show(true);
    }

    private void Show(bool on)
    {
        if (lineRenderer is not null) lineRenderer.Enabled = on;
        if (hitEffectCreate is not null && hitEffectCreate.ActiveSelf != on) hitEffectCreate.SetActive(on);
        if (beamTrap is not null && beamTrap.Entity.ActiveSelf != on) beamTrap.Entity.SetActive(on);
    }

    /// <summary>The beam where the sweep will have turned it; a dark or frozen laser threatens nothing new.</summary>
    public bool Threatens(Vector2 min, Vector2 max, float secondsAhead)
    {
        if (laserStart is null || rotatePoint is null || lineRenderer is not { Enabled: true } && laserType != LaserType.NO_ROTATE_TIMER) return false;
        if (isDisable) return false;
        if (laserType == LaserType.NO_ROTATE_TIMER && !ShowingAt(secondsAhead)) return false;
        float future = HeroNear && (laserType == LaserType.NORMAL || laserType == LaserType.RANDOM) ? AngleAt(secondsAhead) : angle;
        float turn = MathHelper.ToRadians(future - angle);
        Vector2 pivot = rotatePoint.Position, start = laserStart.Position;
        Vector2 down = -rotatePoint.Up;
        (float sin, float cos) = MathF.SinCos(turn);
        Vector2 Rotate(Vector2 v) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        Vector2 a = pivot + Rotate(start - pivot), b = a + Rotate(down) * beamLength;
        return HazardGeometry.SegmentTouchesBox(a, b, min, max);
    }

    /// <summary>The sweep's angle a while from now, walked once a frame as far as has been asked.</summary>
    private float AngleAt(float secondsAhead)
    {
        float step = Time.FixedDeltaTime;
        if (forecastFrame != Time.FrameCount)
        {
            forecastFrame = Time.FrameCount;
            futureAngles.Clear();
            forecastSweep = Sweep.Of(this);
            futureAngles.Add(angle);
        }
        int wanted = Math.Max(0, (int)(secondsAhead / step));
        while (futureAngles.Count <= wanted)
        {
            if (laserType == LaserType.NORMAL) forecastSweep.Normal(this, step);
            else forecastSweep.Burst(this, step, forecast: true);
            futureAngles.Add(forecastSweep.Angle);
        }
        return futureAngles[wanted];
    }

    private bool ShowingAt(float secondsAhead)
    {
        bool showing = blinkShowing;
        float end = blinkPhaseEndsAt, at = Time.Time + secondsAhead;
        while (at >= end)
        {
            showing = !showing;
            end += showing ? shootingTimer : BlinkOffSeconds;
        }
        return showing;
    }

    /// <summary>The turning state, as a value a forecast can run ahead on a copy.</summary>
    private struct Sweep
    {
        public float Angle, WaitingTime, ActivateTime;
        public bool Waiting, Right;

        public static Sweep Of(LaserThing l) => new()
        {
            Angle = l.angle, WaitingTime = l.waitingTime, ActivateTime = l.activateTime, Waiting = l.waiting,
            Right = l.rotateDirection == Direction.RIGHT,
        };

        public readonly void WriteTo(LaserThing l)
        {
            l.angle = Angle;
            l.waitingTime = WaitingTime;
            l.activateTime = ActivateTime;
            l.waiting = Waiting;
            l.rotateDirection = Right ? Direction.RIGHT : Direction.LEFT;
        }

        /// <summary>Sweeps to a limit, waits there, turns back.</summary>
        public void Normal(LaserThing l, float step)
        {
            if (!Waiting)
            {
                Angle += (Right ? 1f : -1f) * l.speed * step;
                if (Right ? Angle > l.rightMaxAngle : Angle < l.leftMaxAngle) Waiting = true;
                return;
            }
            WaitingTime -= step;
            if (WaitingTime > 0f) return;
            Right = !Right;
            Waiting = false;
            WaitingTime = l._waitingTime;
        }

        /// <summary>
        /// Sweeps for a burst, turning back at the limits without a pause, then rests. A forecast cannot know the
        /// next draw and takes the middle of its range.
        /// </summary>
        public void Burst(LaserThing l, float step, bool forecast)
        {
            if (!Waiting && ActivateTime >= 0f) ActivateTime -= step;
            else
            {
                Waiting = true;
                WaitingTime -= step;
                if (WaitingTime <= 0f)
                {
                    float draw = forecast ? 0.5f : l.Runtime.Random.NextSingle();
                    ActivateTime = l._activateTime - BurstSpread + draw * BurstSpread;
                    Waiting = false;
                    WaitingTime = l._waitingTime;
                }
            }
            if (Waiting) return;
            Angle += (Right ? 1f : -1f) * l.speed * step;
            if (Right && Angle > l.rightMaxAngle) Right = false;
            else if (!Right && Angle < l.leftMaxAngle) Right = true;
        }
    }
}
