namespace Velmoro.Client;

/// <summary>The requests by which diamonds come for a video, or go for coins.</summary>
public static class DiamondRequests
{
    /// <summary>The operations, which a reply names as its "operateType".</summary>
    public const int DIAMOND_FREE_AD = 1001, DIAMOND_BUY_COIN = 2001;

    private const int Spend = 0, Credit = 1;

    /// <summary>The reply is a <see cref="VedioAdCountDown"/>.</summary>
    public static void AskVideosLeft(Action<NetData> onReply) =>
        NetManager.Instance.call(HttpTaskType.HttpTaskType_GetVedioCountDown, IdentifiedBody(), "", onReply);

    /// <summary>Shows the loading overlay. The reply is a <see cref="DiamondOperate"/>; the server sets the amount.</summary>
    public static void ClaimVideo(int diamonds, Action<NetData> onReply)
    {
        var body = Operation(DIAMOND_FREE_AD);
        body.encode("type", Credit);
        body.encode("num", diamonds);
        body.encode("business", "");
        Send(body, onReply);
    }

    /// <inheritdoc cref="ClaimVideo"/>
    public static void BuyCoins(GlodItemData pack, Action<NetData> onReply)
    {
        var business = new JsonObject();
        business.encode("pid", pack.id);
        var body = Operation(DIAMOND_BUY_COIN);
        body.encode("business", business.getJsonString());
        body.encode("num", pack.consumeDiamond);
        body.encode("type", Spend);
        Send(body, onReply);
    }

    private static JsonObject IdentifiedBody()
    {
        var body = new JsonObject();
        body.encode("userId", UserDataManager.Instance.m_nUserId);
        body.encode("deviceId", DeviceHelper.getDeviceId());
        body.encode("oldHardid", Device.UniqueId);
        body.encode("idType", 0);
        return body;
    }

    private static JsonObject Operation(int operateType)
    {
        var body = IdentifiedBody();
        body.encode("operateType", operateType);
        return body;
    }

    private static void Send(JsonObject body, Action<NetData> onReply)
    {
        UIManager.showLoading(true);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_OperateDiamond, body, "", onReply);
    }
}
