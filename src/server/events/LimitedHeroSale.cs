using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>Offers one hero for real money, for a limited time. <see cref="Purchases"/> hands the hero over.</summary>
public sealed class LimitedHeroSale(ServerSettings settings, EventCalendar calendar, StoreTables store, ServerClock clock)
    : Feature
{
    private const string Product = "nyear_hero_1";
    private const int Bought = -3, Closed = -1, Open = 0;

    private readonly Schedule _schedule = settings.Read<Schedule>("hero-sale");

    public override void AddToSync(Account account, JsonObject reply)
    {
        bool isOwned = store.ProductOf(Product).Hero is { } hero && account.Profile.Skins.Contains(hero);
        if (isOwned || calendar.RoundOf(LiveEvent.HeroSale, _schedule, account) is not { } round)
        {
            reply["limitHeroStatus"] = isOwned ? Bought : Closed;
            return;
        }
        reply.SetAll(new
        {
            limitHeroStatus = Open,
            limitHeroToday = TryAnnounce(account, round) ? 0 : 1,
            limitHeroProductCode = Product,
            limitHeroRemainSecond = (int)(round.End - clock.Now.UtcDateTime).TotalSeconds + 1,
        });
    }

    /// <summary>The panel opens itself once in a round, and never on a player's first day, which has enough to show.</summary>
    private bool TryAnnounce(Account account, Round round)
    {
        var announcement = account.TopicOf<HeroSaleAnnouncement>(round.First);
        if (announcement.IsMade || calendar.FirstDayOf(account) == clock.Today)
            return false;
        return announcement.IsMade = true;
    }

    private sealed class HeroSaleAnnouncement : DailyTopic
    {
        public bool IsMade { get; set; }
    }
}
