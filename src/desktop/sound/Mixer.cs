using System.Collections.Concurrent;

namespace Velmoro.Desktop;

/// <summary>Adds up everything that plays, and turns the sum down rather than let it clip.</summary>
public sealed class Mixer : ISoundOutput
{
    public const float Ceiling = 0.95f;

    /// <summary>More copies of one sound at a time add only din.</summary>
    private const int MostCopies = 4;

    /// <summary>A change of volume is spread over 10 ms, since a sudden one clicks.</summary>
    private const float VolumeStep = 100f / Synthesiser.SampleRate;

    /// <summary>After a loud moment, the level comes back over about a quarter of a second.</summary>
    private const float Recovery = 4f / Synthesiser.SampleRate;

    private readonly ConcurrentDictionary<Sound, Task<Recording>> _rendered = new();
    private readonly ConcurrentQueue<Channel> _starting = new();
    private readonly List<Channel> _channels = [];
    private float _gain = 1;

    /// <summary>Synthesises a sound in the background, ahead of its first use. One that is not ready starts late.</summary>
    public Task Prepare(Sound sound) => SamplesOf(sound);

    public void Play(Playback playback) => _starting.Enqueue(new Channel(playback, SamplesOf(playback.Sound)));

    /// <summary>Fills a buffer with the next samples. One thread calls this while any other calls <see cref="Play"/>.</summary>
    public void Mix(Span<Vector2> output)
    {
        while (_starting.TryDequeue(out var channel))
            Admit(channel);

        output.Clear();
        foreach (var channel in _channels)
            channel.AddTo(output);
        _channels.RemoveAll(static channel => channel.IsOver);
        Limit(output);
    }

    internal static float LevelOf(Vector2 sample) => Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y));

    private Task<Recording> SamplesOf(Sound sound) =>
        _rendered.GetOrAdd(sound, static sound => Task.Run(() => new Recording(Synthesiser.Render(sound))));

    private void Admit(Channel newcomer)
    {
        var playback = newcomer.Playback;
        Channel? oldest = null;
        int copies = 0;
        foreach (var channel in _channels)
        {
            if (channel.Playback.Sound != playback.Sound || channel.IsLeaving || channel.Playback.Loops)
                continue;

            // Copies that start together are in phase: a volley would be one sound, only many times as loud.
            if (!channel.HasBegun && channel.Playback.Volume >= playback.Volume && !playback.Loops)
                return;
            oldest ??= channel;
            copies++;
        }
        if (copies >= MostCopies)
            oldest!.Playback.Stop();
        _channels.Add(newcomer);
    }

    private void Limit(Span<Vector2> output)
    {
        foreach (ref var sample in output)
        {
            _gain = Math.Min(float.Lerp(_gain, 1, Recovery), Ceiling / LevelOf(sample));
            sample *= _gain;
        }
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
