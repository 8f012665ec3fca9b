namespace Velmoro.Server;

/// <summary>Geometry on the ground, whose y is the world's z.</summary>
internal static class Plan
{
    /// <summary>Clockwise seen from above, as a yaw is.</summary>
    public static Vector2 Turned(this Vector2 direction, float degrees) =>
        Vector2.Transform(direction, Matrix3x2.CreateRotation(-float.DegreesToRadians(degrees)));

    /// <summary>Of length 1, or zero for zero.</summary>
    public static Vector2 Unit(this Vector2 vector) => vector.LengthSquared() > 1e-8f ? Vector2.Normalize(vector) : Vector2.Zero;

    public static Vector2 Toward(this Vector2 from, Vector2 to) => (to - from).Unit();

    public static float DistanceTo(this Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}
