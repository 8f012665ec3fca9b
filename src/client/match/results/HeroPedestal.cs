namespace Velmoro.Client;

/// <summary>Shows the player's hero, and follows a change of hero made while the panel is open.</summary>
public sealed class HeroPedestal : Component
{
    public Sprite figure = null!;

    private int _shownSkin;

    protected override void WhenStarted() => Follow();

    protected override void EveryFrame() => Follow();

    private void Follow()
    {
        int skin = UserDataManager.Instance.SkinId;
        if (skin == _shownSkin)
            return;
        _shownSkin = skin;
        figure.SpriteName = Utils.GetHeroIconName(ConditionManager.Instance.getSkinItemConfig(skin)?.skinId ?? "0");
    }
}
