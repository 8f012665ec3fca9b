/*
 * Lets a picture be drawn into a texture first and then copied to its target through a smoothing
 * shader. Capture binds the private framebuffer, the caller draws its passes and binds the real
 * target, and Apply samples the texture with a single triangle. The color texture and the depth
 * buffer share one size and are replaced together when the viewport's size changes.
 */
using Silk.NET.OpenGL;

namespace Velmoro.Desktop;

/// <summary>Smooths jagged edges from five texels a pixel, at a fraction of what multisampling costs in software.</summary>
internal sealed class EdgeFilter(GL gl) : IDisposable
{
    private readonly ShaderProgram _program = new(gl, "edge.glsl");
    /// <summary>
    /// A core profile refuses to draw without a bound vertex array, even when no buffer supplies
    /// the vertices.
    /// </summary>
    private readonly VertexArray _noVertices = new(gl);
    private readonly uint _framebuffer = gl.GenFramebuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private GpuTexture? _picture;
    private (int Width, int Height) _size;

    /// <summary>Sends what is drawn next into the filter's own buffer, whose depth it clears.</summary>
    public void Capture(Viewport viewport)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        // The size starts at (0, 0), so the first real viewport creates the attachments. Resize
        // attaches to the bound framebuffer and so must follow the bind above.
        if (_size != (viewport.Width, viewport.Height))
            Resize(viewport.Width, viewport.Height);
        gl.Viewport(0, 0, (uint)viewport.Width, (uint)viewport.Height);
        // The depth mask also governs clearing. MeshPass.DrawSeeThrough leaves it off, and the old
        // depth would survive the clear.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Draws what was captured, smoothed, into the bound framebuffer.</summary>
    public void Apply(Viewport viewport)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        _program.Use();
        _program.Set("corner", new Vector2(viewport.X, viewport.Y));
        // Texels count from 0, so a viewport of 1280 by 720 gives (1279, 719).
        _program.Set("last", new Vector2(viewport.Width - 1, viewport.Height - 1));
        _picture?.Bind();
        _noVertices.Bind();
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        _program.Dispose();
        _noVertices.Dispose();
        _picture?.Dispose();
        gl.DeleteFramebuffer(_framebuffer);
        gl.DeleteRenderbuffer(_depth);
    }

    private void Resize(int width, int height)
    {
        _picture?.Dispose();
        (_picture, _size) = (new GpuTexture(gl, width, height), (width, height));
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, _picture.Handle, 0);
        gl.BindRenderbuffer(GLEnum.Renderbuffer, _depth);
        gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.DepthComponent24, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, _depth);
    }
}
