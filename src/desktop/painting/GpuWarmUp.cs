using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>
/// Draws once each kind of thing that panels draw outside the atlas, so that the graphics driver has compiled its programs
/// before the first panel opens. A software driver compiles one for each state that it meets: see-through or not, tinted or
/// not, turned, scaled or on whole pixels, and clipped by a fill or not.
/// </summary>
internal static class GpuWarmUp
{
    private const int Width = 67;
    private const int Height = 45;
    private const float Zoom = 0.9f;
    private const float Angle = 10;
    private const byte Faded = 128;
    private const float StripFill = 1 / 3f;

    private static readonly Color Tint = Color.FromRgb(0xD9B88C);

    /// <summary>
    /// A wedge of less than half a turn is convex, and one of more is not. A wedge is cut from a circle three times the size of
    /// its sprite, and Skia clips to a small one in other ways than to a large one; each way has programs of its own.
    /// </summary>
    private static readonly (float Fill, float Size)[] Wedges = [(1 / 3f, Width), (0.9f, Width), (1 / 3f, 4 * Width), (0.9f, 4 * Width)];

    /// <summary>
    /// Draws at the canvas's top left corner, which the frame then paints over: one kind in each step, since the driver takes
    /// a good part of a frame for each. Every step draws on the canvas that it is given then.
    /// </summary>
    public static IEnumerable<Wait> Run(GRContext gpu, Func<SKCanvas> canvas, IEnumerable<DrawingKind> kinds)
    {
        using var raster = NewImage();
        using var picture = raster.ToTextureImage(gpu) ?? raster;
        using var filters = new ShadeFilters();
        using var paint = new SKPaint();
        foreach (var kind in kinds)
        {
            paint.Color = SKColors.White.WithAlpha(kind.IsFaded ? Faded : byte.MaxValue);
            paint.ColorFilter = kind.IsTinted ? filters.For(Tint, Shade.Normal) : null;
            paint.IsAntialias = kind.IsTurned;
            var image = kind.IsSolid ? null : picture;
            foreach (var (fill, size) in kind.Fill == FillShape.Wedge ? Wedges : [(StripFill, Width)])
            {
                Draw(canvas(), image, paint, kind, fill, size);
                gpu.Flush(submit: true, synchronous: true);
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>As the painter draws a widget of that kind; null draws a plain rectangle.</summary>
    private static void Draw(SKCanvas canvas, SKImage? image, SKPaint paint, DrawingKind kind, float fill, float size)
    {
        var whole = image is null ? SKRect.Create(Width, Height) : SKRect.Create(image.Width, image.Height);
        canvas.Save();
        if (kind.IsScaled)
            canvas.Scale(Zoom);
        if (kind.IsTurned)
            canvas.RotateDegrees(Angle);
        if (kind.Fill != FillShape.Whole)
        {
            var direction = kind.Fill == FillShape.Wedge ? FillDirection.Clockwise : FillDirection.Right;
            WidgetPainter.ClipToFill(canvas, fill, direction, new Vector2(size, size * whole.Height / whole.Width), whole);
        }
        if (image is null)
            canvas.DrawRect(whole, paint);
        else
            canvas.DrawImage(image, 0, 0, WidgetPainter.Smooth, paint);
        canvas.Restore();
    }

    private static SKImage NewImage()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Teal);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
