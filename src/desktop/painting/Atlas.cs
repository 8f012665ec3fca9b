using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>
/// One texture that holds the small baked pictures on shelves, so that many widgets can be drawn with a single call.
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

    /// <summary>A new shelf is this much taller than its first member, so that slightly taller ones fit too.</summary>
    private const int ShelfStep = 4;

    /// <summary>How much taller than a member a shelf may be that takes it.</summary>
    private const float ShelfSlack = 1.25f;

    private readonly SKSurface _surface;
    private readonly Dictionary<SKImage, SKRect> _places = [];
    private readonly List<Shelf> _shelves = [];
    private SKShader? _shader;
    private int _top;

    public Atlas(GRContext? gpu)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: false, info);
        Clear();
    }

    /// <summary>A place that is plain white.</summary>
    public static SKRect White => SKRect.Create(1, 1, WhiteSide - 2, WhiteSide - 2);

    /// <summary>True once an image has found no room since the last <see cref="Clear"/>.</summary>
    public bool HasOverflowed { get; private set; }

    public SKShader Shader
    {
        get
        {
            if (_shader is not null)
                return _shader;
            using var image = _surface.Snapshot();
            return _shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, WidgetPainter.Smooth);
        }
    }

    public static bool Takes(SKSize size) => size is { Width: <= WidestMember, Height: <= TallestMember };

    /// <summary>Where an image lies, after adding it if it is new; null when there is no room left.</summary>
    public SKRect? PlaceOf(SKImage image)
    {
        if (_places.TryGetValue(image, out var place))
            return place;
        if (ShelfFor(image.Width, image.Height) is not { } shelf)
        {
            HasOverflowed = true;
            return null;
        }

        place = SKRect.Create(_shelves[shelf].Left, _shelves[shelf].Top, image.Width, image.Height);
        _shelves[shelf] = _shelves[shelf] with { Left = _shelves[shelf].Left + image.Width + Gutter };
        ForgetShader();
        _surface.Canvas.DrawImage(image, place.Location, WidgetPainter.Smooth);
        return _places[image] = place;
    }

    public void Clear()
    {
        ForgetShader();
        _places.Clear();
        _shelves.Clear();
        HasOverflowed = false;
        using var white = new SKPaint { Color = SKColors.White };
        _surface.Canvas.Clear();
        _surface.Canvas.DrawRect(0, 0, WhiteSide, WhiteSide, white);
        _shelves.Add(new Shelf(Top: 0, WhiteSide, Left: WhiteSide + Gutter));
        _top = WhiteSide + Gutter;
    }

    public void Dispose()
    {
        ForgetShader();
        _surface.Dispose();
    }

    /// <summary>The shortest shelf with room for the image, after opening a new one if none has it.</summary>
    private int? ShelfFor(int width, int height)
    {
        int? best = null;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height >= height && shelf.Height <= height * ShelfSlack + ShelfStep && shelf.Left + width <= Width
                && (best is null || shelf.Height < _shelves[best.Value].Height))
                best = i;
        }
        if (best is not null)
            return best;

        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (_top + shelfHeight > Height || width > Width)
            return null;
        _shelves.Add(new Shelf(_top, shelfHeight, Left: 0));
        _top += shelfHeight + Gutter;
        return _shelves.Count - 1;
    }

    // While a snapshot of the surface lives, drawing on it would copy the whole texture first.
    private void ForgetShader()
    {
        _shader?.Dispose();
        _shader = null;
    }

    /// <summary>A row of members, filled from the left.</summary>
    private readonly record struct Shelf(int Top, int Height, int Left);
}
