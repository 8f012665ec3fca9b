/*
 * Prepares everything the rasterizer asks for: the constructor projects each vertex once, stores
 * its lighting cosines, and keeps the triangles that face the camera and lie wholly ahead of it.
 * Outline then gives a triangle's shape and ColorAt its colour at a pixel. Nothing changes after
 * construction, so several threads can read at once.
 */
using System.Runtime.CompilerServices;

namespace Velmoro.Platform;

/// <summary>The triangles of a shot that face its camera, on the picture's pixels, and the colour of each at a pixel.</summary>
internal sealed class ShotScene
{
    /// <summary>
    /// The least depth a corner may have. A triangle with a nearer corner is dropped whole, not
    /// cut.
    /// </summary>
    private const float Nearest = 0.05f;

    private readonly ShotLens _lens;
    private readonly ShotFloor? _floor;
    private readonly ShotFog? _fog;
    private readonly Corner[] _corners;
    private readonly List<(int A, int B, int C)> _triangles;
    private readonly int _floorTriangles;
    private int _cornerCount;

    public ShotScene(ShotLens lens, (Geometry Geometry, Matrix4x4 Placement)[] pieces, ShotFloor? floor, ShotFog? fog)
    {
        (_lens, _floor, _fog) = (lens, floor, fog);
        _corners = new Corner[pieces.Sum(piece => piece.Geometry.Vertices.Length) + 4];

        // About half of them face the camera.
        _triangles = new(pieces.Sum(piece => piece.Geometry.Indices.Length) / 3 * 5 / 9);
        if (floor is not null)
            Add([.. floor.Corners.Select(at => new Vertex { Position = at })], [0, 1, 2, 0, 2, 3], Matrix4x4.Identity);
        // The floor must be added first: an index below this count is how ColorAt knows a floor
        // triangle.
        _floorTriangles = _triangles.Count;
        foreach (var (geometry, placement) in pieces)
            Add(geometry.Vertices, geometry.Indices, placement);
    }

    public Vector2 Pixels => _lens.Pixels;

    public int Count => _triangles.Count;

    /// <summary>
    /// Twice the area of a triangle that runs clockwise on the picture; negative for one that runs the other way.
    /// </summary>
    public static float Area(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>A triangle's corners as x and y in pixels and the inverse of the depth.</summary>
    public (Vector3 A, Vector3 B, Vector3 C) Outline(int triangle)
    {
        var (a, b, c) = _triangles[triangle];
        return (_corners[a].At, _corners[b].At, _corners[c].At);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 ColorAt(int triangle, Vector2 pixel)
    {
        if (triangle < _floorTriangles)
        {
            var ray = _lens.RayThrough(pixel);
            // The ray is one unit deep, so this is the depth at which it reaches y = 0: an eye 3
            // up and a ray falling 0.25 give 12. The limit keeps a ray that is level or rising
            // from dividing by zero or turning back.
            float depth = -_lens.Eye.Y / MathF.Min(ray.Y, -1e-4f);
            return Fogged(_floor!.ColorAt(_lens.Eye + ray * depth), depth);
        }

        var (first, second, third) = _triangles[triangle];
        ref readonly Corner a = ref _corners[first], b = ref _corners[second], c = ref _corners[third];
        var point = new Vector3(pixel, 0);
        var areas = new Vector3(Area(point, b.At, c.At), Area(a.At, point, c.At), Area(a.At, b.At, point));
        // A pixel's centre can lie outside a triangle that covers only some of its samples, making
        // an area negative. The lower limit pulls the weights back to the triangle and keeps their
        // sum above zero.
        var weights = Vector3.MaxNative(areas, new Vector3(1e-9f));
        weights /= Vector3.Sum(weights);
        var color = Lighting.Shade(
            a.Color * weights.X + b.Color * weights.Y + c.Color * weights.Z,
            a.Finish,
            a.Cosines * weights.X + b.Cosines * weights.Y + c.Cosines * weights.Z);
        // Inverse depth, not depth, blends evenly on the picture: halfway between depths 2 and 4
        // it is 0.375, a depth of about 2.67. Colour is capped at one so that it fits a byte
        // later.
        return Fogged(Vector3.MinNative(color, Vector3.One), 1 / Vector3.Dot(weights, new Vector3(a.At.Z, b.At.Z, c.At.Z)));
    }

    private Vector3 Fogged(Vector3 color, float depth) =>
        _fog is null ? color : Vector3.Lerp(color, _fog.Color.ToVector().AsVector3(), _fog.ShareAt(depth));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(Vertex[] vertices, int[] indices, Matrix4x4 placement)
    {
        // Indices count from the start of their own geometry, so they are shifted past the corners
        // already stored.
        int first = _cornerCount;
        var toView = placement * _lens.View;
        // The direction to the viewer is taken as the same for the whole shot, so these three are
        // worked out once.
        Vector3 sun = _lens.Sun, eye = -_lens.Forward, halfway = Vector3.Normalize(sun + eye);
        foreach (var vertex in vertices)
        {
            var normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, placement));
            var cosines = new Vector3(Vector3.Dot(normal, sun), Vector3.Dot(normal, eye), Vector3.Dot(normal, halfway));
            var at = _lens.Project(Vector3.Transform(vertex.Position, toView));
            _corners[_cornerCount++] = new Corner(at, vertex.Color, cosines, vertex.Finish);
        }
        for (int i = 0; i < indices.Length; i += 3)
        {
            int a = first + indices[i], b = first + indices[i + 1], c = first + indices[i + 2];
            // Depth is tested before area, because a corner behind the eye projects mirrored and
            // would make the winding meaningless.
            if (IsAhead(a) && IsAhead(b) && IsAhead(c) && Area(_corners[a].At, _corners[b].At, _corners[c].At) > 0)
                _triangles.Add((a, b, c));
        }
    }

    private bool IsAhead(int corner) => _corners[corner].At.Z is > 0 and < 1 / Nearest;

    private readonly record struct Corner(Vector3 At, Vector3 Color, Vector3 Cosines, Finish Finish);
}
