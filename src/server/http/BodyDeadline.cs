using Microsoft.AspNetCore.Http.Features;

namespace Velmoro.Server;

/// <summary>
/// Cuts off a request whose body has not come whole within its deadline. The least rate alone would let a sender that
/// trickles just above it hold a connection for hours; the route that reads a body answers as soon as it has it.
/// </summary>
public sealed class BodyDeadline(TrafficSettings settings)
{
    private readonly TimeSpan _deadline = TimeSpan.FromSeconds(settings.BodySeconds);

    public async Task Guard(HttpContext http, RequestDelegate next)
    {
        if (http.Features.Get<IHttpRequestBodyDetectionFeature>() is not { CanHaveBody: true })
        {
            await next(http);
            return;
        }
        using var deadline = new CancellationTokenSource(_deadline);
        using var cut = deadline.Token.Register(http.Abort);
        await next(http);
    }
}
