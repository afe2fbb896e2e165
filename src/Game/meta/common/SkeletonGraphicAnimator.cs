using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Plays the skeleton's animations on a <see cref="SkeletonGraphic"/>, which by itself only holds a pose: the hero
/// breathing on the home screen, hopping across the level map. A figure dressed again (a new skin) keeps playing
/// the animation last asked for.
/// <code>animator.Play("idle", loop: true);</code>
/// </summary>
public sealed class SkeletonGraphicAnimator : Behaviour
{
    public SkeletonGraphic? graphic;
    /// <summary>Plays while the game is paused too: menus run on real time.</summary>
    public bool unscaled = true;

    [NotCopied] private SkeletonAnimationState? state;
    [NotCopied] private string? playing;
    [NotCopied] private bool looping;

    public string? Playing => playing;

    public void Play(string animation, bool loop)
    {
        playing = animation;
        looping = loop;
        if (Fresh() is { } current) current.SetAnimation(0, animation, loop);
    }

    protected override void Update()
    {
        if (Fresh() is not { } current) return;
        current.Update(unscaled ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime);
        current.Apply();
        current.Skeleton.UpdateWorldTransforms();
    }

    /// <summary>The state for the figure shown now, made again when the figure was rebuilt.</summary>
    private SkeletonAnimationState? Fresh()
    {
        Skeleton? skeleton = Alive(graphic) ? graphic!.Skeleton : null;
        if (skeleton is null) return null;
        if (state is null || !ReferenceEquals(state.Skeleton, skeleton))
        {
            state = new SkeletonAnimationState(skeleton);
            if (playing is not null) state.SetAnimation(0, playing, looping);
        }
        return state;
    }
}
