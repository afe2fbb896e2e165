using EmberIsles.Engine;
using EmberIsles.Engine.MonoGame;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Scripting;

/// <summary>
/// Plays an <see cref="InputScript"/> into the host's <see cref="InputFeed"/>: an event of frame F takes effect in
/// the runtime's frame F (frames count from 1). Clicks are handed to
/// <see cref="ClickHandler"/>, which the game registers; it returns false when the field holds no button. With an
/// <see cref="Author"/> the script is written as it plays.
/// </summary>
public sealed class InputScriptPlayer
{
    /// <summary>Size of the UI canvas that tap coordinates are given in.</summary>
    public static readonly Vector2 CanvasSize = new(1920f, 1080f);

    private readonly IReadOnlyList<ScriptEvent> events;
    private readonly InputFeed feed;
    private int next;

    public InputScriptPlayer(InputScript script, InputFeed feed)
    {
        events = script.Events;
        this.feed = feed;
    }

    public Func<string, bool>? ClickHandler { get; set; }

    /// <summary>Writes the script as it plays: asked for each frame's events just before they are played.</summary>
    public ScriptAuthor? Author { get; init; }

    public bool Finished => next >= events.Count;

    public void BeforeFrame(Runtime runtime)
    {
        long frame = runtime.Time.FrameCount + 1;
        Author?.BeforeFrame(runtime, frame);
        while (next < events.Count && events[next].Frame <= frame)
        {
            Play(events[next], runtime, frame);
            next++;
        }
    }

    /// <summary>Canvas pixels of the 1920×1080 reference to window pixels, stretched to the window.</summary>
    public static Vector2 CanvasToWindow(Vector2 canvas, ScreenInfo screen) =>
        new(canvas.X * screen.Width / CanvasSize.X, canvas.Y * screen.Height / CanvasSize.Y);

    private void Play(in ScriptEvent e, Runtime runtime, long frame)
    {
        switch (e.Action)
        {
            case ScriptAction.Down:
                feed.SetScriptedKey(e.Key, true);
                break;
            case ScriptAction.Up:
                feed.SetScriptedKey(e.Key, false);
                break;
            case ScriptAction.Tap:
                feed.Tap(CanvasToWindow(e.CanvasPoint, runtime.Screen));
                break;
            case ScriptAction.Click:
                if (ClickHandler is null)
                    Log.Warning($"Input script line {e.Line}: nothing handles 'click {e.Field}' yet (frame {frame}); ignored.");
                else if (!ClickHandler(e.Field!))
                    Log.Warning($"Input script line {e.Line}: no button in field '{e.Field}' of the topmost screen (frame {frame}).");
                break;
        }
    }
}
