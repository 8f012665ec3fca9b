using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>A text, laid out and ready to draw.</summary>
public sealed class TextPicture : Picture
{
    // All in font sizes.
    private const float Baseline = 0.86f;
    private const float CapitalHeight = 0.72f;

    public TextPicture(TextRequest request)
        : base(request.Text)
    {
        Request = request;
        Layout = new TextLayout(request);
    }

    public TextRequest Request { get; }

    public override Vector2 Size => Layout.Size;

    internal TextLayout Layout { get; }

    // Large letters are fattened a little, since the heaviest face that every system has is only bold.
    private float Fattening => Layout.FontSize * (Layout.FontSize >= 20 ? 0.03f : 0.01f);

    public override float BleedAt(Vector2 size) => Layout.FontSize * 0.35f * ScaleAt(size).X + 2;

    protected override void DrawUnscaled(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
        var runs = Runs();
        if (Request.Style.Outline is { } outline)
        {
            paint.Color = outline.ToSkia();
            paint.StrokeWidth = Math.Min(Layout.FontSize * 0.17f, 9) + Fattening + 0.6f;
            foreach (var run in runs)
            {
                canvas.DrawText(run.Blob, 0, run.Y + Math.Min(Layout.FontSize * 0.08f, 4.5f), paint);
                canvas.DrawText(run.Blob, 0, run.Y, paint);
            }
        }

        foreach (var run in runs)
        {
            using var gradient = run.Color is null ? GradientOn(run.Y) : null;
            (paint.Color, paint.Shader) = ((run.Color ?? Request.Color).ToSkia(), gradient);
            paint.StrokeWidth = run.IsDense ? Fattening / 4 : Fattening;
            canvas.DrawText(run.Blob, 0, run.Y, paint);
            run.Blob.Dispose();
        }
    }

    private SKShader? GradientOn(float baseline) => Request.Style.Gradient is { } foot
        ? SKShader.CreateLinearGradient(
            new SKPoint(0, baseline - Layout.FontSize * CapitalHeight),
            new SKPoint(0, baseline),
            [Request.Color.ToSkia(), foot.ToSkia()],
            SKShaderTileMode.Clamp)
        : null;

    private List<Run> Runs()
    {
        var runs = new List<Run>();
        for (int line = 0; line < Layout.LineCount; line++)
        {
            var rest = Layout.Line(line);
            float indent = Layout.IndentOf(line);
            float x = indent + (Size.X - indent - Layout.WidthOf(rest)) * (int)Request.Align / 2;
            while (!rest.IsEmpty)
            {
                int count = 1;
                while (count < rest.Length && rest[count].Glyph.Face == rest[0].Glyph.Face && rest[count].Color == rest[0].Color)
                    count++;
                float y = Layout.FontSize * (Baseline + line * TextLayout.LinePitch);
                runs.Add(new Run(BlobOf(rest[..count], ref x), y, rest[0].Color, IsDense: rest[0].Character.Value >= 0x2E80));
                rest = rest[count..];
            }
        }
        return runs;
    }

    private SKTextBlob BlobOf(ReadOnlySpan<Letter> letters, ref float x)
    {
        var ids = new ushort[letters.Length];
        var places = new float[letters.Length];
        for (int i = 0; i < letters.Length; i++)
        {
            (ids[i], places[i]) = (letters[i].Glyph.Id, x);
            x += Layout.AdvanceOf(letters[i]);
        }

        using var font = FontSet.FontOf(letters[0].Glyph.Face, Layout.FontSize);
        using var builder = new SKTextBlobBuilder();
        builder.AddHorizontalRun(ids, font, places, 0);
        return builder.Build()!;
    }

    /// <param name="IsDense">East Asian letters, whose many strokes would run together if fattened as much.</param>
    private readonly record struct Run(SKTextBlob Blob, float Y, Color? Color, bool IsDense);
}
