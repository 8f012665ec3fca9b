/*
 * Runs the settings panel from its start to its sliding exit. WhenStarted draws the switches and
 * the player's id, and has the language, data and promotion parts prepare themselves. The switch
 * buttons change SoundManager and then redraw from it, so the panel keeps no copy of that state.
 * ButtonClose only starts the slides; FinishClosing removes the panel once they are over.
 */
namespace Velmoro.Client;

/// <summary>The settings: music, sound, the language, feedback and the player's data. Every change is saved at once.</summary>
public sealed partial class SettingPanelManager : Component
{
    private const float KnobOffset = 25;

    private static readonly Color MusicOn = Color.FromBytes(57, 110, 225), SoundOn = Color.FromBytes(96, 156, 255);
    private static readonly Color SwitchOff = Color.FromBytes(196, 201, 211);

    /// <summary>The two halves, which slide in from either side.</summary>
    public TweenPosition moveContainer1 = null!, moveContainer2 = null!;
    public Sprite musicButton = null!, soundButton = null!;
    public Label idLabel = null!, versionLabel = null!;

    private static LoginPanelManager? Home => UIManager.GetUI<LoginPanelManager>(UIType.UI_Start);

    public void MusicControllButtonCallBack()
    {
        PlayClick();
        SoundManager.Instance.changeMusic();
        DrawSwitches();
    }

    public void SoundEffectControllerButtonCallBack()
    {
        PlayClick();
        SoundManager.Instance.changeSound();
        DrawSwitches();
    }

    public void OnFeedBack()
    {
        PlayClick();
        DeviceHelper.openFeedBack();
    }

    public void OnRateButtonClick()
    {
        PlayClick();
        RateManager.OpenUrl();
    }

    public void ButtonClose()
    {
        PlayClick();
        // Hangs on the first half because that one ends last: 0.15 + 0.15 = 0.3 s, against 0.05 +
        // 0.2 = 0.25 s for the second.
        moveContainer1.OnFinished = FinishClosing;
        SlideOut(moveContainer1, delay: 0.15f, duration: 0.15f);
        SlideOut(moveContainer2, delay: 0.05f, duration: 0.2f);
        DataManagentCon.PlayBackward();
    }

    protected override void WhenStarted()
    {
        versionLabel.Text = DeviceHelper.getVersionName();
        // On the CN channel, these two values of getChanel() hide the feedback button.
        if (AnalyticsUtils.m_channel == ChannelType.CN && AndroidNativeUtils.Instance.getChanel() is "jiuyou" or "wdj")
            moveContainer2.Owner.Child("Button_fankui").SetActive(false);
        PrepareLanguages();
        DrawSwitches();
        // Draws the id once by hand, since the event may not come while the panel is open.
        onUpdateUI(null);
        EventDispatcher.instance.AddEventListener(EventNameList.eEventUpdateIdUI, onUpdateUI);
        PrepareDataPages();
        RefreshPromotion();
    }

    /// <summary>
    /// Stops redrawing by itself: once a positive id is in the label, the text is neither "-1" nor
    /// "0".
    /// </summary>
    protected override void EveryFrame()
    {
        // The id comes with the registration, which may well succeed without the sync that announces it.
        if (idLabel.Text is "-1" or "0" && TempNetData.Instance.userId > 0)
            onUpdateUI(null);
    }

    /// <summary>
    /// Pairs with the AddEventListener in WhenStarted; without it the dispatcher would keep calling
    /// a destroyed panel.
    /// </summary>
    protected override void WhenDestroyed() =>
        EventDispatcher.instance.RemoveEventListener(EventNameList.eEventUpdateIdUI, onUpdateUI);

    private static void PlayClick() => AudioManager.Instance.playButton();

    private static void SlideOut(Tween slide, float delay, float duration)
    {
        (slide.Delay, slide.Duration) = (delay, duration);
        slide.PlayBackward();
    }

    private static void FinishClosing()
    {
        UIManager.RemoveUI(UIType.UI_SettingPanel);
        Home?.updateLanguage();
        if (AnalyticsUtils.m_channel != ChannelType.CN)
            Home?.refreshInnerPushUI();
    }

    private static void DrawSwitch(Sprite track, bool isOn, Color onColor)
    {
        track.Color = isOn ? onColor : SwitchOff;
        var knob = track.Owner.Child("button");
        // Only X moves, to 25 when on and -25 when off; the knob keeps its other coordinates.
        knob.LocalPosition = knob.LocalPosition with { X = isOn ? KnobOffset : -KnobOffset };
    }

    private void DrawSwitches()
    {
        DrawSwitch(musicButton, SoundManager.Instance.getMusic(), MusicOn);
        DrawSwitch(soundButton, SoundManager.Instance.getSound(), SoundOn);
    }

    private void onUpdateUI(object? _) => idLabel.Text = $"{TempNetData.Instance.userId}";
}
