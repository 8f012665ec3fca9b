using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>The game in a window, from start-up until the player or the game ends it.</summary>
public static class DesktopGame
{
    /// <summary>Logged when the home panel has been shown for the first time.</summary>
    public const string ReadyMessage = "Ready to play.";

    /// <summary>Logged when the drawing of the world and of panels has been made ready, out of sight.</summary>
    public const string DrawingReadyMessage = "Ready to draw the world and the panels.";

    public static void Play(GameSetup setup)
    {
        NativeHeaps.Share();
        setup = setup with { Language = SystemLanguages.FromLocale(CultureInfo.CurrentUICulture.Name) };
        using var folderLock = TakeFolder(setup);
        using var rehearsal = new Rehearsal(setup.Content);
        using var server = new EmbeddedServer(setup, Console.Error);
        using var window = new GameWindow();
        rehearsal.Pantry.BakeFor(window.Viewport.Scale);
        window.SetIcon(setup.Content);
        using var speaker = Speaker.Open(setup.Content);
        using var composer = new FrameComposer(window, rehearsal.Pantry);
        setup = setup with
        {
            Server = server.WaitForUrl() ?? setup.Server,
            MissingServer = server.WaitForFailure(),
            SoundOutput = speaker?.Mixer,
            Browser = DesktopHost.OpenInSystemBrowser,
            Clipboard = GameWindow.CopyToClipboard,
        };
        using var app = new App(setup.CreateOptions());
        app.Logged += Print;
        setup.Boot(app);
        Loop(app, window, composer, rehearsal);
    }

    /// <summary>
    /// Keeps the game out of a data folder that others could change under it, other games off its own, and others off what
    /// the game keeps there.
    /// </summary>
    /// <inheritdoc cref="DataFolderLock.Take"/>
    /// <exception cref="StartupException">Others could change the folder, or another game holds it.</exception>
    internal static IDisposable? TakeFolder(GameSetup setup)
    {
        using var keeper = setup.CreateFolderKeeper();
        keeper.Logged += Print;
        FolderRefusal.Check(setup);
        var folderLock = DataFolderLock.Take(setup.DataFolder, setup.OwnsDataFolder);
        KeptFiles.CloseToOthers(setup.DataFolder);
        return folderLock;
    }

    private static void Loop(App app, GameWindow window, FrameComposer composer, Rehearsal rehearsal)
    {
        var events = new WindowEvents(window);

        // Ctrl+C and a polite kill end the game as the close button does, so that it saves first.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);

        var pacer = new FramePacer { RefreshRate = window.RefreshRate };
        var running = Stopwatch.StartNew();
        bool isReady = false, isDrawingReady = false, hasUnshownFrame = false;
        while (!app.QuitRequested && !events.CloseRequested)
        {
            Thread.Sleep(pacer.TimeToNextFrame(running.Elapsed));
            var due = pacer.Take(running.Elapsed);
            if (due.Steps > 0)
            {
                events.Pump();
                pacer.RefreshRate = window.RefreshRate;
                for (int i = 0; i < due.Steps; i++)
                    app.Step();
                if (ScreenCapture.TakeRequest() is { } file)
                    Log.Guard(composer.SaveScreenshot, file);
                hasUnshownFrame = true;
            }

            // Between frames only the world moves on: widgets and text change with frames alone.
            if (!due.Draws || window.IsMinimised || !(hasUnshownFrame || FrameComposer.ShowsWorld))
                continue;
            hasUnshownFrame = false;
            Log.Guard(static picture => picture.Composer.Draw(picture.Share), (Composer: composer, due.Share));
            window.Present();

            // The player looks at the home panel for a while before a match or another panel: time for their first pictures,
            // a part in each frame that shows no world, once start-up has given back its memory, so that the two do not add up.
            if (isReady && !isDrawingReady && rehearsal.IsOver && !FrameComposer.ShowsWorld)
            {
                Log.Guard(composer.PrepareAhead);
                if (isDrawingReady = composer.IsPreparedAhead)
                    Log.Info(DrawingReadyMessage);
            }
            if (!isReady && (isReady = UIManager.IsOpen(UIType.UI_Start)))
                Log.Info(ReadyMessage);
        }

        void Close(PosixSignalContext signal) => signal.Cancel = events.CloseRequested = true;
    }

    private static void Print(LogEntry entry)
    {
        // A content fault names its file and line, which says more than any stack trace.
        var shown = entry.Exception is ContentException ? entry with { Exception = null } : entry;
        (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(shown);
    }
}
