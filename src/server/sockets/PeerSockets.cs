using System.Collections.Concurrent;

namespace Velmoro.Server;

/// <summary>Whoever is at the server's end of a websocket. It is called on pool threads, one call at a time.</summary>
public interface IPeerListener
{
    void Received(string message);

    /// <summary>The last call, however the connection ended.</summary>
    void Closed();
}

/// <summary>Accepts the server's websockets, and knows which are open.</summary>
public sealed class PeerSockets(ServerOptions options, ServerSettings settings)
{
    private readonly ConcurrentDictionary<string, PeerSocket> _newest = [];
    private readonly int _cap = settings.Read<TrafficSettings>(TrafficSettings.Topic).ConnectionCap;
    private readonly TimeSpan _patience =
        TimeSpan.FromSeconds(settings.Read<TrafficSettings>(TrafficSettings.Topic).UnreadFrameSeconds);
    private int _open;

    /// <summary>Raised on a pool thread once a socket's listener has dealt with a message or with the end.</summary>
    public event Action? Handled;

    /// <summary>The websockets that are counted against the cap: open, or about to be.</summary>
    public int Open => Volatile.Read(ref _open);

    /// <summary>The socket that was opened last on a path, unless it has ended.</summary>
    public PeerSocket? At(string path) => _newest.GetValueOrDefault(path);

    /// <summary>Answers a request for a websocket, and returns when that has ended.</summary>
    /// <param name="admit">Takes the socket in or refuses it. It runs before the client hears of the outcome, and may already send.</param>
    public async Task Serve(HttpContext http, Func<PeerSocket, Admission> admit)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        try
        {
            // Counted before the room hears of it, so that a refused player is never seated.
            if (Interlocked.Increment(ref _open) > _cap)
                http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            else
                await Converse(http, admit);
        }
        finally
        {
            Interlocked.Decrement(ref _open);
        }
    }

    private async Task Converse(HttpContext http, Func<PeerSocket, Admission> admit)
    {
        var socket = new PeerSocket(options.OnFault, () => Handled?.Invoke(), _patience);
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
