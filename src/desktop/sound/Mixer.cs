using System.Collections.Concurrent;

namespace Velmoro.Desktop;

/// <summary>
/// Adds up everything that plays, and turns the sum down rather than let it clip. The effects are held below a ceiling of
/// their own before the music joins them, so that a fight, however loud, does not push the music down.
/// </summary>
public sealed class Mixer : ISoundOutput
{
    public const float Ceiling = 0.95f;

    /// <summary>Leaves room for the music, which peaks at about 0.3.</summary>
    public const float EffectsCeiling = 0.6f;

    /// <summary>More copies of one sound at a time add only din.</summary>
    private const int MostCopies = 4;

    /// <summary>Beyond this many effects at once a fight is only a wall of noise, and the music drowns in it.</summary>
    public const int MostEffects = 24;

    /// <summary>A change of volume is spread over 10 ms, since a sudden one clicks.</summary>
    private const float VolumeStep = 100f / Synthesiser.SampleRate;

    private readonly ConcurrentDictionary<Sound, Task<Recording>> _rendered = new();
    private readonly ConcurrentQueue<Channel> _starting = new();
    private readonly List<Channel> _channels = [];
    private readonly Limiter _effectsLimiter = new(EffectsCeiling);
    private readonly Limiter _limiter = new(Ceiling);
    private Vector2[] _effects = [];

    /// <summary>Synthesises a sound in the background, ahead of its first use. One that is not ready starts late.</summary>
    public Task Prepare(Sound sound) => SamplesOf(sound);

    public void Play(Playback playback) => _starting.Enqueue(new Channel(playback, SamplesOf(playback.Sound)));

    /// <summary>Fills a buffer with the next samples. One thread calls this while any other calls <see cref="Play"/>.</summary>
    public void Mix(Span<Vector2> output)
    {
        while (_starting.TryDequeue(out var channel))
            Admit(channel);

        if (_effects.Length < output.Length)
            _effects = new Vector2[output.Length];
        var effects = _effects.AsSpan(0, output.Length);
        output.Clear();
        effects.Clear();
        foreach (var channel in _channels)
            channel.AddTo(channel.Playback.Loops ? output : effects);
        _channels.RemoveAll(static channel => channel.IsOver);

        _effectsLimiter.Apply(effects);
        for (int i = 0; i < output.Length; i++)
            output[i] += effects[i];
        _limiter.Apply(output);
    }

    public static float LevelOf(Vector2 sample) => Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y));

    private Task<Recording> SamplesOf(Sound sound) =>
        _rendered.GetOrAdd(sound, static sound => Task.Run(() => Synthesiser.Record(sound)));

    private void Admit(Channel newcomer)
    {
        var playback = newcomer.Playback;
        if (!playback.Loops)
        {
            if (HasCopyAboutToBegin(playback))
                return;
            MakeRoom(playback.Sound, MostCopies);
            MakeRoom(anyOf: null, MostEffects);
        }
        _channels.Add(newcomer);
    }

    // Copies that start together are in phase: a volley would be one sound, only many times as loud.
    private bool HasCopyAboutToBegin(Playback playback)
    {
        foreach (var channel in _channels)
        {
            if (channel.Playback.Sound == playback.Sound && !channel.HasBegun && !channel.IsLeaving && !channel.Playback.Loops
                && channel.Playback.Volume >= playback.Volume)
                return true;
        }
        return false;
    }

    /// <summary>Stops the oldest effect when there are already the most that may play, of one sound or of all.</summary>
    private void MakeRoom(Sound? anyOf, int most)
    {
        Channel? oldest = null;
        int playing = 0;
        foreach (var channel in _channels)
        {
            if (channel.IsLeaving || channel.Playback.Loops || (anyOf is not null && channel.Playback.Sound != anyOf))
                continue;
            oldest ??= channel;
            playing++;
        }
        if (playing >= most)
            oldest!.Playback.Stop();
    }

    private sealed class Channel(Playback playback, Task<Recording> rendering)
    {
        private float _volume;
        private int _position;

        public Playback Playback => playback;

        public bool HasBegun { get; private set; }

        public bool IsLeaving => playback.IsStopped;

        public bool IsOver { get; private set; }

        public void AddTo(Span<Vector2> output)
        {
            IsOver = rendering.IsFaulted || (IsLeaving && _volume == 0);
            if (IsOver || !rendering.IsCompleted)
                return;

            var samples = rendering.Result;
            float wanted = IsLeaving ? 0 : playback.Volume;
            if (!HasBegun)
                (HasBegun, _volume) = (true, wanted);
            for (int i = 0; i < output.Length && _position < samples.Length; i++)
            {
                _volume += Math.Clamp(wanted - _volume, -VolumeStep, VolumeStep);
                output[i] += samples[_position++] * _volume;
                if (playback.Loops)
                    _position %= samples.Length;
            }
            IsOver = _position == samples.Length;
        }
    }
}
