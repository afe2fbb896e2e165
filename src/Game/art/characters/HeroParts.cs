using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The pieces a hero skin is cut into, and the pixel box each covers around its joint. The hero rig names
/// the same pieces, so the two cannot drift apart.
/// </summary>
internal static class HeroParts
{
    public const string Torso = "torso";
    public const string Arm = "arm";
    public const string Hand = "hand";
    public const string Leg = "leg";
    public const string Boot = "boot";
    public const string Cape = "cape";
    public const string Head = "head";
    public const string Headgear = "headgear";
    public const string Sword = "sword";

    /// <summary>Pieces every skin has its own sprite of.</summary>
    public static readonly IReadOnlyList<string> PerSkin = [Torso, Arm, Hand, Leg, Boot, Cape, Head, Headgear, Sword];

    // Shared by every skin.
    public const string Face = "hero/face";
    public const string FaceBlink = "hero/face_blink";
    public const string FaceHappy = "hero/face_happy";
    public const string FaceShout = "hero/face_shout";
    public const string Shadow = "hero/shadow";
    public const string SlashWide = "hero/slash_wide";
    public const string SlashRising = "hero/slash_rising";
    public const string SlashHeavy = "hero/slash_heavy";
    public const string DashStreak = "hero/dash_streak";

    public static readonly SKRect TorsoBox = new(-50, -84, 50, 18);
    public static readonly SKRect ArmBox = new(-22, -20, 22, 46);
    public static readonly SKRect HandBox = new(-17, -14, 17, 18);
    public static readonly SKRect LegBox = new(-15, -8, 15, 48);
    public static readonly SKRect BootBox = new(-18, -20, 30, 22);
    public static readonly SKRect CapeBox = new(-72, -14, 30, 128);
    public static readonly SKRect HeadBox = new(-64, -118, 62, 2);
    public static readonly SKRect HeadgearBox = new(-104, -200, 96, 24);
    public static readonly SKRect SwordBox = new(-28, -124, 28, 24);
    public static readonly SKRect FaceBox = new(-6, -80, 66, -18);
}
