using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>
/// A rectangle of a texture. The overhang is how much larger it is than its picture, whose outline it includes.
/// </summary>
internal readonly record struct TextureRegion(GpuTexture Texture, Vector2 Corner, Vector2 Size, Vector2 Overhang)
{
    /// <summary>The texture coordinates of a point, given as shares from the top left.</summary>
    public Vector2 PlaceOf(float x, float y) => Corner + Size * new Vector2(x, y);
}

/// <summary>Pictures baked into one texture as they are first seen, row by row. When it is full it starts again.</summary>
internal sealed class SpriteAtlas(GL gl, int side, int largestPicture) : IDisposable
{
    private const int SmallestPicture = 32;

    private readonly GpuTexture _texture = new(gl, side, side);
    private readonly Dictionary<(Picture, int), TextureRegion> _regions = [];
    private (int X, int Y, int Height) _row;
    private bool _isFull;

    /// <summary>Between frames, forgets everything if something did not fit; true when it did so.</summary>
    public bool ClearIfFull()
    {
        if (!_isFull)
            return false;
        _regions.Clear();
        (_row, _isFull) = (default, false);
        return true;
    }

    /// <summary>
    /// The picture, baked about as large as its longer side is drawn; null for one frame when there is no room.
    /// </summary>
    public TextureRegion? Find(Picture picture, float pixels)
    {
        int longest = (int)BitOperations.RoundUpToPowerOf2((uint)float.Clamp(pixels * 0.9f, SmallestPicture, largestPicture));
        if (_regions.TryGetValue((picture, longest), out var known))
            return known;

        var size = Vector2.Max(picture.Size, Vector2.One);
        var whole = size + new Vector2(2 * picture.BleedAt(size));
        var baked = Vector2.Max(Vector2.Round(whole * longest / MathF.Max(whole.X, whole.Y)), Vector2.One);
        if (Reserve((int)baked.X + 2, (int)baked.Y + 2) is not var (x, y))
            return null;

        using var bitmap = BakeWithMargin(picture, (int)baked.X, (int)baked.Y);
        _texture.Write(x, y, bitmap);
        var corner = new Vector2(x + 1, y + 1);
        return _regions[(picture, longest)] = new TextureRegion(_texture, corner / side, baked / side, whole / size);
    }

    public void Dispose() => _texture.Dispose();

    // The clear pixel all round keeps filtering from reaching into the neighbours.
    private static SKBitmap BakeWithMargin(Picture picture, int width, int height)
    {
        using var baked = picture.Bake(width, height);
        using var image = SKImage.FromBitmap(baked);
        var bitmap = new SKBitmap(width + 2, height + 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawImage(image, 1, 1, SKSamplingOptions.Default);
        return bitmap;
    }

    private (int X, int Y)? Reserve(int width, int height)
    {
        if (_row.X + width > side)
            _row = (0, _row.Y + _row.Height, 0);
        if (_row.Y + height > side)
        {
            _isFull = true;
            return null;
        }
        _row = (_row.X + width, _row.Y, Math.Max(_row.Height, height));
        return (_row.X - width, _row.Y);
    }
}
