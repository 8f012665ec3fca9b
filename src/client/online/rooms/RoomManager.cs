namespace Velmoro.Client;

/// <summary>Holds the result of the current room.</summary>
public sealed class RoomManager : Component
{
    // TODO: the best player and the own rank and score.
    protected override void WhenStarted() => GameLogic.SetRoomManager(this);
}
