namespace EmberIsles.AutoPlayer;

public enum MoveKind { None, Jump, Dash }

/// <summary>One press the bot means to make, <see cref="At"/> seconds from now.</summary>
public readonly record struct Move(MoveKind Kind, float At)
{
    public static readonly Move Nothing = new(MoveKind.None, 0f);
    public bool IsSet => Kind != MoveKind.None;
    public Move Later(float seconds) => IsSet ? this with { At = At - seconds } : this;
}

/// <summary>
/// Up to two presses, in time order, while the bot keeps running towards its goal; with <see cref="Wait"/> above
/// zero it first stands still that long (for a hazard to pass, a platform to come), and the presses may fall after.
/// </summary>
public readonly record struct Plan(Move First, Move Second, float Wait = 0f)
{
    public static readonly Plan Run = new(Move.Nothing, Move.Nothing);
    /// <summary>Standing where it is for as long as the bot can see.</summary>
    public static Plan Stand(float seconds) => new(Move.Nothing, Move.Nothing, seconds);

    public int Presses => (First.IsSet ? 1 : 0) + (Second.IsSet ? 1 : 0);
    public int Dashes => (First.Kind == MoveKind.Dash ? 1 : 0) + (Second.Kind == MoveKind.Dash ? 1 : 0);

    /// <summary>The same plan a frame later: every press comes that much sooner.</summary>
    public Plan Later(float seconds) => new(First.Later(seconds), Second.Later(seconds), MathF.Max(0f, Wait - seconds));

    /// <summary>The plan after its first press has been made.</summary>
    public Plan WithoutFirst() => new(Second, Move.Nothing, Wait);

    public bool Waits => Wait > 0f;

    public override string ToString() => (Waits ? $"wait {Wait:0.00}s, " : "") + (Presses switch
    {
        0 => "run",
        1 => $"{First.Kind} in {First.At:0.00}s",
        _ => $"{First.Kind} in {First.At:0.00}s, {Second.Kind} in {Second.At:0.00}s",
    });
}

/// <summary>
/// Where a plan leads: whether the hero lives through it (no spikes, no fall out of the level), whether a wall
/// stopped it on the way, and how far it got towards the goal when it stood on ground again.
/// </summary>
public readonly record struct Outcome(bool Safe, bool Blocked, bool Landed, float Progress)
{
    public bool Good => Safe && Landed && !Blocked;

    /// <summary>Alive beats dead, landed beats still falling, unblocked beats blocked, then the further one wins.</summary>
    public bool BetterThan(in Outcome other)
    {
        if (Safe != other.Safe) return Safe;
        if (Landed != other.Landed) return Landed;
        if (Blocked != other.Blocked) return !Blocked;
        return Progress > other.Progress;
    }
}
