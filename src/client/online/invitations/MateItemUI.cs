namespace Velmoro.Client;

/// <summary>The row of a recent team mate. A click invites them.</summary>
public sealed class MateItemUI : Component
{
    private const float SecondsBetweenInvitations = 2;
    private const int Free = 0, Busy = 1, Playing = 2;

    public Label Label_name = null!;
    public Sprite head = null!;
    public SceneObject plus_bg = null!, fight_bg = null!, offline_bg = null!;
    public TweenAlpha select = null!;

    private RecentMateModel _mate = new();
    private double? _invitedAt;

    public void setGridItemData(RecentMateModel mate)
    {
        _mate = mate;
        Owner.Name = $"{mate.uid}";
        Label_name.Text = mate.uname;
        head.SpriteName = PlayerUI.AvatarOf(mate.icon);
        ShowPresence(mate.state);
        resetMateState();
    }

    /// <summary>
    /// Someone who is in the player's own team is busy, whatever the server has last heard from them. One who has left
    /// stays busy until the next list tells where they are.
    /// </summary>
    public void resetMateState()
    {
        if (Team5v5Manager.Instance.HasMember(_mate.uid))
            ShowPresence(Busy);
    }

    private void ShowPresence(int state)
    {
        plus_bg.SetActive(state is Free or Playing);
        fight_bg.SetActive(state is Busy);
        offline_bg.SetActive(state is not (Free or Playing or Busy));
    }

    public void selectMateItemCallback()
    {
        select.Owner.SetActive(true);
        select.Restart();
        if (Clock.Time - _invitedAt <= SecondsBetweenInvitations || !DeviceHelper.isNetworkReady())
            return;
        _invitedAt = Clock.Time;
        sychInviteMate();
    }

    private void sychInviteMate()
    {
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.INVITE_SEND_MESSAGE);
        var request = new JsonObject(new()
        {
            ["toUser"] = $"{_mate.uid}",
            ["fromUser"] = UserDataManager.Instance.UserId,
            ["fromUserName"] = UserDataManager.Instance.NickName,
            ["fromTeamId"] = Team5v5Manager.Instance.TeamId,
        });
        NetManager.Instance.call(
            HttpTaskType.HttpTaskType_SENDINVITEMATE,
            request,
            "",
            reply => reply.ReportTiming(ReportHttpTaskType.HttpTaskType_SENDINVITEMATE));
    }
}
