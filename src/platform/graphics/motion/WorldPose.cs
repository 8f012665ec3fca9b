namespace Velmoro.Platform;

/// <summary>
/// A world pose taken apart so that two can be blended: the place, the rotation, and whatever else the matrix does
/// (scale, mirroring, a stretched parent's shear) as it stands before that rotation.
/// </summary>
public readonly record struct WorldPose(Vector3 Position, Quaternion Rotation, Matrix4x4 Stretch)
{
    public static WorldPose Of(SceneObject thing)
    {
        var rotation = thing.Rotation;
        var stretch = thing.LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        stretch.Translation = Vector3.Zero;
        return new WorldPose(thing.Position, rotation, stretch);
    }

    /// <summary>Part of the way from one pose to another, turning the short way round.</summary>
    public static WorldPose Lerp(in WorldPose from, in WorldPose to, float share) => new(
        Vector3.Lerp(from.Position, to.Position, share),
        Quaternion.Slerp(from.Rotation, to.Rotation, share),
        Matrix4x4.Lerp(from.Stretch, to.Stretch, share));

    /// <summary>The local-to-world matrix, for row vectors.</summary>
    public Matrix4x4 ToMatrix()
    {
        var matrix = Stretch * Matrix4x4.CreateFromQuaternion(Rotation);
        matrix.Translation = Position;
        return matrix;
    }
}
