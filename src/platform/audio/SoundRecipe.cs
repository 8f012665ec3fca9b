namespace Velmoro.Platform;

public enum Waveform { Sine, Triangle, Square, Saw, Noise, Bell, Pluck }

/// <summary>A file of content/sounds. Places and lengths are in beats, which are seconds unless a tempo is set.</summary>
public sealed class SoundRecipe
{
    public float Length { get; init; }

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; init; } = 60;

    /// <summary>The level of the loudest sample, from 0 to 1. The voices' volumes only set their balance.</summary>
    public float Peak { get; init; } = 0.5f;

    /// <summary>Whatever rings past the end is heard at the beginning, so that a repeat has no seam.</summary>
    public bool Loop { get; init; }

    /// <summary>How much of a small room's reverberation is added, from 0 to 1.</summary>
    public float Reverb { get; init; }

    public IReadOnlyList<SoundVoice> Voices { get; init; } = [];

    public float SecondsPerBeat => 60 / Tempo;
}

/// <summary>One instrument of a recipe and what it plays.</summary>
public sealed class SoundVoice
{
    public Waveform Wave { get; init; }

    public Score Notes { get; init; } = Score.ConcertPitch;

    /// <summary>The beat on which the first note begins.</summary>
    public float At { get; init; }

    /// <summary>The beats that one step of the notes lasts; the whole sound when left out.</summary>
    public float? Step { get; init; }

    /// <summary>How many times the notes are played, one time after the other.</summary>
    public int Repeat { get; init; } = 1;

    public float Volume { get; init; } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    /// <summary>The seconds in which a note swells to its full level.</summary>
    public float Attack { get; init; } = 0.003f;

    /// <summary>The seconds in which a note dies away to a hundredth; it keeps its level when left out.</summary>
    public float Decay { get; init; } = float.PositiveInfinity;

    /// <summary>The seconds in which a note fades once its steps are over.</summary>
    public float Release { get; init; } = 0.02f;

    /// <summary>The semitones by which each note glides up, or down when negative.</summary>
    public float Slide { get; init; }

    /// <summary>The seconds that the glide and the filter sweeps take; the note's length when left out.</summary>
    public float? Sweep { get; init; }

    /// <summary>[times a second, semitones].</summary>
    public Vector2 Vibrato { get; init; }

    /// <summary>The cut-off in hertz, or [from, to] for a sweep.</summary>
    public Vector2? Lowpass { get; init; }

    /// <inheritdoc cref="Lowpass"/>
    public Vector2? Highpass { get; init; }
}
