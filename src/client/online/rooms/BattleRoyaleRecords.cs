namespace Velmoro.Client;

/// <summary>Joins the battle royale's queue, or asks how far it has come.</summary>
public sealed class BattleRoyaleSendContent : Serialize
{
    public int userId = UserDataManager.Instance.m_nUserId;
    public int pairType = (int)EModeType.eBattleRoyale;
    public int skinId = UserDataManager.Instance.getSkinId();
    public string nickName = UserDataManager.Instance.m_strNickName;
}

public sealed class BattleRoyaleRecvContent : ServerDataBaseContent
{
    public BattleRoyaleData? data;
}

/// <summary>Who waits in the queue.</summary>
public sealed class BattleRoyaleData
{
    public const int MatchFound = 3;

    public BattleRoyaleMemberData[] team = [];
    public int state;
}

public sealed class BattleRoyaleMemberData
{
    public int userId;
    public string nickName = "";
    public int skinId;

    /// <summary>The member's place in the queue's panel.</summary>
    public int index;

    /// <summary>Empties the place.</summary>
    public void reset() => (userId, nickName, skinId) = (0, "", 0);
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
