using System.Collections;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The chapter progress strip that pops up at the start of a run: one mark per level of the player's chapter
/// (finished levels done, the newest one marked as the one being played, those still to come hidden) and the
/// picture of the chapter's boss. It waits a moment, grows in, stays a few seconds and shrinks away. It always
/// describes the progress level <c>CurrentLevel</c>, also while an older level is replayed.
/// <code>strip.Init(); // marks and boss picture for the progress level, then the show from the start</code>
/// </summary>
public sealed class ProgressGameplay : Behaviour
{
    /// <summary>Game seconds from the start of the run until the strip grows in, so the cover has lifted first.</summary>
    public const float ShowDelaySeconds = 1.5f;
    public const float GrowSeconds = 0.5f;
    /// <summary>Game seconds the strip stays at full size.</summary>
    public const float HoldSeconds = 3f;
    public const float ShrinkSeconds = 0.2f;
    /// <summary>The current level's mark breathes between its size and this much larger.</summary>
    public const float PulseScale = 1.18f;
    public const float PulseSeconds = 0.45f;

    private static readonly Wait ShowDelay = Wait.ForSeconds(ShowDelaySeconds);
    private static readonly Wait GrowAndHold = Wait.ForSeconds(GrowSeconds + HoldSeconds);
    private static readonly Wait Shrink = Wait.ForSeconds(ShrinkSeconds);

    /// <summary>One mark per level of a chapter, in play order.</summary>
    public Image[] checkPoinProgress = [];
    /// <summary>One picture per chapter boss; the one for the player's chapter shows.</summary>
    public Entity[] bossAvatar = [];
    public Sprite? iconDone;
    public Sprite? iconPlay;
    /// <summary>Subtracted from the chapter index to pick the boss picture (a strip for later chapters counts from its first).</summary>
    public int distanceIndexBoss;

    [NotCopied] private Routine? show;
    [NotCopied] private Transform? pulsing;

    protected override void Start() => Init();

    /// <summary>Sets the marks and the boss picture for the progress level and plays the strip's show from the start.</summary>
    public void Init()
    {
        int marks = checkPoinProgress.Length;
        if (marks == 0)
        {
            Log.Warning($"ProgressGameplay '{Name}' has no marks; the strip stays hidden.");
            Transform.LocalScale = Vector2.Zero;
            return;
        }
        int level = ProgressLevel();
        ShowBoss((level - 1) / marks - distanceIndexBoss);
        ShowMarks(level % marks);
        Play();
    }

    /// <summary>The picture whose index is <paramref name="shown"/> is the only one shown (none when out of range).</summary>
    private void ShowBoss(int shown)
    {
        for (int a = 0; a < bossAvatar.Length; a++)
            if (bossAvatar[a] is { IsDestroyed: false } picture) picture.SetActive(a == shown);
    }

    /// <summary>
    /// <paramref name="played"/> levels of the chapter are reached: their marks show as done and the last of them
    /// as the one being played. A chapter's last level leaves no remainder and shows every mark done.
    /// </summary>
    private void ShowMarks(int played)
    {
        StopPulse();
        int shown = played == 0 ? checkPoinProgress.Length : played;
        for (int i = 0; i < checkPoinProgress.Length; i++)
        {
            Image? mark = checkPoinProgress[i];
            if (!Alive(mark)) continue;
            mark!.Entity.SetActive(i < shown);
            if (i < shown) mark.Sprite = iconDone;
        }
        if (played == 0 || !Alive(checkPoinProgress[played - 1])) return;
        Image current = checkPoinProgress[played - 1];
        current.Sprite = iconPlay;
        pulsing = current.Transform;
        pulsing.TweenScale(new Vector2(PulseScale), PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopPulse()
    {
        Transform? mark = pulsing;
        pulsing = null;
        if (mark is not { IsAlive: true }) return;
        mark.KillTweens();
        mark.LocalScale = Vector2.One;
    }

    private void Play()
    {
        StopRoutine(show);
        Transform.KillTweens();
        Transform.LocalScale = Vector2.Zero;
        // Inactive, it cannot run a routine; its start plays the show once it is shown.
        if (Entity.ActiveInHierarchy) show = StartRoutine(Show());
    }

    private IEnumerator Show()
    {
        yield return ShowDelay;
        Transform.TweenScale(Vector2.One, GrowSeconds).SetEase(Ease.OutBack);
        yield return GrowAndHold;
        Transform.TweenScale(Vector2.Zero, ShrinkSeconds).SetEase(Ease.InBack);
        yield return Shrink;
        // Out of sight, the current mark need not breathe any more.
        StopPulse();
        show = null;
    }

    /// <summary>The progress level, at least the first (a save never holds less, but a mark index must not go negative).</summary>
    private static int ProgressLevel() => Gamedata.I is { Data: not null } data ? Math.Max(1, data.CurrentLevel) : 1;
}
