using System.Runtime.InteropServices;

namespace Velmoro.Desktop;

/// <summary>Turns a recipe into stereo samples: x is the left channel, y the right.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;

    private const float FadeOutSeconds = 0.015f;

    /// <summary>How long the last notes of a loop and their reverberation may ring on into its beginning.</summary>
    private const float LoopTailSeconds = 4;

    public static Vector2[] Render(Sound sound) => Fill(new Vector2[RoomFor(sound)], sound).ToArray();

    /// <summary>
    /// Renders a sound and stores it. A song's samples fill tens of megabytes for a moment: drawn outside the collected heap,
    /// they are given back as soon as they are stored, rather than lying among the large objects until a full collection.
    /// </summary>
    internal static unsafe Recording Record(Sound sound)
    {
        int room = RoomFor(sound);
        var samples = (Vector2*)NativeMemory.AllocZeroed((nuint)room, (nuint)sizeof(Vector2));
        try
        {
            return new Recording(Fill(new Span<Vector2>(samples, room), sound));
        }
        finally
        {
            NativeMemory.Free(samples);
        }
    }

    internal static int SamplesIn(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    /// <summary>The sound's length, and for a loop the tail that rings on past its end.</summary>
    private static int RoomFor(Sound sound) => SamplesIn(sound.Length) + (sound.Recipe.Loop ? SamplesIn(LoopTailSeconds) : 0);

    /// <summary>Renders into silent room for the whole sound, and answers the part of it that is played.</summary>
    private static Span<Vector2> Fill(Span<Vector2> samples, Sound sound)
    {
        var recipe = sound.Recipe;
        int length = SamplesIn(sound.Length);
        var noise = new Random(length);
        foreach (var voice in recipe.Voices)
            AddVoice(samples, recipe, voice, noise);
        if (recipe.Reverb > 0)
            Reverb.Add(samples, recipe.Reverb);

        samples = recipe.Loop ? WrapTail(samples, length) : FadeOut(samples);
        Normalise(samples, recipe.Peak);
        return samples;
    }

    private static void AddVoice(Span<Vector2> samples, SoundRecipe recipe, SoundVoice voice, Random noise)
    {
        float step = voice.Step ?? recipe.Length - voice.At;
        for (int round = 0; round < voice.Repeat; round++)
        {
            foreach (var note in voice.Notes.Notes)
            {
                float beat = voice.At + (round * voice.Notes.Steps + note.FirstStep) * step;
                int start = Math.Clamp(SamplesIn(beat * recipe.SecondsPerBeat), 0, samples.Length);
                new Tone(voice, note.Hertz, note.Steps * step * recipe.SecondsPerBeat, noise).AddTo(samples[start..]);
            }
        }
    }

    private static Span<Vector2> WrapTail(Span<Vector2> samples, int length)
    {
        for (int i = length; i < samples.Length; i++)
            samples[i % length] += samples[i];
        return samples[..length];
    }

    private static Span<Vector2> FadeOut(Span<Vector2> samples)
    {
        int fade = Math.Min(SamplesIn(FadeOutSeconds), samples.Length);
        for (int i = 0; i < fade; i++)
            samples[^(i + 1)] *= (float)i / fade;
        return samples;
    }

    private static void Normalise(Span<Vector2> samples, float peak)
    {
        float loudest = 0;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Mixer.LevelOf(sample));
        if (loudest == 0)
            return;
        foreach (ref var sample in samples)
            sample *= peak / loudest;
    }
}
