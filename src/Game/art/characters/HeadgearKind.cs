namespace EmberIsles.Game.Art;

/// <summary>What a hero skin wears on its head: the shape that tells skins apart at a glance.</summary>
internal enum HeadgearKind
{
    PlumedHelmet,
    Hood,
    HornedHelmet,
    Crown,
    WingedHelmet,
    WizardHat,
    SpikedHelmet,
    CrystalHelmet,
    CatHood,
    Tricorn,
    PumpkinHelmet,
    BeeHelmet,
    LeafCrown,
    SunHelmet,
}
