/*
 * Draws a QuadList by uploading its corners to one vertex buffer and issuing a draw call for each
 * run of quads that share a texture. Both public draw methods end in Draw, which sets the state,
 * fills the buffer and walks the runs in list order, so later quads land over earlier ones.
 */
using Silk.NET.OpenGL;

namespace Velmoro.Desktop;

/// <summary>Draws lists of quads. They never write depth.</summary>
internal sealed class QuadPainter : IDisposable
{
    private readonly GL _gl;
    private readonly ShaderProgram _tinted;
    private readonly ShaderProgram _plain;
    private readonly VertexArray _array;
    private readonly uint _buffer;

    public QuadPainter(GL gl)
    {
        (_gl, _tinted, _plain) = (gl, new ShaderProgram(gl, "quad.glsl"), new ShaderProgram(gl, "quad.glsl", "PLAIN"));
        _array = new VertexArray(gl);
        // The attributes follow the fields of QuadCorner: three floats of position, two of place,
        // four of tint. A change to that record has to be matched here.
        _buffer = _array.AddBuffer(perInstance: false, (3, GLEnum.Float), (2, GLEnum.Float), (4, GLEnum.Float));
    }

    /// <summary>Draws them untinted, over whatever is there.</summary>
    public void DrawOpaque(QuadList quads, View view) => Draw(quads, view, _plain, hiddenByModels: false);

    public void DrawBlended(QuadList quads, View view, bool hiddenByModels) => Draw(quads, view, _tinted, hiddenByModels);

    public void Dispose()
    {
        _tinted.Dispose();
        _plain.Dispose();
        _array.Dispose();
    }

    private void Draw(QuadList quads, View view, ShaderProgram program, bool hiddenByModels)
    {
        var runs = quads.Runs;
        if (runs.IsEmpty)
            return;

        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
        _gl.Switch(EnableCap.DepthTest, hiddenByModels);
        // Blending follows the program, so the untinted one replaces what is there.
        _gl.Switch(EnableCap.Blend, program == _tinted);
        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        _array.Bind();
        _array.Fill(_buffer, quads.Corners, GLEnum.StreamDraw);
        for (int i = 0; i < runs.Length; i++)
        {
            // A run ends where the next begins, and the last at the end of the corners: runs from
            // 0 and 12 among 30 corners draw 12, then 18.
            int end = i + 1 < runs.Length ? runs[i + 1].FirstCorner : quads.Corners.Length;
            runs[i].Texture.Bind();
            _gl.DrawArrays(PrimitiveType.Triangles, runs[i].FirstCorner, (uint)(end - runs[i].FirstCorner));
        }
    }
}
