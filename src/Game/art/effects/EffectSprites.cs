namespace EmberIsles.Game.Art;

/// <summary>
/// Names of the short-lived effects' sprites. Particle sprites are drawn light so that particle colours tint
/// them; sprites shown as they are (splinter, drop, bolt, coin, digits) carry their own colours.
/// </summary>
public static class EffectSprites
{
    public const string Sparkle = "fx/sparkle";
    public const string Spark = "fx/spark";
    public const string Splinter = "fx/splinter";
    public const string Ember = "fx/ember";
    public const string SmokePuff = "fx/smoke_puff";
    /// <summary>A cloud with a soft edge and no outline: flame and mist.</summary>
    public const string SoftPuff = "fx/soft_puff";
    public const string Drop = "fx/drop";
    public const string LightningBolt = "fx/lightning_bolt";
    /// <summary>A white shock ring, one world unit across.</summary>
    public const string Ring = "fx/ring";
    /// <summary>A spiky cartoon blast, white at the heart and cream at the tips: the bang of a hit or an explosion.</summary>
    public const string Burst = "fx/burst";
    /// <summary>A soft white glow, one world unit across, with no outline.</summary>
    public const string Flash = "fx/flash";
    /// <summary>A gold coin face about half a unit across.</summary>
    public const string Coin = "fx/coin";
    /// <summary>The pick-up star, reused from the icons.</summary>
    public const string Star = "icon/star";

    private static readonly string[] digits = ["fx/digit_0", "fx/digit_1", "fx/digit_2", "fx/digit_3", "fx/digit_4",
        "fx/digit_5", "fx/digit_6", "fx/digit_7", "fx/digit_8", "fx/digit_9"];

    /// <summary>The chunky damage-number digit 0–9.</summary>
    public static string Digit(int value) => digits[Math.Clamp(value, 0, 9)];
}
