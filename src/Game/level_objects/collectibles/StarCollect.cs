using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>One of the level's stars: counted into the run's <see cref="LevelManager.starCollect"/>; the HUD flies a star from it.</summary>
public sealed class StarCollect : LevelPickup
{
    public override void Collect()
    {
        AudioManager.Instance.PlaySound(Constants.AUDIO.StarCollect);
        VibrationManager.VibrateSelection();
        LevelManager.Instance.starCollect++;
        FxManager.Instance.collectStarFx.Spawn(Transform.Position);
        this.PostEvent(EventID.CollectStar, Transform);
        Hide();
    }
}
