namespace Velmoro.Platform;

/// <summary>A perspective view of the world along its object's +z, filling the virtual screen.</summary>
public sealed class Camera : Component
{
    private const float Near = 1;
    private const float Far = 150;
    private static readonly Vector2 HalfScreen = Ui.Screen.Max;

    private PoseHistory _shown;

    /// <summary>The camera that is drawn: of those running, the one enabled last.</summary>
    public static Camera? Main => RenderList.Current.Cameras is [.., var last] ? last : null;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 28;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color Background { get; set; } = Lighting.Ink;

    /// <summary>World to clip space, for row vectors.</summary>
    public Matrix4x4 ViewProjection => ViewProjectionFrom(Owner.Position, Owner.Rotation);

    /// <summary>The distance, in screen units, from the eye to the screen.</summary>
    private float FocalLength => HalfScreen.Y / MathF.Tan(FieldOfView * Angles.ToRadians / 2);

    /// <summary>World to clip space, for row vectors, with the camera at a given place.</summary>
    public Matrix4x4 ViewProjectionFrom(Vector3 eye, Quaternion rotation) =>
        Matrix4x4.CreateLookToLeftHanded(
            eye, Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation))
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            FieldOfView * Angles.ToRadians, HalfScreen.X / HalfScreen.Y, Near, Far);

    /// <summary>Where the camera is as a picture between two frames shows it, blended as everything it sees is.</summary>
    public WorldPose ShownPose(FrameBlend blend) => blend.IsWhole ? WorldPose.Of(Owner) : _shown.Between(Owner, blend);

    /// <summary>
    /// Where a point shows on the virtual screen (origin at the centre, y up). One behind the eye lands far outside.
    /// </summary>
    public Vector2 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point - Owner.Position, Quaternion.Conjugate(Owner.Rotation));
        return seen.AsVector2() * (FocalLength / MathF.Max(seen.Z, 0.01f));
    }

    /// <summary>
    /// The point at a given height that shows at a point of the virtual screen; above the horizon, a distant one.
    /// </summary>
    public Vector3 ScreenToGround(Vector2 screenPoint, float height = 0)
    {
        var ray = Vector3.Transform(new Vector3(screenPoint / FocalLength, 1), Owner.Rotation);
        float depth = (height - Owner.Position.Y) / ray.Y;
        return (Owner.Position + ray * (depth is > 0 and < Far ? depth : Far)) with { Y = height };
    }

    protected override void WhenEnabled()
    {
        _shown.Forget();
        RenderList.Current.Cameras.Add(this);
    }

    protected override void WhenDisabled() => RenderList.Current.Cameras.Remove(this);
}
