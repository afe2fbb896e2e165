using EmberIsles.Engine;
using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>
/// A checkpoint flag. The first time the hero touches it, it plays "CheckPoint", runs its flag up
/// (<see cref="checkAnimation"/> once, then <see cref="idle"/> looping), becomes the run's respawn point
/// (<see cref="LevelManager.checkPoin"/>, this transform: the ground where the hero's feet will stand) and counts
/// once in <see cref="LevelManager.play_checkpoint"/>. Touching it again, or an older one, changes nothing.
/// </summary>
public sealed class CheckPoint : Behaviour
{
    public const string idle = CheckpointRig.Idle;
    public const string checkAnimation = CheckpointRig.Check;

    public SkeletonAnimation? skeleton;
    public bool isCheck;
    /// <summary>Sparkles thrown up as the flag rises; optional.</summary>
    public ParticleEmitter? fx;

    [NotCopied] private Action<TrackEntry>? complete;

    protected override void Awake()
    {
        complete = Completed;
        if (skeleton is not null) skeleton.Complete += complete;
    }

    protected override void OnDestroy()
    {
        if (skeleton is not null && complete is not null) skeleton.Complete -= complete;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isCheck || !other.Entity.CompareTag(Constants.TAG.PLAYER)) return;
        AudioManager.Instance.PlaySound(Constants.AUDIO.CheckPoint);
        skeleton?.SetAnimation(0, checkAnimation, false);
        fx?.Play();
        LevelManager run = LevelManager.Instance;
        run.checkPoin = Transform;
        isCheck = true;
        run.play_checkpoint += 1;
    }

    private void Completed(TrackEntry entry)
    {
        if (entry.Name == checkAnimation) skeleton?.SetAnimation(0, idle, true);
    }
}
