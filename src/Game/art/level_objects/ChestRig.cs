using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The chest skeleton (content/skeletons/chest.json), the middle of its bottom at the origin, with the skins
/// "default" (the chest) and <see cref="BigSkin"/> (the big chest's pictures; its template also shows it larger).
/// <see cref="Idle"/> sits shut with a little hop now and then; <see cref="Open"/> shakes, throws the lid back and
/// lets the light out, lasting as long as the chest waits before it switches to <see cref="OpenIdle"/>.
/// </summary>
internal static class ChestRig
{
    public const string FileName = "chest";
    public const string BigSkin = "big";
    public const string Idle = "idle";
    public const string Open = "open";
    public const string OpenIdle = "open_idle";
    /// <summary>Length of <see cref="Open"/>: the chest switches to its open loop this long after it starts.</summary>
    public const float OpenDuration = 1.267f;

    public static readonly IReadOnlyList<string> Animations = [Idle, Open, OpenIdle];

    private const float Pixels = CharacterStyle.PixelsPerUnit;
    /// <summary>The moment the lid flies open within <see cref="Open"/>.</summary>
    private const float Burst = 0.5f;

    public static string Build()
    {
        float hinge = (ChestPainters.BodyHeight - 4f) / Pixels;
        var rig = new RigBuilder();
        rig.Bone("root", null, 0f, 0f)
            .Bone("body", "root", 0f, 0f)
            .Bone("lid", "body", 0f, hinge)
            .Bone("glow", "body", 0f, hinge - 0.03f)
            .Bone("treasure", "body", 0f, hinge - 0.07f);
        rig.Slot("shadow", "root", "shadow", CharacterStyle.ShadowSlotTint)
            .Slot("lid_back", "lid", null)
            .Slot("glow", "glow", null)
            .Slot("treasure", "treasure", null)
            .Slot("body", "body", "body")
            .Slot("lid", "lid", "lid");

        rig.Attach("default", "shadow", "shadow", LevelObjectSprites.GroundShadow)
            .Attach("default", "glow", "glow", LevelObjectSprites.ChestGlow)
            .Attach("default", "body", "body", LevelObjectSprites.ChestBody)
            .Attach("default", "lid", "lid", LevelObjectSprites.ChestLid)
            .Attach("default", "lid_back", "lid_open", LevelObjectSprites.ChestLidOpen)
            .Attach("default", "treasure", "treasure", LevelObjectSprites.ChestTreasure);
        rig.Attach(BigSkin, "body", "body", LevelObjectSprites.BigChestBody)
            .Attach(BigSkin, "lid", "lid", LevelObjectSprites.BigChestLid)
            .Attach(BigSkin, "lid_back", "lid_open", LevelObjectSprites.BigChestLidOpen)
            .Attach(BigSkin, "treasure", "treasure", LevelObjectSprites.BigChestTreasure);

        const float i = 2.4f;
        rig.Animation(Idle, i)
            .Translate("body", At(0f, 0f, 0f), At(1.6f, 0f, 0f, RigCurve.Snap), At(1.75f, 0f, 0.08f, RigCurve.Gather), At(1.9f, 0f, 0f), At(i, 0f, 0f))
            .Rotate("body", At(0f, 0f), At(1.6f, 0f), At(1.72f, -3f), At(1.84f, 3f), At(1.96f, 0f), At(i, 0f))
            .Rotate("lid", At(0f, 0f), At(1.66f, 0f), At(1.76f, 6f), At(1.9f, 0f), At(i, 0f));

        const float d = OpenDuration;
        rig.Animation(Open, d)
            .Rotate("body", At(0f, 0f), At(0.08f, -5f), At(0.16f, 5f), At(0.24f, -5f), At(0.32f, 5f), At(0.4f, 0f), At(d, 0f))
            .Scale("body", At(0f, 1f, 1f, RigCurve.Gather), At(0.42f, 1.1f, 0.86f, RigCurve.Snap), At(0.56f, 0.94f, 1.1f), At(0.72f, 1.03f, 0.97f), At(0.9f, 1f, 1f), At(d, 1f, 1f))
            .Rotate("lid", At(0f, 0f), At(0.3f, 4f), At(0.44f, 10f), At(Burst, 0f), At(d, 0f))
            .Scale("lid", At(0f, 1f, 1f), At(Burst, 1f, 0.4f, RigCurve.Snap), At(0.64f, 1f, 1.15f), At(0.8f, 1f, 1f), At(d, 1f, 1f))
            .Scale("glow", At(0f, 0.3f, 0.3f), At(Burst, 0.3f, 0.3f, RigCurve.Snap), At(0.75f, 1.2f, 1.25f), At(1f, 1f, 1f), At(d, 1f, 1f))
            .Translate("treasure", At(0f, 0f, -0.1f), At(Burst, 0f, -0.1f, RigCurve.Snap), At(0.66f, 0f, 0.06f), At(0.82f, 0f, 0f), At(d, 0f, 0f))
            .Show("lid", (0f, "lid"), (Burst, null))
            .Show("lid_back", (0f, null), (Burst, "lid_open"))
            .Show("treasure", (0f, null), (Burst, "treasure"))
            .Show("glow", (0f, null), (Burst, "glow"));

        const float o = 1.2f;
        rig.Animation(OpenIdle, o)
            .Scale("glow", At(0f, 1f, 1f), At(o / 2f, 1.1f, 1.08f), At(o, 1f, 1f))
            .Rotate("glow", At(0f, 0f), At(o / 2f, 3f), At(o, 0f))
            .Show("lid", (0f, null))
            .Show("lid_back", (0f, "lid_open"))
            .Show("treasure", (0f, "treasure"))
            .Show("glow", (0f, "glow"));
        return rig.ToJson();
    }
}
