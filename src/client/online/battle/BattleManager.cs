/*
 * Takes a match from the pairing reply to running play. initData comes first: it resets the old
 * match and has BuildRoom store the room in Play.herosList. onCreateHeros then creates heroes and
 * pickups from that stored room, and onUpdate sends the hero's position and measures its distance
 * from the server's. createPlayerByData brings the hero back later from a snapshot. Most of the
 * state lives in TempNetData, reached through Play, and is shared with BattleNet and the socket
 * code.
 */
namespace Velmoro.Client;

/// <summary>Drives an online match: builds it from the pairing reply, reports the hero and applies the snapshots.</summary>
public sealed partial class BattleManager : Singleton<BattleManager>
{
    /// <summary>The local hero; null, or destroyed, while it is dead.</summary>
    public SceneObject? _player;

    /// <summary>Where the server last had the local hero; zero until it has said.</summary>
    public Vector3 m_vLastPlayerServerPos;

    /// <summary>
    /// The hero's last X and Z, kept after its death for the modes that go on reporting a place.
    /// </summary>
    private Vector2 m_oldPosition;

    private static TempNetData Play => TempNetData.Instance;

    private static GameValues World => GameValues.Instance;

    private static EModeType Mode => GameLogic.Mode;

    public SceneObject? getMainPlay() => _player.OrNull();

    public Vector3 GetLastPlayerServerPos() => m_vLastPlayerServerPos;

    /// <summary>Builds the match from the stored pairing reply; false when that has no room in it.</summary>
    public bool initData()
    {
        // The pairing reply is read after this reset, so ResetForNewMatch must leave pairJsonData
        // in place.
        Play.ResetForNewMatch();
        NetDataCache.clearRankData();
        GameLogic.UITimeController.isDeadTimeEnd = false;
        BeginSettlementRecord();
        m_vLastPlayerServerPos = Vector3.Zero;

        var state = Play.pairJsonData["data"];
        if (state.Exists)
            BuildRoom(state);
        if (Mode.IsTimed())
            World.screenshadow1.OrNull()?.SetActive(false);
        return state.Exists;
    }

    /// <summary>Ends matchmaking, once the socket is open, and starts the play.</summary>
    public void onCreateHeros()
    {
        // Emptied even when the play already runs, so the hazards are looked up afresh in the
        // scene.
        circularSawList.Clear();
        spikeList.Clear();
        // A second call during play must not create the heroes and pickups again.
        if (Play.gameState == GameState.E_Game_In_Game)
            return;

        Play.closeType = CloseType.E_Type_None;
        if (Mode == EModeType.eQualifying)
            QualifyingDataManager.Instance.CurClientStatus = QualifyingClientStatus.GAMING;
        EnterPlay();
        if (Play.herosList is not { } room)
            return;

        Play.enterRoomTime = Clock.RealMilliseconds;
        CreateFirstHero(room);
        EnemyManager.Instance.createHttpEnemys(room.heros);
        FoodsManager.Instance.createObjects(room.objs ?? []);
        // This also builds the ranking address, which contains the entity id, so BuildRoom must
        // have adopted that id before.
        BattleNet.Instance.setRoomId(Play.roomId);
        World.playAgain();
        OfferSkillIfDue();
    }

    /// <summary>Brings the local hero back, if the snapshot has it alive.</summary>
    public void createPlayerByData(HerosList snapshot)
    {
        // With no living hero in the snapshot nothing changes, and RespawnIfAwaited sees from
        // _player that it must wait.
        if (LivingOwnHero(snapshot) is not { } hero)
            return;
        // The new hero can have another entity id, and both the up-moves and the lookup in later
        // snapshots go by Play.entityId.
        AdoptEntityId(hero);
        _player = EnemyManager.Instance.createPlayer(hero);
        EnterPlay();
        World.playAgainByRevive();
        OfferSkillIfDue();
    }

    /// <summary>
    /// Modes with respawns keep sending while the hero is dead, because the up-move carries the
    /// request for a new one. In other modes a dead hero ends the sending.
    /// </summary>
    public bool canSendSocketData() =>
        GameLogic.ModeManager != null
        && World.OnNet
        && Play.gameState == GameState.E_Game_In_Game
        && (Mode.HasRespawns() || !EnemyManager.Instance.getPlayerIsDead())
        && NetManager.Instance.netState == NetState.E_Connent_Success;

    /// <summary>Sends the up-move when one is due, and measures how far the server is behind the hero.</summary>
    public void onUpdate()
    {
        if (canSendSocketData())
        {
            if (_player != null)
                m_oldPosition = new Vector2(_player.Position.X, _player.Position.Z);
            // A living hero reports where it is. A dead one reports its last place in modes with
            // monsters and (0, 0) in the others.
            var place = _player != null || Mode.HasMonsters() ? m_oldPosition : Vector2.Zero;
            BattleNet.Instance.requestUpMove(Play.entityId, place.X, place.Y);
        }
        MeasureDisplacement();
    }

    private static SocketHeroData? LivingOwnHero(HerosList snapshot)
    {
        foreach (var hero in snapshot.heros.Values)
        {
            // Matched by user id, since the entity id is what the caller wants to learn from the
            // hero.
            if (hero.userId == Play.userId && hero.hp > 0)
                return hero;
        }
        return null;
    }

    private static void EnterPlay()
    {
        // Read before the state is set below. World.reset may run only on the way into play, not
        // when a respawn comes through here in a running match.
        bool wasPlaying = Play.gameState == GameState.E_Game_In_Game;
        UIManager.showLoading(false);
        Play.gameState = GameState.E_Game_In_Game;
        BattleStartNet.Instance.isCanSendMsg = true;
        UIManager.PopAll();
        if (!wasPlaying)
            World.reset();
    }

    private static void OfferSkillIfDue()
    {
        if (EnemyManager.Instance.getIsShowSlotMachine())
            SkillManager.Instance.showSkill();
    }

    private static void ShowModeScenery(SceneObject hero)
    {
        if (Mode.HasMiniMap())
        {
            MiniMapManager.Instance.ShowMap();
            MiniMapManager.Instance.UpdateMePositon(hero);
        }
        else
        {
            MiniMapManager.Instance.HideMap();
        }
        if (Mode == EModeType.eBattleRoyale)
            UIManager.AddToRoot("prefab/Escape/EscapeManager").Require<Escape>().StartFog();
    }

    private void BuildRoom(JsonTree state)
    {
        var snapshot = Play.herosList = NetClassData.getHerosList(state);
        // A reply that has data must also have a room; without one the next line throws.
        var room = snapshot.room!;
        m_nRoomId = Play.roomId = room.roomId;
        if (Mode == EModeType.eQualifying)
            QualifyingDataManager.Instance.RoomId = room.roomId;

        // A player who returns to a running match may be dead, and still needs the entity id for the socket's address.
        if (OwnHero(snapshot) is { } hero)
            AdoptEntityId(hero);

        EscapeConfig.toxicSmogInfos = NetClassData.getToxicSmogInfos(state);
        SkillManager.Instance.updateWeightCSV();
        MapRandomer.Instance.initMap(room.roomMap);
        MonsterManager.Instance.MonsterInit();
        if (World.m_bIsTeamBattle)
            UserDataManager.Instance.setIsFirstGame();
    }

    /// <summary>
    /// A living hero wins; failing that, the last dead one listed for this user is taken.
    /// </summary>
    private static SocketHeroData? OwnHero(HerosList snapshot) =>
        LivingOwnHero(snapshot) ?? snapshot.heros.Values.LastOrDefault(hero => hero.userId == Play.userId);

    private void CreateFirstHero(HerosList room)
    {
        if (OwnHero(room) is not { } hero)
            return;
        // A player who joins while dead gets no hero yet. In modes with sides the death timer
        // starts, and RespawnIfAwaited creates the hero after it ends.
        if (hero.hp > 0)
        {
            _player = EnemyManager.Instance.createPlayer(hero);
            ShowModeScenery(_player);
        }
        else if (Mode.HasSides())
        {
            GameLogic.UITimeController.start5V5DeadTime();
        }
    }

    private void AdoptEntityId(SocketHeroData hero) => entityIdRecord = Play.entityId = hero.entityId;

    private void MeasureDisplacement()
    {
        // A position of exactly zero stands for unknown, and measuring from it would report a
        // false, large displacement.
        if (World.player == null || World.player.Position == Vector3.Zero || m_vLastPlayerServerPos == Vector3.Zero)
            return;
        var net = NetManager.Instance;
        float distance = Vector3.Distance(World.player.Position, m_vLastPlayerServerPos);
        net.setDisplacement(distance);
        net.setDisplacementOverLarge(distance > net.MaxDisplacement);
    }
}
