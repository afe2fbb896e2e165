using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A crate to ride and shove: standing on it against a wall and walking into the wall pushes the crate the other
/// way, out from under the hero's feet (pressing right shoves it left, left shoves it right).
/// </summary>
public sealed class BoxMoving : Behaviour
{
    /// <summary>The hero's origin is at least this far above the crate's foot when it stands on top.</summary>
    public const float StandingHeight = 1.95f;
    public const float DefaultSpeed = 60f;

    public bool checkUp;
    public float BoxPosY;
    public float speed = DefaultSpeed;
    public Rigidbody? rigidBody;

    protected override void Awake() => rigidBody ??= GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        BoxPosY = Transform.Position.Y;
        if (!checkUp || rigidBody is null || Player.Instance is not { IsAlive: true } hero) return;
        CharacterMovement2D movement = hero.characterMovement2D;
        if (!movement.IsTouchingWall) return;
        if (movement.inputManager.rightMove) rigidBody.AddForce(new Microsoft.Xna.Framework.Vector2(-speed, 0f));
        if (movement.inputManager.leftMove) rigidBody.AddForce(new Microsoft.Xna.Framework.Vector2(speed, 0f));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Entity.CompareTag(Constants.TAG.PLAYER) && collision.Transform.Position.Y - BoxPosY >= StandingHeight) checkUp = true;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.Entity.CompareTag(Constants.TAG.PLAYER)) checkUp = false;
    }
}
