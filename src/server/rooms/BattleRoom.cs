using System.Net;
using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>A battle with its clock and its players' sockets. Any thread may use it. It goes away when nobody is left.</summary>
public sealed partial class BattleRoom : IDisposable
{
    public const int FrameMilliseconds = 45;

    /// <summary>How long a public room keeps the place of a player who has no socket.</summary>
    private const int PublicPatience = 20_000;

    /// <summary>Long enough to restart the game and come back.</summary>
    private const int PrivatePatience = 120_000;

    private readonly Lock _lock = new();
    private readonly List<Member> _members = [];
    private readonly FrameEncoder _encoder;
    private readonly Battle _battle;
    private readonly bool _isPublic;
    private readonly ServerOptions _options;
    private readonly SteadyClock _clock;
    private readonly Action _whenGone;
    private readonly ITimer _timer;
    private bool _isGone;

    internal BattleRoom(int id, Battle battle, bool isPublic, ServerOptions options, Action whenGone)
    {
        (Id, _battle, _isPublic, _options, _whenGone) = (id, battle, isPublic, options, whenGone);
        _clock = new SteadyClock(options.Time);
        _encoder = new FrameEncoder(battle);
        _members.AddRange(battle.Heroes.Where(hero => hero.IsPlayer).Select(player => new Member(player, Now)));
        var period = TimeSpan.FromMilliseconds(FrameMilliseconds);
        _timer = options.Time.CreateTimer(_ => Tick(), null, period, period);
    }

    public int Id { get; }

    public RoomMode Mode => _battle.Rules.Mode;

    /// <summary>The match has been decided, or everyone has left it.</summary>
    public bool IsFinished => Use(battle => _isGone || battle.IsOver);

    // The battle's times go out as dates, but its durations must not move when someone sets the wall clock.
    private long Now => _clock.Milliseconds;

    /// <summary>Everyone in the match, best first.</summary>
    public IReadOnlyList<Standing> Standings() => Use(battle => battle.Ranking()
        .Select((hero, i) => new Standing(hero.Seat, hero.Id, hero.Side, i + 1, hero.Kills, hero.Score))
        .ToList());

    /// <summary>
    /// The "data" that takes a player into this room, alive, for the first time or again. Null for one who has no seat or is
    /// out of the match, and once that is finished.
    /// </summary>
    /// <param name="host">The address by which the player reaches the server.</param>
    public JsonObject? PairingReply(int userId, string host)
    {
        lock (_lock)
        {
            if (IsFinished || MemberOf(userId) is not { } member)
                return null;
            if (!_battle.HasBegun)
                _battle.Begin(Now);
            if (!_battle.Enter(member.Hero))
                return null;
            member.LastSeen = Now;
            return PairingState.Describe(Id, _battle, member.Hero, member.Key.SocketsOf(host), Now);
        }
    }

    /// <summary>Reads or changes the battle between two of its steps.</summary>
    public T Use<T>(Func<Battle, T> work)
    {
        lock (_lock)
            return work(_battle);
    }

    public void Use(Action<Battle> work)
    {
        lock (_lock)
            work(_battle);
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _isGone = true;
            _timer.Dispose();
            _whenGone();
        }
    }

    /// <summary>The user id of a player's hero in the room; null for one that is not, or once the room has gone.</summary>
    internal int? PlayerAt(long entityId) =>
        Use(_ => _isGone ? null : _members.Find(member => member.Hero.Id == entityId)?.Hero.Seat.UserId);

    internal bool Seats(int userId) => Use(_ => MemberOf(userId) is not null);

    /// <summary>Whether, apart from these players, one who asked from this address has a seat in it.</summary>
    internal bool IsHeldFrom(IPAddress address, IReadOnlyCollection<int> apart) => Use(_ => !_isGone && _members.Exists(
        member => address.Equals(member.Hero.Seat.From) && !apart.Contains(member.Hero.Seat.UserId)));

    /// <summary>Whether its match goes on and this player's socket here spoke within the last moments: they are playing it.</summary>
    internal bool IsPlayedBy(int userId, TimeSpan lately) => Use(battle => !_isGone && !battle.IsOver
        && MemberOf(userId) is { Socket: not null } member && Now - member.LastSeen < lately.TotalMilliseconds);

    /// <summary>The addresses from which its players asked for their seats; none once it has gone.</summary>
    internal IReadOnlyList<IPAddress> HeldFrom() => Use(_ => _isGone ? [] : _members
        .Select(member => member.Hero.Seat.From).OfType<IPAddress>().Distinct().ToList());

    /// <summary>
    /// How long since a player of it last spoke or was seated; null while one plays it, as <see cref="IsPlayedBy"/> tells, and
    /// once it has gone.
    /// </summary>
    internal TimeSpan? IdleFor(TimeSpan lately) => Use(battle =>
    {
        if (_isGone || _members.Count == 0)
            return null;
        bool isPlayed = !battle.IsOver && _members.Exists(
            member => member.Socket is not null && Now - member.LastSeen < lately.TotalMilliseconds);
        return isPlayed ? null : (TimeSpan?)TimeSpan.FromMilliseconds(Now - _members.Max(member => member.LastSeen));
    });

    /// <summary>Gives up every player's seat, so that the room ends, and cuts off their sockets.</summary>
    internal void End() => GiveUp(Use(_ => _members.ConvertAll(member => member.Hero.Seat.UserId)));

    /// <summary>Takes in one more player, where there are others to meet.</summary>
    internal bool TryJoin(RoomMode mode, RoomArena arena, Seat seat)
    {
        lock (_lock)
        {
            bool suits = _isPublic && mode == Mode && arena == _battle.Venue.Arena && !IsFinished;
            if (!suits || _members.TrueForAll(member => member.Hero.IsAway) || _battle.TryJoin(seat) is not { } hero)
                return false;
            _members.Add(new Member(hero, Now));
            return true;
        }
    }

    /// <summary>
    /// Gives up these players' seats, and cuts off their sockets: no frame would reach them again, so they would be held open
    /// for nothing. A public room takes their fighters out, another keeps them away for its standings. A room that its last
    /// player gives up ends.
    /// </summary>
    internal void GiveUp(IReadOnlyCollection<int> players)
    {
        List<PeerSocket> left = [];
        lock (_lock)
        {
            var leaving = _members.FindAll(member => players.Contains(member.Hero.Seat.UserId));
            foreach (var member in leaving)
            {
                if (member.Socket is { } socket)
                    left.Add(socket);
                Remove(member);
            }
            if (leaving.Count > 0 && _members.Count == 0)
                Dispose();
        }
        left.ForEach(socket => socket.CutOff());
    }

    private Member? MemberOf(int userId) => _members.Find(member => member.Hero.Seat.UserId == userId);

    private void Remove(Member member)
    {
        member.Socket = null;
        _members.Remove(member);
        if (_isPublic)
            _battle.Remove(member.Hero);
        else
            (member.Hero.IsAway, member.Hero.IsMoving) = (true, false);
    }

    private void Tick()
    {
        lock (_lock)
        {
            try
            {
                ForgetTheAbsent();
                if (_isGone || !_battle.HasBegun)
                    return;
                _battle.Step(Now);
                SendFrames();
            }
            catch (Exception fault)
            {
                // It would most likely recur in every frame. The players' clients give up when the frames stop.
                Dispose();
                _options.OnFault(fault);
            }
        }
    }

    private void ForgetTheAbsent()
    {
        long seenSince = Now - (_isPublic ? PublicPatience : PrivatePatience);
        bool IsLost(Member member) => member.Socket is null && member.LastSeen < seenSince;

        if (_members.TrueForAll(IsLost))
            Dispose();
        else if (_isPublic && _members.Find(IsLost) is { } lost)
            Remove(lost);
    }
}
