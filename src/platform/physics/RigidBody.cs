namespace Velmoro.Platform;

/// <summary>Moves its object by a velocity that lasts until it is changed. There is no gravity, friction or spin.</summary>
public sealed class RigidBody : Component
{
    public Vector3 Velocity { get; set; }

    protected override void WhenStarted() => App.State<PhysicsWorld>().Add(this);
}
