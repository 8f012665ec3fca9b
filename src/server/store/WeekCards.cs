/*
 * Keeps at most one card per account for each of two product ids, and pays a card's diamonds once
 * a day on request. A purchase stores the card with its last day, the state task and the sync
 * reply describe it, and the reward task pays and marks the day. Expired cards are not removed but
 * filtered out whenever they are read, and a day that nobody collects is not made up for.
 */
using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>The cards that pay diamonds on the day of their purchase and on the six that follow.</summary>
public sealed class WeekCards(AccountStore accounts, StoreTables store, ServerClock clock) : Feature
{
    private const string Common = "common_weekly_card", Senior = "senior_weekly_card";
    private const int DaysAfterTheFirst = 6;
    private const int NoCard = -1;

    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.WeekCardState, request => accounts.UseAsync(request.UserId, Describe));
        tasks.Map(TaskCode.WeekCardReward, request =>
            accounts.UseAsync(request.UserId, account => Collect(account, request.Int("type"))));
    }

    public override void AddToSync(Account account, JsonObject reply) => reply.SetAll(Describe(account));

    public override void WhenPurchased(Account account, Sale sale)
    {
        // A second purchase replaces the card rather than extending it: the last day is counted
        // from today again, and nothing is collected yet, so the new card pays even on a day when
        // the old one already has.
        if (sale.Product.Id is Common or Senior)
            account.Topic<HeldWeekCards>().Cards[sale.Product.Id] = new() { LastDay = clock.Today.AddDays(DaysAfterTheFirst) };
    }

    private Card? RunningCard(Account account, string id) =>
        account.Topic<HeldWeekCards>().Cards.GetValueOrDefault(id) is { } card && card.LastDay >= clock.Today ? card : null;

    private object Describe(Account account)
    {
        var (common, senior) = (RunningCard(account, Common), RunningCard(account, Senior));
        return new
        {
            perpetual = (int)account.Topic<PermanentCards>().Owned,
            common = CanCollect(common) ? 1 : 0,
            commonRemain = DaysLeft(common),
            advance = CanCollect(senior) ? 1 : 0,
            advanceRemain = DaysLeft(senior),
        };
    }

    private bool CanCollect(Card? card) => card is not null && card.Collected != clock.Today;

    /// <summary>
    /// A card bought on the 10th has the 16th as its last day: it shows 6 on the 10th, 0 on the
    /// 16th and, as it no longer runs, -1 from the 17th.
    /// </summary>
    private int DaysLeft(Card? card) => card is null ? NoCard : card.LastDay.DayNumber - clock.Today.DayNumber;

    private object Collect(Account account, int type)
    {
        string id = type switch { 1 => Common, 2 => Senior, _ => throw Refusal.Malformed("there is no such card") };
        if (RunningCard(account, id) is not { } card || !CanCollect(card))
            throw Refusal.NotAllowed("there is nothing to collect");
        card.Collected = clock.Today;
        account.Credit(Currency.Diamonds, store.ProductOf(id).DailyDiamonds);
        return new { type, diamond = account.Diamonds };
    }

    private sealed class HeldWeekCards
    {
        public Dictionary<string, Card> Cards { get; init; } = [];
    }

    private sealed class Card
    {
        public DateOnly LastDay { get; init; }

        public DateOnly? Collected { get; set; }
    }
}
