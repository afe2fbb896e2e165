using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// The splash screen: the studio logo, then the game logo once the logo animation ends; tapping to play goes
/// straight to the home scene.
/// </summary>
public sealed class Spl : Behaviour
{
    public Entity? logoStudio;
    public Entity? logoGame;
    public Button? tabToPlayButton;

    protected override void Start()
    {
        if (Alive(tabToPlayButton)) tabToPlayButton!.OnClick.AddListener(TapToPlay);
        else Log.Warning($"Spl '{Name}' has no tap-to-play button.");
    }

    /// <summary>Called by the end of the logo animation.</summary>
    public void EndAnimLogo()
    {
        logoStudio?.SetActive(false);
        logoGame?.SetActive(true);
    }

    private void TapToPlay()
    {
        ClickFeedback.Play();
        SceneManager scenes = Runtime.Scenes;
        if (scenes.NameOfBuildIndex(Constants.SCENE.SCENE_HOME) is null)
        {
            Log.Error($"Spl: no scene has build index {Constants.SCENE.SCENE_HOME}; staying on the splash screen.");
            return;
        }
        scenes.Load(Constants.SCENE.SCENE_HOME);
    }
}
