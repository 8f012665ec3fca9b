/*
 * Ranks a timed room by kills in the solo mode and by score otherwise, then shows the best player
 * beside the player's own result. WhenCreated reads the ranks and fills the labels through
 * RoomOutcome; WhenStarted follows with the reward, the promotion, the arena record and the ads.
 * When nobody is ranked, the labels keep what the template gave them.
 */
namespace Velmoro.Client;

/// <summary>The result of a timed room: its best player beside the player's own place, and the reward.</summary>
public sealed class UIRoomOverController : ResultPanel
{
    public Sprite mvp_icon = null!;
    public Label Label_MVP_name = null!, Label_MVP_score = null!;
    public Label Label_my_rank = null!, Label_my_score = null!;

    /// <summary>Only in a room that is played for score. Where kills decide, they take the score's place.</summary>
    public Label? Label_MVP_killNum, Label_my_killNum;

    /// <summary>Tells the player that they are the best.</summary>
    public SceneObject mvp_node = null!;

    private static TempNetData Play => TempNetData.Instance;

    private static bool IsSolo => GameLogic.Mode == EModeType.eOneLimited;

    public override void switchType(GameConfigs.GameOverType type)
    {
        // The base class swaps the buttons for the count-down; for the same type, the reward and
        // the best player's mark go too.
        base.switchType(type);
        if (type != GameConfigs.GameOverType.GameOver_5v5Match)
            return;
        Rewards.Owner.SetActive(false);
        mvp_node.SetActive(false);
    }

    public override void OnButtonAgain()
    {
        BeginLeaving();
        // A new match starts only from an online solo room outside a team battle. Otherwise the
        // tap does no more than BeginLeaving.
        if (IsSolo && GameValues.Instance is { OnNet: true, m_bIsTeamBattle: false })
            GameConfigs.StartGame(true, Play.nickName);
    }

    protected override void WhenCreated()
    {
        var rows = NetDataCache.getShownRanks();
        if (IsSolo)
            ShowKills(RoomOutcome.ByKills(rows, Play.entityId));
        else
            ShowScores(RoomOutcome.ByScore(rows, Play.entityId));
    }

    protected override void WhenStarted()
    {
        ShowReward();
        Promotion.Offer();
        ArenaProgress.RecordMatch();
        AdsManager.Instance.endGameAndCheckInsert();
        Report(GAEventType.SHOW_BILL_INTERFACE, "show_bill_interface");
    }

    private void ShowReward()
    {
        // The notice of uncredited coins takes the place of the whole reward, so nothing may be
        // shown after it.
        if (Rewards.ShowsUncredited())
            return;
        if (BattleManager.Instance.m_bGetReward)
            Rewards.Show(RewardType.Coin, BattleManager.Instance.m_nRewardCoin);
        else
            Rewards.ShowNoReward();
    }

    private static void Report(string eventId, string label) => AnalyticsUtils.m_builder.SendMessageByID(eventId, label);

    private void ShowScores(RoomOutcome? outcome)
    {
        // The player's own figure is the stored final score, which MatchScore keeps with its
        // multipliers, while the best player's comes from the rank row.
        int nowscore = UserDataManager.Instance.getFinalScore();
        // Offered ahead of the null check, so that the score counts for the arena even when nobody
        // is ranked.
        ArenaProgress.OfferBestScore(nowscore);
        if (outcome is null)
            return;
        Show(outcome, outcome.Mvp.score, nowscore);
        Label_MVP_killNum?.Text = $"{outcome.Mvp.killed}";
        Label_my_killNum?.Text = $"{outcome.Own.killed}";
    }

    /// <summary>
    /// The kills go into the labels that otherwise hold scores. Both events are sent only when
    /// there is an outcome.
    /// </summary>
    private void ShowKills(RoomOutcome? outcome)
    {
        if (outcome is null)
            return;
        Show(outcome, outcome.Mvp.killed, outcome.Own.killed);
        Report(GAEventType.Time_limitKill_the_number, $"{outcome.Own.killed}");
        Report(GAEventType.Time_limit_level, $"{Play.playerLevel}");
    }

    /// <summary>
    /// The caller decides whether best and own are scores or kills. A skin without a configuration
    /// leaves the icon as it is.
    /// </summary>
    private void Show(RoomOutcome outcome, int best, int own)
    {
        if (ConditionManager.Instance.getSkinItemConfig(outcome.Mvp.icon) is { } skin)
            mvp_icon.SpriteName = Utils.GetHeroIconName(skin.skinId);
        Label_MVP_name.Text = outcome.Mvp.name;
        Label_MVP_score.Text = $"{best}";
        Label_my_score.Text = $"{own}";
        Label_my_rank.Text = $"{outcome.Rank}";
        mvp_node.SetActive(outcome.IsMvp);
    }
}
