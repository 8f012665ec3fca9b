namespace Velmoro.Client;

/// <summary>Passes the contacts and clip events of a bomb's parts on to its projectile.</summary>
public sealed class BombController : Component, ITriggerListener
{
    private ArrowController? OfParent => Owner.Parent?.Get<ArrowController>();

    private ArrowController? OfGrandparent => Owner.Parent?.Parent?.Get<ArrowController>();

    public void WhenTriggerEntered(Collider other)
    {
        // The bomb itself flies over fighters; only its blast hurts them.
        if (Owner.Name != "bomb")
            (OfParent ?? OfGrandparent)?.WhenTriggerEntered(other);
        else if (other.Tag is "Wall" or "Walls")
            OfParent?.WhenTriggerEntered(other);
    }

    public void onBombCircleCallBack() => OfParent?.onBombCircleCallBack();

    public void onBombCrossCallBack() => OfGrandparent?.onBombCrossCallBack();
}
