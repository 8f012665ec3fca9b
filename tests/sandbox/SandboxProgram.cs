namespace Velmoro.Sandbox;

/// <summary>
/// A scene that uses every part of the platform and none of the game. It prints what happens in it, for the test
/// that plays it in a real window. Run it with "dotnet run --project tests/sandbox".
/// </summary>
public static class SandboxProgram
{
    /// <summary>The sandbox's own content over the game's.</summary>
    public static ContentLibrary Content => field ??= new ContentLibrary(
        [Path.Combine(AppContext.BaseDirectory, "sandbox"), ContentLibrary.ShippedRoot],
        [typeof(SandboxProgram).Assembly, .. GameSetup.ComponentAssemblies]);

    private static int Main(string[] arguments) => CommandLine.Run(arguments, Play, Console.Out, Console.Error);

    private static void Play(GameSetup setup) => DesktopGame.Play(setup with { Content = Content, FirstScene = "Sandbox" });
}
