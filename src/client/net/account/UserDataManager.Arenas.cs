namespace Velmoro.Client;

public sealed partial class UserDataManager
{
    public EArenaType m_emArenaType = EArenaType.eLow;

    /// <summary>Whoever raises a statistic here calls <see cref="SaveArenaData"/> afterwards.</summary>
    public UserArenaData m_arenaData = UserArenaData.ForNewPlayer();

    /// <inheritdoc cref="m_arenaData"/>
    public UserArenaData arenaData => m_arenaData;

    /// <summary>The arena that was chosen last.</summary>
    public EArenaType ArenaType
    {
        get => m_emArenaType;
        set => LocalData.saveArenaType((int)(m_emArenaType = value));
    }

    public EArenaType getArenaType() => ArenaType;

    public void setArenaType(EArenaType arena) => ArenaType = arena;

    public bool getArenaUnlock(EArenaType arena) => m_arenaData[arena].unlock;

    public void setArenaUnlock(EArenaType arena)
    {
        if (arena == EArenaType.eHeigh && !getArenaUnlock(arena))
            m_arenaData.heighFirstUnlock = 1;
        m_arenaData[arena].unlock = true;
        SaveArenaData();
    }

    public bool getArenaHeighFirstUnlock() => m_arenaData.heighFirstUnlock == 1;

    public bool getShowHeighGuide() => getArenaHeighFirstUnlock();

    /// <summary>Marks the advanced arena's guide as seen.</summary>
    public void setArenaHeighFirstUnlock()
    {
        m_arenaData.heighFirstUnlock++;
        SaveArenaData();
    }

    public void SaveArenaData() => LocalData.saveArenaData(Json.Write(m_arenaData));

    /// <summary>A copy of the saved statistics. With none that can be read, the account starts afresh.</summary>
    public UserArenaData GetArenaData()
    {
        if (UserArenaData.Parse(SavedSettings.GetString(ConstData.ARENADATA, "")) is { } saved)
            return saved;
        m_arenaData = UserArenaData.ForNewPlayer();
        SaveArenaData();
        return m_arenaData;
    }

    public void clearArenaData()
    {
        m_arenaData.arenaList = UserArenaData.EmptyArenas();
        LocalData.saveArenaData("");
    }

    private void initArenaData() => m_arenaData = GetArenaData();
}
