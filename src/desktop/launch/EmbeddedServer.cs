using System.Data.Common;
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Desktop;

/// <summary>The stand-in server inside the game's own process. It starts on another thread, while the window opens.</summary>
public sealed class EmbeddedServer(GameSetup setup, TextWriter error) : IDisposable
{
    private readonly Task<(StandInServer? Server, MissingServer? Missing)> _starting =
        Task.Run(() => StartIfNeeded(setup, error));

    /// <summary>The server's own folder inside the game's.</summary>
    public const string FolderName = "server";

    /// <summary>A free loopback port, the game's content and clock, and <see cref="FolderName"/> in its data folder.</summary>
    public static ServerOptions OptionsFor(GameSetup setup) => new()
    {
        DataFolder = Path.Combine(setup.DataFolder, FolderName),
        Content = setup.Content,
        Time = setup.Time,
        Seed = setup.Seed,
    };

    /// <summary>Null when the game plays on another server, or when this one cannot start and the game must do without.</summary>
    public Uri? WaitForUrl() => _starting.GetAwaiter().GetResult().Server?.Url;

    /// <summary>What the player is told when this server could not start; null when it did, or was not needed.</summary>
    public MissingServer? WaitForFailure() => _starting.GetAwaiter().GetResult().Missing;

    public void Dispose()
    {
        Task.WaitAny(_starting);
        if (_starting.IsCompletedSuccessfully)
            _starting.Result.Server?.Dispose();
    }

    private static (StandInServer?, MissingServer?) StartIfNeeded(GameSetup setup, TextWriter error)
    {
        if (setup.NamesServer)
            return (null, null);
        var options = OptionsFor(setup);
        try
        {
            using (setup.CreateFolderKeeper())
                DataFolder.CreateOwnFolder(options.DataFolder);
            return (StandInServer.Start(options), null);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or DbException)
        {
            error.WriteLine($"The built-in server cannot start, so only offline play is possible. {failure.Message}");
            return (null, new MissingServer(options.DataFolder));
        }
    }
}
