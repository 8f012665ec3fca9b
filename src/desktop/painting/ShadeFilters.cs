/*
 * Turns a tint and a button state into one Skia colour matrix, and caches it by that pair. The
 * tint's alpha is dropped, so callers must put opacity into the paint. The cache owns the filters
 * that it hands out, so callers must not dispose of them.
 */
using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>The colour filters that tint a baked picture and show the state of its button.</summary>
internal sealed class ShadeFilters : IDisposable
{
    // A colour tween asks for a new tint in every frame.
    private const int MostKept = 256;

    private static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    private readonly Dictionary<(Color, Shade), SKColorFilter> _filters = [];

    public SKColorFilter? For(Color tint, Shade shade)
    {
        tint = tint with { A = 1 };
        if (tint == Color.White && shade == Shade.Normal)
            return null;
        if (_filters.TryGetValue((tint, shade), out var known))
            return known;
        // Empties the whole cache, which disposes of filters returned earlier, so ask again for
        // each drawing instead of keeping one.
        if (_filters.Count >= MostKept)
            Dispose();
        return _filters[(tint, shade)] = Create(tint.ToVector().AsVector3(), shade);
    }

    public void Dispose()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }

    private static SKColorFilter Create(Vector3 tint, Shade shade)
    {
        var (saturation, gain) = shade switch
        {
            Shade.Hovered => (1f, new Vector3(1.1f)),
            Shade.Pressed => (1f, new Vector3(0.9f)),
            Shade.Grey => (0.08f, new Vector3(0.84f, 0.8f, 0.94f)),
            _ => (1f, Vector3.One),
        };

        var matrix = new float[20];
        for (int output = 0; output < 3; output++)
        {
            for (int input = 0; input < 3; input++)
            {
                // The tint scales the inputs before they mix. Grey turns white into red 0.84 ×
                // (0.356 + 0.5428 + 0.1012) = 0.84.
                float share = float.Lerp(Luminance[input], input == output ? 1 : 0, saturation);
                matrix[output * 5 + input] = share * tint[input] * gain[output];
            }
        }
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
