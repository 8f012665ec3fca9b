/*
 * Shows how a five-against-five match ended and then winds up its online state. WhenStarted runs a
 * routine that takes the blue side's rows and calls showUI, which fills the panel through initUI
 * before it resets the game and clears the net data. The rows stay in a field, where EveryFrame
 * uses them as the sign that the result has been loaded.
 */
namespace Velmoro.Client;

/// <summary>The result of a five-against-five match: who has won, the kills of the player's side, and the reward.</summary>
public sealed class UITeam5V5OverController : ResultPanel
{
    private static readonly Color OwnNameColor = new(1, 0, 0);

    /// <summary>A card for each of the five.</summary>
    public List<Sprite> iconList = [];
    public Label Label_kill_number = null!, Label_allkills_number = null!;

    /// <summary>
    /// Empty until the routine has fetched the rows, and EveryFrame does nothing as long as it is.
    /// </summary>
    private List<ScoreData> mList5V5Data = [];

    private static TempNetData Play => TempNetData.Instance;

    /// <summary>
    /// The labels are cleared only if the current rank view is the five-against-five one; the cast
    /// skips any other view.
    /// </summary>
    public override void OnButtonReturn()
    {
        (RankManager.Instance.View as Rank5V5Manager)?.clearLabelDifValue();
        base.OnButtonReturn();
    }

    public override void OnButtonAgain()
    {
        BeginLeaving();
        GameConfigs.StartGame(GameValues.Instance.OnNet, Play.nickName);
    }

    protected override void WhenStarted() => StartRoutine(showResult5V5());

    protected override void EveryFrame()
    {
        if (mList5V5Data.Count > 0 && TeamManager.Instance.Team_State == TeamManager.TEAM_STATE.TEAM_STATE_HasBegin)
            NetManager.Instance.onConnectSocket();
    }

    private static void ReportDuration()
    {
        // A start of 0 counts as no start, and nothing is sent. Otherwise the parts are written
        // without leading zeros: 754 seconds give 0:12:34. The hours are taken from the total, so
        // 90000 seconds give 25:0:0 instead of wrapping after a day.
        long start = NativeDataManager.Instance.get5V5StartGameTime();
        if (start == 0)
            return;
        var length = TimeSpan.FromSeconds(TimeHelper.getUtcSecond() - start);
        string label = $"{(int)length.TotalHours}:{length.Minutes}:{length.Seconds}";
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.game_time_5v5, label);
    }

    private static void ShowCard(Sprite card, ScoreData row, int mostKills)
    {
        card.SpriteName = PlayerUI.AvatarOf(row.icon);
        // A tie marks each card that has the highest kills, and a side without a kill gets no
        // mark.
        card.Owner.Child("mvp_bg").SetActive(row.killed == mostKills && mostKills > 0);
        card.Owner.Require<Label>("Label_kill").Text = $"{row.killed}";
        card.Owner.Child("me").SetActive(row.eid == Play.entityId);
        var name = card.Owner.Require<Label>("Label_name");
        name.Text = row.name;
        if (row.eid == Play.entityId)
            name.Color = OwnNameColor;
    }

    private IEnumerator<Wait> showResult5V5()
    {
        mList5V5Data = NetDataCache.getRank5V5BlueList();
        if (mList5V5Data.Count == 0)
            yield return Wait.NextFrame;
        showUI();
    }

    // This mode stores no final score, so there is none to offer as the arena's best.
    private void showUI()
    {
        NativeDataManager.Instance.set5V5PairData("");
        GameValues.Instance.m_bIsTeam55Battle = false;
        Promotion.Offer();
        // Has to come before the reset and the clearing below, since it reads the mode, both
        // sides' kills and the player's id from shared state.
        initUI();
        ArenaProgress.RecordMatch();
        AdsManager.Instance.endGameAndCheckInsert();
        GameValues.Instance.resetAndPause(bClearData: true, bQuitWs: true);
        NetDataCache.clearNetData();
        ReportDuration();
    }

    private void initUI()
    {
        // Equal kills count as a win, so 12 to 12 shows WIN. Any mode but the five-against-five
        // one shows LOSE.
        bool hasWon = GameLogic.Mode == EModeType.e5V5Limited && Play.blueAllKills >= Play.redAllKills;
        title.Text = hasWon ? "WIN" : "LOSE";
        Owner.Require<Sprite>("board/ribbon").SpriteName = hasWon ? "kit/ribbon.gold" : "kit/ribbon.slate";
        Owner.Child("lihua").SetActive(hasWon);

        // DefaultIfEmpty supplies a 0 for an empty list, on which Max alone would throw.
        int mostKills = mList5V5Data.Select(row => row.killed).DefaultIfEmpty().Max();
        foreach (var (index, card) in iconList.Index())
        {
            // With three rows, the first three cards are filled and the rest are hidden, which
            // also keeps the index below within the list.
            card.Owner.SetActive(index < mList5V5Data.Count);
            if (index < mList5V5Data.Count)
                ShowCard(card, mList5V5Data[index], mostKills);
        }

        Label_allkills_number.Text = $"{Play.blueAllKills}";
        // A player without a row is shown with 0 kills, and the event below sends this same text.
        Label_kill_number.Text = $"{mList5V5Data.Find(row => row.eid == Play.entityId)?.killed ?? 0}";
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.KILL_THE_NUMBER_5V5, Label_kill_number.Text);
        Rewards.ShowMatchReward();
    }
}
