namespace Velmoro.Client;

/// <summary>Polls for team invitations.</summary>
public sealed class InvitationNoticeManager : Singleton<InvitationNoticeManager>
{
    // TODO: the poll and the heartbeat.
    public void onStart() { }
}
