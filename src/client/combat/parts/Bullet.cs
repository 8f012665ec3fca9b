/*
 * Steps its object along Z by frame time until two real-time seconds after its start, roughly 1.6
 * units at 0.8 a second, then destroys it.
 */
namespace Velmoro.Client;

/// <summary>Flies straight ahead for a while and vanishes.</summary>
public sealed class Bullet : Component
{
    private const float LifeSeconds = 2;
    private const float Speed = 0.8f;

    private float startTime;

    protected override void WhenStarted() => startTime = Clock.RealTime;

    protected override void EveryFrame()
    {
        if (Clock.RealTime - startTime < LifeSeconds)
            Owner.Translate(Vector3.UnitZ * Speed * Clock.Delta);
        else
            Owner.Destroy();
    }
}
