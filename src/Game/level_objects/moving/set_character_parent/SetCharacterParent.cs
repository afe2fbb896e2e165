using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A platform moved by something else (a slider, a spinner) that carries the hero while touched.</summary>
public sealed class SetCharacterParent : Behaviour
{
    protected override void OnCollisionEnter(Collision collision) => HeroCarrier.Carry(Transform, collision);

    protected override void OnCollisionExit(Collision collision) => HeroCarrier.Drop(Transform, collision);
}
