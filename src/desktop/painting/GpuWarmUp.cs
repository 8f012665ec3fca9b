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

    /// <summary>
    /// Draws at the canvas's top left corner, which the frame then paints over: a shade, clipped or not, in each step, since
    /// the driver takes a good part of a frame for each. Every step draws on the canvas that it is given then.
    /// </summary>
    public static IEnumerable<Wait> Run(GRContext gpu, Func<SKCanvas> canvas)
    {
        using var raster = NewImage();
        using var image = raster.ToTextureImage(gpu) ?? raster;
        using var filters = new ShadeFilters();
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(128) };
        foreach (bool isClipped in (bool[])[false, true])
        {
            foreach (var shade in Enum.GetValues<Shade>())
            {
                paint.ColorFilter = filters.For(Color.White, shade);
                var target = canvas();
                foreach (bool isTurned in (bool[])[false, true])
                    Draw(target, image, paint, isClipped, isTurned);
                yield return Finish(gpu);
            }
        }
        paint.ColorFilter = null;
        DrawInWedge(canvas(), image, paint);
        yield return Finish(gpu);
        DrawInStrip(canvas(), image, paint);
        yield return Finish(gpu);
    }

    /// <summary>Has the driver do now what it was asked, rather than in the frame that comes next.</summary>
    private static Wait Finish(GRContext gpu)
    {
        gpu.Flush(submit: true, synchronous: true);
        return Wait.NextFrame;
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

    /// <summary>As a sprite that is partly filled by a wedge, which alone takes the driver more than a shade does.</summary>
    private static void DrawInWedge(SKCanvas canvas, SKImage image, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(Width / 2, Height / 2);
        builder.ArcTo(SKRect.Create(Width, Height), startAngle: -90, sweepAngle: 120, forceMoveTo: false);
        using var wedge = builder.Detach();
        canvas.Save();
        canvas.ClipPath(wedge, antialias: true);
        canvas.DrawImage(image, 0, 0, WidgetPainter.Smooth, paint);
        canvas.Restore();
    }

    /// <summary>As a sprite that is partly filled by a strip.</summary>
    private static void DrawInStrip(SKCanvas canvas, SKImage image, SKPaint paint)
    {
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
