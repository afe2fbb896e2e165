using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// Rumble on the first gamepad through MonoGame: the motors start at once and stop when the length has run out,
/// counted in the host's frames (<see cref="Update"/>). The left motor is the heavy one, the right the light one.
/// </summary>
internal sealed class GamepadRumble : IRumble
{
    private const PlayerIndex Pad = PlayerIndex.One;

    private float secondsLeft;
    private bool running;
    private bool reportedNoMotors;

    public void Rumble(float low, float high, float seconds)
    {
        if (!(seconds > 0f)) return;
        GamePadState pad = GamePad.GetState(Pad);
        if (!pad.IsConnected) return;
        if (!GamePad.SetVibration(Pad, Strength(low), Strength(high)))
        {
            if (!reportedNoMotors) Log.Warning("Gamepad: the connected pad does not rumble.");
            reportedNoMotors = true;
            return;
        }
        secondsLeft = seconds;
        running = true;
    }

    /// <summary>Called once a frame with real seconds.</summary>
    public void Update(float seconds)
    {
        if (!running) return;
        secondsLeft -= seconds;
        if (secondsLeft <= 0f) Stop();
    }

    public void Stop()
    {
        if (!running) return;
        running = false;
        secondsLeft = 0f;
        GamePad.SetVibration(Pad, 0f, 0f);
    }

    private static float Strength(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
