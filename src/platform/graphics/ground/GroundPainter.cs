using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>
/// Paints squares of a ground, which join without seams. It copies what it needs from the scene when it is made, so any
/// number of threads may paint at once. On its canvas one unit is a tile, x is the world's x and y is the world's -z.
/// </summary>
public sealed partial class GroundPainter
{
    public const int PatchSide = 8;

    private readonly Theme _theme;
    private readonly int _pixelsPerUnit;
    private readonly Vector2 _playArea;
    private readonly Vector3[] _plazas;
    private readonly Blob[] _trodden;
    private readonly Prop[] _props;

    /// <summary>For a scene's ground, with the shadows of the scenery that is shown now.</summary>
    public GroundPainter(Ground ground, Theme theme, int pixelsPerUnit)
        : this(theme, pixelsPerUnit, SceneryAbove(ground.Owner.Position.Y))
    {
        _playArea = ground.Size;
        _plazas = [.. ground.Plazas.Select(plaza => plaza with { Y = -plaza.Y })];
        _trodden = [.. Tread(ground.Paths, _plazas)];
    }

    /// <summary>For a plain field at height 0, with the shadows of some scenery.</summary>
    internal GroundPainter(Theme theme, int pixelsPerUnit, IEnumerable<MeshPiece> scenery)
    {
        (_theme, _pixelsPerUnit, _plazas, _trodden) = (theme, pixelsPerUnit, [], []);
        _props = [.. scenery.Select(piece => new Prop(piece.Model, piece.Placement))];
    }

    /// <summary>The patch with these indices along x and z, its far edge at the top.</summary>
    public SKBitmap Paint(int patchX, int patchZ) =>
        Paint(SKRectI.Create(patchX * PatchSide, -(patchZ + 1) * PatchSide, PatchSide, PatchSide));

    internal SKBitmap Paint(SKRectI area)
    {
        var (width, height) = (area.Width * _pixelsPerUnit, area.Height * _pixelsPerUnit);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        var brush = new Brush(canvas, paint);
        canvas.Clear(_theme["ground"].ToSkia());
        canvas.Scale(_pixelsPerUnit);
        canvas.Translate(-area.Left, -area.Top);

        var props = Array.FindAll(_props, prop => prop.Reach.IntersectsWith(area));
        ForEachTile(area, brush, PaintTile);
        PaintUndergrowth(brush, props);
        ForEachTile(SKRectI.Inflate(area, 1, 1), brush, PaintPlants);
        PaintPaths(brush, SKRect.Inflate(area, 1, 1));
        PaintShadows(brush, props);
        PaintBeyondEdge(brush);
        return bitmap;
    }

    private static void ForEachTile(SKRectI area, Brush brush, Action<Brush, int, int> paint)
    {
        for (int y = area.Top; y < area.Bottom; y++)
        {
            for (int x = area.Left; x < area.Right; x++)
                paint(brush, x, y);
        }
    }

    /// <summary>A number from 0 to 1 that depends only on its arguments, so that neighbouring patches agree.</summary>
    private static float Chance(int x, int y, int question)
    {
        uint bits = (uint)(x * 73856093 ^ y * 19349663 ^ question * 83492791);
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return (bits >> 8) / (float)(1 << 24);
    }

    private Color Themed(string name, float alpha) => _theme[name] with { A = alpha };

    private void PaintTile(Brush brush, int x, int y)
    {
        var tile = SKRect.Create(x + 0.015f, y + 0.015f, 0.97f, 0.97f);
        if (((x + y) & 1) == 0)
            brush.Canvas.DrawRoundRect(tile, 0.13f, 0.13f, brush.Fill(_theme["ground2"]));
        if (Chance(x, y, 0) < 0.14f)
            brush.Canvas.DrawRoundRect(tile, 0.13f, 0.13f, brush.Fill(Themed("ground0", 0.13f)));
    }

    private void PaintPlants(Brush brush, int x, int y)
    {
        Vector2 Spot(int question) => new(x + Chance(x, y, question), y + Chance(x, y, question + 1));

        if (Chance(x, y, 1) < 0.85f)
            PaintTuft(brush, Spot(2));
        if (Chance(x, y, 4) > 0.24f)
            return;
        var petals = _theme[Chance(x, y, 5) switch { < 0.4f => "petal", < 0.7f => "petal2", _ => "petal3" }];
        for (int flower = 0; flower < 3; flower++)
            PaintFlower(brush, Vector2.Lerp(Spot(6), Spot(8 + 2 * flower), 0.6f), 0.03f + 0.007f * flower, petals);
    }

    private void PaintTuft(Brush brush, Vector2 at)
    {
        var stroke = brush.Stroke(Themed("ground0", 0.82f), 0.04f);
        for (int blade = -1; blade <= 1; blade++)
            brush.Canvas.DrawLine(at.X + blade * 0.05f, at.Y, at.X + blade * 0.1f, at.Y - (blade == 0 ? 0.17f : 0.12f), stroke);
    }

    private void PaintFlower(Brush brush, Vector2 at, float petalRadius, Color petals)
    {
        brush.Dot(at + new Vector2(0.02f, 0.04f), petalRadius * 2.1f, Themed("ground0", 0.6f));
        for (int petal = 0; petal < 5; petal++)
            brush.Dot(at + Around(petal / 5f) * petalRadius * 1.3f, petalRadius, petals);
        brush.Dot(at, petalRadius * 0.8f, Color.FromRgb(0xFFB02E));
    }

    private void PaintBeyondEdge(Brush brush)
    {
        if (_playArea == Vector2.Zero)
            return;
        var inPlay = SKRect.Create(-_playArea.X / 2, -_playArea.Y / 2, _playArea.X, _playArea.Y);
        brush.Canvas.ClipRect(inPlay, SKClipOperation.Difference);
        brush.Canvas.DrawPaint(brush.Fill(Themed("shadow", 0.3f)));
    }

    private static Vector2 Around(float turns) => new(float.CosPi(2 * turns), float.SinPi(2 * turns));

    /// <summary>A canvas and the one paint that is reused on it.</summary>
    private readonly record struct Brush(SKCanvas Canvas, SKPaint Paint)
    {
        public SKPaint Fill(Color color)
        {
            (Paint.Style, Paint.Color) = (SKPaintStyle.Fill, color.ToSkia());
            return Paint;
        }

        public SKPaint Stroke(Color color, float width, SKStrokeCap cap = SKStrokeCap.Round)
        {
            (Paint.Style, Paint.Color, Paint.StrokeWidth, Paint.StrokeCap) = (SKPaintStyle.Stroke, color.ToSkia(), width, cap);
            return Paint;
        }

        public void Dot(Vector2 center, float radius, Color color) => Canvas.DrawCircle(center.X, center.Y, radius, Fill(color));

        /// <summary>A dot that fades to nothing at its edge.</summary>
        public void Haze(Vector2 center, float radius, Color color)
        {
            SKColor[] colors = [color.ToSkia(), (color with { A = 0 }).ToSkia()];
            using var shader = SKShader.CreateRadialGradient(new(center.X, center.Y), radius, colors, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            Canvas.DrawCircle(center.X, center.Y, radius, paint);
        }
    }
}
