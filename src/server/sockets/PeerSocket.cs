using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Velmoro.Server;

/// <summary>The server's end of one client's websocket. Any thread may use it, and nothing waits for the client.</summary>
public sealed class PeerSocket
{
    private const int LongestMessage = 64 * 1024;
    private const int MostUnsentFrames = 1024;

    private readonly Channel<byte[]> _outbox = Channel.CreateBounded<byte[]>(MostUnsentFrames);
    private readonly Action<Exception> _onFault;
    private readonly Action _announce;
    private int _posted;
    private volatile int _handled;
    private volatile bool _isClosing;
    private volatile bool _hasEnded;

    internal PeerSocket(Action<Exception> onFault, Action announce) => (_onFault, _announce) = (onFault, announce);

    /// <summary>The frames that were accepted for sending, whether they have left yet or not.</summary>
    public int Posted => Volatile.Read(ref _posted);

    /// <summary>The client's messages that have been dealt with, or dropped for their length.</summary>
    public int Handled => _handled;

    public bool IsClosing => _isClosing;

    public bool HasEnded => _hasEnded;

    /// <summary>Queues a binary frame, which must not be changed afterwards. A client that is far behind misses it.</summary>
    public void Send(byte[] frame)
    {
        if (_outbox.Writer.TryWrite(frame))
            Interlocked.Increment(ref _posted);
    }

    /// <summary>Closes after the frames that are queued.</summary>
    public void Close()
    {
        _isClosing = true;
        _outbox.Writer.TryComplete();
    }

    internal async Task Converse(HttpContext http, IPeerListener listener)
    {
        await UntilBroken(async () =>
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            var sending = UntilBroken(() => SendAll(socket, http.RequestAborted));
            await UntilBroken(() => socket.ReceiveAll(LongestMessage, message => Handle(listener, message), http.RequestAborted));
            Close();
            await sending;
        });
        Close();
        Guard(listener.Closed);
        _hasEnded = true;
        _announce();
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
        await foreach (byte[] frame in _outbox.Reader.ReadAllAsync(aborted))
            await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, aborted);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, aborted);
    }

    private void Handle(IPeerListener listener, byte[]? message)
    {
        if (message is not null)
            Guard(() => listener.Received(Encoding.UTF8.GetString(message)));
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
