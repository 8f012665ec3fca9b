namespace Velmoro.Client;

/// <summary>One row of an activity page. It has no button until the server has said whether it is still open.</summary>
public sealed class UINoticeAwardItem : Component
{
    public List<Sprite> itemSpriteList = [];
    public List<Label> itemNumList = [];
    public SceneObject receiveBtnObj = null!, haveReceiveBtnObj = null!;

    /// <param name="request">Sends this row's request of a type.</param>
    public void Init(AnnounceActiveType rewards, Action<int> request)
    {
        var amounts = (rewards.rewardTypes ?? []).Zip(rewards.rewardNums ?? []);
        foreach (var (sprite, label, (type, amount)) in itemSpriteList.Zip(itemNumList, amounts))
        {
            label.Text = $"{amount}";
            sprite.Owner.SetActive(true);
            sprite.SpriteName = (eNoticeBtnReceiveType)type switch
            {
                eNoticeBtnReceiveType.ReceiveGold => "gold",
                eNoticeBtnReceiveType.ReceiveDiamond => "diamond",
                _ => "",
            };
        }
        receiveBtnObj.Require<Button>().OnClick = () => request(UINoticePanel.Collect);
        request(UINoticePanel.AskState);
    }

    public void ShowButton(bool isReceive)
    {
        receiveBtnObj.SetActive(!isReceive);
        haveReceiveBtnObj.SetActive(isReceive);
    }
}
