namespace Velmoro.Client;

/// <summary>The player's progress as the device knows it.</summary>
public class UserDataContent : Serialize
{
    public int currentSkinId = -1;
    public int currentResSkinId = -1;
    public int coin;
    public int diamond;

    /// <summary>Inverted on the wire: 0 while the player is new, 1 afterwards.</summary>
    public int isNewUser;

    public int finalScore;
    public ServerUserArenaData? arenaData;
    public SkinData[]? skinData;
}

/// <summary>The request of the account sync.</summary>
public sealed class SendUserDataContent : UserDataContent
{
    public int userId = -1;
    public string deviceId = "";
    public string oldHardid = "";
    public int idType;
    public int timeZone;
    public int channelId;
    public int battleReliveType;
    public int ReliveNumEveryBattle;
    public int isDomestic;
}

/// <summary>The statistics of all arenas, as the sync sends them.</summary>
public sealed class ServerUserArenaData : Serialize
{
    public int highFirstUnlock;
    public ServerUserArenaItemData[]? list;
}

/// <summary>One arena's statistics, in the sync's request and in its reply.</summary>
public sealed class ServerUserArenaItemData : Serialize
{
    public int arenaId;
    public int unlock;
    public int maxonlineScore;
    public int maxofflineScore;
    public int killonline;
    public int killoffline;
    public int killonlineover;
    public int killofflineover;
    public int maxHPonline;
    public int maxHPoffline;
    public int gameNumber;
}

/// <summary>A skin and whether it is unlocked (1) or not (0).</summary>
public sealed class SkinData : Serialize
{
    public int id;
    public int unlock;
}

/// <summary>The reply of the account sync.</summary>
public sealed class SyncUserDataContent : ServerDataBaseContent<RecvUserDataContent>;
