using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>Scrolls a strip's texture along itself (running water, a humming beam): from the start each time it is switched on.</summary>
public sealed class ShaderAnim : Behaviour
{
    public const float DefaultScrollSpeed = 8f;

    public float textureScrollSpeed = DefaultScrollSpeed;
    public LineRenderer? mat;
    /// <summary>The strip's extent to the right of its origin, and how deep it is.</summary>
    public float length = 8f;
    public float depth = 1f;
    /// <summary>One ripple texture covers this many units along the strip.</summary>
    public const float TextureLength = 2f;

    protected override void Start()
    {
        if (mat is null) return;
        mat.PositionCount = 2;
        mat.SetPosition(0, new Vector2(0f, -depth / 2f));
        mat.SetPosition(1, new Vector2(length, -depth / 2f));
        mat.Width = depth;
        mat.TextureScale = new Vector2(length / TextureLength, 1f);
    }

    protected override void OnEnable()
    {
        if (mat is not null) mat.TextureOffset = Vector2.Zero;
    }

    protected override void Update()
    {
        if (mat is not null) mat.TextureOffset = new Vector2(mat.TextureOffset.X + Time.DeltaTime * textureScrollSpeed, mat.TextureOffset.Y);
    }
}
