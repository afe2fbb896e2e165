
namespace EmberIsles.Game.Art;

/// <summary>
/// Every enemy's look, so they read at a glance: green grunts (the plain one horned with a club, the tall one
/// helmeted with a spear, the summoned one pale under a purple hood), an orange blowpipe goblin, a blue spitting
/// fish, a brown boar, a black red-marked spider and its little ones, a yellow-marked hanging spider, a brown
/// hedgehog, a yellow hopper, a red bomber with its fuse, a molten lava blob, a grey stone mortar, a purple bat
/// and a blue swooping bird.
/// </summary>
internal static class EnemyLooks
{
    private static readonly Swatch Pale = new(Tone.Hex(0xDCE8C4), Tone.Hex(0xA3B88C), Tone.Hex(0x65785A));
    private static readonly Swatch Lime = new(Tone.Hex(0xE4F57A), Tone.Hex(0xB5D334), Tone.Hex(0x6F8E1A));
    private static readonly Swatch Stone = new(Tone.Hex(0xC9CCD2), Tone.Hex(0x8D929C), Tone.Hex(0x585C66));
    private static readonly Swatch Lavender = new(Tone.Hex(0xF1DDFF), Tone.Hex(0xD2B0F2), Tone.Hex(0x9C78C4));
    private static readonly Swatch Magma = new(Tone.Hex(0xFFE066), Tone.Hex(0xFFA030), Tone.Hex(0xD0601A));
    private static readonly Swatch Bristle = new(Tone.Hex(0x5E3A22), Tone.Hex(0x3F2616), Tone.Hex(0x2B1B12));
    private static readonly Swatch BatWing = new(Tone.Hex(0xA77BE0), Tone.Hex(0x6C36B4), Tone.Hex(0x41196F));
    private static readonly Swatch BirdWing = new(Tone.Hex(0x7FA8FF), Tone.Hex(0x3563D8), Tone.Hex(0x1D3A92));
    private static readonly Swatch Boar = new(Tone.Hex(0xB07A4C), Tone.Hex(0x86552F), Tone.Hex(0x56341C));

    public static readonly CreatureLook Grunt = new("enemy1", Materials.Forest, Materials.Cream, Materials.Fur, 188f, 188f,
        CreatureFeature.Horns | CreatureFeature.Ears, CreatureProp.Club);
    public static readonly CreatureLook Tom = new("enemy_tom", Materials.Moss, Materials.Fur, Materials.Steel, 206f, 220f,
        CreatureFeature.Helmet | CreatureFeature.Ears, CreatureProp.Spear);
    public static readonly CreatureLook Wither = new("enemy_summon_wither", Pale, Materials.Charcoal, Materials.Purple, 188f, 188f,
        CreatureFeature.Hood, CreatureProp.Club);
    public static readonly CreatureLook Shooter = new("enemy2_shoot", Materials.Tangerine, Materials.Cream, Materials.Leather, 188f, 188f,
        CreatureFeature.Ears, CreatureProp.Blowpipe);
    public static readonly CreatureLook Fish = new("enemy_ca", Materials.Sky, Materials.White, Materials.RoyalBlue, 188f, 175f,
        CreatureFeature.Fins);
    public static readonly CreatureLook LavaBlob = new("enemy_lava_shoot", Materials.Ember, Magma, Materials.Charcoal, 188f, 162f,
        CreatureFeature.Drips);
    public static readonly CreatureLook Mortar = new("enemy_shoot", Stone, Materials.Charcoal, Materials.Moss, 200f, 162f,
        CreatureFeature.Horns);
    public static readonly CreatureLook Bomber = new("enemy3_explosion", Materials.Crimson, Materials.Ember, Materials.DarkSteel, 162f, 162f,
        CreatureFeature.Fuse);
    public static readonly CreatureLook Hedgehog = new("nhim_enemy", Materials.Chestnut, Materials.Cream, Bristle, 188f, 150f,
        CreatureFeature.Spikes);
    public static readonly CreatureLook Hopper = new("enemy_jump", Lime, Materials.Cream, Materials.Tangerine, 162f, 138f,
        CreatureFeature.Horns);
    public static readonly CreatureLook Gore = new("enemy_gore", Boar, Materials.Fur, Materials.Cream, 325f, 188f,
        CreatureFeature.Tusks);
    public static readonly CreatureLook BigSpider = new("spider2", Materials.Pitch, Materials.Pitch, Materials.Crimson, 280f, 210f,
        CreatureFeature.Fangs);
    public static readonly CreatureLook LittleSpider = new("little_spider", Materials.Pitch, Materials.Pitch, Materials.Crimson, 125f, 94f,
        CreatureFeature.Fangs);
    public static readonly CreatureLook HangingSpider = new("spider", Materials.Charcoal, Materials.Charcoal, Materials.Bee, 150f, 112f,
        CreatureFeature.Fangs);
    public static readonly CreatureLook Bat = new("bat_enemy", Materials.Purple, Lavender, BatWing, 150f, 125f,
        CreatureFeature.Ears | CreatureFeature.Fangs);
    public static readonly CreatureLook Bird = new("enemy_fly", Materials.RoyalBlue, Materials.Sky, BirdWing, 162f, 138f,
        CreatureFeature.Beak);

    /// <summary>The beak and crest of a bird stay yellow whatever its wings.</summary>
    public static readonly Swatch BeakColour = Materials.Bee;

}
