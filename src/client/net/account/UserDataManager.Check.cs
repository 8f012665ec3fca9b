namespace Velmoro.Client;

/// <summary>How far the account's check with the server has come.</summary>
public enum UserSynchroizedType { NoSynchronized, SynchronizedIng, SynchronizedFinish }

public sealed partial class UserDataManager
{
    /// <summary>The results of the account check.</summary>
    public const int Synchronized = 1, Refused = -1, Unreachable = -2;

    private const int RegistrationFailureLabel = 101;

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
        normalRegister();
    }

    /// <summary>
    /// The request that registers this device under a nickname. A device that has lost the id that its account was
    /// registered under names that account, and shows that it held the old id, so that the server keeps it.
    /// </summary>
    public JsonObject RegistrationAs(string nickName)
    {
        var claim = ClaimOfLostDevice();
        var request = new JsonObject();
        request.encode("userId", claim?.UserId ?? m_nUserId);
        request.encode("hardid", DeviceHelper.getDeviceId());
        request.encode("oldHardid", Device.UniqueId);
        request.encode("nickName", nickName);
        if (claim is var (_, digest))
            request.encode("lastHardid", digest);
        return request;
    }

    private void normalRegister()
    {
        if (m_nUserId != -1 && LocalData.getRegisterFlag())
            ConfigureAndSync();
        else
            register();
    }

    private void register()
    {
        Trace("2register,");
        var request = RegistrationAs(LocalData.getNickName());
        int? claimed = ClaimOfLostDevice()?.UserId;
        if (claimed is not null)
            Log.Warning($"The device {DeviceHelper.MaskedDeviceId()} is not the one that account {claimed} was made for.");
        NetManager.Instance.call(HttpTaskType.HttpTaskType_REGISTER, request, "", reply => responseRegister(reply, claimed));
    }

    private void responseRegister(NetData reply, int? claimed)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_REGISTER);
        if (reply.ReadTree()["data"].Int is { } userId)
        {
            if (claimed is not null)
                ReportClaim(claimed.Value, userId);
            TempNetData.Instance.uid = UserId = userId;
            LocalData.setRegisterFlag();
            LocalData.saveRegisteredHardid(Secret.Digest(DeviceHelper.getDeviceId()));
            Trace("3.1registerOK,");
            DeviceHelper.QLVInitPurchase();
            ConfigureAndSync();
            return;
        }

        localSyncDataIng = false;
        Trace(reply._isSuccess ? "4registerdataerror," : "3registerfalse,");
        if (!reply._isSuccess)
            reply.ReportFailure(RegistrationFailureLabel);
        EndCheckUnsynchronized(reply._isSuccess ? Refused : Unreachable);
    }

    private void ConfigureAndSync()
    {
        GameConfigLoader.loadConfig(m_nUserId);
        syncUserData();
    }

    private void EndCheckUnsynchronized(int result)
    {
        // Before the handler, which may start the next check.
        m_emUserSynchroizedType = UserSynchroizedType.NoSynchronized;
        AnswerCaller(result);
        StartGuideIfNew();
    }

    private void AnswerCaller(int result)
    {
        var handler = syncCallbacks;
        syncCallbacks = null;
        handler?.Invoke(result);
    }

    private void StartGuideIfNew()
    {
        if (m_bIsNewUser)
            EventDispatcher.instance.InvokeEvent(EventNameList.eEventStartGuide);
    }
}
