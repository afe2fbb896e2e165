using EmberIsles.Desktop.Sandbox;
using EmberIsles.Engine.MonoGame;

namespace EmberIsles.Desktop;

/// <summary>The one place where a launch hands over to the game: scenes, first scene, sound, script clicks, trace fields.</summary>
public static class GameStart
{
    public static void Start(LaunchSession session)
    {
        session.Audio = new MonoGameHostAudio();
        if (session.Options.Sandbox)
        {
            SandboxScene.Register(session.Runtime);
            session.Runtime.Scenes.Load(SandboxScene.Name);
            return;
        }
        if (session.Options.Gallery)
        {
            Game.Gallery.UiGallery.Open(session.Runtime);
            return;
        }
        if (session.Options.PreviewWorld is int island)
        {
            Game.WorldPreview.Open(session.Runtime, island);
            return;
        }
        // Each launch starts the game afresh, even a second one in the same process (the launcher's tests).
        Game.GameStatics.ResetAll();
        session.ClickHandler = Game.BootClicks.Click;
        session.TraceFields = Game.BootTrace.WriteFields;
        session.FocusChanged = Game.SDK.ApplicationFocusChanged;
        session.Quitting = static () =>
        {
            Game.SDK.ApplicationQuitting();
            Game.QuitSave.Run();
        };
        Game.Boot.Start(session.Runtime);
    }
}
