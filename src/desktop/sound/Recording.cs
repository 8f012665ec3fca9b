namespace Velmoro.Desktop;

/// <summary>
/// Rendered stereo samples, kept as 16-bit numbers in half the room of floats. Their rounding lies 96 dB below full scale,
/// far under anything that a sound plays. A long one, such as a song, is packed besides, and unpacked as it plays.
/// </summary>
/// <remarks>Read by one thread at a time.</remarks>
internal sealed class Recording
{
    private const float FullScale = short.MaxValue;

    /// <summary>Effects are shorter, and several copies of one may play at once, each at a place of its own.</summary>
    private const int PackedFrom = 5 * Synthesiser.SampleRate;

    /// <summary>Left and right in turns, unless packed.</summary>
    private readonly short[]? _samples;

    private readonly PackedSamples? _packed;

    public Recording(ReadOnlySpan<Vector2> samples)
    {
        if (IsPacked(samples.Length))
        {
            _packed = new PackedSamples(samples.Length);
            _packed.Add(samples);
            return;
        }
        _samples = new short[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
            (_samples[2 * i], _samples[2 * i + 1]) = (Quantise(samples[i].X), Quantise(samples[i].Y));
    }

    /// <param name="packed">All of the samples.</param>
    public Recording(PackedSamples packed) => _packed = packed;

    /// <summary>In samples of each channel.</summary>
    public int Length => _packed?.Length ?? _samples!.Length / 2;

    public Vector2 this[int index]
    {
        get
        {
            var (left, right) = _packed is null ? (_samples![2 * index], _samples[2 * index + 1]) : _packed[index];
            return new Vector2(left, right) * (1 / FullScale);
        }
    }

    /// <summary>Whether a sound of this many samples is stored packed.</summary>
    public static bool IsPacked(int length) => length >= PackedFrom;

    public static short Quantise(float level) => (short)MathF.Round(Math.Clamp(level, -1, 1) * FullScale);
}
