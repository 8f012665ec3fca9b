using System.Globalization;
using System.Net;

namespace Velmoro.Server;

/// <summary>One request of the task protocol: the members of its "content", and the rest of its query.</summary>
public sealed class TaskRequest(HttpRequest http) : Members(WireJson.ReadObject(http.Query["content"].FirstOrDefault() ?? "{}"))
{
    public TaskCode Code => (TaskCode)(QueryInt("key") ?? throw Refusal.Malformed("there is no task code"));

    /// <summary>The sender: the content's "userId" or, where it has none, the user of the URL's tail.</summary>
    public int UserId => Has("userId") ? Int("userId") : QueryInt("user") ?? throw Refusal.UnknownUser();

    /// <inheritdoc cref="DeviceCheck.DeviceOf"/>
    public string? Device => DeviceCheck.DeviceOf(http);

    /// <inheritdoc cref="ClientHost"/>
    public string Host => http.Host.Value ?? "";

    /// <summary>The address that the request came from.</summary>
    public IPAddress From => RemoteAddress.Of(http.HttpContext.Connection.RemoteIpAddress);

    public string Query(string name) => http.Query[name].FirstOrDefault() ?? "";

    private int? QueryInt(string name) => int.TryParse(Query(name), CultureInfo.InvariantCulture, out int number) ? number : null;
}
