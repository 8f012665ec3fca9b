/*
 * A watched video credits a fixed sum from the settings, in diamonds through Pay or in coins
 * through PayCoins. Each currency has its own daily limit and its own count, kept in a topic
 * fetched under clock.Today. Both handlers test the count first, then credit, count up and answer
 * a receipt; a refusal carries the same receipt with an outcome of -1.
 */
using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>Pays diamonds or coins for a watched video, a few times a day.</summary>
public sealed class VideoRewards(AccountStore accounts, ServerSettings settings, ServerClock clock) : Feature
{
    private const int Watched = 1001;

    private readonly Rules _rules = settings.Read<Rules>("videos");

    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.VideosLeft, request => accounts.UseAsync(request.UserId, account =>
            new { a_times = VideosLeft(account), adDiamondNum = _rules.Diamonds, utc = clock.Milliseconds }));
        tasks.Map(TaskCode.DiamondOperation, Watched, request => accounts.UseAsync(request.UserId, Pay));
        tasks.Map(TaskCode.CoinOperation, Watched, request => accounts.UseAsync(request.UserId, PayCoins));
    }

    public override void AddToSync(Account account, JsonObject reply) => reply["adDiamondNum"] = _rules.Diamonds;

    /// <summary>
    /// Covers the diamond videos only. The floor of 0 matters when the count exceeds PerDay, for
    /// Pay refuses on exactly 0 and would let a negative number through.
    /// </summary>
    private int VideosLeft(Account account) => Math.Max(_rules.PerDay - account.TopicOf<VideosToday>(clock.Today).Count, 0);

    private object Pay(Account account)
    {
        // The client stores the balance of a refusal too.
        if (VideosLeft(account) == 0)
            throw new Refusal(-1, "no videos are left today", Receipt(account, outcome: -1));
        account.Credit(Currency.Diamonds, _rules.Diamonds);
        account.TopicOf<VideosToday>(clock.Today).Count++;
        return Receipt(account, outcome: 0);
    }

    private object PayCoins(Account account)
    {
        var today = account.TopicOf<CoinVideosToday>(clock.Today);
        if (today.Count >= _rules.CoinVideosPerDay)
            throw new Refusal(-1, "no videos are left today", Receipt(account, outcome: -1));
        account.Credit(Currency.Coins, _rules.Coins);
        today.Count++;
        return Receipt(account, outcome: 0);
    }

    /// <summary>
    /// Reads the balances at the moment of the call, so a handler has to credit before it builds
    /// the receipt.
    /// </summary>
    private object Receipt(Account account, int outcome) =>
        new { op_code = outcome, coin = account.Coins, diamond = account.Diamonds, operateType = Watched, utc = clock.Milliseconds };

    private sealed class VideosToday : DailyTopic
    {
        public int Count { get; set; }
    }

    /// <summary>
    /// Topics are fetched by type and day, so the coin videos need a class of their own. Sharing
    /// VideosToday would make both currencies use up one count.
    /// </summary>
    private sealed class CoinVideosToday : DailyTopic
    {
        public int Count { get; set; }
    }

    private sealed class Rules
    {
        public int PerDay { get; init; }

        public int Diamonds { get; init; }

        public int CoinVideosPerDay { get; init; }

        public int Coins { get; init; }
    }
}
