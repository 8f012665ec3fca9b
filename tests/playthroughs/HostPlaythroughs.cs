/*
 * Checks what surrounds a match, with a scripted client whose server the tests can stop and start.
 * Many steps go through HostSheet, one sheet used for consent, links, feedback and installs, so
 * what a path under it reaches depends on what was opened last. Results are read where they end
 * up: in the client's flags, on the screen or as files in the server's feedback folder. The
 * notification test steers the cloud settings by rewriting the deployment file, which takes a
 * restart to be read.
 */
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
        // Declining leads to a request to quit, and the answer is not kept: after the restart the
        // sheet must be there again for the next click to work.
        Assert.True(player.App.QuitRequested);

        player.Restart();
        player.Click("HostSheet/agree");
        player.Step();
        Assert.True(QLVGDPRUtils.AllowsCollection);
        Assert.False(player.App.QuitRequested);

        player.Restart();
        // The second gives a sheet time to come up, so that its absence means more than a check
        // made too early.
        player.Wait(1);
        Assert.False(player.IsShown("HostSheet/agree"));
    }

    [Fact]
    public void ASheetTakesTheKeysWhileItIsUpAndLetsGoOfThoseHeldBehindIt()
    {
        using var match = new OfflineMatch();
        var (player, hero) = (match.Player, match.Hero.Owner);
        // The key goes down before the sheet opens and the test does not lift it, so an unchanged
        // position later shows that the sheet let go of it.
        player.KeyDown(Key.D);
        QLVGDPRUtils.Instance.showGDPRDialog("");
        player.Step();
        float x = hero.Position.X;

        player.Wait(1);
        player.Press(Key.Back);
        player.Step(2);

        Assert.Equal(x, hero.Position.X);
        // Back was pressed with the sheet up; had the key reached the game behind, its question
        // about quitting would be seen.
        Assert.False(player.Sees(LanguageManager.Text("quit")));
        player.Click("HostSheet/agree");
        player.Hold(0.5f, Key.D);
        Assert.True(hero.Position.X > x + 1);
    }

    [Fact]
    public void ALinkThatNoBrowserOpensIsShownOnThePretendPage()
    {
        // With no browser to hand the link to, the sheet has to show the address as text and offer
        // no button for browsing.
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
        // Assert.Single proves two things: the second message arrived, and the one sent while the
        // server was down was not delivered late beside it.
        var form = JsonTree.Parse(File.ReadAllText(Assert.Single(Directory.GetFiles(inbox, "*.json"))));
        int userId = UserDataManager.Instance.m_nUserId;
        // The client adds the user's id and the channel below the typed text. The quotes and the
        // Cyrillic letters show that the text survives its encoding as JSON.
        Assert.Equal($"More \"hats\", пожалуйста\n\nUserID: {userId}\nChannel: GP", form["content"].Text);
        Assert.Equal((42, "en", "yes"), (form["app_id"].Int, form["syslang"].Text, form["havelog"].Text));
        using var zip = ZipFile.OpenRead(Assert.Single(Directory.GetFiles(inbox, "*.zip")));
        Assert.Contains("the bow jammed", new StreamReader(zip.GetEntry("log.txt")!.Open()).ReadToEnd());

        void SendFeedback(string text) => HostPlaythroughs.SendFeedback(player, text);
    }

    /// <summary>
    /// The form sends only the log that it zipped itself: here the log's name holds a link, which is not read, and a zip that
    /// the form did not make lies beside it.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void FeedbackWhoseLogCannotBeReadGoesWithoutOneAndSaysSo()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        using var elsewhere = new TempFolder();
        string inbox = player.Server.Get<FeedbackInbox>().Folder, log = Utils.getLogFilePath();
        elsewhere.Write("letter.txt", "a neighbour's letter");
        // The log has to go first, since a symbolic link cannot be made where a file already
        // exists.
        File.Delete(log);
        File.CreateSymbolicLink(log, elsewhere["letter.txt"]);
        // This has the log's own path with another extension, so a form that looked only for a zip
        // beside the log would pick it up.
        File.WriteAllText(Path.ChangeExtension(log, ".zip"), "a zip that the form did not make");

        SendFeedback(player, "Where are my diamonds?");

        player.WaitUntil(() => Directory.GetFiles(inbox, "*.json").Length > 0);
        var form = JsonTree.Parse(File.ReadAllText(Assert.Single(Directory.GetFiles(inbox, "*.json"))));
        // Neither the neighbour's letter nor the planted zip may arrive: no zip is stored, and the
        // form leaves out havelog instead of denying it.
        Assert.Empty(Directory.GetFiles(inbox, "*.zip"));
        Assert.False(form["havelog"].Exists);
        player.WaitForText(LanguageManager.Text("feedback_succeed_without_log"));
    }

    private static void SendFeedback(ScriptedPlayer player, string text)
    {
        DeviceHelper.openFeedBack();
        player.TypeInto("HostSheet/message", text);
        player.Click("HostSheet/send");
        // Sending goes on after the click, so a few frames pass before the caller looks at the
        // outcome; callers that expect a delivery wait further.
        player.Step(5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheNotificationOutlivesARestartAndFiresUnlessTheCloudCallsItOff(int openAfterRestart)
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        // The start time is a UTC second, so a zone far from UTC would expose a notification
        // planned by local time.
        player.Time.Zone = TimeZoneInfo.FindSystemTimeZoneById("Australia/Sydney");
        long start = TimeHelper.getUtcSecond() + 600;
        // The first round switches the notification on, and the second keeps it (1) or calls it
        // off (0), each being read at a restart.
        foreach (int open in (int[])[1, openAfterRestart])
        {
            // Under $$ a doubled brace delimits a value, so the JSON's own closing braces are kept
            // apart from it by spaces.
            File.WriteAllText(DataFolder.PathOf(Deployment.FileName), $$"""
                {"cloud": {"{{PushManager.SECTION_NEW_ONEUNLIMITED_PUSH_SWITCH}}":
                    {"new_one_unlimited_push_open": {{open}}, "new_one_unlimited_push_starttime": {{start}} } } }
                """);
            player.Restart();
            player.Wait(6);
        }
        // The gap is measured afresh because the restarts took time. The clock lands 3 s before
        // the start, the first wait leaves 1.5 s to go, and the second ends 1.5 s past it.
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
        // The card is added after the install, so it has to name a game that is still to be had.
        UIManager.AddToRoot("prefab/UI/MoreGameCard");
        player.Click("MoreGameCard");
        Assert.Equal("Frostwick Keep", player.TextOf("HostSheet/title"));
    }
}
