/*
 * Builds the home panel, keeps it up to date and ties its other areas together. WhenStarted fills
 * the fields and buttons, subscribes to events, and then begins the announcements and server
 * requests. EveryFrame polls the currencies, the hero, the nickname and the sync state, writing to
 * labels and sprites when a value has changed. Events cover the rest, such as scores, the first
 * charge and the shop's red dot. The state shared by the whole game sits in the singletons behind
 * Account, LocalData, World and Play.
 */
using static Velmoro.Client.EventNameList;

namespace Velmoro.Client;

/// <summary>The home panel: the first thing a player sees, and where every way out of a match leads.</summary>
public sealed partial class LoginPanelManager : Component
{
    private const int PanelDepth = 101;
    private const float ButtonPitch = 90;
    private const float RowRefreshSeconds = 0.5f;
    private const int CardShown = 1;

    public Panel loginPanel = null!;
    public Button SkinButton = null!, chooseSkinButton = null!;
    public SceneObject settingButton = null!, noticeButton = null!, moreButton = null!, oppoButton = null!;
    public Label currentScore = null!, bestScore = null!, goldLabel = null!, diamondLabel = null!;
    public SceneObject m_sprShopRedDot = null!;

    /// <summary>A row whose shown members close up behind the first.</summary>
    public List<SceneObject> buttons = [];

    /// <summary>
    /// Seconds since the button row was last spaced.
    /// </summary>
    private float refreshBtnTimer;
    /// <summary>
    /// The values now on screen. Null means nothing has been written yet, so the first refresh
    /// writes even a zero.
    /// </summary>
    private int? curSkinID, shownCoins, shownDiamonds;

    private static UserDataManager Account => UserDataManager.Instance;

    private static NativeDataManager LocalData => NativeDataManager.Instance;

    private static GameValues World => GameValues.Instance;

    private static TempNetData Play => TempNetData.Instance;

    /// <summary>These channels have no videos for diamonds and no promotion of other games.</summary>
    private static bool IsChineseChannel => AnalyticsUtils.m_channel is ChannelType.TapTap or ChannelType.CN;

    /// <summary>
    /// Built at first use and then kept, so WhenDestroyed removes the same handlers that
    /// WhenStarted added. A new event needs one entry here and nothing else.
    /// </summary>
    private (EventNameList Name, EventDispatcher.EventHandler Handler)[] Subscriptions => field ??=
    [
        (eEventNameChanged, _ => onNameChanged()),
        (eEventUpdateIdUI, _ => onUpdateUI()),
        (eEventUpdateFirstChargeState, _ => onUpdateFirstChargeUI()),
        (eEventRefreshSkinShopRedDot, _ => RefreshShopRedDot()),
        (eEventStartGuide, _ => onStartGuide()),
        (eEventRefreshHomeGlodAndDiamond, _ => OnRefreshHomeGlodAndDiamond()),
    ];

    /// <summary>Rewrites the texts that are put together here; the others follow the language by themselves.</summary>
    public void updateLanguage()
    {
        WriteScores();
        updateChangeAreanLeftRightButton();
        updateUILockState();
        // The bar stays visible with its old text until the message in the new language arrives.
        refreshMarqueeInfo(bIsHide: false, bIsSendMsg: true);
    }

    public void hideGoldAndDiamondUI() => ShowCounters(false);

    public void showGoldAndDiamondUI() => ShowCounters(true);

    /// <summary>Shows the entries to the maker's other games that the host allows.</summary>
    public void refreshInnerPushUI()
    {
        moreButton.SetActive(!IsChineseChannel && DeviceHelper.canShowFamilyGames());
        if (moreButton.IsActiveSelf)
        {
            // Reported when the entry is really shown, so the count of views matches what the
            // player could see.
            PulvexUtils.reportTabShow(TAB_SENCE.SENCE_FAMILY, CardShown);
            moreButton.Child("redot").SetActive(DeviceHelper.canShowFamilyGamesRedDot());
        }

        // Ends here for channels or hosts without the settings card, so neither the view is
        // reported nor the dot touched.
        if (IsChineseChannel || !DeviceHelper.canShowSettingInnerCard())
            return;
        PulvexUtils.reportTabShow(TAB_SENCE.SENCE_SETTING, CardShown);

        // The dot is lit by the layout, and once put out it stays out for as long as this panel is open.
        if (!DeviceHelper.canShowSettingInnerCardRedDot())
            settingButton.Child("redot").SetActive(false);
    }

    protected override void WhenStarted()
    {
        PrepareConsent();
        Report(GAEventType.SHOW_HOME_INTERFACE);
        loginPanel.Depth = PanelDepth;
        Play.gameState = GameState.E_Game_In_Start;

        // The name is filled in before the event handlers are added, because onStartGuide looks at
        // the field to decide whether a random name is needed.
        FillNickname();
        initUI();
        PrepareOffers();
        PrepareTestPlayer();
        RefreshShopRedDot();
        refreshInnerPushUI();
        // Hides the bar until a message comes, unless the upgrade note is due.
        refreshMarqueeInfo(bIsHide: true, bIsSendMsg: true);
        foreach (var (name, handler) in Subscriptions)
            EventDispatcher.instance.AddEventListener(name, handler);

        StartAnnouncements();
        syncWeekCardState();
        RefreshSevenDayRecord();
        networkDelayCheck();
    }

    protected override void EveryFrame()
    {
        SpaceButtonRow();
        // Typing is reported as it happens; ReportedNickName itself drops unchanged text.
        if (inputItem.HasFocus)
            ReportedNickName();
        RefreshCurrencies();
        RefreshHero();
        // Polled because the sync can finish at a time this panel is not told of; its flag keeps
        // it to one request.
        AskForFreeVideosOnce();
        if (isSyncSwitch)
            WaitForRunningSync();
    }

    protected override void WhenDestroyed()
    {
        // The dispatcher outlives the panel, and without this it would go on calling handlers of a
        // destroyed one.
        foreach (var (name, handler) in Subscriptions)
            EventDispatcher.instance.RemoveEventListener(name, handler);
    }

    private static void Report(string analyticsEvent) => AnalyticsUtils.m_builder.SendMessageByID(analyticsEvent);

    private static void PlayClick() => AudioManager.Instance.playButton();

    private static void PrepareConsent()
    {
        QLVGDPRUtils.Initialize();
        // The callback is set while consent is still missing; a player who has agreed already
        // needs no question.
        if (!QLVGDPRUtils.HasAgreed)
            QLVGDPRUtils.Instance.onAgreeCallBack = OnGDPRAgree;
    }

    private static void OnGDPRAgree(bool agreed)
    {
        // A refusal changes no setting here.
        if (!agreed)
            return;
        MediationAdUtils.SetConsent(true);
        DeviceHelper.InsertScreenAdShowInformed(true);
    }

    /// <summary>Begins the chain of the update's reward, the update board and the notice board.</summary>
    private static void StartAnnouncements()
    {
        // Both conditions together mean that the reward popup opens first; otherwise the update
        // board starts directly.
        if (LocalData.getAcceptAward() == -1 && LocalData.getOldUserAcceptAward() == 1)
            PopupTurns.Open(UIType.UI_newMoneySystem);
        else
            UpdateTipsManager.Instance.OnStart();
        // With no network the notice board counts as not started, which OnNoticeButton reads to
        // decide on its report.
        if (Device.Reachability == Reachability.None)
            NetForNotice.Instance.isStart = false;
    }

    private static void ShowAmount(Label label, int amount, ref int? shown)
    {
        // Assigns and formats in one expression, so the label and the remembered value cannot
        // drift apart. The text is built on a change and not in each frame.
        if (amount != shown)
            label.Text = $"{shown = amount}";
    }

    private void initUI()
    {
        PointerListener.On(Owner.Child("home_diamond/diamondButton")).OnClick = OnDiamondButton;
        // Goes to the diamond handler on purpose, as that one tells the two counters apart by the
        // clicked object's name.
        PointerListener.On(Owner.Child("home_gold/goldButton")).OnClick = OnDiamondButton;
        SkinButton.OnClick = chooseSkinButton.OnClick = ChooseSkinButtonCallBack;
        // Moves the parent, placing the notice entry one button pitch to the right of the
        // settings.
        noticeButton.Parent!.LocalPosition = settingButton.Parent!.LocalPosition + new Vector3(ButtonPitch, 0, 0);

        // A best score of 0 counts as never having played, and both score labels are hidden.
        bool hasPlayed = Account.getBestScore() != 0;
        currentScore.Owner.SetActive(hasPlayed);
        bestScore.Owner.SetActive(hasPlayed);
        WriteScores();
        PrepareArenas();
        RefreshCurrencies();
        RefreshHero();
        onUpdateFirstChargeUI();
    }

    private void WriteScores()
    {
        currentScore.Text = LanguageManager.Text("currentscore") + Account.getFinalScore();
        bestScore.Text = LanguageManager.Text("bestscore") + Account.getBestScore();
    }

    private void ShowCounters(bool shown)
    {
        Owner.Child("home_gold").SetActive(shown);
        Owner.Child("home_diamond").SetActive(shown);
    }

    private void RefreshCurrencies()
    {
        ShowAmount(goldLabel, Account.CoinNum, ref shownCoins);
        ShowAmount(diamondLabel, LocalData.getDiamondNum(), ref shownDiamonds);
    }

    private void RefreshHero()
    {
        // The sprite is named after the skin's resource id, so id 12 shows char_12. The null start
        // value makes the first call set it.
        if (curSkinID != Account.GetSkinResID())
            chooseSkinButton.SetSprite($"char_{curSkinID = Account.GetSkinResID()}");
    }

    /// <summary>
    /// Lights the dot if at least one skin is marked new, is not yet unlocked, and has a type whose
    /// tab local data still reports as new.
    /// </summary>
    private void RefreshShopRedDot() => m_sprShopRedDot.SetActive(LoadSkill.getSkinConfigList().Any(skin =>
        skin.skinNew == 1 && !Account.getIsUnlockSkinId(skin.id) && LocalData.isShowNewSkinTab(skin.skinType)));

    private void SpaceButtonRow()
    {
        refreshBtnTimer += Clock.Delta;
        if (refreshBtnTimer <= RowRefreshSeconds)
            return;
        refreshBtnTimer = 0;
        // The first button is the fixed anchor, even when hidden. The rank grows for visible
        // buttons alone: if the second of four is hidden, the third moves to 90 and the fourth to
        // 180. An empty list skips the loop.
        for (int i = 1, rank = 1; i < buttons.Count; i++)
        {
            if (buttons[i].IsActiveSelf)
                buttons[i].LocalPosition = buttons[0].LocalPosition + new Vector3(ButtonPitch * rank++, 0, 0);
        }
    }

    private void onUpdateUI()
    {
        // Lets AskForFreeVideosOnce ask again for the account now in use, once its sync is
        // finished.
        isLoadVideo = false;
        WriteScores();
        ShowSavedArena();
    }

    private void OnRefreshHomeGlodAndDiamond()
    {
        RefreshCurrencies();
        // A change of coins or diamonds may come from an accepted gift, so the seven-day entry is
        // checked along with it.
        RefreshSevenDayRecord();
    }
}
