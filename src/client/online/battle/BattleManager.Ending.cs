/*
 * Decides when the player may or must leave a room. OfferQuitWhenAlone starts or cancels a short
 * countdown by the size of the rank list, and updateTime then shows the quit button.
 * checkLimitedNetOver uses up the server's time flag and opens the result that fits the mode.
 */
namespace Velmoro.Client;

// The ways out of a room that the server opens: being left alone in it, and its time running out.
public sealed partial class BattleManager
{
    private const float SecondsAloneBeforeQuitButton = 1;
    private const float SecondsBeforeTeamResult = 0.5f;

    /// <summary>
    /// True while updateTime is scheduled, so repeated calls neither schedule it twice nor restart
    /// the wait.
    /// </summary>
    private bool m_bCountDown;

    public void startCountDown()
    {
        if (m_bCountDown)
            return;
        m_bCountDown = true;
        CallAfter(SecondsAloneBeforeQuitButton, updateTime);
    }

    public void removeCountDwon()
    {
        if (!m_bCountDown)
            return;
        m_bCountDown = false;
        CancelCalls(updateTime);
    }

    /// <summary>Ends a timed match when the server says so, as soon as no panel is in the way.</summary>
    public void checkLimitedNetOver()
    {
        if (NetDataCache.getTimeTriaEnd() != NetDataCache.TimeIsUp || !World.OnNet || !Mode.IsTimed() || !Play.isInGame)
            return;
        // The flag is still set here, so a later call tries again once the panel is gone.
        if (UIManager.GetStackTopUIType() != UIType.UI_Null)
            return;

        // Reset before the result opens, or the next call would open it again.
        NetDataCache.setTimeTriaEnd(NetDataCache.TimeIsRunning);
        switch (Mode)
        {
            case EModeType.eOneLimited:
                GameConfigs.showSingleLimitedResultView(GameConfigs.GameOverType.GameOver);
                break;
            case EModeType.e5V5Limited:
                CallAfter(SecondsBeforeTeamResult, Team5V5Over);
                break;
            case EModeType.eQualifying:
                StartQualifyingSettlementPolling();
                break;
        }
    }

    private void Team5V5Over()
    {
        CancelCalls(Team5V5Over);
        GameConfigs.Team5V5TimeOver();
    }

    private void OfferQuitWhenAlone()
    {
        if (!Play.isInGame || Mode is EModeType.eOneLimited or EModeType.eTeamLimited or EModeType.eBattleRoyale)
            return;
        // Only a list of exactly one means alone; an empty list cancels the countdown too.
        if (NetDataCache.getRankList().Count != 1)
            removeCountDwon();
        else if (!World.quitGameBtn.IsActiveSelf)
            startCountDown();
    }

    private void updateTime()
    {
        removeCountDwon();
        World.quitGameBtn.OrNull()?.SetActive(true);
    }
}
