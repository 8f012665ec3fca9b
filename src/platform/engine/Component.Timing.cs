using System.Collections.Concurrent;
using System.Reflection;

namespace Velmoro.Platform;

public abstract partial class Component
{
    private static readonly ConcurrentDictionary<(Type, Hook), bool> Overrides = new();

    /// <summary>Routines remember this number when they start, and are over once it has moved on.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>
    /// Runs a routine up to its first wait, and then at most once a frame until it ends or the object is
    /// deactivated or destroyed. On an inactive object it does not run at all.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Stage.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Calls a method once after a time. Calls stack, survive deactivation and die with the component.</summary>
    public void CallAfter(float seconds, Action method) => Stage.Calls.Add(this, method, seconds, interval: null);

    /// <summary>Calls a method after a time and then at every interval, until it is cancelled.</summary>
    public void CallRepeating(float firstAfter, float interval, Action method) =>
        Stage.Calls.Add(this, method, firstAfter, interval);

    /// <summary>Cancels every delayed and repeating call of this method.</summary>
    public void CancelCalls(Action method) => Stage.Calls.Cancel(this, method);

    public void CancelAllCalls() => Stage.Calls.Cancel(this, method: null);

    public bool IsCallPending(Action method) => Stage.Calls.IsPending(this, method);

    /// <summary>Whether this component's type has one of the per-frame hooks, so that idle components cost nothing.</summary>
    internal bool Has(Hook hook) => Overrides.GetOrAdd((GetType(), hook), static key =>
    {
        string name = key.Item2 switch
        {
            Hook.PhysicsStep => nameof(EveryPhysicsStep),
            Hook.Frame => nameof(EveryFrame),
            _ => nameof(LateEveryFrame),
        };
        return key.Item1.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component);
    });
}
