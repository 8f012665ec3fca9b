using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>A picture drawn into pixels.</summary>
/// <param name="Scale">Pixels to a widget unit.</param>
/// <param name="Area">Where the image lies, in its own pixels, from the top left corner of the picture's rectangle.</param>
internal sealed record Baked(SKImage Image, float Scale, SKRect Area)
{
    public int LastUsed { get; set; }
}

/// <summary>
/// Draws each picture once for each size at which it is shown, and forgets what has not been shown for a while.
/// </summary>
internal sealed class BakedPictures : IDisposable
{
    private const int LongestSide = 4096;
    private const int SweepEvery = 30;
    private const int TextKeptFor = 120;

    /// <summary>
    /// Up to this many bytes, pictures are kept however old they are, so that a panel opens at once the second time.
    /// </summary>
    private const long Budget = 128 << 20;

    private readonly Dictionary<(Picture Picture, Vector2 Size, float Scale), Baked> _baked = [];
    private long _bytes;
    private int _frame;

    public Baked Get(Picture picture, Vector2 size, float scale)
    {
        if (!_baked.TryGetValue((picture, size, scale), out var baked))
        {
            baked = _baked[(picture, size, scale)] = Bake(picture, size, scale);
            _bytes += baked.Image.Info.BytesSize;
        }
        baked.LastUsed = _frame;
        return baked;
    }

    public void EndFrame()
    {
        if (++_frame % SweepEvery != 0)
            return;
        foreach (var (key, baked) in _baked)
        {
            int age = _frame - baked.LastUsed;
            if ((key.Picture is TextPicture && age > TextKeptFor) || (_bytes > Budget && age > SweepEvery))
            {
                _baked.Remove(key);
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

    private static Baked Bake(Picture picture, Vector2 size, float scale)
    {
        float bleed = picture.BleedAt(size);
        scale = Math.Min(scale, LongestSide / (Math.Max(size.X, size.Y) + 2 * bleed));
        int border = (int)MathF.Ceiling(bleed * scale);
        var info = new SKImageInfo(
            (int)MathF.Ceiling(size.X * scale) + 2 * border,
            (int)MathF.Ceiling(size.Y * scale) + 2 * border,
            SKColorType.Rgba8888,
            SKAlphaType.Premul);

        using var surface = SKSurface.Create(info);
        surface.Canvas.Translate(border, border);
        surface.Canvas.Scale(scale);
        Log.Guard(() => picture.Draw(surface.Canvas, size));
        return new Baked(surface.Snapshot(), scale, SKRect.Create(-border, -border, info.Width, info.Height));
    }
}
