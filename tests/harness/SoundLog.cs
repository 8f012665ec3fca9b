namespace Velmoro.Harness;

/// <summary>A sound output that only remembers what was played.</summary>
public sealed class SoundLog : ISoundOutput
{
    public List<Playback> Played { get; } = [];

    /// <summary>The resource paths of <see cref="Played"/>, such as "Sound/button".</summary>
    public IEnumerable<string> Paths => Played.Select(playback => playback.Sound.Path);

    void ISoundOutput.Play(Playback playback) => Played.Add(playback);
}
