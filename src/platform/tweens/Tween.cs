namespace Velmoro.Platform;

public enum TweenStyle { Once, Loop, PingPong }

/// <summary>
/// Moves one property of its object between two values. It plays while it is enabled, so it starts when its object
/// is shown, and disables itself on arriving.
/// </summary>
public abstract class Tween : Animated
{
    // Within this many frames of an end counts as there, so that 0.15 s are nine frames whatever the rounding.
    private const float ArrivalSlack = 0.01f;

    private float _progress;
    private bool _backward;
    private int _framesWaited;
    private bool _arrived;

    public float Duration { get; set; } = 1;

    /// <summary>Seconds to wait each time it is set playing.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; }

    public TweenStyle Style { get; set; }

    /// <summary>Plays from the beginning every time the object is shown, not only the first.</summary>
    public bool ReplayOnShow { get; set; }

    /// <summary>Called once on each arrival, in either direction. A repeating tween never arrives.</summary>
    public Action? OnFinished { get; set; }

    public bool IsPlaying => Enabled && !_arrived;

    /// <summary>Plays on from where it is toward the end.</summary>
    public void PlayForward() => Play(backward: false);

    /// <summary>Plays on from where it is back to the beginning.</summary>
    public void PlayBackward() => Play(backward: true);

    /// <summary>Jumps to the beginning and plays forward.</summary>
    public void Restart()
    {
        Rewind();
        PlayForward();
    }

    /// <summary>Jumps to the beginning without starting or stopping.</summary>
    public void Rewind()
    {
        (_progress, _backward, _framesWaited, _arrived) = (0, false, 0, false);
        Apply(0);
    }

    protected override void WhenEnabled()
    {
        if (ReplayOnShow && HasStarted)
            Rewind();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        Apply(Ease.At(_progress));
    }

    /// <summary>Sets the property to a share of the way from its first value to its second.</summary>
    private protected abstract void Apply(float share);

    private protected override void Advance()
    {
        if (_arrived || (Delay > 0 && _framesWaited++ < Clock.FramesFor(Delay)))
            return;

        float step = Duration > Clock.Delta ? Clock.Delta / Duration : 1;
        _progress += _backward ? -step : step;
        bool atEnd = (_backward ? _progress : 1 - _progress) < step * ArrivalSlack;
        if (atEnd)
            _progress = _backward ? 0 : 1;
        Apply(Ease.At(_progress));
        if (atEnd)
            TurnOrFinish();
    }

    private void Play(bool backward)
    {
        if (!IsPlaying || backward != _backward)
            _framesWaited = 0;
        Enabled = true;
        (_backward, _arrived) = (backward, false);
    }

    private void TurnOrFinish()
    {
        switch (Style)
        {
            case TweenStyle.Loop:
                _progress = 1 - _progress;
                break;
            case TweenStyle.PingPong:
                _backward = !_backward;
                break;
            default:
                // One that replays stays enabled, or it would not hear that its object is shown again.
                _arrived = Enabled = ReplayOnShow;
                Log.Guard(OnFinished);
                break;
        }
    }
}
