/*
 * Gathers a frame's flat renderers and turns them into quads in three layers. The calls go in
 * order: Begin stores the view and empties the lists, Add and AddShadow gather, End sorts the
 * entries and builds quads according to their type, and Draw hands one layer to the painter. The
 * view, layers, atlases and soft disc are shared by the methods that build quads. Shadows skip the
 * sorting and go straight to the ground layer, so those added before End lie beneath its pictures.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Velmoro.Desktop;

/// <summary>
/// The values index the array of layers, so the two must agree in number and order.
/// </summary>
internal enum SpriteLayer
{
    /// <summary>Under all models.</summary>
    Ground,

    /// <summary>Hidden by nearer models.</summary>
    World,

    /// <summary>Over all models.</summary>
    Top,
}

/// <summary>Draws everything flat: blob shadows, sprites, text, particles, trails and haze.</summary>
internal sealed partial class SpritePass(GL gl, QuadPainter painter) : IDisposable
{
    private const float ShadowAlpha = 0.4f;
    private const int DiscPixels = 64;

    // Shadows and trails are both cut from this.
    private static readonly Picture SoftDisc = BitmapPicture.FromPixels(DiscPixels, DiscPixels, (x, y) =>
    {
        float fromCenter = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f) / DiscPixels * 2, Vector2.One);
        // Opaque out to about 0.71 of the radius (1 - 1/3.5), then falling evenly to clear at the
        // edge.
        return Color.White with { A = float.Clamp((1 - fromCenter) * 3.5f, 0, 1) };
    });

    private readonly SpriteAtlas _pictures = new(gl, pageHeight: 1032, mostPages: 4, largestPicture: 512);
    private readonly SpriteAtlas _letterings = new(gl, pageHeight: 520, mostPages: 4, largestPicture: 1024);
    private readonly QuadList[] _layers = [new(), new(), new()];
    private readonly List<Entry> _entries = [];
    private View _view = null!;
    private TextureRegion _disc;

    public void Begin(View view)
    {
        _view = view;
        _entries.Clear();
        foreach (var layer in _layers)
            layer.Clear();
        // Clearing has to come before the first lookup of the frame, because afterwards quads hold
        // places in the pages that new pictures would overwrite.
        _pictures.ClearIfFull();
        if (_letterings.ClearIfFull())
            _texts.Clear();
        // Looked up again each frame because clearing forgets its region. It is the first picture
        // asked of an empty atlas, so it finds room and the value is not null.
        _disc = _pictures.Find(SoftDisc, DiscPixels)!.Value;
    }

    public void Add(Renderer renderer)
    {
        // A trail starts where its object is, and belongs behind the object's own picture.
        const float TrailSetback = 2;
        if (renderer is SpriteRenderer sprite && !_view.Sees(sprite.Owner.Position, ReachOf(sprite)))
            return;
        // Depth along the view direction. The camera's own position is left out, as it would shift
        // every entry equally and not change the order.
        float distance = Vector3.Dot(renderer.Owner.Position, _view.Forward) + (renderer is TrailRenderer ? TrailSetback : 0);
        _entries.Add(new Entry(renderer, distance));
    }

    public void AddShadow(Renderer renderer)
    {
        var toWorld = _view.ToWorld(renderer);
        float radius = renderer.Shadow * toWorld.X.Length();
        var center = (toWorld.Translation + new Vector3(0.16f, 0, 0.06f) * radius) with { Y = _view.Floor };
        if (!_view.Sees(center, radius))
            return;
        // With an opaque object at full opacity the shadow's alpha is 0.4; fading the renderer or
        // its owner fades the shadow too.
        var color = _view.Theme["shadow"] with { A = ShadowAlpha * renderer.Alpha * renderer.Owner.WorldOpacity };
        var tint = Premultiply(color, glow: 0);
        _layers[(int)SpriteLayer.Ground].Add(_disc, center, Vector3.UnitX * radius, Vector3.UnitZ * radius, tint);
    }

    /// <summary>Turns what was added into quads, from back to front.</summary>
    public void End()
    {
        // Blending depends on order, so the entries are sorted before any quad is made.
        _entries.Sort();
        foreach (var (renderer, _) in CollectionsMarshal.AsSpan(_entries))
        {
            float opacity = renderer.Owner.WorldOpacity;
            if (opacity <= 0)
                continue;
            switch (renderer)
            {
                case SpriteRenderer sprite: AddSprite(sprite, opacity); break;
                case TextRenderer text: AddText(text, opacity); break;
                case ParticleEmitter emitter: AddParticles(emitter, opacity); break;
                case TrailRenderer trail: AddTrail(trail, opacity); break;
                case HazeRenderer haze: AddHaze(haze, opacity); break;
            }
        }
    }

    /// <summary>
    /// Needs End to have run. The world layer alone is tested against the models' depth.
    /// </summary>
    public void Draw(SpriteLayer layer) =>
        painter.DrawBlended(_layers[(int)layer], _view, hiddenByModels: layer == SpriteLayer.World);

    public void Dispose()
    {
        _pictures.Dispose();
        _letterings.Dispose();
    }

    /// <summary>
    /// Takes the full diagonal, since an anchor in one corner puts the opposite corner that far
    /// from the object. Ground pictures get 8 more because they are drawn on the floor, away from
    /// the position tested.
    /// </summary>
    private static float ReachOf(SpriteRenderer sprite) =>
        sprite.Size.Length() * sprite.Owner.LocalToWorld.LargestScale() + (sprite.Facing == Facing.Ground ? 8 : sprite.Bob);

    /// <summary>
    /// Glow lowers alpha but not colour, so under premultiplied blending the picture covers less
    /// and adds more light. White at half alpha with a glow of 1 gives (0.5, 0.5, 0.5, 0), which
    /// purely adds.
    /// </summary>
    private static Vector4 Premultiply(Color color, float glow, float opacity = 1) =>
        new Vector4(color.R, color.G, color.B, 1 - glow) * (color.A * opacity);

    /// <summary>
    /// Facing the ground takes precedence over being on top.
    /// </summary>
    private QuadList LayerOf(Renderer renderer, Facing facing = Facing.Camera) =>
        _layers[(int)(facing == Facing.Ground ? SpriteLayer.Ground : renderer.OnTop ? SpriteLayer.Top : SpriteLayer.World)];

    private readonly record struct Entry(Renderer Renderer, float Distance) : IComparable<Entry>
    {
        /// <summary>
        /// Lower queues come first, then farther entries, whose negated distance is smaller. The
        /// serial settles ties, since the sort is not stable and equal entries could otherwise swap
        /// between frames and flicker.
        /// </summary>
        public int CompareTo(Entry other) =>
            (Renderer.RenderQueue, -Distance, Renderer.Serial)
                .CompareTo((other.Renderer.RenderQueue, -other.Distance, other.Renderer.Serial));
    }
}
