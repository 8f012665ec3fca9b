/*
 * Tests the ranked season from its tables to the panels of a match. The first tests parse
 * configuration into QualifyingDataManager and read the result back. The later ones pass status
 * replies to QualifyingPollingStatusProxy.S2C_PollingStatus and look at the text, buttons and
 * colours that a ready player sees. Those that play a match set CurClientStatus to MATCHING before
 * the first reply arrives.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class RankedSeasonTests
{
    /// <summary>
    /// Each inner list is a segment, and its thresholds count the divisions down to 1. The rate is
    /// the way to the next threshold, also across segments: 120 lies between 100 and 150, so 20 /
    /// 50 gives 0.4. At the top nothing follows, and the rate is 0.
    /// </summary>
    [Theory]
    [InlineData(0, Segment.NONE, 0, 0)]
    [InlineData(1, Segment.BRONZE, 3, 0)]
    [InlineData(120, Segment.BRONZE, 1, 0.4f)]
    [InlineData(150, Segment.SILVER, 3, 0)]
    [InlineData(260, Segment.SILVER, 2, 0.1f)]
    [InlineData(850, Segment.LEGEND, 2, 0.5f)]
    [InlineData(2_000_000_000, Segment.LEGEND, 1, 0)]
    public void A_score_is_placed_by_the_last_usable_table(int score, Segment segment, int division, float rate)
    {
        using var app = new HeadlessApp();
        var season = QualifyingDataManager.Instance;
        // The second table replaces the first, and the three after it are unusable and must leave
        // it in force.
        string?[] tables = ["[[7]]", "[[1,50,100],[150,250,350],[450],[500],[600],[700],[800,900]]", "", null, "[[1],[]]"];
        foreach (string? table in tables)
            season.ParseQualifyingRankData(table);

        var place = season.GetSegment(score);
        Assert.Equal((segment, division, rate), (place.segment, place.index, season.GetScoreRate(place)));
    }

    [Fact]
    public void The_reward_table_is_read_into_numbers()
    {
        using var app = new HeadlessApp();
        var season = QualifyingDataManager.Instance;
        // Both groups end up in one list. The number comes from the field that suits the type, so
        // a skin's coinNum of 9 is ignored, and the unnamed type 4 keeps neither number nor skins.
        season.ParseQualifyingRewardData("""
            [{"rewards": [{"type": "1", "coinNum": "200"}, {"type": "2", "diamondNum": "5"}]},
             {"rewards": [{"type": "3", "coinNum": "9", "skinIds": "5|13"}, {"type": "4", "skinIds": "7"}]}]
            """);
        Assert.Equal(
            ["COIN 200 ", "DIAMOND 5 ", "SKIN 0 5,13", "4 0 "],
            season.StaticRewardInfo.Select(reward => $"{reward.type} {reward.number} {string.Join(',', reward.skinIds)}"));
    }

    [Fact]
    public void The_entrance_counts_down_to_the_opening_at_one_pace_however_often_it_is_told()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        QualifyingDataManager.Instance.OpenTime = 5;
        // Told twice, the entrance must not start a second count-down, which would make the label
        // fall twice as fast.
        for (int i = 0; i < 2; i++)
            EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshQualifyingOpenTime);

        player.Wait(2.5f);
        Assert.Equal(("00d00h:00m:02s", false), (player.TextOf("ranked/time/Label"), player.IsShown("ranked/open")));
        // Makes 4.5 seconds in all, by which time the entrance can be clicked.
        player.Wait(2);
        Assert.True(player.CanClick("ranked/open"));
    }

    [Fact]
    public void The_saved_match_of_another_account_is_ignored()
    {
        using var player = ScriptedPlayer.ReadyToPlay(
            beforeBoot: () => QualifyingDataManager.Instance.SaveData("""{"userId": 7, "teamId": "theirs"}"""));
        // Guards the case itself: were the account 7, the saved match would rightly be its own.
        Assert.NotEqual(7, UserDataManager.Instance.UserId);
        Assert.Equal("", QualifyingDataManager.Instance.TeamId);
    }

    [Fact]
    public void The_player_comes_first_and_the_match_waits_for_the_count_down()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        var (season, proxy) = (QualifyingDataManager.Instance, QualifyingPollingStatusProxy.Instance);
        season.CurClientStatus = QualifyingClientStatus.MATCHING;
        // The player stands in the second entry and without a nickName, yet must be shown first
        // and under the account's own name.
        string countDown = $$$"""
            {"code": 0, "data": {"status": 3, "waitDiffTime": 25, "dataList": [
                {"teamMembers": [{"userId": 7, "nickName": "Wren", "skinId": 2}]},
                {"teamMembers": [{"userId": {{{UserDataManager.Instance.UserId}}} }]}]}}
            """;

        proxy.S2C_PollingStatus(countDown);
        player.Wait(1.5f);
        proxy.S2C_PollingStatus(countDown);
        // Status 5 arrives while the count is still running; the labels can be read afterwards
        // only because the panel stays open.
        proxy.S2C_PollingStatus("""{"code": 0, "data": {"status": 5}}""");
        player.Wait(0.1f);

        Assert.Equal(["Juniper", "Wren", "8"], new[] { "ally1/name", "ally2/name", "time/seconds" }.Select(player.TextOf));
    }

    [Fact]
    public void A_match_that_goes_on_without_the_player_closes_the_count_down_with_word_of_it()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        var (season, proxy) = (QualifyingDataManager.Instance, QualifyingPollingStatusProxy.Instance);
        season.CurClientStatus = QualifyingClientStatus.MATCHING;
        proxy.S2C_PollingStatus("""{"code": 0, "data": {"status": 3, "waitDiffTime": 5, "dataList": [{"teamMembers": []}]}}""");
        // Gives the count-down panel time to open, so that the refusal has something to close.
        player.Wait(0.5f);

        proxy.S2C_PollingStatus("""{"code": -503}""");
        player.WaitForText(LanguageManager.Text("room_crowded"));
        Assert.Equal((false, QualifyingClientStatus.NONE), (UIManager.IsOpen(UIType.UI_QualifyingSelect), season.CurClientStatus));
    }

    [Fact]
    public void The_heroes_to_choose_from_alternate_their_colours_by_position_across_rows()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        var skins = ConditionManager.Instance.getSkinConfigItem().Where(skin => skin.skinId != "").ToList();
        // Six heroes are unlocked so that the grid has enough cells for the pattern to carry on
        // from one row to the next.
        skins.Take(6).ToList().ForEach(skin => UserDataManager.Instance.setUnlockSkinId(skin.id, true));
        QualifyingDataManager.Instance.CurClientStatus = QualifyingClientStatus.MATCHING;
        QualifyingPollingStatusProxy.Instance.S2C_PollingStatus($$$"""
            {"code": 0, "data": {"status": 2, "dataList": [{"teamMembers": [{"userId": {{{UserDataManager.Instance.UserId}}} }]}]}}
            """);
        // The cell of the sixth skin shows that the grid has been filled.
        player.WaitFor($"heroes/grid/{skins[5].id}");

        // Cells are named by skin id, so they are put in the order of the configuration before
        // their colours are compared.
        var colours = player.Find("heroes/grid").Children.OrderBy(cell => skins.FindIndex(skin => $"{skin.id}" == cell.Name))
            .Select(cell => cell.Require<Sprite>("herosprite/bg").Color).ToList();
        Assert.Equal([.. Enumerable.Range(0, colours.Count).Select(i => colours[i % 2])], colours);
        // Without this, a grid of a single colour would pass the check above.
        Assert.NotEqual(colours[0], colours[1]);
    }
}
