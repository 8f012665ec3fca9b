/*
 * Turns the choice between two buttons into a mode type, stores it with the mode manager and then
 * has the start panel begin an online game.
 */
namespace Velmoro.Client;

/// <summary>Lets the player choose between a timed and a classic online match.</summary>
public sealed class TimeActivityPanel : Component
{
    public Button timeStartGameBtn = null!, traditionStartGameBtn = null!;

    public void OnReturn()
    {
        AudioManager.Instance.playButton();
        UIManager.PopUI();
    }

    protected override void WhenStarted()
    {
        timeStartGameBtn.OnClick = () => Start(EModeType.eOneLimited);
        traditionStartGameBtn.OnClick = () => Start(EModeType.eOneUnlimited);
    }

    private static void Start(EModeType mode)
    {
        AudioManager.Instance.playButton();
        GameLogic.ModeManager.setModeType(mode);
        // Without a start panel nothing begins, but the mode set above stays.
        UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.startOnlineGame();
    }
}
