namespace Velmoro.Desktop;

/// <summary>A sound's notes and its reverberation, played into consecutive windows of its samples.</summary>
internal sealed class Score
{
    /// <summary>In the order of the recipe, which is the order in which they are added to each sample.</summary>
    private readonly List<Tone> _tones = [];

    private readonly Reverb? _reverb;
    private int _played;

    public Score(Sound sound, int room)
    {
        var recipe = sound.Recipe;
        var noise = new Noise(new Random(Synthesiser.SamplesIn(sound.Length)));
        foreach (var voice in recipe.Voices)
            AddVoice(recipe, voice, room, noise);
        _reverb = recipe.Reverb > 0 ? new Reverb(recipe.Reverb) : null;
    }

    /// <summary>Plays the next samples into a window, over whatever was in it.</summary>
    public void Play(Span<Vector2> window)
    {
        window.Clear();
        int end = _played + window.Length;
        foreach (var tone in _tones)
        {
            if (tone.Start < end)
                tone.AddTo(window, _played);
        }
        _tones.RemoveAll(static tone => tone.IsOver);
        _reverb?.Add(window);
        _played = end;
    }

    private void AddVoice(SoundRecipe recipe, SoundVoice voice, int room, Noise noise)
    {
        float step = voice.Step ?? recipe.Length - voice.At;
        for (int round = 0; round < voice.Repeat; round++)
        {
            foreach (var note in voice.Notes.Notes)
            {
                float beat = voice.At + (round * voice.Notes.Steps + note.FirstStep) * step;
                int start = Math.Clamp(Synthesiser.SamplesIn(beat * recipe.SecondsPerBeat), 0, room);
                float held = note.Steps * step * recipe.SecondsPerBeat;
                _tones.Add(new Tone(voice, note.Hertz, held, start, room, noise));
            }
        }
    }
}
