using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections.Features;

namespace Velmoro.Server;

/// <summary>The server's end of one client's websocket. Any thread may use it, and nothing waits for the client.</summary>
public sealed class PeerSocket
{
    private const int LongestMessage = 64 * 1024;

    /// <summary>For frames sent faster than time passes, as a stepped clock does: past it, a frame is missed.</summary>
    private const int MostUnsentFrames = 1024;

    /// <summary>
    /// What the system may hold of the frames that a socket has not taken yet: a second or two of a crowded room's. Left to
    /// itself it grows this to megabytes, and a reader that has stopped would be a minute behind before its frames wait here.
    /// </summary>
    private const int SystemSendBuffer = 64 * 1024;

    private readonly Channel<(byte[] Frame, long QueuedAt)> _outbox =
        Channel.CreateBounded<(byte[], long)>(MostUnsentFrames);

    private readonly PeerSockets _house;
    private readonly Action<Exception> _onFault;
    private readonly Action _announce;
    private readonly TimeProvider _time;
    private readonly TimeSpan _patience;
    private readonly Lock _lock = new();
    private HttpContext? _http;
    private bool _isCutOff;
    private int _posted;
    private volatile int _handled;
    private volatile bool _isClosing;
    private volatile bool _hasEnded;
    private long _heardAt;

    /// <param name="patience">How long a frame may wait unsent before its reader counts as fallen behind.</param>
    internal PeerSocket(
        PeerSockets house, IPAddress address, TimeProvider time, Action<Exception> onFault, Action announce, TimeSpan patience) =>
        (_house, Address, _time, _onFault, _announce, _patience) = (house, address, time, onFault, announce, patience);

    /// <summary>Where the client connects from.</summary>
    public IPAddress Address { get; }

    /// <summary>The frames that were accepted for sending, whether they have left yet or not.</summary>
    public int Posted => Volatile.Read(ref _posted);

    /// <summary>The client's messages that have been dealt with, or dropped for their length.</summary>
    public int Handled => _handled;

    public bool IsClosing => _isClosing;

    public bool HasEnded => _hasEnded;

    /// <summary>Whether it holds a place among the server's sockets. Only its house changes it, under the house's lock.</summary>
    internal bool IsCounted { get; set; }

    /// <summary>How long since its client last sent a message, or since it took its place, by the game's clock.</summary>
    internal TimeSpan SilentFor() => _time.GetElapsedTime(Interlocked.Read(ref _heardAt));

    internal void Heard() => Interlocked.Exchange(ref _heardAt, _time.GetTimestamp());

    /// <summary>
    /// Takes a place among the server's sockets, or that of the socket it replaces, which leaves the count at once: false
    /// when the address's share is full, or the cap is and no silent socket of a heavier address may make way. Called by whatever admits it, under that one's lock, before it is seated.
    /// </summary>
    public bool TryTakePlace(PeerSocket? replaced) => _house.TryCount(this, replaced);

    /// <summary>
    /// Queues a binary frame, which must not be changed afterwards. A client that has left a frame unread for longer than the
    /// patience is cut off, so that its frames do not pile up: it may come back on a new socket.
    /// </summary>
    public void Send(byte[] frame)
    {
        // Timed by the machine's clock, not the game's: what counts is how long the client keeps the server waiting.
        long now = Stopwatch.GetTimestamp();
        if (_outbox.Reader.TryPeek(out var oldest) && Stopwatch.GetElapsedTime(oldest.QueuedAt, now) > _patience)
            CutOff();
        else if (_outbox.Writer.TryWrite((frame, now)))
            Interlocked.Increment(ref _posted);
    }

    /// <summary>Closes after the frames that are queued.</summary>
    public void Close()
    {
        _isClosing = true;
        _outbox.Writer.TryComplete();
    }

    /// <summary>
    /// Drops the connection at once, without the frames that are queued and without waiting for the client to agree, even
    /// if it has not been taken in yet.
    /// </summary>
    public void CutOff()
    {
        // The request is aborted under the lock, since the server recycles its context once the conversation is over.
        lock (_lock)
        {
            _isCutOff = true;
            _http?.Abort();
        }
        _house.Release(this);
        Close();
        while (_outbox.Reader.TryRead(out _))
        {
        }
    }

    internal async Task Converse(HttpContext http, IPeerListener listener)
    {
        if (TryAttach(http))
            await Talk(http, listener);
        lock (_lock)
            _http = null;
        Close();
        Guard(listener.Closed);
        _hasEnded = true;
        _announce();
    }

    private bool TryAttach(HttpContext http)
    {
        lock (_lock)
        {
            if (_isCutOff)
                http.Abort();
            else
                _http = http;
            return !_isCutOff;
        }
    }

    private async Task Talk(HttpContext http, IPeerListener listener)
    {
        if (http.Features.Get<IConnectionSocketFeature>() is { Socket: var connection })
            connection.SendBufferSize = SystemSendBuffer;
        await UntilBroken(async () =>
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            var sending = UntilBroken(() => SendAll(socket, http.RequestAborted));
            await UntilBroken(() => socket.ReceiveAll(LongestMessage, message => Handle(listener, message), http.RequestAborted));
            Close();
            await sending;
        });
    }

    private static async Task UntilBroken(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or IOException)
        {
            // A client that vanishes has left, like one that says so.
        }
    }

    private async Task SendAll(WebSocket socket, CancellationToken aborted)
    {
        await foreach (var (frame, _) in _outbox.Reader.ReadAllAsync(aborted))
            await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, aborted);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, aborted);
    }

    private void Handle(IPeerListener listener, byte[]? message)
    {
        if (message is not null)
        {
            Heard();
            Guard(() => listener.Received(Encoding.UTF8.GetString(message)));
        }
        _handled++;
        _announce();
    }

    private void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception fault)
        {
            _onFault(fault);
        }
    }
}
