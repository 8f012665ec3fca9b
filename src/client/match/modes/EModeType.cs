namespace Velmoro.Client;

/// <summary>The kinds of match. The server knows them by these numbers.</summary>
public enum EModeType
{
    /// <summary>The endless free-for-all, which is also the offline arena.</summary>
    eOneUnlimited = 1,
    eTeamUnlimited = 2,
    eOneLimited = 3,
    eTeamLimited = 4,
    e5V5Limited = 5,
    eOneUnlimitedNew = 7,
    eOneUnlimitedRoomNew = 8,
    eBattleRoyale = 9,

    /// <summary>A match of the ranked season.</summary>
    eQualifying = 10,
}

/// <summary>The groups that modes fall into.</summary>
public static class ModeKinds
{
    /// <summary>True for the endless modes in which everyone fights everyone.</summary>
    public static bool IsFreeForAll(this EModeType mode) =>
        mode is EModeType.eOneUnlimited or EModeType.eOneUnlimitedNew or EModeType.eOneUnlimitedRoomNew;
}
