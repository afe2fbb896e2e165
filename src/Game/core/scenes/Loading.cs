using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// The loading scene's bar: it fills over <see cref="timeLoading"/> seconds, then the game goes on to its first
/// playable scene. A fresh player (level 3 or lower) goes straight into that level; others arrive home.
/// </summary>
public sealed class Loading : Behaviour
{
    public const float DefaultTimeLoading = 2.5f;
    /// <summary>Levels up to this one are entered straight from the loading scene, without the home screen.</summary>
    public const int LastLevelWithoutHome = 3;

    public Image imgFill = null!;
    /// <summary>Seconds the bar takes to fill.</summary>
    public float timeLoading = DefaultTimeLoading;

    protected override void Start()
    {
        if (Alive(imgFill))
            imgFill.TweenFill(1f, timeLoading).SetEase(Ease.Linear);
        Invoke(nameof(LoadGamePlay), LoadGamePlay, timeLoading);
    }

    public void LoadGamePlay()
    {
        Gamedata? data = Gamedata.I;
        GameManager.levelSelected = data?.CurrentLevel ?? 1;
        TrackingManager.Instance.play_type = TrackingManager.PlayTypeLoading;
        AdsManager.Instance.ShowAOA(LoadEnd, AdsPlacementType.open_app);
    }

    public void LoadEnd()
    {
        int currentLevel = Gamedata.I?.CurrentLevel ?? 1;
        if (currentLevel > LastLevelWithoutHome) LoadSceceManager.Instance.LoadHome(true);
        else LoadSceceManager.Instance.LoadLevel(true);
        TrackingManager.Instance.LogAppLoading(1);
    }
}
