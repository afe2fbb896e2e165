/*
 * Turns movement and attack calls into simple poses for the hero's body and sword. The setters
 * record state, and SetDash also recolours the body at once; Update then rebuilds scale, rotation
 * and sword position from that state every frame. A swing runs from SetAttack until SetAttackFalse
 * or SetWinAnim clears it.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Stands in for the hero's skeletal animation: swings the sword shape for each swing of the combo, leans the
/// body while running, stretches it while dashing and squashes it on landing, so play reads before the real
/// animation exists.
/// </summary>
public sealed class PlaceholderAnimation : Behaviour, IAnimationController
{
    public const float SwingTime = 0.22f;
    public const float RestAngle = -35f;
    public const float RunLean = -8f;
    public const float DashStretch = 1.25f;
    public const float LandSquash = 0.85f;
    public const float SquashRecovery = 6f;
    // Start and end angles of the three swings (local degrees, facing right).
    private static readonly Vector2[] swings = { new(110f, -70f), new(-70f, 100f), new(-90f, -90f) };
    private static readonly Vector2 ThrustReach = new(0.45f, 0f);

    public Transform body = null!;
    public Transform sword = null!;
    public ShapeRenderer bodyShape = null!;
    public Color dashColor = Color.White;

    [NotCopied] private Vector2 swordRest;
    [NotCopied] private Color bodyColor;
    /// <summary>
    /// Index into swings, or -1 when the sword is at rest.
    /// </summary>
    [NotCopied] private int swing = -1;
    [NotCopied] private float swingTime;
    [NotCopied] private bool running;
    [NotCopied] private bool dashing;
    [NotCopied] private bool wasGrounded = true;
    [NotCopied] private float squash = 1f;

    protected override void Awake()
    {
        // Update overwrites the sword position and SetDash the colour, so both are captured here
        // first.
        swordRest = sword.LocalPosition;
        bodyColor = bodyShape.Color;
    }

    public void SetIsGround(bool isGround)
    {
        // Only the change from air to ground squashes; wasGrounded starts true, so spawning on the
        // ground does not.
        if (isGround && !wasGrounded) squash = LandSquash;
        wasGrounded = isGround;
    }

    public void SetRun(float run) => running = run > 0f;

    public void SetDash(bool isDash)
    {
        dashing = isDash;
        bodyShape.Color = isDash ? dashColor : bodyColor;
    }

    public void SetAttack(int id)
    {
        // Out-of-range ids are clamped: 5 plays swing 2, and -1 plays swing 0 instead of stopping.
        swing = Math.Clamp(id, 0, swings.Length - 1);
        swingTime = 0f;
    }

    public void SetAttackFalse() => swing = -1;

    public void SetBubbleAnim(bool isBubble) { }

    public void SetWinAnim() => swing = -1;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Recovers 6 * 0.15 = 0.9 per second, so a landing at 0.85 is back to 1 in about 0.17 s.
        squash = MathHelper.Min(1f, squash + SquashRecovery * dt * (1f - LandSquash));
        float stretch = dashing ? DashStretch : 1f;
        // Width grows as height shrinks: landing gives 1.15 by 0.85, dashing 1.25 by 0.8.
        body.LocalScale = new Vector2(stretch * (2f - squash), squash / stretch);
        body.LocalRotation = running && !dashing ? RunLean : 0f;

        if (swing < 0)
        {
            sword.LocalRotation = RestAngle;
            sword.LocalPosition = swordRest;
            return;
        }
        swingTime += dt;
        float t = MathHelper.Clamp(swingTime / SwingTime, 0f, 1f);
        Vector2 arc = swings[swing];
        // Eases out: halfway through the time, 75% of the arc is done, so swing 0 is at -25
        // degrees. Past SwingTime, t stays 1 and the end angle holds.
        sword.LocalRotation = MathHelper.Lerp(arc.X, arc.Y, 1f - (1f - t) * (1f - t));
        // The last swing keeps one angle and thrusts instead, reaching 0.45 at half time and
        // returning to rest.
        sword.LocalPosition = swing == swings.Length - 1 ? swordRest + ThrustReach * MathF.Sin(t * MathHelper.Pi) : swordRest;
    }
}
