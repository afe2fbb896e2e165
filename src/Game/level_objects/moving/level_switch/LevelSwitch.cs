using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A switch post a level wires to its traps: the first time the hero touches it, it starts the
/// <see cref="hammers"/> (<see cref="HammerDown.OnActivate"/>), turns off <see cref="lasersOff"/> and turns on
/// <see cref="lasersOn"/>, and its lamp goes from red to green.
/// </summary>
public sealed class LevelSwitch : Behaviour
{
    public static readonly Color LampOff = new(0xFF, 0x4A, 0x4A);
    public static readonly Color LampOn = new(0x6C, 0xFF, 0x8A);

    public HammerDown[] hammers = [];
    public LaserThing[] lasersOff = [];
    public LaserThing[] lasersOn = [];
    public SpriteRenderer? lamp;
    public bool used;

    protected override void Start()
    {
        if (lamp is not null) lamp.Color = LampOff;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (used || !other.Entity.CompareTag(Constants.TAG.PLAYER)) return;
        used = true;
        foreach (HammerDown hammer in hammers)
            if (Alive(hammer)) hammer.OnActivate();
        foreach (LaserThing laser in lasersOff)
            if (Alive(laser)) laser.OnTurningOffLaser();
        foreach (LaserThing laser in lasersOn)
            if (Alive(laser)) laser.OnTurningOnLaser();
        if (lamp is not null) lamp.Color = LampOn;
        AudioManager.Instance.PlaySound(Sound.SoundNames.Lever);
    }
}
