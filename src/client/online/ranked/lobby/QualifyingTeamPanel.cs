namespace Velmoro.Client;

/// <summary>What the two panels before a ranked match share: the members' looks, and the way out of the team.</summary>
public abstract class QualifyingTeamPanel : Component
{
    protected abstract UIType PanelType { get; }

    protected static UserDataManager Account => UserDataManager.Instance;

    protected static (string Icon, string Name) Vacancy => (Utils.GetHeroIconName(0), "");

    public void OnClickClose() => TeamTipsSelected.Ask(TeamTipsSelected.Leave, (_, button) =>
    {
        if (button == TeamTipsSelected.Confirmed)
            QualifyingNetManager.Instance.C2S_CancelMatchTeam(QualifyingOperatorType.EXIST);
    });

    /// <summary>The player looks as the account says, which the server may not know yet. Null for an unknown hero.</summary>
    protected static (string Icon, string Name)? LookOf(MembersData member)
    {
        bool isMe = member.userId == Account.UserId;
        var skin = ConditionManager.Instance.getSkinItemConfig(isMe ? Account.SkinId : member.skinId);
        return skin is null ? null : (Utils.GetHeroIconName(skin.skinId), isMe ? Account.NickName : member.nickName);
    }

    protected override void WhenEnabled() => QualifyingNetManager.Instance.CancelMatchTeamHandle += S2C_CancelMatchTeam;

    protected override void WhenDisabled() => QualifyingNetManager.Instance.CancelMatchTeamHandle -= S2C_CancelMatchTeam;

    protected override void EveryFrame()
    {
        if (Input.KeyWentDown(Key.Back) && UIManager.GetStackTopUIType() == PanelType)
            OnClickClose();
    }

    protected virtual void S2C_CancelMatchTeam(CancelMatchTeamBase reply)
    {
        if (reply.data?.operatorType != QualifyingOperatorType.EXIST)
            return;
        QualifyingPollingStatusProxy.Instance.StopMatching();
        UIManager.RemoveUI(PanelType);
    }
}
