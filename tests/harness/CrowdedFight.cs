using Velmoro.Desktop;

namespace Velmoro.Harness;

/// <summary>
/// The sound of a fight of many heroes over the music, through the game's own mixer: the effects that a second of it plays,
/// each as often as in the thick of it, at random moments and volumes.
/// </summary>
public sealed class CrowdedFight
{
    public const int ChunkSamples = 512;

    private static readonly (string Sound, int PerSecond)[] Effects =
    [
        ("hitother1", 60), ("hitother2", 60), ("hitother3", 60), ("arrow_fly1", 40), ("arrow_fly2", 40),
        ("arrowwall", 30), ("arrowground", 30), ("exp", 40), ("hp", 6), ("dead1", 3), ("fellground", 3), ("fireball", 10),
        ("electricball", 10), ("lightsaber", 10), ("lagong", 5),
    ];

    private const float ChunkSeconds = (float)ChunkSamples / Synthesiser.SampleRate;

    private readonly Mixer _mixer = new();
    private readonly Random _random = new(1);
    private readonly List<(Sound Sound, int PerSecond)> _effects;

    public CrowdedFight(ContentLibrary content)
    {
        _effects = [.. Effects.Select(effect => (content.Require<Sound>("Sound/" + effect.Sound), effect.PerSecond))];
        var music = content.Require<Sound>("bgmusic");
        Task.WaitAll(_effects.Select(effect => _mixer.Prepare(effect.Sound)).Append(_mixer.Prepare(music)));
        _mixer.Play(new Playback(music, volume: 1, loops: true));
    }

    /// <summary>Fills the samples as the sound card would ask for them, a chunk at a time.</summary>
    public void Mix(Span<Vector2> samples)
    {
        for (int start = 0; start < samples.Length; start += ChunkSamples)
        {
            StartEffects();
            _mixer.Mix(samples.Slice(start, Math.Min(ChunkSamples, samples.Length - start)));
        }
    }

    private void StartEffects()
    {
        foreach (var (sound, perSecond) in _effects)
        {
            for (float due = perSecond * ChunkSeconds; due > _random.NextSingle(); due--)
                _mixer.Play(new Playback(sound, volume: 0.5f + _random.NextSingle() / 2));
        }
    }
}
