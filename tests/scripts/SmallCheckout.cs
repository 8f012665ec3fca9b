using System.Runtime.Versioning;

namespace Velmoro.Tests;

/// <summary>
/// A checkout with this repository's scripts and build rules, whose game is one line that says which version it is, so that
/// building it takes seconds rather than minutes.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class SmallCheckout : IDisposable
{
    public const string Source = "src/desktop/Program.cs";

    private static readonly string Repository = System.IO.Path.GetDirectoryName(ContentLibrary.ShippedRoot)!;
    private static readonly string[] RealFiles = ["play", "tools/common.sh", "global.json", ".gitignore"];

    private readonly TempFolder _folder = new();

    /// <param name="underGit">Whether it is a fresh clone, rather than a copy of the files alone.</param>
    public SmallCheckout(bool underGit = true)
    {
        foreach (string file in RealFiles)
            _folder.Write(file, File.ReadAllText(System.IO.Path.Combine(Repository, file)));
        File.SetUnixFileMode(_folder["play"], File.GetUnixFileMode(System.IO.Path.Combine(Repository, "play")));
        _folder.Write("Directory.Build.props", """
            <Project>
              <PropertyGroup>
                <TargetFramework>net10.0</TargetFramework>
                <ImplicitUsings>enable</ImplicitUsings>
                <UseArtifactsOutput>true</UseArtifactsOutput>
              </PropertyGroup>
            </Project>
            """);
        _folder.Write("src/desktop/Velmoro.Desktop.csproj", """
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup>
                <OutputType>Exe</OutputType>
                <AssemblyName>Velmoro</AssemblyName>
              </PropertyGroup>
            </Project>
            """);
        WriteGame(version: 1);
        _folder.Write("content/texts.tsv", "id\ten\nplay\tPlay\n");
        _folder.Write("README.md", "A small game.\n");
        if (underGit)
        {
            Git("init", "--quiet");
            Git("add", "--all");
            Git("-c", "user.name=Tester", "-c", "user.email=tester@localhost", "commit", "--quiet", "--message", "A small game");
        }
    }

    public string Path => _folder.Path;

    public string this[string file] => _folder[file];

    /// <summary>Makes the game print "Game VERSION started with:" and its arguments.</summary>
    public void WriteGame(int version) =>
        _folder.Write(Source, $"Console.WriteLine($\"Game {version} started with: {{string.Join(' ', args)}}\");\n");

    public void Write(string file, string text) => _folder.Write(file, text);

    /// <summary>Runs bash in the checkout, with these commands.</summary>
    public RunningProgram Bash(string commands, Dictionary<string, string?>? environment = null) =>
        new("bash", ["-c", $"cd \"$0\" && {commands}", Path], environment);

    public void Dispose() => _folder.Dispose();

    private void Git(params string[] arguments)
    {
        using var git = new RunningProgram("git", ["-C", Path, .. arguments]);
        Assert.True(git.WaitForExit() == 0, string.Join('\n', git.Lines));
    }
}
