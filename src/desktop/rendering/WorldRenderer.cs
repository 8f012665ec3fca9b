using Silk.NET.OpenGL;

namespace Velmoro.Desktop;

/// <summary>Draws the current application's world as its main camera sees it.</summary>
public sealed class WorldRenderer : IDisposable
{
    // Under software GL, this many figures in sight start crowd mode, and it lasts until there are clearly fewer.
    internal const int Crowd = 12;
    private const int ThinCrowd = 8;

    private readonly GL _gl;
    private readonly bool _isSoftware;
    private readonly View _view = new();
    private readonly QuadPainter _quads;
    private readonly GroundPass _ground;
    private readonly MeshPass _meshes;
    private readonly SpritePass _sprites;
    private readonly EdgeFilter _edgeFilter;
    private bool _hasCollected;

    public WorldRenderer(GL gl)
    {
        _gl = gl;
        _isSoftware = gl.IsSoftware();
        _quads = new QuadPainter(gl);
        _ground = new GroundPass(gl, _quads);
        _meshes = new MeshPass(gl);
        _sprites = new SpritePass(gl, _quads);
        _edgeFilter = new EdgeFilter(gl);
    }

    /// <summary>Whether there is a world to draw; when there is, <see cref="Draw"/> paints every pixel of its viewport.</summary>
    public static bool HasCamera => Camera.Main is not null;

    /// <summary>
    /// Gathers what the next picture shows, without drawing anything, so that it may be done while the one before is still
    /// being shown. Without a camera there is nothing to draw.
    /// </summary>
    /// <param name="viewport">The part of the framebuffer that it will fill.</param>
    /// <param name="share">How far the picture is from the frame before to the running one; 1 shows the running one.</param>
    public void Collect(Viewport viewport, float share = 1)
    {
        _hasCollected = false;
        if (Camera.Main is not { } camera)
            return;

        ResetState();
        _view.Update(camera, viewport, new FrameBlend(Clock.Frame, share));
        _view.IsCrowded = _isSoftware && _meshes.FiguresInSight >= (_view.IsCrowded ? ThinCrowd : Crowd);
        Collect(_view.IsCrowded ? Detail.Crowd : _isSoftware ? Detail.Battle : Detail.Smooth);
        _hasCollected = true;
    }

    /// <summary>
    /// Draws what was collected into a part of a framebuffer whose depth is cleared, and paints every pixel of it; with
    /// nothing collected it draws nothing.
    /// </summary>
    public void Draw(uint framebuffer, Viewport viewport)
    {
        if (!_hasCollected)
            return;
        _hasCollected = false;

        if (_view.IsCrowded)
            Target(framebuffer, viewport);
        else
            _edgeFilter.Capture(viewport);
        DrawPasses();
        if (_view.IsCrowded)
            return;
        Target(framebuffer, viewport);
        _edgeFilter.Apply(viewport);
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[_edgeFilter, _sprites, _meshes, _ground, _quads])
            part.Dispose();
    }

    private void Collect(Detail figureDetail)
    {
        _meshes.Begin(_view, figureDetail);
        _sprites.Begin(_view);
        foreach (var renderer in RenderList.Current.Renderers)
        {
            if (renderer is MeshRenderer mesh)
                _meshes.Add(mesh);
            else
                _sprites.Add(renderer);
            if (renderer.Shadow > 0)
                _sprites.AddShadow(renderer);
        }
        _sprites.End();
    }

    // Each flush lets a software driver's threads fill pixels while this one prepares the next pass.
    private void DrawPasses()
    {
        _ground.Draw(_view);
        _sprites.Draw(SpriteLayer.Ground);
        _gl.Flush();
        _meshes.DrawSolid();
        _gl.Flush();
        _sprites.Draw(SpriteLayer.World);
        _meshes.DrawSeeThrough();
        _sprites.Draw(SpriteLayer.Top);
    }

    private void Target(uint framebuffer, Viewport viewport)
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        _gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
    }

    // Skia shares the context and leaves it in any state.
    private void ResetState()
    {
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.StencilTest);
        _gl.Disable(EnableCap.FramebufferSrgb);
        _gl.ColorMask(true, true, true, true);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindSampler(0, 0);
        _gl.BindBuffer(GLEnum.PixelUnpackBuffer, 0);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.BlendEquation(GLEnum.FuncAdd);
        _gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }
}
