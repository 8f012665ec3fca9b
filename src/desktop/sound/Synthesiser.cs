using System.Runtime.InteropServices;

namespace Velmoro.Desktop;

/// <summary>Turns a recipe into stereo samples: x is the left channel, y the right.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;

    /// <summary>
    /// A long sound is rendered into a window of this many samples at a time, rather than into room for the whole, which for
    /// a song would fill tens of megabytes. A whole number of the blocks in which it is packed.
    /// </summary>
    internal const int Window = 16 * 1024;

    private const float FadeOutSeconds = 0.015f;

    /// <summary>How long the last notes of a loop and their reverberation may ring on into its beginning.</summary>
    private const float LoopTailSeconds = 4;

    /// <summary>Renders a sound whole.</summary>
    public static Vector2[] Render(Sound sound)
    {
        var shape = new Shape(sound);
        var samples = new Vector2[shape.Room];
        Fill(samples, sound, shape);
        return samples[..shape.Length];
    }

    /// <summary>
    /// Renders a sound and stores it. A short one is rendered whole, outside the collected heap, and given back as soon as it
    /// is stored. A long one, which is stored packed, is rendered a window at a time into a temporary file, since it can be
    /// scaled only once its loudest moment is known, and is then read back and packed; where there is no such file, it is
    /// rendered a second time instead.
    /// </summary>
    internal static Recording Record(Sound sound)
    {
        var shape = new Shape(sound);
        if (!Recording.IsPacked(shape.Length))
        {
            using var whole = new NativeSamples(shape.Room);
            Fill(whole.Span, sound, shape);
            return new Recording(whole.Span[..shape.Length]);
        }

        using var window = new NativeSamples(Window);
        using var head = new NativeSamples(shape.Head);
        using var spilled = new SpilledSamples();
        float scale = ScaleOf(sound, shape, window.Span, head.Span, spilled);
        var packed = new PackedSamples(shape.Length);
        if (!spilled.IsWhole || !TryPackSpilled(shape, window.Span, head.Span, scale, spilled, packed))
            Pack(sound, shape, window.Span, head.Span, scale, packed = new PackedSamples(shape.Length));
        return new Recording(packed);
    }

    internal static int SamplesIn(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    /// <summary>Renders into silent room for the whole sound, and leaves what is played at its start.</summary>
    private static void Fill(Span<Vector2> samples, Sound sound, Shape shape)
    {
        new Score(sound, shape.Room).Play(samples);
        if (shape.Loops)
            WrapTail(samples, shape.Length);
        FadeOut(samples[..shape.Length], shape, first: 0);
        Normalise(samples[..shape.Length], sound.Recipe.Peak);
    }

    /// <summary>
    /// Renders a sound a window at a time to find the scale that brings its loudest sample to the recipe's peak. The start
    /// of a loop is kept, and its tail added to it as it comes, since the loudest sample may lie where the two ring together.
    /// </summary>
    private static float ScaleOf(Sound sound, Shape shape, Span<Vector2> window, Span<Vector2> head, SpilledSamples spilled)
    {
        var score = new Score(sound, shape.Room);
        float loudest = 0;
        for (int first = 0; first < shape.Room; first += window.Length)
        {
            var samples = window[..Math.Min(window.Length, shape.Room - first)];
            score.Play(samples);
            int played = Math.Clamp(shape.Length - first, 0, samples.Length);
            int kept = Math.Clamp(shape.Head - first, 0, played);
            samples[..kept].CopyTo(head[Math.Min(first, head.Length)..]);
            FadeOut(samples[..played], shape, first);
            loudest = Math.Max(loudest, Loudest(samples[kept..played]));
            spilled.Write(samples[kept..played]);
            for (int i = played; i < samples.Length; i++)
                head[(first + i) % shape.Length] += samples[i];
        }
        loudest = Math.Max(loudest, Loudest(head));
        return loudest == 0 ? 1 : sound.Recipe.Peak / loudest;
    }

    /// <summary>Reads back what was rendered, with a loop's start as kept, and packs it scaled.</summary>
    private static bool TryPackSpilled(
        Shape shape, Span<Vector2> window, ReadOnlySpan<Vector2> head, float scale, SpilledSamples spilled, PackedSamples packed) =>
        TryPackWindows(shape, window, head, scale, packed, (samples, kept, _) => spilled.TryRead(samples[kept..]));

    /// <summary>Renders a sound a second time, a window at a time, and packs it scaled, with a loop's start as kept.</summary>
    private static void Pack(
        Sound sound, Shape shape, Span<Vector2> window, ReadOnlySpan<Vector2> head, float scale, PackedSamples packed)
    {
        var score = new Score(sound, shape.Room);
        TryPackWindows(shape, window, head, scale, packed, (samples, _, first) =>
        {
            score.Play(samples);
            FadeOut(samples, shape, first);
            return true;
        });
    }

    /// <summary>
    /// Packs a sound a window at a time: each window is filled past the part of a loop's start that was kept, which then
    /// takes its place, and is scaled. It stops where a window cannot be filled.
    /// </summary>
    private static bool TryPackWindows(
        Shape shape, Span<Vector2> window, ReadOnlySpan<Vector2> head, float scale, PackedSamples packed, FillWindow fill)
    {
        for (int first = 0; first < shape.Length; first += window.Length)
        {
            var samples = window[..Math.Min(window.Length, shape.Length - first)];
            int kept = Math.Clamp(shape.Head - first, 0, samples.Length);
            if (!fill(samples, kept, first))
                return false;
            head[Math.Min(first, head.Length)..][..kept].CopyTo(samples);
            Scale(samples, scale);
            packed.Add(samples);
        }
        return true;
    }

    private static void WrapTail(Span<Vector2> samples, int length)
    {
        for (int i = length; i < samples.Length; i++)
            samples[i % length] += samples[i];
    }

    /// <summary>Fades out the end of a sound that does not loop, in the part of it that begins at a sample.</summary>
    private static void FadeOut(Span<Vector2> samples, Shape shape, int first)
    {
        if (shape.Loops)
            return;
        for (int i = Math.Max(0, shape.Length - shape.Fade - first); i < samples.Length; i++)
            samples[i] *= (float)(shape.Length - 1 - first - i) / shape.Fade;
    }

    private static void Normalise(Span<Vector2> samples, float peak)
    {
        float loudest = Loudest(samples);
        if (loudest != 0)
            Scale(samples, peak / loudest);
    }

    private static float Loudest(ReadOnlySpan<Vector2> samples)
    {
        float loudest = 0;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Mixer.LevelOf(sample));
        return loudest;
    }

    private static void Scale(Span<Vector2> samples, float scale)
    {
        foreach (ref var sample in samples)
            sample *= scale;
    }

    /// <summary>Fills a window that begins at a sample, at least past the <paramref name="kept"/> samples at its start.</summary>
    private delegate bool FillWindow(Span<Vector2> samples, int kept, int first);

    /// <summary>How a sound's samples are laid out.</summary>
    private readonly struct Shape(Sound sound)
    {
        /// <summary>The samples that are played.</summary>
        public int Length { get; } = SamplesIn(sound.Length);

        /// <summary>The sound's length, and for a loop the tail that rings on past its end.</summary>
        public int Room => Length + (Loops ? SamplesIn(LoopTailSeconds) : 0);

        public bool Loops => sound.Recipe.Loop;

        /// <summary>The start of a loop, into which its tail rings on.</summary>
        public int Head => Math.Min(Length, Room - Length);

        public int Fade => Math.Min(SamplesIn(FadeOutSeconds), Length);
    }

    /// <summary>Samples outside the collected heap, silent at first, and given back as soon as they are done with.</summary>
    private sealed unsafe class NativeSamples : IDisposable
    {
        private readonly Vector2* _samples;

        public NativeSamples(int count)
        {
            Count = count;
            _samples = (Vector2*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(Vector2));
        }

        public int Count { get; }

        public Span<Vector2> Span => new(_samples, Count);

        public void Dispose() => NativeMemory.Free(_samples);
    }
}
