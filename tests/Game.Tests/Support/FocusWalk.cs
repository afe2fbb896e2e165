using EmberIsles.Engine.UI;

namespace EmberIsles.Game.Tests.Support;

/// <summary>Where the arrows can take a screen's focus ring, tried one step at a time from where the ring starts.</summary>
public static class FocusWalk
{
    private static readonly (int, int)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>The names of the buttons the ring may go to but no walk of arrow presses reaches.</summary>
    public static List<string> Unreached(ScreenFocus focus)
    {
        var all = focus.Reachable().ToList();
        focus.Move(0, 1); // the first key shows the ring
        var reached = new HashSet<Selectable>();
        if (focus.Focused is { } start) reached.Add(start);
        var waiting = new Queue<Selectable>(reached);
        while (waiting.Count > 0)
        {
            Selectable from = waiting.Dequeue();
            foreach ((int dx, int dy) in Steps)
            {
                focus.Focus(from);
                focus.Move(dx, dy);
                if (focus.Focused is { } next && reached.Add(next)) waiting.Enqueue(next);
            }
        }
        return all.Where(item => !reached.Contains(item)).Select(item => item.Name).ToList();
    }
}
