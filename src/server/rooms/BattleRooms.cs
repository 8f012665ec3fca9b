using System.Collections.Concurrent;

namespace Velmoro.Server;

/// <summary>Opens the battle rooms, pairs single players into them and leads their sockets there.</summary>
public sealed class BattleRooms(
    ServerOptions options, ServerSettings settings, ServerClock clock, GameTables tables, AccountStore accounts,
    PeerSockets sockets, DeviceCheck devices) : Feature, IDisposable
{
    private const int NoSuchRoom = -1;
    private const int RegisterAgain = -22;

    /// <summary>The client sends its player home with word that the rooms are full.</summary>
    private const int Crowded = -503;

    private readonly Lock _lock = new();
    private readonly ConcurrentDictionary<int, BattleRoom> _rooms = [];
    private readonly Dictionary<int, Terrain> _terrains = [];
    private readonly Random _random = options.NewRandom();
    private readonly StandInRoster _roster = new(tables);

    // Clients remember room ids, so a restarted server should not hand out those of its last run.
    private int _lastId = (int)(clock.Now.ToUnixTimeSeconds() % 1_000_000) * 1000;

    public RoomSettings Settings { get; } = settings.Read<RoomSettings>("rooms");

    public override void MapTasks(TaskRouter tasks) => tasks.Map(TaskCode.Pair, Pair);

    public override void MapRoutes(IEndpointRouteBuilder routes) => routes.Map(
        $"{SeatKey.Path}/{{key}}/{{room:int}}/{{entity:long}}",
        (HttpContext http, string key, int room, long entity) =>
            sockets.Serve(http, socket => Admit(DeviceCheck.DeviceOf(http.Request), room, entity, key, socket)));

    /// <summary>
    /// Opens a room for these seats alone, and fills it up with stand-ins. With two sides, the first half of the seats meets
    /// the second. The match begins when the first of them is given a <see cref="BattleRoom.PairingReply"/>. A player holds
    /// one such room at a time: one that none but they are in, and in which they have no socket, ends. Past the server's
    /// most rooms, it refuses.
    /// </summary>
    public BattleRoom Open(RoomMode mode, RoomArena arena, IEnumerable<Seat> seats) => Open(mode, arena, seats, isPublic: false);

    /// <summary>Fighters of the server's own, named unlike each other and unlike those already seated.</summary>
    public IReadOnlyList<Seat> StandIns(int count, params IEnumerable<Seat> seated)
    {
        lock (_lock)
            return _roster.Draw(count, seated, _random);
    }

    /// <summary>
    /// A player under the account's nickname, with the first hero in place of one that does not exist. It waits for no
    /// account, so that a queue may seat a player under its lock.
    /// </summary>
    public Seat SeatFor(int userId, int skinId) => new(
        userId, accounts.Read(userId, account => account.Nickname), tables.Skins.ContainsKey(skinId) ? skinId : Profile.FirstSkin);

    /// <summary>
    /// Whether a player can be seated in a room that opens now: not while they still play one that none but they are in. A
    /// request names its player by the user id alone, so it may be someone else's, and must not end the match in play. A
    /// gathering goes on without whoever cannot come.
    /// </summary>
    public bool CanSeat(int userId)
    {
        var lately = TimeSpan.FromSeconds(Settings.PlayingSeconds);
        return !_rooms.Values.Any(room => !room.IsPublic && room.IsOnlyFor(userId) && room.IsPlayedBy(userId, lately));
    }

    /// <summary>What a player hears whom a room or a gathering could not take, since they still play a room of their own.</summary>
    public static Refusal StillPlays() => new(Crowded, "the player still plays a room of their own");

    /// <summary>Null once the room has gone, though whoever kept it can still read its standings.</summary>
    public BattleRoom? Find(int id) => _rooms.GetValueOrDefault(id);

    /// <summary>The newest room in which a player has a seat.</summary>
    public BattleRoom? RoomOf(int userId) => _rooms.Values.Where(room => room.Seats(userId)).MaxBy(room => room.Id);

    /// <summary>A match that is not in any room, so that nothing steps it.</summary>
    public Battle NewBattle(RoomMode mode, RoomArena arena, IEnumerable<Seat> seats)
    {
        lock (_lock)
        {
            var rules = ModeRules.For(mode, Settings);
            var venue = new Venue(TerrainOf(_random.Pick(rules.Stock.Maps)), arena, tables, Settings, _roster);
            return new Battle(rules, venue, [.. seats], new Random(_random.Next()));
        }
    }

    public void Dispose()
    {
        foreach (var room in _rooms.Values)
            room.Dispose();
    }

    private BattleRoom Open(RoomMode mode, RoomArena arena, IEnumerable<Seat> seats, bool isPublic)
    {
        lock (_lock)
        {
            Seat[] seated = [.. seats];
            if (!isPublic)
                EndTheRoomsHeldAlone(seated);
            if (_rooms.Count >= Settings.MostRooms)
                throw new Refusal(Crowded, "the server holds as many rooms as it may");
            int id = ++_lastId;
            var battle = NewBattle(mode, arena, seated);
            return _rooms[id] = new BattleRoom(id, battle, isPublic, options, whenGone: () => _rooms.TryRemove(id, out _));
        }
    }

    /// <summary>
    /// Ends the rooms that these players were alone in, which they have left or never played. While one of them still plays
    /// such a room, the new one is refused, so that one account holds no more rooms than one.
    /// </summary>
    private void EndTheRoomsHeldAlone(IEnumerable<Seat> seats)
    {
        int[] players = [.. seats.Where(seat => !seat.IsStandIn).Select(seat => seat.UserId)];
        if (!Array.TrueForAll(players, CanSeat))
            throw StillPlays();
        foreach (var room in _rooms.Values.Where(room => !room.IsPublic && players.Any(room.IsOnlyFor)).ToList())
            room.End();
    }

    /// <summary>
    /// A seat's socket needs its key and a device of the seat's player: the replies that give the key answer anyone who names
    /// the player's user id. The device is checked outside the room's lock, since that reads the database.
    /// </summary>
    private Admission Admit(string? device, int roomId, long entityId, string key, PeerSocket socket)
    {
        if (Find(roomId) is not { } room || room.PlayerAt(entityId) is not { } player)
            return Admission.Gone;
        return devices.IsOwn(player, device) ? room.Admit(entityId, key, socket) : Admission.Forbidden;
    }

    private Terrain TerrainOf(int map)
    {
        if (!_terrains.TryGetValue(map, out var terrain))
            _terrains[map] = terrain = Terrain.Load(options.Content, map);
        return terrain;
    }

    private object? Pair(TaskRequest request)
    {
        var (mode, arena) = ((RoomMode)request.Int("pairType"), (RoomArena)request.Int("roomType"));
        if (!accounts.Exists(request.UserId))
            throw new Refusal(RegisterAgain, "unknown user");
        if (!Enum.IsDefined(mode) || !Enum.IsDefined(arena) || mode is RoomMode.Royale or RoomMode.Ranked)
            throw new Refusal(NoSuchRoom, "there is no such room to be paired into");

        var seat = SeatFor(request.UserId, request.Int("skinId"));
        lock (_lock)
        {
            foreach (var earlier in _rooms.Values)
                earlier.Leave(seat.UserId);
            var room = _rooms.Values.OrderBy(room => room.Id).FirstOrDefault(room => room.TryJoin(mode, arena, seat))
                ?? Open(mode, arena, [seat], isPublic: mode != RoomMode.Sides);
            return room.PairingReply(seat.UserId, request.Host);
        }
    }
}
