/*
 * Paints a map in world units, as layers in which later ones cover earlier ones: ground, grass,
 * paths with plazas, then the room. DrawUnscaled sets up the axes and one shared paint. DrawAreas
 * and DrawWays each set its colour, style and width before drawing, so neither depends on what ran
 * before.
 */
using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>
/// A map from above, north up, in its theme's colours. It shows what a player finds the way by, and leaves out the lone
/// trees, rocks and walls, which would be specks.
/// </summary>
public sealed class MapPlan(ArenaMap map, Theme theme) : Picture("map plan")
{
    private const float PathWidth = 2.6f;
    private const float SmallestPlaza = 4;
    private const float EdgeWidth = 1.4f;

    public ArenaMap Map => map;

    public override Vector2 Size => new(map.Size);

    protected override void DrawUnscaled(SKCanvas canvas, Vector2 size)
    {
        canvas.ClipRect(SKRect.Create(size.X, size.Y));
        canvas.Translate(size.X / 2, size.Y / 2);
        // Canvas y grows downwards but world z northwards, so the flip lets the helpers use world
        // coordinates unchanged.
        canvas.Scale(1, -1);
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

        paint.Color = theme["ground"].ToSkia();
        canvas.DrawPaint(paint);
        DrawAreas(canvas, paint, map.Grid.Cover(cell => cell == Cell.Grass), theme["tall"]);
        // All rims go down before any fill, so no rim cuts across a junction.
        DrawWays(canvas, paint, theme["ground0"], margin: EdgeWidth / 2);
        DrawWays(canvas, paint, theme["path"], margin: 0);
        if (map.Room is { } room)
            DrawAreas(canvas, paint, [room], theme["stone0"]);
    }

    /// <summary>
    /// The stroke straddles the outline, so each area grows by 1.4 / 2 = 0.7 per side.
    /// </summary>
    private static void DrawAreas(SKCanvas canvas, SKPaint paint, IEnumerable<Rect> areas, Color color)
    {
        (paint.Color, paint.Style, paint.StrokeWidth) = (color.ToSkia(), SKPaintStyle.StrokeAndFill, EdgeWidth);
        foreach (var area in areas)
            canvas.DrawRect(area.Min.X, area.Min.Y, area.Size.X, area.Size.Y, paint);
    }

    private void DrawWays(SKCanvas canvas, SKPaint paint, Color color, float margin)
    {
        (paint.Color, paint.Style, paint.StrokeWidth) = (color.ToSkia(), SKPaintStyle.Fill, PathWidth + 2 * margin);
        // Skia strokes these lines even under Fill, which matters only to the circles below.
        foreach (var path in map.Paths)
            canvas.DrawPoints(SKPointMode.Polygon, [.. path.Select(point => new SKPoint(point.X, point.Y))], paint);
        // A radius of 3 becomes 4, or 4.7 with the rim.
        foreach (var plaza in map.Plazas)
            canvas.DrawCircle(plaza.X, plaza.Y, Math.Max(plaza.Z, SmallestPlaza) + margin, paint);
    }
}
