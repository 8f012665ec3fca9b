/*
 * Polls the server for the outcome of a ranked match until a reply can be accepted or time runs
 * out. StartQualifyingSettlementPolling starts a routine that subscribes SettlementHandle and
 * sends the requests; the handler accepts at most one reply per run and passes it to
 * ShowRankedResult. If none is accepted, the routine ends in GiveUpRankedSettlement. Both ways out
 * go through StopSettlementPolling, which also unsubscribes the handler.
 */
namespace Velmoro.Client;

// The server settles a ranked match by itself, and the client asks until it has.
public sealed partial class BattleManager
{
    private const float SecondsForLastPoll = 10;
    private const int LowestRankedScore = 1;

    private bool _isQualifyingSettlementPollingOver, _isQualifyingSettlementSuccess;
    private Routine? _settlementPolling;

    public void StartQualifyingSettlementPolling()
    {
        var season = QualifyingDataManager.Instance;
        if (season.CurClientStatus == QualifyingClientStatus.SETTLEMENT)
            return;
        season.CurClientStatus = QualifyingClientStatus.SETTLEMENT;
        _isQualifyingSettlementSuccess = false;
        // Detaches a handler that an earlier run may have left, so that a reply reaches
        // SettlementHandle only once.
        StopSettlementPolling();
        _settlementPolling = StartRoutine(QualifyingSettlementPolling());
    }

    private IEnumerator<Wait> QualifyingSettlementPolling()
    {
        _isQualifyingSettlementPollingOver = false;
        QualifyingNetManager.Instance.SettlementHandle += SettlementHandle;
        for (int poll = 1; poll <= QualifyingConfig.QualifyingPollingTimes; poll++)
        {
            // The wait comes before the request, so 5 polls at 2 seconds would give up after 5 * 2
            // + 10 = 20 seconds.
            yield return Wait.Seconds(QualifyingConfig.QualifyingSettleIntervals);
            // Set before the last request goes out, since its reply is taken even with an
            // unchanged score.
            _isQualifyingSettlementPollingOver = poll == QualifyingConfig.QualifyingPollingTimes;
            QualifyingNetManager.Instance.C2S_Settlement();
        }
        yield return Wait.Seconds(SecondsForLastPoll);
        GiveUpRankedSettlement();
    }

    private void StopSettlementPolling()
    {
        _settlementPolling?.Stop();
        QualifyingNetManager.Instance.SettlementHandle -= SettlementHandle;
    }

    private void SettlementHandle(QualifyingSettlementBase reply)
    {
        if (_isQualifyingSettlementSuccess || reply.data is not { } result
            || QualifyingDataManager.Instance.CurClientStatus != QualifyingClientStatus.SETTLEMENT)
            return;

        // An unchanged score means that the server has not settled yet, unless there was nothing left to lose.
        int oldScore = UserDataManager.Instance.QualifyingScore;
        bool won = TempNetData.Instance.myAllKills > TempNetData.Instance.enemyAllKills;
        // After a loss or a draw at score 1, an unchanged 1 is accepted at once; at 20, a reply of
        // 20 is ignored until the last poll has begun.
        bool mustChange = won || oldScore != LowestRankedScore;
        if (mustChange && result.score == oldScore && !_isQualifyingSettlementPollingOver)
            return;

        StopSettlementPolling();
        _isQualifyingSettlementSuccess = true;
        if (UIManager.CreateUI<QualifyingOverPanelComponent>(UIType.UI_QualifyingSettlement) is { } panel)
            ShowRankedResult(panel, result, won);
    }

    private static void ShowRankedResult(QualifyingOverPanelComponent panel, QualifyingSettlement result, bool won)
    {
        var (account, play, season) = (UserDataManager.Instance, TempNetData.Instance, QualifyingDataManager.Instance);
        panel.RefreshMoreGame();
        panel.RefreshSegment(result.score);
        // The gains are differences from the account's old values, so this must run before those
        // are overwritten below: 120 to 135 shows 15.
        panel.RefreshPanel(
            won, play.myAllKills, play.myKill, result.score - account.QualifyingScore, result.coin - account.CoinNum);
        panel.RefreshGlodLimit();
        panel.RefreshPlayerIcon(play.myScoreData ?? []);

        account.QualifyingScore = result.score;
        AdsManager.Instance.endGameAndCheckInsert();
        LeaveRankedMatch();
        PulvexUtils.ReportQualifyingScore(season.RoomId);
        MatchScore.ReportCoins(result.coin);
        season.RoomId = 0;
        account.CoinNum = result.coin;
    }

    // The next account sync brings the score and the coins.
    private void GiveUpRankedSettlement()
    {
        StopSettlementPolling();
        LeaveRankedMatch();
        RankManager.Instance.clearAllView();
        // Also drops the callbacks given to BattleEnd and RealBattleEnd without running them.
        resetReward();
        // Leaving SETTLEMENT lets the next match pass the guard in
        // StartQualifyingSettlementPolling.
        var season = QualifyingDataManager.Instance;
        (season.RoomId, season.CurClientStatus) = (0, QualifyingClientStatus.NONE);
        ResultPanel.OpenHome();
        TipsManager.Instance.ShowWeakSignal();
    }

    private static void LeaveRankedMatch()
    {
        GameValues.Instance.resetAndPause(bClearData: true, bQuitWs: true);
        NetDataCache.clearNetData();
    }
}
