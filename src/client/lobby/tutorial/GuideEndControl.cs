namespace Velmoro.Client;

/// <summary>Congratulates the player on the guided match's last level. Its button ends that match.</summary>
public sealed class GuideEndControl : Component
{
    public void OnClickButton()
    {
        if (GameValues.Instance.OnNet || !TempNetData.Instance.isInGame)
            return;
        UIManager.RemoveUI(UIType.UI_GuideEnd);
        GameValues.Instance.m_playerEvent.OrNull()?.playFellGround();
    }
}
