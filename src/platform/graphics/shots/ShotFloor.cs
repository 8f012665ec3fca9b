/*
 * Paints the ground once, on construction, and then answers what colour it has at a world point.
 * The painting's rows run towards falling z, so z is negated wherever world and picture meet.
 * ColorAt blends four neighbouring pixels read straight from the bitmap's memory, so it can be
 * called only until Dispose.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>A rectangle of painted ground under a shot, given as least x, least z, most x and most z.</summary>
internal sealed class ShotFloor : IDisposable
{
    private const int PixelsPerUnit = 64;

    private readonly SKRectI _area;
    private readonly SKBitmap _painting;
    private readonly nint _pixels;

    public ShotFloor(Vector4 area, Theme theme, IEnumerable<MeshPiece> scenery)
    {
        // An area of (-3, -2, 5, 4) becomes left -3, top -4, right 5 and bottom 2, which ColorAt
        // takes as 512 by 384 pixels.
        _area = new SKRectI((int)area.X, -(int)area.W, (int)area.Z, -(int)area.Y);
        _painting = new GroundPainter(theme, PixelsPerUnit, scenery).Paint(_area);
        _pixels = _painting.GetPixels();
    }

    /// <summary>The corners, clockwise seen from above.</summary>
    public Vector3[] Corners =>
        [
            new(_area.Left, 0, -_area.Top), new(_area.Right, 0, -_area.Top),
            new(_area.Right, 0, -_area.Bottom), new(_area.Left, 0, -_area.Bottom),
        ];

    public Vector3 ColorAt(Vector3 point)
    {
        var size = new Vector2(_area.Width, _area.Height) * PixelsPerUnit;
        var fromCorner = new Vector2(point.X - _area.Left, -point.Z - _area.Top);
        // Stopping two short of the size keeps the right and lower neighbours, which the blend
        // also reads, inside the painting.
        var at = Vector2.ClampNative(fromCorner * PixelsPerUnit, Vector2.Zero, size - new Vector2(2));
        int row = (int)size.X, first = (int)at.Y * row + (int)at.X;
        var share = at - Vector2.Truncate(at);
        return Vector3.Lerp(
            Vector3.Lerp(Pixel(first), Pixel(first + 1), share.X),
            Vector3.Lerp(Pixel(first + row), Pixel(first + row + 1), share.X),
            share.Y) / byte.MaxValue;
    }

    public void Dispose() => _painting.Dispose();

    private Vector3 Pixel(int index)
    {
        int pixel = Marshal.ReadInt32(_pixels, index * sizeof(int));
        return new((byte)pixel, (byte)(pixel >> 8), (byte)(pixel >> 16));
    }
}
