/*
 * On start the panel shows the score, its multiplier and its global standing, offers rewards, and
 * records the match in the arena statistics. From there the player goes home through
 * OnButtonReturn or plays on through OnButtonAgain. The online, team and tutorial flags in the
 * shared managers choose the branches, so they must still describe the finished match while the
 * panel is open.
 */
namespace Velmoro.Client;

/// <summary>The result of an offline match or an online free-for-all.</summary>
public sealed class GameOverpanelManager : ResultPanel
{
    private const int TutorialResultAction = 6, TutorialLeftAction = 7;

    private static readonly Vector3 LoneButtonPosition = new(340, -160, 0);

    public Label score = null!, finalscore = null!;
    public Label onlineLabel = null!, online = null!;

    /// <summary>Says what share of all players the score beats.</summary>
    public Label tips = null!;

    private static GameValues World => GameValues.Instance;

    /// <summary>
    /// Read afresh from guideStep, so it turns false once OnButtonReturn clears the step.
    /// </summary>
    private static bool IsTutorial => GuideManager.Instance.guideStep == eGuideStep.StepFourth;

    public override void OnButtonReturn()
    {
        if (IsTutorial)
        {
            GuideManager.Instance.guideStep = eGuideStep.None;
            PulvexUtils.reportNewUserGuide(TutorialLeftAction);
        }
        TempNetData.Instance.m_nReviveTimesInARound = 0;
        BeginLeaving();

        // Leaving a team battle in a mode without a match clock also means leaving the team, so
        // the player is asked first and GoHome waits for the callback.
        if (World.OnNet && World.m_bIsTeamBattle && !GameLogic.ModeManager.getModeLimited())
        {
            TeamTipsSelected.Ask(TeamTipsSelected.GoHome, LeaveTeamIfConfirmed);
            return;
        }
        CommonHttpManager.Instance.isShowWeakNet = false;
        GoHome();
    }

    public override void OnButtonAgain()
    {
        BeginLeaving();
        var play = TempNetData.Instance;
        play.m_nReliveTimes = play.m_nReviveTimesInARound = 0;
        GameConfigs.ReportArena(World.OnNet);
        if (!World.OnNet)
            PlayOffline();
        else if (World.m_bIsTeamBattle)
            TeamManager.Instance.startTeamBattle(true);
        else
            BattleStartNet.Instance.requestRegister(play.nickName);
    }

    protected override void WhenStarted()
    {
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.SHOW_BILL_INTERFACE);
        if (!World.OnNet)
            NativeDataManager.Instance.setABTestOneDayMaxLevel(LevelManager.Instance.currentLevel);

        int nowscore = UserDataManager.Instance.getFinalScore();
        ShowScores(nowscore);
        Rewards.ShowMatchReward();
        Promotion.Offer();
        m_btnShare.SetActive(ChannelShares);
        // The score goes in before RecordMatch, which tests the arena locks and expects the best
        // score to be up to date.
        ArenaProgress.OfferBestScore(nowscore);
        ArenaProgress.RecordMatch();
        DataPool.Instance.battleData?.theLastOne = false;
        TempNetData.Instance.gameState = GameState.E_Game_Node;

        // The tutorial skips the AdsManager call and leaves home as the one way on.
        if (IsTutorial)
            OfferOnlyHome();
        else
            AdsManager.Instance.endGameAndCheckInsert();
    }

    /// <summary>
    /// Draws the map id, sets up the monsters and then builds the map in the same order as
    /// GameConfigs.StartOffline, with playAgain after the id, so a change to one usually concerns
    /// both.
    /// </summary>
    private static void PlayOffline()
    {
        UIManager.PopAll();
        MapRandomer.Instance.randomMapId();
        World.playAgain();
        MonsterManager.Instance.MonsterInit();
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.GAMENUMBER);
        MapRandomer.Instance.randomMap();
        World.quitGameBtn.SetActive(true);
    }

    private static void LeaveTeamIfConfirmed(int mode, int button)
    {
        // Any other button keeps the team and does not go home.
        if (button != TeamTipsSelected.Confirmed)
            return;
        World.m_bIsTeamBattle = false;
        TeamManager.Instance.reset();
        GoHome();
    }

    private void ShowScores(int nowscore)
    {
        score.Text = $"{MatchScore.Unmultiplied}";
        finalscore.Text = $"{nowscore}";
        onlineLabel.TextId = World.OnNet ? "online" : "offline";
        // Offline shows X1 whatever onNetTimes holds.
        online.Text = $"X{(World.OnNet ? AgeManager.Instance.onNetTimes : 1)}";
        tips.Text = LanguageManager.Format("beat_global", BeatData.RatioFor(World.m_beatList, nowscore));
    }

    private void OfferOnlyHome()
    {
        button_again.SetActive(false);
        button_skin.SetActive(false);
        button_return.LocalPosition = LoneButtonPosition;
        PulvexUtils.reportNewUserGuide(TutorialResultAction, LevelManager.Instance.currentLevel);
    }
}
