namespace Velmoro.Client;

/// <summary>Drives an online match.</summary>
public sealed class BattleManager : Singleton<BattleManager>
{
    // TODO: the match; initData must call TempNetData.ResetForNewMatch and reset isDeadTimeEnd.
    public SceneObject? _player;

    public void removeCountDwon() { }

    public int spikeState { get; set; }

    public int m_nRoomId { get; set; }

    public Vector3 m_vLastPlayerServerPos { get; set; }

    public bool initData()
    {
        var play = TempNetData.Instance;
        play.herosList = NetClassData.getHerosList(play.pairJsonData["data"]);
        m_nRoomId = play.roomId = play.herosList.room!.roomId;
        play.entityId = play.herosList.heros.Values.FirstOrDefault(hero => hero.userId == play.userId && hero.hp > 0)?.entityId ?? 0;
        return true;
    }

    public void onCreateHeros() { }

    public void onUpdate() { }

    public void onEnemysMove() { }

    public void checkLimitedNetOver() { }

    public void updateBattleRankingList() { }

    public void resetReward() { }
}
