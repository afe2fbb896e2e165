/*
 * Colliders entering and leaving the trigger are kept in a list; each new one presses the button,
 * and the release waits until the list is empty. Unlike a per-step mover, the door is driven by a
 * tween started at each press or release, whose completion stops the door sound. Start records the
 * world positions that ButtonUp returns the cap and door to.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A pressure button that opens <see cref="doorTarget"/> (it slides to <see cref="doorTargetMove"/> over
/// <see cref="timeMove"/>) while anything stands on it, and shuts it again once the last thing has left.
/// </summary>
public sealed class ItemButtonObj : Behaviour
{
    public Transform? doorTarget;
    public Transform? doorTargetMove;
    public Transform? buttonModel;
    public float timeMove = 0.8f;
    public List<Collider> collInButton = new();
    public Vector2 startPosButton;
    public Vector2 startPosDoor;
    public AudioClip? click;
    public AudioClip? doorMove;

    /// <summary>
    /// The button comes in as the argument, so nothing is captured and one delegate serves every
    /// button.
    /// </summary>
    private static readonly Action<ItemButtonObj> doorArrived = static b => AudioManager.Instance.StopSound(b.doorMove);

    protected override void Start()
    {
        if (buttonModel is not null) startPosButton = buttonModel.Position;
        if (doorTarget is not null) startPosDoor = doorTarget.Position;
        else Log.Warning($"ItemButtonObj '{Name}' has no 'doorTarget'; it opens nothing.");
        click ??= AudioManager.Instance.GetClip(Sound.SoundNames.PressureButton);
        doorMove ??= AudioManager.Instance.GetClip(Sound.SoundNames.DoorMove);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (collInButton.Contains(other)) return;
        collInButton.Add(other);
        ButtonDown();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!collInButton.Remove(other) || collInButton.Count > 0) return;
        ButtonUp();
    }

    public void ButtonDown()
    {
        AudioManager.Instance.PlaySound(click, 1f, 1f, false);
        AudioManager.Instance.PlaySound(doorMove, 1f, 1f, false);
        // Measured from the cap's present height: from rest at 2, a finished press leaves it at
        // 1.7 and a second body sends it to 1.4.
        buttonModel?.TweenMoveY(buttonModel.Position.Y - ItemButtonMove.PressDepth, ItemButtonMove.PressSeconds).SetEase(Ease.Linear);
        if (doorTarget is not null && doorTargetMove is not null) MoveDoor(doorTargetMove.Position);
    }

    public void ButtonUp()
    {
        buttonModel?.TweenMoveY(startPosButton.Y, ItemButtonMove.PressSeconds).SetEase(Ease.Linear);
        if (doorTarget is not null) MoveDoor(startPosDoor);
    }

    /// <summary>
    /// Callers check doorTarget for null before calling.
    /// </summary>
    private void MoveDoor(Vector2 to)
    {
        Transform door = doorTarget!;
        // A door still opening when the button is released would otherwise have two tweens pulling
        // it to different ends.
        door.KillTweens();
        // The duration is the same whatever distance is left, so a door turned back halfway moves
        // at half its usual average speed.
        door.TweenMove(to, timeMove).OnComplete(this, doorArrived);
    }
}
