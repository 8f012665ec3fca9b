/*
 * Accepts connections on a free local port, records one request from each and sends back the raw
 * text that the test's function returns. Requests are served side by side, so the shared records
 * are concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmoro.Tests;

/// <summary>A port that answers each request with whatever bytes the test likes, or never.</summary>
public sealed class FakeHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose, so the real number is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentBag<TcpClient> _connections = [];
    private readonly Func<string, string?> _answer;

    /// <param name="answer">From the request's address to the raw reply; null keeps silent.</param>
    public FakeHttpServer(Func<string, string?> answer)
    {
        _answer = answer;
        _listener.Start();
        Url = new Uri($"http://{_listener.LocalEndpoint}");
        Task.Run(async () =>
        {
            while (true)
                _ = Serve(await _listener.AcceptTcpClientAsync());
        });
    }

    public Uri Url { get; }

    public ConcurrentQueue<(string Address, string Body)> Requests { get; } = new();

    /// <summary>The header lines of each request, in the order of <see cref="Requests"/>.</summary>
    public ConcurrentQueue<List<string>> Headers { get; } = new();

    /// <summary>
    /// The length counts bytes, not characters: "ñ" is one character but two bytes.
    /// </summary>
    public static string Ok(string body) =>
        $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var connection in _connections)
            connection.Dispose();
    }

    private async Task Serve(TcpClient connection)
    {
        _connections.Add(connection);
        var reader = new StreamReader(connection.GetStream());
        string address = (await reader.ReadLineAsync())!.Split(' ')[1];
        char[] body = [];
        List<string> headers = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            headers.Add(header);
            if (header.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        }
        // The body may arrive in pieces, and ReadBlockAsync waits until the array is full or the
        // stream ends.
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        Headers.Enqueue(headers);
        // Recorded before the reply is sent, so a client that has its answer finds its request
        // here.
        Requests.Enqueue((address, new string(body)));

        // Without a reply the connection stays open until Dispose.
        if (_answer(address) is not { } reply)
            return;
        await connection.GetStream().WriteAsync(Encoding.UTF8.GetBytes(reply));
        connection.Close();
    }
}
