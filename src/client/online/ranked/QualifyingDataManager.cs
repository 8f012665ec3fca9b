namespace Velmoro.Client;

/// <summary>The state of the ranked season.</summary>
public sealed class QualifyingDataManager : Singleton<QualifyingDataManager>
{
    public int RoomId;

    /// <summary>When the player's team began to be matched, in milliseconds since 1970.</summary>
    public long StartMatchTime;

    // TODO: the rest of the season's state.

    public QualifyingClientStatus CurClientStatus;

    public bool IsSeasonReward, IsReceiveNet;

    public int WinKilledNumber;

    public long OpenTime;

    public void ParseQualifyingRankData(string? json) { }
}
