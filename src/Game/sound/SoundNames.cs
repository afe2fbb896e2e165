/*
 * Holds the string keys that tie a synthesised clip to whatever asks for it by name. For
 * interface, hero and some pickup sounds, SoundCatalogue passes a constant from here to a
 * SoundRecipe along with the function that renders the clip. Music takes another path:
 * SoundRecipe.Music reads the name from the composed Song, so that string must equal the constant
 * for the two to meet. Being compile-time constants, the values are copied into the code that uses
 * them, so a changed string means rebuilding dependent assemblies and updating any data that holds
 * the old text.
 */
namespace EmberIsles.Game.Sound;

/// <summary>Names of the clips the synthesiser makes; the clip table and level data refer to them.</summary>
public static class SoundNames
{
    // Music
    public const string HomeMusic = "Bg_1";
    /// <summary>
    /// From here to BossMusic the value is "Bg_" plus the constant's own stem, but HomeMusic is
    /// "Bg_1", so a music name cannot be derived from a stem by rule.
    /// </summary>
    public const string MeadowMusic = "Bg_Meadow";
    public const string JungleMusic = "Bg_Jungle";
    public const string DesertMusic = "Bg_Desert";
    public const string SnowMusic = "Bg_Snow";
    public const string VolcanoMusic = "Bg_Volcano";
    public const string BossMusic = "Bg_Boss";

    // Interface
    public const string ButtonClick = "ButtonClick";
    public const string CoinCollectUI = "CoinCollectUI";
    public const string SpinTick = "SpinTick";

    // Hero
    public const string PlayerJump = "PlayerJump";
    public const string Attack1 = "Attack1";
    public const string Attack2 = "Attack2";
    public const string Attack3 = "Attack3";
    public const string Hit = "Hit";
    public const string Dash = "Dash";
    public const string FireRiddingAttack = "FireRiddingAttack";
    public const string MountUp = "MountUp";
    public const string MountOff = "MountOff";

    // Pickups and level objects
    public const string CoinCollect = "CoinCollect";
    public const string StarCollect = "StarCollect";
    public const string CheckPoint = "CheckPoint";
    public const string Bubble = "Bubble";
    public const string ChestOpen = "ChestOpen";
    /// <summary>
    /// Water, Appear and Puff get their recipes in SoundCatalogue.Own; the rest of this group is
    /// absent there, which leaves Kinds.Sounds() as the other source for the catalogue's list.
    /// </summary>
    public const string Water = "Water";
    public const string Appear = "Appear";
    public const string Puff = "Puff";
    public const string Spring = "Spring";
    public const string Lever = "Lever";
    public const string PressureButton = "PressureButton";
    public const string DoorMove = "DoorMove";
    public const string SwordTrap = "SwordTrap";
    public const string CannonShot = "CannonShot";
    public const string HammerSlam = "HammerSlam";

    // Enemies
    public const string EnemyShoot = "EnemyShoot";
    public const string BulletImpact = "BulletImpact";
    public const string LavaImpact = "LavaImpact";
    public const string Explosion = "Explosion";
    public const string EnemySwing = "EnemySwing";
    public const string EnemyHurt = "EnemyHurt";
    public const string EnemyDie = "EnemyDie";
    public const string BoarCharge = "BoarCharge";
    public const string HopperJump = "HopperJump";
    public const string BatScreech = "BatScreech";

    // Bosses
    public const string BossWarning = "BossWarning";
    public const string BossRoar = "BossRoar";
    public const string BossDeath = "BossDeath";
    public const string BossFireball = "BossFireball";
    public const string BossShot = "BossShot";
    public const string BossInkBall = "BossInkBall";
    public const string BossSlam = "BossSlam";
    public const string BossStomp = "BossStomp";
    public const string BossLanding = "BossLanding";
    public const string BossCharge = "BossCharge";
    public const string BossWallImpact = "BossWallImpact";
    public const string LavaDrop = "LavaDrop";
    public const string RockBreak = "RockBreak";
    public const string MagicBurst = "MagicBurst";
}
