using EmberIsles.Desktop.Sandbox;

namespace EmberIsles.Desktop;

/// <summary>The one place where a launch hands over to the game: scenes, first scene, sound, script clicks, trace fields.</summary>
public static class GameStart
{
    public static void Start(LaunchSession session)
    {
        // Until the game's loading scene exists the sandbox stands in for it.
        SandboxScene.Register(session.Runtime);
        session.Runtime.Scenes.Load(SandboxScene.Name);
    }
}
