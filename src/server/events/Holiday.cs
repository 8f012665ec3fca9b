/*
 * Rewards come in two kinds: numbered boxes, each open only on the day of its number, and cards
 * earned by the count of distinct days visited. Both tasks go through Visit, which refuses when no
 * round is running and marks today before anything is described or claimed. Progress is fetched
 * under the round's first day, which keeps rounds apart. A sync only announces the event and does
 * not count as a visit.
 */
using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>The holiday event: a box for each day, to be claimed on that day, and cards for numbers of days logged in.</summary>
public sealed class Holiday(AccountStore accounts, ServerSettings settings, EventCalendar calendar, ServerClock clock) : Feature
{
    private const int IsOver = -101;
    private const int DailyClaim = 0;
    private const int MostBoxes = 20, MostCards = 3;

    private readonly Rules _rules = settings.Read<Rules>("holiday");

    /// <summary>
    /// The announcement, the logs and the claims all read this, so a box that is cut off here can
    /// be neither seen nor claimed. Ten boxes in an event of 7 days leave 7.
    /// </summary>
    private IEnumerable<Gift> Boxes => _rules.Boxes.Take(Math.Min(_rules.Days, MostBoxes));

    private IEnumerable<Card> Cards => _rules.Cards.Take(MostCards);

    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.HolidayState, request => accounts.UseAsync(request.UserId, Describe));
        tasks.Map(TaskCode.HolidayReward, request => accounts.UseAsync(request.UserId, account =>
            Claim(account, isDaily: request.Int("type") == DailyClaim, request.Int("opType"))));
    }

    public override void AddToSync(Account account, JsonObject reply) =>
        reply["saleActive"] = WireJson.ToNode(RoundOf(account) is { } round ? Announce(round) : new { saleActiveOpen = 0 });

    private Round? RoundOf(Account account) => calendar.RoundOf(LiveEvent.Holiday, _rules, account);

    /// <summary>
    /// Box index 0 is dated on the round's start and numbered 1. This must agree with
    /// Round.NumberOf, since Claim compares a box's number with today's.
    /// </summary>
    private object Announce(Round round) => new
    {
        saleActiveOpen = 1,
        everyDayLoginAwardConfig = WireJson.Write(Boxes.Select((box, index) =>
            new { day = Round.Write(round.Start.AddDays(index)), type = box.Kind, num = box.Amount, diffDays = index + 1 })),
        totalLoginAwardConfig = WireJson.Write(Cards.Select(card =>
            new { total = card.Logins, type = card.Kind, num = card.Amount, heroId = card.Hero })),
        activeResourceStartTime = Round.Write(round.Start),
        activeResourceEndTime = Round.Write(round.End),
    };

    /// <summary>Counts today as a day logged in.</summary>
    private (HolidayProgress Progress, int Today) Visit(Account account)
    {
        var round = RoundOf(account) ?? throw new Refusal(IsOver, "the event is over");
        var progress = account.TopicOf<HolidayProgress>(round.First);
        int today = round.NumberOf(clock.Today);
        // A set keeps repeated requests on one day from counting twice. Days need not follow each
        // other: visits on days 1, 2 and 5 make 3 logins.
        progress.Visited.Add(today);
        return (progress, today);
    }

    private object Describe(Account account)
    {
        var (progress, today) = Visit(account);
        return new
        {
            saleActiveUser = new { userId = account.Id, diffDays = today, loginCount = progress.Visited.Count },
            saleActiveResource = new { flushTime = 0 },
            everyDayLoginLog = DailyLogs(progress),
            totalLoginLog = TotalLogs(progress),
        };
    }

    private object Claim(Account account, bool isDaily, int which)
    {
        var (progress, today) = Visit(account);
        // On day 3 only box 3 can be claimed, and a box that was missed stays closed. A card is
        // found by its Logins: after 5 visited days a request for 3 finds the card for 3 logins,
        // while one for 7 finds nothing. Visit has already counted today.
        var gift = isDaily
            ? Boxes.Where((_, index) => index + 1 == which && which == today).FirstOrDefault()
            : Cards.FirstOrDefault(card => card.Logins == which && which <= progress.Visited.Count);
        // The null test comes first, so a claim that is not due marks nothing. Add answers false
        // for a number that is already there, which refuses a second claim.
        if (gift is null || !(isDaily ? progress.OpenedBoxes : progress.TakenCards).Add(which))
            throw Refusal.NotAllowed("that reward is not due");

        gift.GiveTo(account);
        return new
        {
            type = gift.Kind,
            count = gift.Amount,
            optype = which,
            heroId = gift.Hero,
            everyDayLoginLog = DailyLogs(progress),
            totalLoginLog = TotalLogs(progress),
        };
    }

    /// <summary>
    /// Lists visited days only, and leaves out those past the last box, because a round can be
    /// longer than the list of boxes.
    /// </summary>
    private object DailyLogs(HolidayProgress progress) => progress.Visited
        .Where(day => day <= Boxes.Count())
        .Select(day => new { diffDays = day, receive = progress.OpenedBoxes.Contains(day) ? 1 : 0 });

    private object TotalLogs(HolidayProgress progress) =>
        Cards.Select(card => new { totalDays = card.Logins, receive = progress.TakenCards.Contains(card.Logins) ? 1 : 0 });

    /// <summary>Kept under the first day of its round.</summary>
    private sealed class HolidayProgress : DailyTopic
    {
        public SortedSet<int> Visited { get; init; } = [];

        public SortedSet<int> OpenedBoxes { get; init; } = [];

        /// <summary>
        /// Holds the Logins of the cards and not their positions, so two cards with equal Logins
        /// would share one entry.
        /// </summary>
        public SortedSet<int> TakenCards { get; init; } = [];
    }

    private sealed class Card : Gift
    {
        public int Logins { get; init; }
    }

    /// <summary>
    /// Being a Schedule lets the settings of the event go straight to calendar.RoundOf.
    /// </summary>
    private sealed class Rules : Schedule
    {
        public List<Gift> Boxes { get; init; } = [];

        public List<Card> Cards { get; init; } = [];
    }
}
