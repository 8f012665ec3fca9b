/*
 * Polls the ranking with one request at a time: onpullRankingList shuts isCanSendRanding and
 * responseRanking opens it again. setRoomId must have filled RankingUrl before startRankingList is
 * called.
 */
namespace Velmoro.Client;

// Polling the room's ranking over HTTP. The frames carry the ranking, so no match starts this.
public sealed partial class BattleNet
{
    private const float RankingPollSeconds = 0.5f;

    public string RankingUrl = "";

    private bool isCanSendRanding = true;

    public void startRankingList()
    {
        // Cancelled first, so that a second start does not leave two timers running.
        cancleRankingList();
        CallRepeating(0, RankingPollSeconds, onpullRankingList);
    }

    public void cancleRankingList() => CancelCalls(onpullRankingList);

    private static string getRankingUrl(int roomId) =>
        $"{NetConfig.HttpUrl}/velmoro/rank?roomId={roomId}&uid={Play.userId}&eid={Play.entityId}&nick="
        + $"&protocolVer={NetConfig.httpProtocolVer}&checkout=%22{NetConfig.checkout}%22";

    private void onpullRankingList()
    {
        if (!isCanSendRanding || !BattleManager.Instance.canSendSocketData())
            return;
        isCanSendRanding = false;
        NetManager.Instance.postHttpTask(RankingUrl, "", responseRanking);
    }

    private void responseRanking(NetData reply)
    {
        // Opened on failure as well, or a single failed reply would end the polling.
        isCanSendRanding = true;
        if (!reply._isSuccess)
            AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ERROENET, $"http_105 msg:{reply._data}");
    }
}
