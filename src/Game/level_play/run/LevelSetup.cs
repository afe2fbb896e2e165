using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The set-up of one level scene: counts one more start of the level, reports it, and makes the hero's start
/// point the first respawn point. The level's ground is built whole when the scene is made, so there is no
/// terrain to rebuild here.
/// </summary>
public sealed class LevelSetup : Behaviour
{
    /// <summary>Where the hero's feet stand at the start.</summary>
    public Transform? posStartPlayer;
    public Transform? terrainsParrent;
    public bool isLevelBoss;
    /// <summary>The number of the level this scene is, for a scene loaded without the level being chosen first.</summary>
    public int level;

    protected override void Start()
    {
        // A scene entered without choosing it (a test, a direct load) still records against its own number.
        if (level > 0 && GameManager.levelSelected != level) GameManager.levelSelected = level;
        TrackingManager tracking = TrackingManager.Instance;
        tracking.skin_try = 0;
        if (Gamedata.I is { Data: not null } data) data.SetPlayLevelIndex(GameManager.levelSelected);
        tracking.LogStartLevel(isLevelBoss ? TrackingManager.BossMode : TrackingManager.NormalMode);
        LevelManager.Instance.checkPoin = posStartPlayer;
    }
}
