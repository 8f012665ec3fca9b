namespace Velmoro.Client;

/// <summary>The dialog that an outdated client gets in the place of an online mode.</summary>
public sealed class UpdateTips : Component
{
    public void OnConfirm() => Device.OpenLink(GameLogic.UpdateUrl);

    public void OnCancel() => UIManager.RemoveUI(UIType.UI_UpdateTips);
}
