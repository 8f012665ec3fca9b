/*
 * Coins from match results and chests are first raised by the account's permanent cards, then go
 * through Pay, which credits only what the day's limit still leaves. The running total sits in an
 * EarnedToday topic fetched under clock.Today, so matches and chests draw on one shared allowance.
 * Task handlers get their account from accounts.UseAsync, while Pay and PayForMatch serve callers
 * that already hold one.
 */
using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>Pays the coins that matches earn, up to a limit for each day.</summary>
public sealed class MatchRewards(AccountStore accounts, ServerSettings settings, ServerClock clock) : Feature
{
    private const int HighestLevel = 25;
    /// <summary>
    /// CoinOperation is shared with Revives and VideoRewards, which map their own numbers under it,
    /// so this one has to differ from theirs.
    /// </summary>
    private const int BalanceEnquiry = 0;

    private readonly Rules _rules = settings.Read<Rules>("rewards");

    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.BattleResult, request => accounts.UseAsync(request.UserId, account => Settle(account, request)));
        tasks.Map(TaskCode.DailyLimit, request => accounts.UseAsync(request.UserId, DescribeLimit));
        tasks.Map(TaskCode.OpenChest, request => accounts.UseAsync(request.UserId, account => OpenChest(account, request)));
        tasks.Map(TaskCode.CoinOperation, BalanceEnquiry, request => accounts.UseAsync(request.UserId, account =>
            account.HasSynced ? new { coin = account.Coins } : throw Refusal.NotSynced()));
    }

    public override void AddToSync(Account account, JsonObject reply) => reply.SetAll(new
    {
        boxTimeOver = _rules.ChestsPerDay,
        videoTimeOver = _rules.ChestVideosPerDay,
        levelLimit = _rules.ChestLevel,
        settlementCoinMultiple = _rules.VideoMultiple,
    });

    /// <summary>Credits as much of a match's coins as the day's limit leaves room for, and answers how many that was.</summary>
    public int Pay(Account account, int coins)
    {
        var today = Today(account);
        // With a limit of 1000 and 950 already earned, 80 coins pay 50. The lower bound of 0
        // covers a limit that now lies below today's total. A negative coins makes Math.Clamp
        // throw, because its upper bound would then be under its lower one.
        int paid = Math.Clamp(DailyLimit(account) - today.Coins, 0, coins);
        account.Credit(Currency.Coins, paid);
        today.Coins += paid;
        return paid;
    }

    /// <summary>As <see cref="Pay"/>, with what the coin card adds.</summary>
    public int PayForMatch(Account account, int coins) =>
        Pay(account, account.Topic<PermanentCards>().Raise(coins, PermanentCard.Coins, _rules.CoinCardPercent));

    /// <summary>
    /// Worked out on each call instead of being stored with the day's total, so a change in the
    /// account's cards counts from the next payment on.
    /// </summary>
    private int DailyLimit(Account account) =>
        account.Topic<PermanentCards>().Raise(_rules.DailyCoinLimit, PermanentCard.BreakThrough, _rules.LimitCardPercent);

    private EarnedToday Today(Account account) => account.TopicOf<EarnedToday>(clock.Today);

    private object Settle(Account account, TaskRequest request)
    {
        var cards = account.Topic<PermanentCards>();
        Pay(account, cards.Raise(request.Amount("coinNum"), PermanentCard.Coins, _rules.CoinCardPercent));
        // Built after Pay, so coin and dayNum already include this match.
        return new
        {
            coin = account.Coins,
            roomId = request.Int("roomId", -1),
            userId = account.Id,
            dayLimit = DailyLimit(account),
            dayNum = Today(account).Coins,
        };
    }

    private object DescribeLimit(Account account) => new
    {
        coinLimit = DailyLimit(account),
        coinDayNum = Today(account).Coins,
        upperLimit = Today(account).Coins >= DailyLimit(account),
    };

    private object OpenChest(Account account, TaskRequest request)
    {
        // The level is capped before the multiplication, which bounds what one request can ask
        // for: level 40 counts as 25.
        int coins = Math.Min(request.Amount("level"), HighestLevel) * _rules.ChestCoinsPerLevel;
        coins = account.Topic<PermanentCards>().Raise(coins, PermanentCard.LuckyBox, _rules.ChestCardPercent);
        // The video multiple comes after the card's raise but before Pay, so the multiplied sum
        // must still fit under the day's limit. That is why the reply gives paid and not coins.
        int paid = Pay(account, request.Int("video", 0) == 1 ? coins * _rules.VideoMultiple : coins);
        return new
        {
            reward = (int)Currency.Coins,
            coinRewardNum = paid,
            coinTotal = account.Coins,
            diamondTotal = account.Diamonds,
            userId = account.Id,
        };
    }

    private sealed class EarnedToday : DailyTopic
    {
        /// <summary>
        /// What was really paid after the limit's cut, not what the matches and chests were worth.
        /// </summary>
        public int Coins { get; set; }
    }

    private sealed class Rules
    {
        public int DailyCoinLimit { get; init; }

        public int VideoMultiple { get; init; }

        public int ChestsPerDay { get; init; }

        public int ChestVideosPerDay { get; init; }

        public int ChestLevel { get; init; }

        public int ChestCoinsPerLevel { get; init; }

        public int LimitCardPercent { get; init; }

        public int CoinCardPercent { get; init; }

        public int ChestCardPercent { get; init; }
    }
}
