namespace EmberIsles.AutoPlayer;

/// <summary>
/// Chooses when to jump and dash. Running on is kept while the foresight sees it safe and unblocked; otherwise
/// plans of one press (a jump or a dash at some moment of the next <see cref="Horizon"/> seconds) are tried,
/// then plans of two (jump and jump, jump then dash, dash then jump). The best plan is kept from frame to frame
/// while it still works, so a press planned for later is made when its moment comes. When nothing works at once,
/// waits are tried (standing still for a hazard to pass or a platform to come, then the same presses); when even
/// that finds nothing safe, the bot stands where it is and looks again.
/// </summary>
public sealed class Planner
{
    /// <summary>How far ahead running on is checked, on the ground.</summary>
    public const float RunLook = 0.6f;
    /// <summary>How long the hero must stand after a landing for a plan to count as done.</summary>
    public const float SettleTime = 0.12f;
    /// <summary>Latest first press considered.</summary>
    public const float Horizon = 0.6f;
    /// <summary>Latest second press considered, after the first.</summary>
    public const float SecondHorizon = 0.8f;
    /// <summary>Spacing of the moments tried for one press…</summary>
    public const float Spacing = 0.04f;
    /// <summary>…and for two.</summary>
    public const float PairSpacing = 0.08f;
    /// <summary>Two presses are never closer than this (the first must have acted).</summary>
    public const float PressGap = 0.06f;
    /// <summary>After a search that found nothing that works, the next waits this long (a stuck hero would search every frame).</summary>
    public const float RestAfterFailure = 0.25f;
    /// <summary>Waits tried, up to <see cref="LongestWait"/> in steps of <see cref="WaitSpacing"/>…</summary>
    public const float WaitSpacing = 0.25f;
    public const float LongestWait = 6f;
    /// <summary>…each followed by a press at one of a few moments after it, this far apart.</summary>
    public const float AfterWaitSpacing = 0.08f;
    public const int PressesAfterWait = 4;
    /// <summary>A wait must win at least this much ground, or standing still was for nothing.</summary>
    public const float WaitGain = 2f;

    private static readonly MoveKind[] Kinds = { MoveKind.Jump, MoveKind.Dash };

    private readonly Foresight foresight;
    private Plan current = Plan.Run;
    private Outcome currentOutcome;
    private float restLeft;

    public Planner(Foresight foresight) => this.foresight = foresight;

    /// <summary>Plans searched since the start, for the report.</summary>
    public long Searches { get; private set; }

    /// <summary>The plan to follow from now; its first press is due now when its time is not above half a frame.</summary>
    public Plan Choose(HeroBody body, int direction, float goalX, float frameSeconds)
    {
        Outcome run = foresight.Play(body, direction, goalX, Plan.Run, body.Grounded ? RunLook : SettleTime);
        if (run.Good)
        {
            current = Plan.Run;
            return current;
        }

        if (current.Presses > 0 || current.Waits)
        {
            Plan kept = current.Later(frameSeconds);
            Outcome still = foresight.Play(body, direction, goalX, kept, SettleTime);
            if (still.Good || !currentOutcome.BetterThan(still))
            {
                current = kept;
                currentOutcome = still;
                return current;
            }
        }

        if (restLeft > 0f)
        {
            restLeft -= frameSeconds;
            current = current.Later(frameSeconds);
            return current;
        }

        Searches++;
        (Plan best, Outcome bestOutcome) = (Plan.Run, run);
        for (float first = 0f; first <= Horizon; first += Spacing)
            foreach (MoveKind kind in Kinds)
                Consider(new Plan(new Move(kind, first), Move.Nothing), body, direction, goalX, ref best, ref bestOutcome);

        if (!bestOutcome.Good)
            for (float first = 0f; first <= Horizon; first += PairSpacing)
                foreach (MoveKind a in Kinds)
                    foreach (MoveKind b in Kinds)
                    {
                        if (a == MoveKind.Dash && b == MoveKind.Dash) continue;
                        float earliest = first + (a == MoveKind.Dash ? foresight.Tuning.DashTime : PressGap);
                        for (float second = earliest; second <= first + SecondHorizon; second += PairSpacing)
                            Consider(new Plan(new Move(a, first), new Move(b, second)), body, direction, goalX, ref best, ref bestOutcome);
                    }

        if (!bestOutcome.Good && FirstGoodWait(body, direction, goalX) is { } waited)
            (best, bestOutcome) = waited;
        if (!bestOutcome.Safe)
        {
            // Nothing gets through alive now: stand, unless standing is deadly too.
            Plan stand = Plan.Stand(RestAfterFailure);
            Outcome standing = foresight.Play(body, direction, goalX, stand, SettleTime);
            if (standing.Safe) (best, bestOutcome) = (stand, standing);
        }

        current = best;
        currentOutcome = bestOutcome;
        if (!bestOutcome.Good) restLeft = RestAfterFailure;
        Searched?.Invoke(body, run, best, bestOutcome);
        return current;
    }

    /// <summary>The shortest wait after which running on, a jump or a dash works.</summary>
    private (Plan, Outcome)? FirstGoodWait(HeroBody body, int direction, float goalX)
    {
        float enough = body.Center.X * direction + WaitGain;
        for (float wait = WaitSpacing; wait <= LongestWait; wait += WaitSpacing)
        {
            var plain = new Plan(Move.Nothing, Move.Nothing, wait);
            Outcome ran = foresight.Play(body, direction, goalX, plain, SettleTime, RunLook);
            if (ran.Good && ran.Progress >= enough) return (plain, ran);
            for (int k = 0; k < PressesAfterWait; k++)
                foreach (MoveKind kind in Kinds)
                {
                    var pressed = new Plan(new Move(kind, wait + k * AfterWaitSpacing), Move.Nothing, wait);
                    Outcome outcome = foresight.Play(body, direction, goalX, pressed, SettleTime);
                    if (outcome.Good && outcome.Progress >= enough) return (pressed, outcome);
                }
        }
        return null;
    }

    /// <summary>After each search: where the hero was, how running on would end, and the plan chosen with its outcome.</summary>
    public Action<HeroBody, Outcome, Plan, Outcome>? Searched { get; set; }

    /// <summary>True while the plan in hand has the bot standing still.</summary>
    public bool Waiting => current.Waits;

    /// <summary>Forgets the plan (after a death, a respawn, or a turn).</summary>
    public void Reset()
    {
        current = Plan.Run;
        restLeft = 0f;
    }

    /// <summary>The first press has been made.</summary>
    public void Pressed() => current = current.WithoutFirst();

    private void Consider(Plan plan, HeroBody body, int direction, float goalX, ref Plan best, ref Outcome bestOutcome)
    {
        Outcome outcome = foresight.Play(body, direction, goalX, plan, SettleTime);
        if (!Beats(outcome, plan, bestOutcome, best)) return;
        best = plan;
        bestOutcome = outcome;
    }

    /// <summary>
    /// Alive, landed and unblocked first; among plans that work the one with fewer presses, then fewer dashes (a
    /// dash needs its cool-down and is kept for where nothing else works); then the furthest.
    /// </summary>
    private static bool Beats(in Outcome a, in Plan planA, in Outcome b, in Plan planB)
    {
        if (a.Safe != b.Safe) return a.Safe;
        if (a.Landed != b.Landed) return a.Landed;
        if (a.Blocked != b.Blocked) return !a.Blocked;
        if (a.Good && planA.Presses != planB.Presses) return planA.Presses < planB.Presses;
        if (a.Good && planA.Dashes != planB.Dashes) return planA.Dashes < planB.Dashes;
        return a.Progress > b.Progress;
    }
}
