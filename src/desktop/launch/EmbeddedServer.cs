using System.Data.Common;
using Velmoro.Server;

namespace Velmoro.Desktop;

/// <summary>The stand-in server inside the game's own process. It starts on another thread, while the window opens.</summary>
public sealed class EmbeddedServer(GameSetup setup, TextWriter error) : IDisposable
{
    private readonly Task<StandInServer?> _starting = Task.Run(() => StartIfNeeded(setup, error));

    /// <summary>A free loopback port, the game's content and clock, and "server" in its data folder.</summary>
    public static ServerOptions OptionsFor(GameSetup setup) => new()
    {
        DataFolder = Path.Combine(setup.DataFolder, "server"),
        Content = setup.Content,
        Time = setup.Time,
        Seed = setup.Seed,
    };

    /// <summary>Null when the game plays on another server, or when this one cannot start and the game must do without.</summary>
    public Uri? WaitForUrl() => _starting.GetAwaiter().GetResult()?.Url;

    public void Dispose()
    {
        Task.WaitAny(_starting);
        if (_starting.IsCompletedSuccessfully)
            _starting.Result?.Dispose();
    }

    private static StandInServer? StartIfNeeded(GameSetup setup, TextWriter error)
    {
        if (setup.NamesServer)
            return null;
        try
        {
            var options = OptionsFor(setup);
            DataFolder.CreatePrivate(options.DataFolder);
            return StandInServer.Start(options);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or DbException)
        {
            error.WriteLine($"The built-in server cannot start, so only offline play is possible. {failure.Message}");
            return null;
        }
    }
}
