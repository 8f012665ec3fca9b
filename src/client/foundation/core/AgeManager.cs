namespace Velmoro.Client;

public enum EArenaType
{
    eNormal,
    eLow,
    eHeigh,
    eHot,
    eDark,

    /// <summary>Stands for the current arena where a path is asked for.</summary>
    eALL,
}

/// <summary>The current arena, and what is fixed about each.</summary>
public sealed class AgeManager : Singleton<AgeManager>
{
    /// <summary>The score multiplier of online matches.</summary>
    public readonly int onNetTimes = 2;

    public EArenaType m_emArenaType = EArenaType.eLow;

    private static readonly Arena[] Arenas =
    [
        new("", "CSV/", Color.FromBytes(67, 144, 254), ""),
        new("arena_low", "CSV/arena_low/", Color.FromBytes(67, 144, 254), ""),
        new("arena_heigh", "CSV/arena_heigh/", Color.FromBytes(105, 178, 47), "初级竞技场达到10000分"),
        new("arena_hot", "CSV/arena_hot/", Color.FromBytes(233, 211, 62), "高级竞技场达到20000分"),
        new("arena_dark", "CSV/arena_dark/", Color.FromBytes(115, 67, 254), "火力全开竞技场在线模式击败200个敌人，或离线模式击败400个敌人"),
    ];

    public EArenaType arenaType
    {
        get => m_emArenaType;
        set => m_emArenaType = value;
    }

    /// <summary>Offline, A/B group 2 plays the low arena with the weights of the high one.</summary>
    public string getSkillWeightPath()
    {
        bool promoted = !GameValues.Instance.OnNet && NativeDataManager.Instance.getABTest() == 2 && arenaType == EArenaType.eLow;
        return Of(promoted ? EArenaType.eHeigh : arenaType).arenaPath + "skillweight";
    }

    public string getSkillListPath(EArenaType type) => Of(type).arenaPath + "skill";

    public string getSkillContentPath(EArenaType type) => Of(type).arenaPath + "skillcontent";

    public string getSkillMaskPath() => Of(arenaType).arenaPath + "skillmask";

    public bool getArenaUnlock(EArenaType type) => UserDataManager.Instance.getArenaUnlock(type);

    /// <summary>The reward multiplier of the current arena.</summary>
    public int getArenaTimes() => Of(arenaType).arenaTimes;

    public string getArenaTID() => getArenaTidByType(arenaType);

    public string getArenaTidByType(EArenaType type) => Of(type).arenaTID;

    public string getArenaUnlockContent(EArenaType type) => Of(type).arenaUnlockContent;

    public Color getArenaColor(EArenaType type) => Of(type).arenaColor;

    private Arena Of(EArenaType type) => Arenas[(int)(type == EArenaType.eALL ? arenaType : type)];

    private sealed record Arena(
        string arenaTID, string arenaPath, Color arenaColor, string arenaUnlockContent, int arenaTimes = 1);
}
