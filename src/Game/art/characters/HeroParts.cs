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
    public static readonly SKRect SwordBox = new(-28, -124, 28, 24);
    /// <summary>The area each kind of headgear covers around the neck joint.</summary>
    public static SKRect HeadgearBox(HeadgearKind kind) => kind switch
    {
        HeadgearKind.PlumedHelmet => new(-98, -178, 68, 8),
        HeadgearKind.Hood => new(-100, -134, 72, 18),
        HeadgearKind.CatHood => new(-78, -162, 72, 18),
        HeadgearKind.HornedHelmet => new(-84, -158, 84, 8),
        HeadgearKind.Crown => new(-54, -162, 56, -88),
        HeadgearKind.WingedHelmet => new(-110, -168, 98, 8),
        HeadgearKind.WizardHat => new(-100, -198, 86, -82),
        HeadgearKind.SpikedHelmet => new(-70, -158, 68, 8),
        HeadgearKind.CrystalHelmet => new(-70, -162, 68, 8),
        HeadgearKind.Tricorn => new(-90, -170, 84, -60),
        HeadgearKind.PumpkinHelmet => new(-76, -152, 72, 12),
        HeadgearKind.BeeHelmet => new(-70, -190, 68, 8),
        HeadgearKind.SunHelmet => new(-92, -186, 80, 8),
        _ => new(-84, -144, 76, -64),
    };

    public static readonly SKRect FaceBox = new(-8, -64, 58, -22);
}
