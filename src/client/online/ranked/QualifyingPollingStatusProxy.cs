namespace Velmoro.Client;

/// <summary>Polls the state of the player's ranked team.</summary>
public sealed class QualifyingPollingStatusProxy : Singleton<QualifyingPollingStatusProxy>
{
    // TODO: the poll.
    public void OnStartCheckStatus() { }

    public void StartPolling() { }
}
