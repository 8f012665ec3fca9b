namespace Velmoro.Desktop;

/// <summary>The part of a window that shows the virtual screen: centred, with bars where the shapes differ.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    public const int VirtualWidth = 1280;
    public const int VirtualHeight = 720;

    /// <summary>Pixels to one unit of the virtual screen.</summary>
    public float Scale => (float)Width / VirtualWidth;

    /// <summary>The largest that fits. Opposite bars are equal, so Y counts from the top and from the bottom alike.</summary>
    public static Viewport Fit(int width, int height)
    {
        float scale = Math.Min((float)width / VirtualWidth, (float)height / VirtualHeight);
        int x = (int)((width - VirtualWidth * scale) / 2);
        int y = (int)((height - VirtualHeight * scale) / 2);
        return new Viewport(x, y, width - 2 * x, height - 2 * y);
    }

    /// <summary>Where a pixel, counted from the top left, is on the virtual screen: origin at the centre, y up.</summary>
    public Vector2 ToVirtual(Vector2 pixel) => new Vector2(pixel.X - X - Width / 2f, Y + Height / 2f - pixel.Y) / Scale;

    public Vector2 ToPixel(Vector2 point) => new(X + Width / 2f + point.X * Scale, Y + Height / 2f - point.Y * Scale);
}
