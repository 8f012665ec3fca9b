/*
 * Turns a scene's triangles into a bitmap. Render first lists the triangles that touch each band
 * of rows, then handles the bands in parallel: Cover notes the nearest triangle at every sample,
 * and Shade averages the samples into pixels. Bands need no lock, because each writes only its own
 * rows, keeps its samples in an array of its thread, and only reads the scene.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>
/// Fills a shot's pixels, in bands that are worked on side by side. Each pixel has several samples, which only note the
/// nearest triangle; a triangle is then shaded once for all its samples in a row.
/// </summary>
internal sealed class ShotRasterizer(ShotScene scene)
{
    private const int BandHeight = 8;
    private const int Nothing = -1;

    [ThreadStatic]
    private static WeakReference<(float, int)[]>? t_bandSamples;

    private readonly int _width = (int)scene.Pixels.X;
    private readonly int _height = (int)scene.Pixels.Y;

    /// <summary>Along each side of a pixel.</summary>
    private readonly int _samples = scene.Pixels.X * scene.Pixels.Y > 600 * 600 ? 2 : 3;

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(_width, _height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bands = SortIntoBands();
        // The span is fetched inside the lambda because a lambda cannot capture one.
        Parallel.For(0, bands.Length, band => RenderBand(band * BandHeight, bands[band], bitmap.GetPixelSpan()));
        return bitmap;
    }

    /// <summary>Where a row meets an edge, as x and inverse depth in X and Z.</summary>
    private static Vector3 Crossing(Vector3 from, Vector3 to, float y) => from + (to - from) * ((y - from.Y) / (to.Y - from.Y));

    /// <summary>
    /// Samples lie at half coordinates, so 2.3 gives sample 2, whose centre is 2.5. Used for both
    /// the start and the excluded end of a run, this gives a sample on an edge shared by two
    /// triangles to just one of them. The clamp keeps runs inside the picture or band.
    /// </summary>
    private static int FirstSampleFrom(float coordinate, int limit) =>
        (int)MathF.Ceiling(float.ClampNative(coordinate - 0.5f, 0, limit));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private List<int>[] SortIntoBands()
    {
        // Rounded up, so a height of 100 gives 13 bands, the last with 4 rows.
        List<int>[] bands = [.. Enumerable.Range(0, (_height + BandHeight - 1) / BandHeight).Select(_ => new List<int>())];
        for (int triangle = 0; triangle < scene.Count; triangle++)
        {
            var (a, b, c) = scene.Outline(triangle);
            Vector3 least = Vector3.Min(a, Vector3.Min(b, c)), most = Vector3.Max(a, Vector3.Max(b, c));
            if (most.X < 0 || least.X > _width || most.Y < 0)
                continue;
            // A triangle from y 5 to 17 goes into bands 0, 1 and 2. One wholly below the picture
            // starts past the last band and enters none.
            for (int band = Math.Max(0, (int)least.Y / BandHeight); band < bands.Length && band * BandHeight <= most.Y; band++)
                bands[band].Add(triangle);
        }
        return bands;
    }

    private void RenderBand(int top, List<int> triangles, Span<byte> pixels)
    {
        int rows = Math.Min(BandHeight, _height - top), count = _width * rows * _samples * _samples;
        var nearest = BandSamples(count);
        // The array may be longer than needed and still hold another band's samples. An inverse
        // depth of 0 means endlessly far, so any triangle ahead of the camera replaces it.
        nearest.AsSpan(0, count).Fill((0, Nothing));
        foreach (int triangle in triangles)
            Cover(triangle, top, rows * _samples, nearest);
        for (int row = 0; row < rows; row++)
            Shade(top + row, nearest.AsSpan(row * _width * _samples * _samples), pixels[((top + row) * _width * 4)..]);
    }

    /// <summary>
    /// Room for a band's samples on this thread, kept from picture to picture while pictures are being baked, and let go at
    /// the next full collection. A pool would hold dozens of them, for every thread that has ever rendered, long after.
    /// </summary>
    private static (float InverseDepth, int Triangle)[] BandSamples(int count)
    {
        // The local variable holds the array strongly, so it cannot be collected while the band is
        // in work.
        if (t_bandSamples?.TryGetTarget(out var kept) == true && kept.Length >= count)
            return kept;
        var samples = new (float, int)[count];
        if (t_bandSamples is null)
            t_bandSamples = new(samples);
        else
            t_bandSamples.SetTarget(samples);
        return samples;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cover(int triangle, int top, int sampleRows, (float InverseDepth, int Triangle)[] nearest)
    {
        var (a, b, c) = scene.Outline(triangle);
        // Moves the corners to sample units counted from the band's top. Inverse depth stays as it
        // is, since it already changes evenly across the picture.
        Vector3 origin = new(0, top, 0), scale = new(_samples, _samples, 1);
        (a, b, c) = ((a - origin) * scale, (b - origin) * scale, (c - origin) * scale);
        (a, b) = a.Y <= b.Y ? (a, b) : (b, a);
        (b, c) = b.Y <= c.Y ? (b, c) : (c, b);
        (a, b) = a.Y <= b.Y ? (a, b) : (b, a);

        int sampleColumns = _width * _samples;
        for (int row = FirstSampleFrom(a.Y, sampleRows), end = FirstSampleFrom(c.Y, sampleRows); row < end; row++)
        {
            float y = row + 0.5f;
            // With the corners sorted by y, a to c is the long side, and b decides which short
            // side lies opposite. The row's centre lies between the ends of the chosen edge, so a
            // level edge is not divided by its zero height.
            Vector3 left = Crossing(a, c, y), right = y < b.Y ? Crossing(a, b, y) : Crossing(b, c, y);
            (left, right) = left.X <= right.X ? (left, right) : (right, left);
            // Where both sides meet, this divides by zero, but the run below is then empty and the
            // slope goes unused.
            float slope = (right.Z - left.Z) / (right.X - left.X);
            int last = FirstSampleFrom(right.X, sampleColumns);
            for (int column = FirstSampleFrom(left.X, sampleColumns); column < last; column++)
            {
                float inverseDepth = left.Z + (column + 0.5f - left.X) * slope;
                ref var sample = ref nearest[row * sampleColumns + column];
                // A greater inverse depth is nearer. On a tie the triangle with the lower index
                // stays.
                if (inverseDepth > sample.InverseDepth)
                    sample = (inverseDepth, triangle);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Shade(int y, ReadOnlySpan<(float InverseDepth, int Triangle)> nearest, Span<byte> row)
    {
        for (int x = 0; x < _width; x++)
        {
            Vector4 sum = default, color = default;
            var center = new Vector2(x + 0.5f, y + 0.5f);
            int shaded = Nothing;
            for (int down = 0; down < _samples; down++)
            {
                foreach (var (_, triangle) in nearest.Slice((down * _width + x) * _samples, _samples))
                {
                    // The colour is taken at the pixel's centre, even if the triangle covers only
                    // some outer samples, and is kept until another triangle turns up.
                    if (triangle != shaded)
                        color = triangle == Nothing ? default : new Vector4(scene.ColorAt(triangle, center), 1);
                    shaded = triangle;
                    sum += color;
                }
            }
            // Empty samples add nothing to colour or alpha, so the result is already
            // premultiplied. White on 3 of 4 samples gives 191.25 in each channel, and the added
            // half makes the cast round to 191.
            sum = sum * byte.MaxValue / (_samples * _samples) + new Vector4(0.5f);
            (row[x * 4], row[x * 4 + 1], row[x * 4 + 2], row[x * 4 + 3]) = ((byte)sum.X, (byte)sum.Y, (byte)sum.Z, (byte)sum.W);
        }
    }
}
