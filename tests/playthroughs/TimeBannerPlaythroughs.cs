using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>The banner of a match's last seconds, which nothing else in the HUD may cover.</summary>
public sealed class TimeBannerPlaythroughs
{
    private const int Seconds = 20;

    /// <summary>A skill learned as the match ends, when the banner says so, and one whose tip is up when the banner comes.</summary>
    [Theory]
    [InlineData("timed")]
    [InlineData("group")]
    public void A_skill_tip_lies_clear_of_the_time_banner(string mode)
    {
        using var friends = new Friends("groupMateAfter: 1", matchSeconds: Seconds);
        var player = friends.Host;
        var match = Enter(player, mode);

        player.WaitUntil(() => match.Battle.Elapsed > Seconds - 12, withinSeconds: Seconds);
        match.GrowTo(2);
        player.WaitFor("TimeBg10Node", withinSeconds: 4);
        AssertTipIsClear(player);

        match.GrowTo(3);
        player.WaitFor("UITipsPanel/tips/strip");
        player.Wait(0.5f);
        AssertTipIsClear(player);
    }

    private static OnlineMatch Enter(ScriptedPlayer player, string mode)
    {
        if (mode == "timed")
            return new OnlineMatch(player, OnlineMatch.Timed);
        player.CreateGroup();
        return player.StartGroupBattle();
    }

    private static void AssertTipIsClear(ScriptedPlayer player)
    {
        Assert.True(player.IsShown("UITipsPanel/tips/strip"), "No skill tip is shown.");
        var tip = player.Find("UITipsPanel/tips/strip").Require<Widget>().ScreenRect;
        var banner = player.Find("TimeBg10Node").Require<Widget>().ScreenRect;
        Assert.True(tip.Intersect(banner).IsEmpty, $"The skill tip at {tip} lies on the time banner at {banner}.");
    }
}
