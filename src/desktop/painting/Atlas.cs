using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>
/// One texture that holds the small baked pictures in rows, so that many widgets can be drawn with a single call.
/// </summary>
internal sealed class Atlas : IDisposable
{
    private const int Width = 1024;
    private const int Height = 1024;
    private const int WidestMember = 512;
    private const int TallestMember = 128;

    /// <summary>Clear pixels between members, or a stretched one would pick up its neighbours' colours.</summary>
    private const int Gutter = 2;

    private const int WhiteSide = 4;

    private readonly SKSurface _surface;
    private readonly Dictionary<SKImage, SKRect> _places = [];
    private SKShader? _shader;
    private SKPointI _next;
    private int _rowHeight;

    public Atlas(GRContext? gpu)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: false, info);
        Clear();
    }

    /// <summary>A place that is plain white.</summary>
    public static SKRect White => SKRect.Create(1, 1, WhiteSide - 2, WhiteSide - 2);

    public SKShader Shader
    {
        get
        {
            if (_shader is not null)
                return _shader;
            using var image = _surface.Snapshot();
            var smooth = new SKSamplingOptions(SKFilterMode.Linear);
            return _shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, smooth);
        }
    }

    public static bool Takes(SKSize size) => size is { Width: <= WidestMember, Height: <= TallestMember };

    /// <summary>Where an image lies, after adding it if it is new; null when there is no room left.</summary>
    public SKRect? PlaceOf(SKImage image)
    {
        if (_places.TryGetValue(image, out var place))
            return place;
        if (_next.X + image.Width > Width)
            (_next, _rowHeight) = (new SKPointI(0, _next.Y + _rowHeight + Gutter), 0);
        if (_next.Y + image.Height > Height)
            return null;

        place = SKRect.Create(_next.X, _next.Y, image.Width, image.Height);
        ForgetShader();
        _surface.Canvas.DrawImage(image, place.Location, SKSamplingOptions.Default);
        _next.X += image.Width + Gutter;
        _rowHeight = Math.Max(_rowHeight, image.Height);
        return _places[image] = place;
    }

    public void Clear()
    {
        ForgetShader();
        _places.Clear();
        using var white = new SKPaint { Color = SKColors.White };
        _surface.Canvas.Clear();
        _surface.Canvas.DrawRect(0, 0, WhiteSide, WhiteSide, white);
        (_next, _rowHeight) = (new SKPointI(WhiteSide + Gutter, 0), WhiteSide);
    }

    public void Dispose()
    {
        ForgetShader();
        _surface.Dispose();
    }

    // While a snapshot of the surface lives, drawing on it would copy the whole texture first.
    private void ForgetShader()
    {
        _shader?.Dispose();
        _shader = null;
    }
}
