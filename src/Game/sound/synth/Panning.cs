namespace EmberIsles.Game.Sound;

internal static class Panning
{
    /// <summary>Constant-power gains for a pan from -1 (left) to +1 (right); centre gives 0.707 each side.</summary>
    public static void Gains(float pan, out float left, out float right)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * (MathF.PI / 4f);
        left = MathF.Cos(angle);
        right = MathF.Sin(angle);
    }
}
