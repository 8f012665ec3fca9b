/*
 * Runs the boot in WhenStarted, where each step prepares the next: GameValues receives the scene's
 * objects, then texts, user data and toasts start, then the managers, and only after them does the
 * home panel open and the start get reported. EveryFrame then works on the little state kept here,
 * the current frame-rate window and the time of the last back press.
 */
namespace Velmoro.Client;

/// <summary>
/// Assembles the running game: it starts the settings, the account, the texts and every manager in one fixed order, and opens
/// the home panel. From then on it measures the frame rate, answers the back key and ticks the offline ranking.
/// </summary>
public sealed partial class DataManager : Component
{
    private const float TipDrop = GameConfigs.height * 50f / 640;
    /// <summary>
    /// Integer arithmetic from left to right: a height of 1136 gives -113 * 4 = -452.
    /// </summary>
    private const int QuitTipHeight = -GameConfigs.height / 10 * 4;

    /// <summary>A second press of the back key within this many seconds quits.</summary>
    private const float quitTime = 2;

    /// <summary>
    /// Null until the back key is first pressed.
    /// </summary>
    private float? touchTime;
    private float m_LastUpdateShowTime;
    private int m_FrameUpdate;

    protected override void WhenStarted()
    {
        var settings = NativeDataManager.Instance;
        settings.setABTestDate();
        settings.setABTest();

        var world = GameValues.Instance;
        world.m_beatList = LoadSkill.getBeatDictionary();
        world.OnNet = settings.getOnline();
        HandSceneTo(world);

        LanguageManager.Instance.OnStart();
        LanguageManager.Instance.updateUILanguage();
        UserDataManager.Instance.OnStart();
        // The place is set before OnStart; it lies TipDrop lower on the y axis than the child
        // "exp" of UIRoot.
        TipsManager.Instance.tipPosition = UIRoot.Child("exp").LocalPosition - new Vector3(0, TipDrop, 0);
        TipsManager.Instance.OnStart();
        world.onStart();
        StartManagers();
        UIManager.CreateUI(UIType.UI_Start);

        fistActiveGame();
        KeepAcrossSceneLoads();
        input.OrNull()?.SetActive(Debugger.ifShowSkill);
        learnBtn.OrNull()?.SetActive(Debugger.ifShowSkill);
        if (Debugger.ifShowGUI)
            Owner.Add<NetworkOverlay>();

        ReportUnlockedArenas();
        CrashReporter.Start(Deployment.Current.crashReporterAppId);
        // The first frame-rate window opens here, so the time spent on the steps above does not
        // lower its result.
        m_LastUpdateShowTime = Clock.RealTime;
        ReportABTest();
    }

    protected override void EveryFrame()
    {
        MeasureFrameRate();
        TellOfUnsavedProgress();
        if (Input.KeyWentDown(Key.Back))
            OnBackKey();
        if (TempNetData.Instance.isInGame && !GameValues.Instance.OnNet)
            RankManager.Instance.onUpdate();
    }

    private void StartManagers()
    {
        // The scene's objects and the map size are handed over before the onStart calls, which can
        // then rely on them.
        SkillManager.Instance.SkillObject = SkillObject;
        LevelManager.Instance.ExpBar = ExpArticle.Require<ProgressBar>();
        LevelManager.Instance.LabelLevel = level;
        MapRandomer.Instance.mapSize = mapSize;

        AIManager.Instance.onStart();
        SkillManager.Instance.onStart();
        SkillManager.Instance.initCSV();
        LevelManager.Instance.onStart();
        InvitationNoticeManager.Instance.onStart();
        SoundManager.Instance.OnStart();
        ConditionManager.Instance.init();
        PushManager.Instance.onStart();
        // These handlers are added and not removed here, so the method must run once for each
        // boot: a second run would play the button sound twice for one click.
        Ui.ClickSounded += AudioManager.Instance.playButton;
        Ui.Touched += () => EventDispatcher.instance.InvokeEvent(EventNameList.eEventOnTouch);
    }

    private void MeasureFrameRate()
    {
        const float WindowSeconds = 1;
        m_FrameUpdate++;
        float elapsed = Clock.RealTime - m_LastUpdateShowTime;
        if (elapsed < WindowSeconds)
            return;
        // Divides by the time that really passed, which is a little over the window: 61 frames in
        // 1.02 seconds give about 59.8.
        ReportServer.Instance.fps = m_FrameUpdate / elapsed;
        m_FrameUpdate = 0;
        m_LastUpdateShowTime = Clock.RealTime;
    }

    private void OnBackKey()
    {
        // With touchTime still null the difference is null too, and counts as a first press. After
        // a press at 10.0, one at 11.5 goes on to quit, while one at 12.0 only shows the tip and
        // starts the wait again.
        if (Clock.Time - touchTime is null or >= quitTime)
        {
            touchTime = Clock.Time;
            TipsManager.Instance.showTipOnce(LanguageManager.Text("quit"), 0, QuitTipHeight, 0);
        }
        else if (AnalyticsUtils.m_channel == ChannelType.CN)
        {
            // The Chinese stores ask a question of their own before the game may end.
            AndroidNativeUtils.Instance.Call("onGameExit");
        }
        else
        {
            App.Quit();
        }
    }
}
