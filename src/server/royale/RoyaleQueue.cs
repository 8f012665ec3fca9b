using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>Gathers players for the battle royale, opens its room, and pays each of them once for their place.</summary>
public sealed class RoyaleQueue(
    BattleRooms rooms, MatchRewards rewards, AccountStore accounts, ServerSettings settings, ServerClock clock) : Feature
{
    private const int Joined = 0, Waiting = 1, Matched = 3;

    private readonly Lock _lock = new();
    private readonly Rules _rules = settings.Read<Rules>("royale");

    /// <summary>By user, the room of the last royale, until that has been paid for.</summary>
    private readonly Dictionary<int, BattleRoom> _matches = [];
    private readonly TurnedAway _turnedAway = new();
    private RoyaleGathering? _gathering;

    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.RoyaleQueue, Poll);
        tasks.Map(TaskCode.RoyaleLeave, Leave);
        tasks.Map(TaskCode.RoyaleReward, Reward);
    }

    private async Task<object> Poll(TaskRequest request)
    {
        await TakeName(request);
        var seat = rooms.SeatFor(request);
        lock (_lock)
            return WayIntoMatch(request) ?? Queue(seat, request);
    }

    // The queue is the only way into a match that sends no registration first, and its request carries the name: one that
    // the player got at an offline start would otherwise never reach the room, whose seat would be nameless.
    private async Task TakeName(TaskRequest request)
    {
        if (Registration.Clean(request.Text("nickName")) is { Length: > 0 } name)
            await accounts.UseAsync(request.UserId, account => account.Nickname = name);
    }

    /// <summary>Null unless the player is alive in a running match.</summary>
    private JsonObject? WayIntoMatch(TaskRequest request)
    {
        var pairing = _matches.GetValueOrDefault(request.UserId)?.PairingReply(request.UserId, request.Host);
        pairing?["state"] = Matched;
        return pairing;
    }

    private object Queue(Seat seat, TaskRequest request)
    {
        _turnedAway.Tell(seat.UserId);
        _gathering?.DropTheSilent();
        if (_gathering is not { IsEmpty: false })
            _gathering = new RoyaleGathering(rooms, clock, TimeSpan.FromSeconds(_rules.GatherSeconds));
        bool isNew = _gathering.Admit(seat);
        if (!_gathering.IsReady)
        {
            var team = _gathering.Seats().Select(each => new { userId = each.UserId, nickName = each.Name, skinId = each.SkinId });
            return new { state = isNew ? Joined : Waiting, team };
        }

        return Open(_gathering, request);
    }

    /// <summary>The royale goes on without those who cannot come, whose places the server's fighters take.</summary>
    private object Open(RoyaleGathering gathering, TaskRequest request)
    {
        foreach (var absent in _turnedAway.Among(gathering.Players, rooms))
            gathering.Remove(absent.UserId);
        if (!gathering.IsEmpty)
        {
            var seats = gathering.Seats();
            var room = rooms.Open(RoomMode.Royale, RoomArena.High, seats);
            foreach (var player in seats.Where(each => !each.IsStandIn))
                _matches[player.UserId] = room;
        }
        _gathering = null;
        _turnedAway.Tell(request.UserId);
        return WayIntoMatch(request)!;
    }

    // The room may have opened since the player's last poll. Whoever has cancelled must not be led into it later.
    private object? Leave(TaskRequest request)
    {
        lock (_lock)
        {
            _gathering?.Remove(request.UserId);
            _matches.Remove(request.UserId);
            _turnedAway.Forget(request.UserId);
        }
        return null;
    }

    // The request names a rank too, but the room knows better. The place is taken from the queue under its lock and paid for
    // after it, since the payment waits for the player's account; it goes back when the payment fails.
    private async Task<object> Reward(TaskRequest request)
    {
        int userId = request.UserId, roomId = request.Int("roomId"), gold = 0;
        if (Unpaid(userId, roomId) is { } room)
        {
            int earned = room.Use(battle => CoinsOf(battle, battle.HeroOf(userId)));
            try
            {
                gold = await accounts.UseAsync(userId, account => rewards.PayForMatch(account, earned));
            }
            catch
            {
                lock (_lock)
                    _matches.TryAdd(userId, room);
                throw;
            }
        }
        return new { isHave = gold > 0 ? 1 : 0, gold, session = $"{roomId}" };
    }

    private BattleRoom? Unpaid(int userId, int roomId)
    {
        lock (_lock)
            return _matches.TryGetValue(userId, out var room) && room.Id == roomId && _matches.Remove(userId) ? room : null;
    }

    private int CoinsOf(Battle battle, Fighter hero)
    {
        int place = ((RoyaleRules)battle.Rules).PlaceOf(battle, hero);
        return _rules.PlaceCoins[Math.Min(place, _rules.PlaceCoins.Count) - 1] + hero.Kills * _rules.CoinsPerKill;
    }

    private sealed class Rules
    {
        public int GatherSeconds { get; init; }

        public List<int> PlaceCoins { get; init; } = [];

        public int CoinsPerKill { get; init; }
    }
}
