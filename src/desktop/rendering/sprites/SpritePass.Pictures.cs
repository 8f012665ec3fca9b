/*
 * Turns sprites, text and particle emitters into textured quads in the layers of the pass. Each
 * method works out a world size, asks an atlas for a region baked to suit that size in pixels, and
 * adds a quad from a centre and two half axes. When the atlas has no room the picture is left out
 * for this frame, and Begin empties the atlas before the next.
 */
namespace Velmoro.Desktop;

// Sprites, text and particles as quads.
internal sealed partial class SpritePass
{
    private const float LetteringSize = 32;
    private const float BobRadiansPerSecond = 3;
    private static readonly TextStyle Lettering = new() { Outline = Lighting.Ink, Tracking = 0.03f };

    /// <summary>
    /// Keeps one picture object per string and font set, since the atlas finds its regions by
    /// picture. Begin empties this together with the lettering atlas.
    /// </summary>
    private readonly Dictionary<(string, FontSet), TextPicture> _texts = [];

    /// <summary>
    /// Turns from right towards up: at 90 degrees, right becomes the old up, and up becomes the old
    /// right reversed.
    /// </summary>
    private static (Vector3 Right, Vector3 Up) Turn((Vector3 Right, Vector3 Up) axes, float degrees)
    {
        if (degrees == 0)
            return axes;
        var (sine, cosine) = MathF.SinCos(degrees * Angles.ToRadians);
        return (axes.Right * cosine + axes.Up * sine, axes.Up * cosine - axes.Right * sine);
    }

    /// <summary>The axes of a level picture whose right side follows a direction.</summary>
    private static (Vector3 Right, Vector3 Up) Level(Vector3 direction)
    {
        var right = direction with { Y = 0 };
        // A vertical direction has nothing left once flattened, and normalising it would give NaN,
        // so the world's X axis stands in.
        right = right.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(right);
        return (right, new Vector3(-right.Z, 0, right.X));
    }

    private void AddSprite(SpriteRenderer sprite, float opacity)
    {
        var toWorld = _view.ToWorld(sprite);
        Vector3 x = toWorld.X.AsVector3(), y = toWorld.Y.AsVector3(), z = toWorld.Z.AsVector3();

        // A level picture's height follows whichever of the object's other axes lies flatter.
        bool isLevel = sprite.Facing is Facing.Flat or Facing.Ground;
        // Compares the steepness of the two axes, multiplied out so that an axis of zero length
        // causes no division. For an upright object with y = (0, 2, 0) and z = (0, 0, 3), 6 > 0
        // picks z, and the height scales by 3.
        var heightAxis = isLevel && MathF.Abs(y.Y) * z.Length() > MathF.Abs(z.Y) * y.Length() ? z : y;
        var size = sprite.Size * new Vector2(x.Length(), heightAxis.Length());
        float longest = MathF.Max(size.X, size.Y);
        // Leaving at zero size also keeps zero axes from being normalised below.
        if (sprite.Picture is null || size.X * size.Y == 0 || FindPicture(sprite.Picture, longest) is not { } region)
            return;

        var axes = isLevel ? Level(x)
            : sprite.Facing == Facing.Camera ? (_view.Right, _view.Up)
            : (Vector3.Normalize(x), Vector3.Normalize(y));
        // The unit axes are turned before they are scaled, so an oblong picture keeps its right
        // angles.
        var (right, up) = Turn(axes, sprite.Spin * _view.Time);
        (right, up) = (right * size.X, up * size.Y);
        // The anchor is the point of the picture that sits on the object, as shares from its lower
        // left: (0.5, 0) raises the centre by half the height, so the picture stands on the
        // object.
        var center = toWorld.Translation + right * (0.5f - sprite.Anchor.X) + up * (0.5f - sprite.Anchor.Y);
        // Ground pictures are pinned to the floor and do not bob. For the others the serial shifts
        // the phase, so neighbours do not move in step.
        if (sprite.Facing == Facing.Ground)
            center.Y = _view.Floor;
        else if (sprite.Bob != 0)
            center.Y += sprite.Bob * MathF.Sin(_view.Time * BobRadiansPerSecond + sprite.Serial);
        LayerOf(sprite, sprite.Facing).Add(region, center, right / 2, up / 2, Premultiply(sprite.Color, sprite.Glow, opacity));
    }

    private void AddText(TextRenderer text, float opacity)
    {
        var toWorld = _view.ToWorld(text);
        // The world height of the lettering. Allowing one such unit per character gives a rough
        // reach, so unseen text is dropped before a picture is made for it.
        float unit = text.Size * toWorld.X.Length();
        if (string.IsNullOrEmpty(text.Text) || !_view.Sees(toWorld.Translation, unit * text.Text.Length))
            return;

        if (!_texts.TryGetValue((text.Text, Ui.Fonts), out var picture))
            _texts[(text.Text, Ui.Fonts)] = picture = new TextPicture(new(text.Text, Ui.Fonts, Lettering, LetteringSize));
        // The text is laid out at a size of 32 and scaled from there: 96 wide with a unit of 0.5
        // becomes 1.5 in the world.
        var size = picture.Size * unit / LetteringSize;
        if (_letterings.Find(picture, (MathF.Max(size.X, size.Y) + unit) * _view.PixelsPerUnit) is not { } region)
            return;
        var tint = Premultiply(text.Color, text.Glow, opacity);
        LayerOf(text).Add(region, toWorld.Translation, _view.Right * size.X / 2, _view.Up * size.Y / 2, tint);
    }

    private void AddParticles(ParticleEmitter emitter, float opacity)
    {
        if (emitter is not { Picture: { } picture, Count: > 0, IsAmongWidgets: false })
            return;
        // One region, baked for the largest particle, serves the whole emitter.
        if (FindPicture(picture, emitter.LargestSize * emitter.Owner.LocalToWorld.X.Length()) is not { } region)
            return;

        var layer = LayerOf(emitter, emitter.Facing);
        // The width of a particle as a multiple of its size: the stretch if there is one,
        // otherwise the picture's own proportions.
        float length = emitter.Stretch > 0 ? emitter.Stretch : picture.Size.X / picture.Size.Y;
        for (int i = 0; i < emitter.Count; i++)
        {
            if (!emitter.TryLook(i, _view.Time, out var look))
                continue;
            var center = emitter.Facing == Facing.Ground ? look.Position with { Y = _view.Floor } : look.Position;
            if (!_view.Sees(center, look.Size * MathF.Max(length, 1)))
                continue;
            var (right, up) = AxesOf(emitter, look);
            var tint = Premultiply(look.Color, emitter.Glow, opacity);
            layer.Add(region, center, right * (look.Size * length / 2), up * (look.Size / 2), tint);
        }
    }

    private (Vector3 Right, Vector3 Up) AxesOf(ParticleEmitter emitter, in ParticleLook look)
    {
        var axes = emitter.Facing == Facing.Camera ? (_view.Right, _view.Up) : (Right: Vector3.UnitX, Up: Vector3.UnitZ);
        // A stretched particle points along its velocity as seen in the plane of the axes: moving
        // straight along up gives 90 degrees. Its own angle is then ignored.
        return Turn(axes, emitter.Stretch > 0
            ? MathF.Atan2(Vector3.Dot(look.Velocity, axes.Up), Vector3.Dot(look.Velocity, axes.Right)) * Angles.ToDegrees
            : look.Angle);
    }

    private TextureRegion? FindPicture(Picture picture, float worldSize) =>
        _pictures.Find(picture, worldSize * _view.PixelsPerUnit);
}
