/*
 * Hangs a pooled shadow prefab under its owner at the start, then copies the owner's tag to the
 * sprites beneath; ObstacleAdderWidth shares AddShadow.
 */
namespace Velmoro.Client;

/// <summary>Gives a wall a narrow shadow along its foot.</summary>
public sealed class ObstacleAdder : Component
{
    internal static void AddShadow(SceneObject obstacle, Vector3 position, Vector3 scale)
    {
        var shadow = ObjectPool.Spawn("prefab/Obstacle/yinying");
        shadow.SetParent(obstacle, keepWorldPose: false);
        (shadow.LocalPosition, shadow.LocalRotation, shadow.LocalScale) = (position, Quaternion.Identity, scale);
    }

    protected override void WhenStarted()
    {
        var (scaleX, scaleY) = (Owner.LocalScale.X, Owner.LocalScale.Y);
        // Dividing by scaleY cancels the wall's own stretch: at scaleY 4 the local 0.5 still comes
        // to 2 units.
        AddShadow(Owner, scaleX > scaleY ? new(0, -0.7f, -0.1f) : new(0, -0.52f, -0.05f), new Vector3(5, 2 / scaleY, 1));
        foreach (var sprite in Owner.GetAllInChildren<SpriteRenderer>())
            sprite.Owner.Tag = Owner.Tag;
    }
}
