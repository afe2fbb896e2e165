using System.Collections;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Delayed actions run as routines of the behaviour that starts them, so they end with it (disabled or destroyed).
/// <c>this.StartAction(Respawn, 1.5f)</c>. Code that keeps no handle calls <see cref="Behaviour.CallAfter"/> instead,
/// which does the same and allocates nothing in play.
/// </summary>
public static class Helper
{
    /// <summary>Calls <paramref name="action"/> once after <paramref name="timeDelay"/> seconds of game time (frozen while paused).</summary>
    public static Routine StartAction(this Behaviour owner, Action action, float timeDelay) =>
        owner.StartRoutine(After(Wait.ForSeconds(timeDelay), action));

    /// <summary>The same in real time: it runs on while the game is paused.</summary>
    public static Routine StartActionRealtimes(this Behaviour owner, Action action, float timeDelay) =>
        owner.StartRoutine(After(Wait.ForRealSeconds(timeDelay), action));

    private static IEnumerator After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
