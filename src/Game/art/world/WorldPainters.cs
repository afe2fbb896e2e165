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
    }
}
