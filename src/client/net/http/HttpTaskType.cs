namespace Velmoro.Client;

/// <summary>The requests that the server answers.</summary>
public enum HttpTaskType
{
    // TODO: the other tasks.
    HttpTaskType_OperateDiamond = 23,
    HttpTaskType_GetVedioCountDown = 24,
}
