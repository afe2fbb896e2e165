/*
 * Exercises event registration, posting and removal through small listener components that write
 * their names into one shared list. Make registers a listener, and Post clears the list, posts and
 * returns what ran, so call order and dropped listeners show up as plain name lists. Tests that
 * expect a complaint also read the captured warnings, whose exact wording is part of what they
 * hold fixed.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Core;

public class EventDispatcherTests : GameTestBase
{
    private readonly List<string> calls = new();

    private sealed class Listener : Behaviour
    {
        public List<string> Calls = null!;
        public bool Fails;
        public Action? During;
        public object? LastParam;
        public Component? LastSender;

        public void OnEvent(Component? sender, object? param)
        {
            // The name is recorded before During runs and before the throw, so a failing listener
            // still counts as called.
            Calls.Add(Name);
            LastSender = sender;
            LastParam = param;
            During?.Invoke();
            if (Fails) throw new InvalidOperationException("boom");
        }
    }

    private Listener Make(string name, EventID eventID = EventID.UpdateData)
    {
        Listener listener = Runtime.CreateEntity(name).AddComponent<Listener>();
        listener.Calls = calls;
        listener.RegisterListener(eventID, listener.OnEvent);
        return listener;
    }

    private List<string> Post(EventID eventID = EventID.UpdateData, Component? sender = null, object? param = null)
    {
        calls.Clear();
        EventDispatcher.PostEvent(eventID, sender, param);
        // A copy is returned because the next Post clears the shared list.
        return new List<string>(calls);
    }

    [Fact]
    public void Listeners_are_called_in_registration_order_with_the_sender_and_parameter()
    {
        Listener a = Make("A");
        Make("B");
        Make("C");
        // The poster is never registered, so it can be the sender without its name appearing among
        // the calls.
        Listener poster = Runtime.CreateEntity("poster").AddComponent<Listener>();

        calls.Clear();
        poster.PostEvent(EventID.UpdateData, 8);

        Assert.Equal(new[] { "A", "B", "C" }, calls);
        Assert.Same(poster, a.LastSender);
        Assert.Equal(8, a.LastParam);
        poster.PostEvent(EventID.UpdateData);
        Assert.Null(a.LastParam);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_dropped_and_the_rest_still_run()
    {
        Make("A");
        Make("B").Fails = true;
        Make("C");

        // B is called, throws and is dropped in this post, so only the next post lacks it.
        Assert.Equal(new[] { "A", "B", "C" }, Post());
        Assert.Equal(new[] { "Error when PostEvent : UpdateData, message : boom" }, Logs.Warnings);
        Assert.Equal(new[] { "A", "C" }, Post());
    }

    [Fact]
    public void A_listener_whose_object_was_destroyed_is_never_called_and_is_dropped()
    {
        Make("A");
        Listener b = Make("B");
        Make("C");
        Runtime.Destroy(b.Entity);
        Tick();

        // Nothing unregistered B; the post itself finds it dead, which costs one warning and
        // brings the count from three to two.
        Assert.Equal(new[] { "A", "C" }, Post());
        Assert.Single(Logs.Warnings);
        Assert.StartsWith("Error when PostEvent : UpdateData, message : ", Logs.Warnings[0]);
        Assert.Equal(2, EventDispatcher.ListenerCount(EventID.UpdateData));
    }

    [Fact]
    public void The_only_failing_listener_takes_the_event_entry_with_it()
    {
        Make("A", EventID.BossDeath).Fails = true;

        Post(EventID.BossDeath);
        // The first post logs the listener's failure; clearing it leaves only the second post's
        // warning, which shows that the emptied entry was removed.
        Logs.Clear();
        Post(EventID.BossDeath);

        Assert.False(EventDispatcher.HasEntry(EventID.BossDeath));
        Assert.Equal(new[] { "PostEvent, event : BossDeath, no listener for this event" }, Logs.Warnings);
    }

    [Fact]
    public void A_listener_registered_during_delivery_is_called_from_the_next_post_on()
    {
        Listener late = Runtime.CreateEntity("Late").AddComponent<Listener>();
        late.Calls = calls;
        Listener a = Make("A");
        a.During = () =>
        {
            late.RegisterListener(EventID.UpdateData, late.OnEvent);
            // During clears itself, or the second post would register Late once more and later
            // posts would call it twice.
            a.During = null;
        };

        Assert.Equal(new[] { "A" }, Post());
        Assert.Equal(new[] { "A", "Late" }, Post());
    }

    [Fact]
    public void The_same_listener_twice_runs_twice_and_one_removal_removes_one_copy()
    {
        Listener a = Make("A");
        // Registration doesn't filter duplicates, so each registration needs its own removal, and
        // the entry goes only with the last copy.
        a.RegisterListener(EventID.UpdateData, a.OnEvent);
        Assert.Equal(new[] { "A", "A" }, Post());

        a.RemoveListener(EventID.UpdateData, a.OnEvent);
        Assert.Equal(new[] { "A" }, Post());

        a.RemoveListener(EventID.UpdateData, a.OnEvent);
        Assert.False(EventDispatcher.HasEntry(EventID.UpdateData));
        Assert.Empty(Post());
        Assert.Equal(new[] { "PostEvent, event : UpdateData, no listener for this event" }, Logs.Warnings);
    }

    [Fact]
    public void Removing_warns_only_when_the_event_has_no_entry()
    {
        Listener a = Make("A");
        Listener other = Runtime.CreateEntity("other").AddComponent<Listener>();

        // A's registration gives UpdateData an entry, so a removal that matches nothing in it
        // stays silent, while LifeChange has no entry at all and warns.
        other.RemoveListener(EventID.UpdateData, other.OnEvent); // not registered: silent
        Assert.Empty(Logs.Warnings);
        a.RemoveListener(EventID.LifeChange, a.OnEvent);
        Assert.Equal(new[] { "RemoveListener, event : LifeChange, no listener found" }, Logs.Warnings);
        Assert.Equal(new[] { "A" }, Post());
    }

    [Theory]
    [InlineData(EventID.CloseChestAds)]
    [InlineData(EventID.LifeChange)]
    public void Posting_an_event_nobody_listens_to_only_warns(EventID eventID)
    {
        Make("A");

        Assert.Empty(Post(eventID));
        Assert.Equal(new[] { $"PostEvent, event : {eventID}, no listener for this event" }, Logs.Warnings);
    }

    [Fact]
    public void The_first_post_of_each_event_nobody_listens_to_makes_no_text()
    {
        EventID[] all = Enum.GetValues<EventID>();
        // Each removal logs a warning, which makes room in the log before measuring. Removing
        // instead of posting matters: the measured loop must still make each event's first post.
        foreach (EventID eventID in all) EventDispatcher.RemoveListener(eventID, (_, _) => { }); // the log's list grown
        Logs.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (EventID eventID in all) EventDispatcher.PostEvent(eventID);
        // The byte count is taken before Logs.Warnings is read, so the cost of reading the log
        // stays out of it.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(all.Length, Logs.Warnings.Count);
    }

    [Fact]
    public void Redundant_listeners_can_be_swept_without_a_post()
    {
        Listener a = Make("A", EventID.ShowButton);
        Make("B");
        Runtime.Destroy(a.Entity);
        Tick();

        // Unlike a post, the sweep drops dead listeners without a warning; ShowButton loses its
        // only listener and so its entry, while UpdateData keeps B.
        EventDispatcher.RemoveRedundancies();

        Assert.False(EventDispatcher.HasEntry(EventID.ShowButton));
        Assert.Equal(1, EventDispatcher.ListenerCount(EventID.UpdateData));
        Assert.Empty(Logs.Warnings);
    }

    /// <summary>
    /// The number 5 is unused, so renumbering the members in sequence would shift the later ones
    /// and fail here.
    /// </summary>
    [Fact]
    public void The_event_numbers_are_fixed() =>
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 6, 7, 8, 9 }, Enum.GetValues<EventID>().Select(e => (int)e));
}
