namespace EmberIsles.Game.Sound;

/// <summary>
/// Every clip the game can play: music first (the longest renders start first when rendering in parallel), then the
/// hero's and the interface's, then each kind's own (<see cref="Kinds"/>).
/// </summary>
public static class SoundCatalogue
{
    /// <summary>Effects heard many times a minute sit a little lower than the rare, big ones.</summary>
    public const float Frequent = -6f;
    public const float Soft = -8f;

    public static IReadOnlyList<SoundRecipe> All { get; } = [.. Own(), .. Kinds.Sounds()];

    private static SoundRecipe[] Own() =>
    [
        SoundRecipe.Music(HomeTune.Compose),
        SoundRecipe.Music(MeadowTune.Compose),
        SoundRecipe.Music(JungleTune.Compose),
        SoundRecipe.Music(DesertTune.Compose),
        SoundRecipe.Music(SnowTune.Compose),
        SoundRecipe.Music(VolcanoTune.Compose),
        SoundRecipe.Music(BossTune.Compose),

        new SoundRecipe(SoundNames.ButtonClick, InterfaceSounds.ButtonClick, Soft),
        new SoundRecipe(SoundNames.CoinCollectUI, InterfaceSounds.CoinCollectUI, Frequent),
        new SoundRecipe(SoundNames.SpinTick, RewardSounds.SpinTick, Frequent),

        new SoundRecipe(SoundNames.PlayerJump, HeroSounds.PlayerJump, Frequent),
        new SoundRecipe(SoundNames.Attack1, HeroSounds.Attack1, Frequent),
        new SoundRecipe(SoundNames.Attack2, HeroSounds.Attack2, Frequent),
        new SoundRecipe(SoundNames.Attack3, HeroSounds.Attack3, Frequent),
        new SoundRecipe(SoundNames.Hit, HeroSounds.Hit),
        new SoundRecipe(SoundNames.Dash, HeroSounds.Dash, Frequent),
        new SoundRecipe(SoundNames.FireRiddingAttack, HeroSounds.FireRiddingAttack, Frequent),
        new SoundRecipe(SoundNames.MountUp, HeroSounds.MountUp),
        new SoundRecipe(SoundNames.MountOff, HeroSounds.MountOff),

        new SoundRecipe(SoundNames.Water, PickupSounds.Water, Frequent),
        new SoundRecipe(SoundNames.Appear, PickupSounds.Appear, Frequent),
        new SoundRecipe(SoundNames.Puff, PickupSounds.Puff, Frequent),

    ];
}
