namespace EmberIsles.Game.Art;

/// <summary>Every character sprite: the hero's pieces for each skin, the shared hero pieces, the mount, the puffs and the skin portraits.</summary>
internal static class CharacterPainters
{
    public static void Register(PainterRegistry registry)
    {
        HeroBodyPainters.Register(registry);
        HeroHeadgearPainters.Register(registry);
        HeroSharedPainters.Register(registry);
        MountPainters.Register(registry);
        PuffPainters.Register(registry);
        AvatarPainters.Register(registry);
    }
}
