namespace Velmoro.Server;

/// <summary>What a stand-in server is started with.</summary>
public sealed record ServerOptions
{
    /// <summary>Where the accounts are kept, and where "settings/" may override the shipped settings.</summary>
    public required string DataFolder { get; init; }

    public required ContentLibrary Content { get; init; }

    /// <summary>The protocol has no login, so the default is a free port that only this machine reaches.</summary>
    public IReadOnlyList<string> Urls { get; init; } = ["http://127.0.0.1:0"];

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Fixes the random numbers; null draws a seed.</summary>
    public int? Seed { get; init; }

    /// <summary>Features from outside the server's own assembly, with which a test scripts a part of it.</summary>
    public IReadOnlyList<Feature> MoreFeatures { get; init; } = [];

    /// <summary>Told of every fault in the server itself, as opposed to a bad request.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;

    /// <summary>Told, in one line, of a trouble of the machine's rather than the server's, such as a full disk.</summary>
    public Action<string> OnNotice { get; init; } = Console.Error.WriteLine;

    public Random NewRandom() => Seed is { } seed ? new Random(seed) : new Random();
}
