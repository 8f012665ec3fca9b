using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Velmoro.Server;

/// <summary>The hosts and ports by which this server may rightly be named, as the addresses that it listens on allow.</summary>
public sealed class OwnAddresses(IServer server)
{
    private readonly Lazy<HashSet<string>> _names = new(() => Gather(server));

    /// <summary>Whether a page's origin, as a browser states it, is this server itself.</summary>
    public bool IsOwnOrigin(string origin) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var url) && url.Scheme == Uri.UriSchemeHttp && url.AbsolutePath == "/"
        && IsOwn(url);

    private bool IsOwn(Uri url) => _names.Value.Contains(Key(url.Host, url.Port));

    private static string Key(string host, int port) => $"{host.ToLowerInvariant()}:{port}";

    private static HashSet<string> Gather(IServer server) => server.Features.Get<IServerAddressesFeature>()!.Addresses
        .Select(address => new Uri(address))
        .SelectMany(url => HostsOf(url).Select(host => Key(host, url.Port)))
        .ToHashSet();

    private static IEnumerable<string> HostsOf(Uri listening)
    {
        if (!IsAny(listening))
            return listening.IsLoopback ? [listening.Host, "localhost", "127.0.0.1", "[::1]"] : [listening.Host];
        var machine = Dns.GetHostName();
        return NetworkInterface.GetAllNetworkInterfaces()
            .SelectMany(card => card.GetIPProperties().UnicastAddresses)
            .Select(unicast => HostOf(unicast.Address))
            .Concat(["localhost", machine, $"{machine}.local"]);
    }

    /// <summary>An address as it stands in a URL, without the interface that an IPv6 one may be scoped to.</summary>
    private static string HostOf(IPAddress address) => address.AddressFamily == AddressFamily.InterNetworkV6
        ? $"[{new IPAddress(address.GetAddressBytes())}]"
        : address.ToString();

    private static bool IsAny(Uri listening) =>
        IPAddress.TryParse(listening.Host.Trim('[', ']'), out var address)
        && (address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any));
}
