/*
 * The round's SummerPurchases link two paths: WhenPurchased changes the diamonds of a sale and
 * notes the purchase, and AddToSync describes the offers from the same notes. The daily deal can
 * be bought once a day and grows with each earlier day on which it was bought. A diamond pack is
 * doubled the first time it is bought in a round. No diamonds are credited here; the changed
 * amount stays on the sale. The hero offer is only announced.
 */
using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>The summer event: a growing daily deal, each diamond pack doubled once, and the offer of four heroes.</summary>
public sealed class Summer(ServerSettings settings, EventCalendar calendar, StoreTables store, ServerClock clock) : Feature
{
    private readonly Rules _rules = settings.Read<Rules>("summer");

    public override void AddToSync(Account account, JsonObject reply)
    {
        var round = RoundOf(account);
        reply["summerOpen"] = round is null ? 0 : 1;
        if (round is not null)
            reply["summer"] = WireJson.ToNode(Describe(account, round.Value));
    }

    public override void WhenPurchased(Account account, Sale sale)
    {
        if (RoundOf(account) is not { } round)
            return;
        var bought = account.TopicOf<SummerPurchases>(round.First);
        if (sale.Product.Id == Purchases.OneDollarDeal)
        {
            if (!bought.DealDays.Add(clock.Today))
                throw Refusal.NotAllowed("today's deal is bought");
            // Today is already noted by now, but DealDiamonds counts earlier days only, so the
            // note does not raise the amount.
            sale.Diamonds = DealDiamonds(bought);
        }
        else if (_rules.DoublesPacks && sale.Pack is { } pack && bought.DoubledPacks.Add(pack))
        {
            // A pack is noted only while doubling is switched on, because Add is the last test.
            // Buying the same pack again in the round fails that test and keeps the plain amount.
            sale.Diamonds *= 2;
        }
    }

    private Round? RoundOf(Account account) => calendar.RoundOf(LiveEvent.Summer, _rules, account);

    /// <summary>
    /// Starting at 60 with a step of 10 and a cap of 100, the deal gives 60 at first, 70 after one
    /// earlier purchase day and 100 after four or more. A skipped day neither raises nor resets it.
    /// </summary>
    private int DealDiamonds(SummerPurchases bought) =>
        Math.Min(_rules.DealDiamonds + _rules.DealStep * bought.DealDays.Count(day => day < clock.Today), _rules.DealMost);

    private object Describe(Account account, Round round)
    {
        var bought = account.TopicOf<SummerPurchases>(round.First);
        // Pack n sets bit n of userDiamondDouble, so packs 1 and 3 give 2 + 8 = 10. The number of
        // buy days includes today's purchase, unlike the count behind today's diamonds.
        return new
        {
            summerDollarOpen = _rules.DealDiamonds > 0 ? 1 : 0,
            summerDollarStartTime = Round.Write(round.Start),
            summerDollarEndTime = Round.Write(round.End),
            summerDollarAddNum = _rules.DealStep,
            summerDollarMaxDiamond = _rules.DealMost,
            summerTodayCanBuy = bought.DealDays.Contains(clock.Today) ? 0 : 1,
            summerDollarBuyDays = bought.DealDays.Count,
            summerDollarDiamondToday = DealDiamonds(bought),
            summerDoubleOpen = _rules.DoublesPacks ? 1 : 0,
            userDiamondStalls = store.PackCount,
            userDiamondDouble = bought.DoubledPacks.Sum(pack => 1 << pack),
            summerHeroOpen = _rules.OffersHeroes ? 1 : 0,

            // The client counts down to this on its own clock.
            summerHeroEndTime = Round.Write(round.End.AddHours(account.Profile.HoursFromUtc)),
        };
    }

    /// <summary>Kept under the first day of its round.</summary>
    private sealed class SummerPurchases : DailyTopic
    {
        /// <summary>
        /// Dates and not a mere count, since today's purchase has to be told from earlier ones.
        /// </summary>
        public SortedSet<DateOnly> DealDays { get; init; } = [];

        public SortedSet<int> DoubledPacks { get; init; } = [];
    }

    private sealed class Rules : Schedule
    {
        public int DealDiamonds { get; init; }

        public int DealStep { get; init; }

        public int DealMost { get; init; }

        public bool DoublesPacks { get; init; }

        public bool OffersHeroes { get; init; }
    }
}
