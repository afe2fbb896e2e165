/*
 * Tests the queue that carries work from other threads to the main thread. Actions may be enqueued
 * from any worker, wait there until the next Tick, and then run on the thread that ticks. The
 * tests cover order and thread, a throwing action in the middle of the queue, and the allocations
 * of a steady frame.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Core;

public class MainThreadDispatcherTests : GameTestBase
{
    private const int Threads = 4;
    private const int PerThread = 200;

    [Fact]
    public void Work_from_several_threads_runs_in_the_main_threads_drain_in_order_per_thread()
    {
        _ = MainThreadDispatcher.I; // the service exists before the workers look for it
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Worker, int Sequence, int Thread)>();
        // The barrier releases all workers together, so that their enqueues really compete.
        using var start = new Barrier(Threads);

        var workers = Enumerable.Range(0, Threads).Select(worker => new Thread(() =>
        {
            start.SignalAndWait();
            for (int sequence = 0; sequence < PerThread; sequence++)
            {
                // The loop variable is shared by the lambdas, which run only after the loop has
                // ended; without this copy each would record 200.
                int s = sequence;
                MainThreadDispatcher.I.Enqueue(() => ran.Add((worker, s, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        workers.ForEach(t => t.Start());
        workers.ForEach(t => t.Join());

        // An empty list after the joins proves that no worker ran an action itself; the list has
        // no lock and relies on that.
        Assert.Empty(ran);
        Assert.Equal(Threads * PerThread, MainThreadDispatcher.PendingCount);

        Tick();

        Assert.Equal(Threads * PerThread, ran.Count);
        Assert.All(ran, entry => Assert.Equal(mainThread, entry.Thread));
        // Order is promised only within one worker, so each worker's entries are filtered out and
        // compared separately.
        for (int worker = 0; worker < Threads; worker++)
            Assert.Equal(Enumerable.Range(0, PerThread), ran.Where(e => e.Worker == worker).Select(e => e.Sequence));
        Assert.Equal(0, MainThreadDispatcher.PendingCount);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_ones_after_it_still_run_in_the_same_frame()
    {
        var ran = new List<int>();
        MainThreadDispatcher dispatcher = MainThreadDispatcher.I;
        dispatcher.Enqueue(() => ran.Add(1));
        dispatcher.Enqueue(() => throw new InvalidOperationException("callback failed"));
        dispatcher.Enqueue(() => ran.Add(3));

        Tick();

        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.Contains(Logs.Errors, line => line.Contains("callback failed"));
    }

    [Fact]
    public void Draining_queued_actions_allocates_nothing_of_its_own()
    {
        int ran = 0;
        Action count = () => ran++;
        void Frame()
        {
            for (int i = 0; i < 4; i++) MainThreadDispatcher.I.Enqueue(count);
            Tick();
        }
        // A first frame outside the measurement creates the service and lets its storage grow; it
        // accounts for the leading 4 in the expected count.
        Frame();

        Assert.Equal(0, Allocations.SteadyOwn(Runtime, () => { for (int i = 0; i < 10; i++) Frame(); }));
        Assert.Equal(4 + 4 * 10 * Allocations.Runs, ran);
    }
}
