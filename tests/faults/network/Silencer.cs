using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>How a server that has stopped answering still behaves towards a request.</summary>
public enum Silence
{
    /// <summary>It takes the request and says nothing.</summary>
    Mute,

    /// <summary>It begins a reply and sends a byte of it now and then, never the end.</summary>
    Trickle,
}

/// <summary>
/// Stops the server's answers, while it is set, as a server that hangs would: it takes requests and sockets, and says nothing
/// or next to nothing. The sockets that are open carry on. When it is lifted, what it held is cut at once.
/// </summary>
public sealed class Silencer(TestServer server) : Feature
{
    /// <summary>Longer than any wait of the game.</summary>
    private static readonly TimeSpan LongSilence = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan TrickleGap = TimeSpan.FromSeconds(1);

    private CancellationTokenSource _lifted = new();

    /// <summary>Befalls every request that comes while it is set.</summary>
    public Silence? Silence
    {
        get;
        set
        {
            if (value is null && field is not null)
                Interlocked.Exchange(ref _lifted, new()).Cancel();
            field = value;
        }
    }

    public override void MapRoutes(IEndpointRouteBuilder routes) =>
        ((IApplicationBuilder)routes).Use((http, next) => Silence is { } silence ? KeepSilent(http, silence) : next(http));

    public async Task KeepSilent(HttpContext http, Silence silence)
    {
        var lifted = _lifted.Token;
        bool trickles = silence == Tests.Silence.Trickle && !http.WebSockets.IsWebSocketRequest;
        if (trickles)
        {
            http.Response.ContentType = "application/json";
            await http.Response.StartAsync();
        }
        for (var waited = TimeSpan.Zero; waited < LongSilence && !lifted.IsCancellationRequested; waited += TrickleGap)
        {
            await server.HoldReply(TrickleGap, lifted);
            if (trickles && !lifted.IsCancellationRequested)
            {
                await http.Response.WriteAsync(waited == TimeSpan.Zero ? "{" : " ");
                await http.Response.Body.FlushAsync();
            }
        }
        http.Abort();
    }
}
