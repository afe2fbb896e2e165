namespace EmberIsles.Game.Art;

/// <summary>Registers the pictures of the objects that structure a run (<see cref="LevelObjectSprites"/>).</summary>
internal static class LevelObjectPainters
{
    public static void Register(PainterRegistry registry)
    {
        CheckpointPainters.Register(registry);
        GatePainters.Register(registry);
        ExitDoorPainters.Register(registry);
        RescuePainters.Register(registry);
        PrisonerPainters.Register(registry);
        ChestPainters.Register(registry);
    }
}
