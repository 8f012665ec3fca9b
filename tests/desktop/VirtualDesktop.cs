using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velmoro.Tests;

/// <summary>A test that needs Xvfb and xdotool, which ./test installs.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}

/// <summary>An X server of its own, on which programs get real windows, keys and clicks.</summary>
public sealed class VirtualDesktop : IDisposable
{
    /// <summary>Where the middle of a message box's button lies above the box's foot.</summary>
    private const int ButtonFromFoot = 27;

    private readonly TempFolder _screenFolder = new();
    private readonly RunningProgram _server;

    public VirtualDesktop()
    {
        _server = new("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "1600x1000x24", "-fbdir", _screenFolder.Path]);
        Environment["DISPLAY"] = $":{_server.WaitForLine(line => int.TryParse(line, out _))}";
    }

    /// <summary>What the programs started here find in their environment.</summary>
    public Dictionary<string, string?> Environment { get; } = new() { ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = "x11" };

    public RunningProgram Start(string assembly, params string[] arguments) =>
        RunningProgram.Built(assembly, arguments, Environment);

    /// <summary>Runs a chain of xdotool commands, in which %1 is the game's window.</summary>
    public void Do(string commands)
    {
        using var tool = new RunningProgram("xdotool", $"search --sync --name ^Velmoro$ {commands}".Split(' '), Environment);
        Assert.True(tool.WaitForExit() == 0, $"xdotool {commands}: {string.Join('\n', tool.Lines)}");
    }

    /// <summary>
    /// Waits for a message box of the given title and clicks its one button, which lies in the middle of its foot. The box has
    /// no window manager to name it to xdotool's search, so it is found in the tree of windows.
    /// </summary>
    public void CloseMessageBox(string title)
    {
        string? box = null;
        Assert.True(SpinWait.SpinUntil(() => (box = Find()) is not null, TimeSpan.FromSeconds(30)), $"No box is titled {title}.");
        var shape = System.Text.RegularExpressions.Regex.Match(box!, @"^\s*(0x[0-9a-f]+) .*\)\s+(\d+)x(\d+)");
        var (id, width, height) = (shape.Groups[1].Value, int.Parse(shape.Groups[2].Value), int.Parse(shape.Groups[3].Value));
        using var tool = new RunningProgram(
            "xdotool", ["mousemove", "--window", id, $"{width / 2}", $"{height - ButtonFromFoot}", "click", "1"], Environment);
        Assert.Equal(0, tool.WaitForExit());

        string? Find()
        {
            using var tree = new RunningProgram("xwininfo", ["-root", "-tree"], Environment);
            tree.WaitForExit();
            return tree.Lines.FirstOrDefault(line => line.Contains($"\"{title}\":", StringComparison.Ordinal));
        }
    }

    /// <summary>The colours, as 0xRRGGBB, that the screen shows at points of the game's window.</summary>
    public uint[] ColoursInWindow(params (int X, int Y)[] points)
    {
        using var tool = new RunningProgram("xdotool", "search --sync --name ^Velmoro$ getwindowgeometry --shell".Split(' '), Environment);
        Assert.Equal(0, tool.WaitForExit());
        int Read(string name) => int.Parse(tool.Lines.Single(line => line.StartsWith(name + '=', StringComparison.Ordinal))[(name.Length + 1)..]);
        var (left, top) = (Read("X"), Read("Y"));
        var screen = ScreenImage.Read(_screenFolder["Xvfb_screen0"]);
        return [.. points.Select(point => screen.ColourAt(left + point.X, top + point.Y))];
    }

    public void Dispose()
    {
        _server.Dispose();
        _screenFolder.Dispose();
    }
}

/// <summary>A child process and the lines that it prints.</summary>
public sealed class RunningProgram : IDisposable
{
    /// <summary>Reached only when something is broken, so it can afford the slowest machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly BlockingCollection<string> _unread = [];

    public RunningProgram(string program, string[] arguments, Dictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += Keep;
        _process.ErrorDataReceived += Keep;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Lines { get; } = new();

    /// <summary>Starts one of the executables that were built beside the tests.</summary>
    public static RunningProgram Built(string assembly, string[] arguments, Dictionary<string, string?>? environment = null) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments], environment);

    /// <summary>The next line that matches; those before it are passed over.</summary>
    public string WaitForLine(Func<string, bool> matches)
    {
        while (_unread.TryTake(out string? line, Patience))
        {
            if (matches(line))
                return line;
        }
        throw new TimeoutException($"The awaited line never came. So far:\n{string.Join('\n', Lines)}");
    }

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"It is still running. So far:\n{string.Join('\n', Lines)}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks it to end, as the system does at shut-down.</summary>
    public void Terminate()
    {
        using var signal = Process.Start("sh", ["-c", $"kill {_process.Id}"]);
        signal.WaitForExit();
    }

    /// <summary>Ends it with no chance to tidy up.</summary>
    public void Kill()
    {
        _process.Kill();
        WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Terminate();
        if (!_process.WaitForExit(TimeSpan.FromSeconds(10)))
            _process.Kill();
        _process.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs printed)
    {
        if (printed.Data is not { } line)
            return;
        Lines.Enqueue(line);
        _unread.Add(line);
    }
}
