namespace Velmoro.Client;

/// <summary>Moves a remote hero as the server reports.</summary>
public sealed class EnemyMove : Component
{
    // TODO: the movement.
    public long entityId;
}
