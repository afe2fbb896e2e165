using System.Collections;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A wave of coins: group after group, each group's coins move by <see cref="transformDistance"/> and back, a group
/// starting <see cref="timeDistance"/> seconds after the one before; after the last group the wave rests
/// <see cref="timeDistanceLoop"/> seconds and starts again. Each coin moves in its parent's space from the place it
/// had when the wave started, so a wave works wherever it stands. A wave placed without groups builds its own
/// coins: <see cref="groups"/> columns of <see cref="coinsPerGroup"/>, centred on the wave's origin.
/// </summary>
public sealed class CoinFlyUpDown : Behaviour
{
    public const int DefaultGroups = 4;
    public const int DefaultCoinsPerGroup = 3;
    public const float DefaultGroupGap = 1.1f;
    public const float DefaultCoinGap = 1f;
    public const float DefaultSpeedMove = 3f;
    public const float DefaultTimeDistance = 0.18f;
    public const float DefaultTimeDistanceLoop = 0.8f;
    public static readonly Vector2 DefaultDistance = new(0f, 1.2f);
    /// <summary>Each move goes out and comes back.</summary>
    private const int MoveLoops = 2;

    public CoinMove[] coinTrasform = [];
    /// <summary>Units per second along <see cref="transformDistance"/>.</summary>
    public float speedMove = DefaultSpeedMove;
    public float timeDistance = DefaultTimeDistance;
    public float timeDistanceLoop = DefaultTimeDistanceLoop;
    public Vector2 transformDistance = DefaultDistance;

    // The layout of the coins it builds itself.
    public int groups = DefaultGroups;
    public int coinsPerGroup = DefaultCoinsPerGroup;
    public float groupGap = DefaultGroupGap;
    public float coinGap = DefaultCoinGap;

    /// <summary>Every coin's place at rest, in its parent's space, group by group.</summary>
    [NotCopied] private Vector2[][] restPlaces = [];
    [NotCopied] private Wait? betweenGroups, betweenWaves, settling;

    protected override void Awake()
    {
        if (coinTrasform.Length == 0) BuildCoins();
        restPlaces = new Vector2[coinTrasform.Length][];
        for (int i = 0; i < coinTrasform.Length; i++)
        {
            Transform[] coins = coinTrasform[i]?.trasform ?? [];
            restPlaces[i] = new Vector2[coins.Length];
            for (int j = 0; j < coins.Length; j++) restPlaces[i][j] = coins[j]?.LocalPosition ?? Vector2.Zero;
        }
        float groupGapSeconds = MathF.Max(0f, timeDistance), restSeconds = MathF.Max(0f, timeDistanceLoop);
        betweenGroups = Wait.ForSeconds(groupGapSeconds);
        betweenWaves = Wait.ForSeconds(restSeconds);
        // A wave quicker than one move waits for its first group to be back before it starts again.
        float cycle = coinTrasform.Length * groupGapSeconds + restSeconds;
        float move = speedMove > 0f ? transformDistance.Length() / speedMove * MoveLoops : 0f;
        settling = move > cycle ? Wait.ForSeconds(move - cycle) : null;
        if (speedMove <= 0f)
        {
            Log.Warning($"CoinFlyUpDown '{Name}': speedMove {speedMove} cannot move coins; they stay still.");
            return;
        }
        LaunchRoutine(Wave());
    }

    private IEnumerator Wave()
    {
        float seconds = transformDistance.Length() / speedMove;
        while (true)
        {
            for (int i = 0; i < coinTrasform.Length; i++)
            {
                Transform[] coins = coinTrasform[i]?.trasform ?? [];
                for (int j = 0; j < coins.Length; j++)
                {
                    if (coins[j] is not { IsAlive: true } coin) continue;
                    coin.KillTweens();
                    coin.LocalPosition = restPlaces[i][j];
                    coin.TweenLocalMove(restPlaces[i][j] + transformDistance, seconds).SetEase(Ease.InOutSine).SetLoops(MoveLoops, LoopType.Yoyo);
                }
                yield return betweenGroups;
            }
            yield return betweenWaves;
            if (settling is not null) yield return settling;
        }
    }

    /// <summary>Coins from the "Coin" template, in groups under this object, centred on its origin.</summary>
    private void BuildCoins()
    {
        int columns = Math.Max(0, groups), rows = Math.Max(0, coinsPerGroup);
        coinTrasform = new CoinMove[columns];
        float left = -(columns - 1) * groupGap / 2f, bottom = -(rows - 1) * coinGap / 2f;
        for (int i = 0; i < columns; i++)
        {
            Entity group = Runtime.CreateEntity($"Group {i}", Transform);
            group.Transform.LocalPosition = new Vector2(left + i * groupGap, 0f);
            CoinMove move = group.AddComponent<CoinMove>();
            move.trasform = new Transform[rows];
            for (int j = 0; j < rows; j++)
            {
                Entity coin = PickupBuilder.Coin(Runtime, group.Transform);
                coin.Transform.LocalPosition = new Vector2(0f, bottom + j * coinGap);
                move.trasform[j] = coin.Transform;
            }
            coinTrasform[i] = move;
        }
    }
}
