namespace Velmoro.Platform;

/// <summary>How a surface takes the light. The window's shaders rely on these numbers.</summary>
public enum Finish
{
    /// <summary>Unlit.</summary>
    Glow,

    /// <summary>Hardly ever in shade, as faces are.</summary>
    Soft,
    Matte,

    /// <summary>With one hard highlight.</summary>
    Gloss,
}

/// <summary>How finely a model is built.</summary>
/// <param name="Segments">Around a round part one unit wide.</param>
/// <param name="Outline">The width of the ink line.</param>
/// <param name="Fine">Whether the smallest details and hidden faces are kept.</param>
public readonly record struct Detail(int Segments, float Outline, bool Fine = false)
{
    public static Detail Crowd => new(8, 0.03f);

    public static Detail Battle => new(11, 0.03f);

    public static Detail Smooth => new(18, 0.028f);

    public static Detail Scenery => new(10, 0.024f);
}

/// <summary>A corner of a triangle. The joint is 0 for the model itself, else the index of its bone plus 1.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector3 Color, Finish Finish, int Joint);

/// <summary>A model as triangles, clockwise seen from outside. Its outline is a slightly larger hull turned inside out.</summary>
public sealed class Geometry
{
    internal Geometry(Vertex[] vertices, int[] indices, Range[] parts)
    {
        (Vertices, Indices, Parts) = (vertices, indices, parts);
        if (vertices.Length == 0)
            return;

        Vector3 least = vertices[0].Position, most = least;
        foreach (var vertex in vertices)
            (least, most) = (Vector3.Min(least, vertex.Position), Vector3.Max(most, vertex.Position));
        Center = (least + most) / 2;
        Radius = vertices.Max(vertex => Vector3.Distance(vertex.Position, Center));
    }

    public Vertex[] Vertices { get; }

    public int[] Indices { get; }

    /// <summary>The vertices of each primitive.</summary>
    public Range[] Parts { get; }

    /// <summary>With <see cref="Radius"/>, a sphere around the model at rest.</summary>
    public Vector3 Center { get; }

    public float Radius { get; }
}
