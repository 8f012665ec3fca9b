namespace Velmoro.Desktop;

/// <summary>A small room: four dulled echoes that feed each other.</summary>
internal static class Reverb
{
    private const float Feedback = 0.78f;
    private const float Dulling = 0.45f;

    /// <summary>Keeps a dying echo out of the denormal range, where arithmetic is a hundred times slower.</summary>
    private const float Floor = 1e-20f;

    /// <summary>In samples; primes, so that the echoes do not pile up on one beat.</summary>
    private static ReadOnlySpan<int> Delays => [1259, 1657, 2053, 2633];

    public static void Add(Span<Vector2> samples, float amount)
    {
        var lines = new Vector4[Delays[^1] + 1];
        var echoes = Vector4.Zero;
        for (int i = 0; i < samples.Length; i++)
        {
            var arriving = Vector4.Zero;
            for (int line = 0; line < Delays.Length; line++)
                arriving[line] = lines[(i + lines.Length - Delays[line]) % lines.Length][line];
            echoes = Vector4.Lerp(arriving, echoes, Dulling);

            // A reflection that spreads each echo over all four lines without adding energy.
            var scattered = echoes - new Vector4(Vector4.Sum(echoes) / 2);
            var dry = samples[i];
            lines[i % lines.Length] = scattered * Feedback + new Vector4(dry.X, dry.Y, -dry.Y, dry.X + Floor);
            samples[i] += new Vector2(echoes.X + echoes.Z, echoes.Y + echoes.W) * (amount / 2);
        }
    }
}
