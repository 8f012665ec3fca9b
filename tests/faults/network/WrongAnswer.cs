using Microsoft.AspNetCore.Http;

namespace Velmoro.Tests;

/// <summary>How a server that answers at once, but not as the game's server would, answers every request.</summary>
public sealed record WrongAnswer(string Name, RequestDelegate Answer)
{
    /// <summary>Whether the answer is a game server's, with a code, which a handler reads as the server's own word.</summary>
    public bool HasCode { get; init; }

    public static readonly WrongAnswer[] All =
    [
        new("a page of HTML", http => Write(http, 200, "text/html", "<!DOCTYPE html><html><body>It works!</body></html>")),
        new("an error", http => Write(http, 500, "text/plain", "Internal Server Error")),
        new("JSON of another shape", http => Write(http, 200, "application/json", """{"status":"ok","items":[1,2,3]}""")),
        new("a code and nothing else", http => Write(http, 200, "application/json", """{"code":0}""")) { HasCode = true },
        new("a code and a list of numbers", http => Write(http, 200, "application/json", """{"code":0,"data":[1,2,3]}""")) { HasCode = true },
        new("nothing", http => Write(http, 200, "application/json", "")),
        new("a redirect to itself", Redirect),
    ];

    public override string ToString() => Name;

    private static Task Write(HttpContext http, int status, string type, string text)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = type;
        return http.Response.WriteAsync(text);
    }

    private static Task Redirect(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status307TemporaryRedirect;
        http.Response.Headers.Location = $"{http.Request.Path}{http.Request.QueryString}";
        return Task.CompletedTask;
    }
}
