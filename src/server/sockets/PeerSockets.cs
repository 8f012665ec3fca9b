using System.Collections.Concurrent;
using System.Net;

namespace Velmoro.Server;

/// <summary>Whoever is at the server's end of a websocket. It is called on pool threads, one call at a time.</summary>
public interface IPeerListener
{
    void Received(string message);

    /// <summary>The last call, however the connection ended.</summary>
    void Closed();
}

/// <summary>
/// Accepts the server's websockets, and knows which are open. It holds at most its cap of them, and of those at most one
/// address's share, so that a flood from one sender leaves the rest to others: at the cap, a newcomer of an address that holds
/// fewer takes the place of the longest silent socket of the address that holds the most. A socket is counted once it takes its place,
/// under the lock of whatever it is admitted to, and leaves the count as soon as it is replaced or cut off, not only once
/// its client has gone: a seat whose key is used again and again holds one place.
/// </summary>
public sealed class PeerSockets(ServerOptions options, ServerSettings settings)
{
    private readonly ConcurrentDictionary<string, PeerSocket> _newest = [];
    private readonly TrafficSettings _traffic = settings.Read<TrafficSettings>(TrafficSettings.Topic);
    private readonly Lock _lock = new();
    private readonly Dictionary<IPAddress, HashSet<PeerSocket>> _byAddress = [];
    private readonly TimeSpan _silence = TimeSpan.FromSeconds(settings.Read<RoomSettings>("rooms").PlayingSeconds);
    private int _open;

    /// <summary>Raised on a pool thread once a socket's listener has dealt with a message or with the end.</summary>
    public event Action? Handled;

    /// <summary>The websockets that are counted against the cap: admitted, and neither replaced nor ended.</summary>
    public int Open => Volatile.Read(ref _open);

    public int Cap { get; } = settings.Read<TrafficSettings>(TrafficSettings.Topic).ConnectionCap;

    /// <summary>How many one address may hold.</summary>
    public int AddressShare => RemoteAddress.Share(Cap, _traffic.OneAddressPercent);

    /// <summary>The socket that was opened last on a path, unless it has ended.</summary>
    public PeerSocket? At(string path) => _newest.GetValueOrDefault(path);

    /// <summary>Answers a request for a websocket, and returns when that has ended.</summary>
    /// <param name="admit">
    /// Takes the socket in, once it has taken its place with <see cref="PeerSocket.TryTakePlace"/>, or refuses it. It runs
    /// before the client hears of the outcome, and may already send.
    /// </param>
    public async Task Serve(HttpContext http, Func<PeerSocket, Admission> admit)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        var socket = new PeerSocket(this, RemoteAddress.Of(http.Connection.RemoteIpAddress), options.Time, options.OnFault,
            () => Handled?.Invoke(), TimeSpan.FromSeconds(_traffic.UnreadFrameSeconds));
        try
        {
            await Converse(http, socket, admit);
        }
        finally
        {
            Release(socket);
        }
    }

    /// <summary>
    /// Counts a socket, in the place of the one it replaces if any, unless its address's share is full, or the cap is and no
    /// silent socket may make way. The one that makes way leaves the count at once, and is cut off outside the lock.
    /// </summary>
    internal bool TryCount(PeerSocket socket, PeerSocket? replaced)
    {
        PeerSocket? silent = null;
        lock (_lock)
        {
            bool frees = replaced is { IsCounted: true };
            int open = _open - (frees ? 1 : 0);
            int ofAddress = _byAddress.GetValueOrDefault(socket.Address)?.Count ?? 0;
            ofAddress -= frees && replaced!.Address.Equals(socket.Address) ? 1 : 0;
            if (ofAddress >= AddressShare || (open >= Cap && (silent = SilentestOfTheMost(ofAddress)) is null))
                return false;
            if (frees)
                Uncount(replaced!);
            if (silent is not null)
                Uncount(silent);
            socket.IsCounted = true;
            socket.Heard();
            if (!_byAddress.TryGetValue(socket.Address, out var ofItsAddress))
                _byAddress[socket.Address] = ofItsAddress = [];
            ofItsAddress.Add(socket);
            Interlocked.Increment(ref _open);
        }
        silent?.CutOff();
        return true;
    }

    internal void Release(PeerSocket socket)
    {
        lock (_lock)
            Uncount(socket);
    }

    private void Uncount(PeerSocket socket)
    {
        if (!socket.IsCounted)
            return;
        socket.IsCounted = false;
        var ofAddress = _byAddress[socket.Address];
        ofAddress.Remove(socket);
        if (ofAddress.Count == 0)
            _byAddress.Remove(socket.Address);
        Interlocked.Decrement(ref _open);
    }

    /// <summary>
    /// The socket that has been silent longest, past the time in which a player's socket speaks, of the addresses that hold
    /// the most, where they hold more than the newcomer's; null when each of theirs has spoken lately.
    /// </summary>
    private PeerSocket? SilentestOfTheMost(int newcomersOwn)
    {
        int most = _byAddress.Values.Select(ofAddress => ofAddress.Count).DefaultIfEmpty().Max();
        if (most <= newcomersOwn)
            return null;
        return _byAddress.Values.Where(ofAddress => ofAddress.Count == most).SelectMany(ofAddress => ofAddress)
            .Where(socket => socket.SilentFor() >= _silence).MaxBy(socket => socket.SilentFor());
    }

    private async Task Converse(HttpContext http, PeerSocket socket, Func<PeerSocket, Admission> admit)
    {
        var admission = admit(socket);
        if (admission.Listener is not { } listener)
        {
            http.Response.StatusCode = admission.RefusedWith;
            return;
        }

        string path = http.Request.Path.ToString();
        _newest[path] = socket;
        await socket.Converse(http, listener);
        _newest.TryRemove(KeyValuePair.Create(path, socket));
    }
}
