namespace Velmoro.Client;

/// <summary>The two currencies, by the numbers that rewards name them with.</summary>
public enum RewardType { Coin = 1, Diamond = 2 }

/// <summary>Claims the coins of a finished match.</summary>
public sealed class BattleResultUploadData : Serialize
{
    public int userId;
    public int roomId;

    /// <summary>The server expects 2 after every match, offline ones too.</summary>
    public int online = 2;
    public int coinNum;
    public string log = "";
}

/// <summary>The reply to the claim of a match's coins.</summary>
public sealed class BattleResultContent : ServerDataBaseContent<BattleResultData>;

/// <summary>The balance after a match's coins were paid, and the state of the daily limit.</summary>
public sealed class BattleResultData
{
    public int coin;
    public int roomId;
    public int userId;
    public int dayLimit;
    public int dayNum;
}
