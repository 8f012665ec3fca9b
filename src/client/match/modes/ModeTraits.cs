using static Velmoro.Client.EModeType;

namespace Velmoro.Client;

/// <summary>What the online modes have in common.</summary>
public static class ModeTraits
{
    /// <summary>Two sides fight, and the entity id says who is on which.</summary>
    public static bool HasSides(this EModeType mode) => mode is e5V5Limited or eQualifying;

    /// <summary>The room closes after a set time, and until then the fallen come back.</summary>
    public static bool IsTimed(this EModeType mode) => mode is eOneLimited or eTeamLimited || mode.HasSides();

    public static bool HasMonsters(this EModeType mode) => mode is eOneUnlimitedNew or eOneUnlimitedRoomNew or eBattleRoyale;

    public static bool HasMiniMap(this EModeType mode) => mode is eOneUnlimitedRoomNew or eBattleRoyale;

    /// <summary>A fallen player stays in the room, and may ask it for a new hero.</summary>
    public static bool HasRespawns(this EModeType mode) => mode.IsTimed() || mode.HasMonsters();
}
