namespace Velmoro.Platform;

/// <summary>The folder in which the current application keeps its files.</summary>
public static class DataFolder
{
    public static string Path => App.Current.Options.DataFolder;

    public static string PathOf(string file) => System.IO.Path.Combine(Path, file);

    /// <summary>
    /// Runs file work that the game can live without, and answers whether it succeeded. The first failure is logged
    /// as a warning; later ones are silent.
    /// </summary>
    public static bool TryWrite(Action write)
    {
        try
        {
            Directory.CreateDirectory(Path);
            write();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!Interlocked.Exchange(ref App.State<Warning>().Given, true))
                Log.Warning($"Cannot write to the data folder, so progress may not be saved: {failure.Message}");
            return false;
        }
    }

    private sealed class Warning
    {
        public bool Given;
    }
}
