/*
 * Draws the queues that Begin and Add have filled, opaque models in DrawSolid and transparent ones
 * in DrawSeeThrough. Both set the GL state they need, walk their queues once for figures and once
 * for rigid batches, and then undo culling and clipping. Geometry is uploaded when it is first
 * drawn and stays on the graphics card until Dispose. A running count of triangles decides when to
 * flush, and it carries over from queue to queue and frame to frame.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Velmoro.Desktop;

/// <summary>Draws the models in sight: one call for all instances of a rigid model, and one for each figure with bones.</summary>
internal sealed partial class MeshPass(GL gl) : IDisposable
{
    // What sinks further below the ground than this is cut off; the slack spares outlines and the heels of leaning figures.
    private const float Sinking = 0.14f;
    private const int TrianglesBetweenFlushes = 10000;

    private readonly ShaderProgram _sceneryProgram = new(gl, "mesh.glsl", "SCENERY");
    private readonly ShaderProgram _rigidProgram = new(gl, "mesh.glsl");
    private readonly ShaderProgram _figureProgram = new(gl, "mesh.glsl", "BONES");
    private readonly Dictionary<Geometry, GpuGeometry> _uploaded = [];
    private int _unflushedTriangles;

    public void DrawSolid()
    {
        BeginDrawing(blend: false);
        // Scenery comes second, so the depth test can reject what figures and other solid models
        // already cover.
        Draw(_solid, _rigidProgram);
        Draw(_scenery, _sceneryProgram);
        EndDrawing();
    }

    public void DrawSeeThrough()
    {
        BeginDrawing(blend: true);

        // Depth goes first, so that a faded model shows only its nearest surface and not its insides.
        gl.ColorMask(false, false, false, false);
        Draw(_faded, _rigidProgram);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(false);
        // The same triangles pass again at exactly the depth just written, because WorldRenderer
        // sets the depth test to Lequal. A strict Less would reject them all.
        Draw(_faded, _rigidProgram);
        // With depth writes off, glowing models don't hide one another but still vanish behind
        // solid ones.
        Draw(_glowing, _rigidProgram);
        EndDrawing();
    }

    public void Dispose()
    {
        foreach (var part in _uploaded.Values.Concat<IDisposable>([_sceneryProgram, _rigidProgram, _figureProgram]))
            part.Dispose();
    }

    private void Prepare(ShaderProgram program)
    {
        // Set writes to the program in use, so this has to come first.
        program.Use();
        program.Set("viewProjection", _view.ViewProjection);
        program.Set("sun", Lighting.Sun);
        // The direction back toward the camera, not its position. It is the same for the whole
        // picture, so the halfway vector below can be worked out once too.
        program.Set("eye", -_view.Forward);
        program.Set("halfway", Vector3.Normalize(Lighting.Sun - _view.Forward));
        // With the floor at 0 the cut is at -0.14.
        program.Set("lowest", _view.Floor - Sinking);
    }

    private void BeginDrawing(bool blend)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.Switch(EnableCap.Blend, blend);
        // Without ground the floor counts as 0, and clipping would cut off whatever is below that
        // height.
        gl.Switch(EnableCap.ClipDistance0, _view.Ground is not null);
    }

    private void EndDrawing()
    {
        // Sprites are drawn after the meshes with the same context and would otherwise inherit
        // both.
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ClipDistance0);
    }

    private void Draw(MeshQueue queue, ShaderProgram rigidProgram)
    {
        // Going through the queue by kind switches programs once for each kind instead of between
        // batches.
        Draw(queue, _figureProgram, figures: true);
        Draw(queue, rigidProgram, figures: false);
    }

    private void Draw(MeshQueue queue, ShaderProgram program, bool figures)
    {
        program.Use();
        for (int i = 0; i < queue.Count; i++)
        {
            var batch = queue[i];
            // Compares two booleans: whether the batch has joints, and whether this round draws
            // figures.
            if (batch.Joints.Count > 0 != figures)
                continue;
            // Front faces run clockwise. Mirroring reverses them, and without the swap culling
            // would remove the outside and show the inside.
            gl.FrontFace(batch.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            _unflushedTriangles += figures ? DrawFigure(program, batch) : Upload(batch.Geometry).Draw(batch.Instances);
            // Batches of 6000 and 5000 triangles reach 11000, which flushes and starts again from
            // 0.
            if (_unflushedTriangles < TrianglesBetweenFlushes)
                continue;
            gl.Flush();
            _unflushedTriangles = 0;
        }
    }

    private int DrawFigure(ShaderProgram program, MeshBatch figure)
    {
        // The joints are uniforms of the whole program, so the next figure overwrites them and
        // each figure needs its own draw call.
        program.Set("joints", CollectionsMarshal.AsSpan(figure.Joints));
        program.Set("tint", figure.Instances[0].Tint.ToVector());
        program.Set("glow", figure.Instances[0].Glow);
        return Upload(figure.Geometry).DrawAlone();
    }

    private GpuGeometry Upload(Geometry geometry)
    {
        // Worker threads only build geometry. The upload waits until here because GL calls need
        // the thread that holds the context.
        if (!_uploaded.TryGetValue(geometry, out var uploaded))
            _uploaded[geometry] = uploaded = new GpuGeometry(gl, geometry);
        return uploaded;
    }
}
