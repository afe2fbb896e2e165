namespace EmberIsles.Game;

/// <summary>
/// The local date and time as the game reads it (daily rewards, the free spin). Tests set <see cref="Now"/> to a
/// fixed moment; a reset returns it to the system clock.
/// </summary>
public static class GameClock
{
    private static readonly Func<DateTime> systemNow = static () => DateTime.Now;

    static GameClock() => GameStatics.Register(static () => Now = systemNow);

    public static Func<DateTime> Now { get; set; } = systemNow;
}
