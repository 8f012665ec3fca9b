using System.Runtime.InteropServices;

namespace Velmoro.Platform;

/// <summary>The delayed and repeating calls, made in the order they were scheduled.</summary>
internal sealed class CallScheduler(Stage stage)
{
    // Less than a frame, and more than the error of a float that stands for a whole number of frames.
    private const double RoundingSlack = 0.001;

    private readonly List<Call> _calls = [];

    public int Count => _calls.Count(call => call.IsPending);

    public void Add(Destroyable owner, Action method, float seconds, float? interval) => _calls.Add(new Call
    {
        Owner = owner,
        Method = method,
        DueFrame = stage.Frame + (double)seconds * Clock.FramesPerSecond,
        IntervalFrames = (double?)interval * Clock.FramesPerSecond,
    });

    /// <summary>Cancels an owner's calls of one method, or all of them for null.</summary>
    public void Cancel(Destroyable owner, Action? method)
    {
        foreach (ref var call in CollectionsMarshal.AsSpan(_calls))
        {
            if (ReferenceEquals(call.Owner, owner) && (method is null || method == call.Method))
                call.Method = null;
        }
    }

    public bool IsPending(Destroyable owner, Action method)
    {
        foreach (var call in _calls)
        {
            if (ReferenceEquals(call.Owner, owner) && call.IsPending && method == call.Method)
                return true;
        }
        return false;
    }

    public void MakeDueCalls()
    {
        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            ref var call = ref CollectionsMarshal.AsSpan(_calls)[i];
            if (!call.IsPending || stage.Frame < call.DueFrame - RoundingSlack)
                continue;

            var method = call.Method;
            if (call.IntervalFrames is { } interval)
                call.DueFrame += interval;
            else
                call.Method = null;
            Log.Guard(method);
        }
        _calls.RemoveAll(static call => !call.IsPending);
    }

    private struct Call
    {
        public Destroyable Owner;
        public Action? Method;
        public double DueFrame;
        public double? IntervalFrames;

        public readonly bool IsPending => Method is not null && !Owner.IsDestroyed;
    }
}
