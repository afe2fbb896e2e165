namespace EmberIsles.Game.Art;

/// <summary>Sprite names of the skin, reward and wheel popups.</summary>
public static class RewardSprites
{
    /// <summary>The lucky wheel's face: eight sectors, sector k centred (k − 1) × 45° clockwise from the top.</summary>
    public const string Wheel = "rewards/wheel";
    public const string WheelPointer = "rewards/wheel_pointer";
    public const string WheelHub = "rewards/wheel_hub";
    /// <summary>The ring of lit bulbs shown around the wheel while it turns.</summary>
    public const string WheelLights = "rewards/wheel_lights";
    /// <summary>Soft light rays behind a prize or a hero.</summary>
    public const string Rays = "rewards/rays";
    /// <summary>A green badge with a tick: claimed, worn.</summary>
    public const string Check = "rewards/check";
    /// <summary>The gift chest of the chest popup.</summary>
    public const string Chest = "rewards/chest";

    public const int WheelSize = 760;
    /// <summary>Distance from the wheel's centre to the middle of its sector labels, in wheel pixels.</summary>
    public const float WheelLabelRadius = 250f;
    public const int WheelSectors = 8;
}
