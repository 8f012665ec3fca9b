/*
 * Leads the player through its pages with one button: each call of OnClickNext opens the page
 * named in _nextType and moves that field on, and WhenStarted makes the first call itself. A
 * placement page starts the wait for the button at once. The reward page does not, so the button
 * stays hidden there until the reward panel calls StartShowNext as its chest opens. One more click
 * after the new placement removes the UI.
 */
namespace Velmoro.Client;

/// <summary>The turn of the season, in three pages: last season's placement, its reward, and the new placement.</summary>
public sealed class QualifyingInfoPanelComponent : Component
{
    public QualifyingSeasonPanelComponent _lastSeasonPanel = null!, _newSeasonPanel = null!;
    public QualifyingSeasonRewardPanelComponent _qualifyingSeasonRewardPanelComponent = null!;
    public SceneObject _nextButton = null!;

    /// <summary>The seconds before the next button shows.</summary>
    public int _showTime;

    /// <summary>
    /// The page that the next click opens, not the one in view; NONE means that the next click
    /// closes the panel.
    /// </summary>
    private SeasonType _nextType = SeasonType.LAST_SEASON;

    private enum SeasonType { NONE, LAST_SEASON, REWARD, NEW_SEASON }

    public void OnClickNext()
    {
        _nextButton.SetActive(false);
        switch (_nextType)
        {
            case SeasonType.LAST_SEASON:
                _nextType = SeasonType.REWARD;
                ShowPlacement(_lastSeasonPanel);
                break;
            case SeasonType.REWARD:
                _nextType = SeasonType.NEW_SEASON;
                ShowQualifyingSeasonRewardPanel();
                break;
            case SeasonType.NEW_SEASON:
                _nextType = SeasonType.NONE;
                _qualifyingSeasonRewardPanelComponent.Owner.SetActive(false);
                ShowPlacement(_newSeasonPanel);
                break;
            default:
                RemoveSelf();
                break;
        }
    }

    public void StartShowNext()
    {
        // A wait still pending from an earlier call would bring the button back too soon.
        CancelCalls(ShowNext);
        CallAfter(_showTime, ShowNext);
        _nextButton.SetActive(false);
    }

    public void RemoveSelf() => UIManager.RemoveUI(UIType.UI_QualifyingSeasonSettlement);

    protected override void WhenStarted() => OnClickNext();

    private void ShowNext() => _nextButton.SetActive(true);

    private void ShowPlacement(QualifyingSeasonPanelComponent page)
    {
        page.Owner.SetActive(true);
        // Both placements read the account as it stands when their page opens, so the last page
        // shows the score that the reward panel has stored in between.
        page.Refresh(UserDataManager.Instance.QualifyingScore, UserDataManager.Instance.m_globalRank);
        StartShowNext();
    }

    private void ShowQualifyingSeasonRewardPanel()
    {
        _lastSeasonPanel.Owner.SetActive(false);
        _qualifyingSeasonRewardPanelComponent.Owner.SetActive(true);
    }
}
