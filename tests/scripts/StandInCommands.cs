using System.Runtime.Versioning;

namespace Velmoro.Tests;

/// <summary>A folder of stand-ins for commands, which comes before the real ones on the PATH of what a test runs.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class StandInCommands : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>The environment in which the stand-ins are found first.</summary>
    public Dictionary<string, string?> Environment =>
        new() { ["PATH"] = $"{_folder.Path}:{System.Environment.GetEnvironmentVariable("PATH")}" };

    /// <summary>A file in the stand-ins' folder, which they may write.</summary>
    public string this[string file] => _folder[file];

    /// <summary>Adds a command that runs these lines of sh.</summary>
    public void Add(string command, string script)
    {
        _folder.Write(command, $"#!/bin/sh\n{script}\n");
        File.SetUnixFileMode(_folder[command], UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public void Dispose() => _folder.Dispose();
}
