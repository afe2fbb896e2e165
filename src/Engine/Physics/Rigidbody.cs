using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace EmberIsles.Engine;

/// <summary>
/// Puts its entity under the physics simulation. Colliders on the entity and on children without a body of their
/// own belong to it. The Aether body exists while the entity is active; settings made while it is inactive are
/// kept and applied when it activates. After each physics step a dynamic or kinematic body writes its pose into
/// the transform; setting the transform moves (teleports) the body before the next step, keeping its velocity.
/// Angles are degrees, counter-clockwise; angular velocity is degrees per second.
/// </summary>
public sealed class Rigidbody : Component
{
    public const float DefaultMass = 1f;
    public const float DefaultAngularDrag = 0.05f;
    /// <summary>Smallest mass a body takes; lighter values are raised to it.</summary>
    public const float MinimumMass = 0.0001f;
    /// <summary>Below this solid area a body's mass cannot be spread over its colliders and is set on the body.</summary>
    private const float MinimumSolidArea = 1e-6f;

    private RigidbodyType bodyType = RigidbodyType.Dynamic;
    private float mass = DefaultMass;
    private float gravityScale = 1f;
    private float drag;
    private float angularDrag = DefaultAngularDrag;
    private RigidbodyConstraints constraints;
    private bool simulated = true;
    private Vector2 velocity;
    private float angularVelocity;

    [NotCopied] internal PhysicsBody? Handle;
    [NotCopied] private bool hasMoveTarget;
    [NotCopied] private Vector2 moveTarget;
    [NotCopied] private bool hasRotationTarget;
    [NotCopied] private float rotationTarget;
    [NotCopied] private bool moving;
    [NotCopied] private Vector2 velocityBeforeMove;
    [NotCopied] private float angularVelocityBeforeMove;
    [NotCopied] private Vector2 frozenPosition;

    private Body? Body => Handle?.Body;

    public RigidbodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body is not { } body) return;
            body.BodyType = ToAether(value);
            ApplyFlags();
            ApplyMass();
            Runtime.Physics.BodyTypeChanged(Handle!);
        }
    }

    public bool IsKinematic => bodyType == RigidbodyType.Kinematic;

    /// <summary>Mass of a dynamic body, spread over its solid colliders by area (triggers weigh nothing).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value >= MinimumMass))
            {
                Log.Warning($"Mass {value} of '{Name}' raised to {MinimumMass}.");
                value = MinimumMass;
            }
            mass = value;
            ApplyMass();
        }
    }

    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = value; ApplyFlags(); }
    }

    /// <summary>Linear damping: velocity shrinks by 1 / (1 + step × drag) each step.</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0f, value); if (Body is { } body) body.LinearDamping = drag; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); if (Body is { } body) body.AngularDamping = angularDrag; }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            if (constraints == value) return;
            constraints = value;
            if (Body is { } body) frozenPosition = body.Position;
            ApplyFlags();
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) != 0;
        set => Constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>False takes the body out of the simulation: no contacts, no queries, no motion; its contacts end.</summary>
    public bool Simulated
    {
        get => simulated;
        set { simulated = value; if (Handle is { Parked: false } handle) handle.Body.Enabled = value; }
    }

    public Vector2 Velocity
    {
        get => Body?.LinearVelocity ?? velocity;
        set { velocity = value; if (Body is { } body) body.LinearVelocity = value; }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } body ? MathHelper.ToDegrees(body.AngularVelocity) : angularVelocity;
        set
        {
            angularVelocity = value;
            // Aether keeps turning a fixed-rotation body that is given a spin, so a frozen rotation takes none.
            if (Body is { } body && !FreezeRotation) body.AngularVelocity = MathHelper.ToRadians(value);
        }
    }

    /// <summary>World position of the body. Setting it moves body and transform at once.</summary>
    public Vector2 Position
    {
        get => Body?.Position ?? Transform.Position;
        set
        {
            Transform.Position = value;
            if (Handle is { } handle) Runtime.Physics.TeleportToTransform(handle);
        }
    }

    /// <summary>World rotation in degrees. Setting it turns body and transform at once.</summary>
    public float Rotation
    {
        get => Body is { } body ? MathHelper.ToDegrees(body.Rotation) : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Handle is { } handle) Runtime.Physics.TeleportToTransform(handle);
        }
    }

    public bool IsAwake => Body?.Awake ?? false;
    public bool IsSleeping => Body is { Awake: false };

    public IReadOnlyList<Collider> AttachedColliders => Handle is { } handle ? handle.Colliders : Array.Empty<Collider>();

    public void WakeUp() { if (Body is { } body) body.Awake = true; }
    public void Sleep() { if (Body is { } body) body.Awake = false; }

    /// <summary>A force for the next step (mass × acceleration). Only dynamic bodies respond.</summary>
    public void AddForce(Vector2 force)
    {
        if (Body is { BodyType: AetherBodyType.Dynamic } body) body.ApplyForce(force);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint)
    {
        if (Body is { BodyType: AetherBodyType.Dynamic } body) body.ApplyForce(force, worldPoint);
    }

    /// <summary>An instant change of momentum: velocity changes by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Body is { BodyType: AetherBodyType.Dynamic } body) body.ApplyLinearImpulse(impulse);
    }

    public void AddTorque(float torque)
    {
        if (Body is { BodyType: AetherBodyType.Dynamic } body) body.ApplyTorque(torque);
    }

    public void AddAngularImpulse(float impulse)
    {
        if (Body is { BodyType: AetherBodyType.Dynamic } body) body.ApplyAngularImpulse(impulse);
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> over the next step, sweeping through what lies between so
    /// it pushes dynamic bodies on the way (meant for kinematic bodies). Without a body the transform moves at once.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (Handle is null) { Transform.Position = position; return; }
        hasMoveTarget = true;
        moveTarget = position;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> over the next step.</summary>
    public void MoveRotation(float degrees)
    {
        if (Handle is null) { Transform.Rotation = degrees; return; }
        hasRotationTarget = true;
        rotationTarget = MathHelper.ToRadians(degrees);
    }

    internal override void OnEntityActivated() => Runtime.Physics.EnsureBody(this);
    internal override void OnPrepared() => Runtime.Physics.PrepareBody(this);
    internal override void OnEntityDeactivated() => Runtime.Physics.ParkBody(this);
    internal override void OnDestroyed() => Runtime.Physics.RemoveBody(this);

    /// <summary>Copies every setting onto a freshly made Aether body.</summary>
    internal void Configure(Body body)
    {
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.Enabled = simulated;
        frozenPosition = body.Position;
        ApplyFlags();
        body.LinearVelocity = velocity;
        if (!FreezeRotation) body.AngularVelocity = MathHelper.ToRadians(angularVelocity);
    }

    /// <summary>Keeps the motion while the body is away, so it carries on when the entity comes back.</summary>
    internal void SaveMotion(Body body)
    {
        velocity = body.LinearVelocity;
        angularVelocity = MathHelper.ToDegrees(body.AngularVelocity);
        hasMoveTarget = hasRotationTarget = moving = false;
    }

    private void ApplyFlags()
    {
        if (Body is not { } body) return;
        // Aether's own gravity pulls every body alike; other scales and frozen axes get gravity from BeforeStep.
        body.IgnoreGravity = !UsesWorldGravity;
        if (body.FixedRotation == FreezeRotation) return;
        body.FixedRotation = FreezeRotation; // Aether recomputes the mass here, so ours goes back on
        ApplyMass();
    }

    private bool UsesWorldGravity => gravityScale == 1f && (constraints & RigidbodyConstraints.FreezePosition) == 0;

    /// <summary>Spreads <see cref="Mass"/> over the solid colliders so mass and inertia follow their shapes.</summary>
    internal void ApplyMass()
    {
        if (Handle is not { } handle || handle.Body.BodyType != AetherBodyType.Dynamic) return;
        float area = 0f;
        List<Collider> colliders = handle.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].IsTrigger) continue;
            List<ColliderPiece> pieces = colliders[i].Pieces;
            for (int j = 0; j < pieces.Count; j++) area += pieces[j].Fixture.Shape.MassData.Area;
        }
        float density = area > MinimumSolidArea ? mass / area : 0f;
        for (int i = 0; i < colliders.Count; i++)
        {
            float pieceDensity = colliders[i].IsTrigger ? 0f : density;
            List<ColliderPiece> pieces = colliders[i].Pieces;
            for (int j = 0; j < pieces.Count; j++)
                if (pieces[j].Fixture.Shape.Density != pieceDensity) pieces[j].Fixture.Shape.Density = pieceDensity;
        }
        handle.Body.ResetMassData();
        if (density == 0f) handle.Body.Mass = mass;
    }

    /// <summary>A move asked for since the last step, or under way: the body needs its step hooks even asleep.</summary>
    internal bool HasPendingMove => hasMoveTarget || hasRotationTarget || moving;

    /// <summary>Gravity scale, frozen axes and pending moves, just before the world steps.</summary>
    internal void BeforeStep(float deltaTime, Vector2 gravity)
    {
        Body body = Handle!.Body;
        if (body.BodyType == AetherBodyType.Static || !body.Enabled) return;
        if (hasMoveTarget || hasRotationTarget)
        {
            velocityBeforeMove = body.LinearVelocity;
            angularVelocityBeforeMove = body.AngularVelocity;
            if (hasMoveTarget) body.LinearVelocity = (moveTarget - body.Position) / deltaTime;
            if (hasRotationTarget) body.AngularVelocity = (rotationTarget - body.Rotation) / deltaTime;
            moving = true;
        }
        if (body.BodyType != AetherBodyType.Dynamic) return;

        bool freezeX = (constraints & RigidbodyConstraints.FreezePositionX) != 0;
        bool freezeY = (constraints & RigidbodyConstraints.FreezePositionY) != 0;
        Vector2 v = body.LinearVelocity;
        Vector2 before = v;
        if (!UsesWorldGravity && gravityScale != 0f && body.Awake) v += gravity * (gravityScale * deltaTime);
        if (freezeX) v.X = 0f;
        if (freezeY) v.Y = 0f;
        if (v != before) body.LinearVelocity = v;
        if (freezeX || freezeY)
        {
            Vector2 p = body.Position;
            if (!freezeX) frozenPosition.X = p.X;
            if (!freezeY) frozenPosition.Y = p.Y;
        }
    }

    /// <summary>Puts frozen axes back where they were and lands pending moves exactly, just after the step.</summary>
    internal void AfterStep()
    {
        Body body = Handle!.Body;
        if (moving)
        {
            Vector2 position = hasMoveTarget ? moveTarget : body.Position;
            float angle = hasRotationTarget ? rotationTarget : body.Rotation;
            body.SetTransform(position, angle);
            body.LinearVelocity = velocityBeforeMove;
            body.AngularVelocity = angularVelocityBeforeMove;
            moving = hasMoveTarget = hasRotationTarget = false;
        }
        if (body.BodyType != AetherBodyType.Dynamic) return;
        bool freezeX = (constraints & RigidbodyConstraints.FreezePositionX) != 0;
        bool freezeY = (constraints & RigidbodyConstraints.FreezePositionY) != 0;
        if (!freezeX && !freezeY) return;
        Vector2 p = body.Position;
        Vector2 v = body.LinearVelocity;
        if (freezeX) { p.X = frozenPosition.X; v.X = 0f; }
        if (freezeY) { p.Y = frozenPosition.Y; v.Y = 0f; }
        if (p != body.Position) body.SetTransform(p, body.Rotation);
        if (v != body.LinearVelocity) body.LinearVelocity = v;
    }

    /// <summary>A teleport moves the spot a frozen axis is held at.</summary>
    internal void OnTeleported(Vector2 position) => frozenPosition = position;

    internal static AetherBodyType ToAether(RigidbodyType type) => type switch
    {
        RigidbodyType.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
