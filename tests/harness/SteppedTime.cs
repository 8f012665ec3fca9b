namespace Velmoro.Harness;

/// <summary>A time source that moves only when it is told to. A client and its server can share one.</summary>
public sealed class SteppedTime(DateTimeOffset start) : TimeProvider
{
    private readonly Lock _lock = new();
    private readonly List<Timer> _timers = [];
    private long _ticks;
    private long _wallClockSetBy;

    public SteppedTime()
        : this(new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero)) { }

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    /// <summary>Moves the local time as a change to or from summer time does, and nothing else.</summary>
    public void ShiftZone(TimeSpan by)
    {
        var offset = Zone.GetUtcOffset(GetUtcNow()) + by;
        Zone = TimeZoneInfo.CreateCustomTimeZone($"UTC{offset}", offset, "", "");
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// Moves on, and on this thread fires every timer each time that it falls due, with the clock at that moment.
    /// </summary>
    public void Advance(TimeSpan by)
    {
        long end = GetTimestamp() + by.Ticks;
        while (MoveToNextTimer(end) is { } timer)
            timer.Fire();
    }

    /// <summary>Moves the date on or back, as someone who sets the clock does, while the steady timer runs on as it was.</summary>
    public void SetWallClock(TimeSpan by) => Interlocked.Add(ref _wallClockSetBy, by.Ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp() + Interlocked.Read(ref _wallClockSetBy));

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    /// <summary>Even a timer that is due at once waits for the next <see cref="Advance"/>.</summary>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, () => callback(state));
        lock (_lock)
        {
            _timers.Add(timer);
            timer.Change(dueTime, period);
        }
        return timer;
    }

    private Timer? MoveToNextTimer(long end)
    {
        lock (_lock)
        {
            Timer? first = null;
            foreach (var timer in _timers)
            {
                if (timer.Due <= end && (first is null || timer.Due < first.Due))
                    first = timer;
            }
            Interlocked.Exchange(ref _ticks, first?.Due ?? end);
            first?.Due = first.Period > 0 ? first.Due + first.Period : null;
            return first;
        }
    }

    private sealed class Timer(SteppedTime time, Action fire) : ITimer
    {
        public long? Due { get; set; }

        public long Period { get; private set; }

        public void Fire() => fire();

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (time._lock)
            {
                (Due, Period) = (dueTime == Timeout.InfiniteTimeSpan ? null : time._ticks + dueTime.Ticks, period.Ticks);
                return time._timers.Contains(this);
            }
        }

        public void Dispose()
        {
            lock (time._lock)
                time._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
