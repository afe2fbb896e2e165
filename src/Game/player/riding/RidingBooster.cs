using EmberIsles.Engine;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>
/// A level object the hero walks into once: a mount to climb on (<see cref="isRidding"/> true) or a place where
/// the hero climbs off and the mount stays behind (false). A dismount place reached on foot is spent all the same.
/// <see cref="ridding"/> is the mount standing at the place; <see cref="fx"/> bursts where it stands.
/// </summary>
public sealed class RidingBooster : Behaviour
{
    private const float FullVolume = 1f;
    private const float NormalPitch = 1f;

    public bool isRidding = true;
    public Entity? ridding;
    public ParticleEmitter? fx;
    /// <summary>Clip-table names of the climb-on and climb-off sounds.</summary>
    public string audioCollect = SoundNames.MountUp;
    public string audioEnd = SoundNames.MountOff;
    public bool isCollect;

    protected override void Start() => ridding?.SetActive(isRidding);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isCollect && other.Entity.CompareTag(Constants.TAG.PLAYER)) StartRidding();
    }

    public void StartRidding()
    {
        isCollect = true;
        if (fx is not null && ridding is not null) fx.Transform.Position = ridding.Transform.Position;
        Player player = Player.Instance;
        if (isRidding) Play(audioCollect);
        else
        {
            if (!player.IsRidding) return;
            Play(audioEnd);
        }
        fx?.Play();
        player.RiddingBooster(isRidding);
        ridding?.SetActive(!isRidding);
    }

    /// <summary>The clip-table sound at full volume and normal pitch, once.</summary>
    private static void Play(string clip)
    {
        AudioManager audio = AudioManager.Instance;
        if (audio.audioClipDictionary.TryGetValue(clip, out AudioClipData? row)) audio.PlaySound(row.clip, FullVolume, NormalPitch, false);
    }
}
