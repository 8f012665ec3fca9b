namespace Velmoro.Sandbox;

/// <summary>
/// A scene that uses every part of the platform and none of the game. It prints what happens in it, for the test
/// that plays it in a real window. Run it with "dotnet run --project tests/sandbox".
/// </summary>
internal static class Program
{
    private static int Main(string[] arguments) => CommandLine.Run(arguments, Play, Console.Out, Console.Error);

    private static void Play(GameSetup setup) => DesktopGame.Play(setup with
    {
        Content = new ContentLibrary(
            [Path.Combine(AppContext.BaseDirectory, "sandbox"), ContentLibrary.ShippedRoot],
            typeof(Program).Assembly),
        FirstScene = "Sandbox",
    });
}
