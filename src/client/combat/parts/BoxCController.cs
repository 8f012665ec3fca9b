namespace Velmoro.Client;

/// <summary>Switches its object's colliders off after a moment, so that an effect can outlast its harm.</summary>
public sealed class BoxCController : Component
{
    public float BoxDisableTime = 0.5f;

    protected override void WhenStarted() => CallAfter(BoxDisableTime, boxdisabled);

    private void boxdisabled()
    {
        foreach (var collider in Owner.Components.OfType<Collider>())
            collider.Enabled = false;
    }
}
