namespace Velmoro.Desktop;

/// <summary>A small room: four dulled echoes that feed each other. It hears a sound in consecutive windows.</summary>
internal sealed class Reverb(float amount)
{
    private const float Feedback = 0.78f;
    private const float Dulling = 0.45f;

    /// <summary>Keeps a dying echo out of the denormal range, where arithmetic is a hundred times slower.</summary>
    private const float Floor = 1e-20f;

    /// <summary>In samples; primes, so that the echoes do not pile up on one beat.</summary>
    private static ReadOnlySpan<int> Delays => [1259, 1657, 2053, 2633];

    private readonly Vector4[] _lines = new Vector4[Delays[^1] + 1];
    private Vector4 _echoes;

    /// <summary>Where the next sample goes in the delay lines, which are one ring.</summary>
    private int _next;

    /// <summary>Adds the echoes to the next samples of the sound.</summary>
    public void Add(Span<Vector2> samples)
    {
        var lines = _lines;
        for (int i = 0; i < samples.Length; i++)
        {
            var arriving = Vector4.Zero;
            for (int line = 0; line < Delays.Length; line++)
                arriving[line] = lines[(_next + lines.Length - Delays[line]) % lines.Length][line];
            _echoes = Vector4.Lerp(arriving, _echoes, Dulling);

            // A reflection that spreads each echo over all four lines without adding energy.
            var scattered = _echoes - new Vector4(Vector4.Sum(_echoes) / 2);
            var dry = samples[i];
            lines[_next] = scattered * Feedback + new Vector4(dry.X, dry.Y, -dry.Y, dry.X + Floor);
            samples[i] += new Vector2(_echoes.X + _echoes.Z, _echoes.Y + _echoes.W) * (amount / 2);
            _next = (_next + 1) % lines.Length;
        }
    }
}
