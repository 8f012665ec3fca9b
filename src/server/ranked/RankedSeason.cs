/*
 * Keeps each player's ranked score and turns it into a reward once the season is over. The
 * season's number comes from the clock alone, so nothing has to run at the turn: a record whose
 * PlayedIn is older than Current has a reward waiting. RankedQueue calls Admit before a match and
 * SettleAsync after it, while Claim pays for the old season and clears the way for the new one.
 */
using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>The ranked seasons, which follow each other by the calendar: their scores, grades and rewards.</summary>
public sealed class RankedSeason(
    AccountStore accounts, ServerSettings settings, ServerClock clock, BattleRooms rooms, MatchRewards rewards) : Feature
{
    private const int Closed = -100, RewardNotClaimed = -205;
    private const int HeroReward = 3;
    private const int MillisecondsBeforeGivingUp = 15_000;

    public RankedSettings Settings { get; } = settings.Read<RankedSettings>("ranked");

    /// <summary>The number of the current season.</summary>
    public int Current => (int)(clock.Now.ToUnixTimeSeconds() / SeasonSeconds);

    /// <summary>
    /// Current counts these since the Unix epoch: with SeasonDays at 10 it is 864,000, and second
    /// 1,728,000 begins season 2. Zero days would make the division throw, and another length
    /// renumbers the seasons against which PlayedIn is compared.
    /// </summary>
    private long SeasonSeconds => Settings.SeasonDays * TimeSpan.SecondsPerDay;

    /// <summary>
    /// Each season begins closed. With ClosedMinutes at 60, 3,000 seconds remain when it is 600
    /// seconds old, and none from 3,600 on.
    /// </summary>
    private long SecondsUntilOpen =>
        Math.Max(0, Settings.ClosedMinutes * TimeSpan.SecondsPerMinute - clock.Now.ToUnixTimeSeconds() % SeasonSeconds);

    public override void MapTasks(TaskRouter tasks) =>
        tasks.Map(TaskCode.SeasonReward, request => accounts.UseAsync(request.UserId, Claim));

    public override void AddToSync(Account account, JsonObject reply)
    {
        var record = account.Topic<SeasonRecord>();
        reply.SetAll(new
        {
            qualifyingOpenTime = $"{SecondsUntilOpen}",
            qualifyingScore = record.Score,
            qualifyingScoreRank = $"{RankOf(record)}",
            qualifyingGameScoreDan = WireJson.Write(Settings.Grades.Select(grade => grade.From)),
            qualifyingGameSeasonReward = WireJson.Write(Settings.Grades.Select(DescribeTier)),
            qualifyingGameMatchTimeOut = MillisecondsBeforeGivingUp,
            qualifyingKilledNum = rooms.Settings.RankedKills,
            qualifyingUserCount = RankedSettings.TeamSize,
            canReceiveSeasonReward = HasRewardWaiting(record) ? 1 : 0,
        });
    }

    /// <exception cref="Refusal">The player may not begin a ranked match now.</exception>
    public void Admit(int userId) => accounts.Read(userId, account =>
    {
        if (!account.HasSynced)
            throw Refusal.NotSynced();
        // The old season must be claimed first, because SettleAsync leaves an older PlayedIn in
        // place and the new match would count for that season.
        if (HasRewardWaiting(account.Topic<SeasonRecord>()))
            throw new Refusal(RewardNotClaimed, "last season's reward has not been claimed");
        if (SecondsUntilOpen > 0)
            throw new Refusal(Closed, "the season has not opened");
    });

    public (int Score, int Coins) TotalsOf(int userId) => accounts.Read(userId, account =>
        account.HasSynced ? (account.Topic<SeasonRecord>().Score, account.Coins) : throw Refusal.NotSynced());

    public Task SettleAsync(int userId, bool won, int kills) => accounts.UseAsync(userId, account =>
    {
        var record = account.Topic<SeasonRecord>();
        record.PlayedIn ??= Current;
        // The floor holds after a loss: a score of 10 less 25 becomes 1, not -15.
        record.Score = Math.Max(SeasonRecord.LowestScore, record.Score + (won ? Settings.WinScore : -Settings.LossScore));
        rewards.PayForMatch(account, (won ? Settings.WinCoins : Settings.LossCoins) + kills * Settings.CoinsPerKill);
    });

    private static object DescribeTier(Grade grade)
    {
        static object Reward(int type, int coins = 0, int diamonds = 0, int? hero = null) =>
            new { type = $"{type}", coinNum = $"{coins}", diamondNum = $"{diamonds}", skinIds = $"{hero}" };

        object[] rewards =
        [
            Reward((int)Currency.Coins, coins: grade.Coins),
            Reward((int)Currency.Diamonds, diamonds: grade.Diamonds),
            .. grade.Heroes.Select(hero => Reward(HeroReward, hero: hero)),
        ];
        return new { minScore = grade.From[0], rewards };
    }

    /// <summary>
    /// A null PlayedIn compares as false: without a match there is nothing to claim.
    /// </summary>
    private bool HasRewardWaiting(SeasonRecord record) => record.PlayedIn < Current;

    private int RankOf(SeasonRecord record) => 1 + accounts.PlayersAhead<SeasonRecord>(record.PlayedIn ?? Current, record.Score);

    private object Claim(Account account)
    {
        if (!account.HasSynced)
            throw Refusal.NotSynced();
        var record = account.Topic<SeasonRecord>();
        if (HasRewardWaiting(record))
        {
            // Relies on grades in ascending order, the first starting no higher than the lowest
            // score, or Last would throw. With starts of 1, 100 and 200, a score of 150 earns the
            // second.
            var grade = Settings.Grades.Last(grade => grade.From[0] <= record.Score);
            account.Credit(Currency.Coins, grade.Coins);
            account.Credit(Currency.Diamonds, grade.Diamonds);
            account.Profile.Skins.UnionWith(grade.Heroes);
            (record.PlayedIn, record.LastHeroes) = (null, grade.Heroes);
            // Reduced only after the grade was chosen. The division drops the fraction: 155 at 75
            // percent is 11,625 / 100, so 116.
            record.Score = Math.Max(SeasonRecord.LowestScore, record.Score * Settings.KeptPercent / 100);
        }
        // A repeated claim finds PlayedIn null, so it pays nothing and answers with the same
        // heroes.
        string skin = string.Join(',', record.LastHeroes);
        return new { coin = account.Coins, diamond = account.Diamonds, skin, score = record.Score };
    }
}
