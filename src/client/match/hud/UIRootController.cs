namespace Velmoro.Client;

/// <summary>The root of the battle HUD.</summary>
public sealed class UIRootController : Component
{
    // TODO: quitting online, the network indicator and the player count.
    public void OnQuitGameBtnClick()
    {
        var play = TempNetData.Instance;
        (play.m_nReliveTimes, play.m_nReviveTimesInARound, play.m_bQuitByPlayer) = (0, 0, true);
        if (play.isInGame && !GameValues.Instance.OnNet)
            GameValues.Instance.m_playerEvent.OrNull()?.playFellGround();
    }

    protected override void WhenStarted() => GameLogic.SetUIRootController(this);

    public void checkWifiNodePos() { }

    public void startCommonBattleOnline() { }

    public void updateWifiNetState(long delay) { }

    public SceneObject? wifiGood, wifibed, wifioff;

    public void UpdateNetDelay() { }
}
