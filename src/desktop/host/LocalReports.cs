/*
 * Sorts reports into three capped logs that share one folder. Analytics calls and the two host
 * methods write an entry per call, whereas crashes first pass a filter whose memory lasts as long
 * as this object.
 */
using System.Collections.Concurrent;

namespace Velmoro.Desktop;

/// <summary>Keeps in the data folder what a phone would send away: analytics events, event rows and crash reports.</summary>
public sealed class LocalReports(string dataFolder) : IHostFeature, IAnalyticsService, ICrashService
{
    public const string FolderName = "reports";
    public const string AnalyticsFile = $"{FolderName}/analytics.log";
    public const string RowsFile = $"{FolderName}/rows.log";
    public const string CrashesFile = $"{FolderName}/crashes.log";

    private const int MostCrashesInOneRun = 100;

    private readonly CappedLog _analytics = new(Path.Combine(dataFolder, AnalyticsFile));
    private readonly CappedLog _rows = new(Path.Combine(dataFolder, RowsFile));
    private readonly CappedLog _crashes = new(Path.Combine(dataFolder, CrashesFile));
    private readonly ConcurrentDictionary<string, bool> _reportedCrashes = new();

    public void AddTo(HostMethods methods)
    {
        methods.Add("reportData", (string table, string row) => _rows.Append(table, row));
        methods.Add("QLVAttributionReportEvent", (string name, string value) => _analytics.Append("attribution", name, value));
    }

    /// <summary>
    /// Just the channel is written; the key stays out of the log.
    /// </summary>
    public void Start(string appKey, string channel) => _analytics.Append("start", channel);

    public void Event(string id, string? label) => _analytics.Append(label is null ? ["event", id] : ["event", id, label]);

    public void LevelStarted(string level) => _analytics.Append("level-start", level);

    public void LevelFinished(string level) => _analytics.Append("level-finish", level);

    /// <summary>Each fault is reported once a run: one in a frame hook comes sixty times a second.</summary>
    public void Report(string appId, Exception exception)
    {
        // The text holds type, message and stack trace, so the same exception thrown from another
        // place counts as a new fault.
        string report = exception.ToString();
        // TryAdd lets one caller through per text, even when threads report the same fault
        // together. Once 100 texts are held, new ones are neither remembered nor logged, which
        // bounds both memory and file.
        if (_reportedCrashes.Count < MostCrashesInOneRun && _reportedCrashes.TryAdd(report, true))
            _crashes.Append(appId, report);
    }
}
