using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The boss's intro: the arena doors move, the warning overlay shows, the siren loops while the portal opens,
/// the boss steps out of it, and the portal closes as the boss music starts.
/// </summary>
public sealed class Boss1Show : Behaviour
{
    public const float WarningLead = 0.8f;
    public const float PortalOpenTime = 1f;
    public const float PortalHold = 1.3f;
    public const float BossArrival = 1.5f;
    public const float SirenVolume = 0.5f;
    public const float MusicVolume = 1f;

    public float timeMoveDoor = 0.5f;
    public Entity? uiBossFx;
    public Transform? door1;
    public Transform? door2;
    public Transform? targetDoor1;
    public Transform? targetDoor2;
    public Entity? doorBoos;
    public Entity? boos;
    public Vector2 scaleFx = new(3f, 3f);
    public AudioClip? boosWarring;
    public AudioClip? bossBg;

    protected override void Start()
    {
        Prepare();
        MoveDoor();
        LaunchRoutine(ShowBoos());
    }

    /// <summary>
    /// A level that names no portal or overlay gets the arena's own, built once: the arena's trigger asks when the
    /// level starts, behind its cover (the intro itself first runs when the fight begins), and the intro asks again.
    /// </summary>
    public void Prepare()
    {
        if (doorBoos is null && boos is not null) doorBoos = BossPortal.Build(Runtime, boos.Transform.Position);
        uiBossFx ??= BossWarningOverlay.Build(Entity.Scene);
    }

    public void MoveDoor()
    {
        if (door1 is not null && targetDoor1 is not null) door1.TweenLocalMove(targetDoor1.LocalPosition, timeMoveDoor);
        if (door2 is not null && targetDoor2 is not null) door2.TweenLocalMove(targetDoor2.LocalPosition, timeMoveDoor);
    }

    private IEnumerator ShowBoos()
    {
        uiBossFx?.SetActive(true);
        yield return Wait.ForSeconds(WarningLead);
        AudioManager audio = AudioManager.Instance;
        audio.StopMusic();
        audio.PlaySound(boosWarring, SirenVolume, 1f, true);
        doorBoos?.Transform.TweenScale(scaleFx, PortalOpenTime);
        yield return Wait.ForSeconds(PortalHold);
        boos?.SetActive(true);
        yield return Wait.ForSeconds(BossArrival);
        doorBoos?.Transform.TweenScale(Vector2.Zero, PortalOpenTime);
        audio.StopSound(boosWarring);
        audio.PlayMusic(bossBg, MusicVolume, 1f, false);
        uiBossFx?.SetActive(false);
    }
}
