using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The hero on the skin screens' stage: dressed in a catalogue skin, it plays through the hero's own animations
/// (standing, running, the three sword swings, a jump and a cheer) over and over on real time, so a skin is seen
/// as it moves in a level.
/// </summary>
public sealed class SkinCharacter : Behaviour
{
    /// <summary>The animations shown in turn and the real seconds each is held.</summary>
    public static readonly (string Name, bool Loop, float Seconds)[] Showcase =
    [
        (AnimationController.IDLE, true, 1.6f),
        (AnimationController.RUN, true, 1.8f),
        (AnimationController.ATTACK1, false, 0.45f),
        (AnimationController.ATTACK2, false, 0.45f),
        (AnimationController.ATTACK3, false, 0.7f),
        (AnimationController.JUMP, true, 0.8f),
        (AnimationController.HAPPY, true, 1.6f),
    ];

    public SkeletonGraphic figure = null!;
    public SkeletonGraphicAnimator animator = null!;

    [NotCopied] private int step;
    [NotCopied] private float stepLeft;

    /// <summary>The skin's id as last dressed.</summary>
    public int ShownSkin { get; private set; } = -1;

    /// <summary>Dresses the figure as the catalogue gives skin <paramref name="id"/> and starts the showcase from its start.</summary>
    public void Show(SkinManager skins, int id)
    {
        ShownSkin = id;
        if (skins.GetSkeleton(id) is not { } skeleton)
        {
            figure.Enabled = false;
            Log.Warning($"Skin {id} has no skeleton; the skin screen shows no hero.");
            return;
        }
        figure.Enabled = true;
        figure.Show(skeleton, skins.GetSkinName(id), skins.FlipX(id));
        step = 0;
        PlayStep();
    }

    protected override void Update()
    {
        if (ShownSkin < 0 || figure.Skeleton is null) return;
        stepLeft -= Time.UnscaledDeltaTime;
        if (stepLeft > 0f) return;
        step = (step + 1) % Showcase.Length;
        PlayStep();
    }

    private void PlayStep()
    {
        (string name, bool loop, float seconds) = Showcase[step];
        animator.Play(name, loop);
        stepLeft = seconds;
    }
}
