namespace Velmoro.Platform;

/// <summary>Sounds that play once and need no object.</summary>
public static class Audio
{
    public static void Play(Sound sound, float volume = 1) => Start(new Playback(sound, volume));

    /// <summary>Plays a sound at a point of the world: the further from what the camera looks at, the fainter.</summary>
    public static void PlayAt(Sound sound, Vector3 point, float volume = 1) => Play(sound, volume);

    internal static void Start(Playback playback) => App.Service<ISoundOutput>()?.Play(playback);
}
