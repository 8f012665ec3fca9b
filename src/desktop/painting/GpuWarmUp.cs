using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>
/// Draws once each kind of thing that panels draw and the home panel may not, so that the graphics driver has compiled its
/// programs before the first panel opens. A software driver compiles one for each state that it meets: clipped or not,
/// tinted or not, turned or not, and for textures whose sides are powers of two or not, which those of pictures seldom are.
/// </summary>
internal static class GpuWarmUp
{
    private const int Width = 67;
    private const int Height = 45;

    /// <summary>Draws at the canvas's top left corner, which the frame then paints over.</summary>
    public static void Run(GRContext gpu, SKCanvas canvas)
    {
        using var raster = NewImage();
        using var image = raster.ToTextureImage(gpu) ?? raster;
        using var filters = new ShadeFilters();
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(128) };
        foreach (bool isClipped in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var shade in Enum.GetValues<Shade>())
            {
                paint.ColorFilter = filters.For(Color.White, shade);
                foreach (bool isTurned in (ReadOnlySpan<bool>)[false, true])
                    Draw(canvas, image, paint, isClipped, isTurned);
            }
        }
        paint.ColorFilter = null;
        DrawFilled(canvas, image, paint);
        gpu.Flush(submit: true, synchronous: true);
    }

    /// <summary>As a panel's picture or plain rectangle, fading in, within a scrolled list or not, and turning or not.</summary>
    private static void Draw(SKCanvas canvas, SKImage image, SKPaint paint, bool isClipped, bool isTurned)
    {
        canvas.Save();
        if (isClipped)
            canvas.ClipRect(SKRect.Create(3, 3, Width, Height));
        if (isTurned)
            canvas.RotateDegrees(10);
        paint.IsAntialias = isTurned;
        canvas.DrawImage(image, 0, 0, WidgetPainter.Smooth, paint);
        canvas.DrawRect(0, 0, Width / 2, Height / 2, paint);
        canvas.Restore();
    }

    /// <summary>As a sprite that is partly filled, by a wedge or by a strip.</summary>
    private static void DrawFilled(SKCanvas canvas, SKImage image, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(Width / 2, Height / 2);
        builder.ArcTo(SKRect.Create(Width, Height), startAngle: -90, sweepAngle: 120, forceMoveTo: false);
        using var wedge = builder.Detach();
        canvas.Save();
        canvas.ClipPath(wedge, antialias: true);
        canvas.DrawImage(image, 0, 0, WidgetPainter.Smooth, paint);
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(SKRect.Create(Width / 3, Height));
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
