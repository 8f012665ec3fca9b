namespace Velmoro.Client;

/// <summary>One place of a team on a panel: a member's hero and name, or an empty seat.</summary>
public sealed class PlayerUI : Component
{
    private static readonly Color OwnNameColor = new(0, 0.58f, 1);

    public Label labelName = null!;
    public Sprite sprAvator = null!;
    public SceneObject sprMe = null!;

    /// <summary>Shown while the seat is free.</summary>
    public SceneObject vacancy = null!;

    // Hidden at first; the panels that have a use for them show and wire them.
    public Button btnKickoff = null!, btnInvite = null!;
    public SceneObject sprSearch = null!;
    public Label labelTime = null!;

    private Color _nameColor;

    /// <summary>0 while the seat is free.</summary>
    public int UserId { get; private set; }

    public bool IsTaken => UserId > 0;

    /// <summary>The picture of a skin, or a silhouette when there is no such skin.</summary>
    public static string AvatarOf(int skinId) =>
        Utils.GetHeroIconName(ConditionManager.Instance.getSkinItemConfig(skinId)?.skinId ?? "0");

    public void Show(TeamMemModel member)
    {
        bool isNewcomer = member.userId > 0 && member.userId != UserId;
        UserId = Math.Max(member.userId, 0);
        bool isMe = IsTaken && UserId == UserDataManager.Instance.UserId;
        (labelName.Text, labelName.Color) = (member.nick, isMe ? OwnNameColor : _nameColor);
        sprMe.SetActive(isMe);
        vacancy.SetActive(!IsTaken);
        ShowHero(member.skinId);
        if (isNewcomer)
            sprAvator.Require<TweenScale>().Restart();
    }

    public void ShowHero(int skinId) => sprAvator.SpriteName = AvatarOf(skinId);

    protected override void WhenCreated() => _nameColor = labelName.Color;
}
