using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A plant that sways in the wind: it rocks about its foot by up to <see cref="amplitude"/> degrees, once every <see cref="period"/> seconds.</summary>
public sealed class PlantSway : Behaviour
{
    public const float DefaultAmplitude = 6f;
    public const float DefaultPeriod = 2.6f;

    public float amplitude = DefaultAmplitude;
    public float period = DefaultPeriod;
    /// <summary>Where in its sway the plant starts, 0 to 1, so a row of plants does not rock in step.</summary>
    public float phase;

    protected override void Update()
    {
        if (period <= 0f) return;
        Transform.LocalRotation = amplitude * MathF.Sin(MathF.Tau * (Time.Time / period + phase));
    }
}
