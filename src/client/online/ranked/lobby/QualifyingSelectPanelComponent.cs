namespace Velmoro.Client;

/// <summary>Both sides of the coming ranked match and the count-down; its <see cref="HeroChoices"/> picks the hero.</summary>
public sealed class QualifyingSelectPanelComponent : QualifyingTeamPanel
{
    public SceneObject _closeNode = null!, _timeNode = null!, _matching = null!;
    public Label _timeAnimation = null!;

    /// <summary>The player's side, and then the other.</summary>
    public List<QualifyingSelectPlayerIconlComponent> _playerIconList = [];

    private bool _isCountDown;

    public bool HasBegunCountDown => _timeNode.IsActiveSelf;

    protected override UIType PanelType => UIType.UI_QualifyingSelect;

    public void RefreshPlayerIcon(List<MembersData> members)
    {
        foreach (var (i, slot) in _playerIconList.Index())
        {
            if (i >= members.Count)
                slot.RefreshShow(Vacancy.Icon, Vacancy.Name, isMe: false);
            else if (LookOf(members[i]) is var (icon, name))
                slot.RefreshShow(icon, name, isMe: members[i].userId == Account.UserId);
        }
    }

    public void StartCountDown(int seconds)
    {
        if (_isCountDown)
            return;
        _isCountDown = true;
        _matching.SetActive(false);
        _timeNode.SetActive(true);
        StartRoutine(CountDown(seconds));
    }

    public void StopShowCloseButton()
    {
        CancelCalls(ShowCloseButton);
        _closeNode.SetActive(false);
    }

    // Not when it starts: a panel that opens straight into the count-down has been told by then to show no close button.
    protected override void WhenCreated() => CallAfter(QualifyingConfig.ShowCloseButtonCountDown, ShowCloseButton);

    private void ShowCloseButton() => _closeNode.SetActive(true);

    // A panel that has been closed runs on until the end of the frame.
    private IEnumerator<Wait> CountDown(int seconds)
    {
        for (int left = seconds - 1; left >= 0 && !Owner.IsDoomed; left--)
        {
            RefreshCountDown(left);
            yield return Wait.Seconds(1);
        }
        _isCountDown = false;
        if (!Owner.IsDoomed)
            UIManager.showLoading(true);
    }

    private void RefreshCountDown(int left)
    {
        QualifyingDataManager.Instance.CountDownTime = left;
        _timeAnimation.Text = $"{left}";
    }
}
