using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Velmoro.Platform;

/// <summary>One attempt at a websocket. It works on pool threads, and keeps its events until its loop takes them.</summary>
public sealed class SocketConnection
{
    private const int LongestMessage = 1024 * 1024;

    private static readonly TimeSpan HandshakeAllowance = TimeSpan.FromSeconds(1);

    private readonly Channel<(string Text, bool IsBinary)> _outbox = Channel.CreateUnbounded<(string, bool)>();
    private readonly CancellationTokenSource _cut = new();
    private readonly Action _announce;
    private readonly List<(string Name, string Value)> _headers;
    private volatile bool _isOpen;
    private volatile bool _hasEnded;
    private volatile int _received;

    internal SocketConnection(string url, Action announce, List<(string Name, string Value)> headers) =>
        (Url, _announce, _headers) = (url, announce, headers);

    public string Url { get; }

    public bool IsOpen => _isOpen;

    public bool IsHangingUp { get; private set; }

    public bool HasEnded => _hasEnded;

    /// <summary>The status with which the handshake was answered, where it was answered and not with a socket.</summary>
    public HttpStatusCode? RefusedWith { get; private set; }

    /// <summary>The messages that were posted and not dropped again, whether they have left yet or not.</summary>
    public int Posted { get; private set; }

    /// <summary>The messages that have arrived, whether they have been handed out yet or not.</summary>
    public int Received => _received;

    internal bool HasStarted { get; private set; }

    internal int Unsent => _outbox.Reader.Count;

    internal ConcurrentQueue<SocketEvent> Events { get; } = new();

    internal void Start()
    {
        HasStarted = true;
        Task.Run(Converse);
    }

    internal void Post(string text, bool isBinary)
    {
        if (_outbox.Writer.TryWrite((text, isBinary)))
            Posted++;
    }

    internal void DropUnsent()
    {
        while (_outbox.Reader.TryRead(out _))
            Posted--;
    }

    /// <summary>Sends what is left and closes, in the background.</summary>
    internal void HangUp()
    {
        IsHangingUp = true;
        _outbox.Writer.TryComplete();
        _cut.CancelAfter(_isOpen ? HandshakeAllowance : TimeSpan.Zero);
    }

    private async Task Converse()
    {
        using var socket = new ClientWebSocket();
        socket.Options.Proxy = null;
        socket.Options.CollectHttpResponseDetails = true;
        SocketEvent last;
        try
        {
            foreach (var (name, value) in _headers)
                socket.Options.SetRequestHeader(name, value);
            await socket.ConnectAsync(new Uri(Url), _cut.Token);
            Events.Enqueue(new SocketEvent(SocketEventKind.Opened));
            _isOpen = true;
            _announce();

            _ = SendAll(socket);
            await socket.ReceiveAll(LongestMessage, Keep, _cut.Token);
            last = new SocketEvent(SocketEventKind.ClosedByPeer, socket.CloseStatusDescription ?? "");
        }
        catch (Exception failure)
        {
            RefusedWith = !_isOpen && socket.HttpStatusCode != 0 ? socket.HttpStatusCode : null;
            last = new SocketEvent(_isOpen ? SocketEventKind.Lost : SocketEventKind.ConnectFailed, failure.Message);
        }
        _outbox.Writer.TryComplete();
        Events.Enqueue(last);
        _hasEnded = true;
        _announce();
    }

    private void Keep(byte[]? message)
    {
        if (message is not null)
            Events.Enqueue(new SocketEvent(SocketEventKind.Message, Message: message));
        _received++;
        _announce();
    }

    private async Task SendAll(WebSocket socket)
    {
        try
        {
            await foreach (var (text, isBinary) in _outbox.Reader.ReadAllAsync())
            {
                var type = isBinary ? WebSocketMessageType.Binary : WebSocketMessageType.Text;
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), type, endOfMessage: true, _cut.Token);
            }
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _cut.Token);
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The receiving side meets the same break, and reports it.
        }
    }
}
