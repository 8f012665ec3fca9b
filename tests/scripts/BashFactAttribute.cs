namespace Velmoro.Tests;

/// <summary>A test of the repository's bash scripts, which need bash, git and the tools of a Unix system.</summary>
public sealed class BashFactAttribute : FactAttribute
{
    public BashFactAttribute() => Skip = OperatingSystem.IsWindows() ? "Needs bash." : null;
}
