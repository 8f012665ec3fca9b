namespace Velmoro.Client;

/// <summary>Both sides of the coming ranked match, the choice of a hero for it, and the count-down.</summary>
public sealed class QualifyingSelectPanelComponent : QualifyingTeamPanel
{
    private static readonly Color EvenCell = new(0.69f, 0.81f, 1, 1), OddCell = new(0.86f, 0.91f, 0.99f, 1);

    public Template _heroCellPrefab = null!;
    public SceneObject _heroCellRoot = null!, _closeNode = null!, _timeNode = null!, _matching = null!;
    public Label _timeAnimation = null!;

    /// <summary>The player's side, and then the other.</summary>
    public List<QualifyingSelectPlayerIconlComponent> _playerIconList = [];

    private QualifyingHeroCellComponent? _lastClickHeroCell;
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

    protected override void WhenStarted() => RefreshUnlockHero();

    private void ShowCloseButton() => _closeNode.SetActive(true);

    private void RefreshUnlockHero()
    {
        var unlocked = ConditionManager.Instance.getSkinConfigItem().Where(skin => Account.getIsUnlockSkinId(skin.id));
        foreach (var (i, skin) in unlocked.Index())
        {
            var cell = _heroCellPrefab.Instantiate(_heroCellRoot).Require<QualifyingHeroCellComponent>();
            cell.Owner.Name = $"hero{skin.id}";
            cell.Refresh(skin, i % 2 == 0 ? EvenCell : OddCell);
            cell.Require<Button>().OnClick = () => OnClickHeroCell(cell);
            if (skin.id == Account.SkinId)
                Mark(cell);
        }
    }

    // The server hears of the choice with the next status request.
    private void OnClickHeroCell(QualifyingHeroCellComponent cell)
    {
        Mark(cell);
        Account.SetSkinResID(int.Parse(cell.HeroInfo.skinId));
        Account.setSkinId(cell.HeroInfo.id);
    }

    private void Mark(QualifyingHeroCellComponent cell)
    {
        _lastClickHeroCell.OrNull()?.SetIsSeleted(false);
        _lastClickHeroCell = cell;
        cell.SetIsSeleted(true);
    }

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
