using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The hero's puffs: dust at each footfall of the run, and a puff at each jump and landing, all dropped at
/// <see cref="moveFxTrans"/> (the feet). Each template is copied once when the controller awakes, a copy in the
/// world that emits where it is told and lets its particles live out their time there, so nothing is created
/// while playing. The dust drifts away behind the hero: <see cref="directionChar"/> mirrors it.
/// </summary>
public sealed class PlayerFxController : Behaviour, IPlayerFxController
{
    /// <summary>The footstep dust's turn in degrees (the facing itself is a mirror, from <see cref="directionChar"/>).</summary>
    private const float DustTilt = 1f;

    public Transform? jumpFxTrans;
    public Transform? doubleJumpFxTrans;
    public Transform? dashAirFxTrans;
    public Transform? dashLandFxTrans;
    public Transform? landFxTrans;
    public Transform? moveFxTrans;
    /// <summary>+1 facing right, -1 facing left.</summary>
    public int directionChar = 1;
    public ParticleEmitter? fxJumpPlayer;
    public ParticleEmitter? fxRunPlayer;

    [NotCopied] private ParticleEmitter? jumpPuff;
    [NotCopied] private ParticleEmitter? runDust;
    [NotCopied] private float runDustDirection;

    float IPlayerFxController.directionChar
    {
        get => directionChar;
        set => directionChar = value < 0f ? -1 : 1;
    }

    public ParticleEmitter? JumpPuff => jumpPuff;
    public ParticleEmitter? RunDust => runDust;

    protected override void Awake()
    {
        jumpPuff = Prepare(fxJumpPlayer);
        runDust = Prepare(fxRunPlayer);
        if (runDust is not null) runDustDirection = runDust.Direction;
    }

    private ParticleEmitter? Prepare(ParticleEmitter? template)
    {
        if (template is null) return null;
        Entity copy = Runtime.Instantiate(template.Entity);
        copy.SetActive(true);
        ParticleEmitter? emitter = copy.GetComponent<ParticleEmitter>();
        if (emitter is not null)
        {
            emitter.PlayOnEnable = false;
            emitter.SimulationSpace = SimulationSpace.World;
        }
        return emitter;
    }

    public void SetDirectionChar(int direction) => directionChar = direction;

    public void FxRun()
    {
        if (runDust is null) return;
        runDust.Transform.LocalRotation = DustTilt;
        // Facing left mirrors the dust's drift about the vertical.
        runDust.Direction = directionChar == 1 ? runDustDirection : 180f - runDustDirection;
        Drop(runDust);
    }

    /// <param name="isGround">Not used: the same puff serves both.</param>
    public void FxJump(bool isGround) => Drop(jumpPuff);

    public void FxLand() => Drop(jumpPuff);

    private void Drop(ParticleEmitter? puff)
    {
        if (puff is null) return;
        if (moveFxTrans is not null) puff.Transform.Position = moveFxTrans.Position;
        puff.Emit(PuffCount(puff));
    }

    /// <summary>A template says how many particles one puff is by its first burst (one particle without bursts).</summary>
    private static int PuffCount(ParticleEmitter puff) => puff.Bursts.Count > 0 ? puff.Bursts[0].Count : 1;
}
