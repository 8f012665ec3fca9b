using System.Diagnostics;
using System.Globalization;

namespace Velmoro.Bench;

/// <summary>The shipped executable in a process of its own, on the bench's screen, as a player starts it.</summary>
public sealed class BuiltGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly string _dataFolder;
    private readonly Process _process;
    private readonly long _started = Stopwatch.GetTimestamp();
    private readonly TaskCompletionSource<double> _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public BuiltGame(string dataFolder)
    {
        _dataFolder = dataFolder;
        string game = Path.Combine(AppContext.BaseDirectory, "Velmoro.dll");
        var start = new ProcessStartInfo(Environment.ProcessPath!, [game, "--data-dir", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _process = Process.Start(start)!;
        _process.OutputDataReceived += Read;
        _process.ErrorDataReceived += Read;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The milliseconds from the launch until the home panel could be clicked.</summary>
    public double WaitUntilReady() => _ready.Task.WaitAsync(Patience).GetAwaiter().GetResult();

    /// <summary>Clicks a point of the virtual screen, in a window that has kept its first size.</summary>
    public void Click(Vector2 point)
    {
        var (x, y) = ((int)(point.X + Viewport.VirtualWidth / 2), (int)(Viewport.VirtualHeight / 2 - point.Y));
        Xdotool($"search --sync --name ^{GameWindow.Title}$ windowfocus --sync %1 mousemove --window %1 {x} {y} "
            + "mousedown 1 sleep 0.2 mouseup 1");
    }

    /// <summary>Whether the game has reported an analytics event of this name, in the file where a phone would send it.</summary>
    public bool Reported(string analyticsEvent)
    {
        string file = Path.Combine(_dataFolder, LocalReports.AnalyticsFile);
        return File.Exists(file) && File.ReadLines(file).Any(line => line.Split('\t') is [_, "event", var name, ..] && name == analyticsEvent);
    }

    /// <summary>The most memory that the process has held in its working set so far, in mebibytes.</summary>
    public double PeakResidentMb()
    {
        // The kernel keeps the high-water mark, so that no short peak is missed between two looks.
        string line = File.ReadLines($"/proc/{_process.Id}/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private void Read(object sender, DataReceivedEventArgs printed)
    {
        if (printed.Data is null)
            _ready.TrySetException(new InvalidOperationException("The game ended before it showed its home panel."));
        else if (printed.Data.Contains(DesktopGame.ReadyMessage, StringComparison.Ordinal))
            _ready.TrySetResult(Stopwatch.GetElapsedTime(_started).TotalMilliseconds);
    }

    private static void Xdotool(string commands)
    {
        using var tool = Process.Start("xdotool", commands.Split(' '))!;
        if (!tool.WaitForExit(Patience) || tool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {commands} failed.");
    }
}
