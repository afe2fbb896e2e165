namespace EmberIsles.Game.Art;

/// <summary>Registers every island's world pictures: backdrop strips and ground textures for all five islands.</summary>
internal static class WorldPainters
{
    public static void Register(PainterRegistry registry)
    {
        foreach (IslandPainter painter in Painters()) painter.Register(registry);
    }

    private static IEnumerable<IslandPainter> Painters()
    {
        IReadOnlyList<IslandTheme> themes = WorldArt.Themes;
        yield return new MeadowPainter(themes[0]);
        yield return new JunglePainter(themes[1]);
        yield return new DesertPainter(themes[2]);
        yield return new SnowPainter(themes[3]);
        yield return new VolcanoPainter(themes[4]);
    }
}
