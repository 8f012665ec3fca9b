namespace Velmoro.Platform;

/// <summary>
/// Plays one clip at a time on the objects below it. A track names its object by path, by bare name at any depth, or
/// as "." for the player's own; the pose they have when the player starts is their rest pose.
/// </summary>
public class ClipPlayer : Animated
{
    private Joint?[] _joints = [];
    private Clip? _playing;
    private Clip? _requested;
    private float _time;
    private float _fadeSeconds;
    private float _fadedFor;

    public ClipSet Clips { get; set; } = null!;

    /// <summary>Plays the first clip when the player starts, unless another has been asked for.</summary>
    public bool AutoPlay { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>What to call for each event that the clips name.</summary>
    public Dictionary<string, Action>? Events { get; set; }

    /// <summary>The name of the clip that is playing; null once a clip that does not loop has ended.</summary>
    public string? Current => (_requested ?? _playing)?.Name;

    public bool IsPlaying(string name) => Current == name;

    /// <summary>The seconds of a clip; 0 for an unknown one.</summary>
    public float LengthOf(string name) => Clips.Find(name)?.Length ?? 0;

    /// <summary>Plays the first clip.</summary>
    public void Play() => Play(Clips.Clips[0].Name);

    /// <inheritdoc cref="CrossFade"/>
    public void Play(string name) => CrossFade(name, 0);

    /// <summary>
    /// Changes to a clip; of several requests in one frame the last wins. An unknown name does nothing, and a looping
    /// clip that is playing already goes on.
    /// </summary>
    public void CrossFade(string name, float seconds)
    {
        if (Clips.Find(name) is not { } clip)
            return;
        _requested = clip == _playing && clip.Loop ? null : clip;
        if (_requested is not null)
            _fadeSeconds = seconds;
    }

    /// <summary>Holds the present pose.</summary>
    public void Stop() => _playing = _requested = null;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        _joints = new Joint?[Clips.Paths.Length];
        for (int i = 0; i < _joints.Length; i++)
            _joints[i] = Bind(Clips.Paths[i]);
        if (AutoPlay && _requested is null)
            Play();
        _fadeSeconds = 0;
        BeginRequested();
        if (_playing is not null)
            Show(_playing, 0);
    }

    private protected override void Advance()
    {
        BeginRequested();
        if (_playing is not { } clip)
            return;

        // A thousandth of a frame short of the end is the end, whatever the rounding of the summed frames.
        float from = _time / clip.Length;
        _time += Clock.Delta * Speed;
        _fadedFor += Clock.Delta;
        float to = _time + Clock.Delta / 1000 >= clip.Length ? 1 : _time / clip.Length;
        if (to == 1 && clip.Loop)
            _time = Math.Max(_time - clip.Length, 0) % clip.Length;
        else if (to == 1)
            (_playing, _fadeSeconds) = (null, 0);

        Show(clip, clip.Loop ? _time / clip.Length : to);
        RaiseEvents(clip, from, to);
    }

    private Joint? Bind(string path)
    {
        var target = path == "." ? Owner : Owner.Find(path) ?? Owner.FindAtAnyDepth(path);
        return target is null ? null : new Joint(target, path, Clips);
    }

    private void BeginRequested()
    {
        if (_requested is not { } clip)
            return;
        (_playing, _requested, _time, _fadedFor) = (clip, null, 0, 0);
        foreach (var joint in _joints)
            joint?.Begin(clip);
    }

    private void Show(Clip clip, float share)
    {
        float weight = _fadedFor >= _fadeSeconds ? 1 : _fadedFor / _fadeSeconds;
        foreach (var joint in _joints)
            joint?.Show(clip, share, weight);
    }

    private void RaiseEvents(Clip clip, float from, float to)
    {
        foreach (var (name, at) in clip.Events)
        {
            if ((at > from || from == 0) && at <= to)
                Log.Guard(Events?.GetValueOrDefault(name));
        }
    }
}
