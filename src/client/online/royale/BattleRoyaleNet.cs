namespace Velmoro.Client;

/// <summary>The battle royale's queue request, which the home panel, the queue and the result panel all make.</summary>
public static class BattleRoyaleNet
{
    /// <summary>Joins the queue, or asks how far it has come.</summary>
    /// <param name="handler">Takes the reply and what it says, which is null when it failed or was refused.</param>
    public static void AskQueue(Action<NetData, BattleRoyaleData?> handler) =>
        NetManager.Instance.call(HttpTaskType.HttpTaskType_BattleRoyale, new BattleRoyaleSendContent(), reply =>
        {
            reply.ReportTiming(ReportHttpTaskType.HttpTaskType_BattleRoyale);
            handler(reply, reply.Read<BattleRoyaleRecvContent>() is { IsAccepted: true } content ? content.data : null);
        });

    public static void LeaveQueue() =>
        NetManager.Instance.call(HttpTaskType.HttpTaskType_CancelBattleRoyale, new CancelBattleRoyaleSendContent(), null);

    /// <summary>Connects to the room that a reply describes.</summary>
    public static void EnterMatch(NetData reply)
    {
        UIManager.showLoading(true);
        var play = TempNetData.Instance;
        play.pairJsonData = JsonTree.Parse(NetUtil.replaceString(reply._data));
        AgeManager.Instance.arenaType = EArenaType.eHeigh;
        GameLogic.ModeManager.setModeType(EModeType.eBattleRoyale);
        play.gameState = GameState.E_Game_Paring;
        GameValues.Instance.OnNet = true;
        NetManager.Instance.onConnectSocket();
    }
}
