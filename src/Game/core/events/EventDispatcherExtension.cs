/*
 * Lets a component reach the static dispatcher through "this". The component is passed on only
 * when posting, as the sender; registering and removing hand over just the event and delegate, so
 * nothing here ties a listener to the component's lifetime.
 */
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The forms the components use: <c>this.RegisterListener(EventID.UpdateData, OnUpdateData)</c>, <c>this.PostEvent(EventID.UpdateData)</c>.</summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component sender, EventID eventID, Action<Component?, object?> listener) =>
        EventDispatcher.RegisterListener(eventID, listener);

    public static void RemoveListener(this Component sender, EventID eventID, Action<Component?, object?> listener) =>
        EventDispatcher.RemoveListener(eventID, listener);

    public static void PostEvent(this Component sender, EventID eventID, object? param) =>
        EventDispatcher.PostEvent(eventID, sender, param);

    /// <summary>
    /// Listeners receive null as the parameter, so events documented with one, such as CollectStar,
    /// need the other form.
    /// </summary>
    public static void PostEvent(this Component sender, EventID eventID) =>
        EventDispatcher.PostEvent(eventID, sender, null);
}
