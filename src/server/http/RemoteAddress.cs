using System.Net;

namespace Velmoro.Server;

/// <summary>The address that a connection comes from, by which one sender's share of what the server holds is counted.</summary>
public static class RemoteAddress
{
    /// <summary>An IPv4 address that reached an IPv6 socket counts as itself; an unknown one as <see cref="IPAddress.None"/>.</summary>
    public static IPAddress Of(IPAddress? address) =>
        address is null ? IPAddress.None : address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    /// <summary>What one address may hold of a cap: at least one.</summary>
    public static int Share(int cap, int percent) => Math.Max(1, cap * percent / 100);
}
