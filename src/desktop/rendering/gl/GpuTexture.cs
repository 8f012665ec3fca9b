/*
 * Owns one texture whose size is fixed when it is made. Its pixels are undefined until Write
 * copies a bitmap in or a framebuffer that Handle is attached to is drawn into.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>Premultiplied RGBA pixels on the graphics card, filtered bilinearly: finer is too slow in software.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL _gl;

    public GpuTexture(GL gl, int width, int height)
    {
        (_gl, Handle) = (gl, gl.GenTexture());
        Bind();
        gl.TexImage2D(
            GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        // The default filter expects mipmaps; without them the texture would be incomplete and
        // could not be sampled properly.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        // Clamping keeps bilinear samples at one edge from mixing in texels of the opposite edge.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
    }

    public uint Handle { get; }

    public void Bind() => _gl.BindTexture(GLEnum.Texture2D, Handle);

    public void Write(int x, int y, SKBitmap bitmap)
    {
        Bind();
        // Skia shares the context and may have changed these. A row length of 0 means rows as wide
        // as the bitmap, and pixels of four bytes always meet an alignment of 4.
        _gl.PixelStore(GLEnum.UnpackRowLength, 0);
        _gl.PixelStore(GLEnum.UnpackAlignment, 4);
        _gl.TexSubImage2D(
            GLEnum.Texture2D, 0, x, y, (uint)bitmap.Width, (uint)bitmap.Height,
            GLEnum.Rgba, GLEnum.UnsignedByte, bitmap.GetPixelSpan());
    }

    public void Dispose() => _gl.DeleteTexture(Handle);
}
