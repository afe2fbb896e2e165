using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace EmberIsles.Engine;

/// <summary>
/// Pins the body on this entity to <see cref="ConnectedBody"/> (or to the world when that is null) at
/// <see cref="Anchor"/>, letting it turn about that point: levers, swinging platforms, ragdoll limbs. Angles are
/// degrees of this body's turn relative to the connected body since the hinge was made; the motor turns at
/// <see cref="MotorSpeed"/> degrees per second with at most <see cref="MaxMotorTorque"/>. The hinge exists while
/// this entity is active and both bodies are in the world.
/// </summary>
public sealed class HingeJoint : Component
{
    private Rigidbody? connectedBody;
    private Vector2 anchor;
    private bool useLimits;
    private float lowerAngle;
    private float upperAngle;
    private bool useMotor;
    private float motorSpeed;
    private float maxMotorTorque;
    private bool enableCollision;

    [NotCopied] internal RevoluteJoint? Joint;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set { if (connectedBody == value) return; connectedBody = value; Remake(); }
    }

    /// <summary>The pivot in this entity's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set { if (anchor == value) return; anchor = value; Remake(); }
    }

    public bool UseLimits
    {
        get => useLimits;
        set { useLimits = value; ApplyLimits(); }
    }

    public float LowerAngle
    {
        get => lowerAngle;
        set { lowerAngle = value; ApplyLimits(); }
    }

    public float UpperAngle
    {
        get => upperAngle;
        set { upperAngle = value; ApplyLimits(); }
    }

    public bool UseMotor
    {
        get => useMotor;
        set { useMotor = value; ApplyMotor(); }
    }

    public float MotorSpeed
    {
        get => motorSpeed;
        set { motorSpeed = value; ApplyMotor(); }
    }

    public float MaxMotorTorque
    {
        get => maxMotorTorque;
        set { maxMotorTorque = MathF.Max(0f, value); ApplyMotor(); }
    }

    /// <summary>Whether the two hinged bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; if (Joint is { } joint) joint.CollideConnected = value; }
    }

    public bool IsConnected => Joint is not null;

    /// <summary>Current turn relative to the connected body since the hinge was made, degrees.</summary>
    public float JointAngle => Joint is { } joint ? MathHelper.ToDegrees(joint.JointAngle) : 0f;

    public float JointSpeed => Joint is { } joint ? MathHelper.ToDegrees(joint.JointSpeed) : 0f;

    internal override void OnEntityActivated() => Runtime.Physics.AddHinge(this);
    internal override void OnEntityDeactivated() => Runtime.Physics.RemoveHinge(this);
    internal override void OnDestroyed() => Runtime.Physics.RemoveHinge(this);

    /// <summary>Copies the settings onto a freshly made Aether joint.</summary>
    internal void Configure(RevoluteJoint joint)
    {
        joint.Tag = this;
        joint.CollideConnected = enableCollision;
        Joint = joint;
        ApplyLimits();
        ApplyMotor();
    }

    private void ApplyLimits()
    {
        if (Joint is not { } joint) return;
        float lower = MathHelper.ToRadians(MathF.Min(lowerAngle, upperAngle));
        float upper = MathHelper.ToRadians(MathF.Max(lowerAngle, upperAngle));
        joint.SetLimits(lower, upper);
        joint.LimitEnabled = useLimits;
    }

    private void ApplyMotor()
    {
        if (Joint is not { } joint) return;
        joint.MotorSpeed = MathHelper.ToRadians(motorSpeed);
        joint.MaxMotorTorque = maxMotorTorque;
        joint.MotorEnabled = useMotor;
    }

    private void Remake()
    {
        if (!IsAlive || !Entity.ActiveInHierarchy) return;
        Runtime.Physics.RemoveHinge(this);
        Runtime.Physics.AddHinge(this);
    }
}
