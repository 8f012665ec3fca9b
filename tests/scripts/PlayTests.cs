using System.Runtime.Versioning;

namespace Velmoro.Tests;

/// <summary>./play builds the game only when what it is built from has changed since the last build that succeeded.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PlayTests
{
    [BashFact]
    public void ASecondLaunchRunsTheBuiltGameAndAChangedOrFailedBuildIsBuiltAgain()
    {
        using var checkout = new SmallCheckout();

        Assert.Equal((0, "Game 1 started with: --channel cn", true), Launch(checkout, "--channel cn"));
        Assert.Equal((0, "Game 1 started with: ", false), Launch(checkout));

        checkout.WriteGame(version: 2);
        Assert.Equal((0, "Game 2 started with: ", true), Launch(checkout));

        // The game that is still in place is not what the checkout holds now, whatever the next launch finds.
        checkout.Write(SmallCheckout.Source, "This is not C#.");
        Assert.Equal((1, null, true), Launch(checkout));
        Assert.Equal((1, null, true), Launch(checkout));
        checkout.WriteGame(version: 2);
        Assert.Equal((0, "Game 2 started with: ", true), Launch(checkout));
    }

    /// <summary>Runs ./play, and says how it ended, what the game printed and whether it published the game first.</summary>
    private static (int Code, string? Game, bool Published) Launch(SmallCheckout checkout, string arguments = "")
    {
        using var calls = new TempFolder();
        // Each call of dotnet is noted and passed on to the real one, which comes after the stand-in on the PATH.
        calls.Write("dotnet", "#!/bin/sh\necho \"$1\" >> \"$(dirname \"$0\")/calls\"\nPATH=${PATH#*:} exec dotnet \"$@\"\n");
        File.SetUnixFileMode(calls["dotnet"], UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var environment = new Dictionary<string, string?> { ["PATH"] = $"{calls.Path}:{Environment.GetEnvironmentVariable("PATH")}" };

        using var play = checkout.Bash($"./play {arguments}", environment);
        int code = play.WaitForExit();
        string? game = play.Lines.FirstOrDefault(line => line.StartsWith("Game ", StringComparison.Ordinal));
        return (code, game, File.ReadLines(calls["calls"]).Contains("publish"));
    }
}
