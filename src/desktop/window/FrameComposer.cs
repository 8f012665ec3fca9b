using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>Draws the current application's frame: the bars, the world, the widgets over it, then the debug overlay.</summary>
public sealed class FrameComposer(GameWindow window, PicturePantry? pantry = null) : IDisposable
{
    internal const int StencilBits = 8;

    /// <summary>The colour of the bars beside the virtual screen, and of the frame where no world is drawn.</summary>
    internal const uint Ink = 0x140B26;

    private readonly GL _gl = window.Gl;
    private readonly Lazy<WorldRenderer> _world = new(() => new WorldRenderer(window.Gl));
    private readonly WidgetPainter _widgets = new(window.Skia, pantry);
    private (uint Framebuffer, int Width, int Height) _target;
    private SKSurface? _surface;
    private IEnumerator<Wait>? _preparation;

    /// <summary>Whether the next picture draws the world, rather than only widgets that cover it or stand alone.</summary>
    public static bool ShowsWorld => WorldRenderer.HasCamera && !WidgetPainter.HidesWorld;

    /// <summary>Draws into the window's back buffer.</summary>
    /// <param name="share">How far the world is from the frame before to the running one; 1 shows the running one.</param>
    public void Draw(float share = 1)
    {
        var (width, height) = window.PixelSize;
        Draw(framebuffer: 0, width, height, share);
    }

    /// <summary>Whether <see cref="PrepareAhead"/> has done all it does.</summary>
    public bool IsPreparedAhead { get; private set; }

    /// <summary>
    /// Has the graphics driver meet, out of sight, what the world and the panels draw, so that neither the first match nor the
    /// first panel waits for it. Each call does a part that takes some of a frame, until <see cref="IsPreparedAhead"/>; a
    /// part that throws ends it.
    /// </summary>
    public void PrepareAhead()
    {
        window.AwaitShown();
        _preparation ??= Preparation().GetEnumerator();
        IsPreparedAhead = !_preparation.MoveNext();
    }

    /// <summary>Draws off screen at the virtual screen's size, whatever the window's, and saves the picture as a PNG.</summary>
    public void SaveScreenshot(string file)
    {
        using var target = new ScreenshotTarget(_gl, Viewport.VirtualWidth, Viewport.VirtualHeight);
        Draw(target.Framebuffer, Viewport.VirtualWidth, Viewport.VirtualHeight);
        ForgetSurface();
        target.SavePng(file);
    }

    public void Dispose()
    {
        _preparation?.Dispose();
        ForgetSurface();
        if (_world.IsValueCreated)
            _world.Value.Dispose();
        _widgets.Dispose();
    }

    /// <summary>
    /// A world of its own, even where the window has drawn the game's world already: until a match, that has shown little of
    /// what a match draws.
    /// </summary>
    private IEnumerable<Wait> Preparation()
    {
        using (var unseen = new UnseenWorld())
        {
            foreach (var step in unseen.Draw(_world.Value, () => window.Viewport))
                yield return step;
        }
        foreach (var step in _widgets.WarmUp(WindowCanvas))
            yield return step;
    }

    /// <summary>The canvas on the window's back buffer, with Skia told that others have used the graphics card since.</summary>
    private SKCanvas WindowCanvas()
    {
        var (width, height) = window.PixelSize;
        window.Skia.ResetContext();
        return CanvasFor((Framebuffer: 0, width, height));
    }

    private void Draw(uint framebuffer, int width, int height, float share = 1)
    {
        var viewport = Viewport.Fit(width, height);

        // The world is gathered while the picture before may still be on its way to the screen.
        bool showsWorld = ShowsWorld;
        if (showsWorld)
            _world.Value.Collect(viewport, share);
        window.AwaitShown();
        Clear(framebuffer, colour: !showsWorld || viewport is not { X: 0, Y: 0 });
        if (showsWorld)
            _world.Value.Draw(framebuffer, viewport);

        window.Skia.ResetContext();
        var canvas = CanvasFor((framebuffer, width, height));
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.Translate(viewport.X, viewport.Y);
            canvas.ClipRect(SKRect.Create(viewport.Width, viewport.Height));
            _widgets.Paint(canvas, viewport.Scale);
            OverlayPainter.Paint(canvas, viewport.Scale);
        }
        window.Skia.Flush();
    }

    // Skia leaves its own masks and scissor behind, and a clear obeys them. The world paints every pixel of its
    // viewport, so the colour needs clearing only for the bars or when there is no world; a software driver saves a
    // pass over the whole window.
    private void Clear(uint framebuffer, bool colour)
    {
        var ink = Color.FromRgb(Ink);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(true);
        _gl.ClearColor(ink.R, ink.G, ink.B, 1);
        _gl.Clear(colour ? ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit : ClearBufferMask.DepthBufferBit);
    }

    private SKCanvas CanvasFor((uint Framebuffer, int Width, int Height) target)
    {
        if (_surface is null || target != _target)
        {
            ForgetSurface();
            var buffer = new GRGlFramebufferInfo(target.Framebuffer, (uint)GLEnum.Rgba8);
            using var backend = new GRBackendRenderTarget(target.Width, target.Height, sampleCount: 0, StencilBits, buffer);
            _surface = SKSurface.Create(window.Skia, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _target = target;
        }
        return _surface.Canvas;
    }

    private void ForgetSurface()
    {
        _surface?.Dispose();
        _surface = null;
    }
}
