/*
 * Brings the local world in line with the server. onEnemysMove takes the waiting snapshots from
 * NetDataCache and gives each to handleSocketData, which applies the room, plays the hero's death
 * or leaves, depending on the code. ApplyRoom handles hazards first, then heroes, then pickups,
 * and RespawnIfAwaited runs after it. A step can end the match, so Play.isInGame is checked again
 * between steps. updateBattleRankingList relies on the flag that onEnemysMove has set, so it
 * belongs after it.
 */
namespace Velmoro.Client;

// Applying the room's snapshots.
public sealed partial class BattleManager
{
    private const int CodePlayerIsDead = 11;
    private const int ReviveConfirmSeconds = 5;

    /// <summary>The snapshots between two checks whether a skill is due.</summary>
    private const int reduce = 10;

    private readonly List<HerosList> netCacheData = [];
    /// <summary>
    /// Starts higher than reduce, so the first skill check comes with the 100th counted snapshot
    /// and later ones with every tenth. Snapshots are not counted while the slot machine shows.
    /// </summary>
    private int currentReduce = 100;
    private bool _hasNewRanks;

    /// <summary>Applies every snapshot that has arrived since the last frame.</summary>
    public void onEnemysMove()
    {
        netCacheData.Clear();
        NetDataCache.GetNetData(netCacheData);
        _hasNewRanks = netCacheData.Count > 0;
        foreach (var snapshot in netCacheData)
        {
            handleSocketData(snapshot);
            GameLogic.Escape?.Show(snapshot);
        }

        // The backlog of a stalled line can be megabytes, and this frame may be the match's last.
        netCacheData.Clear();
        OfferQuitWhenAlone();
    }

    public void updateBattleRankingList()
    {
        if (_hasNewRanks)
            RankManager.Instance.onUpdate();
    }

    public void handleSocketData(HerosList snapshot)
    {
        // An earlier snapshot of the same batch may have ended the match; the rest of the batch
        // then changes nothing.
        if (!Play.isInGame)
            return;
        if (Play.isSendCheckProcess)
        {
            AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ChHECKPROCESS, "收到socket数据");
            Play.isSendCheckProcess = false;
        }

        switch (snapshot.codeData)
        {
            // A snapshot without a code counts as a good one, just like code 0.
            case null or { code: 0 }:
                ApplyRoom(snapshot);
                break;
            case { code: CodePlayerIsDead }:
                EnemyManager.Instance.playPlayerDead();
                break;
            case var error:
                LeaveOnError(error);
                break;
        }
        if (Play.isInGame && Mode.HasRespawns())
            RespawnIfAwaited(snapshot);
    }

    public void onUpdateHerosNew(Dictionary<long, SocketHeroData> heros)
    {
        var fighters = EnemyManager.Instance;
        // The server's record decides: a local hero that is missing from the snapshot is taken for
        // dead.
        if (heros.TryGetValue(Play.entityId, out var own))
        {
            m_vLastPlayerServerPos = own.Place;
            fighters.onPlayerUpdate(own);
            CountKills(own);
        }
        else
        {
            fighters.playPlayerDead();
        }

        // That death may have ended the match, and the emptied world must stay empty.
        if (!Play.isInGame)
            return;
        if (!fighters.isShowingMachine && --currentReduce <= 0)
        {
            currentReduce = reduce;
            OfferSkillIfDue();
        }
        fighters.onEnemyUpdate(heros);
    }

    private static void LeaveOnError(CodeData error)
    {
        string label = $"Error_Socket_{error.code}     content == {error.content}";
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ERROENET, label);
        Debugger.Log(label);
        NetManager.Instance.outPlayer();
    }

    /// <summary>Adds the kills that are new in the record to the arena's statistics.</summary>
    private static void CountKills(SocketHeroData own)
    {
        int ofHigherLevel = Rise(ref Play.topFightStartNum, ref Play.topFightNum, own.topFightNum);
        int ofOthers = Rise(ref Play.fightStartNum, ref Play.fightNum, own.fightNum);
        // Most snapshots bring no new kill, and returning here spares them the save.
        if (ofHigherLevel + ofOthers == 0)
            return;

        var account = UserDataManager.Instance;
        var arena = account.m_arenaData[AgeManager.Instance.arenaType];
        UserArenaOne.CountOn(ref arena.killonlineover, ofHigherLevel);
        // The two counters do not overlap, so the total takes both: 2 kills of a higher level and
        // 3 others add 2 to killonlineover and 5 to killonline.
        UserArenaOne.CountOn(ref arena.killonline, ofHigherLevel + ofOthers);
        account.SaveArenaData();
    }

    /// <summary>How far one of the server's counters has risen. Its first value in a match is only noted.</summary>
    private static int Rise(ref int counted, ref int first, int reported)
    {
        // A count of -1 means that nothing has been reported yet. Reports of 4, 6 and 5 give rises
        // of 0, 2 and 0, and the count stays at 6, so a lower report never takes kills back.
        if (counted == -1)
            counted = first = reported;
        int rise = Math.Max(reported - counted, 0);
        counted += rise;
        return rise;
    }

    private void ApplyRoom(HerosList snapshot)
    {
        if (snapshot.spikes is { } spikes)
            onUpdateSpikes(spikes);
        if (snapshot.circularSaws is { } saws)
            onUpdateCircularSaw(saws);
        onUpdateHerosNew(snapshot.heros);
        // Checked after the heroes, since their update may have ended the match.
        if (Play.isInGame && World.isUpdateNetFood && snapshot.objs is { } pickups)
            FoodsManager.Instance.onUpdateObjs(pickups);
    }

    private void RespawnIfAwaited(HerosList snapshot)
    {
        var clock = GameLogic.UITimeController;
        if (_player != null || !clock.isDeadTimeEnd || snapshot.heros.Count == 0)
            return;

        createPlayerByData(snapshot);
        // The flag goes down only when the hero exists. Until then each up-move keeps asking for
        // one and each snapshot tries again; in the two modes below, the player is taken out once
        // ReviveConfirmSeconds have passed.
        if (_player != null)
            clock.isDeadTimeEnd = false;
        else if (Mode is EModeType.eOneUnlimitedNew or EModeType.eOneUnlimitedRoomNew
            && NetUtil.SteadySeconds - Play.m_nOnlineReliveSecTime >= ReviveConfirmSeconds)
            NetManager.Instance.outPlayer();
    }
}
