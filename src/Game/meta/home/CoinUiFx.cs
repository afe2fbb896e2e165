using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>A coin picture that slides to a point in a straight line and puts itself away there.</summary>
public sealed class CoinUiFx : Behaviour
{
    public const float MoveSeconds = 0.3f;

    /// <param name="targer">Where to go, in the same space as the object's position.</param>
    public void Init(Vector3 targer)
    {
        Entity.SetActive(true);
        Runtime.Tweens.Kill(Transform);
        Transform.TweenMove(new Vector2(targer.X, targer.Y), MoveSeconds).SetEase(Ease.Linear).OnComplete(this, static fx => fx.Entity.SetActive(false));
    }
}
