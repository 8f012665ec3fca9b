namespace Velmoro.Desktop;

/// <summary>
/// Rendered stereo samples, kept as 16-bit numbers in half the room of floats. Their rounding lies 96 dB below full scale,
/// far under anything that a sound plays.
/// </summary>
internal sealed class Recording
{
    private const float FullScale = short.MaxValue;

    /// <summary>Left and right in turns.</summary>
    private readonly short[] _samples;

    public Recording(ReadOnlySpan<Vector2> samples)
    {
        _samples = new short[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
            (_samples[2 * i], _samples[2 * i + 1]) = (Quantise(samples[i].X), Quantise(samples[i].Y));
    }

    /// <summary>In samples of each channel.</summary>
    public int Length => _samples.Length / 2;

    public Vector2 this[int index] => new Vector2(_samples[2 * index], _samples[2 * index + 1]) * (1 / FullScale);

    private static short Quantise(float level) => (short)MathF.Round(Math.Clamp(level, -1, 1) * FullScale);
}
