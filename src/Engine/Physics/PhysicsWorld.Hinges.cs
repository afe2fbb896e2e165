using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace EmberIsles.Engine;

/// <summary>
/// Hinges wait until both of their bodies are in the world, then become Aether revolute joints. A hinge whose body
/// leaves the world is taken down with it and made again, at the pose of that moment, when the body comes back.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<HingeJoint> hinges = new();
    private Body? worldAnchor;

    internal void AddHinge(HingeJoint hinge)
    {
        if (!hinges.Contains(hinge)) hinges.Add(hinge);
        TryConnect(hinge);
    }

    internal void RemoveHinge(HingeJoint hinge)
    {
        hinges.Remove(hinge);
        Disconnect(hinge);
    }

    /// <summary>Hinges still waiting for a body are tried again before each step.</summary>
    private void ConnectWaitingHinges()
    {
        for (int i = 0; i < hinges.Count; i++)
            if (hinges[i].Joint is null) TryConnect(hinges[i]);
    }

    private void TryConnect(HingeJoint hinge)
    {
        if (hinge.Joint is not null || !hinge.IsAlive || !hinge.Entity.ActiveInHierarchy) return;
        if (hinge.GetComponent<Rigidbody>()?.Handle is not { } own) return;
        Body other;
        if (hinge.ConnectedBody is { } connected)
        {
            if (connected.Handle is not { } handle || handle == own) return;
            other = handle.Body;
        }
        else
        {
            worldAnchor ??= World.CreateBody(Vector2.Zero, 0f, BodyType.Static);
            other = worldAnchor;
        }
        // The connected body first, so the joint angle is this body's turn relative to it.
        Vector2 pivot = hinge.Transform.TransformPoint(hinge.Anchor);
        var joint = new RevoluteJoint(other, own.Body, pivot, true);
        World.Add(joint);
        hinge.Configure(joint);
    }

    private void Disconnect(HingeJoint hinge)
    {
        if (hinge.Joint is not { } joint) return;
        hinge.Joint = null;
        World.Remove(joint);
    }

    /// <summary>Takes down the hinges on a body about to leave the world.</summary>
    private void DisconnectHinges(Body body)
    {
        JointEdge? edge = body.JointList;
        while (edge is not null)
        {
            JointEdge? next = edge.Next; // taking a joint down unlinks its edge
            if (edge.Joint.Tag is HingeJoint hinge) Disconnect(hinge);
            edge = next;
        }
    }
}
