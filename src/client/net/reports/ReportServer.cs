namespace Velmoro.Client;

/// <summary>Reports request timings and connection quality.</summary>
public sealed class ReportServer : Singleton<ReportServer>
{
    // TODO: the reports.
    public float fps;
}

/// <summary>The codes under which request timings are reported.</summary>
public enum ReportHttpTaskType
{
    // TODO: the other codes.
    HttpTaskType_OperateDiamond = 1014,
    HttpTaskType_GetVedioCountDown = 1015,
}
