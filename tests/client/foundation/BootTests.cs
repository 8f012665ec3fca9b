/*
 * Boots the whole client through ScriptedPlayer and checks what a start sets up, what a restart
 * keeps and what the home screen does with keys, clicks and debug settings. Each test makes its
 * own player, drives it with waits, presses and clicks, and then reads the results through the
 * managers' static instances. The player is disposed when the test method ends, so the assertions
 * run while its client is still up. Anything that must influence the boot goes into the setup
 * callback, which runs before there is a client to ask.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class BootTests
{
    /// <summary>
    /// Korean is kept, plain Chinese becomes simplified Chinese, and the value 14 falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, SystemLanguage.Korean)]
    [InlineData(SystemLanguage.Chinese, SystemLanguage.ChineseSimplified)]
    [InlineData((SystemLanguage)14, SystemLanguage.English)]
    public void AFreshProfileBootsInTheNearestLanguageToTheSystems(SystemLanguage system, SystemLanguage chosen)
    {
        using var player = new ScriptedPlayer(setup => setup with { Language = system });
        player.WaitForHome();

        Assert.Equal(chosen, LanguageManager.Instance.getLanguageType());
        Assert.Equal(chosen, NativeDataManager.Instance.GetLanguage());
        // Looking up an id that has no row gives a marker text instead of throwing, and the marker
        // also shows which language the look-up used.
        Assert.Equal($"无{chosen} - absent", LanguageManager.Text("absent"));
        Assert.Equal(ChannelType.GP, AnalyticsUtils.m_channel);
    }

    [Fact]
    public void LanguageSwitchesAndAccountSurviveARestart()
    {
        using var player = ScriptedPlayer.AtHome();
        NativeDataManager.Instance.SetLanguage(SystemLanguage.Spanish);
        // Both calls are switches. The first is checked below by the muted music source, the
        // second by the silent button.
        SoundManager.Instance.changeMusic();
        SoundManager.Instance.changeSound();
        UserDataManager.Instance.NickName = "Wren";

        player.Restart();
        player.WaitForHome();
        // Counted after the restart, so that sounds played while booting do not hide whether the
        // button adds one.
        int heard = player.Sounds.Paths.Count();
        AudioManager.Instance.playButton();

        Assert.Equal("Salir", GameValues.Instance.quitBtnLabel.Text);
        Assert.True(GameValues.Instance.camera.Require<SoundSource>("bgmusic").Mute);
        Assert.Equal(heard, player.Sounds.Paths.Count());
        Assert.Equal("Wren", UserDataManager.Instance.NickName);
    }

    [Fact]
    public void OnlyAStartOnANewDayIsCounted()
    {
        using var player = ScriptedPlayer.AtHome();

        // AtHome has already made the first start. A restart on the same day leaves the count at
        // 1, one after three days adds 1 and not 3, and another on that day leaves it at 2.
        Assert.Equal((1, true), AfterRestart(TimeSpan.Zero));
        Assert.Equal((2, false), AfterRestart(TimeSpan.FromDays(3)));
        Assert.Equal((2, false), AfterRestart(TimeSpan.Zero));

        (int Days, bool FirstDayUnreported) AfterRestart(TimeSpan later)
        {
            // The clock moves before the restart because the day is compared during the start.
            player.Time.Advance(later);
            player.Restart();
            player.WaitForHome();
            var saved = NativeDataManager.Instance;
            return (saved.getTotalStartUpGame(), saved.getIsUploadingFistDayBestScore());
        }
    }

    /// <summary>
    /// The limit for the second press lies between these two pauses, in seconds.
    /// </summary>
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.5f, false)]
    public void ASecondBackKeySoonAfterTheFirstQuits(float pause, bool quits)
    {
        using var player = ScriptedPlayer.AtHome();

        player.Press(Key.Back);
        Assert.True(player.Sees("Press again to quit"));
        player.Wait(pause);
        player.Press(Key.Back);

        Assert.Equal(quits, player.App.QuitRequested);
    }

    [Fact]
    public void EveryReleaseRaisesTheTouchNotice()
    {
        using var player = ScriptedPlayer.AtHome();
        int touches = 0;
        EventDispatcher.instance.AddEventListener(EventNameList.eEventOnTouch, _ => touches++);

        player.ClickAt(new Vector2(-630, -350));

        Assert.Equal(1, touches);
    }

    [Fact]
    public void TheDebugPanelsStayHiddenByDefault()
    {
        using var player = ScriptedPlayer.AtHome();
        player.Step();

        Assert.DoesNotContain(player.Find("Debug").Children, panel => panel.IsActive);
        Assert.Empty(DebugOverlay.Lines);
    }

    [Fact]
    public void TheDebugPanelsWorkWhenTheSettingsFileSwitchesThemOn()
    {
        using var player = new ScriptedPlayer(setup =>
        {
            // Written inside the setup callback because the data folder is known there and the
            // client has not yet read its settings.
            File.WriteAllText(Path.Combine(setup.DataFolder, Deployment.FileName), """
                {"debug": {"ifShowGUI": true, "ifShowSkill": true, "isShowServerList": true},
                 "test": {"api": "http://test.invalid", "socket": "ws://test.invalid"}}
                """);
            return setup with { FirstScene = null };
        });
        _ = new OfflineMatch(player);
        // 1535 / 1024 is 1.499, which the overlay shows as 1.49, so the figure is cut and not
        // rounded to 1.50.
        TempNetData.Instance.flow = 1535;

        player.TypeInto("Debug/input/field", $"{(int)ESkillType.Special_Magnet}");
        player.Click("Debug/input/learn");
        // This click hides the input panel again, which is why the skill has to be learned first.
        player.Click("Debug/learnBtn");
        player.Click("servers/chosen");
        player.Click("servers/list/test");

        Assert.Contains(ESkillType.Special_Magnet, GameValues.Instance.m_skillController!.m_currentSkillList.Keys);
        Assert.False(player.IsShown("Debug/input"));
        Assert.Equal("ws://test.invalid", NetConfig.SocketUrl);
        Assert.Contains(DebugOverlay.Lines, line => line.Text == "流量：1.49KB");
    }
}
