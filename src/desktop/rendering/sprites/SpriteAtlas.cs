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

/// <summary>Pictures baked as they are first seen, row by row and page by page. When all pages are full it starts again.</summary>
internal sealed class SpriteAtlas(GL gl, int pageHeight, int mostPages, int largestPicture) : IDisposable
{
    private const int SmallestPicture = 32;

    /// <summary>Room for a picture of 1024 pixels, or two of 512, with their margins.</summary>
    private const int PageWidth = 1032;

    private readonly List<GpuTexture> _pages = [];
    private readonly Dictionary<(Picture, int), TextureRegion> _regions = [];
    private (int X, int Y, int Height) _row;
    private int _page;
    private bool _isFull;

    /// <summary>Between frames, forgets everything if something did not fit; true when it did so.</summary>
    public bool ClearIfFull()
    {
        if (!_isFull)
            return false;
        _regions.Clear();
        (_row, _page, _isFull) = (default, 0, false);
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
        if (_page == _pages.Count)
            _pages.Add(new GpuTexture(gl, PageWidth, pageHeight));
        _pages[_page].Write(x, y, bitmap);
        var (corner, pageSize) = (new Vector2(x + 1, y + 1), new Vector2(PageWidth, pageHeight));
        return _regions[(picture, longest)] = new TextureRegion(_pages[_page], corner / pageSize, baked / pageSize, whole / size);
    }

    public void Dispose() => _pages.ForEach(page => page.Dispose());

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
        if (_row.X + width > PageWidth)
            _row = (0, _row.Y + _row.Height, 0);
        if (_row.Y + height > pageHeight && _page + 1 < mostPages)
            (_page, _row) = (_page + 1, default);
        if (_row.Y + height > pageHeight)
        {
            _isFull = true;
            return null;
        }
        _row = (_row.X + width, _row.Y, Math.Max(_row.Height, height));
        return (_row.X - width, _row.Y);
    }
}
