/*
 * Offers three choices of horizontal placement, with Left as the default value.
 */
namespace EmberIsles.Engine;

public enum HorizontalAlignment { Left, Center, Right }
