using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>A picture of pixels: a downloaded image, a screenshot, or one that code has put together.</summary>
public sealed class BitmapPicture : Picture
{
    private const long MostPixels = 8192 * 8192;

    private static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 1);

    private readonly SKBitmap _bitmap;

    /// <summary>Takes the bitmap over; it must not change afterwards.</summary>
    public BitmapPicture(SKBitmap bitmap, string name = "")
        : base(name)
    {
        _bitmap = bitmap;
        bitmap.SetImmutable();
    }

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public override Vector2 Size => new(Width, Height);

    /// <summary>Decodes PNG or JPEG; null for anything else, and for an image too large to hold.</summary>
    public static BitmapPicture? FromBytes(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;
        return SKBitmap.Decode(codec) is { } bitmap ? new BitmapPicture(bitmap) : null;
    }

    /// <summary>As <see cref="FromBytes"/>; also null when the file is missing.</summary>
    public static BitmapPicture? FromFile(string path) => File.Exists(path) ? FromBytes(File.ReadAllBytes(path)) : null;

    /// <summary>Makes a picture from a colour for each x and y, counted from the top left.</summary>
    public static BitmapPicture FromPixels(int width, int height, Func<int, int, Color> colorAt)
    {
        var pixels = new SKColor[width * height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(i % width, i / width).ToSkia();
        return new BitmapPicture(new SKBitmap(width, height) { Pixels = pixels });
    }

    /// <summary>The pixels of any picture, at its natural size.</summary>
    public static BitmapPicture Of(Picture picture) =>
        picture as BitmapPicture ?? new BitmapPicture(picture.Bake((int)picture.Size.X, (int)picture.Size.Y), picture.Name);

    /// <summary>A pixel, counted from the top left.</summary>
    public Color GetPixel(int x, int y) => _bitmap.GetPixel(x, y).ToColor();

    /// <summary>A copy with other pictures drawn on it, each placed by its bottom left corner, from this one's.</summary>
    public BitmapPicture With(IEnumerable<(Picture Picture, Vector2 Corner)> overlays)
    {
        var copy = _bitmap.Copy();
        using var canvas = new SKCanvas(copy);
        foreach (var (picture, corner) in overlays)
        {
            canvas.SetMatrix(SKMatrix.CreateTranslation(corner.X, Height - corner.Y - picture.Size.Y));
            picture.Draw(canvas, picture.Size);
        }
        return new BitmapPicture(copy);
    }

    /// <summary>
    /// Encoded for speed rather than size, since the file is read back on the same device: at the usual setting an icon
    /// takes the better part of a frame.
    /// </summary>
    public byte[] ToPng()
    {
        using var pixels = _bitmap.PeekPixels();
        using var data = pixels.Encode(QuickPng) ?? throw new InvalidOperationException($"'{Name}' could not be encoded.");
        return data.ToArray();
    }

    protected override void DrawUnscaled(SKCanvas canvas, Vector2 size)
    {
        using var image = SKImage.FromBitmap(_bitmap);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
