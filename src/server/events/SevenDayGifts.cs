/*
 * Gifts follow the number of days logged in, and the two halves depend on each other: AddToSync
 * counts the days, and Draw hands out gifts only up to that count. A sync must therefore come
 * before the first draw. A gift that was not drawn on its day can still be drawn later. The topic
 * is not tied to a round, so an account goes through the gifts once.
 */
using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>A gift for each of the first seven days on which a player logs in.</summary>
public sealed class SevenDayGifts(AccountStore accounts, ServerSettings settings, EventCalendar calendar, ServerClock clock)
    : Feature
{
    private const int AllDrawn = 0b1111111;

    private readonly List<Gift> _gifts = settings.Read<Rules>("seven-days").Gifts;

    public override void MapTasks(TaskRouter tasks) =>
        tasks.Map(TaskCode.SevenDayReward, request =>
            accounts.UseAsync(request.UserId, account => Draw(account, request.Int("day"))));

    public override void AddToSync(Account account, JsonObject reply)
    {
        if (!calendar.Runs(LiveEvent.SevenDays))
        {
            // The client has no switch for these gifts, but hides them once all are drawn.
            reply.SetAll(new { sevenLoginConfigs = "[]", userSevenDrawLoginRecord = AllDrawn });
            return;
        }

        var logins = account.Topic<SevenDayLogins>();
        // Adds at most one login for each calendar day, and a gap does not reset the count: syncs
        // on the 1st, 2nd and 9th make 3.
        if (logins.Last is not { } last || last < clock.Today)
            (logins.Last, logins.Count) = (clock.Today, logins.Count + 1);
        // The draw record is a bit mask with day 1 in the lowest bit: days 1 and 3 give 1 + 4 = 5,
        // and all seven give AllDrawn.
        reply.SetAll(new
        {
            sevenLoginConfigs = WireJson.Write(_gifts.Select(Describe)),
            userSevenLoginCount = logins.Count,
            userSevenDrawLoginCount = logins.Drawn.Count,
            userSevenDrawLoginRecord = logins.Drawn.Sum(day => 1 << (day - 1)),
        });
    }

    private static object Describe(Gift gift, int index) => new
    {
        day = $"{index + 1}",
        type = $"{gift.Kind}",
        coinNum = $"{gift.Coins}",
        diamondNum = $"{gift.Diamonds}",
        skinId = SkinOf(gift),
    };

    private static string SkinOf(Gift gift) => gift.Hero > 0 ? $"{gift.Hero}" : "";

    private object Draw(Account account, int day)
    {
        var logins = account.Topic<SevenDayLogins>();
        // The count keeps growing after the last gift, so the list's length bounds it too and
        // keeps the index below in range: 12 logins and 7 gifts allow days 1 to 7.
        bool hasCome = day >= 1 && day <= Math.Min(logins.Count, _gifts.Count);
        // Add stands last so that only a request which passes the other tests marks its day as
        // drawn.
        if (!calendar.Runs(LiveEvent.SevenDays) || !hasCome || !logins.Drawn.Add(day))
            throw Refusal.NotAllowed("that gift is not due");
        var gift = _gifts[day - 1];
        gift.GiveTo(account);
        return new { coin = account.Coins, diamond = account.Diamonds, skin = SkinOf(gift), type = gift.Kind };
    }

    private sealed class SevenDayLogins
    {
        public DateOnly? Last { get; set; }

        public int Count { get; set; }

        public SortedSet<int> Drawn { get; init; } = [];
    }

    private sealed class Rules
    {
        public List<Gift> Gifts { get; init; } = [];
    }
}
