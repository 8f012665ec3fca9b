/*
 * Switches between an idle team, which can start or close, and a searching one, which can only
 * cancel. The buttons merely send requests; the panel changes when the reply event arrives or when
 * the polling proxy pushes a status into RefreshPlayerIcon and SetMatching. Places beyond the
 * known members run a search count until StopCountDown ends it.
 */
namespace Velmoro.Client;

/// <summary>The player's ranked team, before and while it is filled with mates.</summary>
public sealed class QualifyingReadyPanelComponent : QualifyingTeamPanel
{
    /// <summary>The first is the player's.</summary>
    public List<QualifyingReadyPlayerIconComponent> _playerIcoList = [];

    public SceneObject _startButton = null!, _cancelButton = null!, _closeButton = null!;

    private bool _isMatching;

    protected override UIType PanelType => UIType.UI_QualifyingReady;

    private IEnumerable<QualifyingReadyPlayerIconComponent> MateSlots => _playerIcoList.Skip(1);

    public void RefreshPlayerIcon(List<MembersData>? members)
    {
        if (members is null)
            return;
        foreach (var (i, slot) in _playerIcoList.Index())
        {
            // With two members, the places from index 2 on start counting. A place already
            // counting ignores the call, so the status each second does not reset it.
            if (i >= members.Count)
                slot.StartCountDownTime();
            else if (LookOf(members[i]) is var (icon, name))
                slot.RefreshShow(icon, name);
        }
    }

    public void SetMatching(bool isMatching)
    {
        // A fresh panel is already idle, so SetMatching(false) does nothing there; a caller that
        // has just filled empty places must call StopCountDown itself, as ShowIdleTeam does.
        if (isMatching == _isMatching)
            return;
        _isMatching = isMatching;
        _startButton.SetActive(!isMatching);
        _closeButton.SetActive(!isMatching);
        _cancelButton.SetActive(isMatching);
        if (!isMatching)
            StopCountDown();
    }

    public void StopCountDown()
    {
        foreach (var slot in MateSlots)
            slot.StopCountDownTime();
    }

    public void OnClickStart() => QualifyingNetManager.Instance.C2S_StartMatchTeam();

    public void OnClickCancel() => QualifyingNetManager.Instance.C2S_CancelMatchTeam(QualifyingOperatorType.CANCEL);

    public void OnClickRewardInfo() => UIManager.CreateUI(UIType.UI_QualifyingRewardInfo);

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        QualifyingNetManager.Instance.StartMatchTeamHandle += S2C_StartMatchTeam;
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        QualifyingNetManager.Instance.StartMatchTeamHandle -= S2C_StartMatchTeam;
    }

    protected override void S2C_CancelMatchTeam(CancelMatchTeamBase reply)
    {
        base.S2C_CancelMatchTeam(reply);

        // When a status has just replaced this panel, the polling must go on to bring it back.
        if (reply.data?.operatorType != QualifyingOperatorType.CANCEL || Owner.IsDoomed)
            return;
        QualifyingPollingStatusProxy.Instance.StopMatching();
        SetMatching(false);
        // Only the mates' places are emptied; the first stays with the player.
        foreach (var slot in MateSlots)
            slot.RefreshShow(Vacancy.Icon, Vacancy.Name);
    }

    private void S2C_StartMatchTeam(StartMatchTeamBase reply)
    {
        StopCountDown();
        QualifyingPollingStatusProxy.Instance.StartPolling();
        SetMatching(true);
    }
}
