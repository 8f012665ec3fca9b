/*
 * Puts a scripted player into an online match without any matchmaking. The constructor writes the
 * pairing reply itself, connects to a ScriptedRoom socket and waits until the client reports that
 * it is in the game. From then on a test delivers snapshots with Show, which puts them straight
 * into the client's cache, and reads what the client sent from UpMoves. Server time moves only in
 * Show.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>A player in an online match whose snapshots the test writes. A real socket hears the up-moves.</summary>
public sealed class StagedRoom : IDisposable
{
    public const long OwnId = 5;

    private readonly ScriptedRoom _socket;
    /// <summary>
    /// Milliseconds of server time, used for the room's creation and start; the first snapshot is
    /// stamped 100045.
    /// </summary>
    private long _serverTime = 100_000;

    public StagedRoom(EModeType mode = EModeType.eOneUnlimitedRoomNew, int map = 1, float ownHitPoints = 125)
    {
        // Player is set by its initializer before this body runs, so its server is there for the
        // socket to use.
        _socket = new ScriptedRoom(Player.Server);
        UIManager.PopAll();
        GameLogic.ModeManager.setModeType(mode);
        GameValues.Instance.OnNet = true;
        TempNetData.Instance.gameState = GameState.E_Game_Paring;
        // The mode, the pairing state and this reply must be in place before onConnectSocket,
        // which takes the socket's address from them. The closing braces are spaced because two in
        // a row would end an interpolation in a $$ string.
        TempNetData.Instance.pairJsonData = JsonTree.Parse($$"""
            {"data": {"websocketUrl": "{{_socket.Url}}", "enterRoomTime": {{_serverTime}}, "roomOpenTime": 180,
              "room": {"roomId": 31, "state": 1, "aliveNumber": 1, "level": 1, "number": 1,
                "createTime": {{_serverTime}}, "beginTime": {{_serverTime}}, "roomMap": {{map}} },
              "entities": {"0.5": {"eid": {{OwnId}}, "loc": {"x": 0, "y": 0}, "hattr": {"uid": {{TempNetData.Instance.userId}},
                "hp": {{ownHitPoints}}, "dhp": 0, "lev": 1, "exp": 0, "max": 125, "move": 0, "etime": 0, "skinId": 1} } } } }
            """);
        NetManager.Instance.onConnectSocket();
        Player.WaitUntil(() => TempNetData.Instance.isInGame);
    }

    public ScriptedPlayer Player { get; } = ScriptedPlayer.ReadyToPlay();

    /// <summary>The player's own record.</summary>
    public static SocketHeroData Own => Fighter(OwnId) with { userId = TempNetData.Instance.userId };

    public List<string> UpMoves => [.. _socket.Heard.Where(message => message.StartsWith('{'))];

    /// <summary>
    /// The depth z travels in the point's y, as the wire has only two axes. Fighter(7) gets user id
    /// 907.
    /// </summary>
    public static SocketHeroData Fighter(long entityId, float x = 0, float z = 0) => new()
    {
        entityId = entityId,
        userId = 900 + (int)entityId,
        nickName = $"Fighter{entityId}",
        point = new Point { x = x, y = z },
        hp = 125,
        hpMax = 125,
        level = 1,
        skinId = 1,
    };

    public static PlayerEvent? Remote(long entityId) =>
        EnemyManager.Instance.getEnemyByEntityId(entityId)?.Require<PlayerEvent>();

    /// <summary>Delivers a snapshot with these fighters, and runs the frame that applies it.</summary>
    public void Show(params SocketHeroData[] fighters) => Show(new HerosList(), fighters);

    public void Show(HerosList snapshot, params SocketHeroData[] fighters)
    {
        TempNetData.Instance.serverTime = snapshot.timestamp = _serverTime += 45;
        // The copy made by "with" leaves the caller's record unstamped, so a test may show the
        // same one again. Two fighters with one entity id make ToDictionary throw.
        snapshot.heros = fighters.ToDictionary(fighter => fighter.entityId, fighter => fighter with { timestamp = _serverTime });
        NetDataCache.InsertNetData(snapshot);
        Player.Step();
    }

    public void Dispose() => Player.Dispose();
}
