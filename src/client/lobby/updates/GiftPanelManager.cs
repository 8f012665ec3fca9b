/*
 * Lets the player claim the reward once the account is synchronised. A press either sends the
 * request, waits for a running sync through isSyncSwitch and EveryFrame, or starts a sync with a
 * callback. The server's reply updates the account, closes the panel and leads on to the update
 * board.
 */
namespace Velmoro.Client;

/// <summary>The reward for a player who comes from an earlier version. Its button unlocks after a count-down.</summary>
public sealed class GiftPanelManager : Component
{
    private const int PromisedDiamonds = 200;
    private const int NeverSynced = -1, SyncFailed = 2;

    public Button okButton = null!;
    public Label desInfo = null!, timeCountlabel = null!, OKlabel = null!;

    private int countDownTime = 5;

    /// <summary>The claim waits for the sync that is running.</summary>
    private bool isSyncSwitch;

    private static UserDataManager Account => UserDataManager.Instance;

    public void okButtonCallBack()
    {
        // Offline, the panel just closes: nothing is claimed, and the update board is not asked
        // for.
        if (!DeviceHelper.isNetworkReady())
        {
            TryClose();
            return;
        }
        // Stays up across the requests, so each way a claim can end has to take it down again.
        UIManager.showLoading(true);
        if (Account.m_emUserSynchroizedType == UserSynchroizedType.SynchronizedFinish)
            requestAward();
        else if (Account.m_emUserSynchroizedType == UserSynchroizedType.SynchronizedIng)
            isSyncSwitch = true;
        else
            Account.checkAccountSync(checkAccountSyncCallBack);
    }

    protected override void WhenStarted()
    {
        desInfo.Text = LanguageManager.Format("shengjitishi_1_bs", PromisedDiamonds);
        ShowCountDown();
        CallRepeating(1, 1, updateTime);
    }

    protected override void EveryFrame()
    {
        if (!isSyncSwitch || Account.localSyncDataIng)
            return;
        isSyncSwitch = false;
        // After a failed wait the panel stays open and the button can be pressed again, whereas a
        // failed sync started by the button itself closes it.
        if (TempNetData.Instance.userId == -1 || NativeDataManager.Instance.getSyncDataSucceed() is NeverSynced or SyncFailed)
            UIManager.showLoading(false);
        else
            requestAward();
    }

    private static void checkAccountSyncCallBack(int result)
    {
        if (result == UserDataManager.Synchronized)
        {
            requestAward();
            return;
        }
        UIManager.showLoading(false);
        GoOnToUpdateBoard();
    }

    private static void requestAward()
    {
        var request = new JsonObject();
        request.encode("userId", TempNetData.Instance.userId);
        request.encode("idType", NetConfig.platform);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_ACCEPT_AWARD, request, "", giftResponseCallBack);
    }

    private static void giftResponseCallBack(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_ACCEPT_AWARD);
        UIManager.showLoading(false);
        if (reply.ReadTree()["data"] is { Exists: true } data)
        {
            if (data["diamond"].Int is { } diamonds)
                Account.DiamondNum = diamonds;
            // Runs only when the reply has data, as does the accepted mark below; a reply without
            // data leaves the account as it was.
            Account.UnlockSkins(data["skinList"].Text);
            NativeDataManager.Instance.setAcceptAward(1);
        }

        // The panel has no other way out. A reward that has not come is offered again.
        GoOnToUpdateBoard();
    }

    private static void GoOnToUpdateBoard()
    {
        // If the panel is already gone, a late reply does not start the update board.
        if (TryClose())
            UpdateTipsManager.Instance.OnStart();
    }

    // What the sync has opened over this panel stays: it has not been seen yet.
    private static bool TryClose()
    {
        // Has to be read before the removal, or the answer would be false each time.
        bool wasOpen = UIManager.IsOpen(UIType.UI_newMoneySystem);
        UIManager.RemoveUI(UIType.UI_newMoneySystem);
        return wasOpen;
    }

    private void updateTime()
    {
        // Five ticks take 5 to 0. The calls must end there, since ShowCountDown unlocks the button
        // at exactly 0 and -1 would lock it again.
        if (--countDownTime == 0)
            CancelCalls(updateTime);
        ShowCountDown();
    }

    private void ShowCountDown()
    {
        bool isReady = countDownTime == 0;
        timeCountlabel.Text = $"{countDownTime}";
        timeCountlabel.Owner.SetActive(!isReady);
        OKlabel.Owner.SetActive(isReady);
        okButton.Interactable = isReady;
    }
}
