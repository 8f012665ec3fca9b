using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>
/// Paints the current application's widgets. Each is baked once at the window's scale, and from then on only copied.
/// </summary>
/// <param name="gpu">The context of the canvas; null for one in ordinary memory.</param>
/// <param name="pantry">Where pictures may have been baked ahead.</param>
public sealed partial class WidgetPainter(GRContext? gpu = null, PicturePantry? pantry = null) : IDisposable
{
    /// <summary>
    /// The one way in which pictures are sampled. On whole pixels at their own scale it samples the centres of the pixels,
    /// which copies them exactly; and every other way would be another program for the card to compile when first met.
    /// </summary>
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly BakedPictures _pictures = new(pantry, gpu);
    private readonly List<BakeOrder> _orders = [];
    private readonly ShadeFilters _filters = new();
    private readonly SKPaint _paint = new();
    private readonly QuadBatch _batch = new(gpu);
    private bool _isWarm = gpu is null;

    /// <summary>True while an opaque widget fills the screen, so that the world need not be drawn.</summary>
    public static bool HidesWorld => LastCover(Ui.Placed) >= 0;

    /// <param name="canvas">In pixels, with its origin at the top left corner of the virtual screen.</param>
    /// <param name="scale">Pixels to a widget unit.</param>
    public void Paint(SKCanvas canvas, float scale)
    {
        pantry?.BakeFor(scale);
        ListOrders(_orders, scale, evenIfClipped: false);
        _pictures.Prepare(_orders);
        _batch.BeginFrame();
        StockAtlas(scale);

        var toPixels = ScreenToPixels(scale);
        var placed = Ui.Placed;
        var clip = Ui.Screen;
        int outside = canvas.Save();
        foreach (ref readonly var each in placed[Math.Max(LastCover(placed), 0)..])
        {
            var (picture, emitter) = (each.Widget.Appearance, each.Widget.Get<ParticleEmitter>());
            bool showsPicture = picture is not null && IsVisible(each, picture);
            if (!showsPicture && emitter is null)
                continue;
            if (each.Clip != clip)
            {
                clip = each.Clip;
                _batch.Flush(canvas);
                canvas.RestoreToCount(outside);
                canvas.Save();
                canvas.ClipRect(ToSkia(clip.Transform(toPixels)));
            }

            // Pictures are drawn y down from their top left corner.
            var fromPicture = new Matrix3x2(1, 0, 0, -1, each.Rect.Min.X, each.Rect.Max.Y);
            if (showsPicture)
                Paint(canvas, each, picture!, fromPicture * each.Transform * toPixels, scale);
            if (emitter is { IsRunning: true, Count: > 0 })
                PaintParticles(canvas, each, emitter, toPixels, scale);
        }
        _batch.Flush(canvas);
        canvas.RestoreToCount(outside);
        _pictures.EndFrame();
    }

    /// <summary>
    /// Has the graphics driver meet, once and out of sight, what panels draw, before the first panel opens
    /// rather than when it does, a part in each step. Whatever it draws on the canvas is to be painted over.
    /// </summary>
    public IEnumerable<Wait> WarmUp(Func<SKCanvas> canvas)
    {
        if (_isWarm)
            yield break;
        foreach (var step in GpuWarmUp.Run(gpu!, canvas, pantry?.DrawingKinds ?? []))
            yield return step;
        _isWarm = true;
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _filters.Dispose();
        _batch.Dispose();
        _paint.Dispose();
    }

    /// <summary>Fills a list with what has to be baked for the widgets as they stand.</summary>
    internal static void ListOrders(List<BakeOrder> orders, float screenScale, bool evenIfClipped)
    {
        orders.Clear();
        var placed = Ui.Placed;
        foreach (ref readonly var each in placed[Math.Max(LastCover(placed), 0)..])
        {
            if (each.Widget.Appearance is { } picture and not SolidPicture
                && (evenIfClipped ? each is { Alpha: > 0, Rect.IsEmpty: false } : IsVisible(each, picture)))
                orders.Add(OrderFor(each, picture, screenScale));
        }
    }

    /// <summary>
    /// Puts this frame's new small pictures into the atlas before anything is drawn. Added between two batches, each would
    /// make the card finish drawing the atlas before the screen may read it, which a software driver pays for dearly.
    /// </summary>
    private void StockAtlas(float screenScale)
    {
        foreach (ref readonly var each in Ui.Placed[Math.Max(LastCover(Ui.Placed), 0)..])
        {
            if (each.Widget.Appearance is { } picture and not SolidPicture && IsBatchable(each) && IsVisible(each, picture)
                && _pictures.Get(OrderFor(each, picture, screenScale)) is var baked && Atlas.Takes(baked.Area.Size))
                _batch.Stock(baked.Image);
        }
    }

    /// <summary>Whether a widget is drawn from the atlas when its picture is small enough.</summary>
    private static bool IsBatchable(in PlacedWidget placed) =>
        placed is { Shade: Shade.Normal, Transform.M12: 0, Widget: not Sprite { Fill: < 1 } };

    private static int LastCover(ReadOnlySpan<PlacedWidget> placed)
    {
        int index = placed.Length - 1;
        while (index >= 0 && !Covers(placed[index]))
            index--;
        return index;
    }

    // A world with no ground has nothing ready to be seen: an opaque backdrop that is still fading in hides it too, so that
    // a panel that opens as a match ends fades in from the dark rather than over an empty room.
    private static bool Covers(in PlacedWidget placed) =>
        placed is { Alpha: > 0, Transform.M12: 0, Widget: Sprite { Picture.IsOpaque: true, Fill: 1 } }
        && (placed.Alpha >= 1 || RenderList.Current.Ground is null)
        && placed.Rect.Transform(placed.Transform).Intersect(placed.Clip) == Ui.Screen;

    private static bool IsVisible(in PlacedWidget placed, Picture picture) =>
        placed is { Alpha: > 0, Rect.IsEmpty: false, Widget: not Sprite { Fill: 0 } }
        && placed.Rect.Grow(picture.BleedAt(placed.Rect.Size)).Transform(placed.Transform).Intersect(placed.Clip)
            is { Size: { X: > 0, Y: > 0 } };

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// A scaled widget is baked at the nearest power of two, so that one that grows or pulses is not baked in every frame.
    /// A small one at a round scale such as 0.8 is most likely at rest there, and is baked exactly.
    /// </summary>
    private static BakeOrder OrderFor(in PlacedWidget placed, Picture picture, float screenScale)
    {
        const float SmallArea = 256 * 256;
        var (size, pose) = (placed.Rect.Size, placed.Transform);
        float zoom = MathF.Sqrt(Math.Max(pose.X.LengthSquared(), pose.Y.LengthSquared()));
        float round = MathF.Round(zoom * 20) / 20;
        bool isAtRest = round > 0 && Math.Abs(zoom - round) < 1e-5f && size.X * size.Y < SmallArea;
        zoom = isAtRest ? round : MathF.Pow(2, Math.Clamp(MathF.Round(MathF.Log2(zoom)), -2, 2));
        return new BakeOrder(picture, size, zoom * screenScale);
    }

    /// <summary>Leaves to be drawn the part of a picture that a sprite's fill uncovers.</summary>
    internal static void ClipToFill(SKCanvas canvas, float fill, FillDirection direction, Vector2 size, SKRect whole)
    {
        var shown = size * fill;
        if (direction is FillDirection.Clockwise or FillDirection.CounterClockwise)
        {
            float sweep = fill * (direction == FillDirection.Clockwise ? 360 : -360);
            using var builder = new SKPathBuilder();
            builder.MoveTo(whole.MidX, whole.MidY);
            builder.ArcTo(SKRect.Inflate(whole, size.X, size.Y), startAngle: -90, sweep, forceMoveTo: false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
            return;
        }
        canvas.ClipRect(direction switch
        {
            FillDirection.Right => whole with { Right = shown.X },
            FillDirection.Left => whole with { Left = size.X - shown.X },
            FillDirection.Down => whole with { Bottom = shown.Y },
            _ => whole with { Top = size.Y - shown.Y },
        });
    }

    private void Paint(SKCanvas canvas, in PlacedWidget placed, Picture picture, Matrix3x2 toPixels, float screenScale)
    {
        var size = placed.Rect.Size;
        var baked = picture is SolidPicture ? null : _pictures.Get(OrderFor(placed, picture, screenScale));
        float density = baked?.Scale ?? 1;
        toPixels = Matrix3x2.CreateScale(1 / density) * toPixels;
        if (IsOneToOne(toPixels) && baked is not null)
            toPixels = Matrix3x2.CreateTranslation(Vector2.Round(toPixels.Translation, MidpointRounding.AwayFromZero));

        var area = baked?.Area ?? SKRect.Create(size.X, size.Y);
        if (baked is { Ink.IsEmpty: true })
            return;
        var tint = placed.Widget.Tint with { A = Math.Min(placed.Alpha, 1) };
        if (IsBatchable(placed) && Atlas.Takes(area.Size)
            && _batch.TryAdd(canvas, baked?.Image, baked?.Ink ?? area, baked?.InkInImage ?? area, toPixels, tint))
            return;

        _batch.Flush(canvas);
        _paint.Color = SKColors.White.WithAlpha(OpacityOf(tint.A));
        _paint.ColorFilter = _filters.For(tint, placed.Shade);
        _paint.IsAntialias = IsTurned(toPixels);
        canvas.Save();
        canvas.Concat(ToSkia(toPixels));
        if (placed.Widget is Sprite { Fill: < 1 } sprite)
            ClipToFill(canvas, sprite.Fill, sprite.FillDirection, size * density, area);
        if (baked is null)
            canvas.DrawRect(area, _paint);
        else
            DrawInk(canvas, baked);
        canvas.Restore();
    }

    /// <summary>
    /// Draws a whole image clipped to its ink, which shades only those pixels. A turned one is drawn whole, since a clip
    /// at an angle would cost more than it spares.
    /// </summary>
    private void DrawInk(SKCanvas canvas, Baked baked)
    {
        if (!_paint.IsAntialias)
            canvas.ClipRect(baked.Ink);
        canvas.DrawImage(baked.Image, baked.Area.Location, Smooth, _paint);
    }
}
