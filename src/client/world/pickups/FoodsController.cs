namespace Velmoro.Client;

/// <summary>A gem or a heart. Offline, one that lies in a wall moves to another cell.</summary>
public sealed class FoodsController : Component, ITriggerListener
{
    /// <summary>The experience or hit points that it gives offline.</summary>
    public float value;

    public void WhenTriggerEntered(Collider other)
    {
        if (other.Tag is "Wall" or "Walls" && !GameValues.Instance.OnNet)
            FoodsManager.Instance.relocateFood(Owner);
    }
}
