namespace Velmoro.Client;

// The requests of the reward rows. Their replies come here, since a page may be gone by then.
public sealed partial class UINoticePanel
{
    public const int Collect = 1, AskState = 2;

    private const int Collected = 500, Expired = 501, NotCollected = 502;
    private const float CounterSeconds = 3.5f;

    public CurrencyCounter goldNum = null!, diamondNum = null!;

    /// <summary>The counters, which show only while a reward arrives.</summary>
    public SceneObject coinAndDiamondObj = null!;

    private UINoticeActivePanel? OpenActivity => currentContent.OrNull()?.Get<UINoticeActivePanel>();

    /// <param name="type"><see cref="Collect"/> or <see cref="AskState"/>.</param>
    public void NoticeReceiveReward(int actBussId, int bussId, int type, int panelId)
    {
        UIManager.showLoading(true);
        var request = new JsonObject();
        request.encode("actBussId", actBussId);
        request.encode("userId", UserDataManager.Instance.m_nUserId);
        request.encode("labelType", "3");
        request.encode("bussId", bussId);
        request.encode("clientVersion", DeviceHelper.getVersionName());
        request.encode("deviceId", DeviceHelper.getDeviceId());
        request.encode("type", type);
        request.encode("tabId", panelId);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_NewNoticeReward, request, "", ResponseReward);
    }

    public void ResponseReward(NetData reply)
    {
        UIManager.showLoading(false);
        var content = reply.Read<NoticePanelReceiveData>();
        if (content.IsAccepted)
            TakeReward(content.data);
        else if (content.code == Expired)
            TipsManager.Instance.showTipOnce(LanguageManager.Text("board_expired_tips"));
        else if (content.code is Collected or NotCollected && int.TryParse(content.message, out int row))
            OpenActivity?.RowOf(row)?.ShowButton(isReceive: content.code == Collected);
    }

    private void TakeReward(NoticeReceiveData reward)
    {
        // Credited before the count-up, or a board closed during it would leave the totals short until the next sync.
        UserDataManager.Instance.addCoin(reward.coin);
        UserDataManager.Instance.DiamondNum += reward.diamond;
        if (this == null)
            return;

        var row = OpenActivity?.RowOf(reward.actBussId);
        row?.ShowButton(isReceive: true);
        coinAndDiamondObj.SetActive(true);
        var fromObj = row?.receiveBtnObj ?? scaleContainer;
        goldNum.Celebrate(fromObj, reward.coin, signed: false);
        diamondNum.Celebrate(fromObj, reward.diamond, signed: false);
        CancelCalls(HideCounters);
        CallAfter(CounterSeconds, HideCounters);
    }

    private void HideCounters() => coinAndDiamondObj.SetActive(false);
}
