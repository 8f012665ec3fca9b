/*
 * Brings a finished match to its result panel. GameOver puts the HUD away and picks a route by
 * type and mode; the timed rooms come in through RoomNetTimeOver, showSingleLimitedResultView and
 * Team5V5TimeOver instead. Most routes pass a callback to Battle.BattleEnd, which opens the panel
 * once the settlement is done. OpenResult prepares the shared battle state for the panel, and
 * LeaveWorld clears the match and drops the connection, before or after the panel depending on the
 * route.
 */
namespace Velmoro.Client;

// Every way out of a match leads through the settlement, or past it, to one result panel.
public static partial class GameConfigs
{
    private const int NewDayBest = 1, NoDayBest = 2;

    private static GameOverGiftManager Gifts => GameOverGiftManager.Instance;

    /// <summary>Ends a match that the player has lost, won or left. The timed rooms end only by their clock.</summary>
    public static void GameOver(GameOverType type)
    {
        // The alive counter, the server's frame and the hero's own death all announce the end of one battle royale.
        if (type == GameOverType.GameOver_BattleRoyale && !Battle.ClaimRoyaleEnding())
            return;

        // Runs before the timed rooms turn back below, so their HUD goes too, although their
        // result waits for the clock.
        PutAwayHud();
        PulvexUtils.ReportUsedHero();
        if (!World.OnNet)
            GameLogic.UITimeController.EndTime();
        else if (GameLogic.ModeManager.getModeLimited())
            return;

        // The order matters: a 5v5 or battle royale ending must be taken out before IsChestDue,
        // which would otherwise decide about a chest for it.
        if (type == GameOverType.GameOver_5v5Match)
            createGameOverPanel(type);
        else if (type == GameOverType.GameOver_BattleRoyale)
            BattleRoyaleOver();
        else if (IsChestDue())
            Gifts.requestIfOverLimit(isOverLimit => SettleAfterLimitCheck(type, isOverLimit));
        else
            goBattleEnd(type);
    }

    public static void goBattleEnd(GameOverType type) => Battle.BattleEnd(() =>
    {
        int score = World.OnNet ? MatchScore.Unmultiplied : MatchScore.Multiplied;
        // The best must be beaten: a score equal to DayBest is reported as NoDayBest.
        MatchScore.ReportCoins(Battle.m_nRewardCoin, score, MatchScore.DayBest < score ? NewDayBest : NoDayBest);
        createGameOverPanel(type);
    });

    /// <summary>
    /// Leaves the world before opening the panel, the reverse of EndTimedRoom.
    /// </summary>
    public static void createGameOverPanel(GameOverType type)
    {
        LeaveWorld();
        OpenResult(UIType.UI_GameOver, type);
    }

    /// <summary>Fetches the reward for the player's place, and then settles.</summary>
    public static void BattleRoyaleOver()
    {
        // Reward and session are emptied before the request, so a reply without data leaves 0
        // coins and no session rather than those of an earlier match.
        Battle.SetServerReward(RewardType.Coin, 0);
        Battle.ServerRewardSession = BattleManager.NoRewardSession;
        SkillManager.Instance.SkillObject.SetActive(false);
        GuideManager.Instance.removeChooseSkillLabel();

        var request = new JsonObject();
        request.encode("userId", Account.UserId);
        request.encode("teamId", 0);
        request.encode("roomId", Play.roomId);
        request.encode("rank", Play.EscapeRank);
        UIManager.showLoading(true);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_BattleRoyaleGiftInfo, request, "", ReceiveRoyaleGift);
    }

    /// <summary>
    /// Reached from the gift's reply and from the chest's onClickRecvReward. PopUI waits for the
    /// settlement, so the panel on top stays until its successor is ready. It sets m_bGetReward
    /// itself because it does not go through OpenResult.
    /// </summary>
    public static void GoBattleRoyaleOverPanel() => Battle.BattleEnd(() =>
    {
        UIManager.PopUI();
        Battle.m_bGetReward = true;
        UIManager.CreateUI(UIType.UI_BattleRoyaleEndPanel);
        LeaveWorld();
    });

    /// <summary>Ends a timed room other than the solo one. The online multiplier does not apply to its score.</summary>
    public static void RoomNetTimeOver(GameOverType type)
    {
        // The score is stored first, while the world is still there; EndTimedRoom ends by clearing
        // it.
        MatchScore.StoreRoomScore();
        GameLogic.UITimeController.EndTime();
        EndTimedRoom(UIType.UI_RoomOver, type);
    }

    /// <summary>Ends the timed solo room.</summary>
    public static void showSingleLimitedResultView(GameOverType type)
    {
        GameLogic.UITimeController.EndTime();
        // For a plain GameOver the world is left before the settlement starts, and ShowResult
        // leaves it again afterwards.
        if (type == GameOverType.GameOver)
            LeaveWorld();
        EndTimedRoom(UIType.UI_SingleLimitedResultView, type);
    }

    public static void Team5V5TimeOver()
    {
        // Without a chest the settlement starts directly. With one, the limit check is awaited but
        // its answer is ignored, and the world is paused for the chest before the settlement.
        if (!Gifts.ifShowGiftBox())
        {
            Battle.BattleEnd(OpenTeamResult);
            return;
        }
        Gifts.requestIfOverLimit(_ =>
        {
            World.goGiftBox5v5Pause();
            Battle.BattleEnd(OpenTeamResult);
        });
    }

    private static void PutAwayHud()
    {
        World.skyPanel.SetActive(false);
        var map = MiniMapManager.Instance;
        map.isShowBox = false;
        map.HideBoxes();
        map.HideMap();
        // Stops the head count, which could otherwise quit the room for a lone player while the
        // ending is under way.
        GameLogic.UIRootController.endCommonBattleOnline();
    }

    // The decision comes before the tutorial's exception, since it also keeps the day's best score.
    private static bool IsChestDue() => World.OnNet
        ? GameLogic.Mode.IsFreeForAll() && Gifts.ifShowGiftBox()
        : Gifts.ifShowGiftBox() && GuideManager.Instance.guideStep != eGuideStep.StepFourth;

    private static void SettleAfterLimitCheck(GameOverType type, bool isOverLimit)
    {
        // Under the limit the world is left before the settlement. Over it, the world stays until
        // createGameOverPanel leaves it.
        if (!isOverLimit)
            LeaveWorld();
        goBattleEnd(type);
    }

    private static void ReceiveRoyaleGift(NetData reply)
    {
        UIManager.showLoading(false);
        // A reply without data credits nothing, but the player still reaches the panel. The same
        // gold goes to the day's total, the account and the reward kept for later: a gift of 20
        // adds 20 to the first two and sets the third to 20.
        if (reply.Read<BattleRoyaleOverGiftData>().data is { } gift)
        {
            Battle.ServerRewardSession = gift.session;
            Battle.m_nTodayTotalReward += gift.gold;
            Account.addCoin(gift.gold);
            Battle.SetServerReward(RewardType.Coin, gift.gold);
            // The place stands where other modes report a score, and no best is compared.
            MatchScore.ReportCoins(gift.gold, Play.EscapeRank, NewDayBest);
        }
        GoBattleRoyaleOverPanel();
    }

    private static void EndTimedRoom(UIType panel, GameOverType type)
    {
        // Types other than GameOver skip the settlement and show the panel at once.
        if (type == GameOverType.GameOver)
            Battle.BattleEnd(ShowResult);
        else
            ShowResult();

        void ShowResult()
        {
            // The panel is opened and switched to its type before LeaveWorld clears the match
            // data.
            OpenResult(panel, type);
            LeaveWorld();
        }
    }

    /// <summary>
    /// Handed to BattleEnd as its callback, so m_nRewardCoin is read after the settlement. It does
    /// not leave the world.
    /// </summary>
    private static void OpenTeamResult()
    {
        MatchScore.ReportCoins(Battle.m_nRewardCoin);
        GameLogic.UITimeController.EndTime();
        OpenResult(UIType.UI_Team5V5Over);
    }

    /// <summary>
    /// If CreateUI yields no panel, switchType is skipped.
    /// </summary>
    private static void OpenResult(UIType panel, GameOverType type) => OpenResult(panel)?.Require<ResultPanel>().switchType(type);

    private static SceneObject? OpenResult(UIType panel)
    {
        // Set before the panel is created, so the panel finds it true from its start.
        Battle.m_bGetReward = true;
        SkillManager.Instance.clear();
        return UIManager.CreateUI(panel)?.obj;
    }

    private static void LeaveWorld() => World.resetAndPause(bClearData: true, bQuitWs: true);
}
