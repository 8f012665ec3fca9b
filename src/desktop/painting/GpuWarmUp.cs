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

    private static readonly Color Tint = Color.FromRgb(0xD9B88C);

    /// <summary>
    /// Draws at the canvas's top left corner, which the frame then paints over: one kind in each step, since the driver takes
    /// a good part of a frame for each. Every step draws on the canvas that it is given then.
    /// </summary>
    public static IEnumerable<Wait> Run(GRContext gpu, Func<SKCanvas> canvas, IEnumerable<DrawingKind> kinds)
    {
        using var raster = NewImage();
        using var image = raster.ToTextureImage(gpu) ?? raster;
        using var filters = new ShadeFilters();
        using var paint = new SKPaint();
        foreach (var kind in kinds)
        {
            paint.Color = SKColors.White.WithAlpha(kind.IsFaded ? Faded : byte.MaxValue);
            paint.ColorFilter = kind.IsTinted ? filters.For(Tint, Shade.Normal) : null;
            paint.IsAntialias = kind.IsTurned;
            Draw(canvas(), image, paint, kind);
            gpu.Flush(submit: true, synchronous: true);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>As the painter draws a widget of that kind.</summary>
    private static void Draw(SKCanvas canvas, SKImage image, SKPaint paint, DrawingKind kind)
    {
        canvas.Save();
        if (kind.IsScaled)
            canvas.Scale(Zoom);
        if (kind.IsTurned)
            canvas.RotateDegrees(Angle);
        ClipToFill(canvas, kind.Fill);
        if (kind.IsSolid)
            canvas.DrawRect(0, 0, Width, Height, paint);
        else
            canvas.DrawImage(image, 0, 0, WidgetPainter.Smooth, paint);
        canvas.Restore();
    }

    private static void ClipToFill(SKCanvas canvas, FillShape fill)
    {
        if (fill == FillShape.Strip)
            canvas.ClipRect(SKRect.Create(Width / 3f, Height));
        if (fill != FillShape.Wedge)
            return;
        using var builder = new SKPathBuilder();
        builder.MoveTo(Width / 2, Height / 2);
        builder.ArcTo(SKRect.Create(Width, Height), startAngle: -90, sweepAngle: 120, forceMoveTo: false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }

    private static SKImage NewImage()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Teal);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
