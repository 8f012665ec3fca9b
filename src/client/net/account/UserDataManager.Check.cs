namespace Velmoro.Client;

/// <summary>How far the account's check with the server has come.</summary>
public enum UserSynchroizedType { NoSynchronized, SynchronizedIng, SynchronizedFinish }

public sealed partial class UserDataManager
{
    /// <summary>True from the load until the first registration or sync is answered; the home panel waits on it.</summary>
    public bool localSyncDataIng;

    public UserSynchroizedType m_emUserSynchroizedType;

    // A five-against-five invitation that waits for the sync
    public bool inviteFlag;
    public string? invite5V5strTeamId;
    public string? invite5V5StrInvitaterId;
    public Team5v5Manager.EventHandler? invite5V5handler;

    private SyncDataEventHandler? syncCallbacks;

    /// <param name="result">1 synchronised, -1 refused or unusable, -2 failed in transport.</param>
    public delegate void SyncDataEventHandler(int result);

    public UserSynchroizedType UserSynchroizedType
    {
        get => m_emUserSynchroizedType;
        set
        {
            m_emUserSynchroizedType = value;
            EventDispatcher.instance.InvokeEvent(EventNameList.eEventUpdateBattleRoyaleState);
        }
    }

    public UserSynchroizedType getUserSynchroizedType() => m_emUserSynchroizedType;

    public void set5V5InviteFlagAndRquestPar(string teamId, string inviterId, Team5v5Manager.EventHandler? handler) =>
        (inviteFlag, invite5V5strTeamId, invite5V5StrInvitaterId, invite5V5handler) = (true, teamId, inviterId, handler);

    /// <summary>Brings the account in line with the server. A call without a handler keeps the previous one.</summary>
    public void checkAccountSync(SyncDataEventHandler? handler = null)
    {
        m_emUserSynchroizedType = UserSynchroizedType.SynchronizedIng;
        syncCallbacks = handler ?? syncCallbacks;
        Trace("1checkAccountSync,");
        // TODO: register, fetch the configuration and sync; until then every check ends as one without a network does.
        CallAfter(0, () => EndCheckUnsynchronized(-2));
    }

    private void EndCheckUnsynchronized(int result)
    {
        var handler = syncCallbacks;
        syncCallbacks = null;
        handler?.Invoke(result);
        m_emUserSynchroizedType = UserSynchroizedType.NoSynchronized;
        localSyncDataIng = false;
        if (m_bIsNewUser)
            EventDispatcher.instance.InvokeEvent(EventNameList.eEventStartGuide);
    }
}
