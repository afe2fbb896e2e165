using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A pool of lava <see cref="length"/> wide to the right of its origin, which is its surface, and <see cref="depth"/>
/// deep. It is tagged "Spike", so the hero dies on touching it (<see cref="Player"/>); its glowing crust drifts along.
/// </summary>
public sealed class LavaPool : Behaviour
{
    public const float DefaultLength = 4f;
    public const float DefaultDepth = 3f;
    public const float DefaultFlowSpeed = 0.5f;
    /// <summary>A narrower pool is still drawn and felt this wide.</summary>
    public const float MinimumLength = 0.5f;
    /// <summary>How thick the bright crust is drawn over the darker body.</summary>
    public const float CrustThickness = 1f;
    /// <summary>One crust picture covers this many units along the pool.</summary>
    public const float CrustTextureLength = 2f;
    /// <summary>The deadly box starts this far under the surface, so a jump that only brushes the glow is forgiven.</summary>
    public const float SurfaceGrace = 0.2f;

    public float length = DefaultLength;
    public float depth = DefaultDepth;
    /// <summary>Crust pictures scrolled per second.</summary>
    public float flowSpeed = DefaultFlowSpeed;
    public LineRenderer? crust;
    public ShapeRenderer? body;

    protected override void Start()
    {
        float w = MathF.Max(MinimumLength, length), d = MathF.Max(CrustThickness, depth);
        if (crust is not null)
        {
            crust.PositionCount = 2;
            crust.SetPosition(0, new Vector2(0f, -CrustThickness / 2f));
            crust.SetPosition(1, new Vector2(w, -CrustThickness / 2f));
            crust.Width = CrustThickness;
            crust.TextureScale = new Vector2(w / CrustTextureLength, 1f);
        }
        if (body is not null)
        {
            // The body starts halfway down the crust, so no gap shows under the crust's ripples.
            body.Size = new Vector2(w, d - CrustThickness / 2f);
            body.Transform.LocalPosition = new Vector2(0f, -CrustThickness / 2f);
        }
        BoxCollider hit = Entity.AddComponent<BoxCollider>();
        hit.IsTrigger = true;
        hit.Size = new Vector2(w, d - SurfaceGrace);
        hit.Offset = new Vector2(w / 2f, -SurfaceGrace - hit.Size.Y / 2f);
    }

    protected override void Update()
    {
        if (crust is not null) crust.TextureOffset = new Vector2(crust.TextureOffset.X + Time.DeltaTime * flowSpeed, 0f);
    }
}
