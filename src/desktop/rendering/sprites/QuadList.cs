using System.Runtime.InteropServices;

namespace Velmoro.Desktop;

/// <summary>A corner of a flat picture: where it is, its place in the texture, and its premultiplied tint.</summary>
internal readonly record struct QuadCorner(Vector3 Position, Vector2 Place, Vector4 Tint);

/// <summary>Textured quads in drawing order, as runs that share a texture.</summary>
internal sealed class QuadList
{
    private readonly List<QuadCorner> _corners = [];
    private readonly List<(GpuTexture Texture, int FirstCorner)> _runs = [];

    /// <summary>Six to a quad.</summary>
    public ReadOnlySpan<QuadCorner> Corners => CollectionsMarshal.AsSpan(_corners);

    public ReadOnlySpan<(GpuTexture Texture, int FirstCorner)> Runs => CollectionsMarshal.AsSpan(_runs);

    public void Clear()
    {
        _corners.Clear();
        _runs.Clear();
    }

    /// <summary>Adds a picture from its centre and the vectors from there to its right and top edges.</summary>
    public void Add(in TextureRegion region, Vector3 center, Vector3 right, Vector3 up, Vector4 tint)
    {
        (right, up) = (right * region.Overhang.X, up * region.Overhang.Y);
        Add(
            region.Texture,
            new QuadCorner(center - right + up, region.PlaceOf(0, 0), tint),
            new QuadCorner(center + right + up, region.PlaceOf(1, 0), tint),
            new QuadCorner(center + right - up, region.PlaceOf(1, 1), tint),
            new QuadCorner(center - right - up, region.PlaceOf(0, 1), tint));
    }

    /// <summary>Adds a quad from its corners, in order around it.</summary>
    public void Add(GpuTexture texture, in QuadCorner a, in QuadCorner b, in QuadCorner c, in QuadCorner d)
    {
        if (_runs.Count == 0 || _runs[^1].Texture != texture)
            _runs.Add((texture, _corners.Count));
        ReadOnlySpan<QuadCorner> twoTriangles = [a, b, c, a, c, d];
        _corners.AddRange(twoTriangles);
    }
}
