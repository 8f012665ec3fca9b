namespace Velmoro.Platform;

/// <summary>Where sounds are heard. The shell supplies one as a service; without it the application is silent.</summary>
public interface ISoundOutput
{
    void Play(Playback playback);
}

/// <summary>One playing of a sound. The game may change it while the output, on a thread of its own, follows.</summary>
public sealed class Playback(Sound sound, float volume, bool loops = false)
{
    public Sound Sound => sound;

    public bool Loops => loops;

    /// <summary>From 0 to 1; more counts as 1.</summary>
    public float Volume
    {
        get => Math.Clamp(field, 0, 1);
        set;
    } = volume;

    public bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;
}
