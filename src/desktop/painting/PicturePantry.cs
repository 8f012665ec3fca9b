using System.Collections.Concurrent;

namespace Velmoro.Desktop;

/// <summary>
/// Bakes the pictures that panels are expected to show on a thread of its own, and keeps them packed until they do.
/// They are baked again whenever the window's scale changes.
/// </summary>
public sealed class PicturePantry : IDisposable
{
    private const float ScreenPixels = Viewport.VirtualWidth * Viewport.VirtualHeight;

    private readonly Lock _lock = new();

    /// <summary>As they would be baked for a window of scale 1.</summary>
    private readonly List<BakeOrder> _expected = [];

    private readonly HashSet<BakeOrder> _known = [];
    private readonly ConcurrentDictionary<BakeOrder, Lazy<byte[]?>> _packed = [];
    private Task? _baking;
    private float _screenScale;
    private int _next;

    /// <summary>Ends when all that is expected so far has been baked.</summary>
    public Task Baking => _baking ?? Task.CompletedTask;

    /// <summary>Nothing is baked before this has been called, or for a scale of 0.</summary>
    public void BakeFor(float screenScale)
    {
        lock (_lock)
        {
            if (screenScale == _screenScale)
                return;
            (_screenScale, _next) = (screenScale, 0);
            _packed.Clear();
            Resume();
        }
    }

    public void Dispose()
    {
        BakeFor(screenScale: 0);
        Baking.Wait();
    }

    internal void Expect(IEnumerable<BakeOrder> orders)
    {
        lock (_lock)
        {
            _expected.AddRange(orders.Where(_known.Add));
            Resume();
        }
    }

    /// <summary>The picture from the pantry, waiting for it if it is being baked just now, or else freshly baked.</summary>
    internal Baked Fetch(BakeOrder order) =>
        _packed.GetValueOrDefault(order)?.Value is { } packed ? Baked.Unpack(order, packed) : Baked.From(order);

    private static byte[]? BakeAndPack(BakeOrder order)
    {
        var baked = Baked.From(order);
        using (baked.Image)
            return baked.Fault is null ? baked.Pack() : null;
    }

    private void Resume() => _baking ??= Task.Factory.StartNew(
        () =>
        {
            while (TakeNext() is { } next)
                _ = next.Value;
            NativeHeaps.GiveBack();
        },
        TaskCreationOptions.LongRunning);

    private Lazy<byte[]?>? TakeNext()
    {
        lock (_lock)
        {
            if (_screenScale == 0 || _next == _expected.Count)
            {
                _baking = null;
                return null;
            }
            BringOutsizedForward();
            var order = _expected[_next++];
            order = order with { Scale = order.Scale * _screenScale };
            return _packed[order] = new Lazy<byte[]?>(() => BakeAndPack(order));
        }
    }

    /// <summary>
    /// A picture larger than the screen takes several times its own room while it is drawn. Baked as soon as it is expected,
    /// it is done while little else is held yet, rather than on top of all that start-up has gathered by then.
    /// </summary>
    private void BringOutsizedForward()
    {
        int largest = _next;
        for (int i = _next + 1; i < _expected.Count; i++)
        {
            if (PixelsOf(_expected[i]) > PixelsOf(_expected[largest]))
                largest = i;
        }
        if (PixelsOf(_expected[largest]) > ScreenPixels)
            (_expected[_next], _expected[largest]) = (_expected[largest], _expected[_next]);
    }

    private static float PixelsOf(BakeOrder order) => order.Size.X * order.Size.Y * order.Scale * order.Scale;
}
