namespace Velmoro.Client;

/// <summary>The home panel.</summary>
public sealed class LoginPanelManager : Component
{
    // TODO: the panel.
    public Label diamondLabel = null!;

    public void setVedioAdCount(int count) { }

    public void OnOfflineButton()
    {
        GameValues.Instance.OnNet = false;
        UIManager.PopAll();
        GameValues.Instance.playAgain();
        GameValues.Instance.quitGameBtn.SetActive(true);
    }

    public void updateChangeAreanLeftRightButton() { }

    public void updateUILockState() { }

    public void Check5V5() { }

    public void RefreshSevenDayRecord() { }

    public void RefreshSummer() { }
}
