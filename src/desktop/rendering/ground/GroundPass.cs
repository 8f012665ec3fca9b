/*
 * Keeps a dictionary of ground patches by grid cell and brings it up to date on each Draw. Draw
 * finds the rectangle in sight, starts painting the missing cells in and around it, then uploads
 * and draws the patches that touch it and drops the distant ones. Painting runs on worker threads
 * and yields bitmaps, while GL calls stay on the thread that calls Draw. A change of ground, theme
 * or resolution discards the patches.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmoro.Desktop;

/// <summary>
/// Draws the ground as square patches. Each is painted on a worker thread shortly before it comes into sight and dropped
/// when it is far behind, so neither time nor memory depends on the size of the map.
/// </summary>
internal sealed class GroundPass(GL gl, QuadPainter quadPainter) : IDisposable
{
    private const int Side = GroundPainter.PatchSide;
    private const float PaintAhead = 3;
    /// <summary>
    /// This must exceed PaintAhead, or a patch just ordered ahead would be dropped in the same
    /// frame and painted again in the next.
    /// </summary>
    private const float KeepBehind = 5;

    // A camera that sees the horizon gets ground only this far from its feet.
    private const float Farthest = 44;

    private readonly Dictionary<(int X, int Z), Patch> _patches = [];
    private readonly QuadList _quads = new();
    private (Ground? Ground, Theme? Theme, int PixelsPerUnit) _painted;
    private GroundPainter? _painter;

    public void Draw(View view)
    {
        // Two resolutions spare a repaint for each small change of window size: 80 pixels a unit
        // still paints at 64, and anything above at 96.
        var wanted = (view.Ground, view.Theme, PixelsPerUnit: view.PixelsPerUnit > 80 ? 96 : 64);
        if (wanted != _painted)
        {
            DropPatches();
            _painted = wanted;
            _painter = view.Ground is null ? null : new GroundPainter(view.Ground, view.Theme, wanted.PixelsPerUnit);
        }

        var (least, most) = Sight(view);
        // Ground that is cut off at Farthest leaves pixels beyond it that no patch covers, and
        // without ground none are covered, so the background has to fill them.
        if (_painter is null || most.Y - view.Eye.Z >= Farthest)
            Clear(view.Camera.Background);
        if (_painter is null)
            return;

        // What is in sight is ordered before the margin, because Lay waits for it in this very
        // frame. The second call skips the cells that the first has started.
        Order(_painter, least, most);
        Order(_painter, least - new Vector2(PaintAhead), most + new Vector2(PaintAhead));
        Lay(view, least, most);
        quadPainter.DrawOpaque(_quads, view);
    }

    public void Dispose() => DropPatches();

    /// <summary>The rectangle, in x and z, around the ground in sight.</summary>
    private static (Vector2 Least, Vector2 Most) Sight(View view)
    {
        var feet = view.Eye.XZ();
        Vector2 least = new(float.MaxValue), most = new(float.MinValue);
        for (int corner = 0; corner < 4; corner++)
        {
            // Corners 0 to 3 give (0, 0), (1, 0), (0, 1) and (1, 1), since the division drops the
            // fraction.
            var onScreen = Ui.Screen.Min + Ui.Screen.Size * new Vector2(corner % 2, corner / 2);
            var point = view.Camera.ScreenToGround(onScreen, view.Floor).XZ();
            // This bounds the number of patches when a corner looks near or over the horizon: with
            // the feet at x = 10, x stays within -34 and 54.
            point = Vector2.Clamp(point, feet - new Vector2(Farthest), feet + new Vector2(Farthest));
            (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
        }
        return (least, most);
    }

    /// <summary>
    /// A plain cast would round toward zero and put coordinates just below 0 into patch 0 instead
    /// of patch -1.
    /// </summary>
    private static int PatchAt(float coordinate) => (int)MathF.Floor(coordinate / Side);

    /// <summary>
    /// The task holds the painter it was started with, so replacing _painter does not affect
    /// paintings under way.
    /// </summary>
    private static Patch StartPainting(GroundPainter painter, int x, int z) => new(Task.Run(() => painter.Paint(x, z)));

    private void Clear(Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void Order(GroundPainter painter, Vector2 least, Vector2 most)
    {
        for (int z = PatchAt(least.Y); z <= PatchAt(most.Y); z++)
        {
            for (int x = PatchAt(least.X); x <= PatchAt(most.X); x++)
            {
                if (!_patches.ContainsKey((x, z)))
                    _patches[(x, z)] = StartPainting(painter, x, z);
            }
        }
    }

    private void Lay(View view, Vector2 least, Vector2 most)
    {
        _quads.Clear();
        foreach (var ((x, z), patch) in _patches)
        {
            var center = new Vector2(x + 0.5f, z + 0.5f) * Side;
            var beyond = Vector2.Max(least - center, center - most);
            // The gap between the patch's near edge and the rectangle, along the worse axis. A
            // center that lies Side / 2 + 2 past the edge gives 2: the patch is kept but not
            // drawn. At 0 or less it touches the rectangle.
            float outOfSight = MathF.Max(beyond.X, beyond.Y) - Side / 2f;
            if (outOfSight > KeepBehind)
            {
                patch.Dispose();
                // A dictionary may lose entries while it is enumerated, but adding one here would
                // throw.
                _patches.Remove((x, z));
            }
            else if (outOfSight <= 0)
            {
                var whole = new TextureRegion(patch.Upload(gl), Vector2.Zero, Vector2.One, Vector2.One);
                var onFloor = new Vector3(center.X, view.Floor, center.Y);
                _quads.Add(whole, onFloor, Vector3.UnitX * Side / 2, Vector3.UnitZ * Side / 2, Vector4.One);
            }
        }
    }

    private void DropPatches()
    {
        foreach (var patch in _patches.Values)
            patch.Dispose();
        _patches.Clear();
    }

    private sealed class Patch(Task<SKBitmap> painting) : IDisposable
    {
        private GpuTexture? _texture;

        /// <summary>Waits for the painting, which takes time only on the first frame of a map or after a jump.</summary>
        public GpuTexture Upload(GL gl)
        {
            if (_texture is not null)
                return _texture;
            // The bitmap is freed once its pixels are in the texture. A failed painting throws its
            // own exception here.
            using var bitmap = painting.GetAwaiter().GetResult();
            _texture = new GpuTexture(gl, bitmap.Width, bitmap.Height);
            _texture.Write(0, 0, bitmap);
            return _texture;
        }

        public void Dispose()
        {
            // A painting under way can't be stopped, so its bitmap is freed when it finishes. A
            // failed one has no bitmap, and reading its Result would throw.
            if (_texture is null)
                painting.ContinueWith(done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            _texture?.Dispose();
        }
    }
}
