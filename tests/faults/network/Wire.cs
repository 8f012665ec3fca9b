using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>One request and its reply.</summary>
/// <param name="Task">The task code and its operation, or the path of a request that has no code.</param>
/// <param name="Turn">How many requests of this task came before.</param>
public sealed record Exchange(string Task, int Turn, string Reply)
{
    public string Name => $"{Task} #{Turn}";

    public bool Is(TaskCode code) => Task.Split(' ')[0] == $"{code}";
}

/// <summary>Stands between the game and its server, where it notes every exchange, spoils replies and cuts sockets.</summary>
public sealed class Wire(TestServer server) : Feature
{
    private readonly ConcurrentDictionary<string, int> _turns = [];
    private readonly Silencer _silencer = new(server);
    private volatile HttpContext? _socket;

    public ConcurrentQueue<Exchange> Exchanges { get; } = [];

    /// <summary>Befalls this exchange and the later ones of its task.</summary>
    public (Exchange From, Mishap Mishap)? Trouble { get; set; }

    /// <inheritdoc cref="Silencer.Silence"/>
    public Silence? Silence
    {
        get => _silencer.Silence;
        set => _silencer.Silence = value;
    }

    /// <summary>Answers every request, sockets too, while it is set, in place of the server.</summary>
    public WrongAnswer? WrongAnswer { get; set; }

    /// <summary>No battle socket can be opened: the handshake is answered with this status.</summary>
    public int? RefusesSocketsWith { get; set; }

    /// <summary>How long a battle socket waits before the server takes it in.</summary>
    public TimeSpan SocketDelay { get; set; }

    /// <summary>How many battle sockets have been asked for.</summary>
    public int SocketsAsked => _socketsAsked;

    private int _socketsAsked;

    public bool HasStruck { get; private set; }

    /// <summary>The current application's battle socket, if it is open.</summary>
    public static SocketConnection? OpenSocket => NetworkWorker.Current.Loops.OfType<SocketTaskLoop>()
        .Select(loop => loop.Connection)
        .FirstOrDefault(connection => connection is { IsOpen: true, HasEnded: false });

    public override void MapRoutes(IEndpointRouteBuilder routes) =>
        ((IApplicationBuilder)routes).Use((http, next) => WrongAnswer is { } wrong ? wrong.Answer(http)
            : http.WebSockets.IsWebSocketRequest ? Admit(http, next) : Carry(http, next));

    /// <summary>Breaks the battle socket without a closing handshake.</summary>
    public void CutSocket()
    {
        HasStruck = true;
        if (OpenSocket is not { } connection)
            return;
        _socket!.Abort();
        Assert.True(SpinWait.SpinUntil(() => connection.HasEnded, TimeSpan.FromSeconds(30)));
    }

    private static string TaskOf(HttpRequest http) => http.Query.ContainsKey("key") && new TaskRequest(http) is var request
        ? $"{request.Code} {request.Int("operateType", 0)}"
        : http.Path;

    private static async Task<string> ReplyOf(HttpContext http, RequestDelegate serve)
    {
        var (body, copy) = (http.Response.Body, new MemoryStream());
        http.Response.Body = copy;
        await serve(http);
        http.Response.Body = body;
        return Encoding.UTF8.GetString(copy.ToArray());
    }

    private async Task Admit(HttpContext http, RequestDelegate serve)
    {
        if (Silence is { } silence)
        {
            await _silencer.KeepSilent(http, silence);
            return;
        }
        Interlocked.Increment(ref _socketsAsked);
        if (SocketDelay > TimeSpan.Zero)
            await server.HoldReply(SocketDelay);
        _socket = http;
        if (RefusesSocketsWith is { } status)
            http.Response.StatusCode = status;
        else
            await serve(http);
    }

    private async Task Carry(HttpContext http, RequestDelegate serve)
    {
        if (Silence is { } silence)
        {
            HasStruck = true;
            await _silencer.KeepSilent(http, silence);
            return;
        }
        string task = TaskOf(http.Request);
        int turn = _turns.AddOrUpdate(task, 0, (_, last) => last + 1);
        var mishap = Trouble is var (from, due) && task == from.Task && turn >= from.Turn ? due : null;
        HasStruck |= mishap is not null;

        string reply = mishap is { IsServed: false } ? "" : await ReplyOf(http, serve);
        Exchanges.Enqueue(new Exchange(task, turn, reply));
        if (mishap?.Delay > TimeSpan.Zero)
            await server.HoldReply(mishap.Delay);

        if ((mishap is null ? reply : mishap.Rewrite(reply)) is { } text)
            await http.Response.WriteAsync(text);
        else
            http.Abort();
    }
}
