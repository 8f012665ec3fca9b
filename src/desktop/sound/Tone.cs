namespace Velmoro.Desktop;

/// <summary>
/// One note of a voice: an oscillator, two filters and an envelope. It is played into consecutive windows of the sound, and
/// carries on in each where it stopped in the one before.
/// </summary>
/// <param name="start">The sample of the sound at which the note begins.</param>
/// <param name="room">How many samples the sound has, after which the note is cut off.</param>
/// <param name="noise">The sound's noise, of which a note of noise takes its share.</param>
internal sealed class Tone(SoundVoice voice, float hertz, float heldSeconds, int start, int room, Noise noise)
{
    /// <summary>Pitch, cut-offs and timbre change slowly, so they are worked out once for this many samples.</summary>
    private const int Block = 32;

    private const float SecondsPerSample = 1f / Synthesiser.SampleRate;

    /// <summary>What is left of a note after its decay time.</summary>
    private const float Decayed = 0.01f;

    /// <summary>How fast the overtones of a struck or plucked note die, in e-folds a second.</summary>
    private const float Mellowing = 11;

    private readonly float _decay = MathF.Pow(Decayed, SecondsPerSample / voice.Decay);
    private readonly int _count = AudibleSamples(voice, heldSeconds, room - start);

    /// <summary>A value for each sample.</summary>
    private readonly Noise.Share? _noise =
        voice.Wave == Waveform.Noise ? noise.Join(AudibleSamples(voice, heldSeconds, room - start)) : null;
    private Vector2 _level = Panned(voice) * voice.Volume;
    private int _played;
    private Filter _lowpass;
    private Filter _highpass;
    private float _phase;
    private float _phaseStep;
    private float _brightness;

    public int Start => start;

    public bool IsOver => _played >= _count;

    /// <summary>Adds the next part of the note, as far as it reaches into a window of the sound starting at a sample.</summary>
    public void AddTo(Span<Vector2> window, int windowStart)
    {
        int end = Math.Min(_count, windowStart + window.Length - Start);
        for (int i = _played; i < end; i++)
        {
            float time = i * SecondsPerSample;
            if (i % Block == 0)
                Retune(time);
            if (time > voice.Attack)
                _level *= _decay;
            window[Start + i - windowStart] += _level * (Shape(Oscillate()) * Gate(time));
            _phase = (_phase + _phaseStep) % 1;
        }
        _played = Math.Max(_played, end);
    }

    /// <summary>For as long as the note is heard, unless the sound ends first.</summary>
    private static int AudibleSamples(SoundVoice voice, float heldSeconds, int left) =>
        Math.Min(left, Synthesiser.SamplesIn(Math.Min(heldSeconds + voice.Release, voice.Attack + 2 * voice.Decay)));

    private static Vector2 Panned(SoundVoice voice)
    {
        var (right, left) = MathF.SinCos((voice.Pan + 1) * MathF.PI / 4);
        return new Vector2(left, right);
    }

    private static float Sweep(Vector2 range, float share) => range.X * MathF.Pow(range.Y / range.X, share);

    private void Retune(float time)
    {
        float share = Math.Min(time / (voice.Sweep ?? heldSeconds), 1);
        float semitones = voice.Slide * share + voice.Vibrato.Y * MathF.Sin(MathF.Tau * voice.Vibrato.X * time);
        _phaseStep = hertz * MathF.Pow(2, semitones / 12) * SecondsPerSample;
        _brightness = MathF.Exp(-Mellowing * time);
        if (voice.Lowpass is { } lowpass)
            _lowpass.Tune(Sweep(lowpass, share));
        if (voice.Highpass is { } highpass)
            _highpass.Tune(Sweep(highpass, share));
    }

    private float Oscillate() => voice.Wave switch
    {
        Waveform.Triangle => 4 * Math.Abs((_phase + 0.75f) % 1 - 0.5f) - 1,
        Waveform.Square => Saw(_phase) - Saw((_phase + 0.5f) % 1),
        Waveform.Saw => Saw(_phase),
        Waveform.Noise => _noise!.Next() * 2 - 1,
        Waveform.Bell => Harmonic(1) + 0.12f * Harmonic(2) + 0.35f * _brightness * Harmonic(4),
        Waveform.Pluck => Harmonic(1) + (0.2f + 0.4f * _brightness) * Harmonic(2) + 0.35f * _brightness * Harmonic(3),
        _ => Harmonic(1),
    };

    private float Harmonic(int number) => MathF.Sin(MathF.Tau * number * _phase);

    // The jump is rounded off over one sample on either side; a sharp one would alias.
    private float Saw(float phase)
    {
        float after = Math.Max(0, 1 - phase / _phaseStep);
        float before = Math.Max(0, 1 - (1 - phase) / _phaseStep);
        return 2 * phase - 1 + after * after - before * before;
    }

    private float Shape(float value)
    {
        if (voice.Lowpass is not null)
            value = _lowpass.Split(value).Low;
        return voice.Highpass is null ? value : _highpass.Split(value).High;
    }

    private float Gate(float time) =>
        (time < voice.Attack ? time / voice.Attack : 1) * (time > heldSeconds ? 1 - (time - heldSeconds) / voice.Release : 1);

    /// <summary>A two-pole state-variable filter, which stays stable while its cut-off moves.</summary>
    private struct Filter
    {
        private const float Damping = 1.1f;

        private float _gain;
        private float _band;
        private float _low;

        public void Tune(float cutOff) => _gain = MathF.Tan(MathF.PI * Math.Min(cutOff * SecondsPerSample, 0.45f));

        public (float Low, float High) Split(float input)
        {
            float high = (input - (Damping + _gain) * _band - _low) / (1 + _gain * (Damping + _gain));
            float band = _band + _gain * high;
            float low = _low + _gain * band;
            (_band, _low) = (band + _gain * high, low + _gain * band);
            return (low, high);
        }
    }
}
