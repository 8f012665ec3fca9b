/*
 * Tests the boards and offers that meet a player on the home screen: the update tip, the notice
 * board with its tabs and jump buttons, the timed hero sale and the seven-day button. Each test
 * boots its own ScriptedPlayer and drives it by clicks, steps and waits, then reads the panel
 * stack or the shown texts. Live events are switched on through server settings before boot,
 * whereas notice tabs are written straight into NativeDataManager by OpenBoard.
 */
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class AnnouncementTests
{
    /// <summary>
    /// The saved number is the version's digits run together, so 1.0.56 gives 1056 and 1.1.0 gives
    /// 110, while text without a version gives 0. Once a number has been seen, it alone decides:
    /// 1055 lets 1.0.56 show and 1057 holds it back without being lowered.
    /// </summary>
    [Theory]
    [InlineData(0, "1.0.56", false, 1056)]
    [InlineData(0, "1.0.57", true, 1057)]
    [InlineData(0, "1.1.0", false, 110)]
    [InlineData(1055, "1.0.56", true, 1056)]
    [InlineData(1057, "1.0.56", false, 1057)]
    [InlineData(0, "soon", false, 0)]
    public void OnlyTheFirstUpdateBoardIsHeldAgainstTheClientsVersion(int seen, string announced, bool shows, int saved)
    {
        // The seen number has to be stored before boot, because the choice of board is made on the
        // way to the home screen. Notices run as well, so the notice panel is on top whenever the
        // update tip stays away.
        using var player = new ScriptedPlayer(
            beforeBoot: () => NativeDataManager.Instance.SaveLatestUpdateTipVersion(seen),
            serverSettings: [TestServer.Running(LiveEvent.UpdateBoard, LiveEvent.Notices), ("updates", $"version: {announced}")]);
        player.BootReadyToPlay();
        player.Step(5);
        Assert.Equal(shows ? UIType.UI_UpdateTips2 : UIType.UI_NoticePanel, UIManager.GetStackTopUIType());
        Assert.Equal(saved, NativeDataManager.Instance.GetLatestUpdateTipVersion());
    }

    [Fact]
    public void ABoardWithOddTabsAndRepliesStillWorks()
    {
        var opened = new List<Uri>();
        using var player = ScriptedPlayer.ReadyToPlay(setup => setup with { Browser = Browsers.Into(opened) });
        // Five entries make three tabs, ordered by sort: the second "Bare" is dropped as a
        // duplicate and the entry without a name gets no tab.
        var board = OpenBoard(player, """
            {"sort": 3, "tabDocName": "Odd", "tabType": 9, "subDocName": "never shown"},
            {"sort": 1, "tabDocName": "Bare", "tabType": 3}, {"sort": 2, "tabDocName": "Bare", "tabType": 1}, {"sort": 0},
            {"sort": 4, "tabDocName": "Sly", "tabType": 2, "announceContent":
              {"imgId": "../../../docs/picture", "button": 2, "btnDocName": "Run", "btnType": 2, "btnUrl": "file:///bin/sh"}}
            """);
        Assert.Equal(["Bare", "Odd", "Sly"], board.tabsGrid.Children.Select(tab => tab.GetInChildren<Label>()!.Text));

        // The two failing replies differ in whether their message is a number. Neither may throw
        // or pay out, so the 30 coins can only come from the last reply.
        foreach (string reply in (string[])
            ["""{"code": 500, "message": "x"}""", """{"code": 502, "message": "7"}""", """{"code": 0, "data": {"coin": 30}}"""])
        {
            board.ResponseReward(new NetData { _isSuccess = true, _data = reply });
        }
        Assert.Equal(30, UserDataManager.Instance.CoinNum);

        player.ClickText("Odd");
        Assert.Empty(board.scaleContainer.Children);
        player.ClickText("Sly");
        player.ClickText("Run");
        // The imgId climbs out of the picture folder, so no picture may be loaded, and the file
        // address must not reach the browser, whose calls would land in the list.
        Assert.Null(player.Find("NoticePanel/img").Require<Sprite>().Picture);
        Assert.Empty(opened);
    }

    /// <summary>
    /// Keys are matched by case: "gold" names no panel, so the board just closes and the home panel
    /// is on top again.
    /// </summary>
    [Theory]
    [InlineData("Team", UIType.UI_CreateTeam)]
    [InlineData("5v5", UIType.UI_Team5V5Panel)]
    [InlineData("SummerHero", UIType.UI_BuyHeroPanel)]
    [InlineData("FirstCharge", UIType.UI_FirstCharge)]
    [InlineData("Diamond_1", UIType.UI_DiamondStore)]
    [InlineData("Diamond_2", UIType.UI_DiamondStore)]
    [InlineData("Gold", UIType.UI_GlodCoinStore)]
    [InlineData("Hero", UIType.UI_ChooseSkinPanel)]
    [InlineData("gold", UIType.UI_Start)]
    public void AJumpKeyLeavesTheBoardForItsPanel(string key, UIType panel)
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        OpenBoard(player, $$$"""
            {"tabDocName": "News", "tabType": 1, "announceContent":
              {"button": 2, "btnDocName": "Off we go", "btnType": 3, "btnPageId": "{{{key}}}"}}
            """);
        player.ClickText("Off we go");
        player.Wait(0.3f);
        Assert.Equal((panel, false), (UIManager.GetStackTopUIType(), UIManager.IsOpen(UIType.UI_NoticePanel)));
    }

    [Fact]
    public void TheHeroSaleStopsAtZeroAndTheRowClosesUp()
    {
        using var player = new ScriptedPlayer(serverSettings: [TestServer.Running(LiveEvent.Holiday)]);
        player.BootReadyToPlay();
        var sale = BuyHeroActivitiesDataManager.Instance;
        sale.AnalysisNetData(new() { limitHeroStatus = 0, limitHeroToday = 1, limitHeroRemainSecond = 90_062 });
        player.Step(2);
        // The 90,062 seconds have ticked once: 90,061 is 25 hours, 1 minute and 1 second, as hours
        // are not carried into days. The running sale also holds the register button 90 units to
        // the right of its place without one.
        Assert.Equal(("25h:01m:01s", -402), (player.TextOf("limitBuyHero"), player.Find("register").LocalPosition.X));

        // A home panel opened while the sale runs shows the clock from the sale's next tick on.
        UIManager.RemoveUI(UIType.UI_Start);
        UIManager.CreateUI(UIType.UI_Start);
        player.Step(2);
        Assert.Equal("", player.TextOf("limitBuyHero"));
        player.Wait(1);
        Assert.Equal("25h:01m:00s", player.TextOf("limitBuyHero"));

        sale.AnalysisNetData(new() { limitHeroStatus = 0, limitHeroRemainSecond = 0 });
        player.Wait(1.1f);
        // The listener is added only after the sale has run out, so a single tick counted here
        // would mean that its timer is still going.
        int ticks = 0;
        EventDispatcher.instance.AddEventListener(EventNameList.eEventBuyHeroActivities_RefreshTime, _ => ticks++);
        player.Wait(2);
        Assert.Equal((0, "00h:00m:00s", -492), (ticks, sale.FormatTime(), player.Find("register").LocalPosition.X));
    }

    [Fact]
    public void WithoutASyncTheSevenDayButtonOnlySaysSo()
    {
        using var player = new ScriptedPlayer();
        // Stopped before boot, so that no sync can ever succeed in this test.
        player.Server.Stop();
        player.BootAsVeteran();
        player.Click("continuousLogin");
        player.WaitForTip("server_tips_signal_weak");
        Assert.Equal(UIType.UI_Start, UIManager.GetStackTopUIType());
    }

    /// <summary>
    /// Takes the inside of the tabs array as JSON. The data must be stored before the panel is
    /// created, since the panel builds its tabs from it; the wait lets it finish opening before a
    /// test clicks.
    /// </summary>
    private static UINoticePanel OpenBoard(ScriptedPlayer player, string tabs)
    {
        player.Step(5);
        NativeDataManager.Instance.SetNoticeJsonData($$$"""{"code": 0, "data": {"tabs": [{{{tabs}}}]}}""");
        var board = UIManager.CreateUI<UINoticePanel>(UIType.UI_NoticePanel)!;
        player.Wait(0.3f);
        return board;
    }
}
