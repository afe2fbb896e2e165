using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Plays <see cref="sound"/> a moment after its object appears, if the object is then on screen.</summary>
public sealed class PlaySoundEnable : Behaviour
{
    /// <summary>Real seconds after the object is enabled before the sound may play.</summary>
    public const float Delay = 0.1f;

    public CheckInvisible? checkInvisible;
    public AudioClip? sound;

    private readonly Action playIfSeen;

    public PlaySoundEnable() => playIfSeen = PlayIfSeen;

    protected override void OnEnable() => CallAfter(playIfSeen, Delay, realTime: true);

    private void PlayIfSeen()
    {
        if (!Alive(checkInvisible))
        {
            Log.Warning($"PlaySoundEnable '{Name}' has no visibility flag; its sound stays silent.");
            return;
        }
        if (checkInvisible!.canPlaySound) AudioManager.Instance.PlaySound(sound, 1f, 1f, false);
    }
}
