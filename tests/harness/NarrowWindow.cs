using System.Net.Sockets;
using System.Net.WebSockets;

namespace Velmoro.Harness;

/// <summary>
/// Opens a websocket with a receive buffer as small as the system allows, as a client that never reads would, so that what the
/// server sends piles up in the server rather than in this machine's buffers.
/// </summary>
public static class NarrowWindow
{
    public static async Task Connect(ClientWebSocket socket, Uri url)
    {
        using var narrow = new HttpMessageInvoker(new SocketsHttpHandler { ConnectCallback = ConnectNarrowly });
        await socket.ConnectAsync(url, narrow, default);
    }

    private static async ValueTask<Stream> ConnectNarrowly(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 1, NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
