using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The splash of a water surface, played by the water's animation and heard only while the water is on screen.</summary>
public sealed class WaterSound : Behaviour
{
    public AudioClip? waterSound;
    /// <summary>True while this object's renderer is on screen.</summary>
    public bool canPlaySound;

    protected override void OnBecameVisible() => canPlaySound = true;

    protected override void OnBecameInvisible() => canPlaySound = false;

    /// <summary>Called by the water's animation.</summary>
    public void PlayWaterSound()
    {
        if (canPlaySound) AudioManager.Instance.PlaySound(waterSound, 1f, 1f, false);
    }
}
