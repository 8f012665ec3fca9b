using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>
/// One step of a <see cref="Recipe"/>: a shape, a text, models, another picture or a group. As in SVG, y points down.
/// </summary>
internal sealed partial class Layer
{
    /// <summary>From the picture's centre to the layer's.</summary>
    public FormulaPair? At { get; init; }

    /// <summary>By default the picture's; for a text, the room it shrinks into.</summary>
    public FormulaPair? Size { get; init; }

    /// <summary>Degrees clockwise about the layer's centre.</summary>
    public float Rot { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>Draws it a second time, mirrored left to right.</summary>
    public bool Mirror { get; init; }

    /// <summary>Draws it this many times, turned evenly about the picture's centre.</summary>
    public int Turns { get; init; } = 1;

    /// <summary>Draws it only at sizes for which this is above zero.</summary>
    public Formula? When { get; init; }

    public Picture? Picture { get; init; }

    public ModelShot? Shot { get; init; }

    public DataNode? Text { get; init; }

    public TextStyle? Style { get; init; }

    public float? FontSize { get; init; }

    /// <summary>Drawn after the layer itself, and cut to its shape if it has one.</summary>
    public IReadOnlyList<Layer> Layers { get; init; } = [];

    public void Draw(Sheet sheet)
    {
        if (When?.At(sheet.Size) <= 0)
            return;
        for (int turn = 0; turn < Turns; turn++)
        {
            DrawCopy(sheet, 360f * turn / Turns, mirrored: false);
            if (Mirror)
                DrawCopy(sheet, 360f * turn / Turns, mirrored: true);
        }
    }

    private static void DrawCentered(Sheet sheet, Picture picture, Vector2 size)
    {
        using var restore = new SKAutoCanvasRestore(sheet.Canvas);
        sheet.Canvas.Translate((sheet.Size.X - size.X) / 2, (sheet.Size.Y - size.Y) / 2);
        if (sheet.IsOutlined && picture is RecipePicture part)
            part.DrawBare(sheet.Canvas, size);
        else
            picture.Draw(sheet.Canvas, size);
    }

    private void DrawCopy(Sheet sheet, float turn, bool mirrored)
    {
        var (canvas, center) = (sheet.Canvas, sheet.Size / 2);
        var (at, size) = (At?.At(sheet.Size) ?? Vector2.Zero, Size?.At(sheet.Size) ?? sheet.Size);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(center.X, center.Y);
        canvas.RotateDegrees(turn);
        canvas.Scale(mirrored ? -1 : 1, 1);
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(Rot);
        canvas.Scale(Scale);
        canvas.Translate(-center.X, -center.Y);

        var place = SKRect.Create(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
        using var shape = ShapeIn(place, sheet.Size);
        if (shape is not null)
            Paint(sheet, shape);
        Shot?.Draw(canvas, place);
        if (Picture is not null)
            DrawCentered(sheet, Picture, size);
        if (Text is not null)
            DrawText(sheet, Text, size);
        if (shape is not null && Layers.Count > 0)
            canvas.ClipPath(shape, antialias: true);
        foreach (var layer in Layers)
            layer.Draw(sheet);
    }

    private void DrawText(Sheet sheet, DataNode text, Vector2 room)
    {
        var content = text.Source.Content;
        var style = Style ?? TextStyle.DefaultIn(content);
        var request = new TextRequest(text.Text, content.Require<FontSet>("en"), style, FontSize ?? style.FontSize) { Room = room };
        var lettering = new TextPicture(request);
        DrawCentered(sheet, lettering, lettering.Size);
    }
}
