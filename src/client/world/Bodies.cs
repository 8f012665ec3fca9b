namespace Velmoro.Client;

/// <summary>Turns the bodies of fighters and pets, which are modelled facing +x.</summary>
public static class Bodies
{
    /// <summary>The yaw at which a body faces along a direction on the ground.</summary>
    public static float YawAlong(Vector3 direction) => 270 - Utils.getAngle(direction.X, direction.Z);

    public static void FaceAlong(this SceneObject body, Vector3 direction) =>
        body.LocalEuler = new Vector3(0, YawAlong(direction), 0);
}
