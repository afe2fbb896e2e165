namespace EmberIsles.Game.Art;

/// <summary>What sets one enemy's look apart: its colours, its size in pixels (128 a world unit), its features and what it holds.</summary>
internal sealed record CreatureLook(string Kind, Swatch Skin, Swatch Belly, Swatch Accent, float Width, float Height,
    CreatureFeature Features = CreatureFeature.None, CreatureProp Prop = CreatureProp.None)
{
    public string Sprite(string part) => EnemySprites.Part(Kind, part);

    public bool Has(CreatureFeature feature) => (Features & feature) != 0;
}

[Flags]
internal enum CreatureFeature
{
    None = 0,
    Horns = 1,
    Ears = 2,
    Helmet = 4,
    Fins = 8,
    Hood = 16,
    Spikes = 32,
    Fuse = 64,
    Tusks = 128,
    Fangs = 256,
    Beak = 512,
    Drips = 1024,
}

internal enum CreatureProp
{
    None,
    Club,
    Spear,
    Blowpipe,
}
