/*
 * Numbers the drum voices contiguously from zero, because DrumKit indexes by them.
 */
namespace EmberIsles.Game.Sound;

public enum Drum
{
    Kick,
    Snare,
    ClosedHat,
    OpenHat,
    Clap,
    LowTom,
    HighTom,
    Shaker,
    Crash,
    LowBongo,
    HighBongo,
    Rim,
    Jingle,
}
