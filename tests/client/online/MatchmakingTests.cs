/*
 * Follows a pairing from the address that asks for it to the way a failure brings the player home.
 * Failures are handed straight to BattleStartNet.responsePair, except in the registration test,
 * where a stopped server causes them. Since panels change over the following frames, the tests
 * step or wait before they look at the panel stack.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class MatchmakingTests
{
    [Theory]
    [InlineData("""{"code": 0}""", "no_network_connection")]
    [InlineData("""{"code": 17}""", "no_network_connection")]
    [InlineData("""{"data": {}}""", "room_crowded")]
    [InlineData("""{"code": -503}""", "room_crowded")]
    [InlineData("""{"code": 5000}""", "off_server_again")]
    [InlineData("""{"code": -999}""", "update_content")]
    public void APairingThatFailsLeadsHomeWithoutTheOverlay(string reply, string tip)
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        UIManager.PopAll();
        UIManager.showLoading(true);
        // Stands for a request under way; the failure must free sending again, or the player could
        // not retry.
        BattleStartNet.Instance.isCanSendMsg = false;

        // A body without a code is marked as not being the server's own reply, which gives the tip
        // of a crowded room.
        bool hasCode = JsonTree.Parse(reply)["code"].Exists;
        BattleStartNet.Instance.responsePair(new NetData { _isSuccess = true, _data = reply, IsServersReply = hasCode });
        player.Step();

        Assert.Equal((UIType.UI_Start, false), (UIManager.GetStackTopUIType(), UIManager.IsLoading()));
        Assert.True(BattleStartNet.Instance.isCanSendMsg);
        Assert.True(player.Sees(LanguageManager.Text(tip)));
    }

    /// <summary>
    /// The room's result panel gives way to the start panel, while the view of the single timed
    /// match stays. The count of 1 shows that nothing is left beneath or on top of either.
    /// </summary>
    [Theory]
    [InlineData(UIType.UI_RoomOver, UIType.UI_Start)]
    [InlineData(UIType.UI_SingleLimitedResultView, UIType.UI_SingleLimitedResultView)]
    public void AFailedPairingClosesTheResultPanelOfARoomButNotTheViewOfASingleTimedMatch(UIType result, UIType shown)
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        UIManager.PopAll();
        UIManager.CreateUI(result);
        player.Step();

        BattleStartNet.Instance.responsePair(new NetData { _isSuccess = true, _data = """{"code": -503}""" });
        player.Step();

        Assert.Equal((shown, 1), (UIManager.GetStackTopUIType(), UIManager.PanelCount));
    }

    [Fact]
    public void WithoutAServerTheRegistrationLeadsHome()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        // Stopped only after the player is ready, since getting there needs the server.
        player.Server.Stop();
        UIManager.PopAll();

        BattleStartNet.Instance.requestRegister("Juniper");

        player.WaitForHome();
        Assert.False(UIManager.IsLoading());
    }

    /// <summary>
    /// The braces are percent-encoded, the opening one with a capital B and the closing one with a
    /// small d, and the comparison minds the case.
    /// </summary>
    [Theory]
    [InlineData(EModeType.eOneLimited, "roomType:2,skinId:1,pairType:3%7d")]
    [InlineData(EModeType.eOneUnlimitedRoomNew, "roomType:1,skinId:1,pairType:8%7d")]
    public void TheTimedModeIsAlwaysPlayedInTheHighArena(EModeType mode, string content)
    {
        using var player = ScriptedPlayer.AtHome();
        GameLogic.ModeManager.setModeType(mode);

        string url = BattleStartNet.getPairUrk(12);

        Assert.Contains($"content=%7BuserId:12,w:1280,h:720,{content}&key=12&protocolVer=25&user=12&", url);
    }

    /// <summary>
    /// Lower bounds are inclusive: 100 already belongs to "100 - 150 ", and 99 is still below it.
    /// The trailing space is part of the text.
    /// </summary>
    [Theory]
    [InlineData(99, "小于100 ")]
    [InlineData(100, "100 - 150 ")]
    [InlineData(599, "400 - 600 ")]
    [InlineData(1000, "大于1000 ")]
    public void ALatencyFallsInTheBandThatBeginsWithIt(long milliseconds, string band) =>
        Assert.Equal(band, BattleStartNet.LatencyBand(milliseconds));
}
