namespace Velmoro.Platform;

/// <summary>How a change is paced between its two ends.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Shoots a little past the end and settles back.</summary>
    Overshoot,
    Bounce,
}

public static class Easing
{
    /// <summary>The share of the change made after a share of the time; exactly 0 at 0 and exactly 1 at 1.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        Ease.Bounce => 1 - MathF.Abs(MathF.Cos(t * 2.5f * MathF.PI)) * (1 - t) * (1 - t),
        _ => t,
    };
}
