using System.Collections;
using System.Globalization;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Switches scenes behind the fade cover: <see cref="LoadHome"/> and <see cref="LoadLevel"/> show the cover,
/// load the scene asynchronously with its activation held until it is ready, and lift the cover half a second
/// (real time) after it is active. While a switch runs (<see cref="isFading"/>) every other request is dropped,
/// so a double tap loads once. Lives from the loading scene to the end of the process.
/// </summary>
public sealed class LoadSceceManager : SingletonBehaviour<LoadSceceManager>
{
    public const string HomeSceneName = "HomeScene";
    public const string LevelSceneFormat = "Level {0}";
    /// <summary>Real seconds between the new scene's activation and the cover starting to lift.</summary>
    public const float FadeOutDelaySeconds = 0.5f;

    public FadeManager fadeManager = null!;
    /// <summary>True from the start of a switch until the cover has faded out again.</summary>
    public bool isFading;
    /// <summary>A switch is bringing its cover down or loading its scene: a lift asked for now belongs to the
    /// scene before and would strand the switch behind a half-lifted cover.</summary>
    [NotCopied] private bool coverComingDown;

    private Action? loadHomeAfterCover;
    private Action? loadLevelAfterCover;
    private Action? coverHidden;

    public static string LevelSceneName(int level) => string.Format(CultureInfo.InvariantCulture, LevelSceneFormat, level);

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Cached, this)) return; // a second copy, on its way out
        loadHomeAfterCover = StartLoadHome;
        loadLevelAfterCover = StartLoadLevel;
        coverHidden = OnCoverHidden;
        if (Alive(fadeManager)) fadeManager.Entity.SetActive(false);
    }

    /// <summary>Switches to the home scene.</summary>
    public void LoadHome(bool isFade) => Switch(isFade, loadHomeAfterCover!);

    /// <summary>Switches to the level <see cref="GameManager.levelSelected"/>, read once the cover is up.</summary>
    public void LoadLevel(bool isFade) => Switch(isFade, loadLevelAfterCover!);

    /// <summary>Lifts the cover; once it is gone the cover object is put away and switches are taken again.</summary>
    public void FadeOutLevel()
    {
        if (coverComingDown) return;
        if (!Alive(fadeManager) || !fadeManager.Entity.ActiveInHierarchy)
        {
            isFading = false;
            return;
        }
        fadeManager.FadeOut(coverHidden);
    }

    private void Switch(bool isFade, Action startLoad)
    {
        if (isFading) return;
        isFading = true;
        coverComingDown = true;
        if (isFade && Alive(fadeManager))
        {
            fadeManager.Entity.SetActive(true);
            fadeManager.FadeIn(startLoad);
        }
        else startLoad();
    }

    private void StartLoadHome() => StartRoutine(LoadScene(HomeSceneName));

    private void StartLoadLevel() => StartRoutine(LoadScene(LevelSceneName(GameManager.levelSelected)));

    private IEnumerator LoadScene(string sceneName)
    {
        // Screens and templates are builders, so there are no loaded assets to let go of; the old scene's
        // garbage is, and collecting it now keeps a pause out of the first frames of the new scene.
        GC.Collect();
        if (!Runtime.Scenes.Exists(sceneName))
        {
            Log.Error($"Scene '{sceneName}' does not exist; staying in '{Runtime.Scenes.Active.Name}'.");
            coverComingDown = false;
            FadeOutLevel();
            yield break;
        }

        SceneLoadOperation operation = Runtime.Scenes.LoadAsync(sceneName);
        operation.AllowSceneActivation = false;
        while (true)
        {
            if (operation.IsDone)
            {
                coverComingDown = false;
                this.StartActionRealtimes(FadeOutLevel, FadeOutDelaySeconds);
                yield break;
            }
            if (operation.Progress >= SceneLoadOperation.HeldProgress) operation.AllowSceneActivation = true;
            yield return null;
        }
    }

    private void OnCoverHidden()
    {
        if (Alive(fadeManager)) fadeManager.Entity.SetActive(false);
        isFading = false;
    }
}
