using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>A picture at a size in widget units, and at so many pixels to a unit.</summary>
internal readonly record struct BakeOrder(Picture Picture, Vector2 Size, float Scale);

/// <summary>A picture drawn into pixels. Any thread may make one.</summary>
/// <param name="Scale">Pixels to a widget unit.</param>
/// <param name="Area">Where the image lies, in its own pixels, from the top left corner of the picture's rectangle.</param>
/// <param name="Ink">
/// The part of <see cref="Area"/> that holds anything but clear pixels, with a clear pixel around it. Drawing only that part
/// looks the same, filtered too, and spares the card the borders that shadows and glows leave clear around most pictures.
/// </param>
internal sealed record Baked(SKImage Image, float Scale, SKRect Area, SKRect Ink)
{
    private const int LongestSide = 4096;

    // A filtered sample reads the nearest two pixels, so one clear pixel keeps the drawn edge where it was.
    private const int ClearMargin = 1;

    public int LastUsed { get; set; }

    /// <summary>What the picture threw while it was drawn, if anything.</summary>
    public Exception? Fault { get; private init; }

    /// <summary><see cref="Ink"/> in the image's own pixels.</summary>
    public SKRect InkInImage => SKRect.Create(Ink.Left - Area.Left, Ink.Top - Area.Top, Ink.Width, Ink.Height);

    public static Baked From(BakeOrder order) => Make(order, (bitmap, scale, margin) =>
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(margin.X, margin.Y);
        canvas.Scale(scale);
        order.Picture.Draw(canvas, order.Size);
    });

    /// <summary>Restores what <see cref="Pack"/> made of the same order.</summary>
    public static Baked Unpack(BakeOrder order, byte[] packed) => Make(order, (bitmap, _, _) =>
    {
        using var pixels = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        pixels.ReadExactly(bitmap.GetPixelSpan());
    });

    /// <summary>The pixels in a fraction of their room.</summary>
    public byte[] Pack()
    {
        using var packed = new MemoryStream();
        using (var pixels = Image.PeekPixels())
        using (var packer = new DeflateStream(packed, new ZLibCompressionOptions { CompressionLevel = 2 }))
            packer.Write(pixels.GetPixelSpan());
        return packed.ToArray();
    }

    /// <summary>The pixels to a widget unit, and the width and height, of the image that an order makes.</summary>
    public static (float Scale, Vector2 Size) PixelsOf(BakeOrder order)
    {
        var (scale, _, width, height) = Measure(order);
        return (scale, new Vector2(width, height));
    }

    /// <returns>The pixels to a widget unit, the empty margin left and above the picture, and the image's sides.</returns>
    private static (float Scale, SKPointI Margin, int Width, int Height) Measure(BakeOrder order)
    {
        var (picture, size, scale) = order;
        float bleed = picture.BleedAt(size);
        scale = Math.Min(scale, LongestSide / (Math.Max(size.X, size.Y) + 2 * bleed));
        int border = (int)MathF.Ceiling(bleed * scale);
        var (left, width) = SideOf(size.X * scale, border);
        var (top, height) = SideOf(size.Y * scale, border);
        return (scale, new SKPointI(left, top), width, height);
    }

    /// <summary>
    /// A software driver samples an image whose side is a power of two with programs of its own, compiled when first met;
    /// a transparent line of pixels on either side spares it those, and leaves the picture's middle where it was.
    /// </summary>
    private static (int Margin, int Side) SideOf(float length, int border)
    {
        int side = (int)MathF.Ceiling(length) + 2 * border;
        while (BitOperations.IsPow2(side))
            (border, side) = (border + 1, side + 2);
        return (border, side);
    }

    private static Baked Make(BakeOrder order, Action<SKBitmap, float, SKPointI> fill)
    {
        var (scale, margin, width, height) = Measure(order);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Exception? fault = null;
        try
        {
            fill(bitmap, scale, margin);
        }
        catch (Exception thrown)
        {
            fault = thrown;
        }
        bitmap.SetImmutable();
        var area = SKRect.Create(-margin.X, -margin.Y, width, height);
        var ink = InkOf(bitmap);
        ink.Offset(area.Location);
        return new Baked(SKImage.FromBitmap(bitmap), scale, area, ink) { Fault = fault };
    }

    /// <summary>The smallest rectangle, grown by the margin, outside which every pixel is clear; empty when all are.</summary>
    private static SKRect InkOf(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int width = bitmap.Width, height = bitmap.Height;
        int left = width, right = -1, top = height, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (top, bottom) = (Math.Min(top, y), y);
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
        }
        if (bottom < 0)
            return SKRect.Empty;
        return new SKRect(
            Math.Max(left - ClearMargin, 0), Math.Max(top - ClearMargin, 0),
            Math.Min(right + 1 + ClearMargin, width), Math.Min(bottom + 1 + ClearMargin, height));
    }
}
