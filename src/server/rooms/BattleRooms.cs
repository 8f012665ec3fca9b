using System.Collections.Concurrent;
using System.Net;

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
    /// the second. The match begins when the first of them is given a <see cref="BattleRoom.PairingReply"/>. Each player
    /// gives up their earlier seat, as <see cref="MayTakeSeat"/> tells; past the server's most rooms, it refuses.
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

    /// <summary>What a player hears whom a room or a gathering could not take, since they still play a room of their own.</summary>
    public static Refusal StillPlays() => new(Crowded, "the player still plays another room");

    /// <summary>The seat that a request asks for, in its sender's name and with its hero, from its address.</summary>
    public Seat SeatFor(TaskRequest request) => SeatFor(request.UserId, request.Int("skinId")) with { From = request.From };

    /// <summary>
    /// Whether a player may take a seat in a new room. An account holds one seat at a time, and taking a new one gives up the
    /// earlier, and cuts off its socket: a room whose players have all given up their seats ends. While the player still
    /// plays the earlier room, the new seat is refused, so that another game on the account, or one left behind, ends no
    /// match in play; a gathering goes on without such a player. Nor may the players of one address hold seats in more than
    /// its share of the rooms.
    /// </summary>
    public bool MayTakeSeat(Seat seat)
    {
        lock (_lock)
            return WhyNotSeated([seat]) is null;
    }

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
            TakeSeats(seated);
            if (_rooms.Count >= Settings.MostRooms && !EndAnIdleRoomFor(seated))
                throw new Refusal(Crowded, "the server holds as many rooms as it may");
            int id = ++_lastId;
            var battle = NewBattle(mode, arena, seated);
            return _rooms[id] = new BattleRoom(id, battle, isPublic, options, whenGone: () => _rooms.TryRemove(id, out _));
        }
    }

    /// <summary>Gives up these players' earlier seats for new ones, or refuses them all if one may not move.</summary>
    private void TakeSeats(IReadOnlyCollection<Seat> seats)
    {
        if (WhyNotSeated(seats) is { } reason)
            throw new Refusal(Crowded, reason);
        int[] players = PlayersOf(seats);
        foreach (var room in _rooms.Values)
            room.GiveUp(players);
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

    /// <summary>Null when these players may take seats in one new room together; see <see cref="MayTakeSeat"/>.</summary>
    private string? WhyNotSeated(IReadOnlyCollection<Seat> seats)
    {
        var players = PlayersOf(seats);
        var lately = TimeSpan.FromSeconds(Settings.PlayingSeconds);
        if (players.Any(player => _rooms.Values.Any(room => room.IsPlayedBy(player, lately))))
            return StillPlays().Message;
        // The players who move here give up the seats that their address held, so those rooms are not counted.
        int share = RemoteAddress.Share(Settings.MostRooms, Settings.OneAddressPercent);
        var addresses = seats.Select(seat => seat.From).OfType<IPAddress>().Distinct();
        if (addresses.Any(address => _rooms.Values.Count(room => room.IsHeldFrom(address, players)) >= share))
            return "the players of this address hold as many rooms as they may";
        return null;
    }

    /// <summary>
    /// At the most rooms, ends the room that has gone unplayed longest of those of the address that holds the most, where
    /// these seats' addresses hold fewer: a flood from one address leaves room for others. A room in play is never ended for
    /// another, so false when none may make way.
    /// </summary>
    private bool EndAnIdleRoomFor(IReadOnlyCollection<Seat> seats)
    {
        var lately = TimeSpan.FromSeconds(Settings.PlayingSeconds);
        var rooms = _rooms.Values.Select(room => (Room: room, From: room.HeldFrom(), IdleFor: room.IdleFor(lately))).ToList();
        var held = rooms.SelectMany(room => room.From).CountBy(address => address).ToDictionary();
        int most = held.Values.DefaultIfEmpty().Max();
        int ours = seats.Select(seat => seat.From).OfType<IPAddress>().Select(address => held.GetValueOrDefault(address)).DefaultIfEmpty().Max();
        if (ours >= most)
            return false;
        var idlest = rooms.Where(room => room.IdleFor is not null && room.From.Any(address => held[address] == most))
            .OrderByDescending(room => room.IdleFor).Select(room => room.Room).FirstOrDefault();
        idlest?.End();
        return idlest is not null;
    }

    private static int[] PlayersOf(IEnumerable<Seat> seats) => [.. seats.Where(seat => !seat.IsStandIn).Select(seat => seat.UserId)];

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

        var seat = SeatFor(request);
        lock (_lock)
        {
            TakeSeats([seat]);
            var room = _rooms.Values.OrderBy(room => room.Id).FirstOrDefault(room => room.TryJoin(mode, arena, seat))
                ?? Open(mode, arena, [seat], isPublic: mode != RoomMode.Sides);
            return room.PairingReply(seat.UserId, request.Host);
        }
    }
}
