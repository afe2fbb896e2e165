using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Hud;

/// <summary>
/// A level-like scene (camera, a canvas with the screen stack, saved game data at a chosen progress level) with
/// the gameplay HUD opened as its base screen, as a level opens it, and fingers that press at window pixels.
/// </summary>
public abstract class HudFixture : GameTestBase
{
    protected const string SceneName = "HUD test";

    /// <summary>The shipped text table, so hints and labels show their real words.</summary>
    protected HudFixture() : base(shippedContent: true)
    {
    }

    protected GamePlayPanel Panel { get; private set; } = null!;
    protected ControllUIButton Controls => Panel.controls;
    protected Camera Camera { get; private set; } = null!;

    protected void OpenHud(int progressLevel = 1, int width = 1920, int height = 1080, Action<Scene>? addToScene = null)
    {
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        SharedArt.Use();
        GamePlayPanel.Register(Runtime);
        Runtime.Scenes.Register(SceneName, scene =>
        {
            scene.CreateEntity("Main Camera").AddComponent<Camera>();
            UiFactory.Canvas(scene, "Canvas", 0).Entity.AddComponent<CanvasManager>();
            addToScene?.Invoke(scene);
        });
        Runtime.Scenes.Load(SceneName);
        Camera = Runtime.FindObjectOfType<Camera>()!;

        LoadingServices.StartAudio(Runtime);
        Gamedata data = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
        data.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        data.CurrentLevel = progressLevel;
        data.Entity.AddComponent<TrackingManager>().SetInit(); // the HUD reports its screen and its pause button

        Panel = (GamePlayPanel)CanvasManager.I.Init(GlobalInfo.UIDefaultPath, GlobalInfo.GamePlayPanel)!;
        Tick();
    }

    protected static Vector2 CentreOf(Entity element)
    {
        Rectangle bounds = element.GetComponent<RectTransform>()!.ScreenBounds;
        return new Vector2(bounds.Center.X, bounds.Center.Y);
    }

    /// <summary>A finger (touch ids from 1) put or kept at a pixel, then one frame; it stays down until lifted.</summary>
    protected void Hold(int finger, Vector2 pixel)
    {
        Runtime.Input.SetPointer(finger, pixel, true);
        Tick();
    }

    protected void Lift(int finger, Vector2 pixel)
    {
        Runtime.Input.SetPointer(finger, pixel, false);
        Tick();
    }
}
