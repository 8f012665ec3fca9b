/*
 * Draws each debug line as freshly built text on the canvas it is given, in virtual screen units
 * that the scale turns into pixels.
 */
using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>Paints the <see cref="DebugOverlay"/>. Its figures change in every frame, so nothing is baked.</summary>
internal static class OverlayPainter
{
    public static void Paint(SKCanvas canvas, float scale)
    {
        for (int i = 0; i < DebugOverlay.Lines.Count; i++)
        {
            var line = DebugOverlay.Lines[i];
            var style = new TextStyle { Color = line.Color };
            var text = new TextPicture(new TextRequest(line.Text, Ui.Fonts, style, line.FontSize) { ReadsColorTags = false });
            // Restores at the end of each pass, so one line's scale and offset don't add to the
            // next's.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Scale(scale);
            canvas.Translate(line.TopLeft.X, line.TopLeft.Y);
            text.Draw(canvas, text.Size);
        }
    }
}
