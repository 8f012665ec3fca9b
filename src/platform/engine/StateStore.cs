/*
 * Get reads the slot array without locking and falls back to Create, which checks again under the
 * lock, so racing threads share one instance. Slot numbers are common to all stores; the instances
 * are not.
 */
namespace Velmoro.Platform;

/// <summary>One instance for each type, found by array index because hot code asks many times a frame.</summary>
internal sealed class StateStore : IDisposable
{
    private static int _slotCount;

    private readonly Lock _lock = new();
    private readonly Stack<IDisposable> _disposables = new();
    private volatile object?[] _slots = new object?[64];

    public T Get<T>() where T : class, new()
    {
        int slot = Slot<T>.Index;
        var slots = _slots;
        return slot < slots.Length && slots[slot] is T state ? state : Create<T>(slot);
    }

    public void Dispose()
    {
        // Newest first, so a state is disposed before those its constructor asked for.
        while (_disposables.TryPop(out var state))
            Log.Guard(state.Dispose);
    }

    private T Create<T>(int slot) where T : class, new()
    {
        lock (_lock)
        {
            if (slot < _slots.Length && _slots[slot] is T existing)
                return existing;

            var state = new T();
            // Read only after the constructor has run, since that may call Get on this store,
            // re-enter the lock and replace the array.
            var slots = _slots;
            if (slot >= slots.Length)
                Array.Resize(ref slots, slot * 2);
            Volatile.Write(ref slots[slot], state);
            _slots = slots;
            if (state is IDisposable disposable)
                _disposables.Push(disposable);
            return state;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount);
    }
}
