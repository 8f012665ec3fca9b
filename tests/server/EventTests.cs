/*
 * Claims event rewards from a test server and checks balances, limits, dates and translations.
 * Each test gets its own ServerFixture with the live events running, makes a new user, sends task
 * requests and reads back what was booked. The fixture's clock is moved by hand, so days pass
 * without waiting.
 */
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class EventTests : IDisposable
{
    /// <summary>
    /// The holiday's cards are set here: the first pays 7 diamonds after one login, the second 9
    /// coins after two. The holiday cases below rely on these numbers.
    /// </summary>
    private readonly ServerFixture _server = new(
        TestServer.Running(Enum.GetValues<LiveEvent>()), ("holiday", "cards: [{logins: 1, diamonds: 7}, {logins: 2, coins: 9}]"));

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The last two numbers are the coins and diamonds owned after all claims. Zeros mark claims
    /// that are not due: a new user has one login, so holiday card 2, which needs two, pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(TaskCode.SevenDayReward, "day: \"1\"", 200, 0)]
    [InlineData(TaskCode.SevenDayReward, "day: \"3\"", 0, 0)]
    [InlineData(TaskCode.SevenDayReward, "day: \"0\"", 0, 0)]
    [InlineData(TaskCode.HolidayReward, "type: 0, opType: 1", 100, 0)]
    [InlineData(TaskCode.HolidayReward, "type: 0, opType: 2", 0, 0)]
    [InlineData(TaskCode.HolidayReward, "type: 1, opType: 1", 0, 7)]
    [InlineData(TaskCode.HolidayReward, "type: 1, opType: 2", 0, 0)]
    [InlineData(TaskCode.NoticeReward, "type: 1, tabId: 1, actBussId: 12", 100, 20)]
    [InlineData(TaskCode.NoticeReward, "type: 2, tabId: 1, actBussId: 12", 0, 0)]
    [InlineData(TaskCode.NoticeReward, "type: 1, tabId: 2, actBussId: 12", 0, 0)]
    [InlineData(TaskCode.UpdateReward, "idType: \"0\"", 0, 200)]
    public void ARewardThatIsDueIsBookedOnceHoweverOftenItIsClaimed(TaskCode task, string members, int coins, int diamonds)
    {
        int userId = _server.NewUser();
        // The members are spliced in as they stand, giving for example {userId: 5, day: "1"}.
        string claim = $"{{userId: {userId}, {members}}}";
        // Four claims at once try for a double booking; the claim after the restart shows that the
        // booking was stored and not just held in memory.
        Parallel.For(0, 4, _ => _server.Ask(task, claim));
        _server.Restart();
        _server.Ask(task, claim);
        Assert.Equal((coins, diamonds), _server.Balances(userId));
    }

    [Fact]
    public async Task TheDealGrowsToItsLimitAndIsRefusedTheSecondTimeOnOneDay()
    {
        int userId = _server.NewUser();
        var purchases = _server.Server.Get<Purchases>();
        for (int day = 0; day < 7; day++)
        {
            await purchases.CompleteAsync(userId, $"order {day}", Purchases.OneDollarDeal);
            // The order id is a new one, so the refusal comes from the day and not from a repeated
            // order. It must come before the clock moves on.
            await Assert.ThrowsAsync<Refusal>(() => purchases.CompleteAsync(userId, "another", Purchases.OneDollarDeal));
            _server.Time.Advance(TimeSpan.FromDays(1));
        }
        // The deal starts at 100 and grows by 20 a day up to 200, which the sixth day reaches and
        // the seventh repeats: 1100 diamonds in all.
        Assert.Equal((0, 100 + 120 + 140 + 160 + 180 + 200 + 200), _server.Balances(userId));
    }

    [Fact]
    public void AnEventWithoutADateStartsAfreshAfterItsLastDay()
    {
        int userId = _server.NewUser();
        // Claimed in the first run, so that the log at the end can show whether the claim was
        // forgotten.
        _server.Data(TaskCode.HolidayReward, new { userId, type = 0, opType = 1 });
        _server.Time.Advance(TimeSpan.FromDays(20));

        var sync = _server.Data(TaskCode.Sync, new { userId, timeZone = 12 + 9 });
        Assert.Equal("2027-04-18 23:59:59", (string?)sync["saleActive"]!["activeResourceEndTime"]);
        Assert.Equal("2027-04-07 08:59:59", (string?)sync["summer"]!["summerHeroEndTime"]);
        var logs = _server.Data(TaskCode.HolidayState, new { userId })["everyDayLoginLog"]!;
        // Twenty days later the log holds only a first day with nothing received, although that
        // day's reward was claimed before.
        Assert.Equal("""[{"diffDays":1,"receive":0}]""", logs.ToJsonString());
    }

    [Fact]
    public void TheShippedNoticesAndTheUpdateBoardAreTranslated()
    {
        int userId = _server.NewUser();
        _server.Data(TaskCode.Sync, new { userId, isNewUser = 1 });
        // A single text shared with English fails the language, so a text left untranslated is
        // caught.
        foreach (string language in (string[])["BAXI", "ES", "RU", "CN", "CNTR", "JP", "KR"])
            Assert.Empty(TextsIn(language).Intersect(TextsIn("EN")));

        // Gathers the texts of the notices and the update board in one language. Missing and empty
        // ones are dropped, since a blank found in two languages would otherwise count as
        // untranslated.
        IEnumerable<string> TextsIn(string language)
        {
            var board = _server.Data(TaskCode.UpdateBoard, new { userId = 1, language });
            var tabs = _server.Data(TaskCode.Notices, new { userId, language, version = "" })["tabs"]!.AsArray();
            return tabs
                .SelectMany(tab => (JsonNode?[])
                [
                    tab!["tabDocName"], tab["subDocName"], tab["announceActive"]?["docNames"]![0],
                    tab["announceContent"]?["subjectDocName"], tab["announceContent"]?["btnDocName"],
                ])
                .Concat([board["title"], board["content"]])
                .Select(text => (string?)text ?? "")
                .Where(text => text != "");
        }
    }
}
