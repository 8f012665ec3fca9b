namespace Velmoro.Platform;

/// <summary>Plays a sound, the same wherever its object is, until it ends or the source stops running.</summary>
public sealed class SoundSource : Component
{
    private Playback? _playback;

    public Sound? Sound { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays without being asked: when the source starts, and each time it is switched on again.</summary>
    public bool PlaysItself { get; set; }

    /// <summary>From 0 to 1; more counts as 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            _playback?.Volume = AudibleVolume;
        }
    } = 1;

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            _playback?.Volume = AudibleVolume;
        }
    }

    private float AudibleVolume => Mute ? 0 : Volume;

    /// <summary>Plays the sound from its beginning. Does nothing without a sound or while the source is not running.</summary>
    public void Play()
    {
        Stop();
        if (Sound is null || !IsRunning)
            return;
        _playback = new Playback(Sound, AudibleVolume, Loop);
        Audio.Start(_playback);
    }

    public void Stop()
    {
        _playback?.Stop();
        _playback = null;
    }

    protected override void WhenStarted() => PlayUnasked();

    protected override void WhenEnabled()
    {
        if (HasStarted)
            PlayUnasked();
    }

    protected override void WhenDisabled() => Stop();

    private void PlayUnasked()
    {
        if (PlaysItself && _playback is null)
            Play();
    }
}
