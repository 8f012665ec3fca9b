using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

namespace Velmoro.Server;

/// <summary>
/// The HTTP connections that the server holds: at most its cap, and of those at most one address's share. A newcomer
/// past either takes the place of a connection with no request under way: the one that has waited longest of those that
/// never sent a whole request, or else of those idle between two. So a house full of idle connections keeps nobody out;
/// only when all are busy is the newcomer turned away. A websocket leaves the count once it is upgraded, since it has a
/// cap of its own.
/// </summary>
public sealed class OpenConnections(TrafficSettings settings)
{
    private readonly Lock _lock = new();
    private readonly Line _waiting = new();
    private readonly Dictionary<IPAddress, Line> _waitingAt = [];
    private readonly Dictionary<IPAddress, int> _countAt = [];
    private int _count;

    public int Cap { get; } = settings.ConnectionCap;

    /// <summary>How many one address may hold.</summary>
    public int AddressShare { get; } = Math.Max(1, settings.ConnectionCap * settings.OneAddressPercent / 100);

    /// <summary>Told after each change, under the house's lock: the count, and how many of those wait unasked or idle.</summary>
    internal Action<(int Count, int Unasked, int Idle)>? WhenChanged { get; set; }

    /// <summary>The connections' first step: admits one, perhaps in another's place, and holds it until it ends.</summary>
    public async Task Serve(ConnectionContext connection, ConnectionDelegate next)
    {
        var held = new Held(this, connection, AddressOf(connection));
        if (!Admit(held))
            return;
        connection.Features.Set(held);
        connection.Features.Set<IDecrementConcurrentConnectionCountFeature>(held);
        try
        {
            await next(connection);
        }
        finally
        {
            Forget(held);
        }
    }

    /// <summary>The requests' first step: a connection with a request under way is not taken for another.</summary>
    public async Task Track(HttpContext http, RequestDelegate next)
    {
        var held = http.Features.Get<Held>();
        Begin(held);
        try
        {
            await next(http);
        }
        finally
        {
            End(held);
        }
    }

    private static IPAddress AddressOf(ConnectionContext connection) =>
        connection.RemoteEndPoint is IPEndPoint { Address: var address }
            ? address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address
            : IPAddress.None;

    private bool Admit(Held held)
    {
        Held? reclaimed;
        lock (_lock)
        {
            int fromAddress = _countAt.GetValueOrDefault(held.Address);
            bool full = fromAddress >= AddressShare || _count >= Cap;
            var line = fromAddress >= AddressShare ? _waitingAt.GetValueOrDefault(held.Address) : _waiting;
            reclaimed = full ? line?.Oldest : null;
            if (full && reclaimed is null)
                return false;
            if (reclaimed is not null)
                Uncount(reclaimed);

            // Read again: the place taken may have been the same address's.
            held.IsCounted = true;
            _countAt[held.Address] = _countAt.GetValueOrDefault(held.Address) + 1;
            _count++;
            Wait(held);
            Notify();
        }
        reclaimed?.Connection.Abort(new ConnectionAbortedException("Its place was taken by a newcomer."));
        return true;
    }

    private void Begin(Held? held)
    {
        if (held is null)
            return;
        lock (_lock)
        {
            held.HasAsked = true;
            if (held.Requests++ == 0)
                StopWaiting(held);
            Notify();
        }
    }

    private void End(Held? held)
    {
        if (held is null)
            return;
        lock (_lock)
        {
            if (--held.Requests == 0 && held.IsCounted)
                Wait(held);
            Notify();
        }
    }

    private void Forget(Held held)
    {
        lock (_lock)
        {
            Uncount(held);
            Notify();
        }
    }

    private void Uncount(Held held)
    {
        if (!held.IsCounted)
            return;
        held.IsCounted = false;
        StopWaiting(held);
        if ((_countAt[held.Address] -= 1) == 0)
            _countAt.Remove(held.Address);
        _count--;
    }

    private void Wait(Held held)
    {
        _waiting.Add(held.InLine);
        if (!_waitingAt.TryGetValue(held.Address, out var line))
            _waitingAt[held.Address] = line = new();
        line.Add(held.InAddressLine);
    }

    private void StopWaiting(Held held)
    {
        if (held.InLine.List is null)
            return;
        Line.Remove(held.InLine);
        Line.Remove(held.InAddressLine);
        if (_waitingAt[held.Address].Count == 0)
            _waitingAt.Remove(held.Address);
    }

    private void Notify() => WhenChanged?.Invoke((_count, _waiting.Unasked, _waiting.Idle));

    /// <summary>One connection while the house holds it.</summary>
    private sealed class Held : IDecrementConcurrentConnectionCountFeature
    {
        private readonly OpenConnections _house;

        public Held(OpenConnections house, ConnectionContext connection, IPAddress address)
        {
            _house = house;
            Connection = connection;
            Address = address;
            InLine = new(this);
            InAddressLine = new(this);
        }

        public ConnectionContext Connection { get; }

        public IPAddress Address { get; }

        public LinkedListNode<Held> InLine { get; }

        public LinkedListNode<Held> InAddressLine { get; }

        public bool IsCounted { get; set; }

        public int Requests { get; set; }

        /// <summary>Whether a whole request has come: a player's client holds open such a one, a flood may not.</summary>
        public bool HasAsked { get; set; }

        /// <summary>Called as the connection becomes a websocket.</summary>
        public void ReleaseConnection() => _house.Forget(this);
    }

    /// <summary>Connections with no request under way, oldest first; those that never sent a whole request go first.</summary>
    private sealed class Line
    {
        private readonly LinkedList<Held> _unasked = [], _idle = [];

        public int Unasked => _unasked.Count;

        public int Idle => _idle.Count;

        public int Count => Unasked + Idle;

        public Held? Oldest => _unasked.First?.Value ?? _idle.First?.Value;

        public static void Remove(LinkedListNode<Held> node) => node.List?.Remove(node);

        public void Add(LinkedListNode<Held> node) => (node.Value.HasAsked ? _idle : _unasked).AddLast(node);
    }
}
