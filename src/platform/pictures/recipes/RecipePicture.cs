/*
 * Draws a recipe's layers and then its loose SVG, with an optional outline around the whole.
 * DrawUnscaled makes the sheet and draws the outline first, so that the layers cover the middle of
 * it. While a sheet is outlined, a layer that holds another recipe picture calls DrawBare on it,
 * so nested pictures share one outline instead of getting one each.
 */
using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>A picture composed of layers by a <see cref="Recipe"/>.</summary>
internal sealed class RecipePicture(string name, Recipe recipe) : Picture(name)
{
    private const int OutlineCopies = 20;
    private const float OutlineDrop = 1.5f;

    private readonly SvgPicture? _svg =
        recipe.Svg is null ? null : SvgPicture.FromElements(recipe.Svg, recipe.Size, recipe.SvgFill);

    public override Vector2 Size => recipe.Size;

    public override bool Stretches => recipe.Stretches;

    public override bool IsOpaque => recipe.Opaque;

    public override string? Accent => recipe.Accent;

    /// <summary>
    /// With a bleed of 2 and an outline 3 wide this is 2 + 3 + 1.5 = 6.5 units, and 13 at scale 2.
    /// The larger of the two scales counts for both axes.
    /// </summary>
    public override float BleedAt(Vector2 size)
    {
        var scale = ScaleAt(size);
        return (recipe.Bleed + (recipe.Outline is null ? 0 : recipe.OutlineWidth + OutlineDrop)) * Math.Max(scale.X, scale.Y);
    }

    /// <summary>Draws it without its outline, as a part of something that gets one as a whole.</summary>
    public void DrawBare(SKCanvas canvas, Vector2 size)
    {
        var scale = ScaleAt(size);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(scale.X, scale.Y);
        // IsOutlined is true so that recipe pictures deeper down are drawn bare too.
        DrawLayers(new Sheet(canvas, Stretches ? size : Size, IsOutlined: true));
    }

    protected override void DrawUnscaled(SKCanvas canvas, Vector2 size)
    {
        var sheet = new Sheet(canvas, size, IsOutlined: recipe.Outline is not null);
        if (recipe.Outline is { } ink)
            DrawOutline(sheet, ink);
        DrawLayers(sheet);
    }

    private void DrawLayers(Sheet sheet)
    {
        foreach (var layer in recipe.Layers)
            layer.Draw(sheet);
        _svg?.Draw(sheet.Canvas, sheet.Size);
    }

    // Copies in a ring, all turned one colour, outline any mix of fills and strokes.
    private void DrawOutline(Sheet sheet, Color ink)
    {
        var bounds = SKRect.Inflate(SKRect.Create(sheet.Size.X, sheet.Size.Y), BleedAt(sheet.Size), BleedAt(sheet.Size));
        using var recorder = new SKPictureRecorder();
        DrawLayers(sheet with { Canvas = recorder.BeginRecording(bounds) });
        using var drawing = recorder.EndRecording();

        using var filter = SKColorFilter.CreateBlendMode(ink.ToSkia(), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = filter };
        // The filter acts when the layer is restored: SrcIn keeps the alpha of the merged copies
        // and replaces their colour with the ink.
        sheet.Canvas.SaveLayer(bounds, paint);
        for (int i = 0; i < OutlineCopies; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineCopies);
            // As y points down, a positive cosine lies below. At width 3 the lowest copy moves by
            // 3 + 1.5 = 4.5 and the highest by 3.
            float drop = Math.Max(cos, 0) * OutlineDrop;
            sheet.Canvas.DrawPicture(drawing, sin * recipe.OutlineWidth, cos * recipe.OutlineWidth + drop);
        }
        sheet.Canvas.Restore();
    }
}

/// <summary>What the layers of one picture are drawn on.</summary>
internal readonly record struct Sheet(SKCanvas Canvas, Vector2 Size, bool IsOutlined);
