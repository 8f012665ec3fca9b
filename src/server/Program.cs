using System.CommandLine;
using Microsoft.Data.Sqlite;

namespace Velmoro.Server;

/// <summary>Runs the stand-in server alone, for several players to share.</summary>
internal static class Program
{
    private static readonly string OwnFolder =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Velmoro Server");

    /// <summary>
    /// Makes the data folder owner-only where it is the server's own: the one it uses unless told otherwise, or one that it
    /// makes now. A folder of the user's that it was told of and that is there already keeps its mode.
    /// </summary>
    /// <returns>What lets others change the folder, which the server then does not use; null once it is ready.</returns>
    internal static UnsafeFolder? PrepareFolder(string folder)
    {
        if (UnsafeFolder.Prepare(folder) is { } found)
            return found;
        if (Path.GetFullPath(folder) == Path.GetFullPath(OwnFolder))
            DataFolder.CreatePrivate(folder);
        return null;
    }

    private static Task<int> Main(string[] args) => Run(args, Console.Error, CancellationToken.None);

    /// <summary>Serves until stopped, and answers the exit code; what keeps it from starting is told on <paramref name="error"/>.</summary>
    internal static Task<int> Run(string[] args, TextWriter error, CancellationToken cancel)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "The addresses to listen on, separated by ';'. There is no login: keep it off the open internet.",
            DefaultValueFactory = _ => "http://127.0.0.1:8700",
        };
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where the accounts are kept.",
            DefaultValueFactory = _ => OwnFolder,
        };
        var command = new RootCommand("The stand-in server of Velmoro. Players join it with --server URL.") { urls, dataFolder };
        command.SetAction((parsed, stop) =>
            Serve(parsed.GetRequiredValue(urls), parsed.GetRequiredValue(dataFolder), error, stop));
        return command.Parse(args).InvokeAsync(new InvocationConfiguration { Error = error }, cancel);
    }

    private static async Task<int> Serve(string urls, string dataFolder, TextWriter error, CancellationToken stop)
    {
        try
        {
            if (PrepareFolder(dataFolder) is { } found)
            {
                await error.WriteLineAsync($"The server cannot start: {found.Describe()}");
                return 1;
            }
            var content = new ContentLibrary([ContentLibrary.ShippedRoot]);
            using var server = StandInServer.Start(new ServerOptions { Urls = urls.Split(';'), DataFolder = dataFolder, Content = content });
            Console.WriteLine($"Listening on {server.Url}");
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException or SqliteException or ContentException)
        {
            await error.WriteLineAsync($"The server cannot start: {failure.Message}");
            return 1;
        }
    }
}
