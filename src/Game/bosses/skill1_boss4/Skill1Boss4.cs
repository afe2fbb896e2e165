using System.Collections;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The spike boss's floor spikes: five clusters hidden under the arena's floor, each with a warning mark. A stomp
/// picks two different ones, shows their marks for a second (time to step off), then drives them up; they go
/// down again when the boss says, and stay where they are if it dies first.
/// </summary>
public sealed class Skill1Boss4 : Behaviour
{
    public const float WarningTime = 1f;
    public const float Rise = 2.2f;
    public const float RiseTime = 0.5f;

    public Transform[] spike = [];
    public Entity[] warring = [];
    public int id_1;
    public int id_2;

    /// <summary>True from the moment two spikes are chosen until they are told to go down.</summary>
    public bool IsArmed { get; private set; }

    public void ShowSpike() => LaunchRoutine(Show());

    public IEnumerator Show()
    {
        int count = Math.Min(spike.Length, warring.Length);
        if (count < 2)
        {
            Log.Warning($"Skill1Boss4 '{Name}' needs two spikes and their warnings at least; it has {spike.Length} and {warring.Length}.");
            yield break;
        }
        Random random = Runtime.Random;
        id_1 = random.Next(count);
        // One of the others: never the same spike twice.
        id_2 = (id_1 + 1 + random.Next(count - 1)) % count;
        IsArmed = true;
        warring[id_1].SetActive(true);
        warring[id_2].SetActive(true);
        yield return Wait.ForSeconds(WarningTime);
        Raise(spike[id_1], Rise);
        Raise(spike[id_2], Rise);
        warring[id_1].SetActive(false);
        warring[id_2].SetActive(false);
    }

    public void HideSpike()
    {
        if (!IsArmed) return;
        IsArmed = false;
        Raise(spike[id_1], -Rise);
        Raise(spike[id_2], -Rise);
    }

    private void Raise(Transform one, float by)
    {
        one.Entity.SetActive(true);
        one.TweenMoveY(one.Position.Y + by, RiseTime);
    }
}
