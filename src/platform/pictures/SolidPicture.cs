using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>The picture "solid": plain white, to be tinted. It needs no baking, so its size may change in every frame.</summary>
public sealed class SolidPicture() : Picture(SolidName)
{
    internal const string SolidName = "solid";

    public override Vector2 Size => new(4);

    public override bool Stretches => true;

    protected override void DrawUnscaled(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(0, 0, size.X, size.Y, paint);
    }
}
