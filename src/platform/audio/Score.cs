using System.Globalization;

namespace Velmoro.Platform;

/// <summary>A pitch in hertz, held for some steps of a <see cref="Score"/>.</summary>
public readonly record struct Note(float Hertz, int FirstStep, int Steps);

/// <summary>
/// Notes written as text, one word to a step: a name ("C4", "F#5", "Bb2") or hertz ("440"), several of them joined by "+"
/// for a chord, "-" to hold the step before, "." for a rest. Bar lines ("|") are there for the reader.
/// </summary>
public sealed record Score(IReadOnlyList<Note> Notes, int Steps) : IContentValue<Score>
{
    private const float ConcertHertz = 440;

    /// <summary>The letters at their distance in semitones from C.</summary>
    private const string Scale = "C D EF G A B";

    public static Score ConcertPitch { get; } = new([new Note(ConcertHertz, 0, 1)], 1);

    static Score IContentValue<Score>.Read(DataNode node)
    {
        string[] words = node.Text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<Note>();
        foreach (var (step, word) in words.Index())
        {
            if (word is "." or "-")
                continue;
            int steps = 1 + words.Skip(step + 1).TakeWhile(next => next == "-").Count();
            notes.AddRange(word.Split('+').Select(name =>
                new Note(HertzOf(name) ?? throw node.Error($"'{name}' is neither a note nor a frequency"), step, steps)));
        }
        return new Score(notes, words.Length);
    }

    private static float? HertzOf(string name)
    {
        if (float.TryParse(name, CultureInfo.InvariantCulture, out float hertz))
            return hertz > 0 ? hertz : null;
        if (name is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'])
            return null;

        int aboveConcertPitch = (name[^1] - '4') * 12 + Scale.IndexOf(name[0]) - Scale.IndexOf('A')
            + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return ConcertHertz * MathF.Pow(2, aboveConcertPitch / 12f);
    }
}
