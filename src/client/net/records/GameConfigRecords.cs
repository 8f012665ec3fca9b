namespace Velmoro.Client;

/// <summary>Asks for the game configuration, naming the version that is cached.</summary>
public sealed class GameConfigUploadData : Serialize
{
    public int userId;
    public int version;
    public int isDomestic;
}

/// <summary>The reply with the game configuration.</summary>
public sealed class GameConfigRecvContent : ServerDataBaseContent<GameConfigRecvData>;

/// <summary>The skill table and the tuning that the server may change without a new client.</summary>
public sealed class GameConfigRecvData
{
    public int version;
    public SkillData2[]? skillDatas;

    // Interstitials: 0 keeps the client's own value.
    public int insertScreenValidTime;
    public int insertScreenInterval;
    public int insertScreenAdOverTime;

    public int homeModeRun = 1;
    public int reliveLevel = 2;
    public int reliveTimesInOneRound = 1;
    public int reliveByAdVideoIndex = 1;
    public int reviveTimeout = 120;
    public int battleRoyaleCDTime;
}
