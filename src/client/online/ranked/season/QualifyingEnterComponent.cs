/*
 * Shows either the countdown to the season's opening or the open entrance, beside the player's
 * placement. The refresh event, raised after a team reply has stored a new score, restarts the
 * countdown and redraws the placement. While enabled, it also opens the ready panel when a team
 * has been created.
 */
namespace Velmoro.Client;

/// <summary>The home panel's entrance to the ranked season, with the player's placement and the time until it opens.</summary>
public sealed class QualifyingEnterComponent : Component
{
    public PlacementView _segmenNode = null!;
    public SceneObject _loadingNode = null!, _openNode = null!, _timeNode = null!;
    public Label _time = null!;

    private Routine? _countDown;

    private static QualifyingDataManager Season => QualifyingDataManager.Instance;

    /// <summary>
    /// Days are not folded into hours: 93784 seconds give "01d02h:03m:04s".
    /// </summary>
    public static string FormatTime(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{span.Days:D2}d{span.Hours:D2}h:{span.Minutes:D2}m:{span.Seconds:D2}s";
    }

    public void OnClickQualifying()
    {
        if (UIManager.GetUI<LoginPanelManager>(UIType.UI_Start) is { } home && home.CheckInputname())
            home.EnterRankedSeason();
    }

    protected override void WhenStarted()
    {
        EventDispatcher.instance.AddEventListener(EventNameList.eEventRefreshLanguage, OnRefreshLanguage);
        CheckOpenTime(null);
    }

    protected override void WhenDestroyed() =>
        EventDispatcher.instance.RemoveEventListener(EventNameList.eEventRefreshLanguage, OnRefreshLanguage);

    protected override void WhenEnabled()
    {
        QualifyingNetManager.Instance.CreateTeamHandle += S2C_CreateTeamHandle;
        EventDispatcher.instance.AddEventListener(EventNameList.eEventRefreshQualifyingOpenTime, CheckOpenTime);
    }

    protected override void WhenDisabled()
    {
        QualifyingNetManager.Instance.CreateTeamHandle -= S2C_CreateTeamHandle;
        EventDispatcher.instance.RemoveEventListener(EventNameList.eEventRefreshQualifyingOpenTime, CheckOpenTime);
    }

    private void S2C_CreateTeamHandle(CreateTeamBase reply) =>
        UIManager.CreateUI<QualifyingReadyPanelComponent>(UIType.UI_QualifyingReady)?.RefreshPlayerIcon(reply.data?.members);

    private void OnRefreshLanguage(object? param) => RefresgSegnent();

    /// <summary>
    /// A score of 0 counts as not yet known and shows the loading node. The placement is drawn only
    /// once the rank table is there as well.
    /// </summary>
    private void RefresgSegnent()
    {
        int score = UserDataManager.Instance.QualifyingScore;
        _segmenNode.Owner.SetActive(score != 0);
        _loadingNode.SetActive(score == 0);
        if (score != 0 && Season.StaticRankData is not null)
            _segmenNode.Show(score);
    }

    private void CheckOpenTime(object? param)
    {
        // The old routine must stop first, since two would both lower the shared OpenTime and the
        // clock would run at double speed.
        _countDown?.Stop();
        _countDown = StartRoutine(RefreshTime());
        RefresgSegnent();
    }

    private IEnumerator<Wait> RefreshTime()
    {
        while (Season.OpenTime > 0)
        {
            ShowOpen(false);
            // Shows the value and then lowers it: an OpenTime of 3 reads 3, 2, 1, and the entrance
            // opens a second after the 1. The remainder lives in the season manager, so a
            // restarted routine carries on from there.
            _time.Text = FormatTime(Season.OpenTime--);
            yield return Wait.Seconds(1);
        }
        ShowOpen(true);
    }

    private void ShowOpen(bool isOpen)
    {
        _openNode.SetActive(isOpen);
        _timeNode.SetActive(!isOpen);
    }
}
