namespace Velmoro.Platform;

/// <summary>What an application is given by whoever runs it: the window, a test or a tool.</summary>
public sealed record AppOptions
{
    public required ContentLibrary Content { get; init; }

    /// <summary>The folder for saved settings, logs and everything else the application writes.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The source of real time, dates and the time zone.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Fixes the random numbers; null draws a seed.</summary>
    public int? Seed { get; init; }

    /// <summary>The shell's side of the platform's interfaces (sound output, host), found by <see cref="App.Service{T}"/>.</summary>
    public IReadOnlyList<object> Services { get; init; } = [];
}
