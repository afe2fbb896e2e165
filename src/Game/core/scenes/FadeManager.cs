using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The full-screen cover that hides scene switches. Its frame animator has one bool, "FadeIn": true plays the
/// show clip, false the hide clip. The clips carry no pictures, only time: the cover's alpha follows their
/// progress. Each clip's end queues the stored callback on <see cref="MainThreadDispatcher"/>, so it runs in the
/// next frame's drain. Clips run on real time, so a switch made while the game is paused still completes.
/// </summary>
public sealed class FadeManager : Behaviour
{
    public const string FadeInParameter = "FadeIn";
    public const string HiddenClip = "Hidden";
    public const string ShowClip = "FadeIn";
    public const string HideClip = "FadeOut";
    public const float DefaultShowSeconds = 0.35f;
    public const float DefaultHideSeconds = 0.45f;
    public static readonly Color DefaultCoverColor = new(43, 27, 18);

    public FrameAnimator animator = null!;
    /// <summary>The picture that covers the screen; its alpha follows the clips.</summary>
    public Graphic? cover;
    public Action? fadeInSucces;
    public Action? fadeOutSucces;

    /// <summary>Builds the animator's clips and transitions (the cover's "scene" set-up).</summary>
    public static FrameAnimator CreateAnimator(Entity entity, float showSeconds = DefaultShowSeconds, float hideSeconds = DefaultHideSeconds)
    {
        FrameAnimator made = entity.GetComponent<FrameAnimator>() ?? entity.AddComponent<FrameAnimator>();
        made.UseUnscaledTime = true;
        made.AddClip(new FrameClip(HiddenClip, 0f));
        made.AddClip(new FrameClip(ShowClip, showSeconds));
        made.AddClip(new FrameClip(HideClip, hideSeconds));
        made.AddTransition(null, ShowClip, FadeInParameter, true);
        made.AddTransition(null, HideClip, FadeInParameter, false);
        return made;
    }

    protected override void Awake()
    {
        if (!Alive(animator)) animator = GetComponent<FrameAnimator>() ?? CreateAnimator(Entity);
        animator.ClipEnded += OnClipEnded;
    }

    protected override void OnEnable() => ShowCover();

    protected override void OnDestroy()
    {
        if (Alive(animator)) animator.ClipEnded -= OnClipEnded;
    }

    public void FadeIn(Action? success)
    {
        fadeInSucces = success;
        animator.SetBool(FadeInParameter, true);
    }

    /// <summary>Hides the cover; asked again while it is hiding, the hide starts over.</summary>
    public void FadeOut(Action? success)
    {
        fadeOutSucces = success;
        bool alreadyHiding = !animator.GetBool(FadeInParameter) && animator.IsPlaying(HideClip);
        animator.SetBool(FadeInParameter, false);
        if (alreadyHiding && animator.IsActiveAndEnabled) animator.Play(HideClip);
    }

    /// <summary>The show clip has ended: the screen is covered.</summary>
    public void FadeInComplete()
    {
        if (fadeInSucces is not null) MainThreadDispatcher.I.Enqueue(fadeInSucces);
    }

    /// <summary>The hide clip has ended: the cover is gone.</summary>
    public void FadeOuTComplete()
    {
        if (fadeOutSucces is not null) MainThreadDispatcher.I.Enqueue(fadeOutSucces);
    }

    /// <summary>How much the cover hides now, 0..1.</summary>
    public float Coverage
    {
        get
        {
            if (!Alive(animator)) return 0f;
            if (animator.IsPlaying(ShowClip)) return animator.NormalizedTime;
            if (animator.IsPlaying(HideClip)) return 1f - animator.NormalizedTime;
            return 0f;
        }
    }

    protected override void LateUpdate() => ShowCover();

    private void OnClipEnded(string clip)
    {
        if (clip == ShowClip) FadeInComplete();
        else if (clip == HideClip) FadeOuTComplete();
    }

    private void ShowCover()
    {
        if (Alive(cover)) cover!.Alpha = Coverage;
    }
}
