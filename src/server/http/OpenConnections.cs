using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

namespace Velmoro.Server;

/// <summary>
/// The HTTP connections that the server holds: at most its cap, and of those at most one address's share, busy or not. A
/// newcomer past its address's share takes the place of that address's connection that has waited longest with no request
/// under way. At the cap, one within its share takes a place from the address that holds the most: its oldest idle
/// connection, or while it holds its whole share its oldest of any that wait. So a flood costs the address that sends it,
/// and never the newcomer of another that is still sending its first request; only when every place that could be taken is
/// busy is the newcomer turned away. A websocket leaves the count once it is upgraded, since it has a cap of its own.
/// </summary>
public sealed class OpenConnections(TrafficSettings settings)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<IPAddress, Holder> _holders = [];
    private int _count, _unasked, _idle;
    private long _lastStamp;

    public int Cap { get; } = settings.ConnectionCap;

    /// <summary>How many one address may hold.</summary>
    public int AddressShare { get; } = RemoteAddress.Share(settings.ConnectionCap, settings.OneAddressPercent);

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
        RemoteAddress.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);

    private bool Admit(Held held)
    {
        Held? taken;
        lock (_lock)
        {
            var holder = HolderOf(held.Address);
            bool pastShare = holder.Count >= AddressShare;
            taken = pastShare ? holder.Oldest : _count >= Cap ? PlaceAtTheCap(holder) : null;
            if ((pastShare || _count >= Cap) && taken is null)
            {
                ForgetIfEmpty(holder);
                return false;
            }
            if (taken is not null)
                Uncount(taken);

            // Found again: the place taken may have been the address's last, and its holder gone with it.
            held.Holder = HolderOf(held.Address);
            held.Holder.Count++;
            held.IsCounted = true;
            _count++;
            Wait(held);
            Notify();
        }
        taken?.Connection.Abort(new ConnectionAbortedException("Its place was taken by a newcomer."));
        return true;
    }

    /// <summary>
    /// The place that a newcomer within its share may take: of the address that holds the most, if that is more than the
    /// newcomer's own holds, or of its own.
    /// </summary>
    private Held? PlaceAtTheCap(Holder newcomers)
    {
        (Held Place, int Count)? taken = null;
        foreach (var holder in _holders.Values)
        {
            if (holder.Count <= newcomers.Count && holder != newcomers)
                continue;
            // The newcomers of an address within its share are still sending their first request: they are not taken.
            if ((holder.Count >= AddressShare ? holder.Oldest : holder.OldestIdle) is not { } place)
                continue;
            if (taken is not { } best || holder.Count > best.Count || (holder.Count == best.Count && place.Stamp < best.Place.Stamp))
                taken = (place, holder.Count);
        }
        return taken?.Place;
    }

    private Holder HolderOf(IPAddress address)
    {
        if (!_holders.TryGetValue(address, out var holder))
            _holders[address] = holder = new(address);
        return holder;
    }

    private void ForgetIfEmpty(Holder holder)
    {
        if (holder.Count == 0)
            _holders.Remove(holder.Address);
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
        held.Holder.Count--;
        ForgetIfEmpty(held.Holder);
        _count--;
    }

    private void Wait(Held held)
    {
        held.Stamp = ++_lastStamp;
        (held.HasAsked ? held.Holder.Idle : held.Holder.Unasked).AddLast(held.InLine);
        (held.HasAsked ? ref _idle : ref _unasked)++;
    }

    private void StopWaiting(Held held)
    {
        if (held.InLine.List is not { } line)
            return;
        line.Remove(held.InLine);
        (line == held.Holder.Idle ? ref _idle : ref _unasked)--;
    }

    private void Notify() => WhenChanged?.Invoke((_count, _unasked, _idle));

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
        }

        public ConnectionContext Connection { get; }

        public IPAddress Address { get; }

        /// <summary>What the house knows of the connections from its address.</summary>
        public Holder Holder { get; set; } = null!;

        /// <summary>Its place among its address's connections that wait with no request under way.</summary>
        public LinkedListNode<Held> InLine { get; }

        /// <summary>When it began to wait, in the order of the house.</summary>
        public long Stamp { get; set; }

        public bool IsCounted { get; set; }

        public int Requests { get; set; }

        /// <summary>Whether a whole request has come: a player's client holds open such a one.</summary>
        public bool HasAsked { get; set; }

        /// <summary>Called as the connection becomes a websocket.</summary>
        public void ReleaseConnection() => _house.Forget(this);
    }

    /// <summary>The connections of one address: how many it holds, and of those the ones that wait, oldest first.</summary>
    private sealed class Holder(IPAddress address)
    {
        public IPAddress Address { get; } = address;

        public int Count { get; set; }

        public LinkedList<Held> Unasked { get; } = [];

        public LinkedList<Held> Idle { get; } = [];

        public Held? OldestIdle => Idle.First?.Value;

        public Held? Oldest => Unasked.First?.Value is { } unasked && !(unasked.Stamp > OldestIdle?.Stamp)
            ? unasked : OldestIdle;
    }
}
