using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Velmoro.Server;

/// <summary>
/// The host and port by which a client reached the server, which is also where it reaches the sockets: a name, a forwarded
/// port or a public address that the machine does not know as its own. A browser's page that would name another is refused
/// as another site's; a program that names a false host misleads only itself.
/// </summary>
public static class ClientHost
{
    /// <summary>Answers 400 to a request whose Host is not a host with an optional port.</summary>
    public static async Task Guard(HttpContext http, RequestDelegate next)
    {
        if (IsWellFormed(http.Request.Host.Value ?? ""))
            await next(http);
        else
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
    }

    public static bool IsWellFormed(string host)
    {
        int bracket = host.LastIndexOf(']');
        int colon = host.LastIndexOf(':');
        bool hasPort = colon > bracket;
        string name = hasPort ? host[..colon] : host;
        return (!hasPort || IsPort(host[(colon + 1)..])) && IsName(name);
    }

    private static bool IsPort(string port) =>
        port.Length is > 0 and <= 5 && port.All(char.IsAsciiDigit)
        && int.Parse(port, CultureInfo.InvariantCulture) is > 0 and <= ushort.MaxValue;

    private static bool IsName(string name) => name.StartsWith('[')
        ? name.EndsWith(']') && IPAddress.TryParse(name[1..^1], out var address)
            && address.AddressFamily == AddressFamily.InterNetworkV6
        : Uri.CheckHostName(name) is UriHostNameType.Dns or UriHostNameType.IPv4;
}
