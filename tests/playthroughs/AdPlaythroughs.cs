/*
 * Plays through the places that offer videos, and the ads that appear unasked, asserting on the
 * account and on what is shown. Each test starts a scripted player, with server settings or a
 * changed host setup where needed, clicks its way to an offer and then watches or skips. Limits
 * and pauses are tested by moving the player's clock or restarting, never by really waiting for
 * them.
 */
using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Tests;

/// <summary>Videos and ads, from the player's click through the host to the server.</summary>
public sealed class AdPlaythroughs
{
    private static UserDataManager Account => UserDataManager.Instance;

    [Theory]
    [InlineData("gp", """[{"id": "1009"}]""")]
    [InlineData("gp", """[{"id": "1005"}]""")]
    [InlineData("taptap", """[{"id": "1010"}]""")]
    [InlineData("oppo", "[]")]
    public void EverySourcePaysForAWatchedVideoAndNotForASkippedOne(string channel, string sources)
    {
        // The callback runs on the host setup before play begins, so the ad sources are already in
        // the deployment file when the client starts.
        using var player = ScriptedPlayer.ReadyToPlay(setup =>
        {
            Directory.CreateDirectory(setup.DataFolder);
            // The spaces between the closing braces keep them from being read as part of the
            // interpolation, which itself ends in two.
            string cloud = $$"""{"cloud": {"section_ad": {"ad_platform": {{sources}} } } }""";
            File.WriteAllText(Path.Combine(setup.DataFolder, Deployment.FileName), cloud);
            return setup with { Channel = channel };
        });
        UIManager.CreateUI(UIType.UI_FreeAd);

        player.Click("AdPanel/play");
        player.SkipVideo();
        Assert.Equal(0, Account.CoinNum);

        player.Click("AdPanel/play");
        player.WatchVideo();
        Assert.Equal(400, Account.CoinNum);
    }

    [Fact]
    public void FreeCoinsAreKeptAndRunOutUntilTheNextDay()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        UIManager.CreateUI(UIType.UI_FreeAd);
        for (int video = 0; video < 5; video++)
        {
            player.Click("AdPanel/play");
            player.WatchVideo();
        }
        // Five videos at 400 coins each use up the day's offer and make the 2000 checked below.
        Assert.True(player.Sees(LanguageManager.Text("ads_free_goldencoins_tips1")));

        // Restarting first shows that both the used-up offer and the coins were stored, not just
        // held in memory.
        Assert.False(OffersVideoAfterRestart());
        Assert.Equal(2000, Account.CoinNum);
        player.Time.Advance(TimeSpan.FromDays(1));
        Assert.True(OffersVideoAfterRestart());

        // Restarts the game on the same player and its clock, then opens the panel anew and
        // reports whether a video is on offer.
        bool OffersVideoAfterRestart()
        {
            player.Restart();
            player.BootReadyToPlay();
            UIManager.CreateUI(UIType.UI_FreeAd);
            player.Step();
            return player.IsShown("AdPanel/play");
        }
    }

    [Fact]
    public void TheDiamondsShortDialogPaysUntilNoVideoIsLeft()
    {
        using var player = new ScriptedPlayer(serverSettings: [("videos", "perDay: 1")]);
        player.BootReadyToPlay();
        player.Click(Ask().Button_FreeVido);
        player.WatchVideo();
        Assert.Equal(10, Account.DiamondNum);

        // Asking again after the single video of the day must present the dialog without its video
        // button.
        Assert.False(Ask().Button_FreeVido.IsActive);

        TeamTipsSelected Ask()
        {
            var dialog = TeamTipsSelected.Ask(TeamTipsSelected.LacksDiamonds, null)!;
            // The button is switched on by hand before the frames run, so finding it hidden later
            // means that the dialog itself hid it.
            dialog.Button_FreeVido.SetActive(true);
            player.Step(5);
            return dialog;
        }
    }

    [Theory]
    [InlineData("diamondButton")]
    [InlineData("theatre")]
    public void TheStoreAndTheFreeDiamondPanelPayUntilNoVideoIsLeft(string entrance)
    {
        using var player = new ScriptedPlayer(serverSettings: [("videos", "perDay: 2")]);
        player.BootReadyToPlay();
        player.Click($"LoginPanel/{entrance}");
        player.Click("Free_button");
        // A skipped video pays nothing and does not use up one of the day's two, since both
        // watched ones below still pay 10 each.
        player.SkipVideo();
        Assert.Equal(0, Account.DiamondNum);

        for (int video = 0; video < 2; video++)
        {
            player.Click("Free_button");
            player.WatchVideo();
        }
        player.Wait(3);

        Assert.Equal(20, Account.DiamondNum);
        Assert.False(player.CanClick("Free_button"));
    }

    [Fact]
    public void ALongMatchEndsWithAnInterstitialOverItsResult()
    {
        using var player = ScriptedPlayer.ReadyToPlay(setup => setup with { Interrupts = true });
        player.ComeBackAfter(days: 1);
        // Coming back the next day brings up an ad of its own, which has to be closed before home
        // can be used.
        player.Click("HostSheet/close");
        player.BootReadyToPlay();
        player.Click("offlineButton");
        player.Step(2);
        MatchSteps.ReachLevel(1);
        // Moving the clock makes the match a long one without playing it for four minutes.
        player.Time.Advance(TimeSpan.FromMinutes(4));
        player.Click("quitGameBtn");

        player.WaitFor("button_return");
        Assert.True(player.IsShown("HostSheet/poster"));
        // The ad lies over the result, so it is closed before the return button is clicked.
        player.Click("HostSheet/close");
        player.Click("button_return");
        player.WaitForHome();
        Assert.False(HostSheet.IsAnyOpen);
    }

    [Fact]
    public void OpenScreenAdsSpareANewPlayerGreetOnlyTheDaysFirstStartAndKeepTheirDistance()
    {
        using var player = ScriptedPlayer.ReadyToPlay(setup => setup with { Interrupts = true });
        Assert.False(HostSheet.IsAnyOpen);
        player.ComeBackAfter(days: 1);
        player.Click("HostSheet/close");
        // Asked for again right after one was closed, the ad must stay away; after the ten minutes
        // added below the same call opens one.
        AdsManager.Instance.showOpenScreenAds(AdsManager.HomeScene);
        Assert.False(HostSheet.IsAnyOpen);

        // A second start on the same day brings no ad, even after an extra second at home.
        player.Restart();
        player.WaitForHome();
        player.Wait(1);
        Assert.False(HostSheet.IsAnyOpen);

        player.Time.Advance(TimeSpan.FromMinutes(10));
        AdsManager.Instance.showOpenScreenAds(AdsManager.HomeScene);
        Assert.True(HostSheet.IsAnyOpen);
    }
}
