namespace Velmoro.Platform;

/// <summary>Asks whoever draws the frames to save the next one as a PNG. With no window, nobody does.</summary>
public static class ScreenCapture
{
    public static void Request(string file) => App.State<Wish>().File = file;

    /// <summary>The file that was asked for since the last call, if any.</summary>
    public static string? TakeRequest() => Interlocked.Exchange(ref App.State<Wish>().File, null);

    private sealed class Wish
    {
        public string? File;
    }
}
