using System.Collections.Concurrent;

namespace Velmoro.Desktop;

/// <summary>
/// Bakes the pictures that panels are expected to show on a thread of its own, and keeps them packed on a
/// <see cref="PictureShelf"/> until they do. They are baked again whenever the window's scale changes. Each is baked once:
/// one that is wanted before the pantry has come to it is baked where it is wanted, and the pantry passes it by. It also
/// keeps the ways in which they are drawn, for the window to show the graphics driver ahead.
/// </summary>
public sealed class PicturePantry : IDisposable
{
    private const float ScreenPixels = Viewport.VirtualWidth * Viewport.VirtualHeight;

    /// <summary>Stands for a picture that has been baked where it was wanted, and is kept there.</summary>
    private static readonly Lazy<Shelved?> BakedElsewhere = new(() => null);

    private readonly Lock _lock = new();

    /// <summary>As they would be baked for a window of scale 1.</summary>
    private readonly List<BakeOrder> _expected = [];

    private readonly HashSet<BakeOrder> _known = [];
    private readonly HashSet<DrawingKind> _kinds = [];
    private readonly ConcurrentDictionary<BakeOrder, Lazy<Shelved?>> _packed = [];
    private PictureShelf? _shelf;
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
            _shelf?.Dispose();
            _shelf = screenScale == 0 ? null : new PictureShelf();
            Resume();
        }
    }

    public void Dispose()
    {
        BakeFor(screenScale: 0);
        Baking.Wait();
    }

    /// <summary>The ways in which the pictures expected so far are drawn outside the atlas.</summary>
    internal DrawingKind[] DrawingKinds
    {
        get
        {
            lock (_lock)
                return [.. _kinds];
        }
    }

    internal void Expect(ISet<DrawingKind> kinds)
    {
        lock (_lock)
            _kinds.UnionWith(kinds);
    }

    internal void Expect(IEnumerable<BakeOrder> orders)
    {
        lock (_lock)
        {
            _expected.AddRange(orders.Where(order => Keeps(order.Picture) && _known.Add(order)));
            Resume();
        }
    }

    /// <summary>
    /// The picture from the pantry, waiting for it if it is being baked just now, or else freshly baked; then the pantry
    /// will not bake it again.
    /// </summary>
    internal Baked Fetch(BakeOrder order) =>
        Keeps(order.Picture) && _packed.GetOrAdd(order, BakedElsewhere).Value?.Take() is { } packed
            ? Baked.Unpack(order, packed)
            : Baked.From(order);

    /// <summary>
    /// Whether a picture comes from the content, which both applications share. Text, pixels and map plans are made anew by
    /// the application that shows them, so no other ever asks for the same one.
    /// </summary>
    private static bool Keeps(Picture picture) => picture is not (TextPicture or BitmapPicture or MapPlan);

    private static Shelved? BakeAndShelve(BakeOrder order, PictureShelf shelf)
    {
        var baked = Baked.From(order);
        using (baked.Image)
            return baked.Fault is null ? shelf.Put(baked.Pack()) : null;
    }

    private void Resume() => _baking ??= Task.Factory.StartNew(
        () =>
        {
            while (TakeNext() is { } next)
                _ = next.Value;
            NativeHeaps.GiveBack();
        },
        TaskCreationOptions.LongRunning);

    private Lazy<Shelved?>? TakeNext()
    {
        lock (_lock)
        {
            while (_screenScale != 0 && _next < _expected.Count)
            {
                BringOutsizedForward();
                var order = _expected[_next++];
                order = order with { Scale = order.Scale * _screenScale };
                var shelf = _shelf!;
                var bake = new Lazy<Shelved?>(() => BakeAndShelve(order, shelf));
                if (_packed.TryAdd(order, bake))
                    return bake;
            }
            _baking = null;
            return null;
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
