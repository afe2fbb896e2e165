using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Slides a panel to its resting place each time it is shown.</summary>
public sealed class AnimationPopup : Behaviour
{
    public const float MoveSeconds = 0.2f;

    public Transform? rootPopup;
    public Microsoft.Xna.Framework.Vector2 endPos;

    protected override void OnEnable()
    {
        if (!Alive(rootPopup)) return;
        rootPopup!.TweenLocalMove(endPos, MoveSeconds).SetUnscaled();
    }
}
