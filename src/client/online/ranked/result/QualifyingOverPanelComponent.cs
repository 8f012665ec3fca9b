namespace Velmoro.Client;

/// <summary>The result of a ranked match: the new placement, the kills of the player's side and the coins.</summary>
public sealed class QualifyingOverPanelComponent : Component
{
    public Label _title = null!, _teamKilledNumber = null!, _myKilledNumber = null!, _sorceChange = null!, _money = null!;
    public List<QualifyingOverPlayerIconComponent> _playerIconList = [];
    public PlacementView _placement = null!;
    public MoreGameComponent _moreGameComponent = null!;

    /// <summary>Celebrates a promotion.</summary>
    public SceneObject _segmentParticle = null!;

    /// <summary>What stands beside the coins while they are below the daily limit, and once they have reached it.</summary>
    public SceneObject _glodInfoNode = null!, _glodMaxInfoNode = null!;

    /// <summary>The tip with today's coins and their limit.</summary>
    public SceneObject _rewardInfoNode = null!;

    /// <summary>The day's coins against their limit, on a bar.</summary>
    public SceneObject _dailyNode = null!;
    public ProgressBar _dailyBar = null!;
    public Label _curLable = null!, _maxLabel = null!;

    public void RefreshMoreGame()
    {
        if (InnerPushManager.ResultCardGame() is not { } game)
            return;
        _moreGameComponent.Owner.SetActive(true);
        _moreGameComponent.Refresh(game);
    }

    /// <summary>To be called while the account still has its old score.</summary>
    public void RefreshSegment(int score)
    {
        if (score <= 0)
            return;
        _placement.Show(score);
        var (season, oldScore) = (QualifyingDataManager.Instance, UserDataManager.Instance.QualifyingScore);
        _segmentParticle.SetActive(oldScore > 0 && season.GetSegment(oldScore).segment < season.GetSegment(score).segment);
    }

    public void RefreshPanel(bool isWin, int teamKilledNumber, int myKilledNumber, int sorceChange, int money)
    {
        _title.Text = isWin ? "WIN" : "LOSE";
        (_teamKilledNumber.Text, _myKilledNumber.Text) = ($"{teamKilledNumber}", $"{myKilledNumber}");
        (_sorceChange.Text, _money.Text) = ($"{sorceChange}", $"{money}");
    }

    public void RefreshGlodLimit() => GameOverGiftManager.Instance.requestIfOverLimit(isOverLimit =>
    {
        if (Owner == null)
            return;
        _glodInfoNode.SetActive(!isOverLimit);
        _glodMaxInfoNode.SetActive(isOverLimit);
        var (earned, most) = (BattleManager.Instance.m_nTodayTotalReward, BattleManager.Instance.m_nRewardMax);
        _dailyNode.SetActive(true);
        _dailyBar.Value = (float)earned / Math.Max(most, 1);
        _curLable.Text = $"{earned}";
        _maxLabel.Text = $"/{most}";
    });

    /// <summary>Shows the player's side, with the player in the first place.</summary>
    public void RefreshPlayerIcon(List<ScoreData> rows)
    {
        if (rows.FindIndex(row => row.eid == TempNetData.Instance.entityId) is > 0 and var own)
            (rows[0], rows[own]) = (rows[own], rows[0]);
        foreach (var (slot, row) in _playerIconList.Zip(rows))
        {
            if (ConditionManager.Instance.getSkinItemConfig(row.icon) is { } skin)
                slot.Refresh(Utils.GetHeroIconName(skin.skinId), row.name, row.killed);
        }
    }

    public void OnClickRewardInfo() => _rewardInfoNode.SetActive(true);

    public void OnClickBackHome()
    {
        RankManager.Instance.clearAllView();
        ResultPanel.BeginLeaving();
        ResultPanel.GoHome();
        QualifyingDataManager.Instance.CurClientStatus = QualifyingClientStatus.NONE;
    }

    protected override void WhenStarted() => EventDispatcher.instance.AddEventListener(EventNameList.eEventOnTouch, OnTouch);

    protected override void WhenDestroyed() => EventDispatcher.instance.RemoveEventListener(EventNameList.eEventOnTouch, OnTouch);

    private void OnTouch(object? param) => _rewardInfoNode.SetActive(false);
}
