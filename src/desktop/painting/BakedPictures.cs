using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>
/// Draws each picture once for each size at which it is shown, and forgets what has not been shown for a while.
/// </summary>
/// <param name="gpu">Where the pictures are kept once baked, as textures; null to keep them in ordinary memory.</param>
internal sealed class BakedPictures(PicturePantry? pantry, GRContext? gpu = null) : IDisposable
{
    private const int SweepEvery = 30;
    private const int TextKeptFor = 120;

    /// <summary>Up to this many bytes, pictures are kept however old they are.</summary>
    private const long Budget = 12 << 20;

    private readonly Dictionary<BakeOrder, Baked> _baked = [];
    private readonly HashSet<BakeOrder> _missing = [];
    private long _bytes;
    private int _frame;

    /// <summary>Bakes those that are missing side by side.</summary>
    public void Prepare(List<BakeOrder> orders)
    {
        foreach (var order in orders)
        {
            if (!_baked.ContainsKey(order))
                _missing.Add(order);
        }
        if (_missing.Count > 1)
            BakeMissing();
        _missing.Clear();
    }

    public Baked Get(BakeOrder order)
    {
        if (!_baked.TryGetValue(order, out var baked))
            baked = Keep(order, Bake(order));
        baked.LastUsed = _frame;
        return baked;
    }

    public void EndFrame()
    {
        if (++_frame % SweepEvery != 0)
            return;
        foreach (var (order, baked) in _baked)
        {
            int age = _frame - baked.LastUsed;
            if ((order.Picture is TextPicture && age > TextKeptFor) || (_bytes > Budget && age > SweepEvery))
            {
                _baked.Remove(order);
                _bytes -= baked.Image.Info.BytesSize;
                baked.Image.Dispose();
            }
        }
    }

    public void Dispose()
    {
        foreach (var baked in _baked.Values)
            baked.Image.Dispose();
        _baked.Clear();
    }

    private void BakeMissing()
    {
        // The largest go first, so that none of them is begun when the other threads are nearly done.
        BakeOrder[] orders = [.. _missing.OrderByDescending(order => order.Size.X * order.Size.Y)];
        var results = new Baked[orders.Length];
        int taken = -1;
        Parallel.For(0, Math.Min(orders.Length, Environment.ProcessorCount), _ =>
        {
            for (int next; (next = Interlocked.Increment(ref taken)) < orders.Length;)
                results[next] = Bake(orders[next]);
        });
        foreach (var (order, baked) in orders.Zip(results))
            Keep(order, baked);
    }

    /// <summary>
    /// Uploads the pixels at once and lets go of them. Drawn from ordinary memory, they would be held twice, and the
    /// uploaded copy looked up anew in every frame.
    /// </summary>
    private Baked OnCard(Baked baked)
    {
        if (gpu is null || baked.Image.ToTextureImage(gpu) is not { } texture)
            return baked;
        baked.Image.Dispose();
        return baked with { Image = texture };
    }

    private Baked Bake(BakeOrder order) => pantry?.Fetch(order) ?? Baked.From(order);

    private Baked Keep(BakeOrder order, Baked baked)
    {
        if (baked.Fault is { } fault)
            Log.Error(fault);
        _baked[order] = baked = OnCard(baked);
        _bytes += baked.Image.Info.BytesSize;
        return baked;
    }
}
