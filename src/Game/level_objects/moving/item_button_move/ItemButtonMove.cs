/*
 * Trigger callbacks keep a list of the colliders on the button, and the first arrival and last
 * departure set the direction through isMove. FixedUpdate reads that flag and steps the object
 * toward one of two ends, so a change of direction takes effect from wherever it has got to. Start
 * has to record both rest positions first, because release and the way home depend on them.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A pressure button that slides <see cref="move"/> toward <see cref="target"/> while anything stands on it, and
/// back home once the last thing has left. Each body that steps on sinks the button another
/// <see cref="PressDepth"/>.
/// </summary>
public sealed class ItemButtonMove : Behaviour
{
    public const float PressDepth = 0.3f;
    public const float PressSeconds = 0.1f;

    public float speed = 3f;
    public Transform? move;
    public Transform? target;
    public Transform? buttonModel;
    public float timeMove;
    public List<Collider> collInButton = new();
    public Vector2 startPosButton;
    public Vector2 startPosDoor;
    public AudioClip? click;
    public bool isMove;

    protected override void Start()
    {
        if (buttonModel is not null) startPosButton = buttonModel.LocalPosition;
        if (move is not null) startPosDoor = move.Position;
        else Log.Warning($"ItemButtonMove '{Name}' has no 'move'; it slides nothing.");
        click ??= AudioManager.Instance.GetClip(Sound.SoundNames.PressureButton);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (collInButton.Contains(other)) return;
        collInButton.Add(other);
        ButtonDown();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // With two colliders listed, the first to leave brings the count to 1 and the button stays
        // down; only the second releases it.
        if (!collInButton.Remove(other) || collInButton.Count > 0) return;
        ButtonUp();
    }

    public void ButtonDown()
    {
        AudioManager.Instance.PlaySound(click, 1f, 1f, false);
        buttonModel?.TweenLocalMoveY(buttonModel.LocalPosition.Y - PressDepth, PressSeconds).SetEase(Ease.Linear);
        isMove = true;
    }

    public void ButtonUp()
    {
        // Returns to the recorded height rather than adding PressDepth back, so one release undoes
        // any number of presses.
        buttonModel?.TweenLocalMoveY(startPosButton.Y, PressSeconds).SetEase(Ease.Linear);
        isMove = false;
    }

    protected override void FixedUpdate()
    {
        if (move is null) return;
        // The target's position is read anew each step, so a moving target is followed; without
        // one, home is the goal even while pressed.
        Vector2 to = isMove && target is not null ? target.Position : startPosDoor;
        move.Position = PathWalker.MoveTowards(move.Position, to, speed * Time.FixedDeltaTime);
    }
}
