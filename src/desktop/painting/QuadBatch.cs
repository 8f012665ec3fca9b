using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>
/// Gathers small pictures and plain rectangles, each with its own tint, and draws them together from an <see cref="Atlas"/>.
/// </summary>
internal sealed class QuadBatch(GRContext? gpu) : IDisposable
{
    private const int Capacity = 64;

    /// <summary>
    /// After an image has found no room, the atlas starts afresh at the next frame, but no more often than this: a screen that
    /// shows more than it holds would otherwise fill it anew in every frame.
    /// </summary>
    private const int FramesBetweenClears = 30;

    private static readonly ushort[] Triangles =
        [.. Enumerable.Range(0, Capacity).SelectMany(quad => (int[])[0, 1, 2, 0, 2, 3], (quad, i) => (ushort)(quad * 4 + i))];

    private readonly Atlas _atlas = new(gpu);
    private readonly SKPaint _paint = new();
    private readonly SKPoint[] _corners = new SKPoint[Capacity * 4];
    private readonly SKPoint[] _sources = new SKPoint[Capacity * 4];
    private readonly SKColor[] _tints = new SKColor[Capacity * 4];
    private int _used;
    private int _framesSinceClear;

    /// <summary>Call it before the frame's first <see cref="TryAdd"/>.</summary>
    public void BeginFrame()
    {
        if (++_framesSinceClear < FramesBetweenClears || !_atlas.HasOverflowed)
            return;
        _atlas.Clear();
        _framesSinceClear = 0;
    }

    /// <summary>Makes room in the atlas for an image that the frame will add, if there is any.</summary>
    public void Stock(SKImage image) => _atlas.PlaceOf(image);

    /// <summary>False, and nothing gathered, when the atlas has no room for the image.</summary>
    /// <param name="image">One that the atlas takes, or null for plain white.</param>
    /// <param name="area">Where the drawn part goes, before <paramref name="toPixels"/>.</param>
    /// <param name="inImage">The part of the image that is drawn, in its own pixels; unused for white.</param>
    public bool TryAdd(SKCanvas canvas, SKImage? image, SKRect area, SKRect inImage, in Matrix3x2 toPixels, Color tint)
    {
        if ((image is null ? Atlas.White : _atlas.PlaceOf(image)) is not { } place)
            return false;
        var source = image is null
            ? place
            : SKRect.Create(place.Left + inImage.Left, place.Top + inImage.Top, inImage.Width, inImage.Height);
        _tints.AsSpan(_used, 4).Fill(tint.ToSkia());
        for (int corner = 0; corner < 4; corner++, _used++)
        {
            var (right, bottom) = (corner is 1 or 2, corner >= 2);
            var point = new Vector2(right ? area.Right : area.Left, bottom ? area.Bottom : area.Top);
            _corners[_used] = Vector2.Transform(point, toPixels);
            _sources[_used] = new SKPoint(right ? source.Right : source.Left, bottom ? source.Bottom : source.Top);
        }
        if (_used == _corners.Length)
            Flush(canvas);
        return true;
    }

    /// <summary>Draws what has been gathered. Call it before anything else is drawn, and before the clip changes.</summary>
    public void Flush(SKCanvas canvas)
    {
        if (_used == 0)
            return;

        // The arrays go over whole, so the unused quads shrink to a point.
        _corners.AsSpan(_used).Fill(_corners[0]);
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, _corners, _sources, _tints, Triangles);
        _paint.Shader = _atlas.Shader;
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, _paint);
        _paint.Shader = null;
        _used = 0;
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _paint.Dispose();
    }
}
