using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A lever on a hinge that the hero pushes over. Every physics step its tilt drives <see cref="Rope"/> (a gate,
/// a bridge) toward one end or the other at <see cref="time"/> units a second: tilted one way it goes up (or
/// right), the other way down (or left); <see cref="moveX"/> makes it slide sideways and <see cref="moveRevese"/>
/// swaps the sideways ends. Each new run in the other direction clanks once, if the lever is on screen.
/// </summary>
public sealed class Cangat : Behaviour
{
    public bool ChainMove;
    public bool moveX;
    public bool moveRevese;
    public AudioClip? swichAudio;
    public bool moved;
    public bool audioPlaying;
    public bool isCollision;
    public bool isVisible;
    public bool moveUp;
    public Transform? Rope;
    public Transform? pos1;
    public int speed;
    public Transform? pos2;
    public int time = 2;
    /// <summary>The hinged handle whose tilt is read; the lever's own object when it has none.</summary>
    public Transform? handle;

    protected override void Start()
    {
        speed = time;
        swichAudio ??= AudioManager.Instance.GetClip(Sound.SoundNames.Lever);
        if (Rope is null || pos1 is null || pos2 is null) Log.Warning($"Cangat '{Name}' needs 'Rope', 'pos1' and 'pos2'; it moves nothing.");
    }

    protected override void OnBecameVisible() => isVisible = true;

    protected override void OnBecameInvisible() => isVisible = false;

    /// <summary>Tilted "up": the hinge has turned it between 0° and 180° (the z of its orientation is positive).</summary>
    public bool TiltedUp
    {
        get
        {
            float angle = (handle ?? Transform).Rotation % 360f;
            if (angle > 180f) angle -= 360f;
            else if (angle <= -180f) angle += 360f;
            return angle > 0f;
        }
    }

    protected override void FixedUpdate()
    {
        if (Rope is null || pos1 is null || pos2 is null) return;
        bool up = TiltedUp;
        // Up or right is one group, down or left the other.
        bool forward = !moveX ? up : up != moveRevese;
        float step = Time.FixedDeltaTime;
        Vector2 at = Rope.Position;
        float position = moveX ? at.X : at.Y;
        float end = forward ? (moveX ? pos2.Position.X : pos2.Position.Y) : (moveX ? pos1.Position.X : pos1.Position.Y);
        if (audioPlaying && moveUp != forward) audioPlaying = false;
        speed = forward ? time : -time;
        if (forward ? position >= end : position <= end)
        {
            speed = 0;
            audioPlaying = false;
        }
        else if (speed != 0 && !audioPlaying)
        {
            moveUp = forward;
            audioPlaying = true;
            if (isVisible) AudioManager.Instance.PlaySound(swichAudio, 1f, 1f, false);
        }
        float moveBy = speed * step;
        if (moveX) Rope.Position = new Vector2(forward ? MathF.Min(at.X + moveBy, end) : MathF.Max(at.X + moveBy, end), at.Y);
        else Rope.Position = new Vector2(at.X, forward ? MathF.Min(at.Y + moveBy, end) : MathF.Max(at.Y + moveBy, end));
    }
}
