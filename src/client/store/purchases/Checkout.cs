namespace Velmoro.Client;

/// <summary>What every selling panel asks of the host. <see cref="GamePurchaseManager"/> takes the answers.</summary>
public static class Checkout
{
    public static bool LacksAppStore =>
        AnalyticsUtils.m_channel == ChannelType.GP && !AndroidNativeUtils.Instance.isExistGoogleMarket();

    /// <summary>Asks for the price list behind the loading overlay.</summary>
    /// <returns>Null, or the id of the text that says why there can be no prices.</returns>
    public static string? RequestPrices()
    {
        if (Device.Reachability == Reachability.None)
            return "no_network_connection";
        if (LacksAppStore)
            return "check_order_fail_no_googleplay";
        UIManager.showLoading(true);
        DeviceHelper.QLVRequestProducts();
        return null;
    }

    /// <summary>Starts a purchase, or tells the player why not.</summary>
    public static void Buy(string productId, bool showsLoading = true)
    {
        if (!CheckNetwork())
            return;
        if (AnalyticsUtils.m_channel == ChannelType.TapTap && !AndroidNativeUtils.Instance.isWechatInstalled())
        {
            TipsManager.Instance.showTipOnce("需要安装微信才可以进行支付哦！");
            return;
        }

        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.CLICK_DIAMONDS_BUY_ICON, productId);
        if (showsLoading)
            UIManager.showLoading(true);
        DeviceHelper.QLVBuyProduct(productId);
    }

    /// <summary>Answers whether the network can be used, and tells the player when not.</summary>
    public static bool CheckNetwork()
    {
        bool isReady = DeviceHelper.isNetworkReady();
        if (!isReady)
            Tell("no_network_connection");
        return isReady;
    }

    /// <summary>Shows a text as a toast.</summary>
    public static void Tell(string textId) => TipsManager.Instance.showTipOnce(LanguageManager.Text(textId));
}
