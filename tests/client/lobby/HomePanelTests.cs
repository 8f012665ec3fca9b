/*
 * Tests the home screen and what is reached from it: entrances, name field, arena captions,
 * settings, marquee and update link. Each test owns a ScriptedPlayer, mostly one that is ready to
 * play, and disposes of it at the end. State is prepared through the singletons, such as
 * UserDataManager (here Account), Deployment and SavedSettings, and the effect is read from the
 * shown panels or the same singletons. Preparation usually follows the boot, so the code under
 * test has to read these values when it is used.
 */
using Velmoro.Client;
using Velmoro.Desktop;
using static Velmoro.Client.UserSynchroizedType;

namespace Velmoro.Tests;

public sealed class HomePanelTests
{
    private static UserDataManager Account => UserDataManager.Instance;

    /// <summary>The holiday panel claims the first box that the server lists for a day, so only that one lights the dot.</summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, true)]
    public void A_holiday_day_has_a_reward_while_its_first_box_is_unclaimed(int first, int second, bool hasReward)
    {
        using var player = ScriptedPlayer.InEmptyScene();
        // Emptied so that the result rests on the daily log alone.
        Account.mTotalLoginAwardConfig = [];
        // Both boxes belong to day 3, the day the player has reached, so only their order in the
        // list tells them apart.
        Account.ChristmasRecvData = new()
        {
            data = new()
            {
                saleActiveUser = new() { diffDays = 3, loginCount = 3 },
                everyDayLoginLog = [new() { diffDays = 3, receive = first }, new() { diffDays = 3, receive = second }],
            },
        };

        Assert.Equal(hasReward, ChristmasPanel.CheckIsHaveReward());
    }

    /// <summary>
    /// The seconds are how long the overlay must hold before the outcome is set. A sync that never
    /// finishes still shows it after 14 seconds, and the two seconds allowed below mean that it
    /// gives up by about 16.
    /// </summary>
    [Theory]
    [InlineData(SynchronizedFinish, 1)]
    [InlineData(NoSynchronized, 1)]
    [InlineData(SynchronizedIng, 14)]
    public void TheOverlayOverARunningSyncAlwaysGoesAway(UserSynchroizedType outcome, int seconds)
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        Account.UserSynchroizedType = SynchronizedIng;
        player.Click("timeButton");
        // This entrance does nothing visible during a sync, so the overlay seen below comes from
        // the notice button.
        Assert.False(UIManager.IsLoading() || GameValues.Instance.OnNet);

        player.Click("noticeButton");
        player.Wait(seconds);
        Assert.True(UIManager.IsLoading());
        Account.UserSynchroizedType = outcome;
        player.WaitUntil(() => !UIManager.IsLoading(), withinSeconds: 2);
        // A sync that is still running when the overlay gives up is marked as not synchronized, so
        // a later click can start afresh.
        Assert.Equal(outcome == SynchronizedFinish ? outcome : NoSynchronized, Account.UserSynchroizedType);
    }

    [Fact]
    public void WithoutANetworkAnEntranceOnlySaysSo()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        // Cut only after the boot, so that the click is the first thing to meet the missing
        // network.
        App.Service<DeviceFeature>()!.IsOnline = false;
        player.Click("startButton");
        Assert.True(player.Sees(LanguageManager.Text("no_network_connection")));
        Assert.False(GameValues.Instance.OnNet);
    }

    // The time-limited activity has no button while no activity runs.
    [Fact]
    public void TheTimeLimitedActivityMakesATeamOfFiveUnderTheTypedName()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        var home = UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)!;
        home.inputItem.Text = "Sorrel";
        home.OnTimeActivityBtn();
        player.WaitForPanel(UIType.UI_Team5V5Panel);
        Assert.Equal(("Sorrel", false), (NativeDataManager.Instance.GetTempNickName(), UIManager.IsLoading()));
    }

    /// <summary>
    /// Pieces compare as numbers, so 1.0.100 is newer than 1.0.56 although it sorts lower as text.
    /// In "2.x" the 2 decides before the x is read; in "1.x" the x is reached, and the unreadable
    /// version gives no link instead of an exception. A missing url or the other channel gives none
    /// either.
    /// </summary>
    [Theory]
    [InlineData("""{"version":"1.0.56","url":"there"}""", "gp", "there")]
    [InlineData("""{"version":"1.0.100","url":"there"}""", "gp", "there")]
    [InlineData("""{"version":"1.0","url":"there"}""", "gp", "")]
    [InlineData("""{"version":"2.x","url":"there"}""", "gp", "there")]
    [InlineData("""{"version":"1.x","url":"there"}""", "gp", "")]
    [InlineData("""{"version":"2.0"}""", "gp", "")]
    [InlineData("""{"version":"2.0","url":"there"}""", "oppo", "")]
    public void AnUpdateIsOfferedUpToTheCloudsVersion(string section, string channel, string link)
    {
        using var player = ScriptedPlayer.ReadyToPlay(setup => setup with { Channel = channel });
        Deployment.Current.cloud["section_update"] = section;
        Assert.Equal(link, ForcedUpdate._getUpdateUrl());
    }

    [Fact]
    public void OnlyAWholeForbiddenWordIsReplacedAndThePlaceholderIsNeverAName()
    {
        using var player = ScriptedPlayer.AtHome();
        player.WaitForSync();
        player.Click("LoginPanel/name");
        player.Step(2);
        // Clicking into the field leaves its placeholder showing, which must not be stored as the
        // nickname.
        Assert.Equal("", Account.NickName);

        var field = player.Find("LoginPanel/name").Require<InputField>();
        field.Text = "nazim";
        player.Step();
        Assert.Equal("nazim", Account.NickName);
        // The five letters merely contain a forbidden word and pass. Deleting the last one leaves
        // exactly that word, and the whole name is replaced.
        player.Press(Key.Backspace);
        Assert.Equal("敏感词", Account.NickName);
    }

    [Fact]
    public void TheLastArenasCountKillsInTheOneBefore()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        var record = Account.arenaData[EArenaType.eHeigh];
        (record.killonline, record.killoffline) = (120, 30);
        Account.setArenaUnlock(EArenaType.eHeigh);

        player.Click("buttonRight");
        Assert.True(player.CanClick("offlineButton"));
        string condition = LanguageManager.Text("login_unlockHotArenaCondition");
        player.Click("buttonRight");
        Assert.Equal($"[575454]Master Arena {condition}   [-][35BF15]150[-][575454]/200[-]", player.TextOf("lock_con"));
        player.Click("buttonRight");
        // The kills counted here are those of the arena just before, which has none, so the 150 do
        // not carry on. The grey tag closes before the gap here and after it in the other caption,
        // hence the comparison of whole strings.
        Assert.Equal($"[575454]Firepower Arena {condition}[-]   [35BF15]0[-][575454]/300[-]", player.TextOf("lock_con"));
        Assert.False(player.IsShown("buttonRight"));
    }

    [Fact]
    public void TheSettingsDotGoesOutOnceItsGameIsSeenAndStaysOut()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        var home = UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)!;
        Assert.True(player.IsShown("settingButton/redot"));

        MarkPromotedGames(seen: true);
        Assert.False(player.IsShown("settingButton/redot"));
        // Clearing the marks and refreshing again must not relight the dot: having gone out is
        // remembered apart from the marks.
        MarkPromotedGames(seen: false);
        Assert.False(player.IsShown("settingButton/redot"));

        void MarkPromotedGames(bool seen)
        {
            // All games are marked before the one refresh, because a single unseen game could keep
            // the dot lit.
            foreach (var game in Deployment.Current.promotedGames)
                SavedSettings.SetInt($"host.promoted.{game.package}", seen ? 1 : 0);
            home.refreshInnerPushUI();
        }
    }

    [Fact]
    public void TheMarqueeScrollsALongMessageFurtherAndHidesWithoutOne()
    {
        // The doubled braces are literal, so the setting is a map whose one entry is English. That
        // is why switching to Portuguese below leaves no message and hides the marquee.
        using var player = new ScriptedPlayer(serverSettings: [("marquee", $"messages: {{EN: {new string('x', 50)}}}")]);
        player.BootReadyToPlay();
        player.WaitFor("marquee");
        var scroll = player.Find("nexttip").Require<TweenPosition>();
        Assert.Equal((-1900, 28.75f), (scroll.To.X, scroll.Duration));

        player.Click("settingButton");
        player.ClickText("Português");
        player.WaitUntil(() => !player.IsShown("marquee"));
    }

    [Fact]
    public void TheOnlineToggleAndTheModeChooserSetUpTheNextMatch()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        // Adds a toggle to the home panel from markup; the step gives its controller a frame to
        // start before the click.
        player.Build("{extends: kit/switch, name: onlineToggle, OnlineController: {}}", player.Find("LoginPanel"));
        player.Step();
        player.Click("onlineToggle");
        // The choice must reach both the running session and the stored setting.
        Assert.True(GameValues.Instance.OnNet && NativeDataManager.Instance.getOnline());

        UIManager.CreateUI(UIType.UI_TimeActiviyPanel);
        player.Click("timed/start");
        Assert.Equal((EModeType.eOneLimited, "Juniper"), (GameLogic.Mode, TempNetData.Instance.nickName));
    }

    [Fact]
    public void WithdrawingConsentIsSavedAndTheLanguagesComeBack()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        SavedSettings.SetInt("GDPR_AGREED_COLLECT_DATA", 1);
        player.Click("settingButton");
        player.Click("Btn_About");
        player.Click("Btn_DontCollect");
        player.Click("Btn_Restart");
        // The fallback is 1, so a missing key would fail: the refusal has to be written as 0.
        Assert.Equal(0, SavedSettings.GetInt("GDPR_AGREED_COLLECT_DATA", 1));
        Assert.True(player.IsShown("RestartTipCon"));

        player.Click("Btn_DataPanelReturn");
        player.ClickText("Español");
        Assert.True(player.Sees("Ajustes"));
    }

    [Fact]
    public void TheChosenLanguagesGreyNameReadsOnItsButton()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        player.Click("settingButton");
        var chosen = player.Find("language1");
        // The middle pixel of the button's picture stands for the background behind the text.
        var face = BitmapPicture.Of(chosen.Child("bg_red").Require<Sprite>().Picture!);

        double contrast = ContrastOf(face.GetPixel(face.Width / 2, face.Height / 2), chosen.Require<Label>("Label").Color);

        // A ratio of 4.5 to 1 is the usual accessibility minimum for text of normal size.
        Assert.True(contrast >= 4.5, $"contrast {contrast:F1}");
    }

    /// <summary>The ratio of the lighter colour's luminance to the darker's, as guidelines for readable text measure it.</summary>
    private static double ContrastOf(Color one, Color other)
    {
        // Undoes the sRGB curve, as luminance weights apply to linear light: values up to 0.04045
        // are on its straight part, the rest follow the power.
        static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        // The 0.05 is added here, so the ratio is a plain division: white on black gives 1.05 /
        // 0.05 = 21.
        static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B) + 0.05;
        var (a, b) = (Luminance(one), Luminance(other));
        return Math.Max(a, b) / Math.Min(a, b);
    }
}
