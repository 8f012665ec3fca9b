using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Velmoro.Desktop;

/// <summary>One appearance of a model in a frame.</summary>
internal readonly record struct MeshInstance(Matrix4x4 Placement, Color Tint, float Glow);

/// <summary>A model's triangles on the graphics card.</summary>
internal sealed unsafe class GpuGeometry : IDisposable
{
    private readonly GL _gl;
    private readonly VertexArray _array;
    private readonly uint _instanceBuffer;
    private readonly uint _indexCount;

    public GpuGeometry(GL gl, Geometry geometry)
    {
        const GLEnum Float = GLEnum.Float;
        (_gl, _array, _indexCount) = (gl, new VertexArray(gl), (uint)geometry.Indices.Length);
        uint vertices = _array.AddBuffer(perInstance: false, (3, Float), (3, Float), (3, Float), (2, GLEnum.Int));
        _array.Fill<Vertex>(vertices, geometry.Vertices, GLEnum.StaticDraw);
        _array.SetIndices(geometry.Indices);
        _instanceBuffer = _array.AddBuffer(
            perInstance: true, (4, Float), (4, Float), (4, Float), (4, Float), (4, Float), (1, Float));
    }

    /// <summary>Draws the instances in one call and answers the number of triangles.</summary>
    public int Draw(List<MeshInstance> instances)
    {
        _array.Bind();
        _array.Fill<MeshInstance>(_instanceBuffer, CollectionsMarshal.AsSpan(instances), GLEnum.StreamDraw);
        _gl.DrawElementsInstanced(GLEnum.Triangles, _indexCount, GLEnum.UnsignedInt, null, (uint)instances.Count);
        return (int)_indexCount / 3 * instances.Count;
    }

    /// <summary>Draws it once for a program that takes no instances, and answers the number of triangles.</summary>
    public int DrawAlone()
    {
        _array.Bind();
        _gl.DrawElements(GLEnum.Triangles, _indexCount, GLEnum.UnsignedInt, null);
        return (int)_indexCount / 3;
    }

    public void Dispose() => _array.Dispose();
}
