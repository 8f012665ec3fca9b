namespace Velmoro.Client;

/// <summary>Leads back into a five-against-five or ranked match that is still running.</summary>
public sealed class ReturnGamePanelManager : Component
{
    private static bool IsRanked => GameLogic.Mode == EModeType.eQualifying;

    /// <summary>The arena is built and no home panel is left to fall back on.</summary>
    private static bool HasNeverConnected =>
        TempNetData.Instance.gameState == GameState.E_Game_Paring && !UIManager.IsOpen(UIType.UI_Start);

    public void onReturnBtnClick()
    {
        if (IsRanked)
        {
            if (QualifyingDataManager.Instance.CurClientStatus != QualifyingClientStatus.GAMING)
                UIManager.PopUI();
            QualifyingPollingStatusProxy.Instance.StartPolling();
        }
        else if (TempNetData.Instance.gameState == GameState.E_Game_In_Game || HasNeverConnected)
        {
            Team5v5Manager.Instance.reconnectionRequest();
        }
        else
        {
            UIManager.PopUI();
            Team5v5Manager.Instance.returnGameRequest();
        }
    }

    protected override void WhenStarted()
    {
        if (IsRanked)
            return;
        NativeDataManager.Instance.set5V5StartGameTime(0);
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.BACK_IN_GAME_5v5);
    }
}
