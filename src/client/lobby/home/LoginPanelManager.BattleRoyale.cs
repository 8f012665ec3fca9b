namespace Velmoro.Client;

// The entrance to the battle royale.
public sealed partial class LoginPanelManager
{
    public Button m_btnBattleRoyaleStart = null!;

    // TODO: the press and the queue request.
    public void onClickBattleRoyaleBtn() { }

    private void gotoBattleRoyale() { }
}
