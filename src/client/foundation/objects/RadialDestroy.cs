namespace Velmoro.Client;

/// <summary>Removes its object after a time that its creator sets in the same frame.</summary>
public sealed class RadialDestroy : Component
{
    public float destroyTime = 3;

    public void des() => Owner.Destroy();

    protected override void WhenStarted() => CallAfter(destroyTime, des);
}
