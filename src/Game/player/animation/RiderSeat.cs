using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Keeps the rider skeleton on the mount's saddle bone, so the rider rides the mount's bob and tilt. Put it on
/// the rider's entity (a child of the mount's); it runs after the skeletons have posed.
/// </summary>
public sealed class RiderSeat : Behaviour
{
    public const string DefaultSeatBone = "saddle";

    public SkeletonAnimation? mount;
    public SkeletonAnimation? rider;
    public string seatBone = DefaultSeatBone;

    protected override void LateUpdate()
    {
        if (mount is null || rider is null || !mount.IsInitialized) return;
        rider.Transform.Position = mount.GetBoneWorldPosition(seatBone);
        rider.FlipX = mount.FlipX;
    }
}
