using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>A map's grass and walls from above, north up, in see-through white for a sprite to tint.</summary>
public sealed class MapPlan(ArenaMap map) : Picture("map plan")
{
    private const byte GrassAlpha = 60;
    private const byte WallAlpha = 200;

    public ArenaMap Map => map;

    public override Vector2 Size => new(map.Size);

    protected override void DrawUnscaled(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint();
        for (int row = 0; row < map.Grid.Side; row++)
        {
            for (int column = 0; column < map.Grid.Side; column++)
            {
                var cell = map.Grid[column, row];
                paint.Color = SKColors.White.WithAlpha(cell.IsSolid() ? WallAlpha : cell == Cell.Grass ? GrassAlpha : default);
                canvas.DrawRect(column, row, 1, 1, paint);
            }
        }
    }
}
