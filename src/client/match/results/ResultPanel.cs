namespace Velmoro.Client;

/// <summary>What the panels built on "results/page" share: the ways on from a finished match.</summary>
public abstract class ResultPanel : Component
{
    private int time = 5;

    protected Label title => Owner.Require<Label>("board/title");

    protected RewardRow Rewards => Owner.Require<RewardRow>("board/rewards");

    protected ResultPromotion Promotion => Owner.Require<ResultPromotion>("obj_moreGame");

    protected SceneObject button_return => Owner.Child("buttons/button_return");

    protected SceneObject button_again => Owner.Child("buttons/button_again");

    protected SceneObject button_skin => Owner.Child("button_skin");

    protected SceneObject m_btnShare => Owner.Child("m_btnShare");

    protected static bool ChannelShares => AnalyticsUtils.m_channel is ChannelType.Ios or ChannelType.TapTap;

    private SceneObject Invitation => Owner.Child("invitation");

    /// <summary>Replaces every panel with the home panel.</summary>
    public static void OpenHome()
    {
        UIManager.PopAll();
        UIManager.CreateUI(UIType.UI_Start);
    }

    /// <summary>For a player who leaves to join a team, replaces the buttons with a count-down to that.</summary>
    public virtual void switchType(GameConfigs.GameOverType type)
    {
        if (type != GameConfigs.GameOverType.GameOver_5v5Match)
            return;
        button_return.SetActive(false);
        button_again.SetActive(false);
        button_skin.SetActive(false);
        Invitation.SetActive(true);
        CallRepeating(0, 1, invokeCountDown);
    }

    public virtual void OnButtonReturn()
    {
        BeginLeaving();
        GoHome();
    }

    public abstract void OnButtonAgain();

    public void OnSkinButton()
    {
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.CLICK_BILL_HERO_BUTTON);
        AudioManager.Instance.playButton();
        UIManager.CreateUI<ChooseSkinPanelManager>(UIType.UI_ChooseSkinPanel)?.setNewHeroInfo(null, false);
    }

    public virtual void onClickShare() =>
        UIManager.CreateUI<UISharePanel>(UIType.UI_SharePanel)?.ShareContentType = SHARE_CONTENT_TYPE.SHARE_CONTENT_TYPE_SCORE;

    /// <summary>Joins the team whose invitation ended the match.</summary>
    public void ButtonMatch()
    {
        CancelCalls(invokeCountDown);
        BattleManager.Instance.resetReward();
        OpenHome();
        var teams = Team5v5Manager.Instance;
        teams.joinTeam(teams.m_strFromTeamId, teams.m_strFromUserId, AcceptedInvitation.ExplainFailedJoin);
    }

    /// <summary>The first step of going home and of playing again.</summary>
    public static void BeginLeaving()
    {
        BattleManager.Instance.resetReward();
        AudioManager.Instance.playButton();
    }

    public static void GoHome()
    {
        OpenHome();
        AdsManager.Instance.showOpenScreenAds(AdsManager.HomeScene);
    }

    private void invokeCountDown()
    {
        if (--time == 0)
            ButtonMatch();
        else
            Invitation.Require<Label>("label_time").Text = $"{time}";
    }
}
