using System.Globalization;

namespace Velmoro.Server;

/// <summary>One request of the task protocol: the members of its "content", and the rest of its query.</summary>
public sealed class TaskRequest(HttpRequest http) : Members(WireJson.ReadObject(http.Query["content"].FirstOrDefault() ?? "{}"))
{
    public TaskCode Code => (TaskCode)(QueryInt("key") ?? throw Refusal.Malformed("there is no task code"));

    /// <summary>The sender: the content's "userId" or, where it has none, the user of the URL's tail.</summary>
    public int UserId => Has("userId") ? Int("userId") : QueryInt("user") ?? throw Refusal.UnknownUser();

    /// <summary>
    /// The host and port by which the client can reach the server's sockets: those by which it reached the server, when they
    /// name the server at all, or else the address that the server listens on.
    /// </summary>
    public string Host =>
        http.HttpContext.RequestServices.GetRequiredService<OwnAddresses>() is var own && own.Names(http.Host.Value ?? "")
            ? http.Host.Value!
            : own.First;

    public string Query(string name) => http.Query[name].FirstOrDefault() ?? "";

    private int? QueryInt(string name) => int.TryParse(Query(name), CultureInfo.InvariantCulture, out int number) ? number : null;
}
