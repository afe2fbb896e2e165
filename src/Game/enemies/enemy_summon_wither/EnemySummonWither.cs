using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A grunt that rises out of the ground when summoned (<see cref="Init"/>, called by a <see cref="WitherSummoner"/>):
/// it starts below its place and rises to local height 0 in a second, a puff of earth at its feet. It takes no
/// steps until it is up; then it is a plain grunt. Summoned again later it comes back at full health.
/// </summary>
public sealed class EnemySummonWither : Enemy1
{
    public const float RiseTime = 1f;

    public Entity? effSpawn;
    public bool isStart;
    public bool initComplete;

    public void Init()
    {
        skeletonAnimation = GetComponent<SkeletonAnimation>();
        if (skeletonAnimation is { IsInitialized: true }) animationState = skeletonAnimation.State;
        initComplete = false;
        isDeath = false;
        if (effSpawn is not null)
        {
            Transform puff = effSpawn.Transform;
            puff.Position = new Vector2(Transform.Position.X, puff.Position.Y);
            effSpawn.SetActive(true);
        }
        Apear();
    }

    public void Apear()
    {
        SetAnim(moveAnimation, true, 1f);
        // Below ground it must not be pushed out of it: the body only follows the rise until it is up.
        if (rig is not null) rig.BodyType = RigidbodyType.Kinematic;
        Transform.TweenLocalMoveY(0f, RiseTime).SetEase(Ease.Linear).OnComplete(this, static w => w.Risen());
    }

    private void Risen()
    {
        if (isStart) enemyInform.currentHp = enemyInform.maxHp;
        isStart = true;
        initComplete = true;
        if (rig is not null) rig.BodyType = RigidbodyType.Dynamic;
        effSpawn?.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (initComplete) base.FixedUpdate();
    }
}
