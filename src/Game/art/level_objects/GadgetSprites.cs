namespace EmberIsles.Game.Art;

/// <summary>
/// Names of the gadgets' pictures: things to use, drawn friendly and chunky (a button that looks pressable, a
/// lever with a handle, a crate with a rope grip). Platforms and slabs are nine-sliced to any size.
/// </summary>
public static class GadgetSprites
{
    public const string Platform = "gadgets/platform";
    public const string Rail = "gadgets/rail";
    public const string SpringBase = "gadgets/spring_base";
    public const string SpringCoil = "gadgets/spring_coil";
    public const string SpringPad = "gadgets/spring_pad";
    public const string Crate = "gadgets/crate";
    public const string LeverHandle = "gadgets/lever_handle";
    public const string LeverBase = "gadgets/lever_base";
    public const string ButtonCap = "gadgets/button_cap";
    public const string ButtonBase = "gadgets/button_base";
    public const string ForcePad = "gadgets/force_pad";
    public const string Slab = "gadgets/slab";
    public const string Water = "gadgets/water";
    public const string Fern = "gadgets/fern";
    public const string Switch = "gadgets/switch";
    public const string SwitchLamp = "gadgets/switch_lamp";
}
