/*
 * Listens to the application's log only while enabled; WhenDisabled removes the same handler that
 * WhenEnabled added, so switching the component off and on does not double the reports.
 */
namespace Velmoro.Client;

/// <summary>Reports the exceptions that reach the engine log to analytics.</summary>
public sealed class DebugLogController : Component
{
    protected override void WhenEnabled() => App.Current.Logged += Report;

    protected override void WhenDisabled() => App.Current.Logged -= Report;

    private static void Report(LogEntry entry)
    {
        // Entries without an exception send nothing.
        if (entry.Exception is not { } exception)
            return;
        string report = $"Error : {entry.Message}\nStackTrace : {exception.StackTrace}";
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ERRORCLIENT, report);
    }
}
