namespace Velmoro.Server;

/// <summary>
/// Milliseconds that pass as the machine's steady timer does, numbered from the date at which the clock was made. Setting the
/// wall clock moves none of the durations measured by it, while its readings still pass for dates.
/// </summary>
public sealed class SteadyClock(TimeProvider time)
{
    private readonly long _start = time.GetTimestamp();
    private readonly long _startDate = time.GetUtcNow().ToUnixTimeMilliseconds();

    public long Milliseconds => _startDate + (long)time.GetElapsedTime(_start).TotalMilliseconds;
}
