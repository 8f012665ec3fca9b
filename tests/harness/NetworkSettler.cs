using Velmoro.Server;

namespace Velmoro.Harness;

/// <summary>
/// Makes the real network deterministic for one application. It holds the network thread, so nothing leaves or arrives during a
/// frame; between frames it runs the thread's passes itself, waiting for real sockets, until nothing is under way.
/// </summary>
internal sealed class NetworkSettler
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly NetworkWorker _worker = NetworkWorker.Current;
    private readonly ManualResetEventSlim _news = new();

    /// <summary>Both ends of the application's websockets to its server, until both have ended.</summary>
    private readonly List<(SocketConnection Client, PeerSocket? Server)> _sockets = [];

    private TestServer? _server;

    // Tests wait on pool threads for work that needs other pool threads, which the pool would add only slowly.
    static NetworkSettler() => ThreadPool.SetMinThreads(8 * Environment.ProcessorCount, Environment.ProcessorCount);

    public NetworkSettler() => _worker.Arrived += _news.Set;

    public bool IsOn
    {
        get => _worker.IsHeld;
        set => _worker.IsHeld = value;
    }

    /// <summary>Websocket messages can be waited for only when the other end is known.</summary>
    public void Watch(TestServer server)
    {
        _server = server;
        server.Progressed += _news.Set;
    }

    public void Settle()
    {
        if (!IsOn)
            return;
        long before;
        do
        {
            WaitUntilQuiet();
            before = _worker.Progress;
            _worker.RunPass();
        }
        while (_worker.Progress != before);
    }

    private static bool IsInStep((SocketConnection Client, PeerSocket? Server) socket) =>
        socket is ({ HasEnded: false, IsHangingUp: false } client, { IsClosing: false } server)
        && client.Posted == server.Handled
        && server.Posted == client.Received;

    private void WaitUntilQuiet()
    {
        for (_news.Reset(); !IsQuiet(); _news.Reset())
        {
            if (!_news.Wait(Patience))
                throw new FaultException("The network does not settle. Clear SettlesNetwork for a server that is slow.");
        }
    }

    private bool IsQuiet()
    {
        int excused = _server?.HeldReplies ?? 0;
        foreach (var loop in _worker.Loops)
        {
            if (loop.IsWaiting && (loop is not (HttpTaskLoop or SocketTaskLoop) || excused-- == 0))
                return false;
            if (loop is SocketTaskLoop { Connection: { IsOpen: true, HasEnded: false } connection })
                Track(connection);
        }
        _sockets.RemoveAll(static socket => socket is ({ HasEnded: true }, null or { HasEnded: true }));
        return _sockets.TrueForAll(IsInStep);
    }

    private void Track(SocketConnection connection)
    {
        if (_server is null || _sockets.Count > 0 && _sockets[^1].Client == connection)
            return;
        var url = new Uri(connection.Url);
        if (url.Port == _server.Url.Port)
            _sockets.Add((connection, _server.SocketAt(url)));
    }
}
