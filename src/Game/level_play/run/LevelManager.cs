using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// One run of a level: starts it (HUD, hero, cover), answers the hero's deaths with lives or the revive popup,
/// and records a win (stars, bonus coins, the next level unlocked) before going to the win popup or home.
/// Level objects write the run's counters: stars (<see cref="starCollect"/>), checkpoints
/// (<see cref="checkPoin"/>, <see cref="play_checkpoint"/>); coins go to <see cref="GameManager.coinCollect"/>.
/// <code>LevelManager.Instance.Win();</code>
/// </summary>
public sealed class LevelManager : SingletonBehaviour<LevelManager>, ILevelRun
{
    /// <summary>Real seconds after the run starts at which the scene switcher's cover lifts.</summary>
    public const float FadeOutAfterSeconds = 1f;
    /// <summary>Up to this progress level a win goes straight home; past it the win popup opens.</summary>
    public const int LastLevelWithoutWinPopup = 3;
    public const int MaximumStars = 3;
    public const string WonSuccess = "true";
    public const string WonReason = "null";
    public const string DefaultSkinGet = "0";

    /// <summary>Where the hero respawns: the start point at first, then the last checkpoint touched.</summary>
    public Transform? checkPoin;
    public int starCollect;
    public int play_checkpoint;
    public Entity? levelPlay;
    /// <summary>The level's hero (set by the scene builder; found when not set).</summary>
    public Player? player;

    [NotCopied] private Action? afterWinBreak;

    protected override void Awake()
    {
        base.Awake();
        afterWinBreak = AfterWinBreak;
    }

    /// <summary>The hero answers to this run while it is on: its deaths come here, and it respawns where this says.</summary>
    protected override void OnEnable()
    {
        if (Alive(player)) player!.levelRun = this;
    }

    protected override void OnDisable()
    {
        if (Alive(player) && ReferenceEquals(player!.levelRun, this)) player.levelRun = null;
    }

    protected override void Start()
    {
        GameManager.isWin = false;
        Runtime.Time.TimeScale = 1f;
        GameManager.coinCollect = 0;
        player ??= Runtime.FindObjectOfType<Player>();
        if (Alive(player)) player!.levelRun = this;
        if (CanvasManager.I.Init(GlobalInfo.UIDefaultPath, GlobalInfo.GamePlayPanel) is GamePlayPanel panel && Alive(player))
            player!.hpbar = panel.hpBar;
        if (Alive(player)) player!.StartGame();
        if (Runtime.FindObjectOfType<LoadSceceManager>() is { } loader) this.StartActionRealtimes(loader.FadeOutLevel, FadeOutAfterSeconds);
    }

    /// <summary>The hero died 1.5 s ago: a life brings it back at the checkpoint; with none the revive popup opens.</summary>
    public void Death()
    {
        if (SavedData() is not { } data) return;
        if (data.Life <= 0)
        {
            CanvasManager.I.Push(GlobalInfo.RevivePopup);
            return;
        }
        data.Life -= 1;
        this.PostEvent(EventID.UpdateData);
        if (Alive(player)) player!.Revive();
        TrackingManager.Instance.ResourceSink(DataType.life, 1, data.Life, ItemType.revive_game, ItemCollectType.reward);
    }

    /// <summary>The hero is through the exit door: stars, bonus and unlock are recorded, then the win break.</summary>
    public void Win()
    {
        if (SavedData() is not { } data) return;
        int level = GameManager.levelSelected;
        data.KeepBestStars(level - 1, starCollect);
        GameManager.isWin = true;
        GameManager.coinCollect += AdsManager.Instance.CoinReward();
        QuitSave.Won();
        if (data.CurrentLevel == level) data.CurrentLevel += 1;
        AdsManager.Instance.ShowInter(afterWinBreak, AdsPlacementType.win_game, true, false);
        TrackingManager.Instance.LogEndLevel(true, play_checkpoint, starCollect, DefaultSkinGet, WonSuccess, WonReason);
    }

    private void AfterWinBreak()
    {
        if (SavedData() is { } data && data.CurrentLevel > LastLevelWithoutWinPopup) CanvasManager.I.Push(GlobalInfo.WinPopup);
        else LoadSceceManager.Instance.LoadHome(true);
    }

    private static Gamedata? SavedData()
    {
        if (Gamedata.I is { Data: not null } data) return data;
        Log.Error("LevelManager: there is no game data; the run's outcome is not recorded.");
        return null;
    }

    /// <summary>Respawn points mark where the hero's feet stand.</summary>
    public Vector2 RespawnPosition() =>
        Alive(checkPoin) ? HeroBuilder.OriginForFeetAt(checkPoin!.Position) : Alive(player) ? player!.Transform.Position : Vector2.Zero;
}
