using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Turns the movement controller's state changes into animations on the hero's three skeletons: on foot, the
/// rider and the mount. A few flags decide what may interrupt what: dash beats attack beats run and idle,
/// being in the air beats run and idle on foot, the dash-end animation holds until it completes, and the win
/// freezes everything until a revive. A request for the animation already playing on an instance is ignored,
/// so holding run never restarts "run". Each skeleton lives on an entity of its own (they are shown and hidden
/// by activating those entities); the rider's entity should be a child of the mount's so it comes and goes with it.
/// </summary>
public sealed class AnimationController : Behaviour, IAnimationController
{
    public const string IDLE = "idle", RUN = "run", JUMP = "jump2", ATTACK1 = "attack1", ATTACK2 = "attack2", ATTACK3 = "attack3";
    public const string DASH = "dash", DASH_END = "dash_end", HAPPY = "happy";
    public const string MOVE = "move", DASH2 = "dash2", FIRE = "fire";
    public const string RIDER_MOVE = "move_ca_sau", RIDER_JUMP_UP = "jump_ca_sau1", RIDER_JUMP_AIR = "jump_ca_sau2", RIDER_JUMP_LAND = "jump_ca_sau3";
    /// <summary>The foot animations' event at each footfall.</summary>
    public const string FOOTFALL_EVENT = "run";
    public const string MissingInstanceMessage = "SkeletonAnimation component not found!";

    private const float NormalSpeed = 1f;
    private const float AttackSpeed = 1.2f;
    private const int BodyTrack = 0;
    /// <summary>The fire breath plays over the mount's legs on a track of its own.</summary>
    private const int FireTrack = 1;
    private const float FlashSeconds = 0.1f;
    /// <summary>Red flashes after a revive, counted from 0: five in all, 1.0 s.</summary>
    private const int LastFlash = 4;
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public SkeletonAnimation? heroSkeleton;
    public SkeletonAnimation? heroRiSkeleton;
    public SkeletonAnimation? ridingSkeleton;
    public PlayerFxController? fxController;

    public bool isJumping;
    public bool isMovement;
    public string? currentAnim;
    public string? currentCharRidAnim;
    public bool isAttack;
    public bool isDash;
    public bool isDashEnd;
    public bool isGround;
    public bool isEndGame;
    public bool isRiding;
    public bool isBubble;
    public bool endJumpRiding = true;
    /// <summary>Dress in the trial or selected skin and show the skeletons for the riding state when the level starts.</summary>
    public bool dressOnStart;

    // Cached once so play requests allocate nothing.
    [NotCopied] private readonly Action<TrackEntry> footOrMountComplete;
    [NotCopied] private readonly Action<TrackEntry> riderComplete;
    [NotCopied] private readonly Action<TrackEntry, SkeletonEvent> footEvent;
    [NotCopied] private SkeletonAnimation? listenedFoot;

    public AnimationController()
    {
        footOrMountComplete = HandleAnimationStateEvent;
        riderComplete = HandleCharAnimationStateEvent;
        footEvent = HandleEvent;
    }

    protected override void OnEnable()
    {
        this.RegisterListener(EventID.TrialSkin, OnTrialSkin);
        ListenToFoot();
    }

    protected override void Start()
    {
        if (!dressOnStart) return;
        // Without a loaded save (a sandbox) the hero keeps the skeleton's default skin.
        if (Gamedata.I is { Data: not null }) SetSkin();
        Init();
    }

    private void OnTrialSkin(Component? sender, object? param) => SetSkin();

    private void ListenToFoot()
    {
        if (ReferenceEquals(listenedFoot, heroSkeleton)) return;
        if (listenedFoot is not null) listenedFoot.Event -= footEvent;
        listenedFoot = heroSkeleton;
        if (heroSkeleton is not null) heroSkeleton.Event += footEvent;
    }

    private void HandleEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == FOOTFALL_EVENT) fxController?.FxRun();
    }

    // ---- play requests ------------------------------------------------------------------------------------------

    public void PlayAnimation(string animName, bool isLooping, float speed, int layer)
    {
        if (isEndGame || currentAnim == animName) return;
        currentAnim = animName;
        SkeletonAnimation? instance = isRiding ? ridingSkeleton : heroSkeleton;
        if (instance is null)
        {
            Log.Error(MissingInstanceMessage);
            return;
        }
        instance.TimeScale = speed;
        instance.SetAnimation(layer, animName, isLooping);
    }

    public void PlayAnimationComplete(string animName, bool isLooping, float speed)
    {
        if (currentAnim == animName) return;
        currentAnim = animName;
        SkeletonAnimation? instance = isRiding ? ridingSkeleton : heroSkeleton;
        if (instance is null)
        {
            Log.Error(MissingInstanceMessage);
            return;
        }
        instance.TimeScale = speed;
        TrackEntry? entry = instance.SetAnimation(BodyTrack, animName, isLooping);
        if (entry is not null) entry.Complete += footOrMountComplete;
    }

    public void PlayAnimationCharRi(string animName, bool isLooping, float speed)
    {
        if (currentCharRidAnim == animName) return;
        currentCharRidAnim = animName;
        if (heroRiSkeleton is null)
        {
            Log.Error(MissingInstanceMessage);
            return;
        }
        heroRiSkeleton.TimeScale = speed;
        TrackEntry? entry = heroRiSkeleton.SetAnimation(BodyTrack, animName, isLooping);
        if (entry is not null) entry.Complete += riderComplete;
    }

    private void HandleAnimationStateEvent(TrackEntry entry)
    {
        if (currentAnim is not null && (currentAnim.Contains(DASH_END, StringComparison.Ordinal) || currentAnim.Contains(DASH2, StringComparison.Ordinal)))
            isDashEnd = false;
    }

    private void HandleCharAnimationStateEvent(TrackEntry entry)
    {
        if (currentCharRidAnim == RIDER_JUMP_UP) PlayAnimationCharRi(RIDER_JUMP_AIR, true, NormalSpeed);
        else if (currentCharRidAnim == RIDER_JUMP_LAND) endJumpRiding = true;
    }

    // ---- state from the movement controller ---------------------------------------------------------------------

    /// <summary>Every frame: on the ground or in the air.</summary>
    public void SetIsGround(bool isGround)
    {
        this.isGround = isGround;
        if (isGround)
        {
            if (isJumping) PlayAnimationCharRi(RIDER_JUMP_LAND, false, NormalSpeed);
            isJumping = false;
            return;
        }
        isDashEnd = false;
        if (!isRiding)
        {
            if (isDash || isAttack) return;
            isJumping = true;
            PlayAnimation(JUMP, true, NormalSpeed, BodyTrack);
        }
        else
        {
            if (isDash) return;
            isJumping = true;
            PlayAnimation(JUMP, false, NormalSpeed, BodyTrack);
            PlayAnimationCharRi(RIDER_JUMP_UP, false, NormalSpeed);
            endJumpRiding = false;
        }
    }

    /// <summary>Every physics step: 1 while a direction is held, else 0.</summary>
    public void SetRun(float value)
    {
        if (isBubble) return;
        if (!isRiding)
        {
            if (isJumping || isAttack || isDash || isDashEnd) return;
            isMovement = value > 0f;
            PlayAnimation(isMovement ? RUN : IDLE, true, NormalSpeed, BodyTrack);
            return;
        }
        if (isJumping || isDash || isDashEnd) return;
        isMovement = value > 0f;
        PlayAnimation(isMovement ? MOVE : IDLE, true, NormalSpeed, BodyTrack);
        if (endJumpRiding) PlayAnimationCharRi(isMovement ? RIDER_MOVE : IDLE, true, NormalSpeed);
    }

    public void SetDash(bool value)
    {
        if (isEndGame) return;
        if (value)
        {
            isDash = true;
            PlayAnimation(DASH, true, NormalSpeed, BodyTrack);
            return;
        }
        if (isGround)
        {
            isDashEnd = true;
            PlayAnimationComplete(isRiding ? DASH2 : DASH_END, false, NormalSpeed);
        }
        isDash = false;
    }

    /// <summary>0, 1, 2: the three swings of the combo on foot; riding, any value breathes fire.</summary>
    public void SetAttack(int value)
    {
        if (isDash) return;
        isDashEnd = false;
        if (isRiding)
        {
            PlayAnimation(FIRE, true, NormalSpeed, FireTrack);
            return;
        }
        isAttack = true;
        (string? sound, string? animation) = value switch
        {
            0 => (Constants.AUDIO.Attack1, ATTACK1),
            1 => (Constants.AUDIO.Attack2, ATTACK2),
            2 => (Constants.AUDIO.Attack3, ATTACK3),
            _ => ((string?)null, (string?)null),
        };
        if (animation is null) return;
        AudioManager.Instance.PlaySound(sound!);
        PlayAnimation(animation, false, AttackSpeed, BodyTrack);
    }

    public void SetAttackFalse()
    {
        if (isRiding && ridingSkeleton is not null)
        {
            ridingSkeleton.State.ClearTrack(FireTrack);
            if (isGround) PlayAnimation(isMovement ? MOVE : IDLE, true, NormalSpeed, BodyTrack);
            else PlayAnimation(JUMP, false, NormalSpeed, BodyTrack);
        }
        isAttack = false;
    }

    public void SetBubbleAnim(bool isBubble)
    {
        this.isBubble = isBubble;
        PlayAnimation(JUMP, true, NormalSpeed, BodyTrack);
    }

    public void SetWinAnim()
    {
        PlayAnimation(HAPPY, true, NormalSpeed, BodyTrack);
        isEndGame = true;
    }

    /// <summary>Plays "jump2" once unless dashing. No caller in the game.</summary>
    public void SetJump(bool value)
    {
        if (!isDash) PlayAnimation(JUMP, false, NormalSpeed, BodyTrack);
    }

    public void SetWhiteColor()
    {
        if (heroSkeleton is not null) heroSkeleton.Color = Color.White;
    }

    public void SetIsAttackAnim(bool value) { }

    public void SetVelocityY(int value) { }

    // ---- calls from the hero ------------------------------------------------------------------------------------

    /// <summary>When the level starts: shows the instances for the current riding state.</summary>
    public void Init()
    {
        isAttack = false;
        isDash = false;
        isDashEnd = false;
        ShowForRiding();
    }

    public void SetRiding(bool isRiding)
    {
        isAttack = false;
        isDash = false;
        isJumping = false;
        isMovement = false;
        this.isRiding = isRiding;
        // Dismounting holds the foot skeleton's last animation until a jump, an attack or a dash end clears it.
        isDashEnd = !isRiding;
        ShowForRiding();
    }

    private void ShowForRiding()
    {
        Show(heroSkeleton, !isRiding);
        Show(ridingSkeleton, isRiding);
        if (!isRiding && heroSkeleton is not null) heroSkeleton.Color = Color.White;
    }

    public void SetDieAnim()
    {
        Show(heroSkeleton, false);
        Show(ridingSkeleton, false);
        isEndGame = true;
    }

    public void SetRevive()
    {
        Show(heroSkeleton, true);
        isEndGame = false;
        LaunchRoutine(Hit());
    }

    /// <summary>The grace window after a revive: five red flashes of 0.1 s red and 0.1 s normal.</summary>
    public IEnumerator Hit()
    {
        Player? hero = GetComponentInParent<Player>();
        if (hero is not null) hero.IsRevivel = true;
        int counter = 0;
        while (true)
        {
            TintShown(Red);
            yield return Wait.ForSeconds(FlashSeconds);
            TintShown(Color.White);
            yield return Wait.ForSeconds(FlashSeconds);
            if (counter == LastFlash)
            {
                if (Alive(hero)) hero!.IsRevivel = false;
                yield break;
            }
            counter++;
        }
    }

    private void TintShown(Color color)
    {
        if (IsShown(heroSkeleton)) heroSkeleton!.Color = color;
        if (IsShown(heroRiSkeleton)) heroRiSkeleton!.Color = color;
        if (IsShown(ridingSkeleton)) ridingSkeleton!.Color = color;
    }

    /// <summary>Dresses the foot and rider skeletons in the trial skin when one is lent, else the selected skin.</summary>
    public void SetSkin()
    {
        Gamedata? gamedata = Gamedata.I;
        if (gamedata is null) Log.Error("AnimationController.SetSkin: no Gamedata; dressing the hero in skin 0.");
        bool trialUsed = gamedata is not null && gamedata.TrySkin > 0;
        int id = gamedata?.WornSkin ?? 0;
        SkinDressing.Dress(heroSkeleton, id);
        SkinDressing.Dress(heroRiSkeleton, id);
        if (!trialUsed) return;
        heroRiSkeleton?.SetAnimation(BodyTrack, RIDER_MOVE, true);
        heroSkeleton?.SetAnimation(BodyTrack, currentAnim ?? IDLE, true);
    }

    private static bool IsShown(SkeletonAnimation? instance) => instance is not null && instance.IsAlive && instance.Entity.ActiveInHierarchy;

    private static void Show(SkeletonAnimation? instance, bool shown)
    {
        if (instance is not null && instance.IsAlive) instance.Entity.SetActive(shown);
    }
}
