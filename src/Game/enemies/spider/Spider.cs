using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The spider that hangs on its thread: it waits, drops to <see cref="endPos"/>, waits, climbs back, and again,
/// until it is gone; the thread stretches from where it hangs to the spider. Touching it bites (its damage area,
/// with a shake). A spider put away in the middle of a drop never climbs back.
/// </summary>
public sealed class Spider : EnemyBase
{
    public SpriteRenderer? silk;
    public bool isMoving = true;
    public float durationUp;
    public float durationDown;
    public Transform? endPos;
    public Vector2 originPos;
    public float downDelay;
    public float upDelay;
    public TriggerDamePlayer? damageArea;
    /// <summary>Without a marker from the level, the drop goes this far down.</summary>
    public const float DefaultDrop = 4f;

    [NotCopied] private Action? drop;
    [NotCopied] private Action? climb;
    [NotCopied] private float bottomY;

    protected override void Start()
    {
        base.Start();
        originPos = Transform.Position;
        bottomY = endPos is not null ? endPos.Position.Y : originPos.Y - DefaultDrop;
        if (damageArea is not null) damageArea.dame = enemyInform.atkDame;
        // The thread hangs from where the spider starts, not from the spider.
        if (silk is not null) silk.Transform.SetParent(Transform.Parent, keepWorldPosition: true);
        drop = Drop;
        climb = Climb;
    }

    protected override void FixedUpdate() => Move();

    /// <summary>No walking: the drop cycle, and the thread following the spider.</summary>
    public override void Move()
    {
        if (isMoving)
        {
            isMoving = false;
            CallAfter(drop!, downDelay);
        }
        if (silk is null) return;
        float length = Vector2.Distance(FxPoint, silk.Transform.Position);
        silk.Size = new Vector2(silk.Size.X, length);
    }

    private void Drop() =>
        Transform.TweenMoveY(bottomY, durationDown).SetEase(Ease.Linear).OnComplete(this, static s =>
        {
            if (s.Entity.ActiveInHierarchy) s.CallAfter(s.climb!, s.upDelay);
        });

    private void Climb() =>
        Transform.TweenMoveY(originPos.Y, durationUp).SetEase(Ease.Linear).OnComplete(this, static s => s.isMoving = true);

    public override void DeathEffect()
    {
        Transform.KillTweens();
        silk?.Entity.SetActive(false);
        base.DeathEffect();
    }
}
