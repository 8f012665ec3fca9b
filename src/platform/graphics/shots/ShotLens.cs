namespace Velmoro.Platform;

/// <summary>The camera of a shot. It circles its target, and the sun goes round with it.</summary>
internal readonly record struct ShotLens
{
    private const float Margin = 1.03f;

    private readonly Quaternion _rotation;
    private readonly float _focalLength;

    public ShotLens(float yaw, float pitch, float fieldOfView, Vector2 pixels)
    {
        _rotation = Angles.FromEuler(pitch, yaw, 0);
        _focalLength = pixels.Y / 2 / MathF.Tan(fieldOfView * Angles.ToRadians / 2);
        Pixels = pixels;
        Sun = Vector3.Transform(Lighting.Sun, Angles.FromEuler(0, yaw, 0));
    }

    public Vector2 Pixels { get; }

    public Vector3 Sun { get; }

    public Vector3 Eye { get; private init; }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, _rotation);

    /// <summary>From the world to the camera's own space.</summary>
    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_rotation));

    /// <summary>Steps back from a target until the picture is a number of units high there.</summary>
    public ShotLens Framing(Vector3 target, float height) =>
        this with { Eye = target - Forward * (height * _focalLength / Pixels.Y) };

    /// <summary>Comes as close as it can with everything centred and in the picture.</summary>
    public ShotLens Fitting(IEnumerable<(Geometry Geometry, Matrix4x4 Placement)> pieces)
    {
        // Each side of the view is pushed out until it touches a point; the eye is where opposite sides then meet.
        var slope = Pixels / 2 / _focalLength / Margin;
        Vector2 least = new(float.MaxValue), most = new(float.MinValue);
        foreach (var (geometry, placement) in pieces)
        {
            var toView = placement * (this with { Eye = default }).View;
            foreach (var vertex in geometry.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, toView);
                least = Vector2.Min(least, point.AsVector2() + slope * point.Z);
                most = Vector2.Max(most, point.AsVector2() - slope * point.Z);
            }
        }
        var depth = (least - most) / (2 * slope);
        return this with { Eye = Vector3.Transform(new Vector3((least + most) / 2, MathF.Min(depth.X, depth.Y)), _rotation) };
    }

    /// <summary>A point of the camera's space as its pixel, from the top left, and the inverse of its depth.</summary>
    public Vector3 Project(Vector3 seen) =>
        new(Pixels / 2 + new Vector2(seen.X, -seen.Y) * (_focalLength / seen.Z), 1 / seen.Z);

    /// <summary>The way from the eye through a pixel, one unit deep.</summary>
    public Vector3 RayThrough(Vector2 pixel) =>
        Vector3.Transform(new Vector3(pixel.X - Pixels.X / 2, Pixels.Y / 2 - pixel.Y, _focalLength) / _focalLength, _rotation);
}
