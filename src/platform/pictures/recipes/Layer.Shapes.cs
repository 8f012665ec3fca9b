using SkiaSharp;

namespace Velmoro.Platform;

internal sealed partial class Layer
{
    /// <summary>A rounded box, by the radii of its top-left and bottom-right corners and of the other two.</summary>
    public FormulaPair? Box { get; init; }

    public bool Oval { get; init; }

    public PathFormula? Path { get; init; }

    /// <summary>A sunburst with this many rays.</summary>
    public int Rays { get; init; }

    /// <summary>Draws a box or an oval this much smaller all round; a negative inset makes it larger.</summary>
    public float Inset { get; init; }

    /// <summary>A gradient runs from the top of the shape to its foot, unless it is <see cref="Radial"/>.</summary>
    public Ramp? Fill { get; init; }

    /// <summary>Drawn under the fill, so that only its outer half shows where there is one.</summary>
    public Ramp? Stroke { get; init; }

    public float Width { get; init; } = 1;

    /// <summary>The length of the stroke's dashes and of the gaps between them.</summary>
    public float Dash { get; init; }

    /// <summary>The radius of a gradient that runs outward from the shape's centre.</summary>
    public Formula? Radial { get; init; }

    private SKPath? ShapeIn(SKRect rect, Vector2 pictureSize)
    {
        if (Path is not null)
            return Path.At(pictureSize);
        if (Box is null && !Oval && Rays == 0)
            return null;

        rect.Inflate(-Inset, -Inset);
        using var builder = new SKPathBuilder();
        if (Box is not null)
            AddBox(builder, rect, Box.At(pictureSize));
        else if (Oval)
            builder.AddOval(rect);
        for (int ray = 0; ray < Rays; ray++)
            AddRay(builder, rect, ray);
        return builder.Detach();
    }

    private void AddBox(SKPathBuilder builder, SKRect rect, Vector2 radii)
    {
        // Tight corners give way more slowly than the inset, or nested boxes would soon turn sharp.
        const float TightCornerShare = 0.6f;
        float wide = Math.Max(radii.X - Inset, 0);
        float tight = Math.Max(radii.Y - Inset * (radii.Y < radii.X ? TightCornerShare : 1), 0);
        using var box = new SKRoundRect();
        box.SetRectRadii(rect, [new(wide, wide), new(tight, tight), new(wide, wide), new(tight, tight)]);
        builder.AddRoundRect(box);
    }

    private void AddRay(SKPathBuilder builder, SKRect rect, int ray)
    {
        builder.MoveTo(rect.MidX, rect.MidY);
        foreach (float edge in (ReadOnlySpan<float>)[ray, ray + 0.5f])
        {
            var (sin, cos) = MathF.SinCos(edge * MathF.Tau / Rays);
            builder.LineTo(rect.MidX + sin * rect.Width / 2, rect.MidY + cos * rect.Height / 2);
        }
        builder.Close();
    }

    private void Paint(Sheet sheet, SKPath shape)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        if (Stroke is not null)
        {
            using var dashes = Dash > 0 ? SKPathEffect.CreateDash([Dash, Dash], 0) : null;
            (paint.IsStroke, paint.StrokeWidth, paint.PathEffect) = (true, Width, dashes);
            Paint(sheet, shape, paint, Stroke.Colors);
        }
        if (Fill is not null)
        {
            (paint.IsStroke, paint.PathEffect) = (false, null);
            Paint(sheet, shape, paint, Fill.Colors);
        }
    }

    private void Paint(Sheet sheet, SKPath shape, SKPaint paint, SKColor[] colors)
    {
        var bounds = shape.TightBounds;
        var center = new SKPoint(bounds.MidX, bounds.MidY);
        using var gradient = (colors, Radial) switch
        {
            ([_], _) => null,
            (_, null) => SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom), colors, SKShaderTileMode.Clamp),
            _ => SKShader.CreateRadialGradient(center, Radial.At(sheet.Size), colors, SKShaderTileMode.Clamp),
        };
        (paint.Color, paint.Shader) = (gradient is null ? colors[0] : SKColors.White, gradient);
        sheet.Canvas.DrawPath(shape, paint);
    }
}
