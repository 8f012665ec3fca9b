/*
 * Moves its owner at 14 units a second until a wall or the 1.5-second lifetime ends it, so it
 * flies about 21 units at most.
 */
namespace Velmoro.Sandbox;

/// <summary>Flies along its own +x until it bursts on a wall.</summary>
public sealed class Missile : Component, ITriggerListener
{
    private const float Speed = 14;
    private const float LifeSeconds = 1.5f;

    public Template Burst { get; set; } = null!;

    public Sound Knock { get; set; } = null!;

    public void WhenTriggerEntered(Collider other)
    {
        // Other colliders are ignored, and the flight goes on through them.
        if (other.Tag != "Wall")
            return;
        var burst = Burst.Instantiate();
        burst.Position = Owner.Position;
        // The burst is an object of its own with its own timer, so it outlasts the missile
        // destroyed below.
        burst.DestroyAfter(LifeSeconds);
        Audio.PlayAt(Knock, Owner.Position);
        Owner.Destroy();
        Log.Info("hit a wall");
    }

    protected override void WhenStarted() => Owner.DestroyAfter(LifeSeconds);

    protected override void EveryPhysicsStep() => Owner.Translate(Vector3.UnitX * Speed * Clock.Delta);
}
