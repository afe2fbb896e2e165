using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A hero controller written for a body in depth, apart from <see cref="CharacterMovement2D"/>: it steers its
/// own vertical speed (jump, then its own gravity) and lands when a ray down from it finds ground. Here it drives
/// a 2D body, the depth part of <see cref="movement"/> unused; give that body no gravity of its own.
/// </summary>
public sealed class CharacterMovement : Behaviour
{
    public float speed;
    public float force;
    public float gravity;
    public int layerGround;
    public Rigidbody rig = null!;
    public InputManager inputManager = null!;
    public float vertical;
    public Vector3 movement;
    public bool canJump;
    public float disTnaceRay;

    protected override void Update()
    {
        canJump = Runtime.Physics.Raycast(Transform.Position, -Transform.Up, disTnaceRay, layerGround).Collider is not null;
    }

    protected override void FixedUpdate()
    {
        float step = Time.FixedDeltaTime;
        vertical = inputManager.leftMove ? -1f : inputManager.rightMove ? 1f : 0f;
        if (inputManager.jump && canJump)
        {
            canJump = false;
            movement.Y = force;
        }
        movement.X = vertical * speed * step;
        if (!canJump) movement.Y += gravity * step;
        else movement.Y = 0f;
        rig.Velocity = new Vector2(movement.X, movement.Y);
    }
}
