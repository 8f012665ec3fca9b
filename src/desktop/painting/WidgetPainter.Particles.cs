/*
 * Draws each living particle as its own image, all from one picture baked at the emitter's largest
 * size.
 */
using SkiaSharp;

namespace Velmoro.Desktop;

public sealed partial class WidgetPainter
{
    /// <summary>Draws the particles of an emitter that shares its object with a widget, in that widget's turn.</summary>
    private void PaintParticles(SKCanvas canvas, in PlacedWidget placed, ParticleEmitter emitter, in Matrix3x2 toPixels, float scale)
    {
        if (emitter.Picture is not { } picture)
            return;

        var baked = _pictures.Get(ParticleOrder(emitter, picture, scale));
        var center = new Vector2(baked.Image.Width, baked.Image.Height) / 2;
        // Quads gathered earlier belong underneath, so they must reach the canvas first.
        _batch.Flush(canvas);
        _paint.ColorFilter = _filters.For(emitter.Color, placed.Shade);
        for (int i = 0; i < emitter.Count; i++)
        {
            if (!emitter.TryLook(i, Clock.Time, out var look))
                continue;
            // Scales about the image's centre, which the draw call puts at the origin. At the
            // largest size and a baked scale of 2 the factor is 1/2, which a screen scale of 2
            // brings back to 1.
            var fromImage = Matrix3x2.CreateScale(new Vector2(1, -1) * look.Size / (emitter.LargestSize * baked.Scale))
                * Matrix3x2.CreateRotation(look.Angle * Angles.ToRadians)
                * Matrix3x2.CreateTranslation(look.Position.AsVector2());
            var pose = fromImage * toPixels;
            _paint.Color = SKColors.White.WithAlpha(OpacityOf(look.Color.A * placed.Alpha));
            _paint.IsAntialias = IsTurned(pose);
            canvas.Save();
            canvas.Concat(ToSkia(pose));
            canvas.DrawImage(baked.Image, -center.X, -center.Y, Smooth, _paint);
            canvas.Restore();
        }
    }
}
