namespace Velmoro.Client;

/// <summary>Joins the battle royale's queue, or asks how far it has come.</summary>
public sealed class BattleRoyaleSendContent : Serialize
{
    public int userId = UserDataManager.Instance.m_nUserId;
    public int pairType = (int)EModeType.eBattleRoyale;
    public int skinId = UserDataManager.Instance.getSkinId();
    public string nickName = UserDataManager.Instance.m_strNickName;
}

public sealed class CancelBattleRoyaleSendContent : Serialize
{
    public int userId = UserDataManager.Instance.m_nUserId;
}

public sealed class BattleRoyaleRecvContent : ServerDataBaseContent<BattleRoyaleData>;

/// <summary>Who waits in the queue.</summary>
public sealed class BattleRoyaleData
{
    public BattleRoyaleMemberData[]? team;
    public int state;

    public bool IsQueued => state is 0 or 1;

    /// <summary>The reply is a pairing reply, for a new match or one that the player is still in.</summary>
    public bool IsMatched => state == 3;
}

public sealed class BattleRoyaleMemberData
{
    public int userId;
    public string nickName = "";
    public int skinId;
}

public sealed class BattleRoyaleOverGiftData : ServerDataBaseContent
{
    public BattleRoyaleGiftData? data;
}

/// <summary>The reward for a place in the battle royale.</summary>
public sealed class BattleRoyaleGiftData
{
    public int isHave;
    public int gold;
    public string session = "";
}
