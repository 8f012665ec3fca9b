namespace Velmoro.Client;

/// <summary>Holds the summary of the current room's ranking, and the request that closes the room.</summary>
public sealed class RoomManager : Component
{
    public string MVPName = "";
    public int MVPScore, myRank, myScore;

    public RoomNet RoomNet { get; private set; } = null!;

    protected override void WhenStarted()
    {
        GameLogic.SetRoomManager(this);
        RoomNet = Owner.Add<RoomNet>();
    }
}
