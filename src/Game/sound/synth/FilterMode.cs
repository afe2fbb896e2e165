/*
 * Chooses which response of StateVariableFilter an instrument's note or a noise burst keeps.
 */
namespace EmberIsles.Game.Sound;

public enum FilterMode { Lowpass, Highpass, Bandpass }
