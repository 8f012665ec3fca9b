namespace Velmoro.Platform;

/// <summary>Sounds that play once and need no object.</summary>
public static class Audio
{
    /// <summary>Beyond this distance the volume halves each time the distance doubles.</summary>
    private const float FullVolumeRadius = 5;

    public static void Play(Sound sound, float volume = 1) => Start(new Playback(sound, volume));

    /// <summary>Plays a sound at a point of the world: the further from what the camera looks at, the fainter.</summary>
    public static void PlayAt(Sound sound, Vector3 point, float volume = 1)
    {
        float distance = Camera.Main is { } camera ? Vector3.Distance(point, camera.ScreenToGround(Vector2.Zero, point.Y)) : 0;
        Play(sound, Math.Min(volume, 1) * FullVolumeRadius / Math.Max(distance, FullVolumeRadius));
    }

    internal static void Start(Playback playback) => App.Service<ISoundOutput>()?.Play(playback);
}
