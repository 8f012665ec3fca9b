/*
 * Gives a frame a framebuffer of a chosen size, backed by a colour and a depth-stencil
 * renderbuffer, and writes what was drawn there to a PNG. The caller draws into Framebuffer, then
 * calls SavePng, then disposes; all three need the GL context current on the calling thread.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>An off-screen stand-in for the window's back buffer, which can be read back.</summary>
internal sealed class ScreenshotTarget : IDisposable
{
    private readonly GL _gl;
    private readonly (uint Width, uint Height) _size;
    private readonly uint[] _buffers;

    public ScreenshotTarget(GL gl, uint width, uint height)
    {
        (_gl, _size) = (gl, (width, height));
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        // Attach works on the framebuffer bound above and reads _size, so both must be set first.
        // The eight stencil bits match what FrameComposer tells Skia the target has.
        _buffers = [Attach(GLEnum.Rgba8, GLEnum.ColorAttachment0), Attach(GLEnum.Depth24Stencil8, GLEnum.DepthStencilAttachment)];
    }

    public uint Framebuffer { get; }

    public void SavePng(string file)
    {
        using var picture = new SKBitmap((int)_size.Width, (int)_size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        _gl.PixelStore(PixelStoreParameter.PackRowLength, 0);

        // OpenGL's rows run from the bottom up.
        for (int row = 0; row < picture.Height; row++)
        {
            var line = pixels.Slice((picture.Height - 1 - row) * picture.RowBytes, picture.RowBytes);
            _gl.ReadPixels(0, row, _size.Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, line);
        }
        using var output = OwnFile.Replace(file);
        picture.Encode(output, SKEncodedImageFormat.Png, quality: 100);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteRenderbuffers(_buffers);
    }

    private uint Attach(GLEnum format, GLEnum attachment)
    {
        uint buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        _gl.RenderbufferStorage(GLEnum.Renderbuffer, format, _size.Width, _size.Height);
        _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        return buffer;
    }
}
