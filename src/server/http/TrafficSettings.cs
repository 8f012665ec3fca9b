using System.Globalization;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Velmoro.Server;

/// <summary>The values of server/traffic.yaml, by which a flood of connections or a slow sender is refused.</summary>
public sealed class TrafficSettings
{
    public const string Topic = "traffic";

    /// <summary>Each kind of connection takes up to this share of the open files: both together leave half.</summary>
    private const int ShareOfFiles = 4;

    private const int FewestConnections = 16;

    /// <summary>Beyond this an idle connection's buffers, not the open files, would run out first.</summary>
    private const int MostConnectionsAtAll = 10_000;

    /// <summary>Where the system does not tell its limit.</summary>
    public const int UsualConnections = 2_000;

    public int MostConnections { get; init; }

    public int HeadersSeconds { get; init; }

    public int SlowestBodyBytesPerSecond { get; init; }

    public int BodyGraceSeconds { get; init; }

    /// <summary>How long a request's body may take to come whole, at whatever rate.</summary>
    public int BodySeconds { get; init; }

    public int KeepAliveSeconds { get; init; }

    /// <summary>How long a websocket's frame may wait unsent before its reader is cut off.</summary>
    public double UnreadFrameSeconds { get; init; }

    /// <summary>The part of the cap, in hundredths, that the connections from one address may hold.</summary>
    public int OneAddressPercent { get; init; }

    /// <summary>The cap on HTTP connections, and apart from them on websockets: the setting, or one from the limit.</summary>
    public int ConnectionCap => MostConnections > 0 ? MostConnections : CapFromFileLimit(OpenFileLimit());

    public static int CapFromFileLimit(long? openFiles) => openFiles is { } files
        ? (int)Math.Clamp(files / ShareOfFiles, FewestConnections, MostConnectionsAtAll)
        : UsualConnections;

    public void Apply(KestrelServerLimits limits)
    {
        // The cap on HTTP connections is kept by OpenConnections, which can make room at it, and that on websockets by
        // PeerSockets, which counts a replaced socket out at once, while its connection may take a moment to close.
        limits.MaxConcurrentConnections = null;
        limits.MaxConcurrentUpgradedConnections = null;
        limits.RequestHeadersTimeout = TimeSpan.FromSeconds(HeadersSeconds);
        limits.KeepAliveTimeout = TimeSpan.FromSeconds(KeepAliveSeconds);
        limits.MinRequestBodyDataRate = new MinDataRate(SlowestBodyBytesPerSecond, TimeSpan.FromSeconds(BodyGraceSeconds));
    }

    /// <summary>The process's limit on open files, which the runtime has raised as far as it may; null where unknown.</summary>
    private static long? OpenFileLimit()
    {
        const string Limits = "/proc/self/limits";
        if (!OperatingSystem.IsLinux() || !File.Exists(Limits))
            return null;
        // "Max open files            20000                20000                files"
        string? line = File.ReadLines(Limits).FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal));
        string[] words = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
        return words.Length < 4 ? null
            : words[3] == "unlimited" ? long.MaxValue
            : long.TryParse(words[3], CultureInfo.InvariantCulture, out long soft) ? soft : null;
    }
}
