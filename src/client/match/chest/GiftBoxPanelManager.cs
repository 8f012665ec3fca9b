/*
 * Runs the chest from its appearance to the upload. WhenStarted shows why the chest was earned and
 * picks the box, and half a second later OpenGiftBox either closes the panel, reports the daily
 * limit, or lifts the lid and offers the coins. OfferCoins stores the amount in finalReward, the
 * video may raise it, and OnCloseClick passes it to the settlement. The diamond display and
 * onClickRecvReward are entered from outside this sequence and leave finalReward alone.
 */
namespace Velmoro.Client;

/// <summary>The chest that holds a match's coins. Closing it uploads the result, and the result panel follows.</summary>
public sealed partial class GiftBoxPanelManager : Component
{
    private const float SecondsBeforeOpening = 0.5f;
    private const int LastPodiumPlace = 3;
    private const float LuckyTitleFontSize = 40, LuckyTitleShift = 67;

    private static readonly Vector2 LuckyTitleSize = new(280, 60);
    private static readonly Color Green = Color.FromBytes(97, 169, 81), Blue = Color.FromBytes(56, 173, 255);

    public SceneObject closeButton = null!, m_btnGetReward = null!;
    public ClipPlayer mCommonBox = null!, mMvpBox = null!;
    public SceneObject coin1 = null!, fx_open = null!;
    public ClipPlayer coin_num = null!, gem_num = null!;
    public Label coinText = null!, diamondText = null!;
    public SceneObject bestScore = null!;
    public Label labelMaxScore = null!, maxScoreTips1 = null!;
    public Sprite titlebgRight = null!, titlebgLeft = null!;

    private bool mIsMvp;
    /// <summary>
    /// Makes OpenGiftBox run its body once; a completed video sets it too.
    /// </summary>
    private bool isRequestGift;
    /// <summary>
    /// Stays 0 until OfferCoins, so a chest closed without being opened settles with no coins.
    /// </summary>
    private int finalReward;

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>The mode as the analytics number it.</summary>
    private static int mGameType => GameLogic.Mode switch
    {
        EModeType.e5V5Limited => 2,
        EModeType.eBattleRoyale => 9,
        var mode => mode.IsFreeForAll() ? 1 : 0,
    };

    /// <summary>
    /// The loading screen covers the panel until the settlement calls back. watchTheVideo is
    /// cleared in that callback, so it keeps its value while RealBattleEnd starts.
    /// </summary>
    public void OnCloseClick()
    {
        UIManager.showLoading(true);
        Battle.RealBattleEnd(finalReward, () =>
        {
            Battle.watchTheVideo = false;
            UIManager.showLoading(false);
            UIManager.RemoveUI(UIType.UI_GIFT_BOX);
        });
    }

    /// <summary>Goes on to the mode's result panel without an upload, for a chest that the server has paid itself.</summary>
    public void onClickRecvReward()
    {
        // A mode outside these three branches does nothing here.
        if (GameLogic.Mode.IsFreeForAll())
        {
            UIManager.PopUI();
            UIManager.CreateUI<ResultPanel>(UIType.UI_GameOver)?.switchType(GameConfigs.GameOverType.GameOver);
        }
        else if (GameLogic.Mode == EModeType.e5V5Limited)
        {
            UIManager.PopUI();
            GameLogic.UITimeController.EndTime();
            UIManager.CreateUI(UIType.UI_Team5V5Over);
        }
        else if (GameLogic.Mode == EModeType.eBattleRoyale)
        {
            // No PopUI here, unlike the branches above: GoBattleRoyaleOverPanel pops the chest
            // itself once the settlement is done.
            GameConfigs.GoBattleRoyaleOverPanel();
        }
    }

    /// <summary>
    /// Shows the diamonds at once and the video or reward button half a second later.
    /// </summary>
    public void showDiamondGiftNum(int count)
    {
        ShowAmount(gem_num, diamondText, count);
        CallAfter(SecondsBeforeOpening, ShowVideoButton);
    }

    protected override void WhenStarted()
    {
        ShowReason();
        mIsMvp = GameOverGiftManager.Instance.is5V5Mvp();
        mCommonBox.Owner.SetActive(!mIsMvp);
        mMvpBox.Owner.SetActive(mIsMvp);
        // Clears what an earlier chest may have left, before a video can set it for this one.
        Battle.watchTheVideo = false;
        CallAfter(SecondsBeforeOpening, OpenGiftBox);
        SkillManager.Instance.clear();
    }

    private static void ShowTip(string textId) => TipsManager.Instance.showTipOnce(LanguageManager.Text(textId));

    private void ShowReason()
    {
        // Online, the score is shown without its multiplier.
        int score = GameValues.Instance.OnNet ? MatchScore.Unmultiplied : UserDataManager.Instance.getFinalScore();
        labelMaxScore.Text = $"{score}";
        if (GameOverGiftManager.Instance.isRandomProbability)
        {
            // The flag is used up here, so the next chest does not announce the same luck again.
            GameOverGiftManager.Instance.isRandomProbability = false;
            ShowTitle("open_chest_super_luck", Green);
            (maxScoreTips1.FontSize, maxScoreTips1.Size) = (LuckyTitleFontSize, LuckyTitleSize);
            // The shift is added to the present position, so running this twice on one panel would
            // move the title by 134.
            maxScoreTips1.Owner.LocalPosition += new Vector3(LuckyTitleShift, 0, 0);
            labelMaxScore.Owner.SetActive(false);
        }
        // Comes after the luck title and replaces its text and colour, but the score label stays
        // hidden if luck hid it. Places 1 to 3 get blue, 4 and beyond green.
        if (GameLogic.Mode == EModeType.eBattleRoyale)
        {
            int place = TempNetData.Instance.EscapeRank;
            ShowTitle("Top", place <= LastPodiumPlace ? Blue : Green);
            labelMaxScore.Text = $"{place}";
        }
    }

    private void ShowTitle(string textId, Color background)
    {
        maxScoreTips1.TextId = textId;
        titlebgLeft.Color = titlebgRight.Color = background;
    }

    private void OpenGiftBox()
    {
        SkillManager.Instance.clear();
        if (isRequestGift)
            return;
        isRequestGift = true;
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.CLICK_CHEST_REWARD_SINGLE, $"{mGameType}");

        // Without a network the panel closes itself with a reward of 0. With the day's chests used
        // up it stays shut, and the player gets the close button to leave by.
        if (!CheckInternet())
        {
            OnCloseClick();
        }
        else if (NativeDataManager.Instance.GetGiftBoxCountsDay() <= 0)
        {
            ShowTip("open_chest_limit_time");
            closeButton.SetActive(true);
        }
        else
        {
            LiftLid();
            OfferCoins();
        }
    }

    /// <summary>
    /// Plays the clip of the box that WhenStarted left visible, so mIsMvp must not change in
    /// between.
    /// </summary>
    private void LiftLid()
    {
        bestScore.SetActive(false);
        NativeDataManager.Instance.SetGiftBoxClick();
        (mIsMvp ? mMvpBox : mCommonBox).Play("open");
        fx_open.SetActive(true);
        coin1.SetActive(true);
    }

    private void OfferCoins()
    {
        bool inTutorial = !GameValues.Instance.OnNet && GuideManager.Instance.guideStep == eGuideStep.StepFourth;
        // The tutorial's reward is fixed and skips the daily limit. Otherwise the limit cuts it:
        // 50 coins with room for 30 give 30, and with no room give 0.
        finalReward = inTutorial
            ? BattleManager.TutorialReward
            : Math.Min(Battle.GetAnyTypeCoinReward(), Battle.RoomUnderDailyLimit);
        // With nothing to offer, the panel closes at once instead of showing an amount and
        // buttons.
        if (finalReward == 0)
        {
            OnCloseClick();
            return;
        }
        ShowAmount(coin_num, coinText, finalReward);
        ShowVideoButton();
        closeButton.SetActive(true);
    }

    private void ShowAmount(ClipPlayer amount, Label number, int count)
    {
        amount.Owner.SetActive(true);
        number.Text = $"{count}";
        // The clip differs once a video has been watched, so isVideoGift must be set before this
        // call.
        amount.Play(isVideoGift ? "jiangli2" : "jiangli1");
    }
}
