namespace EmberIsles.Engine;

/// <summary>
/// What the runtime knows about two colliders in contact: how many Aether contacts join them, whether the own
/// trigger sweep sees them overlap, and what the behaviours were last told.
/// </summary>
internal sealed class ContactPair
{
    public long Key;
    /// <summary>The collider with the lower id.</summary>
    public Collider A = null!;
    public Collider B = null!;
    /// <summary>Bodies at the time the contact began, so an exit still reaches them after a collider was detached.</summary>
    public Rigidbody? BodyA, BodyB;
    public int AetherContacts;
    public bool SweepTouching;
    public int SweepStamp;
    public bool Reported;
    public bool ReportedAsTrigger;
    /// <summary>Queued for the next delivery.</summary>
    public bool Dirty;
    public readonly Collision SeenByA = new();
    public readonly Collision SeenByB = new();

    public bool Touching => AetherContacts > 0 || SweepTouching;
    public bool IsTrigger => A.IsTrigger || B.IsTrigger;
    public Collider Other(Collider self) => self == A ? B : A;
}
