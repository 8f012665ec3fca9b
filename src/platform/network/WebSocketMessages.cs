using System.Buffers;
using System.Net.WebSockets;

namespace Velmoro.Platform;

/// <summary>Reads whole messages from a websocket.</summary>
public static class WebSocketMessages
{
    private const int Chunk = 4096;

    /// <summary>
    /// Joins the fragments of each message and hands it over, until the peer closes. A message longer than
    /// <paramref name="longest"/> bytes is handed over as null, without having been held in memory.
    /// </summary>
    public static async Task ReceiveAll(
        this WebSocket socket, int longest, Action<byte[]?> received, CancellationToken cancellation)
    {
        var message = new ArrayBufferWriter<byte>(Chunk);
        while (true)
        {
            var fragment = await socket.ReceiveAsync(message.GetMemory(Chunk), cancellation);
            if (fragment.MessageType == WebSocketMessageType.Close)
                return;
            if (message.WrittenCount <= longest)
                message.Advance(fragment.Count);
            if (!fragment.EndOfMessage)
                continue;
            received(message.WrittenCount <= longest ? message.WrittenSpan.ToArray() : null);
            message.ResetWrittenCount();
        }
    }
}
