namespace Velmoro.Client;

/// <summary>Everything the server knows of the account and of the running events.</summary>
public sealed class RecvUserDataContent
{
    public RecvGameDataContent? gamedata;

    /// <summary>Read by position, not by arena id.</summary>
    public ServerUserArenaItemData[]? arenaData;

    /// <summary>Inverted on the wire: not 0 when the player is no longer new.</summary>
    public int isNewUser;

    public int firstCharge = 1;
    public int adDiamondNum;
    public int settlementCoinMultiple = 3;

    // Reward chests
    public int boxTimeOver;
    public int videoTimeOver;
    public int levelLimit;

    // Weekly cards
    public int perpetual;
    public int common;
    public int commonRemain = -1;
    public int advance;
    public int advanceRemain = -1;

    // The ranked season. Its texts hold decimal numbers and JSON.
    public string? qualifyingOpenTime;
    public string? qualifyingScoreRank;
    public string? qualifyingGameScoreDan;
    public string? qualifyingGameSeasonReward;
    public int qualifyingGameMatchTimeOut;
    public int qualifyingScore;
    public int canReceiveSeasonReward;
    public int qualifyingKilledNum;
    public int qualifyingUserCount;
    public int qualifyingSettleSecond;

    // The limited-time hero offer
    public int limitHeroStatus = -1;
    public int limitHeroToday;
    public int limitHeroRemainSecond;
    public string? limitHeroProductCode;

    // Revives
    public int battleReviveType;
    public double revivePow;
    public int reviveBaseCoin = 25;
    public double reviveBaseDiamond;

    // The seven-day login
    public string? sevenLoginConfigs;
    public int userSevenLoginCount;
    public int userSevenDrawLoginCount;
    public int userSevenDrawLoginRecord;

    // Seasonal events
    public ChristmasSaleActive? saleActive;
    public int summerOpen;
    public SummerActivityContent? summer;
}

/// <summary>The server's balances, and what it holds unlocked as comma-separated ids.</summary>
public sealed class RecvGameDataContent
{
    public int coin;
    public int diamond;
    public string arenaList = "";
    public string skinList = "";

    public List<int> getUnlockSkinList() => Ids(skinList);

    public List<int> getUnlockArenaList() => Ids(arenaList);

    private static List<int> Ids(string list) =>
        [.. list.Split(',').Select(piece => int.TryParse(piece, out int id) ? id : (int?)null).OfType<int>()];
}
