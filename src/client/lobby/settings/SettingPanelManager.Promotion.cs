/*
 * Fills the promotion card from the host's JSON, at start and after a language change, and hands
 * that data back when the card is clicked.
 */
namespace Velmoro.Client;

// The card of one of the maker's other games, when the host has one.
public sealed partial class SettingPanelManager
{
    public SceneObject promotion = null!;

    private innerPushSettingGameData? _setData;

    public void clickInnerPush() => DeviceHelper.clickSettingInnerCard(_setData!.getJsonString());

    private void RefreshPromotion()
    {
        // When the host offers no card now, one read earlier stays in _setData and is drawn again.
        if (DeviceHelper.canShowSettingInnerCard())
            _setData = Json.Read<innerPushSettingGameData>(DeviceHelper.getSettingInnerCardData());
        if (_setData is null)
            return;
        promotion.SetActive(true);
        promotion.Require<Label>("title").Text = _setData.title;
        promotion.Require<Label>("subtitle").Text = _setData.subtitle;
        PromotionIcon.Load(promotion.Require<Sprite>("icon"), _setData.icon_image_path);
    }
}
