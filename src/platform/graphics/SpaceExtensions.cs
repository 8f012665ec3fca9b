namespace Velmoro.Platform;

/// <summary>Small sums that drawing needs again and again.</summary>
public static class SpaceExtensions
{
    /// <summary>A point as seen from above.</summary>
    public static Vector2 XZ(this Vector3 point) => new(point.X, point.Z);

    /// <summary>The point with this x and z at height 0.</summary>
    public static Vector3 OnGround(this Vector2 point) => new(point.X, 0, point.Y);

    /// <summary>How much a placement stretches the axis that it stretches most.</summary>
    public static float LargestScale(this in Matrix4x4 placement) => MathF.Sqrt(
        MathF.Max(placement.X.LengthSquared(), MathF.Max(placement.Y.LengthSquared(), placement.Z.LengthSquared())));
}
