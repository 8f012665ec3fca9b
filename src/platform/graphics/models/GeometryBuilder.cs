namespace Velmoro.Platform;

/// <summary>Turns a model's primitives into coloured triangles with outlines, leaving out what other parts bury.</summary>
internal sealed class GeometryBuilder
{
    // In play, the outline of anything smaller than this would be all there is to see of it.
    private const float SmallestOutlined = 0.18f;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly Dictionary<Vertex, int> _partCorners = [];
    private readonly Theme _theme;
    private readonly Detail _detail;
    private readonly Solid[] _solids;

    private GeometryBuilder(IEnumerable<PlacedPart> parts, Theme theme, Detail detail)
    {
        (_theme, _detail) = (theme, detail);
        _solids = detail.Fine ? [] : [.. parts.Select(Solid.Of).OfType<Solid>()];
    }

    public static Geometry Build(IEnumerable<PlacedPart> allParts, Theme theme, Detail detail)
    {
        var parts = allParts.Where(part => detail.Fine || !part.Fine).ToArray();
        var builder = new GeometryBuilder(parts, theme, detail);
        var ranges = parts.Select(builder.Add).ToArray();
        return new Geometry([.. builder._vertices], [.. builder._indices], ranges);
    }

    /// <summary>For each point, the first point at the same place: seams, poles and hard edges repeat theirs.</summary>
    private static int[] Weld(List<Vector3> positions)
    {
        var firstAt = new Dictionary<Vector3, int>(positions.Count);
        var welded = new int[positions.Count];
        for (int i = 0; i < welded.Length; i++)
        {
            var place = Vector3.Round(positions[i] * 4000) + Vector3.Zero;
            welded[i] = firstAt.TryAdd(place, i) ? i : firstAt[place];
        }
        return welded;
    }

    private static bool AreApart(int a, int b, int c) => a != b && b != c && a != c;

    private Range Add(PlacedPart placed, int index)
    {
        int first = _vertices.Count;
        _partCorners.Clear();
        var surface = new Surface(placed.Part, _detail, seed: index * 7 + 3);
        var skin = Paint(surface, placed);
        int[] welded = Weld(surface.Positions);
        bool mirrored = placed.Placement.GetDeterminant() < 0;
        var triangles = surface.Triangles
            .Where(each => AreApart(welded[each.A], welded[each.B], welded[each.C]))
            .Select(each => mirrored ? (each.A, B: each.C, C: each.B) : each)
            .Where(each => !IsBuried(placed.Bone, skin[each.A].Position, skin[each.B].Position, skin[each.C].Position))
            .ToArray();

        if (surface.IsFaceted)
            AddFacets(skin, triangles);
        else
            AddShared(skin, triangles);
        if (HasOutline(placed.Part))
            AddShared(Inflate(skin, welded, placed), triangles.Select(each => (welded[each.A], welded[each.C], welded[each.B])));
        return first.._vertices.Count;
    }

    private bool HasOutline(ModelPart part) =>
        _detail.Outline > 0 && part is { Line: true, Glow: false } && (_detail.Fine || part.LongestSide >= SmallestOutlined);

    /// <summary>The surface's points in the model's space, coloured from the part's foot to its top.</summary>
    private Vertex[] Paint(Surface surface, PlacedPart placed)
    {
        var (foot, top) = (placed.Foot.In(_theme), placed.Top.In(_theme));
        float lowest = surface.Positions.Min(point => point.Y);
        float height = MathF.Max(surface.Positions.Max(point => point.Y) - lowest, 1e-6f);
        return [.. surface.Positions.Select((point, i) => new Vertex(
            Vector3.Transform(point, placed.Placement),
            Vector3.Normalize(Vector3.TransformNormal(surface.Normals[i], placed.Placement)),
            Vector3.Lerp(foot, top, (point.Y - lowest) / height),
            placed.Part.Finish,
            placed.Bone + 1))];
    }

    private Vertex[] Inflate(Vertex[] skin, int[] welded, PlacedPart placed)
    {
        var ink = Vector3.Lerp(placed.Foot.In(_theme) * 0.42f, Lighting.Ink.ToVector().AsVector3(), 0.62f);
        var outward = new Vector3[skin.Length];
        for (int i = 0; i < skin.Length; i++)
            outward[welded[i]] += skin[i].Normal;
        return [.. skin.Select((vertex, i) => vertex with
        {
            Position = vertex.Position + Vector3.Normalize(outward[welded[i]]) * _detail.Outline,
            Color = ink,
            Finish = Finish.Glow,
        })];
    }

    /// <summary>
    /// Whether other parts hide the triangle. It may lie across several that overlap, so its corners, the middles of its
    /// edges and its centre each have to be inside one of them.
    /// </summary>
    private bool IsBuried(int bone, Vector3 a, Vector3 b, Vector3 c)
    {
        ReadOnlySpan<Vector3> points = [a, b, c, (a + b) / 2, (b + c) / 2, (c + a) / 2, (a + b + c) / 3];
        foreach (var point in points)
        {
            if (!IsHidden(bone, point))
                return false;
        }
        return true;
    }

    private bool IsHidden(int bone, Vector3 point)
    {
        foreach (var solid in _solids)
        {
            if (solid.Bone == bone && solid.Hides(point))
                return true;
        }
        return false;
    }

    private void AddFacets(Vertex[] points, (int A, int B, int C)[] triangles)
    {
        foreach (var (a, b, c) in triangles)
        {
            var normal = Plane.CreateFromVertices(points[a].Position, points[b].Position, points[c].Position).Normal;
            foreach (int corner in (ReadOnlySpan<int>)[a, b, c])
                _indices.Add(Corner(points[corner] with { Normal = normal }));
        }
    }

    private void AddShared(Vertex[] points, IEnumerable<(int A, int B, int C)> triangles)
    {
        int[] added = new int[points.Length];
        Array.Fill(added, -1);
        foreach (var (a, b, c) in triangles)
        {
            foreach (int corner in (ReadOnlySpan<int>)[a, b, c])
            {
                if (added[corner] < 0)
                    added[corner] = Corner(points[corner]);
                _indices.Add(added[corner]);
            }
        }
    }

    /// <summary>
    /// The index of a corner of the part being added. Corners that agree in everything are stored once: the flat sides of
    /// facets and the seams of surfaces repeat them, and a software driver shades each stored corner once.
    /// </summary>
    private int Corner(in Vertex vertex)
    {
        if (!_partCorners.TryGetValue(vertex, out int index))
        {
            _partCorners.Add(vertex, index = _vertices.Count);
            _vertices.Add(vertex);
        }
        return index;
    }
}
