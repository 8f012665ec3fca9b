namespace Velmoro.Tests;

/// <summary>A test of the repository's bash scripts, which need bash, git and the tools of a Unix system.</summary>
public sealed class BashFactAttribute : FactAttribute
{
    /// <param name="program">A program that the test needs besides, and that only some systems have.</param>
    public BashFactAttribute(string? program = null) =>
        Skip = OperatingSystem.IsWindows() ? "Needs bash." : program is null || IsOnPath(program) ? null : $"Needs {program}.";

    private static bool IsOnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, program)));
}
