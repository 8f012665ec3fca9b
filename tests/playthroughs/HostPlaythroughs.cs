using System.IO.Compression;
using Velmoro.Client;
using Velmoro.Desktop;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>Consent, feedback, notifications and the promotion of other games.</summary>
public sealed class HostPlaythroughs
{
    [Fact]
    public void ConsentIsAskedAtEveryStartUntilItIsGiven()
    {
        using var player = new ScriptedPlayer(setup => setup with { Interrupts = true });
        player.Click("HostSheet/decline");
        player.Step();
        Assert.True(player.App.QuitRequested);

        player.Restart();
        player.Click("HostSheet/agree");
        player.Step();
        Assert.True(QLVGDPRUtils.AllowsCollection);
        Assert.False(player.App.QuitRequested);

        player.Restart();
        player.Wait(1);
        Assert.False(player.IsShown("HostSheet/agree"));
    }

    [Fact]
    public void ASheetTakesTheKeysWhileItIsUpAndLetsGoOfThoseHeldBehindIt()
    {
        using var match = new OfflineMatch();
        var (player, hero) = (match.Player, match.Hero.Owner);
        player.KeyDown(Key.D);
        QLVGDPRUtils.Instance.showGDPRDialog("");
        player.Step();
        float x = hero.Position.X;

        player.Wait(1);
        player.Press(Key.Back);
        player.Step(2);

        Assert.Equal(x, hero.Position.X);
        Assert.False(player.Sees(LanguageManager.Text("quit")));
        player.Click("HostSheet/agree");
        player.Hold(0.5f, Key.D);
        Assert.True(hero.Position.X > x + 1);
    }

    [Fact]
    public void ALinkThatNoBrowserOpensIsShownOnThePretendPage()
    {
        using var player = ScriptedPlayer.ReadyToPlay(setup => setup with { Browser = Browsers.None });
        player.Click("settingButton");
        player.Click("rate");

        Assert.Equal(Deployment.Current.links.storePage, player.TextOf("HostSheet/text"));
        Assert.False(player.IsShown("HostSheet/browse"));
    }

    [Fact]
    public void FeedbackReachesTheServerWithTheZippedLogAndOnlyThenIsThankedFor()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        string inbox = player.Server.Get<FeedbackInbox>().Folder;
        Utils.saveLog("the bow jammed");
        player.Server.Stop();
        SendFeedback("Lost");
        Assert.False(player.Sees(LanguageManager.Text("feedback_succeed")));

        player.Server.Start();
        SendFeedback("More \"hats\", пожалуйста");

        player.WaitForText(LanguageManager.Text("feedback_succeed"));
        var form = JsonTree.Parse(File.ReadAllText(Assert.Single(Directory.GetFiles(inbox, "*.json"))));
        int userId = UserDataManager.Instance.m_nUserId;
        Assert.Equal($"More \"hats\", пожалуйста\n\nUserID: {userId}\nChannel: GP", form["content"].Text);
        Assert.Equal((42, "en", "yes"), (form["app_id"].Int, form["syslang"].Text, form["havelog"].Text));
        using var zip = ZipFile.OpenRead(Assert.Single(Directory.GetFiles(inbox, "*.zip")));
        Assert.Contains("the bow jammed", new StreamReader(zip.GetEntry("log.txt")!.Open()).ReadToEnd());

        void SendFeedback(string text)
        {
            DeviceHelper.openFeedBack();
            player.TypeInto("HostSheet/message", text);
            player.Click("HostSheet/send");
            player.Step(5);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheNotificationOutlivesARestartAndFiresUnlessTheCloudCallsItOff(int openAfterRestart)
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        player.Time.Zone = TimeZoneInfo.FindSystemTimeZoneById("Australia/Sydney");
        long start = TimeHelper.getUtcSecond() + 600;
        foreach (int open in (int[])[1, openAfterRestart])
        {
            File.WriteAllText(DataFolder.PathOf(Deployment.FileName), $$"""
                {"cloud": {"{{PushManager.SECTION_NEW_ONEUNLIMITED_PUSH_SWITCH}}":
                    {"new_one_unlimited_push_open": {{open}}, "new_one_unlimited_push_starttime": {{start}} } } }
                """);
            player.Restart();
            player.Wait(6);
        }
        player.Time.Advance(TimeSpan.FromSeconds(start - TimeHelper.getUtcSecond() - 3));
        player.Wait(1.5f);
        Assert.False(player.IsShown("Notification"));

        player.Wait(3);

        Assert.Equal(openAfterRestart == 1, player.IsShown("Notification"));
        if (openAfterRestart == 0)
            return;
        player.Click("Notification");
        player.Step();
        Assert.True(NativeDataManager.Instance.getAnalyticsBarTouchUpload());
    }

    [Fact]
    public void AGameInstalledFromTheListCanBeOpenedAndIsNoLongerFeatured()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        player.Click(UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)!.moreButton);
        player.WaitFor("grid/0/redot");
        Assert.IsType<BitmapPicture>(player.Find("grid/0").Child("icon").Require<Sprite>().Picture);

        player.Click("grid/0/download");
        player.Click("HostSheet/install");

        player.WaitFor("grid/0/open");
        Assert.False(player.IsShown("grid/0/redot"));
        Assert.True(player.IsShown("grid/1/download"));
        UIManager.AddToRoot("prefab/UI/MoreGameCard");
        player.Click("MoreGameCard");
        Assert.Equal("Frostwick Keep", player.TextOf("HostSheet/title"));
    }
}
