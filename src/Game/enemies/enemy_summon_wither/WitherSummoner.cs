using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A patch of cursed ground in a level: when the hero first comes within <see cref="summonDistance"/> (along the
/// level), the withered grunts buried under it are shown and summoned, one after another.
/// </summary>
public sealed class WitherSummoner : Behaviour
{
    public const float DefaultSummonDistance = 7f;
    public const float DefaultStagger = 0.5f;

    public EnemySummonWither[] withers = [];
    public float summonDistance = DefaultSummonDistance;
    /// <summary>Seconds between one wither and the next.</summary>
    public float stagger = DefaultStagger;
    public bool summoned;

    [NotCopied] private int next;
    [NotCopied] private Action? summonNext;

    protected override void Update()
    {
        if (summoned || Player.Instance is not { IsAlive: true } hero) return;
        if (MathF.Abs(hero.Transform.Position.X - Transform.Position.X) > summonDistance) return;
        summoned = true;
        summonNext = SummonNext;
        SummonNext();
    }

    private void SummonNext()
    {
        if (next >= withers.Length) return;
        EnemySummonWither wither = withers[next++];
        wither.Entity.SetActive(true);
        wither.Init();
        Invoke(nameof(SummonNext), summonNext!, stagger);
    }
}
