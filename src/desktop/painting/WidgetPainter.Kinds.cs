/*
 * Predicts, without drawing, which combinations of paint state and clip the current widgets need
 * outside the atlas. ListKinds walks the placed widgets, and KindOf rebuilds for each the pose
 * that painting would use, then sorts it by the same tests of turn, opacity and tint. Those tests
 * are shared with the painting code, so a change to one alters both the forecast and the drawing.
 */
using SkiaSharp;

namespace Velmoro.Desktop;

public sealed partial class WidgetPainter
{
    /// <summary>
    /// Adds the kinds of drawing that the widgets as they stand would need outside the atlas, with the tinted kind of each
    /// one that can be clicked, which hovering and pressing tint.
    /// </summary>
    internal static void ListKinds(ISet<DrawingKind> kinds, float screenScale)
    {
        var toPixels = ScreenToPixels(screenScale);
        var placed = Ui.Placed;
        // Starts at the last widget that covers the screen; LastCover gives -1 when there is none,
        // hence the Max.
        foreach (ref readonly var each in placed[Math.Max(LastCover(placed), 0)..])
        {
            if (each.Widget.Get<ParticleEmitter>() is { Picture: not null } emitter)
                AddParticleKinds(kinds, IsTinted(emitter.Color, each.Shade));
            if (each is { Alpha: > 0, Rect.IsEmpty: false, Widget.Appearance: { } picture }
                && KindOf(each, picture, toPixels, screenScale) is { } kind)
            {
                kinds.Add(kind);
                if (each.Target is not null)
                    kinds.Add(kind with { IsTinted = true });
            }
        }
    }

    /// <summary>Null for a widget that is drawn from the atlas.</summary>
    private static DrawingKind? KindOf(in PlacedWidget placed, Picture picture, in Matrix3x2 toPixels, float screenScale)
    {
        bool isSolid = picture is SolidPicture;
        var (density, size) = isSolid ? (1, placed.Rect.Size) : Baked.PixelsOf(OrderFor(placed, picture, screenScale));
        if (IsBatchable(placed) && Atlas.Takes(new SKSize(size.X, size.Y)))
            return null;

        var fromPicture = new Matrix3x2(1, 0, 0, -1, placed.Rect.Min.X, placed.Rect.Max.Y);
        // Applied from left to right: baked pixels to widget units, to the screen, to window
        // pixels. An unscaled widget baked at density 2 for screen scale 2 gets 1/2 × 2 = 1, so it
        // counts as one to one. The two flips of y cancel.
        var pose = Matrix3x2.CreateScale(1 / density) * fromPicture * placed.Transform * toPixels;
        var fill = placed.Widget switch
        {
            Sprite { Fill: < 1, FillDirection: FillDirection.Clockwise or FillDirection.CounterClockwise } => FillShape.Wedge,
            Sprite { Fill: < 1 } => FillShape.Strip,
            _ => FillShape.Whole,
        };
        return new DrawingKind(isSolid, IsTurned(pose), !IsOneToOne(pose), IsFaded(placed.Alpha), IsTinted(placed.Widget.Tint, placed.Shade), fill);
    }

    /// <summary>Particles turn, grow and fade as they live.</summary>
    private static void AddParticleKinds(ISet<DrawingKind> kinds, bool isTinted)
    {
        foreach (bool isTurned in (bool[])[false, true])
        {
            foreach (bool isFaded in (bool[])[false, true])
                kinds.Add(new DrawingKind(IsSolid: false, isTurned, IsScaled: true, isFaded, isTinted, FillShape.Whole));
        }
    }

    /// <summary>
    /// Sized so that the height equals the emitter's largest size: a 32 × 16 spark with a largest
    /// size of 8 is ordered at 16 × 8.
    /// </summary>
    private static BakeOrder ParticleOrder(ParticleEmitter emitter, Picture spark, float screenScale) =>
        new(spark, spark.Size * (emitter.LargestSize / spark.Size.Y), screenScale);

    /// <summary>
    /// Moves the screen's top left corner to 0, 0 and turns y downwards: with a top of 540 and a
    /// scale of 2, y = 440 lands on pixel row 200.
    /// </summary>
    private static Matrix3x2 ScreenToPixels(float scale) =>
        new(scale, 0, 0, -scale, -Ui.Screen.Min.X * scale, Ui.Screen.Max.Y * scale);

    private static bool IsTurned(in Matrix3x2 toPixels) => toPixels.M12 != 0;

    /// <summary>
    /// Leaves the translation out, so a picture between whole pixels still passes.
    /// </summary>
    private static bool IsOneToOne(in Matrix3x2 toPixels) =>
        Vector4.DistanceSquared(new Vector4(toPixels.M11, toPixels.M12, toPixels.M21, toPixels.M22), new Vector4(1, 0, 0, 1)) < 1e-7f;

    private static bool IsFaded(float alpha) => OpacityOf(alpha) < byte.MaxValue;

    private static byte OpacityOf(float alpha) => (Color.White with { A = Math.Min(alpha, 1) }).ToSkia().Alpha;

    private static bool IsTinted(Color tint, Shade shade) => tint with { A = 1 } != Color.White || shade != Shade.Normal;
}
