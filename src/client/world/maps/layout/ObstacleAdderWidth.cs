namespace Velmoro.Client;

/// <summary>Gives an obstacle a shadow as large as its footprint.</summary>
public sealed class ObstacleAdderWidth : Component
{
    protected override void WhenStarted()
    {
        var (scaleX, scaleY) = (Owner.LocalScale.X, Owner.LocalScale.Y);
        ObstacleAdder.AddShadow(Owner, new Vector3(0, scaleX > scaleY ? -0.7f : -0.21f / scaleY, 0), new Vector3(5, 5, 1));
    }
}
