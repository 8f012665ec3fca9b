namespace Velmoro.Desktop;

/// <summary>What every pass needs to know about the frame: the camera, the floor and the time.</summary>
/// <remarks>
/// On a display faster than the game, several pictures show each frame, and <see cref="Blend"/> says how far each is on
/// its way from the frame before; everything that moves is drawn at that point, the camera as well.
/// </remarks>
internal sealed class View
{
    private const float PixelsPerUnitAt720 = 64;

    private readonly Plane[] _sides = new Plane[4];

    public Camera Camera { get; private set; } = null!;

    public FrameBlend Blend { get; private set; }

    /// <summary>Where the camera is.</summary>
    public Vector3 Eye { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    public Theme Theme { get; private set; } = null!;

    public Ground? Ground { get; private set; }

    /// <summary>The height of the ground; 0 when there is none.</summary>
    public float Floor { get; private set; }

    /// <summary>Game seconds at the moment the picture shows.</summary>
    public float Time { get; private set; }

    /// <summary>About how many pixels one unit covers at the camera's usual distance.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>Set when so much is in sight that quality has to give way.</summary>
    public bool IsCrowded { get; set; }

    public void Update(Camera camera, Viewport viewport, FrameBlend blend)
    {
        var eye = camera.ShownPose(blend);
        (Camera, Blend, Eye) = (camera, blend, eye.Position);
        ViewProjection = camera.ViewProjectionFrom(eye.Position, eye.Rotation);
        Right = Vector3.Transform(Vector3.UnitX, eye.Rotation);
        Up = Vector3.Transform(Vector3.UnitY, eye.Rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, eye.Rotation);
        (Theme, Ground, Time) = (Theme.Current, RenderList.Current.Ground, blend.Time);
        Floor = Ground?.Owner.Position.Y ?? 0;
        PixelsPerUnit = PixelsPerUnitAt720 * viewport.Scale;

        var clip = Matrix4x4.Transpose(ViewProjection);
        _sides[0] = Plane.Normalize(new Plane(clip.W + clip.X));
        _sides[1] = Plane.Normalize(new Plane(clip.W - clip.X));
        _sides[2] = Plane.Normalize(new Plane(clip.W + clip.Y));
        _sides[3] = Plane.Normalize(new Plane(clip.W - clip.Y));
    }

    /// <summary>Where a renderer's object is in this picture.</summary>
    public Matrix4x4 ToWorld(Renderer renderer) => renderer.ShownToWorld(Blend);

    /// <summary>Whether any of a sphere may be in sight.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        foreach (var side in _sides)
        {
            if (Plane.DotCoordinate(side, center) < -radius)
                return false;
        }
        return true;
    }
}
