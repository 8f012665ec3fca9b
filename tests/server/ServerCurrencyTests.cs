/*
 * Checks how coins and diamonds are spent and earned: refused requests, the price of a revive, the
 * sale of a hero and the daily limits. Each test makes its players with known balances through
 * NewUser, sends tasks over HTTP and reads the balances straight from the account store.
 */
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class ServerCurrencyTests : IDisposable
{
    /// <summary>
    /// The amounts expected below rest on these settings: 100 coins a day from matches, prices that
    /// grow by half at each revive, and one video a day.
    /// </summary>
    private readonly ServerFixture _server = new(("rewards", "dailyCoinLimit: 100"), ("revives", "growth: 1.5"), ("videos", "perDay: 1"));

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// ME stands for the id of a new player with 50 coins and 10 diamonds. Some rows are malformed,
    /// some name a wrong price, and some cost too much: 11.25 diamonds is the right price for
    /// reviveNum 2, but 10 cannot pay it.
    /// </summary>
    [Theory]
    [InlineData(TaskCode.BattleResult, "{userId:ME,coinNum:-5}")]
    [InlineData(TaskCode.BattleResult, "{userId:ME,coinNum:\"many\"}")]
    [InlineData(TaskCode.BattleResult, "{userId:ME,coinNum:1e99}")]
    [InlineData(TaskCode.BattleResult, "{userId:7,coinNum:5}")]
    [InlineData(TaskCode.BattleResult, "{userId:ME,coinNum:5")]
    [InlineData(TaskCode.BattleResult, "[ME]")]
    [InlineData((TaskCode)999, "{userId:ME}")]
    [InlineData(TaskCode.Sync, "{userId:ME,coin:-1}")]
    [InlineData(TaskCode.Register, "{nickName:\"no device\"}")]
    [InlineData(TaskCode.CoinOperation, "{userId:ME,operateType:77,num:20.0}")]
    [InlineData(TaskCode.CoinOperation, "{userId:ME,operateType:2002,num:-20.0}")]
    [InlineData(TaskCode.CoinOperation, "{userId:ME,operateType:2002,num:1.0}")]
    [InlineData(TaskCode.CoinOperation, "{userId:ME,operateType:2002,num:67.0}")]
    [InlineData(TaskCode.DiamondOperation, "{userId:ME,operateType:2003,num:5.0,reviveNum:1}")]
    [InlineData(TaskCode.DiamondOperation, "{userId:ME,operateType:2003,num:11.25,reviveNum:2}")]
    [InlineData(TaskCode.CoinOperation, """{userId:ME,operateType:2001,num:0.0,business:"{\"skinId\":153}"}""")]
    [InlineData(TaskCode.CoinOperation, """{userId:ME,operateType:2001,num:1.0,business:"{\"skinId\":2}"}""")]
    public void ABadOrUnaffordableRequestIsRefusedAndChangesNothing(TaskCode code, string content)
    {
        int userId = _server.NewUser(coins: 50, diamonds: 10);

        // Ask is used because Data would fail the test on the very refusal that is wanted.
        var reply = _server.Ask(code, content.Replace("ME", $"{userId}", StringComparison.Ordinal));

        Assert.NotEqual(0, (int)reply["code"]!);
        Assert.Equal((50, 10), _server.Balances(userId));
    }

    /// <summary>
    /// 50 coins less 45 leave 5. The diamond price of 7.5 is charged as 8, so 10 leave 2.
    /// </summary>
    [Fact]
    public void RevivesCostTheirStepOfThePriceSeriesAndPartsOfADiamondRoundUp()
    {
        int userId = _server.NewUser(coins: 50, diamonds: 10);

        _server.Data(TaskCode.CoinOperation, new { userId, operateType = 2002, num = 45.0 });
        _server.Data(TaskCode.DiamondOperation, new { userId, operateType = 2003, num = 7.5, reviveNum = 1 });

        Assert.Equal((5, 2), _server.Balances(userId));
    }

    [Fact]
    public void AHeroIsSoldOnceAndOnlyToWhoCanPay()
    {
        // Taken from the game's tables by its traits, so the test depends on no particular hero or
        // price.
        var skin = _server.Server.Get<GameTables>().Skins.Values.First(each => each is { SoldFor: Currency.Coins, Price: > 0, Id: > 1 });
        // The rich player could pay twice, so a second charge would go through and show; the poor
        // one is a single coin short.
        int rich = _server.NewUser(coins: skin.Price * 2), poor = _server.NewUser(coins: skin.Price - 1);
        object Order(int userId) => new { userId, operateType = 2001, num = skin.Price, business = $"{{\"skinId\":{skin.Id}}}" };

        // A lack of coins is answered with code 0 and an op_code of -1, which is why Data accepts
        // it.
        var refused = _server.Data(TaskCode.CoinOperation, Order(poor));
        _server.Data(TaskCode.CoinOperation, Order(rich));
        var repeated = _server.Data(TaskCode.CoinOperation, Order(rich));

        Assert.Equal((-1, null, skin.Price - 1), ((int)refused["op_code"]!, refused["skinId"], (int)refused["coin"]!));
        // The repeated order still names the hero, and the balance is one price, not zero: it was
        // charged once.
        Assert.Equal((skin.Id, skin.Price), ((int)repeated["skinId"]!, (int)repeated["coin"]!));
    }

    [Fact]
    public void MatchCoinsAndVideosStopAtTheDaysLimitAndStartAgainTomorrow()
    {
        int userId = _server.NewUser();
        void PlayAllDay()
        {
            // Sent at the same time, so that the limits must hold between requests that overlap.
            // Three times 40 would be 120, of which 100 are paid.
            Parallel.For(0, 3, _ => _server.Data(TaskCode.BattleResult, new { userId, roomId = -1, coinNum = 40 }));
            // One of the two videos is over the limit, hence Ask. The one that counts pays 10
            // diamonds, whatever the 999 in the request says.
            Parallel.For(0, 2, _ => _server.Ask(TaskCode.DiamondOperation, new { userId, operateType = 1001, num = 999 }));
        }

        PlayAllDay();
        Assert.Equal((100, 10), _server.Balances(userId));
        Assert.True((bool)_server.Data(TaskCode.DailyLimit, new { userId })["upperLimit"]!);
        Assert.Equal(0, (int)_server.Data(TaskCode.VideosLeft, new { userId })["a_times"]!);

        _server.Time.Advance(TimeSpan.FromDays(1));
        PlayAllDay();
        // The second day adds the same again to the first day's 100 and 10.
        Assert.Equal((200, 20), _server.Balances(userId));
    }
}
