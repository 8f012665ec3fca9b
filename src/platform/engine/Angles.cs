namespace Velmoro.Platform;

/// <summary>Euler angles in degrees as (pitch, yaw, roll), applied in the order z, x, y. Yaw turns +z toward +x.</summary>
public static class Angles
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    // Within about 0.1 degree of straight up or down, yaw and roll cannot be told apart.
    private const double PoleSine = 0.999999;

    public static Quaternion FromEuler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * ToRadians, pitch * ToRadians, roll * ToRadians);

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Each angle in [0, 360). Pointing straight down or up, the whole turn is given as yaw and the roll is 0.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        double pitchSine = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);
        if (Math.Abs(pitchSine) > PoleSine)
            return new Vector3(pitchSine > 0 ? 90 : 270, ReadBack(2 * Math.Atan2(y, w)), 0);

        return new Vector3(
            ReadBack(Math.Asin(pitchSine)),
            ReadBack(Math.Atan2(2 * (w * y + x * z), w * w - x * x - y * y + z * z)),
            ReadBack(Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z)));
    }

    /// <summary>The same direction in [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        float wrapped = degrees - 360 * MathF.Floor(degrees / 360);
        return wrapped >= 360 ? 0 : wrapped;
    }

    /// <summary>The shortest turn from one direction to another, from -180 to 180.</summary>
    public static float Between(float from, float to) => Wrap(to - from + 180) - 180;

    // Rounding drops the noise of single precision, so an angle set as 0 or 90 never reads as 359.99997 or 89.99999.
    private static float ReadBack(double radians) => Wrap((float)Math.Round(double.RadiansToDegrees(radians), 4));
}
