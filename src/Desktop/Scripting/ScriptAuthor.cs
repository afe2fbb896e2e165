using EmberIsles.Engine;

namespace EmberIsles.Desktop.Scripting;

/// <summary>
/// Someone at the keys who writes the input script while it plays (a bot). Before each frame it looks at the game
/// as the previous frame left it and adds that frame's events; they then play through the same
/// <see cref="InputScriptPlayer"/> as a script read from a file, so <see cref="Script"/> saved and replayed with
/// <c>--input</c> plays the same session frame for frame. Hand one to <see cref="Launcher.Run(IReadOnlyList{string}, TextWriter, TextWriter, ScriptAuthor?)"/>.
/// </summary>
public abstract class ScriptAuthor
{
    private long frame;

    public InputScript Script { get; } = InputScript.Recording();

    /// <summary>Decides the events of <paramref name="frame"/>, the frame about to run, with <see cref="Down"/>, <see cref="Up"/> and <see cref="Click"/>.</summary>
    protected abstract void Decide(Runtime runtime, long frame);

    /// <summary>Called by the player before it plays the events of <paramref name="frameAboutToRun"/>.</summary>
    internal void BeforeFrame(Runtime runtime, long frameAboutToRun)
    {
        frame = frameAboutToRun;
        Decide(runtime, frameAboutToRun);
    }

    /// <summary>Presses the action named like a script's (LEFT, RIGHT, JUMP, ATTACK, DASH, BACK) in this frame.</summary>
    protected void Down(string action) => Add(ScriptAction.Down, action);

    protected void Up(string action) => Add(ScriptAction.Up, action);

    /// <summary>Presses the button held in that field of the topmost screen in this frame.</summary>
    protected void Click(string field) =>
        Script.Append(new ScriptEvent(frame, ScriptAction.Click, Script.Events.Count + 1, Field: field));

    private void Add(ScriptAction action, string name)
    {
        if (!InputScript.ActionKeys.TryGetValue(name, out Key key))
            throw new ArgumentException($"'{name}' is not an action of a script.", nameof(name));
        Script.Append(new ScriptEvent(frame, action, Script.Events.Count + 1, Key: key));
    }
}
