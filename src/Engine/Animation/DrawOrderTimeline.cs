namespace EmberIsles.Engine;

/// <summary>Keys that reorder the slots: each key lists every slot index back to front, or null for the setup order.</summary>
public sealed class DrawOrderTimeline
{
    public float[] Times { get; }
    public int[]?[] Orders { get; }

    public DrawOrderTimeline(float[] times, int[]?[] orders)
    {
        if (times.Length == 0 || orders.Length != times.Length) throw new ArgumentException("A timeline needs one order per key.");
        Times = times; Orders = orders;
    }

    internal void Apply(Skeleton skeleton, float time)
    {
        int key = Keyframes.Find(Times, time);
        if (key < 0) return;
        int[]? order = Orders[key];
        Slot[] drawOrder = skeleton.DrawOrder;
        for (int i = 0; i < drawOrder.Length; i++) drawOrder[i] = skeleton.Slots[order is null ? i : order[i]];
    }
}
