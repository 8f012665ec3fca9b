namespace Velmoro.Desktop;

/// <summary>
/// Keeps a sum of sounds below a ceiling. It hears a loud moment a few milliseconds ahead and turns the level down over that
/// time, since a gain that jumps distorts like clipping. Loud sums are first bent gently towards the ceiling rather than
/// stopped at it, and after a loud moment the level comes back slowly, so that it does not pump.
/// </summary>
public sealed class Limiter
{
    /// <summary>Below this share of the ceiling a sample passes untouched.</summary>
    private const float Knee = 0.9f;

    /// <summary>About 3 ms: the delay that the limiter adds, and the time over which it turns the level down.</summary>
    public const int Lookahead = 128;

    /// <summary>After a loud moment, the level comes back over about a quarter of a second.</summary>
    private const float Recovery = 4f / Synthesiser.SampleRate;

    private readonly Vector2[] _delayed = new Vector2[Lookahead];
    private readonly float[] _gains = new float[Lookahead];
    private readonly SlidingMinimum _lowestWanted = new(Lookahead);
    private double _gainSum = Lookahead;
    private float _released = 1;
    private int _position;

    public Limiter(float ceiling)
    {
        Ceiling = ceiling;
        Array.Fill(_gains, 1);
    }

    public float Ceiling { get; }

    /// <summary>Turns the samples down where needed, in place; each comes out one sample short of <see cref="Lookahead"/> late.</summary>
    public void Apply(Span<Vector2> samples)
    {
        foreach (ref var sample in samples)
        {
            // The level is averaged over the lookahead, and every gain in it is at most what the coming sample needs.
            _released = Math.Min(_lowestWanted.Add(GainFor(Mixer.LevelOf(sample))), float.Lerp(_released, 1, Recovery));
            _gainSum += _released - _gains[_position];
            _gains[_position] = _released;

            (_delayed[_position], sample) = (sample, _delayed[(_position + 1) % Lookahead] * (float)(_gainSum / Lookahead));
            _position = (_position + 1) % Lookahead;
        }
    }

    /// <summary>Above the knee, the level is bent smoothly so that no level, however high, passes the ceiling.</summary>
    private float GainFor(float level)
    {
        float knee = Knee * Ceiling;
        if (level <= knee)
            return 1;
        float room = Ceiling - knee;
        return (knee + room * MathF.Tanh((level - knee) / room)) / level;
    }

    /// <summary>The least of the last few values, kept as a queue of those that may still become the least.</summary>
    private sealed class SlidingMinimum(int window)
    {
        private readonly (long Index, float Value)[] _candidates = new (long, float)[window];
        private long _count;
        private int _first;
        private int _length;

        public float Add(float value)
        {
            while (_length > 0 && At(_length - 1).Value >= value)
                _length--;
            if (_length > 0 && At(0).Index <= _count - window)
                (_first, _length) = ((_first + 1) % window, _length - 1);
            _candidates[(_first + _length++) % window] = (_count++, value);
            return At(0).Value;
        }

        private (long Index, float Value) At(int place) => _candidates[(_first + place) % window];
    }
}
