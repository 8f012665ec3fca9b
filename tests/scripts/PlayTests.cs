using System.Runtime.Versioning;

namespace Velmoro.Tests;

/// <summary>What ./play sets up: the missing system packages, and the game when what it is built from has changed.</summary>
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

        // After a failed build, the game in place is not what the checkout holds: each launch builds until one succeeds.
        checkout.Write(SmallCheckout.Source, "This is not C#.");
        Assert.Equal((1, null, true), Launch(checkout));
        Assert.Equal((1, null, true), Launch(checkout));
        checkout.WriteGame(version: 2);
        Assert.Equal((0, "Game 2 started with: ", true), Launch(checkout));
    }

    [BashFact]
    public void ItBuildsAgainAfterAChangeToWhatTheGameIsBuiltFromAndAfterNothingElse()
    {
        (string Change, bool UnderGit, bool BuildsAgain)[] cases =
        [
            ("echo '// more' >> src/desktop/Program.cs", false, true),
            ("echo '// more' >> src/desktop/Program.cs", true, true),
            ("echo 'id' > content/new.tsv", true, true),
            ("rm content/texts.tsv", false, true),
            ("rm content/texts.tsv", true, true),
            ("echo '<Project />' > Directory.Packages.props", true, true),
            ("dotnet() { echo 10.0.999; }", true, true),
            ("git checkout -q -b other && echo '// more' >> src/desktop/Program.cs && git commit -qam other", true, true),
            ("git checkout -q -b other && git rm -q content/texts.tsv && git commit -qm other && git checkout -q -", true, false),
            ("touch src/desktop/Program.cs", true, false),
            ("mkdir -p artifacts/obj && echo 'built' > artifacts/obj/Velmoro.dll", false, false),
            ("mkdir -p artifacts/obj && echo 'built' > artifacts/obj/Velmoro.dll", true, false),
            ("echo 'mine' > src/desktop/Velmoro.Desktop.csproj.user", true, false),
            ("echo 'More about it.' >> README.md", true, false),
        ];

        string[] wrong = [.. cases.Where(test => ChangesTheFingerprint(test.Change, test.UnderGit) != test.BuildsAgain)
            .Select(test => $"{test.Change}, under git: {test.UnderGit}, should build again: {test.BuildsAgain}")];
        Assert.True(wrong.Length == 0, string.Join('\n', wrong));
    }

    /// <summary>Whether the checkout's fingerprint differs before and after a change, made by bash commands.</summary>
    private static bool ChangesTheFingerprint(string change, bool underGit)
    {
        using var checkout = new SmallCheckout(underGit);
        using var bash = checkout.Bash($"set -euo pipefail && source tools/common.sh && fingerprint && {change} && fingerprint");
        Assert.True(bash.WaitForExit() == 0, string.Join('\n', bash.Lines));
        string[] fingerprints = [.. bash.Lines];
        Assert.True(fingerprints.Length == 2, string.Join('\n', fingerprints));
        return fingerprints[0] != fingerprints[1];
    }

    [BashFact("dpkg-query")]
    public void OnlyTheMissingSystemPackagesAreInstalled()
    {
        using var checkout = new SmallCheckout(underGit: false);
        using var commands = new StandInCommands();
        commands.Add("apt-get", "echo \"apt-get $*\"");
        commands.Add("sudo", "exec \"$@\"");

        using var bash = checkout.Bash(
            "set -euo pipefail && source tools/common.sh && need_packages libicu-dev bash no-such-package", commands.Environment);

        Assert.Equal(0, bash.WaitForExit());
        // Sorted, since the lines come from two streams.
        Assert.Equal(
            [
                "Installing the system packages that are missing: no-such-package",
                "apt-get install -y -qq --no-install-recommends no-such-package",
                "apt-get update -qq",
            ],
            bash.Lines.Order(StringComparer.Ordinal));
    }

    /// <summary>Runs ./play, and says how it ended, what the game printed and whether it published the game first.</summary>
    private static (int Code, string? Game, bool Published) Launch(SmallCheckout checkout, string arguments = "")
    {
        using var commands = new StandInCommands();
        // Each call of dotnet is noted and passed on to the real one, which comes after the stand-in on the PATH.
        commands.Add("dotnet", "echo \"$1\" >> \"$(dirname \"$0\")/calls\"\nPATH=${PATH#*:} exec dotnet \"$@\"");

        using var play = checkout.Bash($"./play {arguments}", commands.Environment);
        int code = play.WaitForExit();
        string? game = play.Lines.FirstOrDefault(line => line.StartsWith("Game ", StringComparison.Ordinal));
        return (code, game, File.ReadLines(commands["calls"]).Contains("publish"));
    }
}
