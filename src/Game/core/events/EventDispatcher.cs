using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The game-wide publish/subscribe hub. Delivery is synchronous, on the caller's thread (the main thread), in
/// registration order. A listener that throws, or whose component no longer exists, is logged as a warning and
/// dropped; the others still run. Register method groups of the listening component (not lambdas), so a
/// destroyed listener is recognised by its target and never called.
/// </summary>
public static class EventDispatcher
{
    private static readonly Dictionary<EventID, List<Action<Component?, object?>>> listeners = new();

    static EventDispatcher() => GameStatics.Register(ClearAllListener);

    /// <summary>Appends the listener; the same listener may be registered more than once.</summary>
    public static void RegisterListener(EventID eventID, Action<Component?, object?> listener)
    {
        if (!listeners.TryGetValue(eventID, out var list))
        {
            list = new List<Action<Component?, object?>>();
            listeners.Add(eventID, list);
        }
        list.Add(listener);
    }

    /// <summary>Removes the first equal listener (same method on the same target).</summary>
    public static void RemoveListener(EventID eventID, Action<Component?, object?> listener)
    {
        if (!listeners.TryGetValue(eventID, out var list))
        {
            Log.Warning($"RemoveListener, event : {eventID}, no listener found");
            return;
        }
        int index = list.IndexOf(listener);
        if (index < 0) return;
        list.RemoveAt(index);
        if (list.Count == 0) listeners.Remove(eventID);
    }

    /// <summary>
    /// The "no listener" warning of every event, made with the game's start: some events are posted in play with
    /// nobody listening, and the first such post (a life picked up, say) then makes no text.
    /// </summary>
    private static readonly Dictionary<EventID, string> noListenerWarnings = NoListenerWarnings();

    private static Dictionary<EventID, string> NoListenerWarnings()
    {
        var texts = new Dictionary<EventID, string>();
        foreach (EventID eventID in Enum.GetValues<EventID>()) texts[eventID] = NoListenerText(eventID);
        return texts;
    }

    private static string NoListenerText(EventID eventID) => $"PostEvent, event : {eventID}, no listener for this event";

    private static string NoListenerWarning(EventID eventID) =>
        // An id outside the declared ones (a cast number) has no text made ahead.
        noListenerWarnings.TryGetValue(eventID, out string? text) ? text : NoListenerText(eventID);

    public static void PostEvent(EventID eventID, Component? sender = null, object? param = null)
    {
        if (!listeners.TryGetValue(eventID, out var list))
        {
            Log.Warning(NoListenerWarning(eventID));
            return;
        }

        // Listeners registered during this delivery wait for the next post.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            Action<Component?, object?> listener = list[i];
            string? failure = WhyUnreachable(listener);
            if (failure is null)
            {
                try
                {
                    listener(sender, param);
                    continue;
                }
                catch (Exception error)
                {
                    failure = error.Message;
                }
            }

            Log.Warning($"Error when PostEvent : {eventID}, message : {failure}");
            if (i < list.Count) list.RemoveAt(i);
            if (list.Count == 0 && listeners.TryGetValue(eventID, out var current) && ReferenceEquals(current, list))
                listeners.Remove(eventID);
            // The listener that moved into this slot is called next.
            count--;
            i--;
        }
    }

    /// <summary>Drops every absent listener and every listener whose component was destroyed.</summary>
    public static void RemoveRedundancies()
    {
        var emptied = new List<EventID>();
        foreach (var (eventID, list) in listeners)
        {
            for (int i = list.Count - 1; i >= 0; i--)
                if (WhyUnreachable(list[i]) is not null) list.RemoveAt(i);
            if (list.Count == 0) emptied.Add(eventID);
        }
        foreach (EventID eventID in emptied) listeners.Remove(eventID);
    }

    public static void ClearAllListener() => listeners.Clear();

    /// <summary>How many registrations an event has (0 when it has no entry).</summary>
    public static int ListenerCount(EventID eventID) => listeners.TryGetValue(eventID, out var list) ? list.Count : 0;

    public static bool HasEntry(EventID eventID) => listeners.ContainsKey(eventID);

    private static string? WhyUnreachable(Action<Component?, object?>? listener)
    {
        if (listener is null) return "the listener is absent";
        if (listener.Target is Component { IsAlive: false } dead)
            return $"the listener's {dead.GetType().Name} no longer exists";
        return null;
    }
}
