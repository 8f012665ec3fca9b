namespace Velmoro.Client;

/// <summary>The hero and the diamonds that come with an account's first purchase.</summary>
public static class FirstPurchase
{
    /// <summary>The server adds them to that purchase's total.</summary>
    public const int Diamonds = 120;

    private static UserDataManager Account => UserDataManager.Instance;

    public static bool WouldBe(string productId) => !Account.HasFirstCharge && productId != ProductIds.OneDollarDeal;

    public static void Grant()
    {
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.CLICK_FIRST_PAY_SUCCESS);
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.GET_FIRST_PAY_REWARD);
        Account.HasFirstCharge = true;
        Account.setUnlockSkinId(TempNetData.Instance.m_nFirstChargeRewardSkinId, true);
    }

    /// <summary>Asks the server for the reward and presents it.</summary>
    /// <param name="from">The panel that makes way for the offer and comes back after it; by default none.</param>
    public static void Offer(UIType from = UIType.UI_FirstCharge)
    {
        if (!DeviceHelper.isNetworkReady())
        {
            TipsManager.Instance.ShowWeakSignal();
            return;
        }

        UIManager.showLoading(true);
        var request = new FirstChargeRewardUpLoadData { userId = Account.UserId };
        NetManager.Instance.call(HttpTaskType.HttpTaskType_FirstCharge, request, reply =>
        {
            reply.ReportTiming(ReportHttpTaskType.HttpTaskType_FirstCharge);
            UIManager.showLoading(false);
            if (reply.Read<FirstChargeRewardRecvContent>() is { code: 0, data: { } reward })
                Present(reward, from);
        });
    }

    private static void Present(FirstChargeRewardRecvData reward, UIType from)
    {
        if (from != UIType.UI_FirstCharge)
            UIManager.RemoveUI(from);
        UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.showGoldAndDiamondUI();
        var offer = UIManager.CreateUI<UIFirstChargePanel>(UIType.UI_FirstCharge);
        offer?.setDataToPanel(reward);
        offer?.setFromeUIType(from);
    }
}
