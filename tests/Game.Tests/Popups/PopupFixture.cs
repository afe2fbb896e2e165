using EmberIsles.Game.Tests.Ads;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Popups;

/// <summary>
/// The game as the loading scene leaves it — the services kept across scenes, with the scene switcher and its
/// fade cover, and every scene and screen the game registers — and a level played from there, with a finger
/// that taps widgets where they show on a 1920×1080 window.
/// </summary>
public abstract class PopupFixture : ShippedGameTestBase
{
    /// <summary>Long enough for the cover to come down, the next scene to load and the cover to lift.</summary>
    protected const float SwitchSeconds = 2.5f;
    /// <summary>A popup's break (next frame) plus its slide into place.</summary>
    protected const float OpenSeconds = BaseUIMenu.ShowAimSeconds + 0.1f;

    protected PopupFixture()
    {
        Runtime.Screen.Width = 1920;
        Runtime.Screen.Height = 1080;
        Game.Boot.Register(Runtime);
        Entity services = LoadingServices.Start(Runtime).Entity;
        services.AddComponent<MainThreadDispatcher>();
        services.AddComponent<GameManager>();
        services.AddComponent(new LoadSceceManager { fadeManager = LoadingScene.BuildCover(services.Transform) });
    }

    protected string SceneName => Runtime.Scenes.Active.Name;

    /// <summary>Plays <paramref name="level"/> with the given progress and lives, as a level entered from home.</summary>
    protected void PlayLevel(int level, int currentLevel, int lives = 3)
    {
        Save.CurrentLevel = currentLevel;
        Save.Life = lives;
        GameManager.levelSelected = level;
        Runtime.Scenes.Load(LoadSceceManager.LevelSceneName(level));
        Tick();
    }

    /// <summary>Rewarded videos from now on: watched to the reward, or shut before it.</summary>
    protected static ScriptedRewardedVideo UseVideos(bool rewards)
    {
        return ScriptedRewardedVideo.Install(new ScriptedRewardedVideo
        {
            Next = rewards ? ScriptedRewardedVideo.Outcome.WatchedToTheEnd : ScriptedRewardedVideo.Outcome.ClosedEarly,
        });
    }

    /// <summary>The HUD's pause button, tapped; the popup is in place when this returns.</summary>
    protected PausePopup OpenPause()
    {
        var hud = (GamePlayPanel)CanvasManager.I.IsSpecificUIShown(GlobalInfo.GamePlayPanel)!;
        Tap(hud.pauseButton);
        TickSeconds(OpenSeconds);
        return Shown<PausePopup>(GlobalInfo.PausePopup)!;
    }

    protected static T? Shown<T>(string path) where T : BaseUIMenu => CanvasManager.I.IsSpecificUIShown(path) as T;

    /// <summary>A finger down and up again on the middle of the widget as it shows now.</summary>
    protected void Tap(Component widget)
    {
        Rectangle bounds = widget.Entity.GetComponent<RectTransform>()!.ScreenBounds;
        var pixel = new Vector2(bounds.Center.X, bounds.Center.Y);
        Runtime.Input.SetPointer(1, pixel, true);
        Tick();
        Runtime.Input.SetPointer(1, pixel, false);
        Tick();
    }

    protected void PressBack() => PressKey(Key.Escape);

    protected void PressKey(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Tick();
        Runtime.Input.SetKey(key, false);
        Tick();
    }

    protected void PressPad(PadButton button)
    {
        Runtime.Input.SetButton(button, true);
        Tick();
        Runtime.Input.SetButton(button, false);
        Tick();
    }
}
