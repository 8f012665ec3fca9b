/*
 * Plays the home panel through a scripted client: naming, browsing arenas, the settings, and
 * entering a match with or without a server. Each test owns one ScriptedPlayer, acts by clicks and
 * typing, and then checks both the screen and the client's singletons. A restart is the proof that
 * a choice was kept, and the account on the server is read after WaitForSync.
 */
using System.Text.RegularExpressions;
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class HomePlaythroughs
{
    private const string NameField = "LoginPanel/name";

    [Fact]
    public void ANameAndALockedArenaAreKeptOverARestart()
    {
        using var player = ScriptedPlayer.AtHome();
        player.WaitForSync();
        player.Click("startButton");
        Assert.Equal("Enter your name", player.TextOf("UITipsPanel/tips1"));

        // The space and the exclamation mark are dropped on the way, so "小 明!" is expected back as
        // "小明" on the panel, in the account and on the hero.
        player.TypeInto(NameField, "小 明!");
        Assert.False(player.IsShown("buttonLeft"));
        player.Click("buttonRight");
        Assert.Contains("0[-][575454]/2500", player.TextOf("lock_con"));
        // Negating the "or" demands that neither button works while the locked arena is shown.
        Assert.False(player.CanClick("startButton") || player.CanClick("offlineButton"));

        player.Restart();
        player.WaitForHome();
        player.WaitForSync();
        Assert.Equal("小明", player.TextOf(NameField));
        Assert.True(player.Sees("Master Arena") && player.IsShown("lockobj"));
        var accounts = player.Server.Get<AccountStore>();
        Assert.Equal("小明", accounts.Use(UserDataManager.Instance.UserId, account => account.Nickname));

        player.Click("buttonLeft");
        player.Click("offlineButton");
        Assert.True(TempNetData.Instance.isInGame);
        Assert.Equal("小明", GameValues.Instance.player!.Name);
    }

    [Fact]
    public void LanguageMusicAndSoundSwitchAtOnceAndAreKept()
    {
        using var player = ScriptedPlayer.ReadyToPlay(beforeBoot: () => NativeDataManager.Instance.saveBestScore(900));
        player.Click("buttonRight");
        player.Click("settingButton");
        player.Click("music/switch");
        player.Click("sound/switch");
        // Earlier clicks may have sounded, so the record is emptied here; whatever it holds
        // afterwards was played with the sound off.
        player.Sounds.Played.Clear();
        player.ClickText("Русский");
        player.Step(2);

        string[] ownNames = ["Juniper", "English", "Português", "Español", player.TextOf("promotion/title")];
        // Two small Latin letters in a row betray an untranslated text, once the names that keep
        // their spelling are taken out.
        var latin = player.Texts.Except(ownNames).Where(text => Regex.IsMatch(text.Replace("Velmoro", ""), "[a-z]{2}"));
        Assert.Empty(latin);
        Assert.Empty(player.Sounds.Played);

        // A second click while it slides out must not close the home panel too.
        player.Click("closeButton");
        player.Click("closeButton");
        player.Wait(1);
        Assert.Equal(UIType.UI_Start, UIManager.GetStackTopUIType());

        player.Restart();
        player.WaitForText("Арена мастеров");
        Assert.False(SoundManager.Instance.getSound());
        Assert.True(player.Find("bgmusic").Require<SoundSource>().Mute);
    }

    [Fact]
    public void WithTheServerDownAtBootAnEntranceSyncsOnceItIsUpAndGoesOn()
    {
        using var player = new ScriptedPlayer(beforeBoot: () => NativeDataManager.Instance.saveNickName("Juniper"));
        player.Server.Stop();
        player.BootAsVeteran();
        player.Wait(1);

        // Without a server the loading must still end and leave the mode at eOneUnlimited. The
        // same click after the server's start goes on to eOneLimited without a second one.
        player.Click("timeButton");
        player.WaitUntil(() => !UIManager.IsLoading());
        Assert.Equal(EModeType.eOneUnlimited, GameLogic.Mode);

        player.Server.Start();
        player.Click("timeButton");
        Assert.True(player.IsShown("LoadingPanel"));
        player.WaitUntil(() => GameLogic.Mode == EModeType.eOneLimited);
        Assert.Equal(UserSynchroizedType.SynchronizedFinish, UserDataManager.Instance.UserSynchroizedType);
        Assert.True(GameValues.Instance.OnNet);
    }
}
