using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Velmoro.Bench;

/// <summary>The stand-in server alone in a process of its own, as a household runs it, on a free loopback port.</summary>
public sealed class StandAloneServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder _data = new();
    private readonly Process _process;
    private readonly TaskCompletionSource _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="openFiles">The process's limit on open files, lowered from the usual one.</param>
    /// <param name="settings">Files that override the shipped settings, by topic.</param>
    public StandAloneServer(long? openFiles = null, params (string Topic, string Yaml)[] settings)
    {
        foreach (var (topic, yaml) in settings)
            _data.Write($"settings/{topic}.yaml", yaml);
        Url = new Uri($"http://127.0.0.1:{FreePort()}");
        string server = Path.Combine(AppContext.BaseDirectory, "Velmoro.Server.dll");
        string[] command = [Environment.ProcessPath!, server, "--urls", Url.ToString(), "--data-dir", _data.Path];
        var start = openFiles is { } files
            ? new ProcessStartInfo("/bin/sh", ["-c", $"ulimit -n {files} && exec \"$@\"", "sh", .. command])
            : new ProcessStartInfo(command[0], command[1..]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += Read;
        _process.ErrorDataReceived += Read;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        _listening.Task.WaitAsync(Patience).GetAwaiter().GetResult();
    }

    public Uri Url { get; }

    public bool HasEnded => _process.HasExited;

    /// <summary>The server process's resident memory now.</summary>
    public long ResidentBytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64;
        }
    }

    /// <summary>The time that the server process has had of the processors, all of them together.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _data.Dispose();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private void Read(object sender, DataReceivedEventArgs printed)
    {
        if (printed.Data is null)
            _listening.TrySetException(new InvalidOperationException("The server ended before it listened."));
        else if (printed.Data.StartsWith("Listening on", StringComparison.Ordinal))
            _listening.TrySetResult();
        else
            Console.Error.WriteLine($"  server: {printed.Data}");
    }
}
