namespace Velmoro.Server;

/// <summary>
/// Refuses every request that a browser marks as sent by another site's page, so that a page the player opens cannot spend
/// their account. The game's own client is no browser and sends neither mark.
/// </summary>
public sealed class OtherSites(OwnAddresses own, TaskRouter tasks)
{
    private const string FetchSite = "Sec-Fetch-Site";

    public async Task Guard(HttpContext http, RequestDelegate next)
    {
        if (!IsFromAnotherSite(http.Request))
        {
            await next(http);
            return;
        }
        http.Response.StatusCode = StatusCodes.Status403Forbidden;
        await tasks.Respond(http, () => throw Refusal.NotAllowed("the server answers the game, not a page of another site"));
    }

    private bool IsFromAnotherSite(HttpRequest request) =>
        request.Headers.Origin.Any(origin => !own.IsOwnOrigin(origin ?? ""))
        || request.Headers[FetchSite].Any(site => site is not ("same-origin" or "none"));
}
