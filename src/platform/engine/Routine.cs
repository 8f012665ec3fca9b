namespace Velmoro.Platform;

/// <summary>What a routine yields: how long it sleeps.</summary>
public readonly struct Wait
{
    private Wait(int frames, bool atFrameEnd = false, Func<bool>? condition = null) =>
        (Frames, AtFrameEnd, Condition) = (frames, atFrameEnd, condition);

    public static Wait NextFrame => new(1);

    /// <summary>After the late hooks of this frame, or of the next when this frame's end has been reached already.</summary>
    public static Wait EndOfFrame => new(0, atFrameEnd: true);

    internal int Frames { get; }

    internal bool AtFrameEnd { get; }

    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(Clock.FramesFor(seconds));

    /// <summary>Until a condition, tested once a frame from the next on, is true.</summary>
    public static Wait Until(Func<bool> condition) => new(1, condition: condition);

    public static Wait For(Routine other) => Until(() => !other.IsRunning);
}

/// <summary>The handle of a started routine.</summary>
public sealed class Routine
{
    private readonly Component _host;
    private readonly int _generation;
    private readonly IEnumerator<Wait> _steps;
    private bool _ended;
    private Wait _wait;
    private int _dueFrame;

    internal Routine(Component host, IEnumerator<Wait> steps)
    {
        (_host, _steps, _generation) = (host, steps, host.RoutineGeneration);
        _ended = host.IsDestroyed || !host.Owner.IsActive;
    }

    public bool IsRunning => !_ended && _generation == _host.RoutineGeneration;

    /// <summary>Ends the routine. One that stops itself runs on to its next wait.</summary>
    public void Stop() => _ended = true;

    internal void ResumeIfDue(int frame, bool atFrameEnd)
    {
        if (!IsRunning || frame < _dueFrame || atFrameEnd != _wait.AtFrameEnd)
            return;
        try
        {
            if (_wait.Condition?.Invoke() == false)
                return;
            if (!_steps.MoveNext())
                Stop();
            _wait = _steps.Current;
            _dueFrame = frame + _wait.Frames;
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }
}
