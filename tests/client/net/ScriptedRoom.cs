using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>A room on the real server that does only what the test tells it.</summary>
public sealed class ScriptedRoom : Feature, IPeerListener
{
    private readonly TestServer _server;
    private HttpContext _http = null!;

    public ScriptedRoom(TestServer server) => (_server = server).Add(this);

    public string Url => $"ws://{_server.Url.Authority}/scripted";

    /// <summary>The socket that was opened last.</summary>
    public PeerSocket Socket { get; private set; } = null!;

    /// <summary>"open" and the path, each message, and "closed".</summary>
    public ConcurrentQueue<string> Heard { get; } = new();

    public Action OnMessage { get; set; } = () => { };

    /// <summary>The value of one header in each handshake, by the header's name; null where it was not sent.</summary>
    public ConcurrentQueue<string?> Shown { get; } = new();

    public string ShownHeader { get; set; } = "";

    /// <summary>Breaks the connection without a closing handshake.</summary>
    public void Cut()
    {
        _http.Abort();
        Assert.True(SpinWait.SpinUntil(() => Socket.HasEnded, TimeSpan.FromSeconds(30)));
    }

    public override void MapRoutes(IEndpointRouteBuilder routes) =>
        routes.Map("/scripted/{*rest}", http => routes.ServiceProvider.GetRequiredService<PeerSockets>().Serve(http, socket =>
        {
            if (!socket.TryTakePlace(replaced: null))
                return Admission.Crowded;
            (Socket, _http) = (socket, http);
            Shown.Enqueue(http.Request.Headers.TryGetValue(ShownHeader, out var value) ? $"{value}" : null);
            Heard.Enqueue($"open {http.Request.RouteValues["rest"]}");
            return Admission.To(this);
        }));

    public void Received(string message)
    {
        Heard.Enqueue(message);
        OnMessage();
    }

    public void Closed() => Heard.Enqueue("closed");
}
